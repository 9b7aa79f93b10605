using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// The settings sheet's reset in the real game on a real data folder: the saves go, other files stay, the game
/// starts again at level 1, nothing is saved before the new scene, and a failed deletion changes nothing.
/// </summary>
public sealed class ResetTests
{
    [Fact]
    public void AResetDeletesTheSavesKeepsOtherFilesAndStartsAgainAtLevelOne()
    {
        using GameHarness game = new();
        game.Step();
        game.TapUntilLevel(3);
        game.Quit();
        string other = Path.Combine(game.Folder.Root, "notes.txt");
        File.WriteAllText(other, "mine");
        Assert.True(SaveSystem.SaveExists("PlayerData"));
        GameManager before = game.Game;

        using LogCapture log = new();
        PressReset(game);
        game.Step();

        Assert.Contains("[UI HANDLER] RESET CLICKED", log.Infos);
        Assert.Contains("All save data deleted.", log.Infos);
        Assert.NotSame(before, game.Game);
        Assert.Equal(1, game.Record.currentLevel);
        Assert.Equal((0f, 50f), (game.Record.gold, game.Record.diwa));
        Assert.Equal("1", game.Find<Label>("LevelDisplay").Text);
        Assert.False(SaveSystem.SaveExists("PlayerData"));
        Assert.Equal("mine", File.ReadAllText(other));
    }

    [Fact]
    public void NothingIsSavedBetweenTheResetAndTheNewScene()
    {
        using GameHarness game = new();
        game.Step();
        FrameAction sameFrame = game.World.CreateObject("SameFrame").Attach<FrameAction>();
        Button reset = OpenSheet(game);

        // A kill later in the reset's own frame saves the record; then the program quits before the new scene.
        game.Input.Tap(PanelGame.Middle(reset));
        game.Step();
        sameFrame.Queue(() =>
        {
            SaveSystem.SaveData(game.Record, "PlayerData");
            game.Quit();
        });
        game.Step();

        Assert.False(SaveSystem.SaveExists("PlayerData"));
        Assert.False(SaveSystem.SaveExists("Artifacts"));

        // The new scene saves as usual.
        game.Step();
        game.TapUntilLevel(2);
        Assert.True(SaveSystem.SaveExists("PlayerData"));
    }

    [Fact]
    public void AFailedDeletionIsAnErrorAndTheGameGoesOnWhereItWas()
    {
        using GameHarness game = new();
        game.Step();
        game.TapUntilLevel(2);
        GameManager before = game.Game;
        UIHandler.instance!.SettingDisplay.deleteAllSaveFiles = () => SaveSystem.DeleteAllSaveFiles(_ => throw new IOException("in use"));

        using LogCapture log = new();
        PressReset(game);
        game.Step();

        Assert.Single(log.Errors, e => e.StartsWith("[UI HANDLER]", StringComparison.Ordinal));
        Assert.DoesNotContain("All save data deleted.", log.Infos);
        Assert.True(SaveSystem.SaveExists("PlayerData"));
        Assert.Same(before, game.Game);
        Assert.Equal(2, game.Record.currentLevel);
        game.TapUntilLevel(3);
        Assert.True(SaveSystem.SaveExists("PlayerData"));
    }

    private static Button OpenSheet(GameHarness game)
    {
        game.Click(game.Find<Button>("burgerButton"));
        game.StepSeconds(0.5f);
        return game.Find<Button>("ResetButton");
    }

    private static void PressReset(GameHarness game) => game.Click(OpenSheet(game));
}
