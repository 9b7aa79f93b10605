/*
 * Turns the point into the box's own axes, folds it into one quadrant and measures to a core
 * rectangle inset by the radius, which is then subtracted to round the corners.
 */
using System.Numerics;

namespace ContentGen.Drawing;

/// <summary>A rectangle with rounded corners centred on (x, y), optionally turned by <paramref name="angle"/> degrees.</summary>
internal sealed class RoundBox(float x, float y, float halfWidth, float halfHeight, float radius, float angle = 0f) : Shape
{
    private readonly float cos = MathF.Cos(-angle * MathF.PI / 180f);
    private readonly float sin = MathF.Sin(-angle * MathF.PI / 180f);

    public override Box Bounds
    {
        get
        {
            // The half diagonal reaches the corners at any angle.
            float r = MathF.Sqrt((halfWidth * halfWidth) + (halfHeight * halfHeight));
            return Box.Around(x, y, r, r);
        }
    }

    public override float Distance(Vector2 p)
    {
        float dx = p.X - x;
        float dy = p.Y - y;
        float qx = MathF.Abs((dx * cos) - (dy * sin)) - halfWidth + radius;
        float qy = MathF.Abs((dx * sin) + (dy * cos)) - halfHeight + radius;
        float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        // With half sizes 10 and 5 and radius 2, a point 13 to the right has qx = 5, qy = -3 and
        // distance 3; the centre gives -3 - 2 = -5.
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }
}
