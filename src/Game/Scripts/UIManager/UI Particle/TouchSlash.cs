using System.Numerics;
using Engine.Core;

/// <summary>Throws a slash from the fire point toward each accepted tap; the slash flies on by itself.</summary>
public class TouchSlash : Component
{
    private const float DegreesPerRadian = 57.29578f;

    public Transform? firepoint;
    public SceneObject? slashEffect;
    public float slashSpeed = 5f;
    public float animationSpeed = 1f;

    /// <summary>The scene's single live slash thrower; a destroyed one counts as none.</summary>
    public static TouchSlash? Instance { get; private set; }

    /// <summary>A slash from the fire point, turned toward the touched world point (z plays no part).</summary>
    public void getTouchLocation(Vector3 touchWorldPosition)
    {
        if (!Alive.Is(firepoint) || !Alive.Is(slashEffect))
        {
            return;
        }

        Vector3 from = firepoint!.Position;
        float angle = MathF.Atan2(touchWorldPosition.Y - from.Y, touchWorldPosition.X - from.X) * DegreesPerRadian;
        Instantiate(slashEffect!, from, angle);
    }

    protected override void OnCreate() => Instance = SingleInstances.ClaimOrDestroy(Instance, this);
}
