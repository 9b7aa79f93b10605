/*
 * Follows a hero's shot from its creation to its end: it picks a target on its first frame, flies
 * at it, and goes when it touches an enemy collider, loses its target or finds none. The Shot
 * helper places a fresh copy in a HeroTestWorld, where one frame of 0.1 s at the default speed of
 * 5 covers 0.5. Flight tests use bare enemies from HeroFixtures. Damage tests start a Battle,
 * because a hit hurts the game's current enemy and not the object that was touched.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

public sealed class IdleHeroProjectileTests
{
    [Fact]
    public void FliesAtTheNearestLiveEnemyCountingDepthAndKeepingTheFirstOfATie()
    {
        using HeroTestWorld t = new();
        HeroFixtures.Enemy(t, new Vector3(0f, 0f, 2.9f));
        NormalEnemy hidden = HeroFixtures.Enemy(t, new Vector3(0f, 1f, 0f));
        // The inactive enemy is nearest, at distance 1, and must be ignored. Of the rest, one is
        // 2.9 away purely in depth and three are 3 away, so a correct choice moves the shot 0.5
        // along Z.
        hidden.SceneObject.IsActive = false;
        HeroFixtures.Enemy(t, new Vector3(3f, 0f, 0f));
        HeroFixtures.Enemy(t, new Vector3(0f, -3f, 0f));
        HeroFixtures.Enemy(t, new Vector3(-3f, 0f, 0f));

        IdleHeroProjectile shot = Shot(t, Vector3.Zero);
        t.Step();

        Assert.Equal(new Vector3(0f, 0f, 0.5f), shot.Transform.Position);

        // Among the three at 3, the first created is taken; the one at depth 2.9 was nearer still.
        using HeroTestWorld u = new();
        HeroFixtures.Enemy(u, new Vector3(0f, -3f, 0f));
        HeroFixtures.Enemy(u, new Vector3(3f, 0f, 0f));
        IdleHeroProjectile tie = Shot(u, Vector3.Zero);
        u.Step();
        Assert.Equal(new Vector3(0f, -0.5f, 0f), tie.Transform.Position);
    }

    /// <summary>
    /// Rows hold the target, the position after one frame of 0.1 s, and the rotation in degrees.
    /// For (3, 4) the distance is 5 and the direction (0.6, 0.8), so a move of 0.5 ends at (0.3,
    /// 0.4), turned about 53.13°. The last two targets lie within one move: the shot lands on them
    /// and keeps rotation 0, even for the target straight above.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Flights => new()
    {
        { new Vector3(10f, 0f, 0f), new Vector3(0.5f, 0f, 0f), 0f },
        { new Vector3(0f, 10f, 0f), new Vector3(0f, 0.5f, 0f), 90f },
        { new Vector3(-10f, 0f, 0f), new Vector3(-0.5f, 0f, 0f), MathF.Atan2(0f, -1f) * 57.29578f },
        { new Vector3(3f, 4f, 0f), new Vector3(0.3f, 0.4f, 0f), MathF.Atan2(0.8f, 0.6f) * 57.29578f },
        { new Vector3(0.3f, 0f, 0f), new Vector3(0.3f, 0f, 0f), 0f },
        { new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.5f, 0f), 0f },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void EachFrameMovesSpeedTimesTheFrameTowardTheTargetAndTurnsAlongTheFlight(Vector3 target, Vector3 after, float angle)
    {
        using HeroTestWorld t = new();
        HeroFixtures.Enemy(t, target);
        IdleHeroProjectile shot = Shot(t, Vector3.Zero);

        t.Step(1, 0.1f);

        // The expected positions in Flights rest on this default speed, so a changed default shows
        // up here first.
        Assert.Equal(5f, shot.speed);
        Assert.Equal(after.X, shot.Transform.Position.X, 5);
        Assert.Equal(after.Y, shot.Transform.Position.Y, 5);
        Assert.Equal(angle, shot.Transform.Rotation, 3);
    }

    [Fact]
    public void LandsExactlyOnTheTargetWhenAFrameReachesIt()
    {
        using HeroTestWorld t = new();
        // The offset is (0.05, 0.1, 0.2), about 0.23 long and less than the 0.5 a frame covers.
        // The exact comparison requires the target's position to be taken over as it is; adding up
        // a scaled direction could miss it by rounding.
        Vector3 target = new(0.1f, 0.2f, 0.3f);
        HeroFixtures.Enemy(t, target);
        IdleHeroProjectile shot = Shot(t, new Vector3(0.05f, 0.1f, 0.1f));

        t.Step(1, 0.1f);

        Assert.Equal(target, shot.Transform.Position);
        Assert.Equal(0f, shot.Transform.Rotation);
    }

    [Fact]
    public void WithoutALiveEnemyTheShotGoesOnItsFirstFrameWithoutMoving()
    {
        using HeroTestWorld t = new();
        IdleHeroProjectile shot = Shot(t, new Vector3(1f, 2f, 0f));

        t.Step();

        Assert.True(shot.IsDestroyed);
        Assert.Equal(new Vector3(1f, 2f, 0f), shot.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATargetGoneInFlightEndsTheShotWithoutDamageEvenWithAnotherEnemyInReach(bool destroyed)
    {
        using HeroTestWorld t = new();
        Battle battle = Battle.Start(t);
        // This enemy is 3 away from the shot, so the first step takes it as the target and brings
        // the shot no further than 0.5 towards it.
        NormalEnemy target = HeroFixtures.Enemy(t, new Vector3(-20f, 0f, 0f), "Far");
        IdleHeroProjectile shot = Shot(t, new Vector3(-17f, 0f, 0f));

        // A shot with real damage, so that a hit would show in the enemy's health.
        shot.SetDamage(10f);
        t.Step();

        // A destroyed object goes at the end of its frame; the shot sees it gone in the frame after.
        if (destroyed)
        {
            t.World.Destroy(target.SceneObject);
            t.Step();
        }
        else
        {
            target.SceneObject.IsActive = false;
        }

        // On top of the living enemy, a shot that flew on or chose a new target would hit.
        // Unchanged health shows that losing the target ends the shot before any contact counts.
        shot.Transform.Position = battle.Enemy.Transform.Position;
        t.Step();

        Assert.True(shot.IsDestroyed);
        Assert.Equal(battle.StartHealth, battle.Enemy.currentHealth);
    }

    [Fact]
    public void AnUntaggedColliderIsFlownThrough()
    {
        using HeroTestWorld t = new();
        Battle battle = Battle.Start(t);
        SceneObject crate = t.Object("Crate", new Vector3(-1f, 0f, 0f));
        // The box surrounds the shot from the start, so they touch from the first frame. Without
        // the "Enemy" tag that contact neither ends the shot nor costs the battle's enemy any
        // health.
        crate.Attach<BoxCollider>().Size = new Vector2(2f, 2f);
        IdleHeroProjectile shot = Shot(t, new Vector3(-1f, 0f, 0f));

        t.Step(3);

        Assert.False(shot.IsDestroyed);
        Assert.Equal(battle.StartHealth, battle.Enemy.currentHealth);
    }

    [Fact]
    public void TouchingAnyEnemyColliderHurtsTheEnemyOnTheScreenWithTheShotsValues()
    {
        using HeroTestWorld t = new();
        Battle battle = Battle.Start(t);
        SceneObject decoy = t.Object("Decoy", new Vector3(-3f, 5f, 0f));
        // The decoy has the tag and a collider but no enemy component, so it has no health to
        // lose. The 30 damage must therefore arrive at the battle's enemy, wherever that stands.
        decoy.Tag = "Enemy";
        decoy.Attach<BoxCollider>().Size = new Vector2(1f, 1f);
        IdleHeroProjectile shot = Shot(t, new Vector3(-3f, 5f, 0f));
        shot.SetDamage(30f);
        shot.SetDamageType(DamageType.Magic);
        shot.SetWeaponType(WeaponType.Bow);

        t.Step();

        Assert.True(shot.IsDestroyed);
        Assert.Equal(battle.StartHealth - 30f, battle.Enemy.currentHealth);
    }

    [Fact]
    public void AnEnemyWithNoHealthLeftTakesNoDamageAndTheShotStillGoes()
    {
        using HeroTestWorld t = new();
        Battle battle = Battle.Start(t);
        battle.Enemy.currentHealth = 0f;
        IdleHeroProjectile shot = Shot(t, battle.Enemy.Transform.Position);
        shot.SetDamage(30f);

        t.Step();

        Assert.True(shot.IsDestroyed);
        // Health stays at exactly 0 and does not fall to -30.
        Assert.Equal(0f, battle.Enemy.currentHealth);
    }

    [Fact]
    public void WithoutAGameManagerAHitDoesNoDamageAndTheShotGoes()
    {
        using HeroTestWorld t = new();
        NormalEnemy enemy = HeroFixtures.Enemy(t, new Vector3(2f, 0f, 0f));
        t.Step();
        // The shot starts right on the enemy, so contact is certain. The enemy to hurt is looked
        // up through the game manager, and with none present even the enemy touched keeps its 100
        // health.
        IdleHeroProjectile shot = Shot(t, new Vector3(2f, 0f, 0f));
        shot.SetDamage(30f);

        t.Step();

        Assert.True(shot.IsDestroyed);
        Assert.Equal(100f, enemy.currentHealth);
    }

    [Fact]
    public void TwoShotsTouchingInOneFrameBothGoAndOnlyOneHitCounts()
    {
        using HeroTestWorld t = new();
        Battle battle = Battle.Start(t);
        // Both shots arrive in the same frame, and an enemy accepts one hit a frame. The loss is
        // 10 and not 20, and the shot that came second is used up all the same.
        IdleHeroProjectile one = Shot(t, battle.Enemy.Transform.Position);
        IdleHeroProjectile two = Shot(t, battle.Enemy.Transform.Position);
        one.SetDamage(10f);
        two.SetDamage(10f);

        t.Step();

        Assert.True(one.IsDestroyed && two.IsDestroyed);
        Assert.Equal(battle.StartHealth - 10f, battle.Enemy.currentHealth);
    }

    [Fact]
    public void UntilSetAShotCarriesNoDamageAPhysicalKindAndTheSword()
    {
        // The values are read from the template itself, without a world or a frame, so they are
        // the component's own defaults. A shot whose damage is not set would hit for 0.
        IdleHeroProjectile shot = HeroFixtures.ShotTemplate().Get<IdleHeroProjectile>()!;

        Assert.Equal((0f, DamageType.Physical, WeaponType.Sword), (shot.GetDamage(), shot.GetDamageType(), shot.GetWeaponType()));
    }

    /// <summary>
    /// The shot is returned before its first frame, so a test can still set its damage and types
    /// before the step in which it picks a target and may already hit.
    /// </summary>
    private static IdleHeroProjectile Shot(HeroTestWorld t, Vector3 position) =>
        t.World.Instantiate(HeroFixtures.ShotTemplate(), position).Get<IdleHeroProjectile>()!;
}
