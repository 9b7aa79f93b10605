/*
 * A disc: distance to the centre minus the radius, negative inside.
 */
using System.Numerics;

namespace ContentGen.Drawing;

internal sealed class Circle(float x, float y, float r) : Shape
{
    public override Box Bounds => Box.Around(x, y, r, r);

    public override float Distance(Vector2 p) => Vector2.Distance(p, new Vector2(x, y)) - r;
}
