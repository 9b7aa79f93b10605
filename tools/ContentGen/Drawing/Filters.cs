/*
 * Works on finished canvases, pixel by pixel. Outline leaves its source alone and returns a new
 * canvas, while Tint changes the canvas it is given. Still.Render uses Outline as its last step.
 */
namespace ContentGen.Drawing;

/// <summary>Whole-picture passes: silhouette outline and tint.</summary>
internal static class Filters
{
    /// <summary>Puts an outline of <paramref name="radius"/> pixels around everything opaque, behind it.</summary>
    public static Canvas Outline(Canvas source, Rgba ink, float radius)
    {
        Canvas result = new(source.Width, source.Height);
        // One pixel beyond the rounded-up radius, to take in the soft edge; a radius of 2.4
        // searches 4 pixels each way.
        int r = (int)MathF.Ceiling(radius) + 1;
        // Rows can run in parallel because they just read the source and write their own pixels of
        // the result.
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
                        // Reach is at most 1, so a neighbour no more opaque than the best so far
                        // cannot improve it.
                        if (a <= best)
                        {
                            continue;
                        }

                        // Fades the rim over one pixel: at radius 2.4 a neighbour 2 pixels away
                        // counts 0.9 and one 3 pixels away counts 0.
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
        // The picture goes on last, covering the ink that was also laid beneath it.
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
                    // The target takes the pixel's own alpha, so blending shifts the colour and
                    // leaves the transparency as it was.
                    canvas.Set(x, y, Rgba.Lerp(c, colour with { A = c.A }, amount));
                }
            }
        }
    }
}
