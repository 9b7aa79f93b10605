using System.Globalization;
using Engine.Storage;

namespace Desktop.Tests;

/// <summary>
/// The tap panel in the game's real window: gold earned by tapping the first enemy to death buys a tap-damage
/// upgrade through the tap sheet, opened and used by real clicks. Points are given in the 1,080 x 1,920 layout.
/// </summary>
[Collection(DataFolderCollection.Name)]
public sealed class PanelWindowTests
{
    // Written at every kill, with the health whose tenth a normal enemy pays in gold.
    private const string KillPaid = "[MAXHEALTH AT GOLD]";
    private const string Bought = "[Character] Damage increased! New Damage: 1.1";

    [Fact]
    public void GoldFromTheFirstKillBuysATapDamageUpgradeOnTheTapSheet()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string screenshot = Path.Combine(Path.GetTempPath(), $"alamat-panel-{Guid.NewGuid():N}.png");
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.Game, "--screenshot", screenshot);
        try
        {
            ulong window = run.FindWindow();
            run.WaitForLine("[Character] Player initialized with damage: 1");
            WindowLayout layout = new(ProgramUnderTest.WindowSize(window));
            (int X, int Y) enemy = layout.ToWindow(700, 1000);
            (int X, int Y) tapSheet = layout.ToWindow(178, 1816);
            (int X, int Y) buy = layout.ToWindow(903, 950);

            // A hundred health at one damage a tap (more on a critical hit).
            for (int burst = 0; !run.Output.Contains(KillPaid, StringComparison.Ordinal); burst++)
            {
                Assert.True(burst < 60, $"The first enemy did not fall to 600 taps. Output:\n{run.Output}");
                ProgramUnderTest.InstantClick(window, enemy.X, enemy.Y, times: 10);
                Thread.Sleep(150);
            }

            ProgramUnderTest.Click(window, tapSheet.X, tapSheet.Y);
            Thread.Sleep(800);
            run.ClickUntilLogged(window, buy.X, buy.Y, Bought);
            Thread.Sleep(300);
            ProgramUnderTest.CloseWindow(window);
            Assert.Equal(0, run.WaitForExit());

            // The gold of every kill so far, less the upgrade's 10.
            float earned = run.Output.Split('\n')
                .Where(line => line.Contains(KillPaid, StringComparison.Ordinal))
                .Sum(line => float.Parse(line[(line.IndexOf(KillPaid, StringComparison.Ordinal) + KillPaid.Length)..], CultureInfo.InvariantCulture) * 0.1f);
            Assert.Single(run.Output.Split('\n'), line => line.Contains(Bought, StringComparison.Ordinal));
            DataFolder.Location = run.DataFolder;
            Data saved = SaveSystem.LoadData<Data>("PlayerData")!;
            // Bought at stage level 2: the price grows from 10 by 1.1 squared.
            Assert.Equal((1, 12, 1.1f), (saved.tapLevel, saved.tapDamageCost, saved.damage));
            Assert.Equal(earned - 10f, saved.gold, 0.01f);

            // The sheet is open on the tap row, its buy button grey while the next price (12) is out of reach.
            LayoutPicture frame = new(screenshot, layout);
            Assert.True(frame.Count(300, 880, 560, 930, IsRowTitle) > 30, "No \"Tap Damage\" row title on the open sheet.");
            Assert.True(frame.Count(300, 935, 560, 975, IsStatRed) > 30, "No damage figure on the tap row.");
            Func<(byte R, byte G, byte B), bool> buttonFace = saved.gold < 12f ? IsDisabledGrey : IsBuyGreen;
            Assert.True(frame.Count(790, 895, 1015, 1005, buttonFace) > 1500, $"The tap row's buy button does not look {(saved.gold < 12f ? "disabled" : "affordable")}.");
        }
        finally
        {
            File.Delete(screenshot);
        }
    }

    private static bool IsRowTitle((byte R, byte G, byte B) c) => c.R is > 50 and < 110 && c.G is > 25 and < 70 && c.B < 50;

    private static bool IsStatRed((byte R, byte G, byte B) c) => c.R is > 110 and < 170 && c.G < 60 && c.B is > 25 and < 75;

    private static bool IsDisabledGrey((byte R, byte G, byte B) c) => c.R > 100 && Math.Abs(c.R - c.G) < 10 && Math.Abs(c.G - c.B) < 10 && c.R < 190;

    private static bool IsBuyGreen((byte R, byte G, byte B) c) => c.G > 140 && c.G > c.R + 30 && c.G > c.B + 40;
}
