/*
 * Drives an ads service with scripted answers through a world that the tests step frame by frame.
 * The constructor puts the service into the world and gives the journal the world's frame counter,
 * so an expected entry states both the answer and the step that delivered it. Requests lists what
 * got through to the scripted side, which tells a refused call from one passed on.
 */
using Engine.Ads;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace Engine.Tests.Ads;

/// <summary>The ads service's bookkeeping, through the scripted service in a stepped world.</summary>
public sealed class AdsServiceTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly ScriptedAdsService ads = new();
    private readonly AdsJournal journal;

    public AdsServiceTests()
    {
        t.World.Ads = ads;
        journal = new AdsJournal(() => t.World.Time.FrameCount);
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void AnswersComeInTheNextFrameAndAStartAskedTwiceWhilePendingCompletesOnce()
    {
        t.Step();
        // Holds the start's answer back until AnswerHeld, which leaves room for a second request
        // while the first is pending.
        ads.AnswerAtOnce = false;
        ads.Initialize("game-1", testMode: true, journal);
        ads.Initialize("game-1", testMode: true, journal);
        t.Step();
        Assert.False(ads.IsInitialized);
        Assert.Empty(journal.Entries);

        // Releasing the answer does not call the listener yet; the step after it does, in frame 3.
        ads.AnswerHeld();
        Assert.Empty(journal.Entries);
        t.Step();
        // A start asked for when already started adds neither a journal entry nor a request.
        ads.Initialize("game-1", testMode: true, journal);
        t.Step(3);

        Assert.Equal(["3: started"], journal.Entries);
        Assert.Equal(["start game-1 test=True"], ads.Requests);
        Assert.True(ads.IsInitialized);
    }

    [Fact]
    public void AFailedStartIsAnsweredOnceAndALaterRequestStartsAgain()
    {
        ads.StartFailure = AdsInitializationError.ServiceUnavailable;
        ads.Initialize("game-1", testMode: false, journal);
        t.Step();
        // The failure must not stick: with the cause gone, the same call starts the service in
        // frame 2.
        ads.StartFailure = null;
        ads.Initialize("game-1", testMode: false, journal);
        t.Step();

        Assert.Equal(["1: start failed ServiceUnavailable", "2: started"], journal.Entries);
    }

    [Fact]
    public void AnUnsupportedServiceOrAMissingGameIdFailsTheStartWithoutReachingTheService()
    {
        ScriptedAdsService unsupported = new() { Supported = false };
        // Each service is the world's own during the step in which its answer is expected.
        t.World.Ads = unsupported;
        unsupported.Initialize("game-1", testMode: false, journal);
        t.Step();
        t.World.Ads = ads;
        // A game id of blanks counts as missing.
        ads.Initialize(" ", testMode: false, journal);
        t.Step();

        Assert.Equal(["1: start failed ServiceUnavailable", "2: start failed MissingGameId"], journal.Entries);
        Assert.Empty(unsupported.Requests);
        Assert.Empty(ads.Requests);
    }

    [Fact]
    public void AShownAdUsesItsLoadUpAndEveryRefusedShowIsAnsweredWithItsReason()
    {
        // Both calls come before Initialize, so they are refused as NotInitialized although the
        // start succeeds in the same step.
        ads.Load("Rewarded", journal);
        ads.Show("Rewarded", journal);
        ads.Initialize("game-1", testMode: false, journal);
        t.Step();
        ads.UnitsWithoutAds.Add("Empty");
        ads.Load("Rewarded", journal);
        ads.Load("Other", journal);
        ads.Load("Empty", journal);
        // The load asked for just above is not finished until the step, so this show is answered
        // NotLoaded in frame 2.
        ads.Show("Rewarded", journal);
        t.Step();
        ads.Show("Rewarded", journal);
        // "Other" is loaded by now, so the ad already on screen is the reason for its refusal.
        ads.Show("Other", journal);
        ads.ClickShownAd();
        t.Step();
        Assert.True(ads.IsShowingFullScreen);

        // The flag drops at once, while the listener hears of the end in the next step, frame 4.
        // The show that follows fails because the first one used up the load.
        ads.EndShownAd(AdShowCompletion.Skipped);
        Assert.False(ads.IsShowingFullScreen);
        ads.Show("Rewarded", journal);
        t.Step();

        Assert.Equal(
        [
            "1: load failed Rewarded NotInitialized",
            "1: show failed Rewarded NotInitialized",
            "1: started",
            "2: loaded Rewarded",
            "2: loaded Other",
            "2: load failed Empty NoAdAvailable",
            "2: show failed Rewarded NotLoaded",
            "3: show start Rewarded",
            "3: show failed Other AlreadyShowing",
            "3: click Rewarded",
            "4: show end Rewarded Skipped",
            "4: show failed Rewarded NotLoaded",
        ], journal.Entries);
    }

    [Fact]
    public void ABannerIsShownOnlyOnceLoadedAndItsPositionIsTakenBeforeTheStart()
    {
        List<string> heard = new();
        // Accepted before the start: it is the first entry in Requests, ahead of the start itself.
        ads.SetBannerPosition(BannerPosition.TopRight);
        ads.LoadBanner("Banner", () => heard.Add("loaded"), message => heard.Add("error: " + message));
        ads.Initialize("game-1", testMode: false, journal);
        t.Step();
        using LogCapture log = new();
        // Not loaded yet, so this gives a log warning and calls none of the three callbacks.
        ads.ShowBanner("Banner", () => heard.Add("clicked"), () => heard.Add("shown"), () => heard.Add("hidden"));
        ads.LoadBanner("Banner", () => heard.Add("loaded"), message => heard.Add("error: " + message));
        t.Step();
        ads.ShowBanner("Banner", () => heard.Add("clicked"), () => heard.Add("shown"), () => heard.Add("hidden"));
        ads.ClickShownBanner();
        t.Step();

        Assert.Equal(["error: The ads service has not started; banner \"Banner\" was not loaded.", "loaded", "shown", "clicked"], heard);
        Assert.Equal(["[Ads service] Banner \"Banner\" is not loaded; it is not shown."], log.Warnings);
        // Two loads and two shows were asked for, but the early load and the early show never
        // reached the service.
        Assert.Equal(["banner-position TopRight", "start game-1 test=False", "banner-load Banner", "banner-show Banner"], ads.Requests);
        Assert.Equal(BannerPosition.TopRight, ads.BannerPosition);
        Assert.Equal("Banner", ads.ShownBanner);
    }

    [Fact]
    public void WhileAFullScreenAdShowsGameTimeAndKeysStandStillAndBothGoOnAfterIt()
    {
        Host host = t.World.CreateObject("host").Attach<Host>();
        List<long> resumed = new();
        ads.Initialize("game-1", testMode: false, journal);
        ads.Load("Rewarded", journal);
        t.Step(2);
        // Asked for again once the start has been answered, so an ad is ready for the show even if
        // the earlier load was refused.
        ads.Load("Rewarded", journal);
        t.Step();
        host.StartRoutine(OneSecond());
        ads.Show("Rewarded", journal);
        double before = t.World.Time.TimeSinceStart;

        t.Input.PressKey(Key.Space);
        t.Step();
        bool keySeenDuringAd = t.World.Input.WasKeyPressed(Key.Space);
        // With the step above, this makes 31 frames of ad, 4 to 34, in which the clock must not
        // move.
        t.Step(30);
        Assert.Equal(before, t.World.Time.TimeSinceStart);
        Assert.Empty(resumed);

        ads.EndShownAd(AdShowCompletion.Completed);
        // Pressed anew after the ad; the press made during it must not have been seen.
        t.Input.PressKey(Key.Space);
        t.Step();
        Assert.True(t.World.Input.WasKeyPressed(Key.Space));
        t.Step(10);

        // Started at 0.3 s in frame 3; the 31 frames of the ad count no time, so the second is up in frame 44, not 13.
        Assert.False(keySeenDuringAd);
        Assert.Equal([44L], resumed);

        IEnumerator<Wait> OneSecond()
        {
            yield return Wait.Seconds(1f);
            resumed.Add(t.World.Time.FrameCount);
        }
    }

    /// <summary>
    /// Empty because the test needs a component only to run the routine on.
    /// </summary>
    private sealed class Host : Component
    {
    }
}
