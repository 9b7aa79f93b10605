using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.Physics;

/// <summary>The object templates of the heroes and of their shots, built from the heroes' sheets and data.</summary>
internal static class HeroTemplates
{
    /// <summary>Shots fly in front of every figure.</summary>
    public const int ProjectileSortingOrder = 40;

    /// <summary>The attack sheets release the shot on their fourth frame (string, muzzle flash, thrust or strike).</summary>
    public const int ShotFrame = 3;

    public const string UpgradeEffectName = "UpgradeEffect";

    private const float ProjectileRadius = 0.15f;

    // Heroes stand smaller than the player, so that eight of them fit round the battle.
    private const float HeroScale = 0.65f;

    /// <summary>
    /// A hero template named <paramref name="rosterName"/>: a sprite renderer, an animator with the hero's sheet and
    /// the shot event, the hero with its own stats record from <paramref name="template"/>, and a hidden upgrade
    /// effect. Without a sheet it is drawn with nothing and never fires, as a hero without animation does.
    /// </summary>
    public static SceneObject Hero(AssetStore assets, string rosterName, HeroStatsSO? template, SceneObject projectile, int sortingOrder)
    {
        SceneObject hero = new(rosterName);
        hero.Transform.LocalScale = new Vector3(HeroScale, HeroScale, 1f);
        SpriteRenderer renderer = hero.Attach<SpriteRenderer>();
        renderer.SortingOrder = sortingOrder;
        AnimationController? sheet = assets.Load<AnimationController>(ContentPictures.Hero(rosterName));
        hero.Attach<Animator>().Controller = sheet;
        if (sheet?.FindState("IdleHeroAttacking") is AnimationState attack)
        {
            sheet.AddEvent<IdleHero>(attack.Name, ShotFrame / attack.FramesPerSecond, nameof(IdleHero.SpawnProjectile), static hero => hero.SpawnProjectile());
        }

        IdleHero idle = hero.Attach<IdleHero>();
        idle.heroName = rosterName;
        idle.projectilePrefab = projectile;
        if (template is not null)
        {
            idle.stats = HeroStatsRuntime.FROMSO(template);
            idle.damage = template.heroBaseDamage;
        }

        if (sheet?.FindState("IdleHeroIdle") is AnimationState rest)
        {
            renderer.Sprite = rest.Frames[0];
            idle.heroSprite = rest.Frames[0];
        }

        idle.upgradeEffect = UpgradeEffect(assets, hero, sortingOrder + 1);
        return hero;
    }

    /// <summary>A shot template: the flight component, a small trigger circle and its picture, pointing along +x.</summary>
    public static SceneObject Projectile(AssetStore assets, string picture)
    {
        SceneObject shot = new(picture);
        shot.Attach<IdleHeroProjectile>();
        shot.Attach<CircleCollider>().Radius = ProjectileRadius;
        SpriteRenderer renderer = shot.Attach<SpriteRenderer>();
        renderer.SortingOrder = ProjectileSortingOrder;
        renderer.Sprite = assets.Load<Sprite>("projectiles/" + picture);
        return shot;
    }

    /// <summary>The picture of the shot a hero of each weapon fires.</summary>
    public static string ProjectilePicture(WeaponType weapon) => weapon switch
    {
        WeaponType.Sword => "blade",
        WeaponType.Spear => "spear",
        WeaponType.Bow => "arrow",
        WeaponType.Gun => "bullet",
        _ => "orb",
    };

    // A golden burst round the hero's body with sparks rising from it, hidden until an upgrade shows it.
    private static SceneObject UpgradeEffect(AssetStore assets, SceneObject hero, int sortingOrder)
    {
        SceneObject effect = new(UpgradeEffectName);
        effect.Transform.SetParent(hero.Transform, keepWorldPosition: false);
        effect.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        Sprite? burst = assets.Load<Sprite>("effects/upgrade");
        SpriteRenderer glow = effect.Attach<SpriteRenderer>();
        glow.Sprite = burst;
        glow.SortingOrder = sortingOrder;
        ParticleEffect sparks = effect.Attach<ParticleEffect>();
        sparks.Sprite = burst;
        sparks.Duration = 0.6f;
        sparks.BurstCount = 14;
        sparks.EmissionRate = 20f;
        sparks.MaxParticles = 40;
        sparks.MinSpeed = 0.4f;
        sparks.MaxSpeed = 1.4f;
        sparks.Lifetime = 0.7f;
        sparks.Gravity = -1.5f;
        sparks.StartSize = 0.3f;
        sparks.EndSize = 0f;
        sparks.StartColor = new Color(1f, 0.9f, 0.45f, 1f);
        sparks.EndColor = new Color(1f, 0.9f, 0.45f, 0f);
        effect.IsActive = false;
        return effect;
    }
}
