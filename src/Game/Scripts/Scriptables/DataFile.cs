using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine.Assets;
using Engine.Diagnostics;

/// <summary>Reads a JSON table of content/data for a scene; a missing or malformed file is one error line naming it.</summary>
internal static class DataFile
{
    /// <summary>The parsed file, or null after one error line; <paramref name="isComplete"/> rejects a file missing its list.</summary>
    public static T? Load<T>(AssetStore store, string path, JsonTypeInfo<T> shape, Func<T, bool> isComplete)
        where T : class
    {
        // The store has already logged "Missing asset: ..." when the file is not there.
        string? text = store.ReadText(path);
        if (text is null)
        {
            return null;
        }

        try
        {
            T? table = JsonSerializer.Deserialize(text, shape);
            if (table is null || !isComplete(table))
            {
                Log.Error($"Data file {path} is malformed: it holds no list of entries.");
                return null;
            }

            return table;
        }
        catch (JsonException e)
        {
            Log.Error($"Data file {path} is malformed: {e.Message}");
            return null;
        }
    }
}
