/*
 * Finds the distance to the nearest edge and takes its sign from how many edges a ray from the
 * point crosses. The points are copied and their bounds computed once at construction. At least
 * one point is required, because Distance starts from the first.
 */
using System.Numerics;

namespace ContentGen.Drawing;

/// <summary>A closed polygon with the exact signed distance; any winding, may be concave.</summary>
internal sealed class Polygon : Shape
{
    private readonly Vector2[] v;

    public Polygon(IReadOnlyList<Vector2> points)
    {
        v = [.. points];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector2 p in v)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        Bounds = new Box(minX, minY, maxX, maxY);
    }

    public Polygon(params float[] xy)
        : this(Pairs(xy))
    {
    }

    public override Box Bounds { get; }

    public override float Distance(Vector2 p)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        // j trails i by one and starts at the last point, so the closing edge is included without
        // repeating the first point.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i];
            Vector2 w = p - v[i];
            float ee = Vector2.Dot(e, e);
            // Clamping keeps the nearest point on the segment; repeated points give a zero-length
            // edge, handled as a single point.
            Vector2 b = ee > 0f ? w - (e * Math.Clamp(Vector2.Dot(w, e) / ee, 0f, 1f)) : w;
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y;
            bool c2 = p.Y < v[j].Y;
            bool c3 = (e.X * w.Y) > (e.Y * w.X);
            // Each crossing flips the sign, so an odd count means inside. Pairing >= with < counts
            // a vertex level with the point once, not twice.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }

        return s * MathF.Sqrt(d);
    }

    private static Vector2[] Pairs(float[] xy)
    {
        Vector2[] points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[i * 2], xy[(i * 2) + 1]);
        }

        return points;
    }
}
