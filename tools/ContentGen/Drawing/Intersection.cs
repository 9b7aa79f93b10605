/*
 * Keeps the overlap of two shapes by taking the larger distance; it lies within a, so a's bounds
 * suffice.
 */
using System.Numerics;

namespace ContentGen.Drawing;

internal sealed class Intersection(Shape a, Shape b) : Shape
{
    public override Box Bounds => a.Bounds;

    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));
}
