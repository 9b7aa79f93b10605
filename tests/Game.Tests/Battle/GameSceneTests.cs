/*
 * Plays the game with its real data files, and loads those files in broken forms. The restart test
 * runs one harness, restarts it into a second with the clock moved on, and checks that level, gold
 * and offline earnings carry over. The data tests write a bad file into a temporary content folder
 * and expect one logged error for it instead of an exception. The last test walks through the
 * shipped era table and checks that each enemy template has the parts a battle uses.
 */
using Engine.Diagnostics;
using Engine.Timing;

/// <summary>The real game scene from the real content: played, quit and started again.</summary>
public sealed class GameSceneTests : IDisposable
{
    /// <summary>
    /// A fixed moment makes the time away exactly 3600 s, so that the kills and gold can be
    /// compared to the unit.
    /// </summary>
    private static readonly DateTime QuitTime = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The clock override is static and would stay in force for later tests unless it is removed
    /// here.
    /// </summary>
    public void Dispose() => LocalClock.Override(null);

    [Fact]
    public void ProgressAndTheQuitRecordCarryOverARestart()
    {
        LocalClock.Override(() => QuitTime);
        using GameHarness first = new();
        first.Step();
        first.TapUntilLevel(3);
        // Level 3 is reached at the kill, but its enemy comes after the spawn delay. lastLevel and
        // the health read below belong to that spawn.
        first.StepSeconds(0.5f);
        Assert.Equal(3, first.Record.lastLevel);
        float enemyHealth = first.Enemy!.maxHealth;
        float gold = first.Record.gold;

        // The first hero, 10 damage a shot, marked active by the hero panel when it came; then an hour away.
        Assert.Equal([true, false], first.Game.allHeroStats.Take(2).Select(s => s.isActive));
        Assert.Equal(10f, first.Game.allHeroStats[0].heroDamage);
        using LogCapture log = new();
        using GameHarness second = first.Restart();
        // The clock moves on only after Restart, so the quit is recorded at QuitTime, and before
        // the first step, in which the earnings are worked out.
        LocalClock.Override(() => QuitTime.AddHours(1));
        second.Step();

        Assert.Equal(3, second.Record.currentLevel);
        BaseEnemy enemy = second.Enemy!;
        Assert.IsType<NormalEnemy>(enemy);
        Assert.Contains(enemy.Name, new[] { "Duwende(Clone)", "Tiyanak(Clone)" });
        Assert.True(enemy.SceneObject.IsActiveInTree);

        // The stored level-3 enemy of 133 health dies every 14 s of the hour: 257 kills at 2.5 gold.
        Assert.Equal(133f, enemyHealth);
        // At 10 damage a second, 133 health takes 13.3 s, rounded up to 14. 3600 / 14 gives 257
        // whole kills, and 257 times 2.5 = 642.5 is cut to 642.
        Assert.Contains("[Offline Earnings] Seconds: 3600, DPS: 10, Enemy HP: 133, Kills: 257, Gold: 642", log.Infos);
        Assert.Equal(gold + 642f, second.Record.gold);
    }

    /// <summary>
    /// A null content stands for a file that is not there. The other rows cover broken syntax, a
    /// wrong type, and nulls at each depth of the table: the list, an era, an enemy list, an enemy,
    /// its name and its sheet.
    /// </summary>
    [Theory]
    [InlineData(null, "Missing asset: data/eras.json")]
    [InlineData("{ \"eras\": [ { \"eraEndLevel\": \"ten\" } ] }", "Data file data/eras.json is malformed")]
    [InlineData("{ \"eras\": null }", "Data file data/eras.json is malformed")]
    [InlineData("[1, 2", "Data file data/eras.json is malformed")]
    [InlineData("{ \"eras\": [ null ] }", "Data file data/eras.json is malformed")]
    [InlineData("{ \"eras\": [ { \"eraEndLevel\": 10, \"normalEnemies\": [ null ] } ] }", "Data file data/eras.json is malformed")]
    [InlineData("{ \"eras\": [ { \"eraEndLevel\": 10, \"hardEnemies\": [ null ] } ] }", "Data file data/eras.json is malformed")]
    [InlineData("{ \"eras\": [ { \"eraEndLevel\": 10, \"hardEnemies\": null } ] }", "Data file data/eras.json is malformed")]
    [InlineData("{ \"eras\": [ { \"eraEndLevel\": 10, \"normalEnemies\": [ { \"name\": \"Duwende\", \"sheet\": null } ] } ] }", "Data file data/eras.json is malformed")]
    [InlineData("{ \"eras\": [ { \"eraEndLevel\": 10, \"bossEnemy\": { \"name\": null, \"sheet\": \"enemies/kapre\" } } ] }", "Data file data/eras.json is malformed")]
    public void AMissingOrMalformedEraTableIsOneErrorNamingIt(string? content, string error)
    {
        using TempContent folder = new();
        folder.Write("data/eras.json", content);
        using LogCapture log = new();

        List<GameManager.EraConfig> eras = EnemyTemplates.LoadEras(folder.Store);

        // One bad entry empties the whole table; eras are not kept in part.
        Assert.Empty(eras);
        Assert.StartsWith(error, Assert.Single(log.Errors));
    }

    [Theory]
    [InlineData("data/eras.json", "[1, 2")]
    [InlineData("data/eras.json", "{ \"eras\": [ null ] }")]
    [InlineData("data/heroes.json", "[1, 2")]
    [InlineData("data/heroes.json", "{ \"allHeroes\": null }")]
    [InlineData("data/hero_spawns.json", "{ \"heroSpawnList\": [ { \"levelToSpawn\": 2, \"hero\": null, \"spawnPosition\": [0, 0, 0] } ] }")]
    [InlineData("data/artifacts.json", "[ { \"effect\": 3 } ]")]
    [InlineData("data/weapons.json", "{ }")]
    public void ABadDataFileIsOneErrorLineAndTheGameSceneStillRuns(string file, string content)
    {
        using TempContent folder = new(withGameData: true);
        // The folder starts with the full game data, so the file replaced here is the only bad
        // one.
        folder.Write(file, content);
        using LogCapture log = new();

        // Each data file is read once for the whole scene, whichever parts use it.
        using GameHarness game = new(folder.Store);
        game.Step();

        // Only lines naming the file are counted, so errors about other assets do not fail the
        // test. Single also fails if a second reader of the same file reports it again.
        Assert.StartsWith($"Data file {file} is malformed", Assert.Single(log.Errors, line => line.Contains(file, StringComparison.Ordinal)));
        Assert.DoesNotContain(log.Errors, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Guards the shipped data: a missing picture, animation state or collider in any era shows up
    /// here and not first in play.
    /// </summary>
    [Fact]
    public void EveryEraHasItsEnemiesDrawnWithTheirStates()
    {
        using LogCapture log = new();
        List<GameManager.EraConfig> eras = EnemyTemplates.LoadEras(GameHarness.Assets);

        Assert.Empty(log.Errors);
        Assert.True(eras.Count >= 3);
        foreach (GameManager.EraConfig era in eras)
        {
            Assert.True(era.normalEnemyPrefabs.Length >= 2);
            Assert.True(era.hardEnemyPrefabs.Length >= 1);
            foreach (Engine.Core.SceneObject? template in era.normalEnemyPrefabs.Concat(era.hardEnemyPrefabs).Append(era.bossEnemyPrefab))
            {
                Assert.NotNull(template);
                Assert.Equal("Enemy", template!.Tag);
                Engine.Animation.Animator animator = template.Get<Engine.Animation.Animator>()!;
                // The message names the template and the state, since one failure could come from
                // any enemy of any era.
                Assert.All(["MonsterIdle", "MonsterHurt", "MonsterSpoof"], state => Assert.True(animator.HasState(state), $"{template.Name} lacks {state}"));
                Assert.NotNull(template.Get<Engine.Graphics.SpriteRenderer>()!.Sprite);
                Assert.NotNull(template.Get<Engine.Physics.BoxCollider>());
            }

            // The boss template needs the BossEnemy type itself; the tag and parts checked above
            // are common to all enemies.
            Assert.IsType<BossEnemy>(era.bossEnemyPrefab!.Get<BaseEnemy>());
        }
    }
}
