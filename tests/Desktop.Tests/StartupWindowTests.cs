using System.Diagnostics;
using System.Globalization;
using StbImageSharp;
using StbImageWriteSharp;

namespace Desktop.Tests;

/// <summary>
/// The start of the game as a player sees it, from the intro to a rewarded ad: the window is read as it is at each
/// step and clicked with real clicks. Points and areas are given in the 1,080 x 1,920 layout.
/// </summary>
public sealed class StartupWindowTests
{
    private const string IntroStarts = "Scene \"Intro\" starts.";
    private const string LoadingStarts = "Scene \"Loading\" starts.";
    private const string BattleReady = "[Character] Player initialized with damage: 1";
    private const string BannerShown = "[Ads service] Banner \"Banner_Android\" shown at TopRight.";
    private const string AdShown = "[Ads service] Showing \"Rewarded_Android\" for 5 s.";
    private const string AdCompleted = "[Ads service] \"Rewarded_Android\" closed: Completed.";
    private const string Reported = "[Rewarded] Ads service Rewarded Ad Completed! You received $$$";
    private const string Reloaded = "[Rewarded] Ad Loaded: Rewarded_Android";

    /// <summary>The two intro clips together; the countdown runs longer still.</summary>
    private static readonly TimeSpan IntroClips = TimeSpan.FromSeconds(6.5);

    private static readonly TimeSpan LookPatience = TimeSpan.FromSeconds(20);

    // Where the controls lie in the layout, from the intro's and the game's documents.
    private static readonly (float X, float Y) SkipButton = (902, 1793);
    private static readonly (float X, float Y) ScrollButton = (1004, 182);
    private static readonly (float X, float Y) AdsButton = (992, 292);
    private static readonly (float X, float Y) Yes = (743, 1130);
    private static readonly (float X, float Y) Enemy = (700, 1000);

    [Fact]
    public void ASkipClickOnTheIntroLeadsThroughTheLoadingBarToTheBattleWhoseBannerShowsAndWhosePopUpPlaysARewardedAdToItsEnd()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.Game);
        ulong window = run.FindWindow();
        run.WaitForLine(IntroStarts);
        WindowLayout layout = new(ProgramUnderTest.WindowSize(window));
        string grabs = Directory.CreateTempSubdirectory("alamat-startup-").FullName;
        Eyes eyes = new(window, layout, grabs);

        // The title clip: its letters rising in the dusk sky, the skip button in the corner.
        eyes.WaitToSee("the intro's title clip with its skip button", picture =>
            picture.Share(0, 0, 1080, 560, IsNightSky) > 0.8 && picture.Count(60, 600, 1020, 740, IsGold) > 200
            && picture.Share(790, 1750, 1015, 1835, IsButtonOrange) > 0.4);
        ClickUntilLogged(run, window, layout, SkipButton, LoadingStarts);
        TimeSpan intro = LoggedBetween(run, IntroStarts, LoadingStarts);
        Assert.True(intro < IntroClips, $"The loading scene came {intro.TotalSeconds:0.0} s after the intro's start, as the clips' end brings it: the skip did nothing.");

        // The loading screen under the title: the bar's dark trough, with its orange fill on the way.
        eyes.WaitToSee("the loading bar filling", picture =>
            picture.Share(172, 1064, 908, 1092, c => IsBarTrough(c) || IsBarFill(c)) > 0.8 && picture.Count(172, 1064, 908, 1092, IsBarFill) > 0);

        run.WaitForLine(BattleReady);
        run.WaitForLine(BannerShown);
        eyes.WaitToSee("the banner top right", IsBannerShown);

        // The icon strip slides in with the ads button, which opens the pop-up.
        eyes.ClickUntilSeen(ScrollButton, "the ads button", picture => picture.Share(945, 255, 1040, 330, IsButtonOrange) > 0.3);
        eyes.ClickUntilSeen(AdsButton, "the watch-ad pop-up", picture => picture.Share(60, 690, 1020, 1200, IsPopUpCream) > 0.5);
        ClickUntilLogged(run, window, layout, Yes, AdShown);

        // The rewarded card covers the window; a click on the enemy's place meanwhile reaches nothing of the game.
        eyes.WaitToSee("the rewarded ad card over the whole window", IsAdCardShown);
        Click(window, layout, Enemy);
        run.WaitForLine(AdCompleted);
        run.WaitForLine(Reported);
        Assert.Equal(2, WaitForLines(run, Reloaded, 2));

        // The game goes on: the battle with its banner is back, and a click on the enemy hits it.
        eyes.WaitToSee("the battle again, with its banner", picture => !IsAdCardShown(picture) && IsBannerShown(picture));
        ClickUntilLogged(run, window, layout, Enemy, GameLog.Hit);
        List<string> lines = run.Output.Split('\n').ToList();
        int closed = lines.FindIndex(line => line.Contains(AdCompleted, StringComparison.Ordinal));
        Assert.True(lines.FindIndex(line => line.Contains(GameLog.Hit, StringComparison.Ordinal)) > closed, "A click reached the enemy while the ad covered the window.");

        ProgramUnderTest.CloseWindow(window);
        Assert.Equal(0, run.WaitForExit());
        Directory.Delete(grabs, recursive: true);
    }

    [Theory]
    [InlineData(new string[0], new[] { "Intro", "Loading", "Game" })]
    [InlineData(new[] { "--skip-intro" }, new[] { "Game" })]
    public void AHeadlessRunGoesThroughItsScenesToTheBattleInABoundedNumberOfFrames(string[] options, string[] scenes)
    {
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.Game, ["--headless", "--frames", "600", .. options]);

        Assert.Equal(0, run.WaitForExit());
        Assert.Equal(scenes, run.LinesWith("Scene \"").Select(line => line.Split('"')[1]));
        Assert.Single(run.LinesWith(BattleReady));
    }

    private static void Click(ulong window, WindowLayout layout, (float X, float Y) point)
    {
        (int x, int y) = layout.ToWindow(point.X, point.Y);
        ProgramUnderTest.Click(window, x, y);
    }

    private static void ClickUntilLogged(ProgramUnderTest run, ulong window, WindowLayout layout, (float X, float Y) point, string line)
    {
        (int x, int y) = layout.ToWindow(point.X, point.Y);
        run.ClickUntilLogged(window, x, y, line);
    }

    /// <summary>The time between two lines of the program's log, as its time stamps tell.</summary>
    private static TimeSpan LoggedBetween(ProgramUnderTest run, string first, string second)
    {
        Stopwatch waited = Stopwatch.StartNew();
        while (true)
        {
            string[] log = ReadShared(run.LogFile);
            string? from = Array.Find(log, line => line.Contains(first, StringComparison.Ordinal));
            string? to = Array.Find(log, line => line.Contains(second, StringComparison.Ordinal));
            if (from is not null && to is not null)
            {
                return StampOf(to) - StampOf(from);
            }

            Assert.True(waited.Elapsed < ProgramUnderTest.Patience, $"The log has no \"{first}\" and \"{second}\".");
            Thread.Sleep(100);
        }
    }

    private static string[] ReadShared(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        using FileStream stream = new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using StreamReader reader = new(stream);
        return reader.ReadToEnd().Split('\n');
    }

    private static DateTime StampOf(string line) =>
        DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>Waits until <paramref name="count"/> lines contain <paramref name="text"/>; returns how many did.</summary>
    private static int WaitForLines(ProgramUnderTest run, string text, int count)
    {
        Poll.Until(() => run.LinesWith(text).Count >= count, ProgramUnderTest.Patience);
        return run.LinesWith(text).Count;
    }

    private static bool IsBannerShown(LayoutPicture picture) =>
        picture.Share(590, 505, 1035, 595, IsBannerPlum) > 0.35 && picture.Count(590, 505, 1035, 595, IsGold) > 50;

    private static bool IsAdCardShown(LayoutPicture picture) =>
        picture.Share(0, 0, 1080, 70, IsAdDark) > 0.9 && picture.Share(60, 120, 1020, 1600, IsWarm) > 0.5;

    private static bool IsNightSky((byte R, byte G, byte B) c) => c.B > c.R && c.B > c.G && c.B < 150;

    private static bool IsButtonOrange((byte R, byte G, byte B) c) => c.R > 200 && c.G is > 100 and < 190 && c.B < 90;

    private static bool IsBarTrough((byte R, byte G, byte B) c) => c.R < 30 && c.G < 40 && c.B < 60;

    private static bool IsBarFill((byte R, byte G, byte B) c) => c.R > 220 && c.G is > 140 and < 190 && c.B < 90;

    private static bool IsBannerPlum((byte R, byte G, byte B) c) => c.R < 70 && c.G < 45 && c.B is > 20 and < 80 && c.B > c.G;

    private static bool IsGold((byte R, byte G, byte B) c) => c.R > 200 && c.G > 140 && c.B < 110;

    private static bool IsPopUpCream((byte R, byte G, byte B) c) => c.R > 220 && c.G > 200 && c.B > 150;

    private static bool IsAdDark((byte R, byte G, byte B) c) => c.R < 30 && c.G < 30 && c.B < 40;

    private static bool IsWarm((byte R, byte G, byte B) c) => c.R > 120 && c.R > c.G && c.G > c.B;

    /// <summary>Reads the window until it shows what a step expects; a look that never comes leaves its last picture behind.</summary>
    private sealed class Eyes(ulong window, WindowLayout layout, string folder)
    {
        private int looks;

        public void WaitToSee(string what, Func<LayoutPicture, bool> seen) => Assert.True(TrySee(what, seen, LookPatience, out string? kept), $"The window never showed {what}; its last look is {kept}.");

        /// <summary>Clicks a control until the window shows what it brings, a few times at most (the first frames can miss a click).</summary>
        public void ClickUntilSeen((float X, float Y) point, string what, Func<LayoutPicture, bool> seen)
        {
            string? kept = null;
            for (int attempt = 0; attempt < 3; attempt++)
            {
                Click(window, layout, point);
                if (TrySee(what, seen, TimeSpan.FromSeconds(5), out kept))
                {
                    return;
                }
            }

            Assert.Fail($"Clicks at {point} never brought {what}; the last look is {kept}.");
        }

        private bool TrySee(string what, Func<LayoutPicture, bool> seen, TimeSpan patience, out string? kept)
        {
            Stopwatch waited = Stopwatch.StartNew();
            ImageResult image;
            do
            {
                image = X11WindowGrab.Capture(window);
                if (seen(new LayoutPicture(image, layout)))
                {
                    kept = null;
                    return true;
                }

                Thread.Sleep(50);
            }
            while (waited.Elapsed < patience);

            kept = Path.Combine(folder, $"{++looks:D2} {what}.png");
            using FileStream file = File.Create(kept);
            new ImageWriter().WritePng(image.Data, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlue, file);
            return false;
        }
    }
}
