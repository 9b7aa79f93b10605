/*
 * Runs the ads manager with its banner, interstitial and rewarded units against a scripted service
 * that records requests and gives the answers a test picks. Tests of the whole game use
 * GameHarness and tap real buttons through Click; the others use AdsOnlyWorld, which has no HUD.
 * Answers reach the units as frames are stepped, so a test steps after asking for or ending an ad.
 * Results are read from the request list and the captured log, whose order matters in several
 * tests.
 */
using System.Numerics;
using Engine.Ads;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

/// <summary>The ads manager and its three units in the real game scene, over the scripted ads service.</summary>
public sealed class AdsGameTests
{
    private const string Banner = GameConfiguration.Banner_Android;
    private const string Interstitial = GameConfiguration.Interstitial_Android;
    private const string Rewarded = GameConfiguration.Rewarded_Android;

    [Fact]
    public void TheGameStartsTheServiceOnceLoadsTheThreeUnitsInOrderAndShowsTheBannerASecondIn()
    {
        using LogCapture log = new();
        using GameHarness game = new();

        // Just past the game manager's one second, so the banner has been asked for. The request
        // list is compared whole and in order, so an extra request fails too.
        game.StepSeconds(1.1f);

        Assert.Equal(
        [
            $"start {AdsGameIds.Android} test=False",
            "banner-position TopRight",
            "load " + Interstitial,
            "banner-load " + Banner,
            "load " + Rewarded,
            "banner-show " + Banner,
        ], game.Ads.Requests);
        Assert.Equal(
        [
            "[Ads] Ads service initialization complete.",
            "[Interstitial] Loading Ad: " + Interstitial,
            "[Banner] Loading Ad: " + Banner,
            "[Rewarded] Loading Ad: " + Rewarded,
            "[Banner] Banner loaded",
            "[Rewarded] Ad Loaded: " + Rewarded,
            "[Banner] Show Banner Ads",
        ], log.Infos.Where(line => line.StartsWith("[Ads]") || line.StartsWith("[Banner]") || line.StartsWith("[Interstitial]") || line.StartsWith("[Rewarded]")));
        Assert.Equal(Banner, game.Ads.ShownBanner);
    }

    [Fact]
    public void ABannerAskedForBeforeItsLoadFinishedIsShownWhenTheLoadCompletes()
    {
        using GameHarness game = new();
        game.Ads.AnswerAtOnce = false;

        // The start (asked for as the scene was built) is answered; the loads it asks for are held past the game manager's one second.
        game.StepSeconds(1.5f);
        // The banner has been asked for by now but its load is unanswered, so nothing is shown;
        // releasing the held answers must show it with just one show request.
        Assert.Null(game.Ads.ShownBanner);
        game.Ads.AnswerHeld();
        game.Step();

        Assert.Equal(Banner, game.Ads.ShownBanner);
        Assert.Single(game.Ads.Requests, r => r == "banner-show " + Banner);
    }

    [Theory]
    [InlineData(AdShowCompletion.Completed, true)]
    [InlineData(AdShowCompletion.Skipped, false)]
    [InlineData(AdShowCompletion.Unknown, false)]
    public void YesShowsTheRewardedAdOnlyAViewToTheEndIsReportedAndTheUnitIsLoadedAgain(AdShowCompletion end, bool reported)
    {
        using LogCapture log = new();
        using GameHarness game = new();
        game.StepSeconds(1.1f);
        float gold = game.Record.gold;
        int level = game.Record.currentLevel;

        // The ads button sits in the icon strip that the scroll button slides in.
        Click(game, "scrollButton");
        game.StepSeconds(0.5f);

        // The second round proves that the unit loaded again after the first. Loads come to 3: one
        // at the start and one after each of the two ended ads.
        for (int offer = 0; offer < 2; offer++)
        {
            Click(game, "ads-button");
            Click(game, "Yes");
            Assert.Equal(Rewarded, game.Ads.ShowingUnit);
            game.Ads.EndShownAd(end);
            game.Step(2);
        }

        Assert.Equal(2, game.Ads.Requests.Count(r => r == "show " + Rewarded));
        Assert.Equal(3, game.Ads.Requests.Count(r => r == "load " + Rewarded));
        Assert.DoesNotContain(log.Infos, line => line.StartsWith("[Rewarded] Error", StringComparison.Ordinal));
        // Only Completed gives the warning, once for each view. Gold and level are compared below
        // because even a completed view leaves them unchanged.
        Assert.Equal(reported ? 2 : 0, log.Warnings.Count(line => line == "[Rewarded] Ads service Rewarded Ad Completed! You received $$$"));
        Assert.Equal(gold, game.Record.gold);
        Assert.Equal(level, game.Record.currentLevel);
    }

    [Fact]
    public void LoadsAndShowsThatFailAreLoggedWithTheErrorAndAFailedRewardedShowLoadsAgain()
    {
        using LogCapture log = new();
        using GameHarness game = new();
        // Set before the first step so that all three first loads fail; the set is cleared before
        // the shows so that the rewarded reload can succeed.
        game.Ads.UnitsWithoutAds.UnionWith([Banner, Interstitial, Rewarded]);
        game.StepSeconds(1.1f);
        RewardedAds rewarded = game.World.FindFirst<RewardedAds>()!;
        game.Ads.UnitsWithoutAds.Clear();

        rewarded.ShowRewardedAd();
        game.Step();
        game.World.FindFirst<InterstitialAds>()!.ShowInterstitialAd();
        game.Step();

        // Skip(3) drops the three Loading lines of the start. The rewarded reload is asked for
        // before the interstitial is shown but answered later, so its Ad Loaded line follows the
        // interstitial's Showing and Loading lines. The interstitial asks for its next load
        // without waiting for the result of the show.
        Assert.Equal(
        [
            $"[Interstitial] Error loading Ad Unit: {Interstitial} - NoAdAvailable - No ad for \"{Interstitial}\".",
            $"[Banner] Banner Error: No banner for \"{Banner}\".",
            $"[Rewarded] Error loading Ad Unit {Rewarded}: NoAdAvailable - No ad for \"{Rewarded}\".",
            "[Banner] Show Banner Ads",
            $"[Rewarded] Error showing Ad Unit {Rewarded}: NotLoaded - \"{Rewarded}\" has no loaded ad.",
            "[Rewarded] Loading Ad: " + Rewarded,
            "[Interstitial] Showing Ad: " + Interstitial,
            "[Interstitial] Loading Ad: " + Interstitial,
            "[Rewarded] Ad Loaded: " + Rewarded,
            $"[Interstitial] Error showing Ad Unit {Interstitial}: NotLoaded - \"{Interstitial}\" has no loaded ad.",
        ], log.Infos.Where(line => line.StartsWith("[Banner]") || line.StartsWith("[Interstitial]") || line.StartsWith("[Rewarded]")).Skip(3));
    }

    [Fact]
    public void ACompletedViewWithNoUiRootIsSkippedWithAWarningAndTheUnitStillLoadsAgain()
    {
        using LogCapture log = new();
        using AdsOnlyWorld ads = new();
        ads.Step(3);
        RewardedAds rewarded = ads.World.FindFirst<RewardedAds>()!;

        // This world has no HUD, so a completed view has nowhere to be reported; the second load
        // shows that the unit's cycle goes on regardless.
        rewarded.ShowRewardedAd();
        ads.Step();
        ads.Service.EndShownAd(AdShowCompletion.Completed);
        ads.Step();

        Assert.Equal(["[Rewarded] No UI root with an ads display; the completed view is not reported."], log.Warnings);
        Assert.Equal(2, ads.Service.Requests.Count(r => r == "load " + Rewarded));
    }

    [Fact]
    public void ASecondAdsManagerRemovesItselfSilentlyAndTheFirstIsKeptAcrossSceneLoads()
    {
        using LogCapture log = new();
        using AdsOnlyWorld ads = new(managers: 2);
        AdsManager first = AdsManager.Instance!;
        ads.Step(3);
        // Loading the scene builds two managers again. The kept first must outlast them, and the
        // single start and single rewarded load show that the others asked for nothing.
        ads.World.Scenes.Load(AdsOnlyWorld.SceneName);
        ads.Step(3);

        Assert.Same(first, AdsManager.Instance);
        Assert.True(Alive.Is(first));
        Assert.Single(ads.World.FindAll<AdsManager>());
        Assert.Single(ads.World.FindAll<RewardedAds>());
        Assert.Empty(log.Warnings.Concat(log.Errors));
        Assert.Single(ads.Service.Requests, r => r.StartsWith("start ", StringComparison.Ordinal));
        Assert.Single(ads.Service.Requests, r => r == "load " + Rewarded);
    }

    [Fact]
    public void TestModeStartsTheServiceInTestModeWithTheSameGameId()
    {
        using AdsOnlyWorld ads = new(testMode: true);
        ads.Step(2);

        Assert.Contains($"start {AdsGameIds.Android} test=True", ads.Service.Requests);
    }

    [Fact]
    public void OnAnIphoneTheInterstitialUsesTheIosIdUntilItsFirstFrame()
    {
        using LogCapture log = new();
        using AdsOnlyWorld ads = new(platform: DevicePlatform.IPhone);
        InterstitialAds interstitial = ads.World.FindFirst<InterstitialAds>()!;

        // Called before any frame, this load uses the iOS id. The step then switches the unit to
        // the Android id and completes the start, which loads again; the last call uses Android
        // once more, giving iOS, Android, Android.
        interstitial.LoadInterstitialAd();
        ads.Step();
        interstitial.LoadInterstitialAd();

        // Between them, the first frame's completed start loads the units with the Android id too.
        Assert.Equal(["[Interstitial] Loading Ad: " + GameConfiguration.Interstitial_iOS, "[Interstitial] Loading Ad: " + Interstitial, "[Interstitial] Loading Ad: " + Interstitial], log.Infos.Where(line => line.StartsWith("[Interstitial] Loading")));
    }

    /// <summary>
    /// Taps the centre of the button's laid-out rectangle, so the button must already be in place
    /// and uncovered there. The HUD comes from the static UIHandler.instance, and an unknown name
    /// ends in a null reference.
    /// </summary>
    private static void Click(GameHarness game, string buttonName)
    {
        Element root = UIHandler.instance!.Get<LayoutDocument>()!.Root;
        Rect rect = root.Query<Button>(buttonName)!.ResolvedRect;
        game.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    /// <summary>A world whose only scene holds the ads manager's object (once or more), over the scripted service.</summary>
    private sealed class AdsOnlyWorld : IDisposable
    {
        public const string SceneName = "Ads";

        public AdsOnlyWorld(int managers = 1, bool testMode = false, DevicePlatform platform = DevicePlatform.Desktop)
        {
            World = new World(GameHarness.Assets) { Ads = Service, Platform = platform };
            World.Scenes.SetBuildList([new SceneDefinition(SceneName, world =>
            {
                for (int i = 0; i < managers; i++)
                {
                    // Set while the scene is being built, before the first step, so that the start
                    // request carries the flag.
                    AdsSceneContent.Build(world).initializeAds._testMode = testMode;
                }
            })]);
            World.Scenes.LoadNow(SceneName);
        }

        public ScriptedAdsService Service { get; } = new();

        public World World { get; }

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                World.Step(1f / 60f);
            }
        }

        /// <summary>
        /// The first manager survives scene loads, so loading another scene alone would leave it to
        /// the next test through the static Instance. Everything is therefore destroyed by hand,
        /// over a copy because destroying may change the collection, and an empty scene replaces
        /// the one that builds managers.
        /// </summary>
        public void Dispose()
        {
            foreach (SceneObject kept in World.Objects.ToArray())
            {
                World.Destroy(kept);
            }

            World.Scenes.SetBuildList([new SceneDefinition("Closed", static _ => { })]);
            World.Scenes.LoadNow("Closed");
        }
    }
}
