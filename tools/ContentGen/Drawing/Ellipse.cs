/*
 * Turns the point by the opposite angle into the ellipse's own axes, then estimates distance from
 * the scaled radius and its gradient. Bounds use the larger radius both ways, so they hold at any
 * angle.
 */
using System.Numerics;

namespace ContentGen.Drawing;

/// <summary>An ellipse, optionally turned by <paramref name="angle"/> degrees; the distance is a close estimate.</summary>
internal sealed class Ellipse(float x, float y, float rx, float ry, float angle = 0f) : Shape
{
    private readonly float cos = MathF.Cos(-angle * MathF.PI / 180f);
    private readonly float sin = MathF.Sin(-angle * MathF.PI / 180f);

    public override Box Bounds => Box.Around(x, y, MathF.Max(rx, ry), MathF.Max(rx, ry));

    public override float Distance(Vector2 p)
    {
        float dx = p.X - x;
        float dy = p.Y - y;
        Vector2 q = new((dx * cos) - (dy * sin), (dx * sin) + (dy * cos));
        float k0 = new Vector2(q.X / rx, q.Y / ry).Length();
        float k1 = new Vector2(q.X / (rx * rx), q.Y / (ry * ry)).Length();
        // k0 is 1 on the edge. With rx = 4, ry = 2 and a point 6 along x, k0 = 1.5 and k1 = 0.375,
        // giving 2. At the centre k1 vanishes, so the smaller radius is returned as depth.
        return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
    }
}
