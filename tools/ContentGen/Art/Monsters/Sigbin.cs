using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The sigbin: a low, hornless goat-beast with huge clapping ears and a whip of a tail arched over its back.</summary>
internal sealed class Sigbin : Monster
{
    public override string File => "sigbin";

    public override float CentreY => 62f;

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        Rgba fur = Rgba.Hex("#6a5a84");
        Style body = Style.Toon(fur);
        Style far = Style.Toon(fur.Darker(0.25f));
        // The whip tail rises from the haunch and curls over the back.
        p.Fill(Paths.Ribbon(Paths.Cubic(new(72f, 62f), new(96f, 50f), new(90f, 10f), new(66f + (pose.Sway * 4f), 14f)), t => 3.2f * (1f - t) + 0.4f), far);
        p.Fill(Paths.Leaf(66f + (pose.Sway * 4f), 14f, 60f, 12f, 56f + (pose.Sway * 4f), 18f, 3f), Style.Toon("#3a2a4a"));
        // Tall hind legs and short front legs: it stands head-down.
        p.Fill(new Capsule(72f, 62f, 80f, 78f, 7f, 4f), far);
        p.Fill(new Capsule(80f, 78f, 76f, 93f, 4f, 2.8f), far);
        p.Fill(new Capsule(36f, 70f, 32f, 93f, 4f, 3f), far);
        p.Fill(new Ellipse(56f, 62f + (b * 0.6f), 24f, 15f, -15f), body);
        p.Fill(new Ellipse(52f, 70f, 12f, 6f, -15f), Style.Toon(fur.Lighter(0.2f)).NoLine());
        p.Fill(new Capsule(64f, 64f, 68f, 80f, 7f, 4f), body);
        p.Fill(new Capsule(68f, 80f, 64f, 93f, 4f, 2.8f), body);
        p.Fill(new Capsule(44f, 70f, 42f, 93f, 4.5f, 3f), body);
        foreach (float x in new[] { 31f, 41f, 63f, 75f })
        {
            p.Fill(new RoundBox(x + 1f, 94f, 3.6f, 2f, 0.8f), Style.Toon("#2a2030"));
        }

        // Spiky ridge along its spine.
        for (int i = 0; i < 5; i++)
        {
            float x = 46f + (i * 6f);
            float y = 49f - (i * 0.8f) + (b * 0.6f);
            p.Fill(new Polygon(x - 3f, y + 2f, x + 3f, y + 2f, x + 1f, y - 5f), Style.Toon("#3a2a4a"));
        }

        using (p.Move(0f, b * 0.8f))
        {
            // The ears flap around the low head.
            float flap = pose.Sway * 10f;
            p.Fill(Paths.Leaf(34f, 56f, 40f - (flap * 0.3f), 38f, 50f, 30f - flap, 7f), far);
            p.Fill(new Ellipse(28f, 66f, 13f, 10f, 10f), body);
            p.Fill(new Capsule(22f, 70f, 12f, 76f, 6f, 4.5f), body);
            p.Fill(new Ellipse(10f, 76f, 2f, 1.4f), Style.Flat(Palette.Ink));
            float jaw = 1.5f + (pose.Hurt * 3f);
            p.Fill(Paths.Curve(12f, 80f, 18f, 80f + jaw, 26f, 76f, 1.2f + (jaw * 0.3f), 0.5f), Style.Flat("#3a1422"));
            Face.Fangs(p, 13f, 22f, 79f, 3, 3f);
            Face.Glow(p, 24f, 63f, 3.4f, Rgba.Hex("#8aff5a"), pose, 15f);
            p.Fill(Paths.Leaf(30f, 58f, 30f + (flap * 0.2f), 40f, 24f, 28f - flap, 7f), Style.Toon(fur));
            p.Fill(Paths.Leaf(30f, 56f, 29f, 42f, 25f, 33f - flap, 3.5f), Style.Toon("#c08aa0").NoLine());
        }
    }
}
