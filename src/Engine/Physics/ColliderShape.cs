using System.Numerics;

namespace Engine.Physics;

/// <summary>A collider's shape in the world at one moment: an upright box or a circle, with its bounds.</summary>
internal readonly record struct ColliderShape(Bounds2D Bounds, float Radius, bool IsCircle)
{
    public static ColliderShape Box(Vector2 centre, Vector2 size) => new(new Bounds2D(centre, size), 0f, IsCircle: false);

    public static ColliderShape Circle(Vector2 centre, float radius) => new(new Bounds2D(centre, new Vector2(radius * 2f)), radius, IsCircle: true);

    /// <summary>Whether the two shapes touch; edges that meet count.</summary>
    public bool Overlaps(in ColliderShape other)
    {
        if (!Bounds.Overlaps(other.Bounds))
        {
            return false;
        }

        return (IsCircle, other.IsCircle) switch
        {
            (true, true) => Vector2.DistanceSquared(Bounds.Centre, other.Bounds.Centre) <= (Radius + other.Radius) * (Radius + other.Radius),
            (true, false) => CircleTouchesBox(this, other.Bounds),
            (false, true) => CircleTouchesBox(other, Bounds),
            _ => true,
        };
    }

    private static bool CircleTouchesBox(in ColliderShape circle, Bounds2D box)
    {
        Vector2 centre = circle.Bounds.Centre;
        Vector2 nearest = Vector2.Clamp(centre, box.Min, box.Max);
        return Vector2.DistanceSquared(centre, nearest) <= circle.Radius * circle.Radius;
    }
}
