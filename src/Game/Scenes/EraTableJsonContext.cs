using System.Text.Json.Serialization;

/// <summary>Reads eras.json: public fields, comments and trailing commas allowed, unknown fields rejected.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(EraTableFile))]
internal sealed partial class EraTableJsonContext : JsonSerializerContext;
