/*
 * Paints one frame of a flying monster from back to front, so later fills cover earlier ones. Draw
 * derives all motion from the pose: Breath lifts the whole figure, Sway drives the wings, hair,
 * trails and arm, and Hurt opens the mouth. It calls Wing twice with the same beat, first for the
 * far wing behind the body and last for the near one in front, which keeps the two flapping
 * together.
 */
using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The manananggal: a winged upper body hunting the night sky, long hair flying and ragged trails below.</summary>
internal sealed class Manananggal : Monster
{
    public override string File => "manananggal";

    public override float ShadowWidth => 18f;

    public override float CentreY => 50f;

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        float hover = b * 3f;
        Rgba skin = Rgba.Hex("#c4aebe");
        Style body = Style.Toon(skin);
        // Breath runs from -1 to 1, so the offset runs from -9 to -3. Y grows downwards, which
        // keeps the figure raised at both ends of the wave.
        using (p.Move(0f, hover - 6f))
        {
            float beat = pose.Sway * 12f;
            Wing(p, 58f, 40f, 1f, beat, Rgba.Hex("#3a2040"));
            // Trailing sash-like remnants where the lower body parted.
            for (int i = 0; i < 3; i++)
            {
                float x = 44f + (i * 6f);
                // The tip sways by 5 units and the middle by 3, so the trail bends rather than
                // slides. Its root stays at y = 64, and the width falls from 2.7 to 0.3.
                p.Fill(Paths.Ribbon(Paths.Quad(new(x, 64f), new(x + 4f + (pose.Sway * 3f), 76f), new(x - 2f + (pose.Sway * 5f), 90f - (i * 4f))), t => 2.4f * (1f - t) + 0.3f), Style.Toon(i == 1 ? "#a02040" : "#7a1a30"));
            }

            p.Fill(Paths.Ribbon(Paths.Cubic(new(54f, 22f), new(78f, 20f), new(84f, 40f), new(92f + (pose.Sway * 3f), 56f)), t => 10f * (1f - (0.7f * t))), Style.Toon("#1a1420"));
            p.Fill(new Polygon(42f, 40f, 64f, 40f, 62f, 64f, 44f, 64f).Inflate(3f), body);
            p.Fill(new RoundBox(53f, 62f, 11f, 3f, 2f), Style.Toon("#5a2a4a"));
            p.Fill(new Capsule(44f, 44f, 34f, 52f, 3.2f, 2.8f), body);
            p.Fill(new Capsule(34f, 52f, 26f, 44f + (pose.Sway * 2f), 2.8f, 2.4f), body);
            for (int i = 0; i < 3; i++)
            {
                float x = 24f + (i * 1.8f);
                p.Fill(Paths.Curve(x, 43f + (pose.Sway * 2f), x - 2.5f, 39f, x - 1f, 35f, 0.9f, 0.2f), Style.Toon("#e8e0c8"));
            }

            p.Fill(new Ellipse(48f, 28f, 11f, 12f), body);
            // Cutting a circle out of the lower left leaves the face clear of hair.
            p.Fill(new Circle(52f, 22f, 12f).Minus(new Circle(42f, 32f, 10f)), Style.Toon("#1a1420"));
            Face.Glow(p, 41f, 27f, 2.8f, Rgba.Hex("#ff3a5a"), pose);
            Face.Glow(p, 49f, 27.5f, 2.4f, Rgba.Hex("#ff3a5a"), pose);
            p.Fill(new Ellipse(43f, 35f, 4f, 1.5f + (pose.Hurt * 2f)), Style.Toon("#4a1020"));
            Face.Fangs(p, 40f, 46f, 34.2f, 2, 3f);
            Wing(p, 46f, 42f, -1f, beat, Rgba.Hex("#4e2a56"));
        }
    }

    /// <summary>
    /// Only the sign of side matters, and it mirrors each x offset around the root. The beat lifts
    /// the first tip fully, the second by 0.6 and the third by 0.2, so the wing fans open.
    /// </summary>
    private static void Wing(Painter p, float x, float y, float side, float beat, Rgba colour)
    {
        // A bat wing: three finger bones with the membrane scalloped between them.
        float dir = side > 0 ? 1f : -1f;
        float lift = beat;
        float[] tipsX = [x + (dir * 40f), x + (dir * 44f), x + (dir * 34f)];
        float[] tipsY = [y - 28f - lift, y - 6f - (lift * 0.6f), y + 14f - (lift * 0.2f)];
        float elbowX = x + (dir * 14f);
        float elbowY = y - 16f - (lift * 0.5f);
        List<System.Numerics.Vector2> membrane = [new(x, y + 6f), new(elbowX, elbowY)];
        for (int i = 0; i < 3; i++)
        {
            membrane.Add(new(tipsX[i], tipsY[i]));
            // Between tips the edge takes the midpoint, then moves 6 units towards the body and 2
            // down. With x = 58 and dir = 1, tips at 98 and 102 give 100, then 94. The last tip
            // has no successor, so the edge returns to the body instead.
            float nx = i < 2 ? (tipsX[i] + tipsX[i + 1]) / 2f : x + (dir * 12f);
            float ny = i < 2 ? (tipsY[i] + tipsY[i + 1]) / 2f : y + 14f;
            membrane.Add(new(nx - (dir * 6f), ny + 2f));
        }

        p.Fill(new Polygon(membrane), Style.Toon(colour) with { Bottom = colour.Darker(0.2f) });
        Style bone = Style.Toon(colour.Lighter(0.25f));
        p.Fill(new Capsule(x, y, elbowX, elbowY, 1.8f), bone);
        for (int i = 0; i < 3; i++)
        {
            p.Fill(new Capsule(elbowX, elbowY, tipsX[i], tipsY[i], 1.1f, 0.5f), bone);
        }

        p.Fill(Paths.Curve(elbowX, elbowY, elbowX + (dir * 1f), elbowY - 4f, elbowX - (dir * 2f), elbowY - 7f, 1.2f, 0.2f), Style.Toon("#e8e0c8"));
    }
}
