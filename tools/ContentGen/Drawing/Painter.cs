/*
 * Turns a shape, a style and the current transform into blended pixels. Push, and the helpers
 * built on it, save Current and combine it with a local transform; Pop restores the saved one, so
 * scopes must close in reverse order of opening. Fill maps pixels back into design units, asks the
 * shape for its signed distance there and derives edge, shade, light and stroke from it. It uses
 * whatever Current is at the time of the call.
 */
using System.Numerics;

namespace ContentGen.Drawing;

/// <summary>
/// Fills shapes onto a canvas through a stack of transforms, so a figure is drawn once in its own design units and
/// posed, flipped or scaled per frame. Line widths, shade depths and softness stay in pixels whatever the scale.
/// </summary>
internal sealed class Painter
{
    /// <summary>Light comes from the upper left; this is the direction shadows fall, in pixels.</summary>
    private static readonly Vector2 ShadowDirection = Vector2.Normalize(new Vector2(0.55f, 0.85f));

    /// <summary>
    /// Holds the outer transforms, one per open scope; the one in use is in Current. Popping more
    /// often than pushing throws.
    /// </summary>
    private readonly Stack<Matrix3x2> stack = new();

    public Painter(Canvas target)
    {
        Target = target;
        Current = Matrix3x2.Identity;
    }

    public Canvas Target { get; }

    /// <summary>Maps design units to canvas pixels.</summary>
    public Matrix3x2 Current { get; private set; }

    /// <summary>Applies <paramref name="local"/> inside the current transform until the returned scope ends.</summary>
    public TransformScope Push(Matrix3x2 local)
    {
        stack.Push(Current);
        // The local transform applies first, then the outer one, so moves are in design units: 3
        // units inside a scale of 1.6 shift by 4.8 pixels.
        Current = local * Current;
        return new TransformScope(this);
    }

    public TransformScope Move(float dx, float dy) => Push(Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>Turns by degrees (clockwise on screen, since y points down) about a point.</summary>
    public TransformScope Turn(float degrees, float cx, float cy) =>
        Push(Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(cx, cy)));

    public TransformScope Scale(float sx, float sy, float cx, float cy) =>
        Push(Matrix3x2.CreateScale(sx, sy, new Vector2(cx, cy)));

    public void Pop() => Current = stack.Pop();

    public void Fill(Shape shape, Style style)
    {
        // A transform squashed to nothing, such as a scale of 0, has no inverse, and the shape is
        // skipped.
        if (!Matrix3x2.Invert(Current, out Matrix3x2 inverse))
        {
            return;
        }

        // Converts distances to pixels. The absolute value allows for flips; under unequal scales
        // this is an average, so 2 by 0.5 gives 1 and widths are approximate.
        float scale = MathF.Sqrt(MathF.Abs(Current.GetDeterminant()));
        Box local = shape.Bounds;
        Box world = WorldBounds(local).Grow(style.Soft + 1f);
        int x0 = Math.Max(0, (int)MathF.Floor(world.MinX));
        int y0 = Math.Max(0, (int)MathF.Floor(world.MinY));
        int x1 = Math.Min(Target.Width - 1, (int)MathF.Ceiling(world.MaxX));
        int y1 = Math.Min(Target.Height - 1, (int)MathF.Ceiling(world.MaxY));
        if (x0 > x1 || y0 > y1)
        {
            return;
        }

        // The floor prevents a division by zero for a shape with no height.
        float gradientSpan = MathF.Max(local.MaxY - local.MinY, 1e-3f);
        Vector2 shadeStep = ShadowDirection * style.ShadeDepth;
        Vector2 lightStep = ShadowDirection * style.LightDepth;

        void Row(int y)
        {
            for (int x = x0; x <= x1; x++)
            {
                Vector2 p = new(x + 0.5f, y + 0.5f);
                Vector2 q = Vector2.Transform(p, inverse);
                float d = shape.Distance(q) * scale;
                // Distance is negative inside. With Soft at 1 coverage goes from 1 at -0.5 to 0 at
                // 0.5; with 20 it fades over 10 pixels either side of the edge. Soft is a divisor
                // and must be above zero.
                float coverage = Math.Clamp(0.5f - (d / style.Soft), 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                // The gradient follows the shape's own y axis, so it turns with the figure, unlike
                // shade and light, which keep their screen direction.
                Rgba colour = style.Bottom is Rgba bottom
                    ? Rgba.Lerp(style.Fill, bottom, Math.Clamp((q.Y - local.MinY) / gradientSpan, 0f, 1f))
                    : style.Fill;
                float shaded = 0f;
                if (style.Shade is Rgba shade)
                {
                    // Looks a step along the shadow direction: if that point is outside the shape,
                    // this pixel lies near the lower right edge and is shaded.
                    float ds = shape.Distance(Vector2.Transform(p + shadeStep, inverse)) * scale;
                    shaded = Math.Clamp(ds + 0.5f, 0f, 1f);
                    colour = Rgba.Lerp(colour, shade with { A = colour.A }, shaded);
                }

                if (style.Light is Rgba light)
                {
                    float dl = shape.Distance(Vector2.Transform(p - lightStep, inverse)) * scale;
                    // Looks the opposite way for the lit edge. Shaded parts are held back so that
                    // thin shapes do not get both, and 0.85 keeps some base colour.
                    float lit = Math.Clamp(dl + 0.5f, 0f, 1f) * (1f - shaded) * 0.85f;
                    colour = Rgba.Lerp(colour, light with { A = colour.A }, lit);
                }

                if (style.Stroke is Rgba stroke)
                {
                    // The stroke lies inside the edge, so it does not enlarge the shape. A width
                    // of 2.5 is full to 2 pixels deep and gone at 3.
                    float inner = Math.Clamp(d + style.StrokeWidth + 0.5f, 0f, 1f);
                    colour = Rgba.Lerp(colour, stroke, inner);
                }

                Target.Blend(x, y, colour, coverage * style.Opacity);
            }
        }

        // Small areas stay on one thread, where starting parallel work would cost more than it
        // saves. Parallel rows write separate pixels and finish before Fill returns, so fills
        // still stack in call order.
        if ((x1 - x0 + 1) * (y1 - y0 + 1) > 8192)
        {
            Parallel.For(y0, y1 + 1, Row);
        }
        else
        {
            for (int y = y0; y <= y1; y++)
            {
                Row(y);
            }
        }
    }

    private Box WorldBounds(Box b)
    {
        // After a turn any corner can be the outermost, so the four are mapped and enclosed; a 2 x
        // 2 box turned by 45 degrees needs about 2.83 each way.
        Vector2[] corners =
        [
            Vector2.Transform(new Vector2(b.MinX, b.MinY), Current),
            Vector2.Transform(new Vector2(b.MaxX, b.MinY), Current),
            Vector2.Transform(new Vector2(b.MinX, b.MaxY), Current),
            Vector2.Transform(new Vector2(b.MaxX, b.MaxY), Current),
        ];
        // Starts from a real corner; starting from an empty box at zero would stretch the result
        // to the origin.
        Box result = new(corners[0].X, corners[0].Y, corners[0].X, corners[0].Y);
        foreach (Vector2 c in corners)
        {
            result = result.Union(new Box(c.X, c.Y, c.X, c.Y));
        }

        return result;
    }
}
