/*
 * Takes one named element out of the game's layout, runs the HUD on what is left and checks both
 * the error log and the displays. Each row of the theory builds its own HUD, steps it so that
 * set-up runs, calls several displays directly, then clicks the buttons still in the tree. The log
 * is captured before the HUD is built, so errors from set-up and from later use are counted
 * together.
 */
using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// The game's layout with one needed element taken out: one error line names each element that is gone (once for
/// each display that needs it), and every display is still set up and keeps working in later frames.
/// </summary>
public sealed class MissingElementTests
{
    /// <summary>
    /// The first value is the element removed, the second the names expected in the error lines. A
    /// name listed twice stands for two error lines, as with "BurgerPanel".
    /// </summary>
    public static TheoryData<string, string[]> Rows => new()
    {
        { "EnemyHP", ["EnemyHP"] },
        { "GoldContainer", ["GoldContainer"] },
        { "DiwaContainer", ["DiwaContainer"] },
        { "IconContainer", ["IconContainer", "ads-button", "book-button"] },
        { "scrollButton", ["scrollButton"] },
        { "prevLevelDisplay", ["prevLevelDisplay"] },
        { "nextLevelDisplay", ["nextLevelDisplay"] },
        { "BurgerPanel", ["BurgerPanel", "BurgerPanel", "exit-icon", "ResetButton", "AudioSlider", "MusicSlider"] },
        { "DamagePanel", ["DamagePanel", "Test-button"] },
        { "WatchAdPopUp", ["No", "Yes", "WatchAdPopUp", "headerTitle", "AdsText"] },
        { "PrestigePopUp", ["PrestigePopUp", "PrestigeYes"] },
        { "PopUpDim", ["PopUpDim"] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachMissingElementIsNamedOnceAndTheRestOfTheHudWorks(string removed, string[] named)
    {
        using LogCapture log = new();
        using HudWorld hud = HudWorld.Without(removed);
        hud.Step(2);
        UIHandler root = hud.Handler;

        root.LevelDisplay.UpdateLevelDisplay(10);
        root.GoldDisplay.UpdateGold(12f);
        root.HealthBarDisplay.EnemyTookDamage(5f, 10f);
        root.AdsDisplay.DefeatedByBossWatchAds();
        foreach (Button button in Buttons(hud.Root))
        {
            hud.Click(button);
        }

        hud.During(() => root.BannerDisplay.ShowBossBanner("Boss Fight!"));

        Assert.Equal(named.Length, log.Errors.Count());
        // Counts must match per name: for "BurgerPanel" both sides are 2. The quotes in the
        // searched text stop a name from matching inside a longer one, and the total checked above
        // rules out further errors.
        Assert.All(named, name => Assert.Equal(named.Count(n => n == name), log.Errors.Count(e => e.Contains($"\"{name}\"", StringComparison.Ordinal))));
        Assert.Equal(DisplayMode.Flex, hud.Find<Element>("BossBanner").Style.Display);
        Assert.Equal("10", hud.Find<Label>("LevelDisplay").Text);
    }

    /// <summary>
    /// Walks depth first, giving a button before those nested in it and leaving out the starting
    /// element itself. It is lazy, so the caller's clicks happen while the tree is still being
    /// walked.
    /// </summary>
    private static IEnumerable<Button> Buttons(Element element)
    {
        foreach (Element child in element.Children)
        {
            if (child is Button button)
            {
                yield return button;
            }

            foreach (Button below in Buttons(child))
            {
                yield return below;
            }
        }
    }
}
