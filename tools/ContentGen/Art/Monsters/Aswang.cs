/*
 * Draws the aswang back to front in the 100-unit design square, since later fills cover earlier
 * ones. Hair, feet and dress come first, then the back arm, the head and the front arm. Breath
 * tilts the head, Sway moves the hair, tongue and hands, and Hurt opens the mouth while the shared
 * Face helpers handle the eyes. Claws serves both hands.
 */
using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The aswang: a hunched night ghoul in a torn dress, wild hair, red eyes and a long tongue, claws raised.</summary>
internal sealed class Aswang : Monster
{
    public override string File => "aswang";

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        Rgba skin = Rgba.Hex("#9aab9c");
        Style body = Style.Toon(skin);
        // The ribbon's width falls from 12 at the scalp to 4.8 at the tip, and only the tip's
        // control point sways, so the root stays fixed to the head.
        Style hair = Style.Toon("#1c1624");
        // Wild hair streaming down the back.
        p.Fill(Paths.Ribbon(Paths.Cubic(new(52f, 22f), new(76f, 22f), new(84f, 50f), new(80f + (pose.Sway * 3f), 74f)), t => 12f * (1f - (0.6f * t))), hair);
        // Bare bony feet under a ragged dress.
        p.Fill(new Capsule(58f, 82f, 60f, 94f, 3f), body);
        p.Fill(new Capsule(44f, 82f, 42f, 94f, 3f), body);
        p.Fill(new Ellipse(40f, 95f, 5f, 1.8f), body);
        p.Fill(new Ellipse(57f, 95f, 5f, 1.8f), body);
        Rgba dress = Rgba.Hex("#d8d0bc");
        p.Fill(new Polygon(38f, 44f, 66f, 44f, 72f, 86f, 66f, 82f, 62f, 88f, 56f, 83f, 50f, 89f, 44f, 83f, 38f, 88f, 33f, 82f).Inflate(1f), Style.Toon(dress) with { Bottom = dress.Darker(0.2f) });
        p.Fill(new RoundBox(52f, 58f, 13f, 1.8f, 1f, 4f), Style.Toon("#7a2a3a"));
        // Back arm reaching.
        float reach = pose.Sway * 3f;
        p.Fill(new Capsule(62f, 48f, 56f, 36f, 3.4f, 2.8f), Style.Toon(skin.Darker(0.25f)));
        p.Fill(new Capsule(56f, 36f, 44f + reach, 30f, 2.8f, 2.4f), Style.Toon(skin.Darker(0.25f)));
        Claws(p, 43f + reach, 29f, skin.Darker(0.25f));

        // The head turns about (50, 44), on the top edge of the dress, so it nods without leaving
        // the body. The tilt is -4 at Breath 0 and -2 at Breath 1; the arms are drawn outside this
        // scope and do not turn.
        using (p.Turn(-4f + (b * 2f), 50f, 44f))
        {
            p.Fill(new Ellipse(46f, 30f, 12f, 13f), body);
            // Cutting the second circle out of the first opens the hair towards the lower left,
            // where the face shows.
            p.Fill(new Circle(50f, 24f, 13f).Minus(new Circle(40f, 34f, 11f)), hair);
            p.Fill(Paths.Ribbon(Paths.Quad(new(40f, 20f), new(30f, 24f), new(32f + (pose.Sway * 2f), 44f)), t => 5f * (1f - t) + 0.6f), hair);
            Face.Glow(p, 39f, 29f, 3f, Rgba.Hex("#ff2a2a"), pose);
            Face.Glow(p, 47f, 29.5f, 2.6f, Rgba.Hex("#ff2a2a"), pose);
            // The long, thin tongue.
            float lick = pose.Sway * 3f;
            p.Fill(new Ellipse(41f, 38f, 5f, 2.5f + (pose.Hurt * 2f)), Style.Toon("#4a1020"));
            // Only the middle control point moves with lick, so the tongue bends while both ends
            // stay put. It is filled after the mouth and before the fangs, which therefore overlap
            // it.
            p.Fill(Paths.Ribbon(Paths.Quad(new(39f, 39f), new(30f, 44f + lick), new(24f, 54f)), t => 1.8f * (1f - t) + 0.4f), Style.Toon("#d04a6a"));
            Face.Fangs(p, 37f, 45f, 36.5f, 3, 2.5f);
        }

        // Front arm with hooked claws.
        p.Fill(new Capsule(42f, 48f, 32f, 54f, 3.6f, 3f), body);
        p.Fill(new Capsule(32f, 54f, 22f - reach, 46f, 3f, 2.5f), body);
        Claws(p, 21f - reach, 45f, skin);
    }

    /// <summary>
    /// The palm covers the claws' neighbourhood first, then four claws start 1.6 units apart from x
    /// - 2 to x + 2.8 and taper towards tips 10 units above the centre.
    /// </summary>
    private static void Claws(Painter p, float x, float y, Rgba skin)
    {
        p.Fill(new Circle(x, y, 3.4f), Style.Toon(skin));
        for (int i = 0; i < 4; i++)
        {
            float a = x - 2f + (i * 1.6f);
            p.Fill(Paths.Curve(a, y - 2f, a - 3f, y - 6f, a - 1f, y - 10f, 1f, 0.2f), Style.Toon("#e8e0c8"));
        }
    }
}
