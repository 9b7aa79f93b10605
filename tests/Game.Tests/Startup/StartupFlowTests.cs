using System.Numerics;
using Engine.Graphics;
using Engine.UI;

/// <summary>The game's own build list from its first scene: the intro, the loading scene, then the battle.</summary>
public sealed class StartupFlowTests
{
    [Fact]
    public void LeftAloneTheIntroPlaysThroughToTheLoadingSceneAndTheBattleWithinABoundedNumberOfFrames()
    {
        using GameHarness game = new(GameBuildList.Create(), IntroScene.Name);
        List<(string Scene, int Frame)> starts = new();
        string last = game.World.Scenes.ActiveSceneName;
        for (int frame = 1; frame <= 900 && last != GameScene.Name; frame++)
        {
            game.Step();
            if (game.World.Scenes.ActiveSceneName != last)
            {
                last = game.World.Scenes.ActiveSceneName;
                starts.Add((last, frame));
            }
        }

        // Two clips of 2.5 s and 4 s at 60 frames a second, then at least 1.5 s of loading.
        Assert.Equal([LoadingScene.Name, GameScene.Name], starts.Select(s => s.Scene));
        Assert.InRange(starts[0].Frame, 390, 400);
        Assert.InRange(starts[1].Frame - starts[0].Frame, 90, 100);
    }

    [Fact]
    public void ClickingSkipGoesToTheLoadingSceneAtOnceAndTheIntrosAdsManagerServesTheBattle()
    {
        using GameHarness game = new(GameBuildList.Create(), IntroScene.Name);
        game.StepSeconds(0.5f);
        AdsManager intros = AdsManager.Instance!;

        Tap(game, "Skip");
        Assert.Equal(LoadingScene.Name, game.World.Scenes.ActiveSceneName);
        for (int i = 0; i < 200 && game.World.Scenes.ActiveSceneName != GameScene.Name; i++)
        {
            game.Step();
        }

        game.StepSeconds(1.2f);
        Assert.Equal(GameScene.Name, game.World.Scenes.ActiveSceneName);
        Assert.Same(intros, Assert.Single(game.World.FindAll<AdsManager>()));
        Assert.Equal(GameConfiguration.Banner_Android, game.Ads.ShownBanner);
        Assert.Single(game.Ads.Requests, r => r.StartsWith("start ", StringComparison.Ordinal));

        // The pop-up found the kept rewarded unit: its Yes shows the ad.
        Tap(game, "scrollButton");
        game.StepSeconds(0.5f);
        Tap(game, "ads-button");
        Tap(game, "Yes");
        Assert.Equal(GameConfiguration.Rewarded_Android, game.Ads.ShowingUnit);
    }

    /// <summary>Taps the middle of the named button of whichever document holds it.</summary>
    private static void Tap(GameHarness game, string buttonName)
    {
        Button button = game.World.Ui.Roots.Select(root => root.Query<Button>(buttonName)).First(b => b is not null)!;
        Rect rect = button.ResolvedRect;
        game.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }
}
