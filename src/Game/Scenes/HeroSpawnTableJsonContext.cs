using System.Text.Json.Serialization;

/// <summary>Reads hero_spawns.json: public fields, comments and trailing commas allowed, unknown fields rejected.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(HeroSpawnTableFile))]
internal sealed partial class HeroSpawnTableJsonContext : JsonSerializerContext;
