/*
 * Draws the six weapon pictures and saves them under sprites/weapons. Write pairs a file name with
 * a blade method, and Icon runs that method inside a turn of -45 degrees, then lets Still.Render
 * scale and outline the result. Blade methods therefore work lying flat along y = 50, with the
 * hilt at low x and the tip near x = 96. They begin with Grip, so that guards, pommels and blades
 * painted afterwards cover its ends.
 */
using System.Numerics;
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>
/// Shop pictures of the main weapons, each laid diagonally from hilt (lower left) to tip (upper right). Every blade
/// is drawn along +x in its own units and turned into place.
/// </summary>
internal static class WeaponIconArt
{
    /// <summary>
    /// Near the white-lit steel of UiArt's equipment icon, and shared by the six blades here, so a
    /// change alters the whole set.
    /// </summary>
    private static readonly Style Steel = Style.Toon(Palette.Steel, 0.3f) with { Light = Rgba.White };
    private static readonly Style Gold = Style.Toon(Palette.Gold) with { Light = Palette.GoldLight };

    public static void Write(ContentWriter output)
    {
        Icon(output, "sword", Sword);
        Icon(output, "kampilan", Kampilan);
        Icon(output, "kalis", Kalis);
        Icon(output, "barong", Barong);
        Icon(output, "bolo", Bolo);
        Icon(output, "panabas", Panabas);
    }

    private static void Icon(ContentWriter output, string name, Action<Painter> blade) =>
        output.Png($"sprites/weapons/{name}.png", Still.Render(128, 128, p =>
        {
            // No backdrop: the same picture is the weapon worn in the battle, where a halo reads as a smudge.
            using (p.Turn(-45f, 50f, 50f))
            {
                blade(p);
            }
        }, 2.4f));

    private static void Grip(Painter p, float from, float to, Rgba wrap)
    {
        p.Fill(new Capsule(from, 50f, to, 50f, 3.6f), Style.Toon(Palette.WoodDark));
        // Wraps start 3 units in and stop short of the far end. A grip from 8 to 24 gets them at x
        // 11, 15 and 19; 23 fails the test.
        for (float x = from + 3f; x < to - 1f; x += 4f)
        {
            p.Fill(new Capsule(x, 46.5f, x + 1.5f, 53.5f, 0.9f), Style.Flat(wrap));
        }
    }

    private static void Sword(Painter p)
    {
        Grip(p, 8f, 24f, Palette.Red);
        p.Fill(new Circle(7f, 50f, 4.5f), Gold);
        p.Fill(new RoundBox(26f, 50f, 2.6f, 12f, 2f), Gold);
        p.Fill(new Polygon(28f, 45.5f, 84f, 46.5f, 96f, 50f, 84f, 53.5f, 28f, 54.5f), Steel);
        p.Fill(new Capsule(30f, 50f, 82f, 50f, 0.8f), Style.Flat(Palette.SteelDark));
    }

    private static void Kampilan(Painter p)
    {
        Grip(p, 8f, 24f, Palette.Gold);
        p.Fill(Paths.Curve(7f, 50f, 2f, 44f, 4f, 38f, 2.6f, 0.8f).Plus(Paths.Curve(7f, 50f, 2f, 56f, 4f, 62f, 2.6f, 0.8f)), Gold);
        p.Fill(new RoundBox(25f, 50f, 2f, 7f, 1.5f), Gold);
        // The points between x 86 and 97 cut the notched end of the blade; they follow on in
        // outline order, so a new one must go between its neighbours.
        p.Fill(new Polygon(27f, 46f, 86f, 42f, 90f, 44f, 93f, 41f, 97f, 46f, 92f, 50f, 86f, 55f, 27f, 54f), Steel);
        p.Fill(new Circle(88f, 47f, 1.2f).Plus(new Circle(82f, 47f, 1.2f)), Style.Flat(Palette.SteelDark));
        p.Fill(Paths.Curve(12f, 53f, 14f, 64f, 10f, 72f, 1.4f, 0.6f), Style.Toon(Palette.Red));
    }

    private static void Kalis(Painter p)
    {
        Grip(p, 10f, 24f, Palette.Gold);
        p.Fill(Paths.Curve(10f, 50f, 4f, 48f, 3f, 42f, 3.4f, 1.8f), Style.Toon(Palette.Wood));
        p.Fill(new Polygon(24f, 42f, 32f, 44f, 32f, 56f, 24f, 56f).Inflate(1f), Gold);
        List<Vector2> top = [];
        List<Vector2> bottom = [];
        for (int i = 0; i <= 24; i++)
        {
            // Samples run from x = 32 to 94.4, leaving the last stretch to the tip point at 97.
            float x = 32f + (i * 2.6f);
            // The wave fades along the blade, from a factor of 1 at the hilt to 0.2 at the last
            // sample, so the point stays nearly straight.
            float wave = MathF.Sin(i * 0.8f) * 2.5f * (1f - (i / 30f));
            // Half the blade's width, tapering from 5.5 to about 0.9. The wave is added to both
            // edges alike, so it bends the blade without changing its width.
            float half = 5f * (1f - (i / 26f)) + 0.5f;
            top.Add(new Vector2(x, 50f - half + wave));
            bottom.Add(new Vector2(x, 50f + half + wave));
        }

        // The outline goes out along the top, round the tip and back along the bottom. Unreversed,
        // it would jump from the tip to the hilt and cross itself.
        bottom.Reverse();
        p.Fill(new Polygon([.. top, new Vector2(97f, 50f), .. bottom]), Steel);
    }

    private static void Barong(Painter p)
    {
        Grip(p, 12f, 26f, Rgba.Hex("#c0c8d0"));
        // The hilt ends in a cockatoo's head.
        p.Fill(Paths.Curve(12f, 50f, 4f, 48f, 2f, 40f, 4f, 2f), Style.Toon(Palette.Wood));
        // An x of -2 is off the canvas before the turn, but the turn brings it to about (9, 82.5),
        // well inside.
        p.Fill(new Polygon(2f, 40f, -2f, 44f, 4f, 44f), Style.Toon(Palette.WoodDark));
        p.Fill(Paths.Leaf(28f, 50f, 60f, 36f, 96f, 50f, 11f), Steel);
        p.Fill(new Capsule(32f, 50f, 86f, 50f, 0.8f), Style.Flat(Palette.SteelDark));
        p.Fill(new RoundBox(27f, 50f, 2f, 6f, 1f), Gold);
    }

    private static void Bolo(Painter p)
    {
        Grip(p, 6f, 26f, Rgba.Hex("#c0a070"));
        p.Fill(new RoundBox(28f, 50f, 2.5f, 5.5f, 1f), Style.Toon(Palette.SteelDark));
        p.Fill(new Polygon(30f, 46f, 70f, 44f, 88f, 40f, 96f, 44f, 92f, 54f, 76f, 60f, 50f, 57f, 30f, 55f), Steel);
        p.Fill(Paths.Curve(32f, 48f, 60f, 47f, 88f, 43f, 0.7f, 0.4f), Style.Flat(Palette.SteelDark));
    }

    private static void Panabas(Painter p)
    {
        Grip(p, 2f, 46f, Palette.Red);
        p.Fill(new RoundBox(48f, 50f, 2.5f, 6f, 1f), Gold);
        // The blade bends upwards off the axis; after the turn its point at (99, 36) lies about
        // 5.5 units below the top of the picture, so there is little room to extend it.
        p.Fill(new Polygon(50f, 45f, 80f, 43f, 94f, 30f, 99f, 36f, 96f, 56f, 80f, 60f, 50f, 55f), Steel);
        p.Fill(Paths.Curve(52f, 50f, 76f, 50f, 95f, 36f, 0.9f, 0.4f), Style.Flat(Palette.SteelDark));
    }
}
