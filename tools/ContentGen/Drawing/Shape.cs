using System.Numerics;

namespace ContentGen.Drawing;

/// <summary>A 2-D region given by its signed distance: negative inside, positive outside, in its own units.</summary>
internal abstract class Shape
{
    public abstract Box Bounds { get; }

    public abstract float Distance(Vector2 p);

    public Shape Minus(Shape cut) => new Difference(this, cut);

    public Shape Plus(params Shape[] others) => new Union([this, .. others]);

    public Shape Within(Shape mask) => new Intersection(this, mask);

    /// <summary>The shape grown (or with a negative amount shrunk) by a margin, which also rounds its corners.</summary>
    public Shape Inflate(float by) => new Inflated(this, by);
}
