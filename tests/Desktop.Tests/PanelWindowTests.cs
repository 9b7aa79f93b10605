using System.Globalization;
using Engine.Storage;

namespace Desktop.Tests;

/// <summary>
/// The tap panel in the game's real window: gold earned by tapping the first enemy to death buys a tap-damage
/// upgrade through the tap sheet, opened and used by real clicks. Two runs on one data folder each end on the open
/// sheet, before and after the purchase, so their screenshots show what the purchase changed. Points are given in
/// the 1,080 x 1,920 layout.
/// </summary>
[Collection(DataFolderCollection.Name)]
public sealed class PanelWindowTests
{
    // Written at every kill, with the health whose tenth a normal enemy pays in gold.
    private const string KillPaid = "[MAXHEALTH AT GOLD]";
    private const string Bought = "[Character] Damage increased! New Damage: 1.1";

    // The gold counter's figure, the tap row's damage figure and its buy button, in the layout.
    private static readonly (float Left, float Top, float Right, float Bottom) GoldFigure = (115, 50, 330, 115);
    private static readonly (float Left, float Top, float Right, float Bottom) DamageFigure = (300, 935, 560, 975);

    [Fact]
    public void GoldFromTheFirstKillBuysATapDamageUpgradeOnTheTapSheet()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string folder = Directory.CreateTempSubdirectory("alamat-panel-").FullName;
        string before = Path.Combine(folder, "before.png");
        string after = Path.Combine(folder, "after.png");
        try
        {
            float goldBefore = EarnGoldAndLookAtTheSheet(folder, before);
            (float goldAfter, float paid, WindowLayout layout) = BuyOnTheSheet(folder, after);

            // The purchase took its 10 gold; the heroes' kills and the time away may have paid some since.
            Assert.Equal(goldBefore - 10f + paid, goldAfter, 0.01f);
            Data saved = SaveSystem.LoadData<Data>("PlayerData")!;
            // Bought at stage level 2: the price grows from 10 by 1.1 squared.
            Assert.Equal((1, 12, 1.1f), (saved.tapLevel, saved.tapDamageCost, saved.damage));

            // The same sheet before and after: the gold counter and the damage figure read otherwise.
            LayoutPicture first = new(before, layout);
            LayoutPicture second = new(after, layout);
            Assert.True(first.Count(300, 880, 560, 930, IsRowTitle) > 30, "No \"Tap Damage\" row title on the open sheet.");
            Assert.True(second.Count(300, 880, 560, 930, IsRowTitle) > 30, "No \"Tap Damage\" row title on the sheet after the purchase.");
            Assert.True(first.Count(DamageFigure, IsStatRed) > 30, "No damage figure on the tap row.");
            Assert.True(first.Differences(second, DamageFigure) > 40, "The damage figure did not change with the purchase.");
            Assert.True(first.Differences(second, GoldFigure) > 40, "The gold counter did not change with the purchase.");

            // The next price (12) is out of reach unless the heroes paid it meanwhile: its buy button shows which.
            Func<(byte R, byte G, byte B), bool> buttonFace = saved.gold < 12f ? IsDisabledGrey : IsBuyGreen;
            Assert.True(second.Count(790, 895, 1015, 1005, buttonFace) > 1500, $"The tap row's buy button does not look {(saved.gold < 12f ? "disabled" : "affordable")}.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>From a fresh start, taps the first enemy to death, opens the tap sheet and quits; the gold saved at quit.</summary>
    private static float EarnGoldAndLookAtTheSheet(string folder, string screenshot)
    {
        using ProgramUnderTest run = ProgramUnderTest.StartOn(ProgramUnderTest.Game, folder, "--skip-intro", "--screenshot", screenshot);
        ulong window = run.FindWindow();
        run.WaitForLine(GameLog.Ready);
        WindowLayout layout = new(ProgramUnderTest.WindowSize(window));
        (int X, int Y) enemy = layout.ToWindow(700, 1000);

        // A hundred health at one damage a tap (more on a critical hit).
        for (int burst = 0; !run.Output.Contains(KillPaid, StringComparison.Ordinal); burst++)
        {
            Assert.True(burst < 60, $"The first enemy did not fall to 600 taps. Output:\n{run.Output}");
            ProgramUnderTest.InstantClick(window, enemy.X, enemy.Y, times: 10);
            Thread.Sleep(150);
        }

        OpenTapSheet(run, window, layout);
        ProgramUnderTest.CloseWindow(window);
        Assert.Equal(0, run.WaitForExit());
        return SavedGold(folder);
    }

    /// <summary>Starts again, opens the tap sheet, buys a tap-damage upgrade and quits: the gold saved at quit and what the game paid meanwhile.</summary>
    private static (float Gold, float Paid, WindowLayout Layout) BuyOnTheSheet(string folder, string screenshot)
    {
        using ProgramUnderTest run = ProgramUnderTest.StartOn(ProgramUnderTest.Game, folder, "--skip-intro", "--screenshot", screenshot);
        ulong window = run.FindWindow();
        run.WaitForLine(GameLog.Ready);
        WindowLayout layout = new(ProgramUnderTest.WindowSize(window));
        OpenTapSheet(run, window, layout);
        (int X, int Y) buy = layout.ToWindow(903, 950);
        run.ClickUntilLogged(window, buy.X, buy.Y, Bought);
        Thread.Sleep(300);
        ProgramUnderTest.CloseWindow(window);
        Assert.Equal(0, run.WaitForExit());

        Assert.Single(run.LinesWith(Bought));
        float kills = run.LinesWith(KillPaid).Sum(line => Number(line, KillPaid) * 0.1f);
        float away = run.LinesWith("[Offline Earnings]").Sum(line => Number(line, "Gold: "));
        return (SavedGold(folder), kills + away, layout);
    }

    /// <summary>
    /// Clicks the tap sheet's menu button until the sheet covers the enemy: a press shorter than a frame can be lost on
    /// a busy machine, and while the sheet is down a tap on the enemy still lands.
    /// </summary>
    private static void OpenTapSheet(ProgramUnderTest run, ulong window, WindowLayout layout)
    {
        (int X, int Y) menu = layout.ToWindow(178, 1816);
        (int X, int Y) underSheet = layout.ToWindow(700, 1000);
        for (int attempt = 0; attempt < 4; attempt++)
        {
            ProgramUnderTest.Click(window, menu.X, menu.Y);
            Thread.Sleep(800);
            int hits = GameLog.Hits(run);
            ProgramUnderTest.Click(window, underSheet.X, underSheet.Y);
            Thread.Sleep(500);
            if (GameLog.Hits(run) == hits)
            {
                return;
            }
        }

        Assert.Fail($"The tap sheet did not cover the enemy after four clicks on its menu button. Output:\n{run.Output}");
    }

    /// <summary>The gold of the player record a run saved at quit.</summary>
    private static float SavedGold(string folder)
    {
        DataFolder.Location = folder;
        return SaveSystem.LoadData<Data>("PlayerData")!.gold;
    }

    /// <summary>The number that follows <paramref name="marker"/> in a log line, up to the next comma or the end.</summary>
    private static float Number(string line, string marker) =>
        float.Parse(line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Split(',')[0], CultureInfo.InvariantCulture);

    private static bool IsRowTitle((byte R, byte G, byte B) c) => c.R is > 50 and < 110 && c.G is > 25 and < 70 && c.B < 50;

    private static bool IsStatRed((byte R, byte G, byte B) c) => c.R is > 110 and < 170 && c.G < 60 && c.B is > 25 and < 75;

    private static bool IsDisabledGrey((byte R, byte G, byte B) c) => c.R > 100 && Math.Abs(c.R - c.G) < 10 && Math.Abs(c.G - c.B) < 10 && c.R < 190;

    private static bool IsBuyGreen((byte R, byte G, byte B) c) => c.G > 140 && c.G > c.R + 30 && c.G > c.B + 40;
}
