/*
 * Joins shapes by taking the smallest of their distances, with bounds enclosing them all; the list
 * needs at least one shape, since Bounds starts from the first.
 */
using System.Numerics;

namespace ContentGen.Drawing;

internal sealed class Union(IReadOnlyList<Shape> parts) : Shape
{
    public override Box Bounds
    {
        get
        {
            Box b = parts[0].Bounds;
            for (int i = 1; i < parts.Count; i++)
            {
                b = b.Union(parts[i].Bounds);
            }

            return b;
        }
    }

    public override float Distance(Vector2 p)
    {
        float d = float.MaxValue;
        foreach (Shape s in parts)
        {
            d = MathF.Min(d, s.Distance(p));
        }

        return d;
    }
}
