/*
 * Checks one hero's behaviour: which way it faces, when it attacks, what its shots carry, how an
 * upgrade shows, and how its stats are bound and copied. HeroFixtures.Hero places a hero in a
 * HeroTestWorld, and AttackFrames gives the numbers of the frames on which an attack was
 * requested. Timing tests use quarter-second frames, so four frames make one second, the default
 * wait between attacks. Many tests step once before acting, because a hero sets itself up on its
 * first frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;

public sealed class IdleHeroTests
{
    // Frames of a quarter second add up exactly, so waits end on known frames.
    private const float Quarter = 0.25f;

    /// <summary>
    /// The columns are name, x position, starting x scale and expected x scale. The size of the
    /// scale is kept and its sign set anew: negative left of the origin, positive at 0 or right of
    /// it, so Mayari at 1 turns -2 into 2. For names with "Dumakulem" the signs are reversed. The
    /// match is case-sensitive, so "dumakulem" follows the ordinary rule.
    /// </summary>
    [Theory]
    [InlineData("Mayari(Clone)", -1f, 1f, -1f)]
    [InlineData("Mayari(Clone)", 0f, 1f, 1f)]
    [InlineData("Mayari(Clone)", 1f, 1f, 1f)]
    [InlineData("Dumakulem(Clone)", -1f, 1f, 1f)]
    [InlineData("Dumakulem(Clone)", 0f, 1f, -1f)]
    [InlineData("Dumakulem(Clone)", 1f, 1f, -1f)]
    [InlineData("Mayari", -1f, -2f, -2f)]
    [InlineData("Mayari", 1f, -2f, 2f)]
    [InlineData("Dumakulem", -1f, -2f, 2f)]
    [InlineData("dumakulem", -1f, 1f, -1f)]
    public void FacesTheOriginOnceByTheSignOfItsScale(string name, float x, float startScale, float facing)
    {
        using HeroTestWorld t = new();
        IdleHero hero = HeroFixtures.Hero(t, name, new Vector3(x, 3f, 0f));
        hero.Transform.LocalScale = new Vector3(startScale, 0.7f, 0.5f);

        t.Step();
        // The hero is moved to the other side after its first frame. The scale must not follow,
        // because the facing is decided once.
        hero.Transform.Position = new Vector3(x <= 0f ? 5f : -5f, 3f, 0f);
        t.Step();

        Assert.Equal(new Vector3(facing, 0.7f, 0.5f), hero.Transform.LocalScale);
    }

    [Fact]
    public void RequestsTheAttackOnItsFirstFrameAndThenEveryFireRateReadAnewForEachWait()
    {
        using HeroTestWorld t = new();
        IdleHero hero = HeroFixtures.Hero(t);

        t.Step(2, Quarter);
        // fireRate is the number of seconds between attacks, so a larger value fires more slowly.
        // The change falls inside the first wait, which has already read the old value.
        hero.fireRate = 3f;
        t.Step(16, Quarter);

        // First frame at 0.25 s; the wait under way keeps its 1 s (1.25 s), the next one takes 3 s (4.25 s).
        Assert.Equal([1L, 5L, 17L], hero.AttackFrames());
    }

    [Fact]
    public void StoppingClearsEveryHerosShotsAndRestsUntilResumedWhichAttacksAtOnce()
    {
        using HeroTestWorld t = new();
        SceneObject shot = HeroFixtures.ShotTemplate();
        IdleHero first = HeroFixtures.Hero(t, "Mayari", projectile: shot);
        IdleHero second = HeroFixtures.Hero(t, "Bagwis", projectile: shot);
        t.Step(1, Quarter);
        first.SpawnProjectile();
        second.SpawnProjectile();
        // The shots are collected before the stop, since a search afterwards would no longer find
        // them and their destruction could not be checked.
        List<IdleHeroProjectile> shots = t.World.FindAll<IdleHeroProjectile>();

        // Stopping one hero clears the shots of both but silences just the one it is called on:
        // the second goes on attacking every fourth frame.
        first.StopShooting();
        t.Step(12, Quarter);

        Assert.Equal(2, shots.Count);
        Assert.All(shots, s => Assert.True(s.IsDestroyed));
        Assert.Equal(HeroFixtures.Idle, first.animator!.CurrentState);
        Assert.Equal([1L], first.AttackFrames());
        Assert.Equal([1L, 5L, 9L, 13L], second.AttackFrames());

        first.ResumeShooting();
        t.Step(5, Quarter);

        // The resume comes after frame 13, at 3.25 s. Its attack shows on frame 14, but the
        // one-second wait counts from the resume itself and ends at 4.25 s, which is frame 17 and
        // not 18.
        Assert.Equal([1L, 14L, 17L], first.AttackFrames());
    }

    [Fact]
    public void ResumingAHeroThatIsFiringChangesNothing()
    {
        using HeroTestWorld t = new();
        IdleHero hero = HeroFixtures.Hero(t);
        t.Step(2, Quarter);

        // A restarted loop would show up as an attack on frame 3 and another on frame 6. The
        // unchanged rhythm of 1, 5, 9 proves that the call was ignored.
        hero.ResumeShooting();
        t.Step(8, Quarter);

        Assert.Equal([1L, 5L, 9L], hero.AttackFrames());
    }

    [Fact]
    public void AStoppedHeroMakesNoShot()
    {
        using HeroTestWorld t = new();
        IdleHero hero = HeroFixtures.Hero(t, projectile: HeroFixtures.ShotTemplate());
        t.Step();

        hero.StopShooting();
        // The shot is requested directly, past the attack timing, so SpawnProjectile itself has to
        // refuse while the hero is stopped. The template is set, so a missing one is not the
        // reason.
        hero.SpawnProjectile();

        Assert.Empty(t.World.FindAll<IdleHeroProjectile>());
    }

    [Fact]
    public void WithoutAShotTemplateNothingHappensSilently()
    {
        using HeroTestWorld t = new();
        IdleHero hero = HeroFixtures.Hero(t);
        t.Step();
        int objects = t.World.Objects.Count;
        using LogCapture log = new();

        hero.SpawnProjectile();

        Assert.Equal(objects, t.World.Objects.Count);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void AShotTemplateWithoutItsComponentLogsAndLeavesNoCopy()
    {
        using HeroTestWorld t = new();
        IdleHero hero = HeroFixtures.Hero(t, projectile: new SceneObject("Rock"));
        t.Step();
        using LogCapture log = new();

        hero.SpawnProjectile();
        hero.SpawnProjectile();
        // A destroyed object leaves the world at the end of a frame, so the faulty copies can be
        // looked for only after this step.
        t.Step();

        Assert.Equal(["[IdleHero] Spawned projectile does not have an IdleHeroProjectile component!", "[IdleHero] Spawned projectile does not have an IdleHeroProjectile component!"], log.Errors);
        Assert.DoesNotContain(t.World.Objects, o => o.Name == "Rock(Clone)");
    }

    [Fact]
    public void AShotCarriesTheHerosDamageAndItsBoundStatsTypesFromWhereTheHeroStands()
    {
        using HeroTestWorld t = new();
        IdleHero hero = HeroFixtures.Hero(t, position: new Vector3(-2f, 3f, 0f), projectile: HeroFixtures.ShotTemplate());
        t.Step();
        // The stats are bound after the hero's first frame and before the shot is made. Applying
        // them also sets the hero's damage to 7, which the shot takes along with both types.
        hero.ApplyStats(new HeroStatsRuntime { heroDamage = 7f, damageType = DamageType.Magic, weaponType = WeaponType.Gun });

        hero.SpawnProjectile();

        IdleHeroProjectile shot = Assert.Single(t.World.FindAll<IdleHeroProjectile>());
        Assert.Equal((7f, DamageType.Magic, WeaponType.Gun), (shot.GetDamage(), shot.GetDamageType(), shot.GetWeaponType()));
        Assert.Equal(new Vector3(-2f, 3f, 0f), shot.Transform.Position);
        Assert.Equal(0f, shot.Transform.Rotation);
    }

    [Fact]
    public void AnUpgradeRaisesTheDamageAndShowsTheEffectForOneSecond()
    {
        using HeroTestWorld t = new();
        IdleHero hero = HeroFixtures.Hero(t);
        SceneObject effect = UpgradeEffect(t, hero, withParticles: true);
        t.Step(1, Quarter);
        using LogCapture log = new();

        hero.UpgradeDPS(2f);

        Assert.Equal(GameConfiguration.BaseIdleDamage + 2f, hero.damage);
        Assert.True(effect.IsActive);
        Assert.True(effect.Get<ParticleEffect>()!.IsPlaying);
        Assert.Equal(["ENHANCEDDDDD!"], log.Warnings);
        // Three frames make 0.75 s and the effect must still show; the fourth completes the second
        // and hides it.
        t.Step(3, Quarter);
        Assert.True(effect.IsActive);
        t.Step(1, Quarter);
        Assert.False(effect.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAnEffectOrItsParticlesAnUpgradeOnlyRaisesTheDamage(bool effectWithoutParticles)
    {
        using HeroTestWorld t = new();
        IdleHero hero = HeroFixtures.Hero(t);
        // Two cases share the test: no effect object at all, or one without a ParticleEffect. In
        // the second the object must stay hidden, and in both the upgrade writes no log line,
        // unlike an upgrade that shows its effect.
        SceneObject? effect = effectWithoutParticles ? UpgradeEffect(t, hero, withParticles: false) : null;
        t.Step();
        using LogCapture log = new();

        hero.UpgradeDPS(2.5f);

        Assert.Equal(GameConfiguration.BaseIdleDamage + 2.5f, hero.damage);
        Assert.False(effect?.IsActive ?? false);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void AResumeStopsThePendingHideSoTheEffectStaysUntilTheNextUpgrade()
    {
        using HeroTestWorld t = new();
        IdleHero hero = HeroFixtures.Hero(t);
        SceneObject effect = UpgradeEffect(t, hero, withParticles: true);
        t.Step(1, Quarter);
        // The hero is stopped first because resuming a firing hero does nothing, and then the
        // pending hide would not be touched.
        hero.StopShooting();
        hero.UpgradeDPS(1f);
        t.Step(2, Quarter);

        // Half of the effect's second has passed when the resume cancels the hide. Eight more
        // frames are two seconds, well beyond the time at which it would have gone.
        hero.ResumeShooting();
        t.Step(8, Quarter);
        Assert.True(effect.IsActive);

        // The next upgrade starts a new hide of its own, so after four frames the effect is gone
        // again.
        hero.UpgradeDPS(1f);
        t.Step(4, Quarter);
        Assert.False(effect.IsActive);
    }

    [Fact]
    public void ApplyingStatsBindsTheSharedRecordAndItsDamage()
    {
        using HeroTestWorld t = new();
        IdleHero hero = HeroFixtures.Hero(t);
        HeroStatsRuntime shared = new() { heroDamage = 12.5f };

        shared.ApplyToHero(hero);

        // The hero must hold the very record it was given, not a copy, so that a change made
        // through either reference is seen by both.
        Assert.Same(shared, hero.stats);
        Assert.Equal(12.5f, hero.damage);
    }

    [Fact]
    public void ACopyOfAHeroTemplateGetsItsOwnStatsRecord()
    {
        using HeroTestWorld t = new();
        SceneObject template = new("Malay");
        IdleHero original = template.Attach<IdleHero>();
        original.stats = new HeroStatsRuntime
        {
            heroID = 5,
            heroName = "Malay",
            heroDamage = 65f,
            heroLevel = 4,
            upgradeCost = 900,
            isActive = false,
            baseDamage = 30f,
            DamageIncreaseFactor = 1.2f,
            CostGrowthRate = 1.05f,
            weaponType = WeaponType.Staff,
            damageType = DamageType.Magic,
        };

        IdleHero copy = t.World.Instantiate(template, Vector3.Zero).Get<IdleHero>()!;
        // The flag is changed on the copy alone. If the two shared a record, the original would
        // turn active as well, which the last assertion would catch. The other values below must
        // still be the template's.
        copy.stats.isActive = true;

        Assert.NotSame(original.stats, copy.stats);
        HeroStatsRuntime s = copy.stats;
        Assert.Equal(
            (5, "Malay", 65f, 4, 900, true, 30f, 1.2f, 1.05f, WeaponType.Staff, DamageType.Magic),
            (s.heroID, s.heroName, s.heroDamage, s.heroLevel, s.upgradeCost, s.isActive, s.baseDamage, s.DamageIncreaseFactor, s.CostGrowthRate, s.weaponType, s.damageType));
        Assert.False(original.stats.isActive);
    }

    [Fact]
    public void StatsFromATemplateCopyEveryFieldAndStartAtTheBaseDamage()
    {
        // heroBaseDamage and baseDamage are different fields and get different values here. The
        // runtime heroDamage must start from heroBaseDamage, 24, while baseDamage keeps its own
        // 10; mixing them up would fail the comparison.
        HeroStatsSO template = new()
        {
            heroID = 3,
            heroName = "Mayari",
            heroBaseDamage = 24f,
            baseDamage = 10f,
            heroLevel = 1,
            upgradeCost = 150,
            isActive = true,
            DamageIncreaseFactor = 1.1f,
            CostGrowthRate = 1.025f,
            weaponType = WeaponType.Bow,
            damageType = DamageType.Magic,
        };

        HeroStatsRuntime stats = HeroStatsRuntime.FROMSO(template);

        Assert.Equal(
            (3, "Mayari", 24f, 1, 150, true, 10f, 1.1f, 1.025f, WeaponType.Bow, DamageType.Magic),
            (stats.heroID, stats.heroName, stats.heroDamage, stats.heroLevel, stats.upgradeCost, stats.isActive, stats.baseDamage, stats.DamageIncreaseFactor, stats.CostGrowthRate, stats.weaponType, stats.damageType));
    }

    /// <summary>
    /// The effect starts hidden, so a test that later finds it active knows the upgrade showed it.
    /// Callers attach it before the hero's first frame.
    /// </summary>
    private static SceneObject UpgradeEffect(HeroTestWorld t, IdleHero hero, bool withParticles)
    {
        SceneObject effect = t.Object("UpgradeEffect");
        effect.Transform.SetParent(hero.Transform);
        if (withParticles)
        {
            effect.Attach<ParticleEffect>();
        }

        effect.IsActive = false;
        hero.upgradeEffect = effect;
        return effect;
    }
}
