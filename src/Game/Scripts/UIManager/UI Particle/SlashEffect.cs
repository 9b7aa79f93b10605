using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// On the slash template: sets the slash flying along its own right direction, and ends it when its animation says
/// so, or after <see cref="MaxLifetime"/> when the animation never does (a missing or broken sheet).
/// </summary>
public class SlashEffect : Component
{
    /// <summary>Seconds a slash lives at most: by then it has flown well off the screen, its animation long over.</summary>
    public const float MaxLifetime = 2f;

    private TouchSlash? touchSlash;
    private RigidBody? rb;
    private Animator? anim;

    /// <summary>Called by the slash animation's last event.</summary>
    public void DestroySelf() => Destroy(SceneObject);

    protected override void OnCreate() => Destroy(SceneObject, MaxLifetime);

    protected override void OnFirstFrame()
    {
        // The single thrower, unless it is hidden or goes at the end of this frame, as a search for it would find.
        TouchSlash? thrower = BattleServices.Slash;
        touchSlash = thrower is not null && thrower.SceneObject.IsActiveInTree && !thrower.SceneObject.IsDestroyPending ? thrower : null;
        rb = Get<RigidBody>();
        anim = Get<Animator>();
        if (!Alive.Is(touchSlash))
        {
            return;
        }

        if (Alive.Is(rb))
        {
            Vector3 right = Transform.Right;
            rb!.LinearVelocity = new Vector2(right.X, right.Y) * touchSlash!.slashSpeed;
        }

        if (Alive.Is(anim))
        {
            anim!.Speed = touchSlash!.animationSpeed;
        }
    }
}
