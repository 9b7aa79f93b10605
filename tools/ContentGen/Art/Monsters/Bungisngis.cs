using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The bungisngis: a one-eyed, tusked giant forever laughing, with a driftwood club over his shoulder.</summary>
internal sealed class Bungisngis : Monster
{
    public override string File => "bungisngis";

    public override float CentreY => 52f;

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        Rgba hide = Rgba.Hex("#c0703e");
        Style body = Style.Toon(hide);
        Style far = Style.Toon(hide.Darker(0.25f));
        // The club leans back over his shoulder.
        p.Fill(new Capsule(62f, 44f, 84f, 10f, 3f, 7f), Style.Toon("#8a6a4a"));
        p.Fill(new Circle(80f, 16f, 2f).Plus(new Circle(86f, 8f, 1.8f)), Style.Toon("#5a4a3a"));
        p.Fill(new Capsule(60f, 74f, 64f, 92f, 7f, 6f), far);
        p.Fill(new Capsule(40f, 74f, 36f, 92f, 7.5f, 6f), body);
        p.Fill(new Ellipse(64f, 94f, 8f, 3f), far);
        p.Fill(new Ellipse(34f, 94f, 8.5f, 3f), body);

        using (p.Move(0f, b * 1.5f))
        {
            p.Fill(new Capsule(68f, 46f, 66f, 40f, 6f), far);
            // Head and body are one great round shape.
            p.Fill(new Ellipse(50f, 50f, 28f, 30f + (b * 0.5f)), body);
            p.Fill(new Ellipse(46f, 64f, 16f, 12f), Style.Toon(hide.Lighter(0.2f)).NoLine());
            p.Fill(new Polygon(26f, 70f, 74f, 70f, 70f, 84f, 60f, 80f, 50f, 86f, 40f, 80f, 30f, 84f).Inflate(1f), Style.Toon("#4a7a3a"));
            p.Fill(Paths.Curve(40f, 22f, 36f, 14f, 38f, 8f, 3f, 0.4f), Style.Toon("#e8dcc0"));
            p.Fill(Paths.Curve(58f, 22f, 62f, 14f, 60f, 8f, 3f, 0.4f), Style.Toon("#e8dcc0"));
            // The single great eye.
            Face.Eye(p, 44f, 34f, 9f, Rgba.Hex("#3a8ad0"), pose, -0.25f);
            p.Fill(Paths.Curve(34f, 23f, 44f, 19f, 54f, 23f, 2.2f, 1.2f), Style.Flat("#5a2a1a"));
            // The laugh: wide open, with tusks thrusting up.
            float laugh = 7f + (MathF.Abs(pose.Sway) * 3f) + (pose.Hurt * 2f);
            p.Fill(new Ellipse(42f, 50f, 15f, laugh).Minus(new Ellipse(42f, 44f, 16f, 4f)), Style.Toon("#6a1a2a"));
            p.Fill(new Ellipse(42f, 52f + (laugh * 0.5f), 7f, 3f), Style.Toon("#d05a6a").NoLine());
            Face.Fangs(p, 30f, 54f, 46f, 6, 2.6f);
            p.Fill(Paths.Curve(30f, 56f, 27f, 50f, 30f, 42f, 2.2f, 0.4f), Style.Toon("#f4ecd8"));
            p.Fill(Paths.Curve(54f, 56f, 58f, 50f, 56f, 42f, 2.2f, 0.4f), Style.Toon("#f4ecd8"));
            // Front arm slapping his belly with mirth.
            p.Fill(new Capsule(30f, 50f, 20f, 64f, 6f, 5f), body);
            p.Fill(new Circle(22f, 66f + (pose.Sway * 2f), 6f), body);
        }
    }
}
