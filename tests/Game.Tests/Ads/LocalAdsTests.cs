/*
 * Checks the ads that LocalAdsService shows in the world's own UI: where they sit, what they block
 * and when they report an end. Many tests first step 1.2 seconds of the game scene, so that the
 * units are loaded and the banner is up. HudElement looks in the HUD document, AdsElement through
 * the UI roots, and Click taps the centre of what they return. A full-screen card counts down
 * while game time stands still, so tests measure it by the seconds they step.
 */
using System.Numerics;
using Engine.Ads;
using Engine.Ads.Local;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

/// <summary>The desktop's own ads service in the real game scene, with the real cards of content/ads.</summary>
public sealed class LocalAdsTests
{
    private const string Rewarded = GameConfiguration.Rewarded_Android;
    private const string Completed = "[Rewarded] Ads service Rewarded Ad Completed! You received $$$";

    [Fact]
    public void TheBannerStandsTopRightClearOfTheHudCountersTheLevelStripTheHealthBarAndTheButtons()
    {
        using GameHarness game = new(new LocalAdsService());
        game.StepSeconds(1.2f);

        Element banner = AdsElement(game, "AdBanner");
        Assert.Equal(DisplayMode.Flex, banner.Style.Display);
        Assert.True(banner.HasClass("top-right"));
        Rect drawn = banner.ResolvedRect;
        Assert.True(drawn.X > 540f && drawn.Width > 0f, $"Not on the right: {drawn}");
        foreach (string hud in new[] { "Counters", "LevelStrip", "SideButtons", "EnemyHBContainer", "IconContainer" })
        {
            Rect other = HudElement(hud).ResolvedRect;
            Assert.False(drawn.Overlaps(other), $"The banner {drawn} covers \"{hud}\" {other}.");
        }
    }

    [Fact]
    public void ARewardedCardCoversTheScreenHoldsTheGameAndCompletesAfterItsCountdownThenLoadsAgain()
    {
        using LogCapture log = new();
        using GameHarness game = new(new LocalAdsService());
        OpenAndSayYes(game);
        // Read once the card is up: the same value 4.9 seconds later shows that game time is held
        // while the countdown goes on. Those 4.9 seconds fall just short of the 5 second
        // countdown, and the extra 0.2 pass it.
        double time = game.World.Time.TimeSinceStart;
        Vector2 enemy = game.EnemyScreenPosition();

        Assert.Equal(DisplayMode.Flex, AdsElement(game, "AdFullScreen").Style.Display);
        Assert.Equal("Reward in 5", ((Label)AdsElement(game, "AdCountdown")).Text);
        Assert.Equal("Beat the boss, claim its treasure!", ((Label)AdsElement(game, "AdCaption")).Text);
        Assert.True(game.World.Ui.IsPointerOverElement(enemy));
        float health = game.Enemy!.currentHealth;
        // The card lies over the enemy, so this tap must not reach it and its health stays as it
        // was.
        game.Tap(enemy);
        Assert.Equal(health, game.Enemy!.currentHealth);

        game.StepSeconds(4.9f);
        Assert.Equal(time, game.World.Time.TimeSinceStart);
        Assert.DoesNotContain(Completed, log.Warnings);
        game.StepSeconds(0.2f);

        Assert.Equal([Completed], log.Warnings.Where(line => line.StartsWith("[Rewarded]", StringComparison.Ordinal)));
        Assert.Equal(DisplayMode.None, AdsElement(game, "AdFullScreen").Style.Display);
        Assert.False(game.World.Ads.IsShowingFullScreen);
        Assert.True(game.World.Time.TimeSinceStart > time);
        Assert.Equal(2, log.Infos.Count(line => line == "[Rewarded] Ad Loaded: " + Rewarded));
    }

    [Fact]
    public void AfterABossDefeatYesPlaysTheRewardedCardToItsEndAndTheThrownBackLevelStaysAsItIs()
    {
        // A boss far beyond what the heroes of that level can fell in 30 seconds.
        using LogCapture log = new();
        using GameHarness game = new(new LocalAdsService());
        // Saved before the first step, early enough for the game to start at this level; 31
        // seconds then take the fight past its 30 second limit.
        SaveSystem.SaveData(new Data { currentLevel = 50 }, "PlayerData");
        game.StepSeconds(31f);
        Assert.Equal("Defeated!", ((Label)HudElement("headerTitle")).Text);
        // Read after the defeat, so this is the level already thrown back; the completed ad must
        // change neither it nor the gold.
        int level = game.Record.currentLevel;
        float gold = game.Record.gold;

        Click(game, HudElement("Yes"));
        Assert.Equal(Rewarded, game.World.Ads.ShowingUnit);
        game.StepSeconds(5.1f);

        Assert.False(game.World.Ads.IsShowingFullScreen);
        Assert.Contains(Completed, log.Warnings);
        Assert.Equal((level, gold), (game.Record.currentLevel, game.Record.gold));
        Assert.True(HudElement("WatchAdPopUp").HasClass("ads"));
    }

    [Fact]
    public void ARewardedCardClosedBeforeItsCountdownIsSkippedAndReportsNothing()
    {
        using LogCapture log = new();
        using GameHarness game = new(new LocalAdsService());
        OpenAndSayYes(game);
        game.StepSeconds(1f);

        Click(game, AdsElement(game, "AdClose"));
        // Six seconds reach past the 5 second countdown, so a completion still counting after the
        // close would be caught.
        game.StepSeconds(6f);

        Assert.DoesNotContain(Completed, log.Warnings);
        Assert.False(game.World.Ads.IsShowingFullScreen);
        Assert.Equal(DisplayMode.None, AdsElement(game, "AdFullScreen").Style.Display);
    }

    [Fact]
    public void AnInterstitialCanBeClosedOnlyOnceItsCountdownHasRun()
    {
        using GameHarness game = new(new LocalAdsService());
        game.StepSeconds(1.2f);
        game.World.FindFirst<InterstitialAds>()!.ShowInterstitialAd();
        game.Step();
        Button close = (Button)AdsElement(game, "AdClose");

        Assert.Equal("Close in 3", ((Label)AdsElement(game, "AdCountdown")).Text);
        // The countdown still runs, so this tap must leave the card open; 3.1 seconds later the
        // same button is enabled and closes it.
        Click(game, close);
        Assert.True(game.World.Ads.IsShowingFullScreen);

        game.StepSeconds(3.1f);
        Assert.True(close.Enabled);
        Click(game, close);
        Assert.False(game.World.Ads.IsShowingFullScreen);
    }

    /// <summary>
    /// The second id leads out of the ads folder; it gets the same answer as an unknown unit, and
    /// the message holds the path as built from the id.
    /// </summary>
    [Theory]
    [InlineData("Nope", AdLoadError.NoAdAvailable, "No ad card \"ads/Nope.json\" for \"Nope\".")]
    [InlineData("../ui/Game", AdLoadError.NoAdAvailable, "No ad card \"ads/../ui/Game.json\" for \"../ui/Game\".")]
    public void AUnitWithoutACardOfItsOwnFailsToLoadWithTheReason(string unit, AdLoadError error, string message)
    {
        using LogCapture log = new();
        using GameHarness game = new(new LocalAdsService());
        // Replaced before the first step, so the unit's first load already asks for this id.
        game.World.FindFirst<RewardedAds>()!._androidAdUnitId = unit;
        game.Step(3);

        Assert.Contains($"[Rewarded] Error loading Ad Unit {unit}: {error} - {message}", log.Infos);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InTestModeTheCardSaysItIsATestAd(bool testMode)
    {
        World world = new(GameHarness.Assets) { Ads = new LocalAdsService() };
        world.Scenes.SetBuildList([new SceneDefinition("Ads", w => AdsSceneContent.Build(w).initializeAds._testMode = testMode), new SceneDefinition("Closed", static _ => { })]);
        world.Scenes.LoadNow("Ads");
        world.Step(1f / 60f);
        world.Step(1f / 60f);

        world.FindFirst<RewardedAds>()!.ShowRewardedAd();
        world.Step(1f / 60f);
        // The last root is the topmost, here the full-screen card. The tag's display is read now
        // but asserted only after the clean-up, so that a failed assertion does not leave the kept
        // ads manager to later tests.
        Element tag = world.Ui.Roots[^1].Query<Element>("AdTestTag")!;
        DisplayMode? shown = tag.Style.Display;
        foreach (SceneObject kept in world.Objects.ToArray())
        {
            world.Destroy(kept);
        }

        world.Scenes.LoadNow("Closed");
        Assert.Equal(testMode ? DisplayMode.Flex : DisplayMode.None, shown);
    }

    [Fact]
    public void TheFullScreenCardStaysAboveAndTheBannerUnderAHudAttachedAfterThemWhenTheGameSceneIsLoadedAgain()
    {
        using GameHarness game = new(new LocalAdsService());
        game.StepSeconds(1.2f);
        // The reload attaches a new HUD after the ad roots. Later roots lie above earlier ones, so
        // the card must still come last, the HUD just below it and the banner first.
        game.World.Scenes.Load(GameScene.Name);
        game.StepSeconds(1.2f);

        IReadOnlyList<Element> roots = game.World.Ui.Roots;
        Assert.NotNull(roots[^1].Query<Element>("AdFullScreen"));
        Assert.NotNull(roots[^2].Query<Element>("HudLayer"));
        Assert.NotNull(roots[0].Query<Element>("AdBanner"));
    }

    [Fact]
    public void TheBannerTakesClicksOverTheBattleButLiesUnderTheDimOfAnOpenPopUp()
    {
        using GameHarness game = new(new LocalAdsService());
        game.StepSeconds(1.2f);
        Element banner = AdsElement(game, "AdBanner");
        Rect rect = banner.ResolvedRect;
        Vector2 middle = new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        // The same point is picked twice: now the banner is on top of the battle, later the
        // pop-up's dim covers it and takes the click instead.
        Assert.Same(banner, game.World.Ui.PickAt(middle));

        Click(game, HudElement("scrollButton"));
        game.StepSeconds(0.5f);
        Click(game, HudElement("ads-button"));
        game.Step();

        Assert.Same(HudElement("PopUpDim"), game.World.Ui.PickAt(middle));
    }

    /// <summary>
    /// Needs a loaded rewarded ad, which the first 1.2 seconds provide; the icon strip then gets
    /// half a second to slide in before its ads button is tapped.
    /// </summary>
    private static void OpenAndSayYes(GameHarness game)
    {
        game.StepSeconds(1.2f);
        Click(game, HudElement("scrollButton"));
        game.StepSeconds(0.5f);
        Click(game, HudElement("ads-button"));
        Click(game, HudElement("Yes"));
    }

    private static Element HudElement(string name) => UIHandler.instance!.Get<LayoutDocument>()!.Root.Query<Element>(name)!;

    /// <summary>
    /// Searches the roots from the lowest up and returns the first match; First throws when no root
    /// has the name, so a missing ad element fails at once.
    /// </summary>
    private static Element AdsElement(GameHarness game, string name) =>
        game.World.Ui.Roots.Select(root => root.Query<Element>(name)).First(e => e is not null)!;

    private static void Click(GameHarness game, Element element)
    {
        Rect rect = element.ResolvedRect;
        game.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }
}
