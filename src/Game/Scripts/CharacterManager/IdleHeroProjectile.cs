using System.Numerics;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// A hero's shot: picks the nearest live enemy on its first frame, flies straight at it, turned along its flight,
/// and on touching an enemy-tagged collider hurts the enemy now on the screen and goes.
/// </summary>
public class IdleHeroProjectile : Component
{
    private const string EnemyTag = "Enemy";

    // Below this distance left the shot has no direction to point in.
    private const float TurnEpsilon = 0.00001f;

    private const float RadiansToDegrees = 57.29578f;

    private float damage;
    public float speed = GameConfiguration.BaseProjectileSpeed;
    private Transform? target;
    private DamageType damageType;
    private WeaponType weaponType;

    // One scratch list for every shot, filled and emptied within a first frame, so that aiming allocates nothing.
    private static readonly List<BaseEnemy> Enemies = new();

    public void SetDamage(float dmg) => damage = dmg;

    public float GetDamage() => damage;

    public void SetDamageType(DamageType type) => damageType = type;

    public DamageType GetDamageType() => damageType;

    public void SetWeaponType(WeaponType type) => weaponType = type;

    public WeaponType GetWeaponType() => weaponType;

    protected override void OnFirstFrame()
    {
        Vector3 position = Transform.Position;
        BaseEnemy? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        World.FindAll(Enemies);
        foreach (BaseEnemy enemy in Enemies)
        {
            if (!Alive.Is(enemy) || !enemy.SceneObject.IsActiveInTree)
            {
                continue;
            }

            // Strictly nearer only, so the first found keeps a tie.
            float distance = Vector3.Distance(position, enemy.Transform.Position);
            if (distance < nearestDistance)
            {
                nearest = enemy;
                nearestDistance = distance;
            }
        }

        Enemies.Clear();
        target = nearest?.Transform;
    }

    protected override void OnFrame()
    {
        if (!Alive.Is(target) || !target!.SceneObject.IsActiveInTree)
        {
            Destroy(SceneObject);
            return;
        }

        Vector3 p = Transform.Position;
        Vector3 t = target.Position;
        Vector3 d = t - p;
        float length = d.Length();
        float step = speed * Time.FrameDuration;
        Vector3 next = d == Vector3.Zero || (step >= 0f && length <= step) ? t : p + (d / length * step);
        Transform.Position = next;

        Vector3 e = t - next;
        float left = e.Length();
        e = left > TurnEpsilon ? e / left : Vector3.Zero;
        Transform.Rotation = MathF.Atan2(e.Y, e.X) * RadiansToDegrees;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        // A shot already on its way out (target gone, or every shot cleared at a death) hurts nothing more.
        if (other.SceneObject.Tag != EnemyTag || SceneObject.IsDestroyPending)
        {
            return;
        }

        // The enemy on the screen takes the hit, whichever enemy collider was touched; without a game manager
        // there is no such enemy and the shot just goes.
        GameManager? game = GameManager.Instance;
        BaseEnemy? enemy = Alive.Is(game) ? game!.GetCurrentEnemy() : null;
        if (Alive.Is(enemy) && enemy!.currentHealth > 0f)
        {
            enemy.TakeDamage(damage, damageType, weaponType, false);
        }

        Destroy(SceneObject);
    }
}
