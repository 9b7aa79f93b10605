/*
 * Moves a shape's edge outward by subtracting a margin from its distance; a negative margin
 * shrinks it, and the inner bounds still cover it.
 */
using System.Numerics;

namespace ContentGen.Drawing;

internal sealed class Inflated(Shape inner, float by) : Shape
{
    public override Box Bounds => inner.Bounds.Grow(MathF.Max(by, 0f));

    public override float Distance(Vector2 p) => inner.Distance(p) - by;
}
