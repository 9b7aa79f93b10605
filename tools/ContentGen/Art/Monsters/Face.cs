using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>Eyes and mouths that monsters share, so hits and blinks read the same on all of them.</summary>
internal static class Face
{
    /// <summary>An eye with white, iris, pupil and catch-light; shut tight when hurt, a line when blinking.</summary>
    public static void Eye(Painter p, float x, float y, float r, Rgba iris, MonsterPose pose, float lookX = -0.3f)
    {
        if (pose.Hurt > 0.5f)
        {
            Squint(p, x, y, r);
            return;
        }

        if (pose.Blink)
        {
            p.Fill(Paths.Curve(x - r, y, x, y + (r * 0.5f), x + r, y, r * 0.22f, r * 0.22f), Style.Flat(Palette.Ink));
            return;
        }

        p.Fill(new Ellipse(x, y, r, r * 1.05f), Style.Toon(Palette.EyeWhite, 0.15f));
        p.Fill(new Circle(x + (lookX * r), y + (0.05f * r), r * 0.62f), Style.Toon(iris).NoLine());
        p.Fill(new Circle(x + (lookX * r * 1.2f), y + (0.05f * r), r * 0.3f), Style.Flat(Palette.Ink));
        p.Fill(new Circle(x + (lookX * r) - (r * 0.25f), y - (r * 0.3f), r * 0.2f), Style.Flat(Rgba.White));
    }

    /// <summary>A glowing eye for creatures of the night: a soft halo around a bright almond.</summary>
    public static void Glow(Painter p, float x, float y, float r, Rgba colour, MonsterPose pose, float angle = 0f)
    {
        if (pose.Hurt > 0.5f)
        {
            Squint(p, x, y, r);
            return;
        }

        p.Fill(new Circle(x, y, r * 1.9f), Style.Flat(colour) with { Opacity = 0.3f, Soft = r * 1.2f });
        if (pose.Blink)
        {
            p.Fill(new Capsule(x - r, y, x + r, y, r * 0.25f), Style.Flat(Palette.Ink));
            return;
        }

        p.Fill(new Ellipse(x, y, r, r * 0.7f, angle), Style.Toon(colour.Lighter(0.4f), 0.2f) with { Light = Rgba.White });
        p.Fill(new Ellipse(x - (r * 0.2f), y, r * 0.25f, r * 0.55f, angle), Style.Flat(Palette.Ink));
    }

    /// <summary>A row of pointed teeth hanging from (x0, y) to (x1, y).</summary>
    public static void Fangs(Painter p, float x0, float x1, float y, int count, float length, bool up = false)
    {
        float step = (x1 - x0) / count;
        Style tooth = Style.Toon(Palette.EyeWhite, 0.2f);
        for (int i = 0; i < count; i++)
        {
            float a = x0 + (i * step);
            float l = length * (i % 2 == 0 ? 1f : 0.7f);
            p.Fill(new Polygon(a, y, a + step, y, a + (step / 2f), up ? y - l : y + l), tooth);
        }
    }

    private static void Squint(Painter p, float x, float y, float r)
    {
        Style ink = Style.Flat(Palette.Ink);
        p.Fill(new Capsule(x - r, y - (r * 0.5f), x + (r * 0.2f), y, r * 0.22f), ink);
        p.Fill(new Capsule(x + (r * 0.2f), y, x - r, y + (r * 0.5f), r * 0.22f), ink);
    }
}
