using System.Text.Json.Serialization;

/// <summary>
/// Reads the JSON files of content/data: public fields, enumerators by name, unknown fields rejected, and null
/// rejected wherever the field is not declared nullable. Null list elements are not covered by the annotations;
/// each table rejects its own.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    RespectNullableAnnotations = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(HeroDatabase))]
[JsonSerializable(typeof(List<ArtifactData>))]
[JsonSerializable(typeof(List<MainWeaponStats>))]
[JsonSerializable(typeof(EraTableFile))]
[JsonSerializable(typeof(HeroSpawnTableFile))]
internal sealed partial class DataFileJsonContext : JsonSerializerContext;
