using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>
/// Loads content by name from the content folder and keeps each asset once. A missing or broken asset gives
/// one error line naming it and a null result, never an exception. Loads may come from several threads at once
/// (a scene prepared on workers while the frame runs): each asset is still decoded once, and a second thread
/// asking for it waits for the first.
/// </summary>
public sealed class AssetStore
{
    private readonly ConcurrentDictionary<(Type Kind, string Name), Lazy<object?>> cache = new();

    /// <summary>A store over the content folder at <paramref name="contentRoot"/>; background work goes to <paramref name="workers"/> (the thread pool when null).</summary>
    public AssetStore(string contentRoot, IWorkerPool? workers = null)
    {
        // Without a trailing separator, so that the containment test below sees "root/" exactly once.
        ContentRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentRoot));
        Workers = workers ?? ThreadPoolWorkers.Shared;
    }

    /// <summary>The folder that holds ui/, data/, sprites/, sounds/, fonts/ and clips/.</summary>
    public string ContentRoot { get; }

    /// <summary>Where decoding ahead of need runs (scene preparation, video frames).</summary>
    public IWorkerPool Workers { get; }

    /// <summary>Finds the content folder beside the program, or in a parent folder while running from a build tree.</summary>
    public static AssetStore FromDefaultLocation() => new(ContentLocator.Find());

    /// <summary>The store of <see cref="FromDefaultLocation()"/> with its background work on <paramref name="workers"/>.</summary>
    public static AssetStore FromDefaultLocation(IWorkerPool workers) => new(ContentLocator.Find(), workers);

    /// <summary>Loads (once) the asset of kind <typeparamref name="T"/> called <paramref name="name"/>.</summary>
    public T? Load<T>(string name)
        where T : class, ILoadableAsset<T>
    {
        (Type, string) key = (typeof(T), name);
        Lazy<object?> entry = cache.GetOrAdd(key, static (k, store) => new Lazy<object?>(() => store.Decode<T>(k.Name)), this);
        try
        {
            return (T?)entry.Value;
        }
        catch
        {
            // A fault the kind does not report as a broken file is not kept, so that the next load tries again.
            cache.TryRemove(KeyValuePair.Create(key, entry));
            throw;
        }
    }

    /// <summary>Stores an asset made in code under a name, so that later loads of that name find it.</summary>
    public void Add<T>(string name, T asset)
        where T : class, ILoadableAsset<T>
    {
        cache[(typeof(T), name)] = new Lazy<object?>(asset);
    }

    /// <summary>The names of the files below a content folder that end in <paramref name="extension"/>, without it, sorted; empty when there is no such folder.</summary>
    public IReadOnlyList<string> ListFiles(string relativeFolder, string extension)
    {
        string folder = Path.GetFullPath(Path.Combine(ContentRoot, relativeFolder));
        if (!IsInside(folder) || !Directory.Exists(folder))
        {
            return [];
        }

        List<string> names = new();
        foreach (string file in Directory.EnumerateFiles(folder, "*" + extension, SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(folder, file);
            names.Add(relative[..^extension.Length].Replace(Path.DirectorySeparatorChar, '/'));
        }

        names.Sort(StringComparer.Ordinal);
        return names;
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

    /// <summary>Reads a content file's bytes without logging; null with the error line to report when it cannot.</summary>
    internal byte[]? TryReadBytes(string relativePath, out string? error)
    {
        string? full = Resolve(relativePath);
        error = full is null ? $"Missing asset: {relativePath}" : null;
        try
        {
            return full is null ? null : File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"Could not read \"{relativePath}\": {e.Message}";
            return null;
        }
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
        return IsInside(full) && File.Exists(full) ? full : null;
    }

    private bool IsInside(string fullPath) => fullPath.StartsWith(ContentRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private T? Decode<T>(string name)
        where T : class, ILoadableAsset<T>
    {
        try
        {
            return T.LoadFrom(this, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            Log.Error($"Could not load {typeof(T).Name} \"{name}\": {e.Message}");
            return null;
        }
    }
}
