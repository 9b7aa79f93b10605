/*
 * Each case runs the engine demo once in a window: wait for the start line, click, close by one of
 * two ways, then check what the run left behind. WaitForExit comes before the checks because the
 * last output and the screenshot are complete only once the process has ended.
 */
namespace Desktop.Tests;

/// <summary>The engine demo in a real window on the virtual display: a click reaches the scene, closing runs the quit hooks.</summary>
public sealed class DemoWindowTests
{
    [Theory]
    [InlineData("close button")]
    [InlineData("Escape")]
    public void ClickReachesTheSceneAndClosingQuitsCleanly(string closeBy)
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string screenshot = Path.Combine(Path.GetTempPath(), $"alamat-demo-{Guid.NewGuid():N}.png");
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.EngineDemo, "--screenshot", screenshot);
        try
        {
            ulong window = run.FindWindow();
            run.WaitForLine("Demo: started");
            (int width, int height) = ProgramUnderTest.WindowSize(window);
            int x = width / 2;
            // A third of the way down, not the middle, so a vertically mirrored position would log
            // another number: a 540 x 960 window gives 270,320.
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

            Assert.Equal(0, run.WaitForExit());
            Assert.Contains("Demo: quit", run.Output, StringComparison.Ordinal);
            string log = File.ReadAllText(run.LogFile);
            Assert.Contains($"Demo: click at {x},{y}", log, StringComparison.Ordinal);
            Assert.Contains("Demo: quit", log, StringComparison.Ordinal);

            // The size was read while the window was open, since an ended run has no window left
            // to ask.
            Assert.Equal((width, height), ProgramUnderTest.SizeOf(screenshot));
            HashSet<int> colours = ProgramUnderTest.ColoursOf(screenshot);
            // A frame showing only one clear colour would count 1.
            Assert.True(colours.Count >= 4, $"The screenshot looks blank: {colours.Count} colour(s).");
        }
        finally
        {
            File.Delete(screenshot);
        }
    }
}
