using System.Text.Json.Serialization;

namespace Engine.Video;

/// <summary>Source-generated JSON reading for clip descriptions.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(VideoClipFile))]
internal sealed partial class VideoJsonContext : JsonSerializerContext
{
}
