using System.Text.Json.Serialization;

namespace Engine.Ads.Local;

/// <summary>Source-generated JSON reading for ad cards.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(AdCardFile))]
internal sealed partial class AdsJsonContext : JsonSerializerContext
{
}
