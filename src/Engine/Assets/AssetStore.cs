using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>
/// Loads content by name from the content folder and keeps each asset once. A missing or broken asset gives
/// one error line naming it and a null result, never an exception.
/// </summary>
public sealed class AssetStore
{
    private readonly Dictionary<(Type Kind, string Name), object?> cache = new();

    /// <summary>A store over the content folder at <paramref name="contentRoot"/>.</summary>
    public AssetStore(string contentRoot)
    {
        // Without a trailing separator, so that the containment test below sees "root/" exactly once.
        ContentRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentRoot));
    }

    /// <summary>The folder that holds ui/, data/, sprites/, sounds/, fonts/ and clips/.</summary>
    public string ContentRoot { get; }

    /// <summary>Finds the content folder beside the program, or in a parent folder while running from a build tree.</summary>
    public static AssetStore FromDefaultLocation() => new(ContentLocator.Find());

    /// <summary>Loads (once) the asset of kind <typeparamref name="T"/> called <paramref name="name"/>.</summary>
    public T? Load<T>(string name)
        where T : class, ILoadableAsset<T>
    {
        (Type, string) key = (typeof(T), name);
        if (cache.TryGetValue(key, out object? cached))
        {
            return (T?)cached;
        }

        T? loaded;
        try
        {
            loaded = T.LoadFrom(this, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            Log.Error($"Could not load {typeof(T).Name} \"{name}\": {e.Message}");
            loaded = null;
        }

        cache[key] = loaded;
        return loaded;
    }

    /// <summary>Stores an asset made in code under a name, so that later loads of that name find it.</summary>
    public void Add<T>(string name, T asset)
        where T : class, ILoadableAsset<T>
    {
        cache[(typeof(T), name)] = asset;
    }

    /// <summary>The full path of a content file, or null (with an error line) when it does not exist.</summary>
    public string? FindFile(string relativePath)
    {
        string? full = Resolve(relativePath);
        if (full is null)
        {
            Log.Error($"Missing asset: {relativePath}");
        }

        return full;
    }

    /// <summary>Whether a content file exists, without logging.</summary>
    public bool Exists(string relativePath) => Resolve(relativePath) is not null;

    /// <summary>Reads a content file as text, or null with an error line naming it.</summary>
    public string? ReadText(string relativePath)
    {
        string? full = FindFile(relativePath);
        return full is null ? null : File.ReadAllText(full);
    }

    /// <summary>Reads a content file's bytes, or null with an error line naming it.</summary>
    public byte[]? ReadBytes(string relativePath)
    {
        string? full = FindFile(relativePath);
        return full is null ? null : File.ReadAllBytes(full);
    }

    /// <summary>The full path of an existing file inside the content folder; null for one that is missing or lies outside.</summary>
    private string? Resolve(string relativePath)
    {
        // A name with ".." or a rooted path must not reach files beside the content folder.
        string full = Path.GetFullPath(Path.Combine(ContentRoot, relativePath));
        return full.StartsWith(ContentRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }
}
