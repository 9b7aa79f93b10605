using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;

/// <summary>
/// A hero on the field: turns toward the battle once, requests its attack animation every <see cref="fireRate"/>
/// seconds, fires a homing shot when the animation's event asks for one, and stops while the enemy is down.
/// </summary>
public class IdleHero : Component
{
    private const string IdleState = "IdleHeroIdle";
    private const string AttackState = "IdleHeroAttacking";

    public HeroStatsRuntime stats = new();
    public string heroName = "Unnamed Hero";
    public Sprite? heroSprite;
    public float damage = GameConfiguration.BaseIdleDamage;
    public float fireRate = GameConfiguration.BaseIdleFireRate;
    public SceneObject? projectilePrefab;
    private bool canShoot = true;
    public Animator? animator;
    internal SceneObject? upgradeEffect;
    private ParticleEffect? upgradeParticle;

    // One scratch list for every hero, filled and emptied within a stop, so that a death allocates no list per hero.
    private static readonly List<IdleHeroProjectile> ShotsInFlight = new();

    /// <summary>Binds the shared stats record of the hero's panel slot; the shot damage follows it.</summary>
    public void ApplyStats(HeroStatsRuntime runtimeStats)
    {
        stats = runtimeStats;
        damage = runtimeStats.heroDamage;
    }

    /// <summary>Raises the shot damage by <paramref name="amount"/> and celebrates it when the hero has an upgrade effect.</summary>
    public void UpgradeDPS(float amount)
    {
        damage += amount;
        if (!Alive.Is(upgradeEffect) || !Alive.Is(upgradeParticle))
        {
            return;
        }

        upgradeEffect!.IsActive = true;
        upgradeParticle!.Play();
        Log.Warning("ENHANCEDDDDD!");
        StartRoutine(DisableEffectAfterSeconds(1f));
    }

    /// <summary>Stops firing: every hero's shots in flight are removed and the hero rests.</summary>
    public void StopShooting()
    {
        canShoot = false;
        World.FindAll(ShotsInFlight);
        foreach (IdleHeroProjectile projectile in ShotsInFlight)
        {
            Destroy(projectile.SceneObject);
        }

        ShotsInFlight.Clear();

        PlayState(IdleState);
    }

    /// <summary>Fires again at once; a hero that is already firing is left as it is.</summary>
    public void ResumeShooting()
    {
        if (canShoot)
        {
            return;
        }

        canShoot = true;
        StopAllRoutines();
        StartRoutine(ShootingRoutine());
    }

    /// <summary>One shot, asked for by the attack animation's event at the moment of release.</summary>
    public void SpawnProjectile()
    {
        if (!canShoot || !Alive.Is(projectilePrefab))
        {
            return;
        }

        SceneObject shot = Instantiate(projectilePrefab!, Transform.Position);
        IdleHeroProjectile? projectile = shot.Get<IdleHeroProjectile>();
        if (projectile is null)
        {
            Log.Error("[IdleHero] Spawned projectile does not have an IdleHeroProjectile component!");

            // Without its component the copy would never move nor go; one per shot would pile up.
            Destroy(shot);
            return;
        }

        projectile.SetDamage(damage);
        projectile.SetDamageType(stats.damageType);
        projectile.SetWeaponType(stats.weaponType);
    }

    public void FireProjectile() => Log.Info("Projectile Fired!");

    // A copy of a template holds a record of its own, as it would after an editor's copy; never the template's.
    protected override void OnCopied() => stats = HeroStatsCopy.Of(stats);

    protected override void OnFirstFrame()
    {
        animator = Get<Animator>();
        FaceTarget(Vector3.Zero);

        // A hero made by the hero manager is listed already; one placed in the scene lists itself, once.
        GameManager? game = GameManager.Instance;
        if (Alive.Is(game) && !game!.idleHeroes.Contains(this))
        {
            game.idleHeroes.Add(this);
        }

        if (Alive.Is(upgradeEffect))
        {
            upgradeParticle = upgradeEffect!.Get<ParticleEffect>();
        }

        PlayState(IdleState);
        StartRoutine(ShootingRoutine());
    }

    /// <summary>
    /// Turns the hero toward <paramref name="target"/> by the sign of its x scale. The art faces negative x, so a
    /// hero left of the target is mirrored; Dumakulem's art faces positive x, so the rule is the other way round.
    /// </summary>
    private void FaceTarget(Vector3 target)
    {
        Vector3 scale = Transform.LocalScale;
        float s = MathF.Abs(scale.X);
        bool leftOfTarget = Transform.Position.X < target.X;
        bool artFacesRight = SceneObject.Name.Contains("Dumakulem", StringComparison.Ordinal);
        scale.X = leftOfTarget == artFacesRight ? s : -s;
        Transform.LocalScale = scale;
    }

    private IEnumerator<Wait> ShootingRoutine()
    {
        while (true)
        {
            if (canShoot)
            {
                PlayState(AttackState);
                yield return Wait.Seconds(fireRate);
            }
            else
            {
                PlayState(IdleState);
                yield return Wait.NextFrame;
            }
        }
    }

    private IEnumerator<Wait> DisableEffectAfterSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (Alive.Is(upgradeEffect))
        {
            upgradeEffect!.IsActive = false;
        }
    }

    private void PlayState(string state)
    {
        if (Alive.Is(animator))
        {
            animator!.Play(state);
        }
    }
}
