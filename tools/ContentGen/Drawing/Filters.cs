/*
 * Derives new pictures from a canvas's alpha, or recolours it. Outline and Glow build a coloured
 * silhouette on a fresh canvas of the same size and then draw the source on top, leaving the
 * source untouched; Tint changes its canvas in place. Neither enlarges the picture, so an outline
 * or glow is cut off at the edges unless the source leaves a margin.
 */
namespace ContentGen.Drawing;

/// <summary>Whole-picture passes: silhouette outline, soft glow, tint and fade.</summary>
internal static class Filters
{
    /// <summary>Puts an outline of <paramref name="radius"/> pixels around everything opaque, behind it.</summary>
    public static Canvas Outline(Canvas source, Rgba ink, float radius)
    {
        Canvas result = new(source.Width, source.Height);
        int r = (int)MathF.Ceiling(radius) + 1;
        // Each row writes only its own pixels of the result and merely reads the source, so rows
        // can run in any order.
        Parallel.For(0, source.Height, y =>
        {
            for (int x = 0; x < source.Width; x++)
            {
                float best = 0f;
                for (int dy = -r; dy <= r && best < 1f; dy++)
                {
                    for (int dx = -r; dx <= r; dx++)
                    {
                        float a = source.AlphaAt(x + dx, y + dy);
                        // Reach is at most 1, so a neighbour with alpha no greater than best
                        // cannot improve it.
                        if (a <= best)
                        {
                            continue;
                        }

                        // Fades the rim over one pixel: for radius 2, a neighbour 1 away counts
                        // fully, 2 away counts half and 3 away not at all.
                        float reach = Math.Clamp(radius + 0.5f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                        best = MathF.Max(best, a * reach);
                    }
                }

                if (best > 0f)
                {
                    result.Set(x, y, ink with { A = ink.A * best });
                }
            }
        });
        result.Draw(source, 0, 0);
        return result;
    }

    /// <summary>Puts a blurred, coloured copy of the silhouette behind the picture.</summary>
    public static Canvas Glow(Canvas source, Rgba colour, int radius, float strength = 1f)
    {
        float[] alpha = new float[source.Width * source.Height];
        for (int i = 0; i < alpha.Length; i++)
        {
            alpha[i] = source.Pixels[(i * 4) + 3];
        }

        // Repeated box blurs approach a smooth Gaussian falloff, spreading up to 3 * radius pixels
        // along each axis.
        for (int pass = 0; pass < 3; pass++)
        {
            alpha = BoxBlur(alpha, source.Width, source.Height, radius);
        }

        Canvas result = new(source.Width, source.Height);
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                float a = Math.Clamp(alpha[(y * source.Width) + x] * strength, 0f, 1f);
                if (a > 0f)
                {
                    result.Set(x, y, colour with { A = colour.A * a });
                }
            }
        }

        result.Draw(source, 0, 0);
        return result;
    }

    /// <summary>Moves every colour towards <paramref name="colour"/> by <paramref name="amount"/>, keeping alpha.</summary>
    public static void Tint(Canvas canvas, Rgba colour, float amount)
    {
        for (int y = 0; y < canvas.Height; y++)
        {
            for (int x = 0; x < canvas.Width; x++)
            {
                Rgba c = canvas.Get(x, y);
                if (c.A > 0f)
                {
                    // The target takes the pixel's own alpha, so interpolation leaves alpha
                    // unchanged.
                    canvas.Set(x, y, Rgba.Lerp(c, colour with { A = c.A }, amount));
                }
            }
        }
    }

    private static float[] BoxBlur(float[] src, int w, int h, int r) =>
        BlurPass(BlurPass(src, w, h, r, 1, w), h, w, r, w, 1);

    /// <summary>Averages along one axis: <paramref name="along"/> steps between neighbours, <paramref name="across"/> between lines.</summary>
    private static float[] BlurPass(float[] src, int lines, int length, int r, int across, int along)
    {
        float[] dst = new float[src.Length];
        float norm = 1f / ((2 * r) + 1);
        for (int line = 0; line < lines; line++)
        {
            for (int i = 0; i < length; i++)
            {
                float sum = 0f;
                for (int k = -r; k <= r; k++)
                {
                    // Clamping repeats the border sample beyond the ends, so there are still 2r +
                    // 1 samples and norm stays correct; for r = 2 that is 5 samples at 0.2 each.
                    sum += src[(line * across) + (Math.Clamp(i + k, 0, length - 1) * along)];
                }

                dst[(line * across) + (i * along)] = sum * norm;
            }
        }

        return dst;
    }
}
