using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned box in world units: centre and full size.</summary>
public readonly record struct Bounds2D(Vector2 Centre, Vector2 Size)
{
    /// <summary>The bottom-left corner.</summary>
    public Vector2 Min => Centre - Size / 2f;

    /// <summary>The top-right corner.</summary>
    public Vector2 Max => Centre + Size / 2f;

    /// <summary>Whether the two boxes touch; edges that meet count.</summary>
    public bool Overlaps(Bounds2D other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
