/*
 * Checks how the level moves and what each level spawns. GameManager takes the level from the
 * saved record, picks an era, and spawns a normal, hard or boss enemy; a kill or a direct
 * NextLevel raises the level and works out new health, and the next enemy follows after a delay.
 * Boss levels also start a 30 s countdown that throws the player back when it runs out. Tests
 * write the record before the first step, since that frame loads it and makes the first spawn, and
 * the quit tests read back what was saved.
 */
using Engine.Diagnostics;

/// <summary>The level loop: health at level-ups and spawns, the era lookup, the boss countdown and failure.</summary>
public sealed class LevelLoopTests
{
    /// <summary>
    /// Health is 100 times 1.1 to the power of the level, times 2.5 on hard levels (5, 15, 25) and
    /// 5 on boss levels (10, 20), rounded to a whole number. Level 5 gives 161.051 times 2.5 =
    /// 402.6, so 403. Results above the largest int are held there: the rows pair the last level of
    /// each kind that fits, such as 177, with the next one that does not, 178.
    /// </summary>
    public static TheoryData<int, float> LevelUpHealth => new()
    {
        { 2, 121f },
        { 5, 403f },
        { 10, 1297f },
        { 58, 25164f },
        { 177, 2.1208352E+09f },
        { 178, int.MaxValue },
        { 165, 1.6894083E+09f },
        { 175, int.MaxValue },
        { 160, 2.097979E+09f },
        { 170, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(LevelUpHealth))]
    public void LevelUpGivesTheDyingEnemyTheNewLevelsRoundedHealth(int newLevel, float expected)
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        // Starts one level below, so that a single NextLevel lands on the level under test.
        SaveSystem.SaveData(new Data { currentLevel = newLevel - 1 }, "PlayerData");
        game.Step();
        // Kept from before the level-up, since it is this enemy, not its successor, that gets the
        // new health.
        BaseEnemy dying = game.Enemy!;

        game.Game.NextLevel();

        Assert.Equal(newLevel, game.Record.currentLevel);
        Assert.Equal(expected, dying.maxHealth);
        Assert.Equal(expected, dying.currentHealth);
    }

    [Theory]
    [InlineData(2, "121")]

    // 10198024 has eight digits; the log prints seven.
    [InlineData(121, "1.019802E+07")]
    public void LevelUpLogsTheNewHealth(int newLevel, string health)
    {
        using CultureScope culture = new(CultureScope.Point);
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        SaveSystem.SaveData(new Data { currentLevel = newLevel - 1 }, "PlayerData");
        game.Step();
        using LogCapture log = new();

        game.Game.NextLevel();

        // The whole list is compared, so the order and the repeated first line are part of what is
        // checked.
        Assert.Equal(["[MAX HEALTH]" + health, "[MAX HEALTH]" + health, "[INCRESE] Stored NormalEnemy health: " + health], log.Warnings);
        Assert.Contains("[GameManager] Enemy max health increased to " + health, log.Infos);
    }

    /// <summary>
    /// No level-up has run yet, so there is no stored health to take over. Hard and boss enemies
    /// work theirs out from the level and keep the fraction, 402.62756 where a level-up gives 403,
    /// while a normal enemy keeps its template's 100 even at level 57.
    /// </summary>
    [Theory]
    [InlineData(5, "Hard", 402.62756f)]
    [InlineData(10, "Boss", 1296.8715f)]
    [InlineData(57, "Normal", 100f)]
    public void FirstSpawnOfARunScalesHardAndBossButNotNormal(int level, string kind, float expected)
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        SaveSystem.SaveData(new Data { currentLevel = level }, "PlayerData");

        game.Step();

        Assert.Equal(kind + "(Clone)", game.Enemy!.Name);
        Assert.Equal(expected, game.Enemy.maxHealth);
        Assert.Equal(expected, game.Enemy.currentHealth);
        // The first spawn also writes the level it was made for into lastLevel.
        Assert.Equal(level, game.Record.lastLevel);
    }

    [Fact]
    public void NextNormalEnemyTakesOverTheLevelUpHealth()
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        SaveSystem.SaveData(new Data { currentLevel = 57, damage = 1e9f }, "PlayerData");
        game.Step();

        game.TapEnemy();
        game.StepSeconds(0.5f);

        Assert.Equal(58, game.Record.currentLevel);
        Assert.IsType<NormalEnemy>(game.Enemy);
        // The kill at level 57 stored the health for level 58, and the next normal enemy takes it
        // over instead of the template's 100.
        Assert.Equal(25164f, game.Enemy!.maxHealth);
        Assert.Equal(25164f, game.Enemy.currentHealth);
    }

    /// <summary>
    /// Level 10 still belongs to the era ending at 10 and level 11 goes to the next. Level 31 is
    /// past both ends and stays with the last era.
    /// </summary>
    [Theory]
    [InlineData(31, "Late")]
    [InlineData(10, "Early")]
    [InlineData(11, "Late")]
    public void EraIsTheFirstWhoseEndLevelIsReachedElseTheLast(int level, string era)
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(10, prefix: "Early"), BattleScene.Era(20, prefix: "Late")]));
        SaveSystem.SaveData(new Data { currentLevel = level }, "PlayerData");

        game.Step();

        Assert.StartsWith(era, game.Enemy!.Name);
    }

    [Fact]
    public void EmptyEraTableLogsAtEverySpawnAndLeavesNoEnemy()
    {
        using GameHarness game = new(BattleScene.Create([]));
        using LogCapture log = new();
        game.Step();

        game.Game.SpawnEnemy();

        // One error comes from the spawn in the first step and one from the direct call, so the
        // message is repeated and not held back after the first.
        Assert.Equal(2, log.Errors.Count(e => e == "[GameManager] No EraConfig found for current level!"));
        Assert.Null(game.Enemy);
    }

    /// <summary>
    /// Without a boss template the spawn takes a hard enemy, or a normal one if there is no hard
    /// one either. The countdown follows the level and not the enemy's type, so after 30 s level 10
    /// still falls to 1.
    /// </summary>
    [Theory]
    [InlineData(true, "Hard")]
    [InlineData(false, "Normal")]
    public void BossLevelWithoutBossTemplateFallsBackAndStillCountsDown(bool hard, string kind)
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(100, hard: hard, boss: false)]));
        SaveSystem.SaveData(new Data { currentLevel = 10 }, "PlayerData");

        game.Step();

        Assert.Equal(kind + "(Clone)", game.Enemy!.Name);
        Assert.True(game.Record.isBossActive);
        game.StepSeconds(30f);
        Assert.Equal(1, game.Record.currentLevel);
    }

    [Fact]
    public void EraWithoutAnyTemplateLogsTheMissingTemplate()
    {
        // The era itself is found, since its end level covers level 1, but it holds no templates.
        // That leads to a different error from the one for an empty table.
        GameManager.EraConfig empty = new() { eraEndLevel = 10 };
        using GameHarness game = new(BattleScene.Create([empty]));
        using LogCapture log = new();

        game.Step();

        Assert.Contains("[GameManager] Enemy prefab is missing!", log.Errors);
        Assert.Null(game.Enemy);
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(20, 11)]
    public void BossCountdownRunningOutThrowsTheLevelBackNine(int level, int expected)
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        SaveSystem.SaveData(new Data { currentLevel = level }, "PlayerData");
        game.Step();

        // The two waits lie on either side of the 30 s limit: at 29.9 s the level still stands,
        // and 0.2 s later it has dropped by nine.
        game.StepSeconds(29.9f);
        Assert.Equal(level, game.Record.currentLevel);
        game.StepSeconds(0.2f);

        Assert.Equal(expected, game.Record.currentLevel);
        Assert.IsType<NormalEnemy>(game.Enemy);
        // Being thrown back is not a level-up, so no new health was stored and the normal enemy
        // has its template's 100.
        Assert.Equal(100f, game.Enemy!.maxHealth);
        Assert.True(game.Record.isBossActive);

        // No countdown runs for the thrown-back level: another 30 s change nothing.
        game.StepSeconds(31f);
        Assert.Equal(expected, game.Record.currentLevel);
    }

    [Fact]
    public void BossKilledInTheFrameTheCountdownWouldEndIsDefeated()
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        SaveSystem.SaveData(new Data { currentLevel = 10, damage = 1e9f }, "PlayerData");
        game.Step();

        // The countdown started in frame 1 and runs out in the frame 30 s later; the tap lands in that frame.
        int lastFrameBefore = (int)MathF.Round(30f / GameHarness.FrameTime);
        // One frame has already run, so this stops at the last frame before the countdown ends,
        // and the next step is the one where tap and timeout meet.
        game.Step(lastFrameBefore - 1);
        Assert.Equal(10, game.Record.currentLevel);
        // The tap is lined up by hand and played by the single step below, so that it lands in
        // exactly that frame.
        game.Input.Tap(game.EnemyScreenPosition());
        game.Step();

        Assert.Equal(11, game.Record.currentLevel);
        Assert.False(game.Record.isBossActive);
        // A countdown still running would throw the level back to 2 in this time.
        game.StepSeconds(1f);
        Assert.Equal(11, game.Record.currentLevel);
    }

    [Fact]
    public void TwoLevelUpsWithinTheSpawnDelaySpawnTwiceEachReplacingTheLast()
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        SaveSystem.SaveData(new Data { damage = 1e9f }, "PlayerData");
        game.Step();
        BaseEnemy first = game.Enemy!;

        game.TapEnemy();
        // The second tap hits the enemy already dead, which was refilled to 121 health and dies
        // again, so a second spawn is set off before the first has happened.
        game.TapEnemy();
        Assert.Equal(3, game.Record.currentLevel);
        game.StepSeconds(0.5f);

        // Inactive objects are included, so an old enemy that was only hidden and not destroyed
        // would be found too.
        List<BaseEnemy> alive = game.World.FindAll<BaseEnemy>(includeInactive: true);
        Assert.Single(alive);
        Assert.NotSame(first, alive[0]);
        Assert.Same(game.Enemy, alive[0]);
        Assert.True(first.IsDestroyed);
        Assert.Equal(3, game.Record.lastLevel);
    }

    [Fact]
    public void QuitOnABossLevelSavesTheLevelBeforeItAndTheBossHealth()
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        SaveSystem.SaveData(new Data { currentLevel = 20 }, "PlayerData");
        game.Step();
        float bossHealth = game.Enemy!.maxHealth;
        // Only active heroes count towards the saved damage: 7 is stored, not 107.
        game.Game.allHeroStats.Add(new HeroStatsRuntime { heroDamage = 7f, isActive = true });
        game.Game.allHeroStats.Add(new HeroStatsRuntime { heroDamage = 100f, isActive = false });

        game.Quit();

        // The saved level steps back from boss level 20 to 19, while the health stored for offline
        // earnings is still the boss's.
        Assert.Equal(19, SaveSystem.LoadData<Data>("PlayerData")!.currentLevel);
        OfflineEarningsData offline = SaveSystem.LoadData<OfflineEarningsData>("OfflineEarnings")!;
        Assert.Equal(bossHealth, offline.savedEnemyMaxHealth);
        Assert.Equal(7f, offline.savedTotalDPS);
    }

    [Fact]
    public void QuitLogsOneLineSayingWhatItSavedOrThatItCouldNot()
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        SaveSystem.SaveData(new Data { currentLevel = 7, gold = 1234.4f, diwa = 60f }, "PlayerData");
        game.Step();
        // Each quit has a capture of its own, so the second check cannot pick up the line of the
        // first.
        using (LogCapture log = new())
        {
            game.Quit();
            Assert.Equal(["[GameManager] Saved at quit: level 7, 1234 gold, 60 Diwa, and the offline earnings record."], log.Infos.Where(l => l.Contains("quit", StringComparison.Ordinal)));
        }

        // The main copies' folder replaced by a file: nothing can be written, and the line does not say otherwise.
        Directory.Delete(SaveSystem.SavePath, recursive: true);
        // The trailing slash is cut off because the path must now name a file and not a folder.
        File.WriteAllText(SaveSystem.SavePath.TrimEnd('/'), "in the way");
        using (LogCapture log = new())
        {
            game.Quit();
            Assert.Equal(["[GameManager] The quit save wrote 0 of its 2 files (PlayerData, OfflineEarnings); see the errors above."], log.Infos.Where(l => l.Contains("quit", StringComparison.Ordinal)));
            Assert.NotEmpty(log.Errors);
        }
    }

    /// <summary>
    /// An empty era table leaves no enemy to read from; the quit must still write its record, with
    /// a health of 0.
    /// </summary>
    [Fact]
    public void QuitWithNoEnemyOnTheScreenStoresNoHealth()
    {
        using GameHarness game = new(BattleScene.Create([]));
        using LogCapture log = new();
        game.Step();

        game.Quit();

        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(0f, SaveSystem.LoadData<OfflineEarningsData>("OfflineEarnings")!.savedEnemyMaxHealth);
    }

    [Fact]
    public void SecondGameManagerDestroysItselfWithAWarning()
    {
        using GameHarness game = new(BattleScene.Create());
        GameManager first = game.Game;
        using LogCapture log = new();

        // The harness's scene already has a manager, so this second one must remove itself and
        // leave Instance pointing to the first.
        game.World.CreateObject("Another").Attach<GameManager>();
        game.StepSeconds(1.1f);

        Assert.Same(first, GameManager.Instance);
        Assert.Contains("[GameManager] Duplicate GameManager destroyed.", log.Warnings);
        Assert.Single(game.World.FindAll<GameManager>());
    }
}
