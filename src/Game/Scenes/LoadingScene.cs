using Engine.Core;
using Engine.Scenes;
using Engine.UI;

/// <summary>The loading scene: the game's title over the fill bar, and the loader that brings in the scene after it.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static SceneDefinition Create() => new(Name, Build);

    private static void Build(World world)
    {
        SceneObject canvas = world.CreateObject("Loading Canvas");
        canvas.Attach(new LayoutDocument("Loading"));
        canvas.Attach<LoadingManager>();
    }
}
