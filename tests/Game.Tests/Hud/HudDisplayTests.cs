/*
 * Drives the level strip, counters and health bar by direct calls or pointer clicks, then reads
 * text, inline styles and classes back from the layout. A HudWorld is stepped once before normal
 * use, because the UI root connects its displays to the layout in its first frame; one test calls
 * them earlier on purpose. Tests that expect a decimal point fix the culture first. The last tests
 * take an element out of the layout and check what is logged and what keeps working.
 */
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;

/// <summary>The level strip, the counters and the health bar over the game's layout document.</summary>
public sealed class HudDisplayTests
{
    private static readonly Color Red = Color.FromBytes(153, 0, 6);
    private static readonly Color Brown = Color.FromBytes(97, 76, 55);

    /// <summary>
    /// Multiples of ten are boss levels, and 15 shows that a multiple of five is not enough. Level
    /// 0 counts as one too, since 0 divides by ten without remainder, and its left neighbour is
    /// shown as -1 rather than cut off at zero.
    /// </summary>
    [Theory]
    [InlineData(1, "0", "1", "2", false)]
    [InlineData(10, "9", "10", "11", true)]
    [InlineData(15, "14", "15", "16", false)]
    [InlineData(20, "19", "20", "21", true)]
    [InlineData(0, "-1", "0", "1", true)]
    public void TheLevelStripShowsItsNeighboursAndTintsBossLevelsRed(int level, string previous, string current, string next, bool boss)
    {
        using CultureScope culture = new(CultureScope.Point);
        using HudWorld hud = HudWorld.Game();
        hud.Step();

        hud.Handler.LevelDisplay.UpdateLevelDisplay(level);

        Assert.Equal(previous, hud.Find<Label>("prevLevelDisplay").Text);
        Assert.Equal(current, hud.Find<Label>("LevelDisplay").Text);
        Assert.Equal(next, hud.Find<Label>("nextLevelDisplay").Text);
        Assert.Equal(boss ? Red : Brown, hud.Find<Label>("LevelDisplay").Style.Color);
        // Null means that no inline colour was set, so the neighbours keep whatever the style
        // sheets give them.
        Assert.Null(hud.Find<Label>("prevLevelDisplay").Style.Color);
        Assert.Null(hud.Find<Label>("nextLevelDisplay").Style.Color);
    }

    [Fact]
    public void CountersShowGoldAndDiwaInShortForm()
    {
        using CultureScope culture = new(CultureScope.Point);
        using HudWorld hud = HudWorld.Game();
        hud.Step();

        // Below a thousand the fraction is kept, while 1500 is divided by 1000 and shown as 1.5
        // with a k.
        hud.Handler.GoldDisplay.UpdateGold(999.5f);
        hud.Handler.GoldDisplay.UpdateDiwa(1_500f);

        Assert.Equal("999.5", hud.Find<Label>("GoldText").Text);
        Assert.Equal("1.5k", hud.Find<Label>("DiwaText").Text);
    }

    [Fact]
    public void TappingTheCountersAndTheScrollButtonTogglesTheirOwnClassOnly()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        Element icons = hud.Find<Element>("IconContainer");
        Element gold = hud.Find<Element>("GoldContainer");
        Element diwa = hud.Find<Element>("DiwaContainer");

        hud.Click(gold);
        Assert.True(gold.HasClass("goldShow"));
        Assert.False(diwa.HasClass("diwaShow"));
        Assert.False(icons.HasClass("iconShow"));

        // This click lands on the label, not on its container, yet the container's class must
        // toggle, so a tap on the number works as well.
        hud.Click(hud.Find<Label>("DiwaText"));
        hud.Click("scrollButton");
        Assert.True(gold.HasClass("goldShow"));
        Assert.True(diwa.HasClass("diwaShow"));
        Assert.True(icons.HasClass("iconShow"));

        // A second click takes the class off again. The diwa counter is not clicked a second time
        // and must keep its class.
        hud.Click("scrollButton");
        hud.Click(gold);
        Assert.False(icons.HasClass("iconShow"));
        Assert.False(gold.HasClass("goldShow"));
        Assert.True(diwa.HasClass("diwaShow"));
    }

    /// <summary>
    /// Columns are current health, maximum, expected fill percentage and expected text. 1234.7 of
    /// 2000 fills 61.735 percent, while the text drops the fraction and shortens 1234 to 1.2k. The
    /// fill is held between 0 and 100, but the text is only held at zero from below, so 150 of 100
    /// gives a full bar labelled 150. Huge values stop at the largest int, 2147483647, shown as
    /// 2.1B. A maximum that is zero, negative or not finite empties the bar, as does a current
    /// value that is not finite.
    /// </summary>
    public static TheoryData<float, float, float, string> HealthRows => new()
    {
        { 50f, 100f, 50f, "50" },
        { 150f, 100f, 100f, "150" },
        { -5f, 100f, 0f, "0" },
        { 0.5f, 100f, 0.5f, "0" },
        { 1_234.7f, 2_000f, 61.735f, "1.2k" },
        { 3e9f, 3e9f, 100f, "2.1B" },
        { 50f, 0f, 0f, "50" },
        { 50f, -10f, 0f, "50" },
        { float.NaN, 100f, 0f, "0" },
        { float.PositiveInfinity, 100f, 0f, "2.1B" },
        { 50f, float.NaN, 0f, "50" },
        { 50f, float.PositiveInfinity, 0f, "50" },
        { float.PositiveInfinity, float.PositiveInfinity, 0f, "2.1B" },
    };

    [Theory]
    [MemberData(nameof(HealthRows))]
    public void TheHealthBarFillsInProportionAndShowsWholeHitPoints(float current, float max, float percent, string hitPoints)
    {
        using CultureScope culture = new(CultureScope.Point);
        using HudWorld hud = HudWorld.Game();
        hud.Step();

        hud.Handler.HealthBarDisplay.EnemyTookDamage(current, max);
        // The call only sets a style; the resolved widths compared below follow when the next
        // frame lays the elements out.
        hud.Step();

        Element fill = hud.Find<Element>("EnemyHealthBar");
        Length width = Assert.IsType<Length>(fill.Style.Width);
        Assert.Equal(percent, width.Value, 3);
        // Checks the width on screen as well, so the percentage has to be taken from the track and
        // not from some wider parent.
        Assert.Equal(hud.Find<Element>("HealthTrack").ResolvedWidth * percent / 100f, fill.ResolvedWidth, 2);
        Assert.Equal(hitPoints, hud.Find<Label>("EnemyHP").Text);
    }

    [Fact]
    public void TheHealthBarIsShownAndHiddenAsAWhole()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        Element bar = hud.Find<Element>("EnemyHBContainer");

        // The display mode is set on the container, so the fill, the name and the number need no
        // switching of their own.
        hud.Handler.HealthBarDisplay.HideHealthBar();
        Assert.Equal(DisplayMode.None, bar.Style.Display);

        hud.Handler.HealthBarDisplay.ShowHealthBar();
        Assert.Equal(DisplayMode.Flex, bar.Style.Display);
    }

    /// <summary>
    /// The mark is removed wherever it stands, and the match is case sensitive. Trimming has to
    /// come after the removal: "  Orc (Clone) " still has a space behind Orc once the mark is gone.
    /// </summary>
    [Theory]
    [InlineData("Goblin(Clone)", "Goblin")]
    [InlineData("  Orc (Clone) ", "Orc")]
    [InlineData("(Clone)Kapre(Clone)", "Kapre")]
    [InlineData("Orc(clone)", "Orc(clone)")]
    public void TheEnemyNameDropsTheCopyMarkAndSurroundingSpace(string objectName, string shown)
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();

        hud.Handler.HealthBarDisplay.UpdateEnemyName(objectName);

        Assert.Equal(shown, hud.Find<Label>("EnemyName").Text);
    }

    [Fact]
    public void CallsBeforeTheUiRootsFirstFrameChangeNothingAndDoNotStopItsSetUp()
    {
        using CultureScope culture = new(CultureScope.Point);
        using LogCapture log = new();
        using HudWorld hud = HudWorld.Game();
        UIHandler root = hud.Handler;

        // No step has run yet, so the displays have no elements to write to, and each of these
        // calls has to return without throwing.
        root.LevelDisplay.UpdateLevelDisplay(7);
        root.GoldDisplay.UpdateGold(1_500f);
        root.GoldDisplay.UpdateDiwa(3f);
        root.HealthBarDisplay.HideHealthBar();
        root.HealthBarDisplay.EnemyTookDamage(10f, 100f);
        root.HealthBarDisplay.UpdateEnemyName("Goblin(Clone)");

        // These are the texts the layout document itself carries, and the null styles show that
        // nothing was written inline.
        Assert.Equal("1", hud.Find<Label>("LevelDisplay").Text);
        Assert.Null(hud.Find<Label>("LevelDisplay").Style.Color);
        Assert.Equal("0", hud.Find<Label>("GoldText").Text);
        Assert.Equal("0", hud.Find<Label>("DiwaText").Text);
        Assert.Null(hud.Find<Element>("EnemyHBContainer").Style.Display);
        Assert.Null(hud.Find<Element>("EnemyHealthBar").Style.Width);
        // Only the damage and name updates report the missing elements; the level, counter and
        // hide calls pass silently.
        Assert.Equal(
            ["[UIHandler] Cannot update EnemyHealthBar, it's null!", "[UIHandler] Cannot update Enemy Name!"],
            log.Errors);

        // The first frame does the set-up, after which the same calls take effect.
        hud.Step();
        root.GoldDisplay.UpdateGold(1_500f);
        root.HealthBarDisplay.UpdateEnemyName("Goblin(Clone)");

        Assert.Equal("1.5k", hud.Find<Label>("GoldText").Text);
        Assert.Equal("Goblin", hud.Find<Label>("EnemyName").Text);
        // Still the two errors from before, so neither the set-up nor the later calls logged
        // another.
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void ALayoutWithoutTheHitPointsLabelSaysSoOnceAndTheBarStillWorks()
    {
        using LogCapture log = new();
        using HudWorld hud = HudWorld.Without("EnemyHP");
        hud.Step();

        // Two updates are made so that a message logged on each update, rather than once, would
        // fail the single error check.
        hud.Handler.HealthBarDisplay.EnemyTookDamage(25f, 100f);
        hud.Handler.HealthBarDisplay.EnemyTookDamage(20f, 100f);
        hud.Step();

        string error = Assert.Single(log.Errors);
        Assert.Contains("\"EnemyHP\"", error);
        Assert.Equal(Length.Percent(20f), hud.Find<Element>("EnemyHealthBar").Style.Width);
    }

    [Fact]
    public void ALayoutWithoutTheHealthFillLogsEachUpdateAndLeavesTheHitPoints()
    {
        using LogCapture log = new();
        using HudWorld hud = HudWorld.Without("EnemyHealthBar");
        hud.Step();

        hud.Handler.HealthBarDisplay.EnemyTookDamage(25f, 100f);
        hud.Handler.HealthBarDisplay.EnemyTookDamage(20f, 100f);

        // Unlike the missing label, a missing fill is reported on each update, so two calls give
        // two messages.
        Assert.Equal(2, log.Errors.Count(e => e == "[UIHandler] Cannot update EnemyHealthBar, it's null!"));
        // The update gives up at the missing fill, before it writes the number.
        Assert.Equal(string.Empty, hud.Find<Label>("EnemyHP").Text);
    }

    [Fact]
    public void ALayoutWithoutTheScrollButtonSaysSoOnceAndEverythingElseIsSetUp()
    {
        using LogCapture log = new();
        using HudWorld hud = HudWorld.Without("scrollButton");
        hud.Step();

        // The gold counter and a menu button are clicked to prove that their handlers were
        // registered in spite of the missing button.
        hud.Click(hud.Find<Element>("GoldContainer"));
        hud.Click("HeroDPS");

        string error = Assert.Single(log.Errors);
        Assert.Contains("\"scrollButton\"", error);
        Assert.True(hud.Find<Element>("GoldContainer").HasClass("goldShow"));
        Assert.True(hud.Find<Element>("HeroPanel").HasClass("bottomsheet-up"));
    }
}
