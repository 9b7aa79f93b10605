namespace Desktop.Tests;

/// <summary>
/// The HUD in the game's real window on the virtual display: a tap on the enemy lands through it, a menu panel
/// slides over the enemy until its button closes it again, and the last frame shows the counters, the level strip,
/// the enemy's name and its health bar. Points are given in the 1,080 x 1,920 layout and mapped onto the window.
/// </summary>
public sealed class HudWindowTests
{
    [Fact]
    public void TheMenuPanelCoversTheEnemyUntilItsButtonClosesItAndTheHudShowsTheBattle()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string screenshot = Path.Combine(Path.GetTempPath(), $"alamat-hud-{Guid.NewGuid():N}.png");
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.Game, "--skip-intro", "--screenshot", screenshot);
        try
        {
            ulong window = run.FindWindow();
            run.WaitForLine(GameLog.Ready);
            WindowLayout layout = new(ProgramUnderTest.WindowSize(window));
            (int X, int Y) enemy = layout.ToWindow(700, 1000);
            (int X, int Y) tapButton = layout.ToWindow(178, 1816);

            // Once taps land, a second one lets the first frames' set-up pass before the menu is used.
            int hits = ClickUntilHit(run, window, enemy, ClickUntilHit(run, window, enemy, 0));

            // A press shorter than a frame can be lost on a busy machine, so the button is pressed again until its
            // panel stops the taps; a panel that opens but lets taps through fails every attempt.
            bool covered = false;
            for (int attempt = 0; attempt < 4 && !covered; attempt++)
            {
                ProgramUnderTest.Click(window, tapButton.X, tapButton.Y);
                Thread.Sleep(800);
                for (int i = 0; i < 3; i++)
                {
                    ProgramUnderTest.Click(window, enemy.X, enemy.Y);
                }

                Thread.Sleep(500);
                covered = GameLog.Hits(run) == hits;
                hits = GameLog.Hits(run);
            }

            Assert.True(covered, $"Taps still reached the enemy after the tap panel's button was clicked. Output:\n{run.Output}");

            bool reachable = false;
            for (int attempt = 0; attempt < 4 && !reachable; attempt++)
            {
                ProgramUnderTest.Click(window, tapButton.X, tapButton.Y);
                Thread.Sleep(800);
                reachable = TryClickUntilHit(run, window, enemy, hits, attempts: 3);
            }

            Assert.True(reachable, $"Taps did not reach the enemy after the tap panel's button was clicked again. Output:\n{run.Output}");

            ProgramUnderTest.CloseWindow(window);
            Assert.Equal(0, run.WaitForExit());
            LayoutPicture frame = new(screenshot, layout);
            Assert.True(frame.Count(115, 50, 200, 115, IsCounterText) > 20, "No gold counter text in the top left corner.");
            Assert.True(frame.Count(560, 40, 640, 70, IsStripGold) > 20, "No level strip at the top.");
            Assert.True(frame.Count(420, 270, 660, 325, IsNameText) > 20, "No enemy name above the health bar.");
            Assert.True(frame.Count(200, 350, 400, 380, IsHealthRed) > 100, "No red health bar under the enemy's name.");
            Assert.Equal(0, frame.Count(300, 1000, 780, 1200, IsPanelBlue));
        }
        finally
        {
            File.Delete(screenshot);
        }
    }

    /// <summary>Clicks the enemy until one more tap is accepted than <paramref name="before"/>; the first frames may miss a click.</summary>
    private static int ClickUntilHit(ProgramUnderTest run, ulong window, (int X, int Y) at, int before)
    {
        Assert.True(TryClickUntilHit(run, window, at, before, attempts: 10), $"Clicking the enemy at {at} did not hit it. Output:\n{run.Output}");
        return GameLog.Hits(run);
    }

    private static bool TryClickUntilHit(ProgramUnderTest run, ulong window, (int X, int Y) at, int before, int attempts)
    {
        for (int attempt = 0; attempt < attempts; attempt++)
        {
            ProgramUnderTest.Click(window, at.X, at.Y);
            for (int wait = 0; wait < 10 && GameLog.Hits(run) <= before; wait++)
            {
                Thread.Sleep(100);
            }

            if (GameLog.Hits(run) > before)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsCounterText((byte R, byte G, byte B) c) => c.R > 230 && c.G > 200 && c.B is > 120 and < 200;

    private static bool IsStripGold((byte R, byte G, byte B) c) => c.R > 200 && c.G is > 150 and < 230 && c.B < 120;

    private static bool IsNameText((byte R, byte G, byte B) c) => c.R > 235 && c.G > 225 && c.B > 195;

    private static bool IsHealthRed((byte R, byte G, byte B) c) => c.R > 150 && c.G < c.R / 2 && c.B < c.R / 2;

    private static bool IsPanelBlue((byte R, byte G, byte B) c) => Math.Abs(c.R - 35) < 8 && Math.Abs(c.G - 52) < 8 && Math.Abs(c.B - 74) < 8;
}
