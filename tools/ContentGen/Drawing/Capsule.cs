/*
 * Measures distance to a tapered limb by working in a frame aligned with its axis, then choosing
 * between the two round ends and the slanted side. The constructor first limits how far the radii
 * may differ, because the side formula needs a real tangent line between the two end circles.
 */
using System.Numerics;

namespace ContentGen.Drawing;

/// <summary>A limb: a segment from a to b whose radius runs from ra to rb.</summary>
internal sealed class Capsule : Shape
{
    private readonly Vector2 a;
    private readonly Vector2 b;
    private readonly float ra;
    private readonly float rb;

    public Capsule(float ax, float ay, float bx, float by, float ra, float rb)
    {
        a = new Vector2(ax, ay);
        b = new Vector2(bx, by);
        float length = Vector2.Distance(a, b);
        // The tapered form needs the radii to differ by less than the length; clamp so short limbs stay valid.
        float limit = MathF.Max(length - 0.01f, 0f);
        this.ra = ra;
        // From (0,0) to (10,0) with radii 2 and 20, the limit is 9.99 and rb becomes 2 + 9.89 =
        // 11.89. At zero length the limit is 0 and rb becomes ra.
        this.rb = MathF.Abs(ra - rb) >= limit ? (rb > ra ? ra + (limit * 0.99f) : ra - (limit * 0.99f)) : rb;
    }

    public Capsule(float ax, float ay, float bx, float by, float r)
        : this(ax, ay, bx, by, r, r)
    {
    }

    public override Box Bounds => new Box(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)).Grow(MathF.Max(ra, rb));

    public override float Distance(Vector2 p)
    {
        Vector2 pb = b - a;
        Vector2 pp = p - a;
        float h = Vector2.Dot(pb, pb);
        if (h < 1e-6f)
        {
            return pp.Length() - MathF.Max(ra, rb);
        }

        // After the division, q.Y is the fraction of the way from a to b and q.X the sideways
        // offset in segment lengths; the limb is symmetric, so the side's sign is dropped.
        Vector2 q = new Vector2(Vector2.Dot(pp, new Vector2(pb.Y, -pb.X)), Vector2.Dot(pp, pb)) / h;
        q.X = MathF.Abs(q.X);
        float bb = ra - rb;
        Vector2 c = new(MathF.Sqrt(MathF.Max(h - (bb * bb), 1e-6f)), bb);
        float k = (c.X * q.Y) - (c.Y * q.X);
        float m = Vector2.Dot(c, q);
        float n = Vector2.Dot(q, q);
        // With equal radii, k is length * q.Y: below 0 the end at a is nearest, above c.X the end
        // at b, and in between the side.
        if (k < 0f)
        {
            return MathF.Sqrt(h * n) - ra;
        }

        if (k > c.X)
        {
            return MathF.Sqrt(h * (n + 1f - (2f * q.Y))) - rb;
        }

        return m - ra;
    }
}
