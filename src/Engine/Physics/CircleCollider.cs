using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle collider; its radius scales with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Radius in world units, scaled by the larger of the object's scales.</summary>
    public float WorldRadius
    {
        get
        {
            Vector2 scale = WorldScale;
            return Radius * MathF.Max(scale.X, scale.Y);
        }
    }

    internal override ColliderShape WorldShape => ColliderShape.Circle(WorldCentre, WorldRadius);
}
