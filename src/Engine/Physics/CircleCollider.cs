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

    public override Bounds2D WorldBounds => new(WorldCentre, new Vector2(WorldRadius * 2f));

    internal override bool Overlaps(Collider other)
    {
        Vector2 centre = WorldCentre;
        float radius = WorldRadius;
        switch (other)
        {
            case CircleCollider circle:
                float reach = radius + circle.WorldRadius;
                return Vector2.DistanceSquared(centre, circle.WorldCentre) <= reach * reach;
            case BoxCollider box:
                Bounds2D b = box.WorldBounds;
                Vector2 nearest = Vector2.Clamp(centre, b.Min, b.Max);
                return Vector2.DistanceSquared(centre, nearest) <= radius * radius;
            default:
                return false;
        }
    }
}
