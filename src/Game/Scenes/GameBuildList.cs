using Engine.Scenes;

/// <summary>The game's scenes in build order; the program opens the first.</summary>
public static class GameBuildList
{
    public static IReadOnlyList<SceneDefinition> Create() => [GameScene.Create()];
}
