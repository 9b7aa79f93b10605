/*
 * Draws the kapre in front of a tree, with later fills covering earlier ones. The tree and the
 * legs are planted, while the torso, head, arms and cigar share a scope that moves with Breath.
 * Sway swings the vines and sets how brightly the cigar burns, and Phase carries the smoke
 * upwards. Hurt and Blink have no effect here except through the eyes drawn by Face.Glow.
 */
using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The kapre: a towering, hairy tree giant at the foot of his balete, puffing a great cigar.</summary>
internal sealed class Kapre : Monster
{
    public override string File => "kapre";

    public override bool IsBoss => true;

    /// <summary>
    /// In design units, so at the boss scale of about 2.41 the shadow reaches some 96 pixels to
    /// either side of the feet, at x = 128 in a 256-pixel frame.
    /// </summary>
    public override float ShadowWidth => 40f;

    public override float CentreY => 55f;

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        // The balete behind him: a twisted trunk of hanging roots under a dark crown.
        Style bark = Style.Toon("#5a4a3a") with { Bottom = Rgba.Hex("#3a2e26") };
        p.Fill(new Polygon(70f, 96f, 74f, 40f, 68f, 10f, 90f, 8f, 86f, 40f, 96f, 96f).Inflate(1f), bark);
        // Four hanging roots, at x = 72, 77, 82 and 87, run down the trunk. They precede the
        // crown, which hides their upper ends.
        for (int i = 0; i < 4; i++)
        {
            float x = 72f + (i * 5f);
            p.Fill(Paths.Curve(x, 20f, x + 2f, 55f, x - 1f, 96f, 1.4f, 1.8f), Style.Toon("#4a3c30"));
        }

        p.Fill(new Polygon(64f, 96f, 72f, 80f, 78f, 96f).Inflate(1f), bark);
        p.Fill(new Polygon(84f, 96f, 90f, 78f, 99f, 96f).Inflate(1f), bark);
        p.Fill(new Circle(80f, 14f, 14f).Plus(new Circle(93f, 20f, 11f), new Circle(66f, 18f, 10f)), Style.Toon("#2f5a2a"));
        p.Fill(new Circle(76f, 10f, 6f).Plus(new Circle(90f, 15f, 5f), new Circle(66f, 15f, 4f)), Style.Toon("#4f8a3a").NoLine());
        for (int i = 0; i < 3; i++)
        {
            float x = 70f + (i * 10f);
            // The top is fixed, the middle moves by 1.5 * Sway and the end by 2 * Sway, so a vine
            // swings from its root. Vines shorten from left to right, ending at y = 48, 44 and 40.
            p.Fill(Paths.Curve(x, 24f, x + 1f + (pose.Sway * 1.5f), 36f, x - 1f + (pose.Sway * 2f), 48f - (i * 4f), 0.9f, 0.6f), Style.Toon("#3f7a32"));
        }

        Rgba skin = Rgba.Hex("#6a4430");
        Style body = Style.Toon(skin, 0.3f);
        Style fur = Style.Toon("#2a1c18");
        // Legs like tree trunks.
        p.Fill(new Capsule(56f, 70f, 60f, 92f, 8f, 7f), Style.Toon(skin.Darker(0.2f)));
        p.Fill(new Capsule(40f, 70f, 36f, 92f, 8.5f, 7.5f), body);
        p.Fill(new Ellipse(60f, 94f, 9f, 3.5f), Style.Toon(skin.Darker(0.25f)));
        p.Fill(new Ellipse(34f, 94f, 9.5f, 3.5f), body);

        using (p.Move(0f, b * 1f))
        {
            // Back arm resting on the trunk.
            p.Fill(new Capsule(66f, 34f, 74f, 56f, 7f, 6f), Style.Toon(skin.Darker(0.2f)));
            // Huge hairy torso and the bahag.
            p.Fill(new Ellipse(50f, 48f, 24f + (b * 0.5f), 26f), body);
            p.Fill(new Ellipse(46f, 54f, 13f, 13f), Style.Toon(skin.Lighter(0.12f)).NoLine());
            p.Fill(new Polygon(30f, 66f, 70f, 66f, 62f, 84f, 50f, 80f, 38f, 84f).Inflate(1f), Style.Toon("#8e1c2c"));
            p.Fill(new RoundBox(50f, 67f, 21f, 3f, 2f), Style.Toon("#5a1220"));
            for (int i = 0; i < 9; i++)
            {
                float x = 32f + (i * 4.5f);
                // The remainder steps through three rows, at y = 32, 40 and 48, while x keeps
                // advancing, which scatters the tufts in diagonals. Tuft 4, for example, lands at
                // (50, 40).
                float y = 32f + ((i % 3) * 8f);
                p.Fill(Paths.Leaf(x, y, x - 1f, y + 3f, x + 1f, y + 7f, 1f), Style.Flat("#2a1a14"));
            }

            // Shaggy head of hair and beard.
            p.Fill(new Circle(46f, 22f, 17f).Plus(new Circle(60f, 18f, 11f), new Circle(56f, 32f, 12f)), fur);
            p.Fill(new Ellipse(42f, 24f, 12f, 13f), body);
            // The beard is filled over the face, and its jagged lower edge comes from points that
            // alternate between long and short. The mouth line has to follow it to remain visible.
            p.Fill(new Polygon(30f, 28f, 54f, 28f, 54f, 40f, 50f, 46f, 47f, 41f, 43f, 50f, 40f, 42f, 35f, 47f, 34f, 38f).Inflate(1.5f), fur);
            p.Fill(Paths.Curve(33f, 30.5f, 37f, 32.5f, 41f, 30f, 1f, 0.6f), Style.Flat("#f0e0c0"));
            Face.Glow(p, 36f, 20f, 3.6f, Rgba.Hex("#ffb02a"), pose);
            Face.Glow(p, 46f, 19f, 3.2f, Rgba.Hex("#ffb02a"), pose);
            p.Fill(Paths.Curve(31f, 14.5f, 37f, 12f, 42f, 15f, 1.8f, 1f), fur);
            p.Fill(new Ellipse(34f, 26f, 4f, 3.5f), Style.Toon(skin.Lighter(0.1f)));

            // The front arm brings the cigar to his lips; the tip glows brighter as he draws on it.
            float glow = 0.5f + (0.5f * pose.Sway);
            p.Fill(new Capsule(34f, 40f, 22f, 48f, 7f, 5.5f), body);
            p.Fill(new Capsule(22f, 48f, 24f, 34f, 5.5f, 5f), body);
            p.Fill(new RoundBox(20f, 31f, 9f, 2.3f, 2f, -10f), Style.Toon("#7a4a2a"));
            p.Fill(new RoundBox(14f, 32.2f, 3f, 2.1f, 1f, -10f), Style.Toon("#d8c8a0"));
            p.Fill(new Circle(11f, 32.5f, 5f + (3f * glow)), Style.Flat("#ff8a2a") with { Opacity = 0.4f * glow, Soft = 4f });
            p.Fill(new Circle(11.5f, 32.5f, 2.2f), Style.Toon(Rgba.Lerp(Rgba.Hex("#c0401a"), Rgba.Hex("#ffe070"), glow)));
            // The fist comes after the cigar so that it overlaps it and appears to hold it.
            p.Fill(new Circle(24f, 36f, 6f), body);
            // Smoke curling up from the tip.
            for (int i = 0; i < 3; i++)
            {
                // Puffs are a third of a cycle apart and return to the tip when the remainder
                // wraps. At Phase 0.5 the last one has risen 4 units, giving y = 22, radius 3.1
                // and opacity 0.86. Since rise stays below 24, dividing by 28 keeps the opacity
                // above 0.14.
                float rise = ((pose.Phase + (i / 3f)) % 1f) * 24f;
                p.Fill(new Circle(9f + (MathF.Sin(rise * 0.3f) * 3f), 26f - rise, 2.5f + (rise * 0.15f)), Style.Toon("#d8d0e0", 0.2f) with { Opacity = 1f - (rise / 28f) });
            }
        }
    }
}
