/*
 * Hits reach the enemy by two paths that meet in TakeDamage: OnFrame turns the first finger's
 * press into a tap without hero types, while IdleHeroProjectile passes a hero's damage and weapon
 * type. A hit that brings health to zero runs Die, which has GameManager pay and level up before
 * the heroes stop and the enemy is hidden. Respawn then refills the health and lets the heroes
 * fire again. maxHealth has to be set before the first frame, since OnFirstFrame copies it into
 * currentHealth.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Input;
using Engine.Physics;
using Engine.Randomness;

/// <summary>
/// The enemy on the screen: turns the player's taps into hits, takes at most one hit a frame, dies at zero
/// health (gold, level-up, heroes stopped) and stands up again after its respawn delay.
/// </summary>
public class BaseEnemy : Component
{
    /// <summary>
    /// The kinds set 100 at creation; GameManager overwrites it at spawn and again at each
    /// level-up.
    /// </summary>
    public float maxHealth;
    public float currentHealth;
    /// <summary>
    /// Gold paid per point of maximum health, before the artifact factors.
    /// </summary>
    public float goldRate;
    public float respawnDelay = GameConfiguration.BaseRespawnDelay;
    /// <summary>
    /// True from an accepted hit until the end of that frame.
    /// </summary>
    private bool isTakingDamage;
    private Animator? animator;
    public CharacterAnimation? characterAnimation;

    // The critical-hit draw; tests may give it a seeded source.
    internal RandomSource random = new();

    /// <summary>One hit. Hero hits pass both their damage type and weapon type and get the hero bonuses.</summary>
    public void TakeDamage(float damage, DamageType? damageType = null, WeaponType? weaponType = null, bool isCritical = false)
    {
        // A second hit in the same frame is dropped, not queued; a hero shot that brought it is
        // spent all the same.
        if (isTakingDamage)
        {
            return;
        }

        isTakingDamage = true;
        // Taps pass null for both types and skip these factors. A sword hero's 10 damage with
        // factors 1.2 and 1.5 becomes 10 * 1.2 * 1.5 = 18.
        if (damageType is not null && weaponType is not null)
        {
            damage *= EffectBonus.Of(EquipmentEffectType.AllHeroDamageBoost);
            if (weaponType == WeaponType.Sword)
            {
                damage *= EffectBonus.Of(EquipmentEffectType.SwordHeroDamageBoost);
            }
            else if (weaponType == WeaponType.Gun)
            {
                damage *= EffectBonus.Of(EquipmentEffectType.GunHeroDamageBoost);
            }
        }

        BattleServices.Particles?.DisplayFloatingDamage(damage, Transform.Position, isCritical);
        currentHealth -= damage;
        BattleServices.HealthBar?.EnemyTookDamage(currentHealth, maxHealth);
        if (Alive.Is(animator))
        {
            PlayTakingDamageAnimation();
        }

        if (currentHealth <= 0f)
        {
            Die();
        }

        StartRoutine(ResetDamageFlag());
    }

    /// <summary>Gold for the enemy on the screen, the level-up (or boss victory), heroes stopped; hidden until respawn.</summary>
    public virtual void Die()
    {
        BattleServices.Particles?.BurstCoinUponDeath(Transform.Position);
        BattleServices.HealthBar?.HideHealthBar();
        if (Alive.Is(animator))
        {
            PlayDeathAnimation();
        }

        GameManager? game = GameManager.Instance;
        // Without a game manager the death ends here, with no gold, hiding or respawn.
        if (!Alive.Is(game))
        {
            return;
        }

        BaseEnemy paid = game!.GetCurrentEnemy()!;
        // Read before the level-up, because NextLevel overwrites the current enemy's maxHealth and
        // the gold must follow the health just beaten.
        float maximum = paid.maxHealth;
        // With both factors at 1, 100 health at a rate of 0.1 pays 10 gold.
        float gold = maximum * paid.goldRate * EffectBonus.Of(EquipmentEffectType.AllCoinGainBoost) * EffectBonus.Of(EquipmentEffectType.CoinGainBoost);
        Log.Warning(FloatText.General("[MAXHEALTH AT GOLD]", maximum));
        game.AddGold(gold);
        // BossDefeated ends the countdown and calls NextLevel itself, so calling both would skip a
        // level.
        if (game.data.currentLevel % 10 == 0 && game.data.isBossActive)
        {
            game.BossDefeated();
        }
        else
        {
            game.NextLevel();
        }

        // Stopping comes after the level-up so that heroes unlocked by it, already listed by now,
        // are stopped too.
        if (Alive.Is(GameManager.Instance))
        {
            GameManager.Instance!.StopAllHeroesShooting();
        }

        SetShown(false);
        StartRoutine(Respawn());
    }

    protected virtual void PlayTakingDamageAnimation() => PlayFromStart("MonsterHurt");

    protected virtual void PlayDeathAnimation() => PlayFromStart("MonsterSpoof");

    /// <summary>A plain enemy (none of the three kinds) survives scene loads.</summary>
    protected override void OnCreate() => World.KeepAcrossLoads(SceneObject);

    protected override void OnFirstFrame()
    {
        if (!Alive.Is(characterAnimation))
        {
            characterAnimation = FindFirst<CharacterAnimation>();
        }

        animator = Get<Animator>();
        currentHealth = maxHealth;
        PlayFromStart("MonsterIdle");
        BattleServices.HealthBar?.EnemyTookDamage(currentHealth, maxHealth);
    }

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Space) && Alive.Is(characterAnimation))
        {
            Log.Info("Spacebar test trigger");
            characterAnimation!.OnTouch();
        }

        if (Input.FingerCount == 0)
        {
            return;
        }

        Touch touch = Input.TouchAt(0);
        // Only the frame of the press counts, so a held finger hits once; presses on the UI are
        // ignored.
        if (touch.Phase != TouchPhase.Pressed || Input.IsPointerOverUi(touch.FingerId))
        {
            return;
        }

        if (BattleServices.Slash is TouchSlash slash)
        {
            Vector3 world = World.MainCamera!.ScreenToWorld(new Vector3(touch.Position, 0f));
            slash.getTouchLocation(new Vector3(world.X, world.Y, 0f));
        }

        if (Alive.Is(characterAnimation))
        {
            characterAnimation!.OnTouch();
        }

        BattleServices.Particles?.SpawnTapParticle(touch.Position);
        BattleServices.Audio?.PlayRandomSlashSound();
        // The record is loaded in GameManager's first frame, which its execution order puts ahead
        // of this component's.
        Data data = GameManager.Instance!.data;
        float damage = data.damage * EffectBonus.Of(EquipmentEffectType.TapDamageBoost);

        // Each crit bonus adds what its factor holds above 1, so with no crit artifact the record's own values apply.
        float critChance = data.critChance + (EffectBonus.Of(EquipmentEffectType.CriticalChanceBoost) - 1f);
        bool isCritical = random.Range(0f, 1f) <= critChance;
        if (isCritical)
        {
            // A multiplier of 2 with a factor of 1.5 gives 2 + 0.5 = 2.5 times the damage.
            damage *= data.critMultiplier + (EffectBonus.Of(EquipmentEffectType.CriticalDamageBoost) - 1f);
        }

        TakeDamage(damage, null, null, isCritical);
    }

    private IEnumerator<Wait> ResetDamageFlag()
    {
        yield return Wait.EndOfFrame;
        isTakingDamage = false;
        PlayFromStart("MonsterIdle");
    }

    private IEnumerator<Wait> Respawn()
    {
        yield return Wait.Seconds(respawnDelay);
        // maxHealth may have been raised by the level-up since the death, so the refill uses the
        // new value.
        currentHealth = maxHealth;
        BattleServices.HealthBar?.ShowHealthBar();
        BattleServices.HealthBar?.EnemyTookDamage(currentHealth, maxHealth);
        SetShown(true);
        PlayFromStart("MonsterIdle");
        if (Alive.Is(GameManager.Instance))
        {
            GameManager.Instance!.ResumeAllHeroesShooting();
        }
    }

    private void PlayFromStart(string state)
    {
        // The animator is null until the first frame and on objects without one; the call then
        // does nothing.
        if (Alive.Is(animator))
        {
            animator!.PlayFromStart(state);
        }
    }

    /// <summary>Hides or shows the enemy: its collider (hero shots) and its sprite.</summary>
    private void SetShown(bool shown)
    {
        Collider? body = Get<Collider>();
        if (Alive.Is(body))
        {
            body!.Enabled = shown;
        }

        SpriteRenderer? sprite = Get<SpriteRenderer>();
        if (Alive.Is(sprite))
        {
            sprite!.Enabled = shown;
        }
    }
}
