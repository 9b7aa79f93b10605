using Engine.Assets;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// A scene of the build list: its name, what it is made of (a function that creates its objects in the world)
/// and the assets its loads prepare on the workers before building it.
/// </summary>
public sealed class SceneDefinition
{
    /// <summary>
    /// A scene made by <paramref name="build"/>; its loads first run <paramref name="preparation"/> and decode every
    /// picture below sprites/ in each of <paramref name="pictureFolders"/>, so that the build finds them ready.
    /// </summary>
    public SceneDefinition(string name, Action<World> build, IReadOnlyList<Action<AssetStore>>? preparation = null, IReadOnlyList<string>? pictureFolders = null)
    {
        Name = name;
        Build = build;
        Preparation = preparation ?? Array.Empty<Action<AssetStore>>();
        PictureFolders = pictureFolders ?? Array.Empty<string>();
    }

    /// <summary>The name the scene is loaded by.</summary>
    public string Name { get; }

    /// <summary>Creates the scene's objects; creation hooks run after it returns, all of them before any first frame.</summary>
    public Action<World> Build { get; }

    /// <summary>Asset loads that run on the workers, side by side, before the scene is built.</summary>
    public IReadOnlyList<Action<AssetStore>> Preparation { get; }

    /// <summary>Folders below sprites/ whose pictures are decoded on the workers, one job each, before the scene is built.</summary>
    public IReadOnlyList<string> PictureFolders { get; }
}
