/*
 * Paints the battle effect pictures from layered vector shapes and hands them to the content
 * writer. Write makes three still pictures, then the slash sheet, whose frames all come from
 * Crescent with different numbers. Shapes are laid out around the point (50, 50) whatever the
 * pixel size, and paint order matters, since later fills cover earlier ones.
 */
using System.Numerics;
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>Battle effects: the tap spark, the coin particle, the sword-slash sheet and the hero upgrade burst.</summary>
internal static class EffectArt
{
    /// <summary>
    /// The sweep, width and alpha tables in Write need an entry for each frame; a higher count
    /// without longer tables overruns them.
    /// </summary>
    public const int SlashFrames = 6;
    public const float SlashFps = 15f;

    public static void Write(ContentWriter output)
    {
        output.Png("sprites/effects/spark.png", Still.Render(32, 32, p =>
        {
            p.Fill(new Circle(50f, 50f, 40f), Style.Flat("#fff3b0") with { Opacity = 0.6f, Soft = 16f });
            p.Fill(Paths.Star(50f, 50f, 46f, 9f, 4), Style.Flat("#fffbe8"));
            p.Fill(Paths.Star(50f, 50f, 26f, 6f, 4, -45f), Style.Flat("#ffe070"));
            p.Fill(new Circle(50f, 50f, 8f), Style.Flat(Rgba.White));
        }, 0f));
        output.Png("sprites/effects/coin.png", Still.Render(32, 32, Coin, 1.2f));
        output.Png("sprites/effects/upgrade.png", Still.Render(128, 128, p =>
        {
            p.Fill(new Circle(50f, 50f, 44f), Style.Flat("#ffe27a") with { Opacity = 0.45f, Soft = 22f });
            for (int i = 0; i < 12; i++)
            {
                // Twelve rays stand 30 degrees apart, alternately long and short: i = 3 gives 90
                // degrees and length 36, so the tip is (50, 86).
                float a = i * 30f * MathF.PI / 180f;
                Vector2 tip = new Vector2(50f, 50f) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 48f : 36f));
                p.Fill(Paths.Leaf(50f, 50f, (50f + tip.X) / 2f, (50f + tip.Y) / 2f, tip.X, tip.Y, i % 2 == 0 ? 4f : 3f), Style.Flat("#fff6c0") with { Opacity = 0.8f, Soft = 1.5f });
            }

            p.Fill(new Circle(50f, 50f, 30f).Minus(new Circle(50f, 50f, 25f)), Style.Flat("#fffbe0") with { Soft = 2f });
            p.Fill(new Circle(50f, 50f, 16f), Style.Flat(Rgba.White) with { Opacity = 0.85f, Soft = 8f });
            p.Fill(new Polygon(50f, 30f, 64f, 48f, 56f, 48f, 56f, 66f, 44f, 66f, 44f, 48f, 36f, 48f), Style.Toon(Palette.Gold) with { Light = Palette.GoldLight });
        }, 0f));
        List<Canvas> slash = [];
        float[] sweep = [0.35f, 0.8f, 1f, 1f, 0.9f, 0.75f];
        float[] width = [0.5f, 1f, 1f, 0.75f, 0.45f, 0.2f];
        float[] alpha = [0.8f, 1f, 1f, 0.85f, 0.6f, 0.3f];
        for (int i = 0; i < SlashFrames; i++)
        {
            // The loop's i is one variable shared by all its lambdas; the copy fixes each frame's
            // index even if a lambda runs later.
            int k = i;
            slash.Add(Still.Render(128, 128, p => Crescent(p, sweep[k], width[k], alpha[k]), 0f));
        }

        SpriteSheet.Write(output, "effects/slash", 100, 0.5f, 0.5f, [new SheetState("Slash", slash, SlashFps, false)]);
    }

    public static void Coin(Painter p)
    {
        p.Fill(new Circle(50f, 50f, 44f), Style.Toon(Palette.GoldDark, 0.3f));
        // Shifted 3 units up and left of the dark disc, so the rim shows as a thick edge at the
        // lower right.
        p.Fill(new Circle(47f, 47f, 40f), Style.Gold);
        p.Fill(new Circle(47f, 47f, 28f).Minus(new Circle(47f, 47f, 22f)), Style.Flat(Palette.GoldDark) with { Opacity = 0.8f });
        p.Fill(Paths.Star(47f, 47f, 16f, 7f, 4), Style.Flat(Palette.GoldLight));
        p.Fill(new Ellipse(30f, 30f, 8f, 5f, -40f), Style.Flat(Rgba.White) with { Opacity = 0.8f });
    }

    private static void Crescent(Painter p, float sweep, float width, float alpha)
    {
        // A bright arc bulging to the right, thickest in the middle, with a hot white core.
        List<Vector2> arc = [];
        float span = 80f * sweep;
        for (int i = 0; i <= 24; i++)
        {
            // Runs evenly from -span to +span: a sweep of 0.35 gives -28 to 28 degrees, with i =
            // 12 at 0, the rightmost point (84, 50).
            float a = (-span + (2f * span * i / 24f)) * MathF.PI / 180f;
            arc.Add(new Vector2(28f + (MathF.Cos(a) * 56f), 50f + (MathF.Sin(a) * 44f)));
        }

        // Tapers to zero at both ends and peaks at 1 in the middle. Rounding can make the sine
        // slightly negative at t = 1, and Pow would then return NaN, hence the Max.
        Func<float, float> profile = t => MathF.Pow(MathF.Max(MathF.Sin(MathF.PI * t), 0f), 0.8f);
        p.Fill(Paths.Ribbon(arc, t => 12f * width * profile(t)), Style.Flat("#8ad8ff") with { Opacity = 0.5f * alpha, Soft = 5f });
        p.Fill(Paths.Ribbon(arc, t => 6.5f * width * profile(t)), Style.Flat("#dff6ff") with { Opacity = alpha, Soft = 1.5f });
        p.Fill(Paths.Ribbon(arc, t => 2.5f * width * profile(t)), Style.Flat(Rgba.White) with { Opacity = alpha });
    }
}
