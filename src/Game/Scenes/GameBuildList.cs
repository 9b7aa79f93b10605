using Engine.Scenes;

/// <summary>
/// The game's scenes in build order: the intro (0), the loading scene (1) and the game (2), which the loading scene
/// loads as the one after itself. The program opens the first.
/// </summary>
public static class GameBuildList
{
    public static IReadOnlyList<SceneDefinition> Create() => [IntroScene.Create(), LoadingScene.Create(), GameScene.Create()];
}
