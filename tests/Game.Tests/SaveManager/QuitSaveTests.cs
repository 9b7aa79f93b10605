using Engine.Diagnostics;

/// <summary>The quit save's line counts the quit's own two files, whatever other saves finish while it writes.</summary>
public sealed class QuitSaveTests
{
    [Fact]
    public void TheQuitLineCountsItsOwnFilesOnlyWhileOtherSavesFinishBesideThem()
    {
        using GameHarness game = new(BattleScene.Create());
        game.Step();

        // The player record cannot be written (a folder stands at its name); saves of other files still wait.
        SaveSystem.WaitForWrites();
        Directory.CreateDirectory(game.Folder.Main("PlayerData"));
        for (int i = 0; i < 100; i++)
        {
            SaveSystem.SaveInBackground(new Data(), $"Other{i}");
        }

        using LogCapture log = new();

        game.Quit();

        Assert.Equal(
            ["[GameManager] The quit save wrote 1 of its 2 files (PlayerData, OfflineEarnings); see the errors above."],
            log.Infos.Where(line => line.Contains("quit", StringComparison.Ordinal)));
        Assert.Contains(log.Errors, error => error.Contains("\"PlayerData\"", StringComparison.Ordinal));
        Assert.True(File.Exists(game.Folder.Main("Other99")));
    }
}
