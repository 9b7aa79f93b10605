using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>Reads the small JSON side files of pictures, sheets, clips and ad cards; a broken one is one error line naming it.</summary>
internal static class ContentJson
{
    /// <summary>The parsed file, or null after one error line (missing, malformed or empty).</summary>
    public static T? Read<T>(AssetStore store, string path, JsonTypeInfo<T> type)
        where T : class
    {
        string? text = store.ReadText(path);
        if (text is null)
        {
            return null;
        }

        try
        {
            T? value = JsonSerializer.Deserialize(text, type);
            if (value is null)
            {
                Invalid(path, "the file holds no object");
            }

            return value;
        }
        catch (JsonException e)
        {
            Invalid(path, e.Message);
            return null;
        }
    }

    /// <summary>Logs why a content file cannot be used.</summary>
    public static void Invalid(string path, string reason) => Log.Error($"Could not read \"{path}\": {reason}");
}
