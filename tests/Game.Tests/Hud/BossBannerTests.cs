/*
 * Checks the boss banner's readiness, its scrolling text, a restart in mid-run and a layout that
 * lacks the text. Each test builds the layout through HudWorld, makes its request with During and
 * then watches the banner's display style and the text's left offset from frame to frame. An
 * accepted request shows the banner at once, places the text a frame later, holds it briefly,
 * scrolls it left and hides the banner again. Time limits allow a frame or two, because changes
 * are only seen at frame ends.
 */
using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// The boss banner over a container 1,000 pixels wide holding a text 800 pixels wide, stepped frame by frame.
/// Requests come from inside a frame, as the backgrounds component makes them.
/// </summary>
public sealed class BossBannerTests
{
    private const string NotReady = "Boss Banner not initialized yet. Call Initialize() first.";

    /// <summary>
    /// The numbers in the tests follow from these widths. The text starts at offset 1000 and has
    /// left at -800, a path of 1,800 pixels, which takes 3.6 s at 500 pixels a second.
    /// </summary>
    private const string Banner = """
        <Element name="BossBanner">
          <Element name="BannerContainer" style="width: 1000px; height: 100px; overflow: hidden; align-items: flex-start">
            <Label name="bossFightText" style="width: 800px" text="Boss"/>
          </Element>
        </Element>
        """;

    [Fact]
    public void RequestsUntilTheFrameAfterItsSetUpAreRefusedWithAWarning()
    {
        using LogCapture log = new();
        using HudWorld hud = HudWorld.Custom(Banner);
        BossBannerController banner = hud.Handler.BannerDisplay;

        // Two early requests, one before any frame has run and one inside the set-up frame. Both
        // are refused and not kept for later, so the text remains "Boss".
        banner.ShowBossBanner("Boss Fight!");
        hud.During(() => banner.ShowBossBanner("Boss Fight!"));
        Assert.Equal(DisplayMode.None, hud.Find<Element>("BossBanner").Style.Display);
        Assert.Equal("Boss", hud.Find<Label>("bossFightText").Text);

        hud.Step();
        hud.During(() => banner.ShowBossBanner("Boss Fight!"));

        Assert.Equal([NotReady, NotReady], log.Warnings);
        Assert.Equal(DisplayMode.Flex, hud.Find<Element>("BossBanner").Style.Display);
        Assert.Equal("Boss Fight!", hud.Find<Label>("bossFightText").Text);
    }

    [Fact]
    public void TheTextStartsAtTheRightEdgeWaitsThenScrollsUntilItHasLeftOnTheLeft()
    {
        using HudWorld hud = Ready();
        Element shown = hud.Find<Element>("BossBanner");
        Label text = hud.Find<Label>("bossFightText");

        hud.During(() => hud.Handler.BannerDisplay.ShowBossBanner("Boss Fight!"));
        Assert.Equal(DisplayMode.Flex, shown.Style.Display);

        hud.Step();
        // The request's own frame only shows the banner; the text gets its start offset in the
        // next one.
        Assert.Equal(Length.Pixels(1000f), text.Style.Left);
        double placed = hud.World.Time.TimeSinceStart;

        // Steps until the text first moves, which measures the pause at the right edge.
        while (text.Style.Left == Length.Pixels(1000f))
        {
            hud.Step();
        }

        double waited = hud.World.Time.TimeSinceStart - placed;
        Assert.InRange(waited, 0.2, 0.2 + (2 * HudWorld.FrameTime));
        // The first movement is seen at the end of a frame, so the scroll began one frame earlier.
        double started = hud.World.Time.TimeSinceStart - HudWorld.FrameTime;

        float last = text.Style.Left!.Value.Value;
        while (shown.Style.Display == DisplayMode.Flex)
        {
            // Read before each step, so after the loop this is the offset of the last frame in
            // which the banner was visible.
            last = text.Style.Left!.Value.Value;
            hud.Step();
        }

        // The last visible offset lies within one frame's travel of -800 and never beyond it.
        Assert.InRange(last, -800f, -800f + (500f * HudWorld.FrameTime));
        // The frame that hides the banner does not move the text again.
        Assert.Equal(last, text.Style.Left!.Value.Value);
        Assert.InRange(hud.World.Time.TimeSinceStart - started, 3.6 - HudWorld.FrameTime, 3.6 + (2 * HudWorld.FrameTime));
    }

    [Fact]
    public void AnOffsetOfExactlyMinusTheTextWidthIsStillShown()
    {
        // 480 pixels a second over frames of 1/64 s: 7.5 pixels a frame, so 1,800 pixels take exactly 240 frames.
        const float frame = 1f / 64f;
        using HudWorld hud = Ready();
        hud.Handler.BannerDisplay.scrollSpeed = 480f;
        Element shown = hud.Find<Element>("BossBanner");
        Label text = hud.Find<Label>("bossFightText");

        hud.During(() => hud.Handler.BannerDisplay.ShowBossBanner("Boss Fight!"), frame);
        // Exact comparison is fine here, since every multiple of 7.5 in this range is stored
        // without rounding: 1000 - 240 × 7.5 = -800.
        while (text.Style.Left != Length.Pixels(-800f))
        {
            Assert.Equal(DisplayMode.Flex, shown.Style.Display);
            hud.Step(1, frame);
        }

        Assert.Equal(DisplayMode.Flex, shown.Style.Display);
        // The next offset would be -807.5, past the end, so this frame hides the banner and leaves
        // the text at -800.
        hud.Step(1, frame);
        Assert.Equal(DisplayMode.None, shown.Style.Display);
        Assert.Equal(Length.Pixels(-800f), text.Style.Left);
    }

    [Fact]
    public void ASecondRequestHalfASecondLaterRestartsFromTheRightEdgeOnceAndHidesOnce()
    {
        using HudWorld hud = Ready();
        Element shown = hud.Find<Element>("BossBanner");
        Label text = hud.Find<Label>("bossFightText");

        hud.During(() => hud.Handler.BannerDisplay.ShowBossBanner("Boss Fight!"));
        hud.StepSeconds(0.5f);
        // Makes sure the first run is past its pause and moving, so the second request really
        // interrupts a scroll.
        Assert.True(text.Style.Left!.Value.Value < 1000f);

        hud.During(() => hud.Handler.BannerDisplay.ShowBossBanner("Boss Fight! - Boss Fight!"));
        int restarts = 0;
        int hides = 0;
        float previous = text.Style.Left!.Value.Value;
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            DisplayMode? before = shown.Style.Display;
            hud.Step();
            float left = text.Style.Left!.Value.Value;
            // Scrolling only lowers the offset, so a rise means the text jumped back to the right
            // edge. A first run still going beside the second would add more jumps.
            restarts += left > previous ? 1 : 0;
            // Counts changes from shown to hidden, not hidden frames, so a second hide by a
            // leftover run would show up only if the banner had been shown again.
            hides += before == DisplayMode.Flex && shown.Style.Display == DisplayMode.None ? 1 : 0;
            previous = left;
        }

        Assert.Equal(1, restarts);
        Assert.Equal(1, hides);
    }

    [Fact]
    public void ALayoutWithoutTheTextLogsOneErrorAndRefusesEveryRequest()
    {
        using LogCapture log = new();
        using HudWorld hud = HudWorld.Custom("""<Element name="BossBanner"><Element name="BannerContainer"/></Element>""");
        BossBannerController banner = hud.Handler.BannerDisplay;
        hud.Step(3);
        // Counted after three frames and before any request, so the one error belongs to the
        // set-up and is not repeated each frame.
        int errors = log.Errors.Count(e => e.StartsWith("[BossBannerController]", StringComparison.Ordinal));

        hud.During(() => banner.ShowBossBanner("Boss Fight!"));
        hud.During(() => banner.ShowBossBanner("Boss Fight!"));

        Assert.Equal(1, errors);
        Assert.Contains(log.Errors, e => e.Contains("\"bossFightText\""));
        Assert.False(banner.Enabled);
        Assert.Equal([NotReady, NotReady], log.Warnings);
        // The set-up gave up before touching the display style, so not even the initial hiding
        // took place.
        Assert.Null(hud.Find<Element>("BossBanner").Style.Display);
    }

    /// <summary>The banner layout, stepped past its set-up and its readiness.</summary>
    private static HudWorld Ready()
    {
        HudWorld hud = HudWorld.Custom(Banner);
        hud.Step(2);
        return hud;
    }
}
