/*
 * Paints one frame from back to front: trident, back fin and legs first, then the torso, head and
 * front arm. The first group stays still, while the second sits in a Move block that bobs by up to
 * 0.9 units with Breath. The torso overlaps the tops of the legs, so the bob opens no gap at the
 * hips. Sway moves only the front forearm and hand, and Hurt widens the mouth.
 */
using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The siyokoy: a scaly, fin-crested fish-man of the shallows with bulging eyes and a coral trident.</summary>
internal sealed class Siyokoy : Monster
{
    public override string File => "siyokoy";

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        Rgba scale = Rgba.Hex("#2f8f86");
        Style body = Style.Toon(scale);
        Style far = Style.Toon(scale.Darker(0.25f));
        Style fin = Style.Toon("#f28a5a");
        // Trident held upright behind the body.
        p.Fill(new Capsule(26f, 94f, 26f, 14f, 1.6f), Style.Toon(Palette.Wood));
        // The points alternate between tips and notches, giving three prongs with the middle one
        // highest at y = 4.
        p.Fill(new Polygon(18f, 20f, 20f, 8f, 22f, 18f, 26f, 4f, 30f, 18f, 32f, 8f, 34f, 20f, 26f, 24f).Inflate(0.8f), Style.Toon("#f26a6a"));
        p.Fill(Paths.Leaf(70f, 48f, 86f, 40f, 84f, 62f, 6f), fin);
        p.Fill(new Capsule(60f, 66f, 64f, 90f, 5f, 3.6f), far);
        p.Fill(Paths.Leaf(62f, 92f, 72f, 92f, 76f, 96f, 3f), Style.Toon("#d8704a"));
        p.Fill(new Capsule(46f, 66f, 42f, 90f, 5.4f, 3.8f), body);
        p.Fill(Paths.Leaf(42f, 92f, 32f, 92f, 28f, 96f, 3f), fin);

        using (p.Move(0f, b * 0.9f))
        {
            p.Fill(new Capsule(64f, 42f, 70f, 60f, 4f, 3.4f), far);
            p.Fill(new Ellipse(54f, 54f, 16f, 19f), body);
            p.Fill(new Ellipse(50f, 58f, 9f, 13f), Style.Toon("#c8e0a0").NoLine());
            for (int r = 0; r < 3; r++)
            {
                for (int c = 0; c < 3; c++)
                {
                    // The odd row shifts by 2.5, half the column spacing, so the scales interlock:
                    // 56, 61, 66 in the outer rows and 58.5, 63.5, 68.5 between them.
                    float x = 56f + (c * 5f) + ((r % 2) * 2.5f);
                    float y = 44f + (r * 6f);
                    // Subtracting a slightly smaller circle set 1.2 lower leaves just the upper
                    // rim of the scale.
                    p.Fill(new Circle(x, y, 2f).Minus(new Circle(x, y + 1.2f, 1.8f)), Style.Flat(scale.Lighter(0.25f)));
                }
            }

            p.Fill(new RoundBox(54f, 70f, 15f, 2.5f, 1.5f), Style.Toon("#8a5a3a"));
            p.Fill(Paths.Leaf(40f, 70f, 46f, 80f, 56f, 82f, 4f), Style.Toon("#5a8a3a"));
            // The fish head: wide mouth, gills, a crest of spines.
            p.Fill(new Polygon(50f, 30f, 58f, 16f, 62f, 28f, 68f, 18f, 70f, 32f, 76f, 26f, 72f, 40f, 60f, 40f).Inflate(1f), fin);
            // Drawn after the crest so that the head hides the roots of the spines.
            p.Fill(new Ellipse(50f, 32f, 16f, 13f, -10f), body);
            p.Fill(Paths.Curve(58f, 30f, 60f, 36f, 58f, 42f, 0.8f, 0.6f), Style.Flat(scale.Darker(0.4f)));
            p.Fill(Paths.Curve(62f, 30f, 64f, 36f, 62f, 42f, 0.8f, 0.6f), Style.Flat(scale.Darker(0.4f)));
            Face.Eye(p, 40f, 26f, 5f, Rgba.Hex("#f2c23a"), pose, -0.4f);
            Face.Eye(p, 52f, 24f, 4.2f, Rgba.Hex("#f2c23a"), pose, -0.4f);
            float open = 2f + (pose.Hurt * 3f);
            p.Fill(new Ellipse(38f, 38f, 9f, open, -10f), Style.Toon("#4a1a2a"));
            // The row of teeth rises as the mouth opens, keeping it near the upper lip: y is 36.2
            // at rest and 35 when Hurt is 1.
            Face.Fangs(p, 31f, 45f, 37f - (open * 0.4f), 5, 2.2f);
            // Webbed front hand gripping the trident.
            p.Fill(new Capsule(44f, 46f, 34f, 56f, 4.2f, 3.4f), body);
            p.Fill(new Capsule(34f, 56f, 27f, 46f + (pose.Sway * 1.5f), 3.4f, 3f), body);
            // The middle point uses the same sway as the wrist, so the hand follows the forearm
            // while the trident shaft at x = 26 stays still.
            p.Fill(Paths.Leaf(24f, 42f, 22f, 46f + (pose.Sway * 1.5f), 26f, 52f, 3.4f), body);
            p.Fill(Paths.Leaf(40f, 48f, 36f, 40f, 30f, 38f, 3f), fin);
        }
    }
}
