namespace Desktop;

/// <summary>The game's program: the game's build list through the desktop host.</summary>
internal static class Program
{
    private static int Main(string[] args) =>
        HostCommandLine.Run(args, "Alamat", "Alamat: an idle tap RPG of Philippine folklore.", GameBuildList.Create, SaveSystem.FolderNames, GameScene.Name);
}
