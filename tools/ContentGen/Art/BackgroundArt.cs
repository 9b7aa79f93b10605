/*
 * Paints the battle backdrops and writes each as a picture with its still-image info. Write hands
 * each scene's name and paint method to Scene, which supplies a new canvas, a painter on it and a
 * random generator obtained by that name. Later fills cover earlier ones, so the order of
 * statements is the depth order. The scenes also share one generator for all their random values,
 * so adding, removing or moving a draw changes what is painted after it in that scene. The small
 * helpers at the end build plants, huts, a boat and dead trees from a ground point, with y growing
 * downwards.
 */
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>
/// The four battle backdrops at 540 x 960, painted back to front: sky, far ridges, mist, middle layer, ground and
/// framing foreground, so they read with depth behind the fight. The lower third is left calm for the figures.
/// </summary>
internal static class BackgroundArt
{
    public const int Width = 540;
    public const int Height = 960;

    public static void Write(ContentWriter output)
    {
        Scene(output, "era1", Forest);
        Scene(output, "era2", Swamp);
        Scene(output, "era3", Coast);
        Scene(output, "boss", Boss);
    }

    /// <summary>
    /// The name serves three purposes: it picks the random generator, the picture's file name and
    /// the info entry. Renaming a scene can therefore change its random details as well as its
    /// paths.
    /// </summary>
    private static void Scene(ContentWriter output, string name, Action<Canvas, Painter, Rng> paint)
    {
        Canvas c = new(Width, Height);
        paint(c, new Painter(c), Rng.For(name));
        output.Png($"sprites/backgrounds/{name}.png", c);
        // The info is addressed without the "sprites/" prefix and the ".png" ending that the
        // picture's path carries.
        SpriteSheet.WriteStillInfo(output, $"backgrounds/{name}", 96, 0.5f, 0.5f);
    }

    private static void Forest(Canvas c, Painter p, Rng rng)
    {
        Scenery.Sky(c, "#6cc4c0", "#a8e4c8", "#f4f0c0", "#f8e8b0");
        p.Fill(new Circle(400f, 300f, 160f), Style.Flat("#fffbe0") with { Opacity = 0.6f, Soft = 120f });
        // Four slanting shafts of light. Each is 40 wide at the top and 80 wide at y 700, shifted
        // left; the first runs from x 300-340 down to 60-140. With a spacing of 70 they are apart
        // at the top and overlap by 10 at the bottom, where the faint fills add up.
        for (int i = 0; i < 4; i++)
        {
            float x = 300f + (i * 70f);
            p.Fill(new Polygon(x, -10f, x + 40f, -10f, x - 160f, 700f, x - 240f, 700f), Style.Flat("#fffbe0") with { Opacity = 0.08f, Soft = 20f });
        }

        // The far ridge is palest and the next one darker. The mist is painted between the two, so
        // it veils only the far one and pushes it back.
        p.Fill(Scenery.Ridge(Width, Height, 440f, 40f, 70f, rng), Style.Flat("#8cc0b0"));
        Scenery.Mist(p, 460f, 30f, "#e8f8e8", 0.5f, Width);
        p.Fill(Scenery.Ridge(Width, Height, 500f, 22f, 30f, rng, 0.8f), Style.Flat("#62a488"));
        Style midTrunk = Style.Flat("#3f6a52");
        Style midCrown = Style.Flat("#4a8a66");
        // Seven trees stand 85 apart from x 20 to 530, each moved by up to 20 either way so the
        // row does not look regular. The mist and the ground that follow are painted over their
        // feet.
        for (int i = 0; i < 7; i++)
        {
            Scenery.Tree(p, 20f + (i * 85f) + rng.Range(-20f, 20f), 600f, rng.Range(190f, 260f), midTrunk, midCrown, rng);
        }

        Scenery.Mist(p, 590f, 26f, "#e0f4d8", 0.45f, Width);
        p.Fill(Scenery.Ridge(Width, Height, 640f, 8f, 60f, rng), Style.Flat("#7cbc52") with { Bottom = Rgba.Hex("#3e7a30") });
        // The path is 130 wide at y 640 and 380 wide at the bottom edge, which makes it appear to
        // run away from the viewer.
        p.Fill(new Polygon(200f, 640f, 330f, 640f, 460f, 960f, 80f, 960f), Style.Flat("#d0a868") with { Bottom = Rgba.Hex("#a87a44"), Opacity = 0.75f, Soft = 6f });
        Scenery.Motes(p, 30, new Box(20f, 380f, 520f, 720f), "#f0ff9a", 2f, rng);

        // Framing balete trunks with hanging roots, and leaves across the top corners.
        Style bark = Style.Toon("#4a3626") with { Bottom = Rgba.Hex("#2a1e16") };
        // The outer sides lie beyond the canvas, at x -20 and 560 and past the top and bottom, so
        // only the inner edge of each trunk shows in the picture.
        p.Fill(new Polygon(-20f, 980f, 70f, 980f, 52f, 600f, 60f, 200f, 30f, -10f, -20f, -10f).Inflate(2f), bark);
        p.Fill(new Polygon(560f, 980f, 478f, 980f, 496f, 640f, 486f, 260f, 520f, -10f, 560f, -10f).Inflate(2f), bark);
        // Six roots per side, mirrored roughly: x goes from 40 to 70 on the left and from 500 to
        // 470 on the right. Each starts 20 lower than the one before and also ends lower, so their
        // tips are staggered.
        for (int i = 0; i < 6; i++)
        {
            float x = 40f + (i * 6f);
            p.Fill(Paths.Curve(x, 120f + (i * 20f), x + 12f, 400f, x + 4f, 640f + (i * 30f), 2f, 3f), Style.Toon("#3a2a1e"));
            float rx = 500f - (i * 6f);
            p.Fill(Paths.Curve(rx, 160f + (i * 20f), rx - 10f, 420f, rx - 2f, 660f + (i * 28f), 2f, 3f), Style.Toon("#3a2a1e"));
        }

        Style leaves = Style.Toon("#2f6a32");
        Style leavesLight = Style.Toon("#4f9a3a");
        // Even steps go left and odd steps right, 13 leaves each, and no centre falls between x
        // 190 and 350, which keeps the middle of the sky open. Every third leaf is light; as 2 and
        // 3 share no factor, the light ones land on both sides in turn.
        for (int i = 0; i < 26; i++)
        {
            bool left = i % 2 == 0;
            float x = left ? rng.Range(-30f, 190f) : rng.Range(350f, 570f);
            float y = rng.Range(-30f, 150f);
            p.Fill(new Circle(x, y, rng.Range(28f, 52f)), i % 3 == 0 ? leavesLight : leaves);
        }

        // Five vines hang from y 60 at x 120 to 420. Only the end is random, between y 200 and
        // 290, and they thin out towards it.
        for (int i = 0; i < 5; i++)
        {
            float x = 120f + (i * 75f);
            p.Fill(Paths.Curve(x, 60f, x + 8f, 140f, x - 4f, 200f + rng.Range(0f, 90f), 2f, 1.2f), Style.Toon("#3f7a32"));
        }

        for (int i = 0; i < 14; i++)
        {
            Tuft(p, rng.Range(0f, Width), rng.Range(860f, 960f), rng.Range(16f, 30f), "#4a9a3a");
        }

        // Painted after the grass so that a flower is not hidden by a tuft at the same spot.
        for (int i = 0; i < 6; i++)
        {
            float x = rng.Range(40f, 500f);
            float y = rng.Range(880f, 950f);
            p.Fill(Paths.Star(x, y, 7f, 3f, 5), Style.Toon(i % 2 == 0 ? "#f0a0c8" : "#fff0a0"));
        }
    }

    private static void Swamp(Canvas c, Painter p, Rng rng)
    {
        Scenery.Sky(c, "#141238", "#2a2460", "#5a3e84", "#8a5a90");
        Scenery.Stars(p, 110, 480f, rng, Width);
        // The wide soft halo has the moon's centre and goes first, so the disc of radius 62 covers
        // its middle and only the glow around it remains.
        p.Fill(new Circle(390f, 210f, 150f), Style.Flat("#c8c0ff") with { Opacity = 0.35f, Soft = 110f });
        p.Fill(new Circle(390f, 210f, 62f), Style.Toon("#fbf4dc", 0.12f) with { Stroke = null, Light = Rgba.White });
        // The three spots must stay inside the moon's disc. The first is about 23 from its centre
        // with radius 10, so it reaches 33 of the 62 available.
        p.Fill(new Circle(372f, 196f, 10f).Plus(new Circle(406f, 228f, 7f), new Circle(404f, 186f, 5f)), Style.Flat("#e4dcc4") with { Opacity = 0.8f });
        Scenery.Cloud(p, 120f, 260f, 90f, Style.Flat("#3a3070") with { Opacity = 0.7f });
        Scenery.Cloud(p, 470f, 330f, 70f, Style.Flat("#4a3a7a") with { Opacity = 0.6f });
        p.Fill(Scenery.Ridge(Width, Height, 520f, 30f, 80f, rng), Style.Flat("#2e2a5e"));
        Style silhouette = Style.Flat("#1c1a3e");
        // Huts stand near x 60, 230 and 400, each moved by up to 20, so they cannot change order.
        for (int i = 0; i < 3; i++)
        {
            Hut(p, 60f + (i * 170f) + rng.Range(-20f, 20f), 560f, rng.Range(60f, 80f), silhouette);
        }

        Scenery.Palm(p, 150f, 562f, 150f, 30f, silhouette);
        Scenery.Palm(p, 430f, 562f, 180f, -40f, silhouette);
        Scenery.Palm(p, 500f, 562f, 120f, 20f, silhouette);
        // RoundBox takes a centre and half sizes, so the water spans y 560 to 960 and is wider
        // than the canvas. Its top meets the huts' ground line at 560 and covers the palm feet at
        // 562.
        p.Fill(new RoundBox(270f, 760f, 300f, 200f, 0f), Style.Flat("#2a3470") with { Bottom = Rgba.Hex("#0e1230") });
        // The moon's reflection: strokes centred on the moon's x of 390, wider and fainter going
        // down. Half width grows from 30 to 64 and opacity falls from 0.5 to 0.075. More than 20
        // strokes would take the opacity to zero and below.
        for (int i = 0; i < 18; i++)
        {
            float y = 575f + (i * 16f);
            p.Fill(new Capsule(390f - (30f + (i * 2f)), y, 390f + (30f + (i * 2f)), y, 2f), Style.Flat("#f8f0d0") with { Opacity = 0.5f - (i * 0.025f), Soft = 3f });
        }

        Scenery.Mist(p, 600f, 30f, "#9a80c8", 0.35f, Width);
        p.Fill(Scenery.Ridge(Width, Height, 700f, 10f, 50f, rng), Style.Flat("#3e4a40") with { Bottom = Rgba.Hex("#1a221e") });
        for (int i = 0; i < 8; i++)
        {
            float x = rng.Range(10f, 530f);
            float y = rng.Range(620f, 690f);
            // The wedge cut from the pad starts at its centre and ends 18 to the right, beyond the
            // 16 of the rim, so the notch is open at the edge.
            p.Fill(new Ellipse(x, y, 16f, 4f).Minus(new Polygon(x, y, x + 18f, y - 5f, x + 18f, y + 1f)), Style.Toon("#3a7a4a"));
        }

        // The first 11 reeds stand at the left and the other 11 at the right, leaving x 110 to 430
        // free for the figures.
        for (int i = 0; i < 22; i++)
        {
            float x = i < 11 ? rng.Range(-10f, 110f) : rng.Range(430f, 550f);
            Reed(p, x, rng.Range(760f, 960f), rng.Range(80f, 150f), "#24302a");
        }

        Scenery.Motes(p, 26, new Box(20f, 520f, 520f, 820f), "#c8ff8a", 2f, rng);
    }

    private static void Coast(Canvas c, Painter p, Rng rng)
    {
        Scenery.Sky(c, "#28303e", "#46566a", "#7a8c9c", "#9aaab4");
        Style darkCloud = Style.Flat("#2a3240") with { Opacity = 0.9f };
        Style midCloud = Style.Flat("#4a5668") with { Opacity = 0.85f };
        for (int i = 0; i < 6; i++)
        {
            Scenery.Cloud(p, rng.Range(0f, Width), rng.Range(120f, 300f), rng.Range(80f, 130f), midCloud);
        }

        // The dark clouds come second and sit higher, so they overlap the lighter bank where the
        // two meet between y 120 and 170.
        for (int i = 0; i < 6; i++)
        {
            Scenery.Cloud(p, rng.Range(-40f, Width + 40f), rng.Range(20f, 170f), rng.Range(100f, 150f), darkCloud);
        }

        Shape bolt = new Polygon(420f, 180f, 402f, 280f, 430f, 276f, 398f, 420f, 448f, 258f, 420f, 262f, 440f, 180f);
        // The glow is the same bolt grown by 14 and blurred. It has to come before the sharp bolt,
        // or it would wash over the bright core.
        p.Fill(bolt.Inflate(14f), Style.Flat("#d8e8ff") with { Opacity = 0.35f, Soft = 18f });
        p.Fill(bolt, Style.Flat("#fffbe8") with { Stroke = Rgba.Hex("#b8d0ff"), StrokeWidth = 1.5f });
        // Within keeps only the part of the ridge inside a box from x -90 to 210, so the headland
        // stands at the left and leaves open horizon beside it. The sea, whose top is at y 480,
        // then covers its foot.
        p.Fill(Scenery.Ridge(Width, Height, 470f, 70f, 60f, rng).Within(new RoundBox(60f, 600f, 150f, 300f, 0f)), Style.Flat("#3a4450"));
        p.Fill(new RoundBox(270f, 730f, 300f, 250f, 0f), Style.Flat("#2e5c78") with { Bottom = Rgba.Hex("#16324a") });
        Balangay(p, 330f, 492f, Style.Flat("#2a323c"));
        // Wave glints grow towards the viewer: half length is about 11 at y 490 and 36 at y 700,
        // which gives the flat sea its depth.
        for (int i = 0; i < 40; i++)
        {
            float y = rng.Range(490f, 700f);
            float x = rng.Range(0f, Width);
            float len = 10f + ((y - 480f) * 0.12f);
            p.Fill(Paths.Curve(x - len, y, x, y - 3f, x + len, y, 1.2f, 0.6f), Style.Flat("#d8ecf4") with { Opacity = 0.6f });
        }

        Scenery.Mist(p, 520f, 26f, "#b8c8d0", 0.4f, Width);
        p.Fill(Scenery.Ridge(Width, Height, 712f, 10f, 70f, rng), Style.Flat("#c8b088") with { Bottom = Rgba.Hex("#86704e") });
        // The foam is what is left of one ridge after taking away another set 10 lower. Both take
        // their values from the generator in turn, so the two edges differ and the strip varies in
        // width.
        p.Fill(Scenery.Ridge(Width, Height, 718f, 5f, 30f, rng).Minus(Scenery.Ridge(Width, Height, 728f, 5f, 30f, rng)), Style.Flat("#eef6f8") with { Opacity = 0.7f });
        Style rock = Style.Toon("#5a5e66") with { Bottom = Rgba.Hex("#3a3e46") };
        p.Fill(new Polygon(-20f, 960f, -20f, 640f, 40f, 600f, 110f, 660f, 150f, 760f, 120f, 960f).Inflate(3f), rock);
        p.Fill(new Polygon(560f, 960f, 560f, 700f, 500f, 660f, 430f, 740f, 440f, 960f).Inflate(3f), rock);
        Scenery.Motes(p, 24, new Box(0f, 600f, 540f, 760f), "#e8f8ff", 1.4f, rng);
        // Rain is painted last so it falls in front of the rocks as well. All drops share one
        // slant, 8 across for 26 down.
        for (int i = 0; i < 140; i++)
        {
            float x = rng.Range(-60f, Width);
            float y = rng.Range(0f, Height);
            p.Fill(new Capsule(x, y, x + 8f, y + 26f, 0.7f), Style.Flat("#c8dcec") with { Opacity = 0.35f });
        }
    }

    private static void Boss(Canvas c, Painter p, Rng rng)
    {
        Scenery.Sky(c, "#12020a", "#4a0812", "#a8201a", "#5a0a10");
        // An eclipse in three layers: soft glow, bright disc, dark disc. The dark one is only 6
        // smaller in radius but its centre is about 7 off, up and to the right, so the bright rim
        // is about 13 thick at the lower left and closes at the upper right.
        p.Fill(new Circle(270f, 250f, 130f), Style.Flat("#ff5a2a") with { Opacity = 0.45f, Soft = 80f });
        p.Fill(new Circle(270f, 250f, 80f), Style.Flat("#ffb04a") with { Opacity = 0.9f, Soft = 10f });
        p.Fill(new Circle(276f, 246f, 74f), Style.Flat("#12020a"));
        for (int i = 0; i < 5; i++)
        {
            Scenery.Cloud(p, rng.Range(0f, Width), rng.Range(360f, 470f), rng.Range(70f, 120f), Style.Flat("#3a060c") with { Opacity = 0.7f });
        }

        p.Fill(Scenery.Ridge(Width, Height, 540f, 60f, 25f, rng, 1.2f), Style.Flat("#3a0810"));
        Scenery.Mist(p, 560f, 34f, "#ff4a3a", 0.25f, Width);
        p.Fill(Scenery.Ridge(Width, Height, 610f, 40f, 18f, rng, 1.5f), Style.Flat("#24040a"));
        Style dead = Style.Flat("#14020a");
        // Both trees are rooted at y 700, and the ground painted next, around y 690, hides where
        // the trunks start.
        DeadTree(p, 70f, 700f, 240f, dead);
        DeadTree(p, 470f, 700f, 200f, dead);
        p.Fill(Scenery.Ridge(Width, Height, 690f, 8f, 60f, rng), Style.Flat("#2e0a0c") with { Bottom = Rgba.Hex("#120406") });
        // Each glowing crack is a thin bent line with a broad faint one laid over it. The broad
        // one runs straight between the sides, so the glow does not follow the bends exactly.
        for (int i = 0; i < 7; i++)
        {
            float x = rng.Range(30f, 510f);
            float y = rng.Range(740f, 940f);
            p.Fill(Paths.Curve(x - 40f, y, x, y + rng.Range(-12f, 12f), x + 40f, y + rng.Range(-8f, 8f), 2.4f, 0.6f), Style.Flat("#ff6a2a") with { Soft = 2f });
            p.Fill(Paths.Curve(x - 40f, y, x, y, x + 40f, y, 7f, 2f), Style.Flat("#ff3a1a") with { Opacity = 0.25f, Soft = 8f });
        }

        Scenery.Motes(p, 40, new Box(0f, 300f, 540f, 900f), "#ffa04a", 1.6f, rng);
        Scenery.Mist(p, 760f, 40f, "#8a1a1a", 0.3f, Width);
    }

    /// <summary>
    /// Three blades share the root at x, y and fan out, all scaled by h. The middle one is tallest:
    /// with h 20 it reaches 24 up, the left one 20 and the right one 18.
    /// </summary>
    private static void Tuft(Painter p, float x, float y, float h, string colour)
    {
        Style g = Style.Toon(colour);
        p.Fill(Paths.Leaf(x, y, x - (h * 0.3f), y - (h * 0.5f), x - (h * 0.4f), y - h, h * 0.12f), g);
        p.Fill(Paths.Leaf(x, y, x + (h * 0.05f), y - (h * 0.6f), x + (h * 0.1f), y - (h * 1.2f), h * 0.12f), g);
        p.Fill(Paths.Leaf(x, y, x + (h * 0.35f), y - (h * 0.5f), x + (h * 0.5f), y - (h * 0.9f), h * 0.12f), g);
    }

    /// <summary>
    /// The stem leans 8 to the right whatever its height. The head on its tip is also a fixed 18
    /// long, so only the stem and the side leaf scale with h.
    /// </summary>
    private static void Reed(Painter p, float x, float y, float h, string colour)
    {
        Style s = Style.Flat(colour);
        p.Fill(Paths.Curve(x, y, x + 4f, y - (h * 0.5f), x + 8f, y - h, 2f, 0.8f), s);
        p.Fill(new Capsule(x + 8f, y - h, x + 9f, y - h - 18f, 3.5f), s);
        p.Fill(Paths.Leaf(x, y, x - 14f, y - (h * 0.4f), x - 22f, y - (h * 0.7f), 3f), s);
    }

    private static void Hut(Painter p, float x, float groundY, float size, Style style)
    {
        // A nipa hut on stilts: posts, a box body and a steep thatched roof.
        float body = groundY - (size * 0.45f);
        // Posts stand at the left, middle and right and reach up 0.44 of the size, past the floor
        // of the body at 0.25, so no gap shows between them.
        for (int i = 0; i < 3; i++)
        {
            float px = x - (size * 0.4f) + (i * size * 0.4f);
            p.Fill(new RoundBox(px, groundY - (size * 0.22f), 2.5f, size * 0.22f, 1f), style);
        }

        p.Fill(new RoundBox(x, body, size * 0.5f, size * 0.2f, 2f), style);
        // The eaves start slightly below the top of the body to close the joint. For size 80 on
        // ground 560 the body spans y 508 to 540, and the roof goes from 512 up to 464, narrowing
        // from 112 to 16 wide.
        p.Fill(new Polygon(x - (size * 0.7f), body - (size * 0.15f), x + (size * 0.7f), body - (size * 0.15f), x + (size * 0.1f), body - (size * 0.75f), x - (size * 0.1f), body - (size * 0.75f)), style);
        // The lit window has its own colour instead of the passed style, so it stands out from the
        // silhouette.
        p.Fill(new RoundBox(x + (size * 0.18f), body, size * 0.08f, size * 0.08f, 1f), Style.Flat("#ffb04a") with { Opacity = 0.85f });
    }

    /// <summary>
    /// The hull reaches from 6 above y to 2 below it, so y is roughly the waterline. The sizes are
    /// fixed; a boat of another size needs new numbers.
    /// </summary>
    private static void Balangay(Painter p, float x, float y, Style style)
    {
        p.Fill(new Polygon(x - 40f, y - 6f, x + 40f, y - 6f, x + 30f, y + 2f, x - 30f, y + 2f), style);
        p.Fill(new Capsule(x, y - 6f, x, y - 50f, 1.2f), style);
        p.Fill(new Polygon(x + 2f, y - 48f, x + 30f, y - 14f, x + 2f, y - 12f), style);
    }

    private static void DeadTree(Painter p, float x, float groundY, float h, Style style)
    {
        p.Fill(Paths.Curve(x, groundY, x + 6f, groundY - (h * 0.5f), x - 4f, groundY - h, h * 0.05f, h * 0.012f), style);
        // Branches alternate right and left, starting higher and getting shorter each time. For h
        // 240 the first leaves the trunk 96 above ground and is 84 long; the fifth starts about
        // 202 up and is about 46 long.
        for (int i = 0; i < 5; i++)
        {
            float y = groundY - (h * (0.4f + (i * 0.11f)));
            float dir = i % 2 == 0 ? 1f : -1f;
            float len = h * (0.35f - (i * 0.04f));
            p.Fill(Paths.Curve(x, y, x + (dir * len * 0.5f), y - (len * 0.1f), x + (dir * len), y - (len * 0.5f), h * 0.015f, h * 0.004f), style);
        }
    }
}
