/*
 * Runs the player character in a small battle scene and checks what it does to the player record,
 * the log and the animator. Tests that need their own stats save a Data record as PlayerData
 * before the first step, because that frame reads it. They then call the character or tap, step
 * the clock, and read the outcome from game.Record, the LogCapture or the animator's state. Tests
 * that compare printed decimals hold a CultureScope, so the separator does not depend on the
 * machine.
 */
using Engine.Animation;
using Engine.Diagnostics;

/// <summary>The player character: raising tap stats, and the slash and idle animations.</summary>
public sealed class CharacterTests
{
    [Fact]
    public void IncreasesChangeTheRecordUnclampedAndLogTheNewValue()
    {
        using CultureScope culture = new(CultureScope.Point);
        using GameHarness game = new(BattleScene.Create(withCharacter: true));
        game.Step();
        Character character = game.World.FindFirst<Character>()!;
        using LogCapture log = new();

        character.IncreaseDamage(1f / 3f);
        // The chance starts at 0.4, so it becomes 1.15, and it is stored even though it is above
        // 1.
        character.IncreaseCritChance(0.75f);
        // A negative amount lowers the multiplier: 1.35 - 0.35 = 1.
        character.IncreaseCritMultiplier(-0.35f);

        Assert.Equal(1f + 1f / 3f, game.Record.damage);
        Assert.Equal(1.15f, game.Record.critChance);
        Assert.Equal(1f, game.Record.critMultiplier);

        // 1.3333334 is printed with seven significant digits.
        Assert.Equal(
            [
                "[Character] Damage increased! New Damage: 1.333333",
                "[Character] Crit chance increased! New Crit Chance: 1.15",
                "[Character] Crit multiplier increased! New Crit Multiplier: 1",
            ],
            log.Infos);
    }

    [Theory]
    [InlineData(4f, "[Character] Player initialized with damage: 4")]
    [InlineData(1296.8711f, "[Character] Player initialized with damage: 1296.871")]
    public void FirstFrameLogsTheLoadedTapDamage(float damage, string line)
    {
        using CultureScope culture = new(CultureScope.Point);
        using GameHarness game = new(BattleScene.Create(withCharacter: true));
        SaveSystem.SaveData(new Data { damage = damage }, "PlayerData");
        using LogCapture log = new();

        // The capture must be open before this step, since the line is logged during it.
        game.Step();

        Assert.Contains(line, log.Infos);
    }

    /// <summary>
    /// A chance of 2 lies above every draw and -1 below, so no row depends on luck. A critical hit
    /// multiplies the tap damage by 1.35: 2 becomes 2.7.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 2.7f, "[Character] CRITICAL HIT! Damage dealt: 2.7")]
    [InlineData(2f, 1f / 3f, 0.45000002f, "[Character] CRITICAL HIT! Damage dealt: 0.45")]
    [InlineData(-1f, 1f, 1f, "[Character] Normal hit. Damage dealt: 1")]
    [InlineData(-1f, 1296.8711f, 1296.8711f, "[Character] Normal hit. Damage dealt: 1296.871")]
    public void DamageWithCritUsesTheRecordsChanceAndMultiplier(float critChance, float tapDamage, float expected, string line)
    {
        using CultureScope culture = new(CultureScope.Point);
        using GameHarness game = new(BattleScene.Create(withCharacter: true));
        SaveSystem.SaveData(new Data { critChance = critChance, damage = tapDamage }, "PlayerData");
        // Stepping before the capture opens keeps the loading lines out of the exact comparison of
        // Infos below.
        game.Step();
        using LogCapture log = new();

        float damage = game.World.FindFirst<Character>()!.GetDamageWithCrit();

        Assert.Equal(expected, damage);
        Assert.Equal([line], log.Infos);
    }

    [Fact]
    public void EachTapSlashesAndItsOwnRoutineReturnsToTheFightingIdleASecondLater()
    {
        using GameHarness game = new(BattleScene.Create(withCharacter: true));
        game.Step();
        Animator animator = game.World.FindFirst<CharacterAnimation>()!.Get<Animator>()!;
        Assert.Equal("CharacterIdle2", animator.CurrentState);

        game.TapEnemy();
        Assert.StartsWith("slash", animator.CurrentState);
        // Two frames short of half a second, so the second tap falls well inside the first
        // routine's second.
        game.StepSeconds(0.5f - 2 * GameHarness.FrameTime);
        game.TapEnemy();
        Assert.StartsWith("slash", animator.CurrentState);

        // The first tap's routine cuts the second slash short at 1 s, the second one's own at 1.5 s.
        game.StepSeconds(0.5f - 2 * GameHarness.FrameTime);
        Assert.StartsWith("slash", animator.CurrentState);
        game.Step();
        Assert.Equal("CharacterIdle2", animator.CurrentState);
        game.StepSeconds(0.5f);
        Assert.Equal("CharacterIdle2", animator.CurrentState);
        // The state name was already right, so only its time shows that the second routine started
        // the idle again; otherwise it would have run for about half a second.
        Assert.True(animator.StateTime < 0.05f);
    }

    [Fact]
    public void AMinuteUntouchedRestsAndTheNextTapFightsAgain()
    {
        using GameHarness game = new(BattleScene.Create(withCharacter: true));
        game.Step();
        Animator animator = game.World.FindFirst<CharacterAnimation>()!.Get<Animator>()!;

        // The limit is 60 s without a tap: 59.9 s is still short of it, and 0.2 s more passes it.
        game.StepSeconds(59.9f);
        Assert.Equal("CharacterIdle2", animator.CurrentState);
        game.StepSeconds(0.2f);
        Assert.Equal("CharacterIdle", animator.CurrentState);

        game.TapEnemy();
        Assert.StartsWith("slash", animator.CurrentState);
        game.StepSeconds(1f);
        Assert.Equal("CharacterIdle2", animator.CurrentState);
    }
}
