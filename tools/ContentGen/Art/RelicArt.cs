/*
 * Paints twelve small still pictures in code and hands each to the ContentWriter as a PNG. Write
 * names the pictures and their glow colours, Relic renders the shared glow and then calls the
 * drawing method it was given, and that method fills its shapes on the same Painter. Later fills
 * cover earlier ones, so the order of statements within a drawing is its layering. Nothing random
 * or time-based is used, and the drawings share only a few styles and the Sparkles helper.
 */
using System.Numerics;
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>The relic pictures: charms, treasures and keepsakes of the old tales, each on a soft glow.</summary>
internal static class RelicArt
{
    /// <summary>
    /// Rays and disc of AntingAnting share this style, so they read as one piece of metal.
    /// </summary>
    private static readonly Style Bronze = Style.Toon("#c8843a") with { Light = Rgba.Hex("#f0c080") };
    private static readonly Style Cord = Style.Toon("#7a3a2a");

    public static void Write(ContentWriter output)
    {
        // The name becomes the file name, so two entries with the same name would write to the
        // same path.
        Relic(output, "agimat", "#ffe27a", Agimat);
        Relic(output, "anting_anting", "#ffc86a", AntingAnting);
        Relic(output, "mutya", "#ffb8e8", Mutya);
        Relic(output, "bakunawa_scale", "#7ac8ff", BakunawaScale);
        Relic(output, "gintong_salakot", "#ffe27a", GintongSalakot);
        Relic(output, "perlas", "#c8f0ff", Perlas);
        Relic(output, "balintataw", "#b89aff", Balintataw);
        Relic(output, "tambuli", "#ffd8a0", Tambuli);
        Relic(output, "kalasag", "#ffb080", Kalasag);
        Relic(output, "bangkaw_tip", "#d8e8ff", BangkawTip);
        Relic(output, "lumang_barya", "#f0e0a0", LumangBarya);
        Relic(output, "diwata_feather", "#a8fff0", DiwataFeather);
    }

    private static void Relic(ContentWriter output, string name, string glow, Action<Painter> draw) =>
        output.Png($"sprites/relics/{name}.png", Still.Render(128, 128, p =>
        {
            // The glow is filled before the drawing runs, so it stays behind the picture and shows
            // only around it.
            p.Fill(new Circle(50f, 52f, 40f), Style.Flat(glow) with { Opacity = 0.35f, Soft = 22f });
            draw(p);
        }, 2.4f));

    private static void Agimat(Painter p)
    {
        // The cord goes first so that the pendant covers its lowest part.
        p.Fill(Paths.Curve(22f, 10f, 50f, 40f, 78f, 10f, 1.4f, 1.4f), Cord);
        p.Fill(new Polygon(50f, 88f, 20f, 34f, 80f, 34f).Inflate(4f), Style.Gold);
        p.Fill(new Polygon(50f, 76f, 30f, 40f, 70f, 40f), Style.Toon("#8e1c2c"));
        p.Fill(new Ellipse(50f, 52f, 10f, 6f), Style.Toon(Palette.Cream, 0.2f));
        p.Fill(new Circle(50f, 52f, 3.6f), Style.Flat(Palette.Ink));
        p.Fill(new Circle(50f, 34f, 5f), Style.Gold);
    }

    private static void AntingAnting(Painter p)
    {
        p.Fill(Paths.Curve(26f, 8f, 50f, 30f, 74f, 8f, 1.4f, 1.4f), Cord);
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart, converted to radians for MathF. As y grows
            // downwards, i = 0 points right with its tip at (90, 56), and i = 3 points down with
            // its tip at (50, 96).
            float a = i * 30f * MathF.PI / 180f;
            p.Fill(new Polygon(50f + (MathF.Cos(a - 0.12f) * 30f), 56f + (MathF.Sin(a - 0.12f) * 30f), 50f + (MathF.Cos(a) * 40f), 56f + (MathF.Sin(a) * 40f), 50f + (MathF.Cos(a + 0.12f) * 30f), 56f + (MathF.Sin(a + 0.12f) * 30f)), Bronze);
        }

        // Drawn after the rays because its radius of 30 equals the distance of their base corners
        // from the centre, which hides the bases and leaves only the points showing.
        p.Fill(new Circle(50f, 56f, 30f), Bronze);
        p.Fill(new Circle(50f, 56f, 23f), Style.Toon("#a0642a"));
        p.Fill(new Polygon(50f, 38f, 68f, 68f, 32f, 68f).Inflate(1f), Style.Gold);
        p.Fill(new Ellipse(50f, 58f, 6f, 4f), Style.Toon(Palette.Cream, 0.2f));
        p.Fill(new Circle(50f, 58f, 2.4f), Style.Flat(Palette.Ink));
    }

    private static void Mutya(Painter p)
    {
        // Both octagons take the same centre and angle, which keeps the inner facet parallel to
        // the outer edge; change them together.
        p.Fill(Paths.Regular(50f, 54f, 36f, 8, -67.5f), Style.Toon("#f0a0d8") with { Light = Rgba.White, Shade = Rgba.Hex("#b04a9a") });
        p.Fill(Paths.Regular(50f, 54f, 20f, 8, -67.5f), Style.Toon("#ffd8f4", 0.2f) with { Light = Rgba.White });
        p.Fill(new Polygon(30f, 36f, 42f, 30f, 40f, 44f), Style.Flat(Rgba.White) with { Opacity = 0.8f });
        Sparkles(p, 84f, 22f, 16f, 84f);
    }

    private static void BakunawaScale(Painter p)
    {
        Shape scale = new Polygon(50f, 92f, 16f, 52f, 22f, 18f, 50f, 10f, 78f, 18f, 84f, 52f).Inflate(3f);
        p.Fill(scale, Style.Toon("#2d6fbf") with { Bottom = Rgba.Hex("#1f3f8f"), Light = Rgba.Hex("#a8e0ff") });
        for (int i = 0; i < 4; i++)
        {
            // Rows fall at y = 26, 40, 54 and 68 while each end moves in by 3, so the span shrinks
            // from 28..72 to 37..63 and follows the narrowing scale.
            float y = 26f + (i * 14f);
            p.Fill(Paths.Curve(28f + (i * 3f), y, 50f, y + 10f, 72f - (i * 3f), y, 1.4f, 1.4f), Style.Flat("#7ac0ff") with { Opacity = 0.8f });
        }

        p.Fill(new Ellipse(36f, 30f, 6f, 12f, 20f), Style.Flat(Rgba.White) with { Opacity = 0.5f });
    }

    private static void GintongSalakot(Painter p)
    {
        p.Fill(new Ellipse(50f, 70f, 44f, 9f), Style.Toon(Palette.GoldDark));
        p.Fill(new Polygon(6f, 68f, 94f, 68f, 50f, 22f).Inflate(2f), Style.Gold);
        for (int i = 0; i < 5; i++)
        {
            // The ribs fan out from (50, 26) to x = 18, 34, 50, 66 and 82, ending at y = 66, just
            // above the hat's lower edge at 68.
            float x = 18f + (i * 16f);
            p.Fill(new Capsule(50f, 26f, x, 66f, 0.9f), Style.Flat(Palette.GoldDark) with { Opacity = 0.8f });
        }

        p.Fill(new Circle(50f, 20f, 6f), Style.Toon(Palette.Red));
        Sparkles(p, 80f, 28f, 20f, 40f);
    }

    private static void Perlas(Painter p)
    {
        Style shell = Style.Toon("#f0b0a0") with { Light = Rgba.White };
        p.Fill(Paths.Crescent(50f, 64f, 38f, 0f, -26f, 40f), shell);
        // Subtracting a wider ellipse set 20 lower leaves an arched upper shell; on the centre
        // line only y = 18 to 38 remains.
        p.Fill(new Ellipse(50f, 40f, 38f, 22f).Minus(new Ellipse(50f, 60f, 44f, 22f)), shell);
        for (int i = -2; i <= 2; i++)
        {
            p.Fill(new Capsule(50f, 74f, 50f + (i * 14f), 96f, 0.9f), Style.Flat("#c07a70"));
        }

        // The pearl reaches down to y = 77, so filling it after the ribs hides the point at (50,
        // 74) where they meet.
        p.Fill(new Circle(50f, 62f, 15f), Style.Toon("#f4f4ff", 0.18f) with { Light = Rgba.White, Shade = Rgba.Hex("#b8c0e0") });
        p.Fill(new Circle(45f, 57f, 4f), Style.Flat(Rgba.White));
    }

    private static void Balintataw(Painter p)
    {
        p.Fill(Paths.Leaf(8f, 52f, 50f, 18f, 92f, 52f, 26f), Style.Toon("#e8e0ff", 0.2f));
        p.Fill(new Circle(50f, 52f, 18f), Style.Toon("#7a4fd0") with { Light = Rgba.Hex("#d0b8ff") });
        p.Fill(new Ellipse(50f, 52f, 5f, 12f), Style.Flat(Palette.Ink));
        p.Fill(new Circle(43f, 45f, 4f), Style.Flat(Rgba.White));
        for (int i = 0; i < 5; i++)
        {
            float x = 24f + (i * 13f);
            // Distance from the middle lash sets the height. Subtracting a negative product adds,
            // so the roots lie at y = 36, 33, 30, 33, 36 and the tips at 22, 18, 14, 18, 22,
            // arching over the eye.
            p.Fill(Paths.Curve(x, 30f - (MathF.Abs(i - 2) * -3f), x + 2f, 22f, x + 4f, 14f + (MathF.Abs(i - 2) * 4f), 1.8f, 0.4f), Style.Toon(Palette.Violet));
        }
    }

    private static void Tambuli(Painter p)
    {
        Vector2[] horn = Paths.Cubic(new(10f, 74f), new(26f, 88f), new(62f, 82f), new(80f, 34f));
        // The squared term keeps the horn slender for longer before it flares: the width value is
        // 4 at the start, 7.5 halfway and 18 at the bell.
        p.Fill(Paths.Ribbon(horn, t => 4f + (14f * t * t)), Style.Toon("#e8d4a8") with { Bottom = Rgba.Hex("#8a6a4a") });
        for (int i = 1; i < 4; i++)
        {
            // Bands sit on curve points 5, 10 and 15, so the curve must hold at least 16 points.
            // Their outer radii of 7.6, 10.2 and 12.8 grow with the horn, and each ring stays 1.5
            // thick.
            Vector2 c = horn[i * 5];
            p.Fill(new Circle(c.X, c.Y, 5f + (i * 2.6f)).Minus(new Circle(c.X, c.Y, 3.5f + (i * 2.6f))), Style.Flat("#6a4a2a"));
        }

        p.Fill(new Ellipse(80f, 34f, 11f, 17f, 30f), Style.Toon("#5a3a2a"));
        p.Fill(new Ellipse(80f, 34f, 7f, 12f, 30f), Style.Flat("#2a1a14"));
        p.Fill(new Circle(10f, 74f, 4.5f), Style.Gold);
    }

    private static void Kalasag(Painter p)
    {
        Shape shield = new RoundBox(50f, 52f, 22f, 44f, 10f);
        p.Fill(shield, Style.Toon("#8a5a32") with { Bottom = Rgba.Hex("#5a3820") });
        p.Fill(new RoundBox(50f, 52f, 16f, 38f, 7f), Style.Toon("#2a1a1a"));
        p.Fill(new Polygon(50f, 18f, 64f, 40f, 50f, 52f, 36f, 40f), Style.Toon("#c8323c"));
        // Mirrors the diamond above about y = 52; the two touch at (50, 52), where the boss covers
        // the join.
        p.Fill(new Polygon(50f, 86f, 64f, 64f, 50f, 52f, 36f, 64f), Style.Toon("#c8323c"));
        p.Fill(new Circle(50f, 52f, 6f), Style.Toon(Palette.Cream));
        for (int i = 0; i < 3; i++)
        {
            p.Fill(new Capsule(30f, 20f + (i * 32f), 70f, 20f + (i * 32f), 1.2f), Style.Flat("#f0e0c0") with { Opacity = 0.8f });
        }
    }

    private static void BangkawTip(Painter p)
    {
        // The spear is laid out level along y = 50 and turned as a whole, so its parts can be
        // edited with plain horizontal coordinates. Anything drawn after the block is no longer
        // turned.
        using (p.Turn(-40f, 50f, 50f))
        {
            p.Fill(new Capsule(6f, 50f, 40f, 50f, 4.4f), Style.Toon(Palette.Wood));
            for (int i = 0; i < 4; i++)
            {
                p.Fill(new Capsule(26f + (i * 4f), 45f, 27f + (i * 4f), 55f, 1.1f), Style.Flat("#c8323c"));
            }

            // The blade starts at x = 38, overlapping the shaft that ends at 40, so no gap opens
            // between them.
            p.Fill(Paths.Leaf(38f, 50f, 64f, 50f, 97f, 50f, 15f), Style.Toon(Palette.Steel, 0.3f) with { Light = Rgba.White });
            p.Fill(new Capsule(42f, 50f, 88f, 50f, 1.2f), Style.Flat(Palette.SteelDark));
        }
    }

    private static void LumangBarya(Painter p)
    {
        Style silver = Style.Toon("#c8ccd4") with { Light = Rgba.White, Shade = Rgba.Hex("#8a90a0") };
        // The darker coin is filled first and lies 16 right and 16 down, so only its lower right
        // rim shows past the silver one.
        p.Fill(new Circle(60f, 62f, 30f), Style.Toon("#a87a3a"));
        p.Fill(new Circle(44f, 46f, 34f), silver);
        p.Fill(new Circle(44f, 46f, 27f).Minus(new Circle(44f, 46f, 24f)), Style.Flat("#8a90a0"));
        p.Fill(new RoundBox(44f, 46f, 3f, 15f, 1f).Plus(new RoundBox(44f, 46f, 15f, 3f, 1f)), Style.Toon("#a0a6b4"));
        for (int i = 0; i < 4; i++)
        {
            // Starting at 45 degrees puts the dots between the arms of the cross; the first lands
            // near (52.5, 54.5).
            float a = (45f + (i * 90f)) * MathF.PI / 180f;
            p.Fill(new Circle(44f + (MathF.Cos(a) * 12f), 46f + (MathF.Sin(a) * 12f), 2.2f), Style.Flat("#8a90a0"));
        }
    }

    private static void DiwataFeather(Painter p)
    {
        Vector2[] spine = Paths.Quad(new(20f, 90f), new(40f, 40f), new(82f, 10f));
        // Up to t = 0.15 the ribbon is a bare quill. The rest is mapped onto half a sine wave, so
        // the vane opens from zero, is widest at 16 near t = 0.575 and closes again at the tip.
        p.Fill(Paths.Ribbon(spine, t => t < 0.15f ? 0.5f : 16f * MathF.Sin(MathF.PI * (t - 0.15f) / 0.85f)), Style.Toon("#7ae8d8") with { Bottom = Rgba.Hex("#5a8af0"), Light = Rgba.White });
        p.Fill(Paths.Ribbon(spine, t => 1.4f * (1f - t) + 0.3f), Style.Flat("#f0fff8"));
        for (int i = 0; i < 4; i++)
        {
            // Barbs start at spine points 5, 8, 11 and 14, so the curve must yield at least 15
            // points.
            Vector2 a = spine[5 + (i * 3)];
            p.Fill(Paths.Curve(a.X, a.Y, a.X + 6f, a.Y + 2f, a.X + 12f, a.Y + 8f, 0.8f, 0.3f), Style.Flat("#3a8ab0") with { Opacity = 0.6f });
        }

        Sparkles(p, 80f, 36f, 26f, 60f);
    }

    /// <summary>
    /// Callers use this as their last step so the stars lie on top; the first position gets the
    /// larger star.
    /// </summary>
    private static void Sparkles(Painter p, float x1, float y1, float x2, float y2)
    {
        Style star = Style.Flat("#fffbe0");
        p.Fill(Paths.Star(x1, y1, 8f, 2f, 4), star);
        p.Fill(Paths.Star(x2, y2, 5f, 1.4f, 4), star);
    }
}
