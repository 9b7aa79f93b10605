/*
 * Paints one frame from back to front: far leg, belly, near leg and arm, then the oversized head
 * in its own Move block. Breath swells the belly and moves the head by up to 1.2 units, while the
 * feet stay planted. Sway moves only the reaching arm, and Hurt drops the jaw.
 */
using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The tiyanak: a forest demon in the shape of a crouching infant, all eyes and teeth.</summary>
internal sealed class Tiyanak : Monster
{
    public override string File => "tiyanak";

    public override float CentreY => 58f;

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        Rgba skin = Rgba.Hex("#a9c49a");
        Style body = Style.Toon(skin);
        // Crouching legs, tucked under the round belly.
        p.Fill(new Ellipse(62f, 84f, 11f, 9f), Style.Toon(skin.Darker(0.2f)));
        p.Fill(new Ellipse(66f, 94f, 8f, 3f), Style.Toon(skin.Darker(0.2f)));
        // Centre and radius grow together, so the belly swells downwards: its bottom moves between
        // 89.9 and 92.1, while its top stays within 0.1 of y = 57, under the head.
        p.Fill(new Ellipse(50f, 74f + (b * 0.5f), 20f, 17f + (b * 0.6f)), body);
        p.Fill(Paths.Leaf(34f, 80f, 50f, 92f, 66f, 80f, 6f), Style.Toon("#5e8a3a"));
        p.Fill(new Ellipse(40f, 86f, 10f, 8f), body);
        p.Fill(new Ellipse(34f, 94f, 8f, 3f), body);
        // Reaching claw.
        p.Fill(new Capsule(36f, 66f, 22f, 72f + (pose.Sway * 2f), 4f, 3f), body);
        for (int i = 0; i < 3; i++)
        {
            // The sway term matches the one in the arm above, which keeps the claws on the hand.
            float y = 70f + (i * 2.5f) + (pose.Sway * 2f);
            p.Fill(Paths.Curve(21f, y, 16f, y - 1f, 14f, y + 2f, 1.2f, 0.2f), Style.Toon(Palette.Cream));
        }

        using (p.Move(0f, b * 1.2f))
        {
            // The huge head with pointed ears and two nubs of horns.
            p.Fill(Paths.Curve(66f, 36f, 78f, 28f, 84f, 18f, 5f, 0.5f), body);
            p.Fill(Paths.Curve(40f, 26f, 38f, 18f, 42f, 12f, 3f, 0.4f), Style.Toon("#5a3a3a"));
            p.Fill(Paths.Curve(56f, 24f, 58f, 15f, 64f, 10f, 3f, 0.4f), Style.Toon("#5a3a3a"));
            // Covers the roots of the ear and horns drawn just before it.
            p.Fill(new Ellipse(50f, 40f, 23f, 21f), body);
            p.Fill(Paths.Curve(52f, 20f, 48f, 14f, 54f, 12f, 2.2f, 0.5f), Style.Toon("#3a2a2a"));
            Face.Glow(p, 38f, 38f, 5.5f, Rgba.Hex("#ff3a3a"), pose, -10f);
            Face.Glow(p, 57f, 37f, 5f, Rgba.Hex("#ff3a3a"), pose, 10f);
            // A wide grin with needle teeth.
            float open = 4f + (pose.Hurt * 4f) + (b * 0.6f);
            // The cut holds the middle of the upper lip at y = 49, so opening lowers only the jaw:
            // from 55 at rest to 59 at Hurt 1, with Breath 0. That is why the fangs can keep a
            // fixed y.
            p.Fill(new Ellipse(46f, 51f, 13f, open).Minus(new Ellipse(46f, 46f, 14f, 3f)), Style.Toon("#5a1422"));
            Face.Fangs(p, 35f, 57f, 48.5f, 7, 3.5f);
            p.Fill(new Ellipse(66f, 46f, 3f, 2f), Style.Flat("#e0707080"));
        }
    }
}
