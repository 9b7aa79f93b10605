/// <summary>Prestige: the Diwa gain by level and the reset it performs.</summary>
public sealed class PrestigeTests
{
    /// <summary>
    /// The full gain fits 10 × log10(level), cut to a whole number: 57 gives 17.56 and so 17. Level
    /// 10 still pays nothing. The reduced gain fits a quarter of that with halves rounded to even:
    /// 10 gives 2.5 and so 2, 30 gives 7.5 and so 8.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, 0f)]
    [InlineData(11, 10f, 2f)]
    [InlineData(20, 13f, 3f)]
    [InlineData(57, 17f, 4f)]
    [InlineData(100, 20f, 5f)]
    [InlineData(1000, 30f, 8f)]
    public void GainGrowsWithTheLogOfTheLevelAndLosesMostOfItAtTheLastLevel(int level, float gain, float penalised)
    {
        using GameHarness game = new(BattleScene.Create());
        game.Step();
        PrestigeManager prestige = PrestigeManager.prestigeManager!;
        game.Record.currentLevel = level;

        // PrestigeGain compares the current level with lastLevel: only when both are equal does it
        // return the reduced amount.
        game.Record.lastLevel = level - 1;
        Assert.Equal(gain, prestige.PrestigeGain());
        game.Record.lastLevel = level;
        Assert.Equal(penalised, prestige.PrestigeGain());
    }

    [Fact]
    public void PrestigePaysDiwaAndResetsLevelAndGoldOnly()
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        SaveSystem.SaveData(new Data { currentLevel = 20, gold = 500f, damage = 3f }, "PlayerData");
        // The spawn in this frame sets lastLevel to 20, the case in which PrestigeGain returns 3
        // and not 13.
        game.Step();
        BaseEnemy boss = game.Enemy!;

        PrestigeManager.prestigeManager!.Prestige();

        Assert.Equal(53f, game.Record.diwa);
        Assert.Equal(1, game.Record.currentLevel);
        Assert.Equal(20, game.Record.lastLevel);
        Assert.Equal(0f, game.Record.gold);
        Assert.Equal(3f, game.Record.damage);
        Assert.Same(boss, game.Enemy);
        Assert.True(game.Record.isBossActive);
        // The reset changes the record in memory only; the stored one keeps level 20.
        Assert.Equal(20, SaveSystem.LoadData<Data>("PlayerData")!.currentLevel);
    }

    [Fact]
    public void FirstNormalEnemyAfterAPrestigeHasItsTemplateHealth()
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        SaveSystem.SaveData(new Data { currentLevel = 57, damage = 1e9f }, "PlayerData");
        game.Step();
        PrestigeManager.prestigeManager!.Prestige();

        game.TapEnemy();
        game.StepSeconds(0.5f);

        Assert.Equal(2, game.Record.currentLevel);
        // The level-up from 1 to 2 would hand on 121, but the first normal enemy after a prestige
        // starts at 100.
        Assert.Equal(100f, game.Enemy!.maxHealth);
        Assert.Equal(2, game.Record.lastLevel);
    }
}
