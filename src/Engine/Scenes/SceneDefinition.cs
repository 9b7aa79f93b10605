using Engine.Assets;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// A scene of the build list: its name, what it is made of (a function that creates its objects in the world)
/// and the assets a background load prepares ahead of building it, one per frame.
/// </summary>
public sealed class SceneDefinition
{
    /// <summary>A scene made by <paramref name="build"/>, with the asset loads a background load prepares first.</summary>
    public SceneDefinition(string name, Action<World> build, IReadOnlyList<Action<AssetStore>>? preparation = null)
    {
        Name = name;
        Build = build;
        Preparation = preparation ?? Array.Empty<Action<AssetStore>>();
    }

    /// <summary>The name the scene is loaded by.</summary>
    public string Name { get; }

    /// <summary>Creates the scene's objects; creation hooks run after it returns, all of them before any first frame.</summary>
    public Action<World> Build { get; }

    /// <summary>Asset loads a background load performs over several frames before the scene is built.</summary>
    public IReadOnlyList<Action<AssetStore>> Preparation { get; }
}
