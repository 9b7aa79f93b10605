/*
 * Draws the duwende on a mound that stays still while the figure on it rises and falls with
 * Breath. The mound, its burrows, grass and mushroom are filled first, then the legs, body and
 * arms, and last the head, beard and cap. Sway moves the finger, beard and cap tip. The beard
 * hides the mouth, so a hit shows in the face only through the eye that Face.Eye draws.
 */
using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The duwende: a bearded little elder in a tall red cap, sitting on his anthill mound.</summary>
internal sealed class Duwende : Monster
{
    public override string File => "duwende";

    /// <summary>
    /// Lower than the middle of the design square because the figure sits low; the vanishing smoke
    /// gathers around this height.
    /// </summary>
    public override float CentreY => 62f;

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        // The punso: an earthen mound with burrow holes and grass tufts.
        p.Fill(new Polygon(8f, 96f, 18f, 80f, 32f, 72f, 50f, 69f, 68f, 72f, 82f, 80f, 92f, 96f).Inflate(2f), Style.Toon("#9a6a3a") with { Bottom = Rgba.Hex("#6e4626") });
        p.Fill(new Ellipse(28f, 88f, 4f, 2.6f), Style.Flat("#3a2414"));
        p.Fill(new Ellipse(74f, 86f, 3.2f, 2.2f), Style.Flat("#3a2414"));
        Grass(p, 14f, 92f);
        Grass(p, 84f, 90f);
        p.Fill(new Ellipse(62f, 80f, 4.5f, 2.2f), Style.Toon("#e8d8b0"));
        p.Fill(new Capsule(62f, 80f, 62f, 86f, 1.4f), Style.Toon("#e8d8b0"));
        // The cut ellipse removes the underside of the red cap, so the pale gills and stem filled
        // before it stay visible.
        p.Fill(new Ellipse(62f, 79f, 4.5f, 2.4f).Minus(new Ellipse(62f, 81.5f, 5f, 1.5f)), Style.Toon("#d84a3a"));

        // Only the figure is inside this scope. The legs move with the body, which slides them
        // slightly over the fixed mound.
        using (p.Move(0f, b * 0.8f))
        {
            // Little legs dangling over the mound's front, with pointed boots.
            p.Fill(new Capsule(44f, 70f, 40f, 78f, 3.4f), Style.Toon("#3f6f2f"));
            p.Fill(new Capsule(54f, 70f, 52f, 79f, 3.4f), Style.Toon("#4f8f3a"));
            p.Fill(Paths.Curve(42f, 80f, 36f, 82f, 32f, 78f, 3f, 1f), Style.Toon("#6a3a20"));
            p.Fill(Paths.Curve(54f, 81f, 48f, 83f, 44f, 79f, 3f, 1f), Style.Toon("#7a4a28"));
            p.Fill(new Ellipse(50f, 60f, 13f, 12.5f + (b * 0.4f)), Style.Toon("#4f8f3a"));
            p.Fill(new RoundBox(50f, 66f, 12.5f, 2f, 1.5f), Style.Toon("#5a3420"));
            p.Fill(new RoundBox(47f, 66f, 2.4f, 2.2f, 0.6f), Style.Toon(Palette.Gold));
            // Arms: one resting on the knee, one raised with a wagging finger.
            p.Fill(new Capsule(58f, 56f, 62f, 66f, 3f), Style.Toon("#3f7f2f"));
            p.Fill(new Circle(62f, 67f, 3f), Style.Toon("#e0a880"));
            float wag = pose.Sway * 6f;
            p.Fill(new Capsule(41f, 55f, 31f, 48f, 3f), Style.Toon("#4f8f3a"));
            p.Fill(new Circle(30f, 47f, 3.2f), Style.Toon("#e0a880"));
            // The finger's base is fixed at the fist and only its tip moves, by 0.3 * 6 = 1.8
            // units for a Sway of 1.
            p.Fill(new Capsule(30f, 46f, 28f + (wag * 0.3f), 40f, 1.1f), Style.Toon("#e0a880"));

            // Head, with a long white beard that hides the mouth.
            p.Fill(Paths.Curve(62f, 38f, 70f, 34f, 72f, 28f, 3f, 0.5f), Style.Toon("#e0a880"));
            p.Fill(new Circle(50f, 38f, 11.5f), Style.Toon("#e0a880"));
            // Narrows from 10 under the chin to 0.5 at the tip. Only the tip and not the chin end
            // follows Sway, so the beard swings from the face.
            p.Fill(Paths.Ribbon(Paths.Quad(new(50f, 41f), new(44f, 56f), new(47f + (pose.Sway * 1.5f), 66f)), t => 10f * (1f - t) + 0.5f), Style.Toon(Palette.Cream, 0.25f));
            p.Fill(new Ellipse(39f, 40f, 4.8f, 4f), Style.Toon("#e89a78"));
            Face.Eye(p, 44f, 34.5f, 2.6f, Rgba.Hex("#3a2a1a"), pose);
            p.Fill(Paths.Curve(40f, 30.5f, 45f, 28f, 50f, 31f, 1.8f, 0.8f), Style.Toon(Palette.Cream, 0.25f));
            p.Fill(Paths.Curve(50f, 42f, 44f, 44f, 38f, 43f, 2.6f, 1f), Style.Toon(Palette.Cream, 0.25f));

            // The tall cap whose tip nods with his breath.
            p.Fill(Paths.Ribbon(Paths.Quad(new(52f, 29f), new(56f, 10f), new(72f + (pose.Sway * 3f), 4f + (b * 1.5f))), t => 12f * (1f - t) + 0.4f), Style.Toon("#c8323c"));
            // The brim is filled after the cap to cover its wide lower end where it meets the
            // forehead.
            p.Fill(new RoundBox(51f, 29f, 13f, 2.4f, 2f, -6f), Style.Toon("#8e1c2c"));
            p.Fill(new Circle(72f + (pose.Sway * 3f), 4f + (b * 1.5f), 2.6f), Style.Toon(Palette.Gold));
        }
    }

    /// <summary>
    /// Three blades share the root (x, y) and fan out to heights of 10, 12 and 9 units, so the
    /// caller only chooses where the tuft stands.
    /// </summary>
    private static void Grass(Painter p, float x, float y)
    {
        Style g = Style.Toon(Palette.Leaf);
        p.Fill(Paths.Leaf(x, y, x - 3f, y - 5f, x - 4f, y - 10f, 1.4f), g);
        p.Fill(Paths.Leaf(x, y, x + 1f, y - 6f, x + 1f, y - 12f, 1.4f), g);
        p.Fill(Paths.Leaf(x, y, x + 4f, y - 5f, x + 6f, y - 9f, 1.4f), g);
    }
}
