using Engine.Storage;

namespace Desktop.Tests;

/// <summary>The game in a real window on the virtual display: clicking the enemy kills it, and closing keeps the level.</summary>
[Collection(DataFolderCollection.Name)]
public sealed class GameWindowTests
{
    private const string LevelUp = "[GameManager] Enemy max health increased to";

    [Fact]
    public void ClickingTheEnemyUntilItDiesRaisesTheLevelThatTheSaveKeepsAfterClosing()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.Game, "--skip-intro");
        ulong window = run.FindWindow();
        run.WaitForLine(GameLog.Ready);
        (int width, int height) = ProgramUnderTest.WindowSize(window);

        // The enemy's body, right of centre in the middle of the view (any press outside the HUD hits it).
        int x = width / 2 + height / 12;
        int y = height * 52 / 100;
        for (int clicks = 0; !run.Output.Contains(LevelUp, StringComparison.Ordinal); clicks++)
        {
            Assert.True(clicks < 600, $"The enemy did not die after {clicks} clicks. Output:\n{run.Output}");
            ProgramUnderTest.Click(window, x, y);
        }

        ProgramUnderTest.CloseWindow(window);
        Assert.Equal(0, run.WaitForExit());

        int levelUps = File.ReadLines(run.LogFile).Count(line => line.Contains(LevelUp, StringComparison.Ordinal));
        DataFolder.Location = run.DataFolder;
        Data saved = SaveSystem.LoadData<Data>("PlayerData")!;
        Assert.True(saved.currentLevel >= 2);
        Assert.Equal(1 + levelUps, saved.currentLevel);
    }
}
