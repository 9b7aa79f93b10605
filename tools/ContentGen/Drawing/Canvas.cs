/*
 * Stores a picture as one flat float array, indexed by (y * Width + x) * 4, with colour already
 * multiplied by alpha. Get and Set translate between that storage and the straight colours of
 * Rgba, while Blend and Draw composite directly in premultiplied form. ToBytes undoes the
 * multiplication at the end. Blend, Draw and AlphaAt tolerate coordinates outside the picture; Get
 * and Set do no such check, so their callers must stay inside it.
 */
namespace ContentGen.Drawing;

/// <summary>An RGBA picture held as premultiplied floats, top row first, so that layers compose without fringes.</summary>
internal sealed class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA, four floats per pixel.</summary>
    public float[] Pixels { get; }

    /// <summary>
    /// Outside the picture counts as transparent, which lets neighbourhood searches such as the
    /// outline filter run past the edges.
    /// </summary>
    public float AlphaAt(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? 0f : Pixels[(((y * Width) + x) * 4) + 3];

    /// <summary>
    /// Divides the stored colour by alpha to recover the straight colour; zero alpha has no colour
    /// to recover and would divide by zero.
    /// </summary>
    public Rgba Get(int x, int y)
    {
        int i = ((y * Width) + x) * 4;
        float a = Pixels[i + 3];
        return a <= 0f ? Rgba.Transparent : new Rgba(Pixels[i] / a, Pixels[i + 1] / a, Pixels[i + 2] / a, a);
    }

    /// <summary>
    /// Replaces the pixel outright, ignoring what was there; use Blend to layer.
    /// </summary>
    public void Set(int x, int y, Rgba c)
    {
        int i = ((y * Width) + x) * 4;
        Pixels[i] = c.R * c.A;
        Pixels[i + 1] = c.G * c.A;
        Pixels[i + 2] = c.B * c.A;
        Pixels[i + 3] = c.A;
    }

    /// <summary>Draws colour <paramref name="c"/> over the pixel with the given coverage.</summary>
    public void Blend(int x, int y, Rgba c, float coverage)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }

        float a = Math.Clamp(c.A * coverage, 0f, 1f);
        if (a <= 0f)
        {
            return;
        }

        int i = ((y * Width) + x) * 4;
        // Source-over compositing: with a = 0.25 over an opaque pixel, a quarter of the new colour
        // joins three quarters of the old, and alpha stays 0.25 + 0.75 = 1.
        float keep = 1f - a;
        Pixels[i] = (c.R * a) + (Pixels[i] * keep);
        Pixels[i + 1] = (c.G * a) + (Pixels[i + 1] * keep);
        Pixels[i + 2] = (c.B * a) + (Pixels[i + 2] * keep);
        Pixels[i + 3] = a + (Pixels[i + 3] * keep);
    }

    /// <summary>Draws another canvas over this one at an offset, with an overall opacity.</summary>
    public void Draw(Canvas source, int dx, int dy, float opacity = 1f)
    {
        for (int y = 0; y < source.Height; y++)
        {
            int ty = y + dy;
            if (ty < 0 || ty >= Height)
            {
                continue;
            }

            for (int x = 0; x < source.Width; x++)
            {
                int tx = x + dx;
                if (tx < 0 || tx >= Width)
                {
                    continue;
                }

                int s = ((y * source.Width) + x) * 4;
                // The source is premultiplied, so opacity must scale its colour channels as well
                // as its alpha.
                float a = source.Pixels[s + 3] * opacity;
                if (a <= 0f)
                {
                    continue;
                }

                int t = ((ty * Width) + tx) * 4;
                float keep = 1f - a;
                Pixels[t] = (source.Pixels[s] * opacity) + (Pixels[t] * keep);
                Pixels[t + 1] = (source.Pixels[s + 1] * opacity) + (Pixels[t + 1] * keep);
                Pixels[t + 2] = (source.Pixels[s + 2] * opacity) + (Pixels[t + 2] * keep);
                Pixels[t + 3] = a + (Pixels[t + 3] * keep);
            }
        }
    }

    /// <summary>Straight RGBA bytes for a picture file.</summary>
    public byte[] ToBytes()
    {
        byte[] bytes = new byte[Width * Height * 4];
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float a = Math.Clamp(Pixels[i + 3], 0f, 1f);
            // Pixels too faint to matter keep the array's zero bytes, which also avoids dividing
            // by a near-zero alpha.
            if (a < 1f / 255f)
            {
                continue;
            }

            bytes[i] = ToByte(Pixels[i] / a);
            bytes[i + 1] = ToByte(Pixels[i + 1] / a);
            bytes[i + 2] = ToByte(Pixels[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }

        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
