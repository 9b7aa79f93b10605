/*
 * Renders five small images and writes each to its own path. The coordinates fit a space 100 units
 * across the image width, with the height in proportion, so the centre line depends on the shape:
 * a 64 by 20 image is 31.25 units high and centres on 15.6, and an 80 by 20 one on 12.5. Changing
 * an image's proportions therefore means moving its shapes. Glows are painted first so that the
 * solid parts lie on top.
 */
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>The heroes' shots, small and pointing right: arrow, spear, bullet, magic orb and flying blade.</summary>
internal static class ProjectileArt
{
    public static void Write(ContentWriter output)
    {
        Style steel = Style.Toon(Palette.Steel, 0.3f) with { Light = Rgba.White };
        Style wood = Style.Toon(Palette.Wood);
        output.Png("sprites/projectiles/arrow.png", Still.Render(64, 20, p =>
        {
            p.Fill(new RoundBox(40f, 15.6f, 36f, 2.2f, 2f), Style.Flat("#fff8c0") with { Opacity = 0.35f, Soft = 5f });
            p.Fill(new Capsule(12f, 15.6f, 82f, 15.6f, 1.8f), wood);
            p.Fill(new Polygon(4f, 8f, 20f, 13f, 20f, 18f, 4f, 23f, 9f, 15.6f), Style.Toon(Palette.Red));
            // The back point at x = 84 lies inside the head, cutting a notch that gives it barbs.
            p.Fill(new Polygon(80f, 7f, 98f, 15.6f, 80f, 24f, 84f, 15.6f), steel);
        }, 1.2f));
        output.Png("sprites/projectiles/spear.png", Still.Render(80, 20, p =>
        {
            p.Fill(new Capsule(3f, 12.5f, 74f, 12.5f, 1.8f), wood);
            p.Fill(new Circle(72f, 12.5f, 2.6f), Style.Toon(Palette.Red));
            p.Fill(Paths.Curve(71f, 12.5f, 64f, 18f, 58f, 22f, 1.4f, 0.4f), Style.Toon(Palette.Red));
            // The blade starts at x = 74, where the shaft's line ends, so the two parts meet.
            p.Fill(Paths.Leaf(74f, 12.5f, 86f, 12.5f, 98.5f, 12.5f, 5f), steel);
        }, 1.2f));
        output.Png("sprites/projectiles/bullet.png", Still.Render(24, 16, p =>
        {
            // The streak narrows to a point at the left, behind the bullet's direction of flight.
            p.Fill(new Polygon(0f, 30f, 50f, 20f, 50f, 46f), Style.Flat("#fff0b0") with { Opacity = 0.55f, Soft = 4f });
            p.Fill(new Capsule(44f, 33f, 80f, 33f, 13f), Style.Toon(Palette.Gold) with { Light = Palette.GoldLight });
            // Covers the capsule's rounded rear, so only the nose looks round.
            p.Fill(new RoundBox(40f, 33f, 8f, 13f, 3f), Style.Toon(Palette.GoldDark));
        }, 1.2f));
        output.Png("sprites/projectiles/orb.png", Still.Render(32, 32, p =>
        {
            p.Fill(new Circle(50f, 50f, 46f), Style.Flat("#8ff5e8") with { Opacity = 0.55f, Soft = 18f });
            p.Fill(new Circle(50f, 50f, 26f), Style.Toon("#5ee6d4") with { Light = Rgba.White, Shade = Rgba.Hex("#2aa0b0") });
            // Set 8 units up and left of the centre, so the orb looks lit from that side.
            p.Fill(new Circle(42f, 42f, 8f), Style.Flat(Rgba.White) with { Opacity = 0.9f });
            p.Fill(Paths.Star(72f, 28f, 10f, 3f, 4), Style.Flat(Rgba.White));
        }, 1.2f));
        output.Png("sprites/projectiles/blade.png", Still.Render(48, 48, p =>
        {
            // A slightly larger, softer crescent that shows as a glow around the crisp one painted
            // over it.
            p.Fill(Paths.Crescent(44f, 50f, 44f, -16f, 0f, 40f), Style.Flat("#d8f0ff") with { Opacity = 0.5f, Soft = 6f });
            p.Fill(Paths.Crescent(46f, 50f, 40f, -14f, 0f, 37f), Style.Toon("#eef8ff", 0.2f) with { Light = Rgba.White, Shade = Rgba.Hex("#8ac8f0") });
        }, 1.4f));
    }
}
