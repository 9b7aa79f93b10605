using System.Numerics;

namespace ContentGen.Drawing;

/// <summary>Builds polygons from curves: ribbons for horns, tails, hair and blades; stars and rings.</summary>
internal static class Paths
{
    /// <summary>Points along a quadratic curve.</summary>
    public static Vector2[] Quad(Vector2 a, Vector2 c, Vector2 b, int steps = 16)
    {
        Vector2[] points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float u = 1f - t;
            points[i] = (u * u * a) + (2f * u * t * c) + (t * t * b);
        }

        return points;
    }

    /// <summary>Points along a cubic curve.</summary>
    public static Vector2[] Cubic(Vector2 a, Vector2 c1, Vector2 c2, Vector2 b, int steps = 20)
    {
        Vector2[] points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float u = 1f - t;
            points[i] = (u * u * u * a) + (3f * u * u * t * c1) + (3f * u * t * t * c2) + (t * t * t * b);
        }

        return points;
    }

    /// <summary>A band along the spine whose half-width at fraction t of its length is <paramref name="width"/>(t).</summary>
    public static Polygon Ribbon(IReadOnlyList<Vector2> spine, Func<float, float> width)
    {
        int n = spine.Count;
        Vector2[] left = new Vector2[n];
        Vector2[] right = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 ahead = spine[Math.Min(i + 1, n - 1)] - spine[Math.Max(i - 1, 0)];
            Vector2 normal = ahead.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-ahead.Y, ahead.X)) : Vector2.UnitX;
            float w = width(i / (float)(n - 1));
            left[i] = spine[i] + (normal * w);
            right[i] = spine[i] - (normal * w);
        }

        List<Vector2> outline = [.. left];
        for (int i = n - 1; i >= 0; i--)
        {
            outline.Add(right[i]);
        }

        return new Polygon(outline);
    }

    /// <summary>A quadratic ribbon that tapers linearly from w0 to w1 (half-widths).</summary>
    public static Polygon Curve(float x0, float y0, float cx, float cy, float x1, float y1, float w0, float w1) =>
        Ribbon(Quad(new Vector2(x0, y0), new Vector2(cx, cy), new Vector2(x1, y1)), t => w0 + ((w1 - w0) * t));

    /// <summary>A leaf or petal: a ribbon that is pointed at both ends and widest in the middle.</summary>
    public static Polygon Leaf(float x0, float y0, float cx, float cy, float x1, float y1, float halfWidth) =>
        Ribbon(Quad(new Vector2(x0, y0), new Vector2(cx, cy), new Vector2(x1, y1)), t => halfWidth * MathF.Sin(MathF.PI * t));

    public static Polygon Star(float cx, float cy, float outer, float inner, int points, float turnDegrees = -90f)
    {
        Vector2[] v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = (turnDegrees * MathF.PI / 180f) + (i * MathF.PI / points);
            float r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return new Polygon(v);
    }

    public static Polygon Regular(float cx, float cy, float r, int sides, float turnDegrees = -90f)
    {
        Vector2[] v = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (turnDegrees * MathF.PI / 180f) + (i * 2f * MathF.PI / sides);
            v[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return new Polygon(v);
    }

    /// <summary>A crescent: a disc with a shifted disc cut out of it.</summary>
    public static Shape Crescent(float cx, float cy, float r, float cutDx, float cutDy, float cutR) =>
        new Circle(cx, cy, r).Minus(new Circle(cx + cutDx, cy + cutDy, cutR));
}
