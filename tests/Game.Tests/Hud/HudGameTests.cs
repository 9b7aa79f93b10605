/*
 * Checks the HUD inside the full game of GameHarness, where its values come from the record, the
 * enemy and the level flow. A test that needs a certain start saves a Data before the first step,
 * since the record is read from it once the game runs. After two steps the HUD is ready, and Root,
 * Centre and Sounds then read the layout, find the point to tap and count playing clips. A few
 * tests call a display directly through UIHandler.instance to reach a state without playing up to
 * it.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.UI;

/// <summary>The HUD in the real game scene: what the battle pushes into it, the boss countdown and banner, the sounds.</summary>
public sealed class HudGameTests
{
    /// <summary>
    /// Compared for equality with logged warnings, so it has to match the banner's message to the
    /// letter.
    /// </summary>
    private const string NotReady = "Boss Banner not initialized yet. Call Initialize() first.";

    [Fact]
    public void TheHudFollowsTheRecordAndTheEnemyFrameByFrame()
    {
        using CultureScope culture = new(CultureScope.Point);
        using GameHarness game = new();
        game.Step(2);
        Element root = Root(game);
        // Taken from the live enemy, so the test does not depend on which one was spawned.
        string template = game.Enemy!.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);

        Assert.Equal("1", root.Query<Label>("LevelDisplay")!.Text);
        Assert.Equal("0", root.Query<Label>("GoldText")!.Text);
        Assert.Equal(template, root.Query<Label>("EnemyName")!.Text);
        Assert.Equal("100", root.Query<Label>("EnemyHP")!.Text);

        game.TapEnemy();
        float health = game.Enemy!.currentHealth;
        Assert.True(health < 100f);
        // The enemy starts with 100 health, so its remaining health and the fill percentage are
        // the same number.
        Assert.Equal(health, root.Query<Element>("EnemyHealthBar")!.Style.Width!.Value.Value, 3);

        // A panel that spends gold without telling the HUD: the next frame shows the record.
        game.Record.gold = 1_500f;
        game.Step();
        Assert.Equal("1.5k", root.Query<Label>("GoldText")!.Text);
    }

    [Fact]
    public void AGameThatStartsOnABossLevelShowsTheCountdownFromItsSecondTickAndNoBanner()
    {
        using LogCapture log = new();
        using GameHarness game = new();
        SaveSystem.SaveData(new Data { currentLevel = 10 }, "PlayerData");
        game.Step(2);
        Element root = Root(game);
        Element countdown = root.Query<Element>("BossTimerContainer")!;
        Assert.Equal(DisplayMode.None, countdown.Style.Display);

        // The countdown starts from 30 and stays hidden at first; one second later it appears with
        // 30 - 1 = 29.
        game.StepSeconds(1f);

        Assert.Equal(DisplayMode.Flex, countdown.Style.Display);
        Assert.Equal("29", root.Query<Label>("Timer")!.Text);
        // The banner is requested twice before it is initialised. Both requests end in a warning,
        // which is why no banner and no horn follow.
        Assert.Equal([NotReady, NotReady], log.Warnings.Where(w => w == NotReady));
        Assert.Equal(DisplayMode.None, root.Query<Element>("BossBanner")!.Style.Display);
        Assert.Equal(0, Sounds(game, "boss_horn"));
    }

    /// <summary>
    /// The first row meets all conditions, and each other row breaks one: no time left, a dead
    /// boss, or a level that is not a boss level.
    /// </summary>
    [Theory]
    [InlineData(10, 30, true, true)]
    [InlineData(10, 0, true, false)]
    [InlineData(10, 30, false, false)]
    [InlineData(11, 30, true, false)]
    public void TheCountdownShowsOnlyWhileABossFightRuns(int level, int time, bool isAlive, bool shown)
    {
        using GameHarness game = new();
        game.Step(2);
        Element root = Root(game);
        UIBossTimer display = UIHandler.instance!.BossTimerDisplay;
        game.Record.currentLevel = 10;
        // Shows the countdown at 12 on a boss level first, so the hidden cases must actively hide
        // it. The text staying at 12 proves that they leave the label alone.
        display.UpdateBossTimer(12, true);
        game.Record.currentLevel = level;

        display.UpdateBossTimer(time, isAlive);

        Assert.Equal(shown ? DisplayMode.Flex : DisplayMode.None, root.Query<Element>("BossTimerContainer")!.Style.Display);
        Assert.Equal(shown ? time.ToString() : "12", root.Query<Label>("Timer")!.Text);
    }

    [Fact]
    public void ALevelUpToABossLevelScrollsTheBannerRestartedOnceWithTwoHorns()
    {
        using GameHarness game = new();
        // The huge damage fells the level 9 enemy with a single tap, which raises the level to 10.
        SaveSystem.SaveData(new Data { currentLevel = 9, damage = 1e9f }, "PlayerData");
        game.Step(2);
        Element root = Root(game);
        Element banner = root.Query<Element>("BossBanner")!;
        Label text = root.Query<Label>("bossFightText")!;

        game.TapEnemy();
        Assert.Equal(10, game.Record.currentLevel);
        Assert.Equal(DisplayMode.Flex, banner.Style.Display);
        Assert.Equal("Boss Fight! - Boss Fight! - Boss Fight! -", text.Text);

        int restarts = 0;
        // Starts at the largest value so that the first position read cannot count as a restart.
        float previous = float.MaxValue;
        for (int frame = 0; frame < 60 && restarts < 2; frame++)
        {
            game.Step();
            // The text moves left, so its offset shrinks from frame to frame and a larger one
            // means it jumped back to the start. A missing offset repeats the previous value and
            // counts as no movement.
            float left = text.Style.Left?.Value ?? previous;
            restarts += left > previous ? 1 : 0;
            previous = left;
        }

        // The loop would stop at a second restart, so exactly one means the text did not start
        // over again within the 60 frames.
        Assert.Equal(1, restarts);
        Assert.Equal(2, Sounds(game, "boss_horn"));
    }

    [Fact]
    public void TheBossCountdownRunningOutOpensTheDefeatOfferWithoutADim()
    {
        // A boss far beyond what the heroes of that level can fell in 30 seconds.
        using LogCapture log = new();
        using GameHarness game = new();
        SaveSystem.SaveData(new Data { currentLevel = 50 }, "PlayerData");
        game.Step(2);

        // One second more than the 30 second countdown, so it has surely run out.
        game.StepSeconds(31f);

        Element root = Root(game);
        Assert.True(game.Record.currentLevel < 50);
        // The pop-up is closed while it has the "ads" class, so its absence means the offer is
        // open.
        Assert.False(root.Query<Element>("WatchAdPopUp")!.HasClass("ads"));
        Assert.Equal("Defeated!", root.Query<Label>("headerTitle")!.Text);
        Assert.Single(log.Warnings, w => w == "[UIADS] CALLED");
        Assert.Equal(DisplayMode.None, root.Query<Element>("PopUpDim")!.Style.Display);
    }

    [Fact]
    public void MenuClicksSoundTheMenuClickAndPopUpButtonsTheButtonClick()
    {
        using GameHarness game = new();
        game.Step(2);
        Element root = Root(game);

        game.Tap(Centre(root.Query<Button>("HeroDPS")!));
        Assert.Equal(1, Sounds(game, "menu_click"));

        UIHandler.instance!.AdsDisplay.DefeatedByBossWatchAds();
        // Gives the opened pop-up a frame to be laid out before the position of its button is
        // read.
        game.Step();
        game.Tap(Centre(root.Query<Button>("No")!));
        Assert.Equal(1, Sounds(game, "button_click"));
        Assert.True(root.Query<Element>("WatchAdPopUp")!.HasClass("ads"));
    }

    [Fact]
    public void AnOpenPanelTakesTheTapsThatWouldHitTheEnemyUntilItsButtonClosesIt()
    {
        using GameHarness game = new();
        game.Step(2);
        Button tapPanel = Root(game).Query<Button>("TapDamage")!;

        game.Tap(Centre(tapPanel));
        // Lets the panel finish sliding, so that it covers the enemy when the tap comes.
        game.StepSeconds(0.5f);
        game.TapEnemy();
        // Full health shows that the panel took the tap.
        Assert.Equal(100f, game.Enemy!.currentHealth);

        game.Tap(Centre(tapPanel));
        game.StepSeconds(0.5f);
        game.TapEnemy();
        Assert.True(game.Enemy!.currentHealth < 100f);
    }

    private static Element Root(GameHarness game) => game.World.FindFirst<UIHandler>()!.Get<LayoutDocument>()!.Root;

    /// <summary>
    /// Uses the resolved rectangle, so the element must have been laid out by an earlier step. An
    /// element at x 100 with width 40 gives 120.
    /// </summary>
    private static System.Numerics.Vector2 Centre(Element element) =>
        new(element.ResolvedRect.X + element.ResolvedRect.Width / 2f, element.ResolvedRect.Y + element.ResolvedRect.Height / 2f);

    /// <summary>How many sound sources are playing the named clip.</summary>
    private static int Sounds(GameHarness game, string clip) =>
        game.World.FindAll<SoundSource>().Count(s => s.Clip?.Name == clip && s.IsPlaying);
}
