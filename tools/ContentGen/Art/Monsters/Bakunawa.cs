/*
 * Draws the bakunawa as a neck curve with a head attached to its end, then hides the lower ends
 * behind waves. The far coil, fins and neck come first, and the neck's last point decides where
 * the head goes, so the neck must be computed before it. Breath moves the neck and head, Sway
 * stirs the horns, whiskers, jaw and sea, and Hurt opens the jaws wider.
 */
using System.Numerics;
using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The bakunawa: the moon-eating sea serpent, its coils arching out of the storm waves and its jaws agape.</summary>
internal sealed class Bakunawa : Monster
{
    public override string File => "bakunawa";

    public override bool IsBoss => true;

    /// <summary>
    /// Zero makes FrameRenderer skip the ground shadow, as the figure rises from water.
    /// </summary>
    public override float ShadowWidth => 0f;

    /// <summary>
    /// The vanishing animation shrinks the body towards this height and spreads its smoke from it.
    /// </summary>
    public override float CentreY => 48f;

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        Rgba scaleColour = Rgba.Hex("#2d5f9f");
        Style body = Style.Toon(scaleColour) with { Light = Rgba.Hex("#7ab8f0") };
        Style belly = Style.Toon("#e8d8a0");
        Style fin = Style.Toon("#d8403a");
        Style sea = Style.Toon("#1f5a8a") with { Bottom = Rgba.Hex("#143a5a"), Light = Rgba.Hex("#8ad0f0") };

        // Back coil rising behind, then the neck arching to the head.
        p.Fill(Paths.Ribbon(Paths.Quad(new(62f, 90f), new(80f, 40f), new(96f, 86f)), t => 7f), Style.Toon(scaleColour.Darker(0.3f)));
        Vector2[] neck = Paths.Cubic(new(54f, 92f), new(52f, 60f), new(70f + (b * 2f), 40f), new(40f + (b * 1.5f), 28f + (b * 2f)));
        // Fins sit on every third point of the curve and stay clear of both ends. They are filled
        // before the neck, so the neck covers their bases.
        for (int i = 2; i < neck.Length - 2; i += 3)
        {
            Vector2 n = neck[i];
            p.Fill(new Polygon(n.X + 4f, n.Y + 2f, n.X + 14f, n.Y - 4f, n.X + 6f, n.Y - 4f).Inflate(0.6f), fin);
        }

        p.Fill(Paths.Ribbon(neck, t => 10f - (3f * t)), body);
        p.Fill(Paths.Ribbon(neck, t => 4.5f - (1.5f * t)), belly.NoLine());
        Vector2 h = neck[^1];
        // The head is laid out around (40, 28), the neck's end point at Breath 0. Moving by the
        // difference keeps it joined: an end at (41.5, 30) shifts the head by (1.5, 2).
        using (p.Move(h.X - 40f, h.Y - 28f))
        {
            // The head: horns, whiskers, a crest, and jaws open wide enough to swallow the moon.
            p.Fill(Paths.Curve(46f, 20f, 56f, 8f, 66f + (pose.Sway * 2f), 4f, 2.6f, 0.4f), Style.Toon("#f0e0b0"));
            p.Fill(Paths.Curve(40f, 20f, 46f, 6f, 54f + (pose.Sway * 2f), 0f, 2.6f, 0.4f), Style.Toon("#f0e0b0"));
            p.Fill(new Polygon(44f, 22f, 60f, 16f, 56f, 26f, 64f, 24f, 54f, 34f).Inflate(0.8f), fin);
            // One value turns the lower jaw about its hinge at (42, 32) and also deepens the mouth
            // below. With Sway at 0, Hurt going from 0 to 1 takes jaw from 6 to 10 and the mouth's
            // half-height from 4.8 to 6.
            float jaw = 6f + (pose.Hurt * 4f) + (pose.Sway * 1.5f);
            using (p.Turn(jaw, 42f, 32f))
            {
                p.Fill(new Polygon(44f, 32f, 16f, 36f, 12f, 40f, 44f, 40f).Inflate(2f), body);
                Face.Fangs(p, 15f, 34f, 35f, 5, 3f, up: true);
            }

            p.Fill(new Polygon(48f, 30f, 40f, 16f, 22f, 20f, 8f, 28f, 12f, 33f, 46f, 34f).Inflate(2.5f), body);
            p.Fill(new Ellipse(26f, 34f, 14f, 3f + (jaw * 0.3f)), Style.Toon("#8a1a2a").NoLine());
            Face.Fangs(p, 10f, 36f, 32.5f, 7, 3.4f);
            p.Fill(new Circle(12f, 24f, 1.4f), Style.Flat(Palette.Ink));
            Face.Glow(p, 32f, 21f, 3.8f, Rgba.Hex("#ffd23a"), pose, -15f);
            p.Fill(Paths.Ribbon(Paths.Cubic(new(10f, 28f), new(0f, 30f), new(4f, 44f), new(-4f + (pose.Sway * 3f), 52f)), t => 1.2f * (1f - t) + 0.3f), Style.Toon("#f0e0b0"));
            p.Fill(Paths.Ribbon(Paths.Cubic(new(14f, 30f), new(8f, 40f), new(14f, 48f), new(8f + (pose.Sway * 3f), 58f)), t => 1.1f * (1f - t) + 0.3f), Style.Toon("#f0e0b0"));
        }

        // Storm waves hiding where the coils enter the sea.
        for (int i = 0; i < 5; i++)
        {
            // Wave centres are 18 apart with a radius of 10, so neighbours overlap by 2 and leave
            // no gap at their middle height. Sway shifts the whole row by one amount, which keeps
            // that spacing.
            float x = 14f + (i * 18f) + (pose.Sway * 1.5f);
            p.Fill(new Circle(x, 92f, 10f).Plus(Paths.Curve(x - 9f, 86f, x + 2f, 76f, x + 9f, 84f, 3f, 0.6f)), sea);
            p.Fill(Paths.Curve(x - 8f, 84f, x + 1f, 76f, x + 8f, 82f, 1.2f, 0.4f), Style.Flat("#e8f8ff"));
        }
    }
}
