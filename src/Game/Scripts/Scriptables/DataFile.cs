using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine.Assets;
using Engine.Diagnostics;

/// <summary>Reads one JSON file of content/data; a missing or malformed file is one error line naming it, and null.</summary>
internal static class DataFile
{
    /// <summary>The fault of a table with an empty (null) entry in one of its lists.</summary>
    public const string NullEntry = "it holds a null entry";

    /// <summary>True when a list read from a file holds a null element, which the nullable annotations let through.</summary>
    public static bool HoldsNull<T>(List<T> entries)
        where T : class => entries.Exists(static entry => entry is null);

    /// <summary>
    /// The parsed file, or null after one error line. <paramref name="fault"/> looks at a parsed file and says
    /// what makes it unusable, or gives null when it is fine.
    /// </summary>
    public static T? Load<T>(AssetStore store, string path, JsonTypeInfo<T> shape, Func<T, string?>? fault = null)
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
            T? content = JsonSerializer.Deserialize(text, shape);
            string? problem = content is null ? "it holds null" : fault?.Invoke(content);
            if (problem is not null)
            {
                Log.Error($"Data file {path} is malformed: {problem}.");
                return null;
            }

            return content;
        }
        catch (JsonException e)
        {
            Log.Error($"Data file {path} is malformed: {e.Message}");
            return null;
        }
    }
}
