using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Physics;

/// <summary>Small heroes, shots and enemies for the hero tests, built in code.</summary>
internal static class HeroFixtures
{
    public const string Idle = "IdleHeroIdle";
    public const string Attack = "IdleHeroAttacking";

    /// <summary>
    /// A hero's states: a looping idle and a one-frame attack of 0.1 s, whose start calls
    /// <see cref="AttackRecorder.Attacked"/>, so each fresh attack request is counted once.
    /// </summary>
    public static AnimationController Sheet()
    {
        Sprite frame = new("frame", Texture.Solid("frame", 4, 4, Color.White), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0f));
        AnimationController sheet = new("hero");
        sheet.AddState(Idle, [frame], 1f, loop: true);
        sheet.AddState(Attack, [frame], 10f, loop: false);
        sheet.AddEvent<AttackRecorder>(Attack, 0f, nameof(AttackRecorder.Attacked), static recorder => recorder.Attacked());
        return sheet;
    }

    /// <summary>A live hero with an animator on <see cref="Sheet"/> and an attack recorder.</summary>
    public static IdleHero Hero(HeroTestWorld t, string name = "Mayari", Vector3 position = default, SceneObject? projectile = null)
    {
        SceneObject o = t.Object(name, position);
        o.Attach<Animator>().Controller = Sheet();
        o.Attach<AttackRecorder>();
        IdleHero hero = o.Attach<IdleHero>();
        hero.projectilePrefab = projectile;
        return hero;
    }

    /// <summary>A shot template: the flight component and a small trigger circle.</summary>
    public static SceneObject ShotTemplate(float radius = 0.1f)
    {
        SceneObject shot = new("Shot");
        shot.Attach<IdleHeroProjectile>();
        shot.Attach<CircleCollider>().Radius = radius;
        return shot;
    }

    /// <summary>An enemy template as the era table holds them: a normal enemy with a box collider and the tag.</summary>
    public static SceneObject EnemyTemplate(string name = "Duwende")
    {
        SceneObject enemy = new(name) { Tag = "Enemy" };
        enemy.Attach<NormalEnemy>();
        enemy.Attach<BoxCollider>().Size = new Vector2(1f, 1f);
        return enemy;
    }

    /// <summary>A live enemy in the world at <paramref name="position"/>.</summary>
    public static NormalEnemy Enemy(HeroTestWorld t, Vector3 position, string name = "Duwende") =>
        t.World.Instantiate(EnemyTemplate(name), position).Get<NormalEnemy>()!;

    public static List<long> AttackFrames(this IdleHero hero) => hero.Get<AttackRecorder>()!.Frames;
}
