/*
 * Drives the engine demo from outside, through window input, and reads the results from the lines
 * it logs and the screenshot it saves. Each test finds the window, waits for the line that says
 * the scene has started, sends its input, closes the window and waits for the exit before the
 * final checks. The first test covers the two ways of closing, the second that no input is lost or
 * reordered, and the third the placing of the view in windows of other shapes.
 */
using System.Globalization;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// The engine demo in a real window on the virtual display: a click reaches the scene, every instant click and wheel
/// notch does too, closing runs the quit hooks.
/// </summary>
public sealed class DemoWindowTests
{
    [Theory]
    [InlineData("close button")]
    [InlineData("Escape")]
    public void ClickReachesTheSceneAndClosingQuitsCleanly(string closeBy)
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        // A fresh name for each run, so a picture left by another run cannot be mistaken for this
        // one's.
        string screenshot = Path.Combine(Path.GetTempPath(), $"alamat-demo-{Guid.NewGuid():N}.png");
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.EngineDemo, "--screenshot", screenshot);
        try
        {
            ulong window = run.FindWindow();
            run.WaitForLine("Demo: started");
            (int width, int height) = ProgramUnderTest.WindowSize(window);
            int x = width / 2;
            // A third of the way down instead of the middle, so that a flipped y axis would show:
            // in a window 900 high the click is at 300, and flipped it would be logged as about
            // 600.
            int y = height / 3;

            // The scene sees the press where it happened, in its own screen pixels.
            run.ClickUntilLogged(window, x, y, $"Demo: click at {x},{y}");
            if (closeBy == "Escape")
            {
                ProgramUnderTest.PressKey(window, "Escape");
            }
            else
            {
                ProgramUnderTest.CloseWindow(window);
            }

            // Waiting for the exit comes first, so that the output, log and screenshot read below
            // are complete.
            Assert.Equal(0, run.WaitForExit());
            Assert.Contains("Demo: quit", run.Output, StringComparison.Ordinal);
            string log = File.ReadAllText(run.LogFile);
            Assert.Contains($"Demo: click at {x},{y}", log, StringComparison.Ordinal);
            Assert.Contains("Demo: quit", log, StringComparison.Ordinal);

            Assert.Equal((width, height), ProgramUnderTest.SizeOf(screenshot));
            HashSet<int> colours = ProgramUnderTest.ColoursOf(screenshot);
            Assert.True(colours.Count >= 4, $"The screenshot looks blank: {colours.Count} colour(s).");
        }
        finally
        {
            // Runs after a failed assertion too; File.Delete does nothing when the file was never
            // written.
            File.Delete(screenshot);
        }
    }

    [Fact]
    public void EveryInstantClickAndWheelNotchReachesTheScene()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.EngineDemo);
        ulong window = run.FindWindow();
        run.WaitForLine("Demo: started");
        // Shows that input arrives before the quick clicks begin, and supplies the first entry of
        // the expected list.
        run.ClickUntilLogged(window, 20, 20, "Demo: click at 20,20");

        // Four single clicks and two bursts of three, each press released at once.
        for (int i = 0; i < 4; i++)
        {
            // Each click has its own x, from 40 to 43, so a lost or swapped one can be told from
            // the log.
            ProgramUnderTest.InstantClick(window, 40 + i, 40);
            Thread.Sleep(100);
        }

        ProgramUnderTest.InstantClick(window, 60, 60, times: 3);
        Thread.Sleep(100);
        ProgramUnderTest.InstantClick(window, 70, 70, times: 3);
        for (int burst = 0; burst < 3; burst++)
        {
            ProgramUnderTest.TurnWheel(window, 5);
            Thread.Sleep(100);
        }

        // One first click, four single ones and two bursts of three make 11; three turns of five
        // notches make 15. Closing before they have all been logged could cut off the last ones.
        // The comparison is "at least", which leaves surplus events to the exact checks below.
        Poll.Until(() => run.LinesWith("Demo: click at").Count >= 11 && WheelTotal(run) >= 15, TimeSpan.FromSeconds(10));
        ProgramUnderTest.CloseWindow(window);
        Assert.Equal(0, run.WaitForExit());

        List<string> clicks = run.LinesWith("Demo: click at");
        string[] expected = ["20,20", "40,40", "41,40", "42,40", "43,40", "60,60", "60,60", "60,60", "70,70", "70,70", "70,70"];
        // Compares order and number as well as positions, so a click reported twice fails just
        // like a missing one.
        Assert.Equal(expected.Select(at => $"Demo: click at {at}"), clicks);
        Assert.Equal(15f, WheelTotal(run));
    }

    /// <summary>
    /// Adds up the number after the last space of each wheel line, so notches merged into one event
    /// count the same as separate ones. The invariant culture reads a decimal point whatever the
    /// machine's language.
    /// </summary>
    private static float WheelTotal(ProgramUnderTest run) =>
        run.LinesWith("Demo: wheel ").Sum(line => float.Parse(line[(line.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture));

    /// <summary>
    /// The first two shapes are wider than the view and leave bars at the sides; the last is
    /// narrower and leaves them above and below.
    /// </summary>
    [Theory]
    [InlineData(1270, 1000)]
    [InlineData(1200, 500)]
    [InlineData(400, 1000)]
    public void AnyWindowShapeShowsTheWholeViewBetweenPlainBarsAndClicksLandInIt(int width, int height)
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string screenshot = Path.Combine(Path.GetTempPath(), $"alamat-view-{Guid.NewGuid():N}.png");
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.EngineDemo, "--screenshot", screenshot);
        try
        {
            ulong window = run.FindWindow();
            run.WaitForLine("Demo: started");
            ProgramUnderTest.Resize(window, width, height);

            // The view is 9:16, centred: a click a quarter of the way into it lands there in the view's own pixels.
            int viewWidth = Math.Min(width, (int)MathF.Round(height * 9f / 16f));
            // Whichever side is short limits the view. At 1270 by 1000 it is 562 by 1000 (562.5
            // rounds to the even number) with left 354, so the click at 494,250 must be logged as
            // 140,250. At 400 by 1000 it is 400 by 711 with top 144, and the click at 100,321
            // becomes 100,177.
            int viewHeight = Math.Min(height, (int)MathF.Round(width * 16f / 9f));
            int left = (width - viewWidth) / 2;
            int top = (height - viewHeight) / 2;
            run.ClickUntilLogged(window, left + viewWidth / 4, top + viewHeight / 4, $"Demo: click at {viewWidth / 4},{viewHeight / 4}");
            ProgramUnderTest.CloseWindow(window);
            Assert.Equal(0, run.WaitForExit());

            ImageResult image = ProgramUnderTest.ReadPng(screenshot);
            Assert.Equal((width, height), (image.Width, image.Height));
            int lit = 0;
            HashSet<int> inView = new();
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    // Pixels lie row by row with three bytes each; packed into one number, plain
                    // black is 0.
                    int at = (y * width + x) * 3;
                    int colour = (image.Data[at] << 16) | (image.Data[at + 1] << 8) | image.Data[at + 2];
                    // The far edges are exclusive: at 400 by 1000 the view covers rows 144 to 854,
                    // and the odd row left over goes to the lower bar.
                    bool inside = x >= left && x < left + viewWidth && y >= top && y < top + viewHeight;
                    if (inside)
                    {
                        inView.Add(colour);
                    }
                    else if (colour != 0)
                    {
                        lit++;
                    }
                }
            }

            Assert.True(lit == 0, $"{lit} pixel(s) of the bars around the view are not plain black.");
            Assert.True(inView.Count >= 4, $"The view looks blank: {inView.Count} colour(s).");
        }
        finally
        {
            File.Delete(screenshot);
        }
    }
}
