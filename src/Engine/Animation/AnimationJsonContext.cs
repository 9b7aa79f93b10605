using System.Text.Json.Serialization;

namespace Engine.Animation;

/// <summary>Source-generated JSON reading for animation sheet files.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(AnimationSheetFile))]
internal sealed partial class AnimationJsonContext : JsonSerializerContext
{
}
