using System.Text.Json.Serialization;

namespace Engine.Graphics;

/// <summary>Source-generated JSON reading for the picture side files.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(SpriteSettingsFile))]
internal sealed partial class GraphicsJsonContext : JsonSerializerContext
{
}
