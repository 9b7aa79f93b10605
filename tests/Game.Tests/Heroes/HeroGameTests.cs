/*
 * Plays the assembled game through GameHarness and checks what the heroes do to enemy health, gold
 * and saves. The tests build their own harness and put any save they need, such as artifacts,
 * offline earnings or a player level, into its folder before the first Step, because that step
 * loads them. After that they advance the game frame by frame or by seconds. Damage is measured as
 * the difference between two readings of the enemy's health.
 */
using Engine.Timing;

/// <summary>The real game scene, headless: heroes unlock as the player levels and then fight on their own.</summary>
public sealed class HeroGameTests
{
    [Fact]
    public void FromAFreshStartTheFirstHeroUnlocksAndItsShotsKillWithoutTapsUpToTheSecondUnlock()
    {
        using GameHarness game = new();
        game.Step();
        Assert.Empty(game.Game.idleHeroes);

        game.TapUntilLevel(2);
        game.Step();

        IdleHero first = Assert.Single(game.Game.idleHeroes);
        Assert.Equal("Datu Makalum(Clone)", first.SceneObject.Name);
        Assert.True(first.Transform.LocalScale.X < 0f, "A hero left of the battle is turned toward it.");

        int shotsSeen = 0;
        int framesWithHeroDamage = 0;
        float lastHealth = game.Enemy!.currentHealth;
        BaseEnemy lastEnemy = game.Enemy;
        // No tap happens in this loop, so any progress to level 5 comes from the heroes. The limit
        // is 60 frames a second for 180 seconds, 10800 frames, and it turns a stalled battle into
        // a failure instead of an endless loop.
        for (int frame = 0; game.Record.currentLevel < 5; frame++)
        {
            Assert.True(frame < 60 * 180, $"Level 5 not reached in three minutes of hero fire (at level {game.Record.currentLevel}).");
            game.Step();
            shotsSeen = Math.Max(shotsSeen, game.World.FindAll<IdleHeroProjectile>().Count);
            BaseEnemy? enemy = game.Enemy;
            // A hit counts when the same enemy object has less health than a frame ago. A replaced
            // enemy or refilled health is a new baseline, not a hit.
            if (enemy == lastEnemy && enemy!.currentHealth < lastHealth)
            {
                framesWithHeroDamage++;
            }

            lastEnemy = enemy!;
            lastHealth = enemy!.currentHealth;
        }

        game.Step();
        Assert.True(shotsSeen > 0);
        Assert.True(framesWithHeroDamage >= 10, $"Only {framesWithHeroDamage} hits seen.");
        Assert.Equal(["Datu Makalum(Clone)", "Dumakulem(Clone)"], game.Game.idleHeroes.Select(h => h.SceneObject.Name));

        // The hero panel saved the stats of each hero as it came, both marked active.
        List<HeroStatsRuntime> saved = SaveSystem.LoadData<List<HeroStatsRuntime>>("HeroStats")!;
        // The save holds the whole roster in tab order, not just the two heroes on the field, so
        // the third entry is present but inactive.
        Assert.Equal(UIHeroTab.Roster, saved.Select(s => s.heroName));
        Assert.Equal([true, true, false], saved.Take(3).Select(s => s.isActive));
    }

    [Fact]
    public void ActiveArtifactsRaiseTapDamageHeroDamageAndKillGoldAsTheirEffectsSay()
    {
        using GameHarness game = new();
        PutArtifacts(game, "Agimat", "Gintong Salakot", "Kalasag", "Tambuli");
        game.Step();

        float before = game.Enemy!.currentHealth;
        game.TapEnemy();
        float tap = before - game.Enemy!.currentHealth;
        // The test does not control which of two results a tap gives, so it accepts both exact
        // values: 1.25, or 1.25 × 1.35 = 1.6875.
        Assert.True(tap == 1.25f || tap == 1.25f * 1.35f, $"A tap took {tap}.");

        game.TapUntilLevel(2);
        Assert.Equal(100f * 0.1f * 1.3f, game.Record.gold, 3);

        // Datu Makalum fights with a sword: 10 a shot, times the all-hero and the sword-hero bonus.
        game.StepSeconds(0.6f);
        BaseEnemy enemy = game.Enemy!;
        float health = enemy.currentHealth;
        // Stopping at the first change of health leaves a single hit in the difference: 10 × 1.1 ×
        // 1.5 = 16.5.
        for (int frame = 0; enemy.currentHealth == health; frame++)
        {
            Assert.True(frame < 600, "No hero hit within ten seconds.");
            game.Step();
        }

        Assert.Equal(10f * 1.1f * 1.5f, health - enemy.currentHealth, 3);
    }

    [Fact]
    public void TheArtifactsAreLoadedBeforeTheGameManagerPaysTheOfflineEarnings()
    {
        DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
        // The clock is fixed before the harness exists, so the saved play time lies exactly one
        // hour back. The finally block removes the override even when an assertion fails, so later
        // tests don't inherit it.
        LocalClock.Override(() => now);
        try
        {
            using GameHarness game = new();
            PutArtifacts(game, "Perlas");
            game.Folder.PutSave(game.Folder.Main("OfflineEarnings"), new OfflineEarningsData
            {
                lastPlayTimeBinary = now.AddHours(-1).ToBinary(),
                savedTotalDPS = 10f,
                savedEnemyMaxHealth = 100f,
            });

            // This one frame does both the load and the payment. Earnings worked out before the
            // artifacts were loaded would come to 900.
            game.Step();

            // 3600 s at 10 a second against 100 health: 360 kills, 900 gold, and half again from the pearl.
            Assert.Equal(1350f, game.Record.gold);
        }
        finally
        {
            LocalClock.Override(null);
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(26)]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(48)]
    [InlineData(49)]
    public void EveryHerosShotLandsThoughAllFireInTheSameFrame(int level)
    {
        // An enemy takes one hit a frame: heroes that fire together must stand at distances whose shots arrive apart.
        using GameHarness game = new();
        game.Folder.PutSave(game.Folder.Main("PlayerData"), new Data { currentLevel = level });
        game.Step();
        BaseEnemy enemy = game.Enemy!;
        // A million health keeps the enemy alive for the whole measurement; a death would refill
        // its health and spoil the difference.
        enemy.maxHealth = enemy.currentHealth = 1e6f;
        // The run-in lets the first shots arrive, so that in the measured window about as many
        // shots land as are fired.
        game.StepSeconds(2f);
        float before = enemy.currentHealth;

        game.StepSeconds(10f);

        // Heroes fire once a second, so ten seconds should cost ten times their summed damage. The
        // 1% tolerance is too small to hide a hero whose shots are regularly lost to another's hit
        // in the same frame.
        float fired = game.Game.idleHeroes.Sum(h => h.damage) * 10f;
        Assert.Equal(fired, before - enemy.currentHealth, fired * 0.01f);
    }

    /// <summary>An "Artifacts" save of the shipped artifacts with the named ones discovered.</summary>
    private static void PutArtifacts(GameHarness game, params string[] active)
    {
        List<Artifact> artifacts = DataAssets.LoadArtifacts(GameHarness.Assets)!.Select(Artifact.FROMSO).ToList();
        foreach (Artifact artifact in artifacts)
        {
            // The flag is written for unnamed artifacts too, so the shipped values cannot add a
            // bonus. A name that matches no artifact switches nothing on.
            artifact.isActive = active.Contains(artifact.artifactName);
        }

        game.Folder.PutSave(game.Folder.Main("Artifacts"), artifacts);
    }
}
