using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// The battle's effects in a real window, read back from the screenshot taken as the window closes: a click throws
/// a slash and floats its damage over the enemy, a kill floats the gold above it.
/// </summary>
public sealed class EffectsWindowTests
{
    // Logged a second into the battle, when the frames come steadily and a 40 ms press cannot fall inside one.
    private const string Running = "[GameManager] DisplayBannerWithDelay";
    private const string LevelUp = "[GameManager] Enemy max health increased to";

    // The game's view is ten units tall around y = 5; the enemy stands at x 0.9 with its feet at y 3.4.
    private const float ViewHeight = 10f;
    private const float ViewCentreY = 5f;

    [Fact]
    public void AClickOnTheEnemyShowsASlashAndItsDamageNumber()
    {
        ImageResult screenshot = Run(run =>
        {
            (ulong window, View view) = Open(run);

            // The enemy's face, so that the spark stays above the number, which shows at the enemy's feet and
            // floats 0.5 to 1 unit up in the next frame.
            ProgramUnderTest.Click(window, view.X(0.85f), view.Y(5.6f));
            ProgramUnderTest.CloseWindow(window);
        });

        // The slash leaves the player's sword arm toward the click: its pale blue crescent, left of the enemy.
        int slash = Count(screenshot, -1f, 0.4f, 3.8f, 5.4f, static (r, g, b) => b >= 230 && b - r >= 15 && b >= g);
        Assert.True(slash >= 20, $"No slash between the player and the enemy ({slash} pale blue pixels).");

        // The number is white, or yellow for a critical hit; nothing else there has either exact colour.
        int number = Count(screenshot, 0.3f, 1.5f, 3.1f, 4.9f, static (r, g, b) => (r, g, b) is (255, 255, 255) or (255, 235, 4));
        Assert.True(number >= 20, $"No damage number over the enemy ({number} white or yellow pixels).");
    }

    [Fact]
    public void AKillFloatsTheGoldAboveTheEnemy()
    {
        ImageResult screenshot = Run(run =>
        {
            (ulong window, View view) = Open(run);
            for (int clicks = 0; !run.Output.Contains(LevelUp, StringComparison.Ordinal); clicks++)
            {
                Assert.True(clicks < 600, $"The enemy did not die after {clicks} clicks. Output:\n{run.Output}");
                ProgramUnderTest.Click(window, view.X(0.85f), view.Y(4.8f));
            }

            // The gold text rises into view in the frame after the kill and shows for a second: close within it.
            Thread.Sleep(TimeSpan.FromMilliseconds(250));
            ProgramUnderTest.CloseWindow(window);
        });

        // "+ P10" in the gold text's own colour, risen above the enemy's head.
        int gold = Count(screenshot, 0f, 1.8f, 6.3f, 7.3f, static (r, g, b) => (r, g, b) is (255, 214, 64));
        Assert.True(gold >= 20, $"No gold text above the enemy ({gold} gold pixels).");
    }

    /// <summary>Runs the game with a screenshot at its close, drives it, and returns the screenshot once the game has exited.</summary>
    private static ImageResult Run(Action<ProgramUnderTest> drive)
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string screenshot = Path.Combine(Path.GetTempPath(), $"alamat-effects-{Guid.NewGuid():N}.png");
        try
        {
            using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.Game, "--skip-intro", "--screenshot", screenshot);
            drive(run);
            Assert.Equal(0, run.WaitForExit());
            return ProgramUnderTest.ReadPng(screenshot);
        }
        finally
        {
            File.Delete(screenshot);
        }
    }

    private static (ulong Window, View View) Open(ProgramUnderTest run)
    {
        ulong window = run.FindWindow();
        run.WaitForLine(Running);
        (int width, int height) = ProgramUnderTest.WindowSize(window);
        return (window, new View(width, height));
    }

    /// <summary>Pixels of the screenshot inside a rectangle of world units that pass <paramref name="test"/>.</summary>
    private static int Count(ImageResult image, float left, float right, float bottom, float top, Func<byte, byte, byte, bool> test)
    {
        View view = new(image.Width, image.Height);
        int count = 0;
        for (int y = Math.Max(0, view.Y(top)); y < Math.Min(image.Height, view.Y(bottom)); y++)
        {
            for (int x = Math.Max(0, view.X(left)); x < Math.Min(image.Width, view.X(right)); x++)
            {
                int i = ((y * image.Width) + x) * 3;
                if (test(image.Data[i], image.Data[i + 1], image.Data[i + 2]))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>World units to window pixels, as the game's camera maps them (x = 0 in the middle, y up).</summary>
    private readonly record struct View(int Width, int Height)
    {
        private float PixelsPerUnit => Height / ViewHeight;

        public int X(float world) => (int)MathF.Round((Width / 2f) + (world * PixelsPerUnit));

        public int Y(float world) => (int)MathF.Round((Height / 2f) - ((world - ViewCentreY) * PixelsPerUnit));
    }
}
