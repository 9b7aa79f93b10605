using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle collider; its radius scales with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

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
