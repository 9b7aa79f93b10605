/*
 * Supplies the pieces from which background layers are built. Sky writes canvas rows directly,
 * Ridge returns a shape for the caller to fill, and the rest fill shapes through a Painter in its
 * current units. Where variation is wanted the caller passes in the Rng, so adding, removing or
 * reordering its calls changes the values that later scenery receives. Y grows downward, so
 * heights are subtracted from the ground or base line.
 */
using ContentGen.Drawing;

namespace ContentGen.Art;

/// <summary>Layer builders for the backgrounds: sky gradients, rolling ridges, trees, stars, clouds and mist.</summary>
internal static class Scenery
{
    /// <summary>Fills the canvas with a vertical gradient through evenly spaced colour stops.</summary>
    public static void Sky(Canvas c, params string[] stops)
    {
        // At least two stops are needed, because each row is blended between a stop and its
        // successor.
        Rgba[] colours = [.. stops.Select(Rgba.Hex)];
        for (int y = 0; y < c.Height; y++)
        {
            // Maps the row to a position along the stops. With three stops and 101 rows, row 25
            // gives 0.5 and row 50 gives 1. The canvas must be at least two rows high for the
            // division to work.
            float t = y / (float)(c.Height - 1) * (colours.Length - 1);
            // The last row gives t = colours.Length - 1, which has no successor. Capping the index
            // keeps the lookup in range, and t - i is then 1, which yields exactly the final
            // colour.
            int i = Math.Min((int)t, colours.Length - 2);
            Rgba row = Rgba.Lerp(colours[i], colours[i + 1], t - i);
            for (int x = 0; x < c.Width; x++)
            {
                c.Set(x, y, row);
            }
        }
    }

    /// <summary>A ridge line of hills or waves across the picture, filled down to the bottom.</summary>
    public static Polygon Ridge(int width, int height, float baseY, float amplitude, float wavelength, Rng rng, float roughness = 0.3f)
    {
        // The outline starts and ends 10 units outside the picture, so its sides and base stay out
        // of view.
        List<System.Numerics.Vector2> points = [new(-10f, height + 10f)];
        float phase = rng.Range(0f, 6.28f);
        float phase2 = rng.Range(0f, 6.28f);
        // The last step always falls beyond the right edge, even when the width is not a multiple
        // of 6: for 1080 it is x = 1088.
        for (int x = -10; x <= width + 10; x += 6)
        {
            // Two sines of unrelated length hide the repetition, and the random term roughens the
            // line. Since x / wavelength is in radians, a full wave is about 6.28 times
            // wavelength: 100 repeats after some 628 units.
            float y = baseY
                - (amplitude * MathF.Sin((x / wavelength) + phase))
                - (amplitude * 0.5f * MathF.Sin((x / (wavelength * 0.37f)) + phase2))
                - (amplitude * roughness * rng.Float());
            points.Add(new(x, y));
        }

        points.Add(new(width + 10f, height + 10f));
        return new Polygon(points);
    }

    /// <summary>A round-crowned tree silhouette standing on (x, groundY).</summary>
    public static void Tree(Painter p, float x, float groundY, float height, Style trunk, Style crown, Rng rng)
    {
        float w = height * 0.06f;
        p.Fill(new Polygon(x - w, groundY, x + w, groundY, x + (w * 0.6f), groundY - (height * 0.7f), x - (w * 0.6f), groundY - (height * 0.7f)), trunk);
        // The crown's circles are joined into one shape and filled once, so overlaps do not build
        // up in a translucent style.
        List<Shape> blobs = [];
        for (int i = 0; i < 5; i++)
        {
            float bx = x + rng.Range(-height * 0.22f, height * 0.22f);
            float by = groundY - (height * rng.Range(0.62f, 0.95f));
            // For height 100 the circles are centred 62 to 95 above the ground with radii of 14 to
            // 22, so a crown can rise to about 117, past the nominal height.
            blobs.Add(new Circle(bx, by, height * rng.Range(0.14f, 0.22f)));
        }

        p.Fill(new Union(blobs), crown);
    }

    /// <summary>A coconut palm: a leaning trunk and drooping fronds.</summary>
    public static void Palm(Painter p, float x, float groundY, float height, float lean, Style style)
    {
        float topX = x + lean;
        float topY = groundY - height;
        p.Fill(Paths.Curve(x, groundY, x + (lean * 0.2f), groundY - (height * 0.5f), topX, topY, height * 0.035f, height * 0.02f), style);
        for (int i = 0; i < 7; i++)
        {
            // Seven fronds run from -170 to -8 degrees, from left over the top to right.
            float a = (-170f + (i * 27f)) * MathF.PI / 180f;
            float len = height * 0.42f;
            float ex = topX + (MathF.Cos(a) * len);
            // Halving the sine flattens the fan and the added 0.35 of the length makes it droop.
            // For height 100, the first frond ends about 11 below the trunk's top and the middle
            // one about 6 above. The bend point given to Leaf is lifted, so each frond arches.
            float ey = topY + (MathF.Sin(a) * len * 0.5f) + (len * 0.35f);
            p.Fill(Paths.Leaf(topX, topY, (topX + ex) / 2f, topY + (MathF.Sin(a) * len * 0.5f) - (len * 0.1f), ex, ey, height * 0.035f), style);
        }
    }

    public static void Stars(Painter p, int count, float maxY, Rng rng, int width)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(0f, width);
            float y = rng.Range(0f, maxY);
            float r = rng.Range(0.6f, 1.8f);
            p.Fill(new Circle(x, y, r), Style.Flat("#fff8e8") with { Opacity = rng.Range(0.4f, 1f), Soft = 1.2f });
            // Only the largest stars get a four-pointed glint. This branch takes nothing from rng,
            // so it does not shift the positions of later stars.
            if (r > 1.6f)
            {
                p.Fill(Paths.Star(x, y, r * 4f, r * 0.6f, 4), Style.Flat("#fff8e8") with { Opacity = 0.6f });
            }
        }
    }

    /// <summary>
    /// Size is half the width of the flat base. At size 100 the cloud is 200 wide and reaches from
    /// 72 above y to 35 below it.
    /// </summary>
    public static void Cloud(Painter p, float x, float y, float size, Style style)
    {
        p.Fill(new Union(
        [
            new Ellipse(x, y, size, size * 0.35f),
            new Circle(x - (size * 0.4f), y - (size * 0.15f), size * 0.32f),
            new Circle(x + (size * 0.1f), y - (size * 0.3f), size * 0.42f),
            new Circle(x + (size * 0.55f), y - (size * 0.1f), size * 0.28f),
        ]), style);
    }

    /// <summary>A soft horizontal band of mist.</summary>
    public static void Mist(Painter p, float y, float thickness, string colour, float opacity, int width) =>
        p.Fill(new RoundBox(width / 2f, y, width, thickness, thickness), Style.Flat(colour) with { Opacity = opacity, Soft = thickness * 1.5f });

    /// <summary>Glowing dots: fireflies, embers or spray.</summary>
    public static void Motes(Painter p, int count, Box area, string colour, float size, Rng rng)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.MinX, area.MaxX);
            float y = rng.Range(area.MinY, area.MaxY);
            float r = size * rng.Range(0.6f, 1.2f);
            // The faint halo has three times the core's radius and is filled first, so the solid
            // dot stays bright on top.
            p.Fill(new Circle(x, y, r * 3f), Style.Flat(colour) with { Opacity = 0.25f, Soft = r * 3f });
            p.Fill(new Circle(x, y, r), Style.Flat(colour) with { Soft = 1.2f });
        }
    }
}
