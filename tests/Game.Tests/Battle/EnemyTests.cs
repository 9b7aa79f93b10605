/*
 * Checks how damage reaches an enemy, from touch or direct call through bonuses to death and
 * respawn. Most tests build a BattleScene, save a PlayerData record that makes the outcome
 * certain, and step once so that the record is loaded and the first enemy stands there. They then
 * tap or call TakeDamage and compare health, gold and level. An enemy accepts one hit a frame, so
 * a test that hits directly several times has to step between hits. A kill raises the level at
 * once, while the next enemy comes after a short delay.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;

/// <summary>The enemy: which taps hit, one hit a frame, the crit rule, kill gold, death and respawn.</summary>
public sealed class EnemyTests
{
    // Never critical: no draw from [0, 1] is at most -1.
    private static readonly Data NoCrits = new() { critChance = -1f };

    /// <summary>
    /// The ways of touching the screen that the hit test plays, each paired there with the number
    /// of hits it must cause.
    /// </summary>
    public enum Gesture
    {
        Tap,
        TapFarFromTheEnemy,
        TapOverUi,
        HeldForFrames,
        Dragged,
    }

    [Theory]
    [InlineData(Gesture.Tap, 1)]
    [InlineData(Gesture.TapFarFromTheEnemy, 1)]
    [InlineData(Gesture.TapOverUi, 0)]
    [InlineData(Gesture.HeldForFrames, 1)]
    [InlineData(Gesture.Dragged, 1)]
    public void OnlyAFirstTouchBeginningOutsideTheUiHits(Gesture gesture, int hits)
    {
        using GameHarness game = new(BattleScene.Create());
        SaveSystem.SaveData(NoCrits, "PlayerData");
        game.Step();
        // The position can be asked for only after the first step, which spawns the enemy.
        Vector2 enemy = game.EnemyScreenPosition();
        switch (gesture)
        {
            case Gesture.Tap:
                game.Tap(enemy);
                break;
            case Gesture.TapFarFromTheEnemy:
                // A point near the screen's edge still hits: where the touch lands does not
                // matter, only that it is not over the UI.
                game.Tap(new Vector2(5f, 1900f));
                break;
            case Gesture.TapOverUi:
                // The test answers true for every position, so even a tap right on the enemy
                // counts as a touch on the UI.
                game.World.Input.SetPointerOverUiTest(_ => true);
                game.Tap(enemy);
                break;
            case Gesture.HeldForFrames:
                // Five frames of one touch are lined up before five steps play them. One hit is
                // expected, because only the beginning of a touch counts.
                for (int i = 0; i < 5; i++)
                {
                    game.Input.Hold(enemy);
                }

                game.Step(5);
                break;
            case Gesture.Dragged:
                for (int i = 0; i < 5; i++)
                {
                    // The touch moves 20 units a frame, ending 80 to the right of where it began,
                    // and must still count as one hit.
                    game.Input.Hold(enemy + new Vector2(20f * i, 0f));
                }

                game.Step(5);
                break;
        }

        // Without a critical hit a tap takes the default damage of 1, so the health lost equals
        // the number of hits.
        Assert.Equal(100f - hits, game.Enemy!.currentHealth);
    }

    [Fact]
    public void OnlyTheFirstHitOfAFrameCounts()
    {
        using GameHarness game = new(BattleScene.Create());
        game.Step();
        BaseEnemy enemy = game.Enemy!;

        enemy.TakeDamage(5f, DamageType.Physical, WeaponType.Bow, false);
        // Same frame as the hit of 5, so these 7 are dropped: 100 - 5 = 95. After a step the same
        // call counts, giving 88.
        enemy.TakeDamage(7f);
        Assert.Equal(95f, enemy.currentHealth);

        game.Step();
        enemy.TakeDamage(7f);
        Assert.Equal(88f, enemy.currentHealth);
    }

    [Fact]
    public void SpaceKeyPlaysASlashWithoutDamage()
    {
        using GameHarness game = new(BattleScene.Create(withCharacter: true));
        game.Step();
        using LogCapture log = new();

        game.Input.PressKey(Key.Space);
        game.Step();

        Assert.Contains("Spacebar test trigger", log.Infos);
        Assert.Contains("touch", log.Warnings);
        Assert.StartsWith("slash", game.World.FindFirst<Engine.Animation.Animator>()!.CurrentState);
        // The key reaches the animation only; a tap would have left less than 100.
        Assert.Equal(100f, game.Enemy!.currentHealth);
    }

    [Fact]
    public void SpaceKeyWithoutACharacterDoesNothing()
    {
        using GameHarness game = new(BattleScene.Create());
        game.Step();
        using LogCapture log = new();

        game.Input.PressKey(Key.Space);
        game.Step();

        // Entries holds every level of message, so the key must not log even a warning when no
        // character is there.
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The chance artifact adds to the record's chance: 0.4 + 0.6 = 1, which no draw exceeds, so
    /// the hit is critical. The damage artifact adds to the multiplier: 1.35 + 0.65 = 2. It does
    /// nothing for a hit that is not critical, as the last row shows.
    /// </summary>
    public static TheoryData<float, float, float, float> CritRule => new()
    {
        // record crit chance, crit-chance artifact, crit-damage artifact, damage of one tap
        { 1f, 0f, 0f, 1.35f },
        { -1f, 0f, 0f, 1f },
        { 0.4f, 0.6f, 0f, 1.35f },
        { 1f, 0f, 0.65f, 2f },
        { -1f, 0f, 0.65f, 1f },
    };

    [Theory]
    [MemberData(nameof(CritRule))]
    public void CritBonusesAddWhatTheirFactorHoldsAboveOne(float critChance, float chanceBonus, float damageBonus, float expected)
    {
        List<ArtifactData> artifacts = [];
        // A bonus of 0 means no artifact at all, so those rows also cover a scene where the effect
        // is absent.
        if (chanceBonus != 0f)
        {
            artifacts.Add(BattleScene.Artifact(EquipmentEffectType.CriticalChanceBoost, chanceBonus));
        }

        if (damageBonus != 0f)
        {
            artifacts.Add(BattleScene.Artifact(EquipmentEffectType.CriticalDamageBoost, damageBonus));
        }

        using GameHarness game = new(BattleScene.Create(artifacts: artifacts));
        SaveSystem.SaveData(new Data { critChance = critChance }, "PlayerData");
        game.Step();

        game.TapEnemy();

        // Compared to five decimals, since 100 - 1.35 has no exact float value.
        Assert.Equal(100f - expected, game.Enemy!.currentHealth, 5);
    }

    /// <summary>
    /// The bonuses multiply each other: a sword hit of 2 becomes 2 times (1 + 1) times (1 + 0.5) =
    /// 6, and a gun hit 2 times 2 times 3 = 12. Bow and staff have no artifact of their own here
    /// and get only the bonus for all heroes, giving 4. The tap bonus of 9 must show in none of
    /// them.
    /// </summary>
    [Fact]
    public void HeroHitsGetTheHeroBonusOfTheirWeapon()
    {
        List<ArtifactData> artifacts =
        [
            BattleScene.Artifact(EquipmentEffectType.AllHeroDamageBoost, 1f),
            BattleScene.Artifact(EquipmentEffectType.SwordHeroDamageBoost, 0.5f),
            BattleScene.Artifact(EquipmentEffectType.GunHeroDamageBoost, 2f),
            BattleScene.Artifact(EquipmentEffectType.TapDamageBoost, 9f),
        ];
        using GameHarness game = new(BattleScene.Create(artifacts: artifacts));
        game.Step();
        BaseEnemy enemy = game.Enemy!;
        (WeaponType Weapon, float Damage)[] cases = [(WeaponType.Sword, 6f), (WeaponType.Gun, 12f), (WeaponType.Bow, 4f), (WeaponType.Staff, 4f)];

        foreach ((WeaponType weapon, float damage) in cases)
        {
            float before = enemy.currentHealth;
            enemy.TakeDamage(2f, DamageType.Magic, weapon, false);
            // Ends the frame so that the next hit is accepted. All the hits together take 28 of
            // the enemy's 100 health, so it never dies and resets its health midway.
            game.Step();
            Assert.Equal(damage, before - enemy.currentHealth);
        }

        float beforeTapLike = enemy.currentHealth;
        // A hit given without a weapon gets neither the hero bonuses nor the tap bonus.
        enemy.TakeDamage(2f);
        Assert.Equal(2f, beforeTapLike - enemy.currentHealth);
    }

    [Fact]
    public void KillPaysTheEnemysHealthTimesItsRateAndTheBossFollows()
    {
        using GameHarness game = new(BattleScene.Create([BattleScene.Era(1000)]));
        SaveSystem.SaveData(new Data { currentLevel = 9, damage = 1e9f }, "PlayerData");
        game.Step();
        // Set after the spawn, because the kill pays from the enemy's maximum health: 236 times
        // 0.1 = 23.6. The level-up also changes that health, so the gold must come from the value
        // before it.
        game.Enemy!.maxHealth = 236f;
        using LogCapture log = new();

        game.TapEnemy();

        Assert.Equal(23.6f, game.Record.gold);
        Assert.Equal(10, game.Record.currentLevel);
        game.StepSeconds(0.5f);
        Assert.IsType<BossEnemy>(game.Enemy);
        Assert.True(game.Record.isBossActive);
    }

    [Theory]
    [InlineData(236f, "[MAXHEALTH AT GOLD]236")]
    [InlineData(1296.8711f, "[MAXHEALTH AT GOLD]1296.871")]
    public void KillLogsTheHealthItPaysFor(float maxHealth, string line)
    {
        using CultureScope culture = new(CultureScope.Point);
        using GameHarness game = new(BattleScene.Create());
        SaveSystem.SaveData(new Data { damage = 1e9f }, "PlayerData");
        game.Step();
        game.Enemy!.maxHealth = maxHealth;
        using LogCapture log = new();

        game.TapEnemy();

        Assert.Contains(line, log.Warnings);
    }

    [Fact]
    public void KillGoldIsRaisedByBothCoinBonuses()
    {
        List<ArtifactData> artifacts =
        [
            BattleScene.Artifact(EquipmentEffectType.AllCoinGainBoost, 0.5f),
            BattleScene.Artifact(EquipmentEffectType.CoinGainBoost, 0.25f),
            BattleScene.Artifact(EquipmentEffectType.IdleCoinGainBoost, 5f),
        ];
        using GameHarness game = new(BattleScene.Create(artifacts: artifacts));
        SaveSystem.SaveData(new Data { damage = 1e9f }, "PlayerData");
        game.Step();

        game.TapEnemy();

        // The base pay is 100 times 0.1 = 10, and the two bonuses multiply: 10 times 1.5 times
        // 1.25 = 18.75. The idle bonus of 5 plays no part in a kill.
        Assert.Equal(18.75f, game.Record.gold);
    }

    [Fact]
    public void DeadEnemyIsHiddenUntilItsRespawnAndStillTakesTaps()
    {
        using GameHarness game = new(BattleScene.Create());
        // Critical hits are ruled out because one would deal 135, enough to kill the enemy again
        // on the second tap, when it has 121 health.
        SaveSystem.SaveData(new Data { damage = 100f, critChance = -1f }, "PlayerData");
        game.Step();
        BaseEnemy dead = game.Enemy!;
        Collider body = dead.Get<Collider>()!;
        Engine.Graphics.SpriteRenderer sprite = dead.Get<Engine.Graphics.SpriteRenderer>()!;

        game.TapEnemy();
        Assert.False(body.Enabled);
        Assert.False(sprite.Enabled);
        // The level-up refills the enemy that just died with the health of level 2, so it can be
        // hit again while hidden.
        Assert.Equal(121f, dead.currentHealth);

        game.TapEnemy();
        Assert.Equal(21f, dead.currentHealth);
        Assert.Equal(2, game.Record.currentLevel);

        game.StepSeconds(0.45f);
        Assert.True(body.Enabled);
        Assert.True(sprite.Enabled);
        // The respawn shows the old enemy again and refills it from 21 to 121, though a new object
        // has taken its place as the game's enemy.
        Assert.Equal(121f, dead.currentHealth);
        Assert.NotSame(dead, game.Enemy);
    }
}
