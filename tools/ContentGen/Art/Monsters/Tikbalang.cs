using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The tikbalang: a tall, hunched trickster with a horse's head, long limbs and three golden spines in its mane.</summary>
internal sealed class Tikbalang : Monster
{
    public override string File => "tikbalang";

    public override float CentreY => 52f;

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        Rgba hide = Rgba.Hex("#6a4632");
        Style body = Style.Toon(hide);
        Style far = Style.Toon(hide.Darker(0.25f));
        // Long digitigrade legs ending in hooves.
        p.Fill(new Capsule(62f, 62f, 70f, 78f, 6f, 4.5f), far);
        p.Fill(new Capsule(70f, 78f, 66f, 93f, 4.5f, 3.2f), far);
        p.Fill(new RoundBox(64f, 94f, 5f, 2.6f, 1f), Style.Toon("#2a2020"));
        p.Fill(new Capsule(52f, 62f, 44f, 78f, 6.5f, 4.8f), body);
        p.Fill(new Capsule(44f, 78f, 48f, 93f, 4.8f, 3.4f), body);
        p.Fill(new RoundBox(46f, 94f, 5f, 2.6f, 1f), Style.Toon("#2a2020"));
        // Back arm.
        p.Fill(new Capsule(64f, 34f, 70f, 54f, 4.5f, 3.5f), far);
        p.Fill(new Capsule(70f, 54f, 66f + (pose.Sway * 2f), 70f, 3.5f, 3f), far);

        using (p.Turn(b * 1.5f, 58f, 62f))
        {
            // Hunched torso and a loincloth of bark.
            p.Fill(new Ellipse(58f, 48f, 14f, 18f, 18f), body);
            p.Fill(new Polygon(46f, 58f, 70f, 58f, 66f, 72f, 58f, 68f, 50f, 72f).Inflate(1f), Style.Toon("#4a3a2a"));
            p.Fill(new Ellipse(54f, 46f, 7f, 9f, 18f), Style.Toon(hide.Lighter(0.2f)).NoLine());
            // Mane along the neck and back, with the three golden spines.
            p.Fill(Paths.Ribbon(Paths.Quad(new(40f, 18f), new(58f, 16f), new(70f, 38f)), t => 7f * MathF.Sin((t * 2.7f) + 0.3f)), Style.Toon("#1e1818"));
            for (int i = 0; i < 3; i++)
            {
                float x = 48f + (i * 7f);
                float y = 17f + (i * 4.5f);
                p.Fill(Paths.Curve(x, y, x + 3f, y - 8f, x + 9f + (pose.Sway * 1.5f), y - 12f, 1.5f, 0.3f), Style.Toon(Palette.Gold) with { Light = Palette.GoldLight });
            }

            // The long horse head, looking down at the player.
            p.Fill(new Capsule(48f, 30f, 38f, 22f, 7f), body);
            p.Fill(new Ellipse(40f, 22f, 10f, 8f, -20f), body);
            p.Fill(new Capsule(34f, 25f, 20f, 34f, 7f, 5.5f), body);
            p.Fill(new Ellipse(19f, 35f, 6f, 5f, -30f), Style.Toon("#8a6050"));
            p.Fill(new Ellipse(16f, 34f, 1.4f, 1f), Style.Flat(Palette.Ink));
            p.Fill(Paths.Curve(22f, 39f, 27f, 40f, 32f, 37f, 1f + (pose.Hurt * 1.5f), 0.5f), Style.Flat("#3a1a1a"));
            p.Fill(Paths.Leaf(44f, 16f, 46f, 8f, 50f, 4f, 2.6f), body);
            p.Fill(Paths.Leaf(48f, 17f, 52f, 10f, 56f, 7f, 2.4f), far);
            Face.Glow(p, 36f, 20f, 3.2f, Rgba.Hex("#ffd23a"), pose, -20f);

            // Front arm: long, ending in a clawed hand near the knee.
            p.Fill(new Capsule(54f, 34f, 42f, 52f, 5f, 3.8f), body);
            p.Fill(new Capsule(42f, 52f, 36f + (pose.Sway * 2f), 66f, 3.8f, 3.2f), body);
            p.Fill(new Circle(35f + (pose.Sway * 2f), 68f, 4f), body);
            for (int i = 0; i < 3; i++)
            {
                float x = 32f + (i * 3f) + (pose.Sway * 2f);
                p.Fill(Paths.Curve(x, 70f, x - 1f, 74f, x - 3f, 76f, 1f, 0.2f), Style.Toon(Palette.Cream));
            }
        }
    }
}
