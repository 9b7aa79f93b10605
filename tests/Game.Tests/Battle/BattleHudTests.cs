/*
 * Runs the battle scene with its HUD and reads the layout's elements by name to see what the
 * player would be shown. Each test steps the game into a state, then compares label texts, display
 * styles or log lines. Saved data is written before the first step so that the battle starts from
 * it.
 */
using Engine.Diagnostics;
using Engine.UI;

/// <summary>What the battle shows through the HUD: the enemy's name, the boss countdown and the defeat pop-up.</summary>
public sealed class BattleHudTests
{
    [Fact]
    public void BossReachedByALevelUpCountsDownFromThirtyThenFailsIntoTheDefeatPopUp()
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)], withHud: true));
        // At level 9 with this damage, one tap kills the enemy and brings the level 10 boss. The
        // era runs to 1000, so it does not change on the way.
        SaveSystem.SaveData(new Data { currentLevel = 9, damage = 1e9f }, "PlayerData");
        game.Step();
        Element root = Root(game);
        Element countdown = root.Query<Element>("BossTimerContainer")!;
        Label timer = root.Query<Label>("Timer")!;

        game.TapEnemy();
        game.StepSeconds(0.5f);
        Assert.IsType<BossEnemy>(game.Enemy);
        Assert.Equal("30", timer.Text);
        Assert.Equal(DisplayMode.Flex, countdown.Style.Display);

        game.StepSeconds(29f);
        Assert.Equal("1", timer.Text);
        using LogCapture log = new();
        game.StepSeconds(1f);

        // Running out of time drops the level from 10 back to 1.
        Assert.Equal(1, game.Record.currentLevel);
        Assert.Equal(DisplayMode.None, countdown.Style.Display);
        Assert.Contains("[UIADS] CALLED", log.Warnings);
        Assert.Equal("Defeated!", root.Query<Label>("headerTitle")!.Text);
    }

    [Fact]
    public void TheEnemysNameShowsWithoutItsCopyMark()
    {
        using GameHarness game = new(BattleScene.Create(withHud: true));

        game.Step(2);

        Assert.Equal("Normal(Clone)", game.Enemy!.Name);
        Assert.Equal("Normal", Root(game).Query<Label>("EnemyName")!.Text);
    }

    [Fact]
    public void WithNoEnemyOnTheScreenTheNameIsLeftAlone()
    {
        using GameHarness game = new(BattleScene.Create([], withHud: true));
        using LogCapture log = new();

        game.Step(10);

        // Ten frames give exactly one error, so the empty era table is not reported every frame
        // and the name label adds no error of its own.
        Assert.Equal(["[GameManager] No EraConfig found for current level!"], log.Errors);
    }

    private static Element Root(GameHarness game) => game.World.FindFirst<LayoutDocument>()!.Root;
}
