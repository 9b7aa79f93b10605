/*
 * Cuts one shape from another by taking the larger of keep's distance and cut's negated distance;
 * cutting adds no area, so keep's bounds suffice.
 */
using System.Numerics;

namespace ContentGen.Drawing;

internal sealed class Difference(Shape keep, Shape cut) : Shape
{
    public override Box Bounds => keep.Bounds;

    public override float Distance(Vector2 p) => MathF.Max(keep.Distance(p), -cut.Distance(p));
}
