/*
 * Draws the berberoka between two layers of water: a pool behind it and a rim of ripples and lily
 * pads in front. The body, head and water jet sit in one scope that Breath moves up and down,
 * while both water layers stay outside it, so the ogre bobs in a still pool. Sway drives the
 * reeds, mouth and jet, Phase drives the falling drops, and Hurt widens the mouth.
 */
using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The berberoka: a bloated swamp ogre standing in its pool, reeds on its head, spouting the water it swallowed.</summary>
internal sealed class Berberoka : Monster
{
    public override string File => "berberoka";

    public override bool IsBoss => true;

    /// <summary>
    /// No ground shadow is drawn; the pool lies where it would fall.
    /// </summary>
    public override float ShadowWidth => 0f;

    public override float CentreY => 52f;

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        Rgba hide = Rgba.Hex("#5f7a3a");
        Style body = Style.Toon(hide);
        Style far = Style.Toon(hide.Darker(0.25f));
        Style water = Style.Toon("#3a8ab0") with { Bottom = Rgba.Hex("#24607e"), Light = Rgba.Hex("#a8e0f0") };
        p.Fill(new Ellipse(52f, 88f, 46f, 9f), water);

        using (p.Move(0f, b * 1.2f))
        {
            p.Fill(new Capsule(76f, 40f, 88f, 62f, 8f, 6f), far);
            p.Fill(new Circle(88f, 66f, 7f), far);
            // The enormous belly, pale and swollen with swamp water.
            p.Fill(new Ellipse(54f, 60f, 32f + (b * 1f), 28f), body);
            p.Fill(new Ellipse(48f, 66f, 20f + (b * 1f), 18f), Style.Toon("#b8c48a").NoLine());
            for (int i = 0; i < 4; i++)
            {
                p.Fill(Paths.Curve(32f, 56f + (i * 6f), 48f, 59f + (i * 6f), 64f, 56f + (i * 6f), 0.6f, 0.6f), Style.Flat("#8a9a5a"));
            }

            // Moss and warts.
            p.Fill(new Circle(74f, 46f, 3f).Plus(new Circle(70f, 74f, 2.4f), new Circle(30f, 46f, 2f)), Style.Toon("#7a8a3a"));
            // The sine gives zero width at both ends and 3 in the middle, so the moss tapers off
            // instead of ending bluntly.
            p.Fill(Paths.Ribbon(Paths.Quad(new(28f, 36f), new(40f, 44f), new(52f, 34f)), t => 3f * MathF.Sin(MathF.PI * t)), Style.Toon("#3f5a2a"));

            // Small head sunk between huge shoulders, frog-wide mouth.
            p.Fill(new Ellipse(44f, 28f, 18f, 14f), body);
            p.Fill(Paths.Leaf(48f, 16f, 44f, 4f, 40f + (pose.Sway * 2f), -4f, 2f), Style.Toon("#7a9a3a"));
            p.Fill(Paths.Leaf(52f, 16f, 56f, 4f, 62f + (pose.Sway * 2f), -2f, 2f), Style.Toon("#6a8a2a"));
            p.Fill(Paths.Leaf(55f, 17f, 60f, 10f, 68f + (pose.Sway * 2f), 8f, 1.6f), Style.Toon("#7a9a3a"));
            p.Fill(new Ellipse(56f, 15f, 8f, 3f, -8f).Minus(new Polygon(56f, 15f, 64f, 10f, 64f, 15f)), Style.Toon("#4a9a4a"));
            Face.Glow(p, 36f, 23f, 3.8f, Rgba.Hex("#ffe23a"), pose);
            Face.Glow(p, 48f, 22f, 3.4f, Rgba.Hex("#ffe23a"), pose);
            float open = 3f + (pose.Hurt * 3f) + (pose.Sway * 1f);
            p.Fill(new Ellipse(36f, 35f, 14f, open), Style.Toon("#3a1422"));
            // The teeth start half a unit below the mouth's upper edge, which is 35 - open, so
            // they follow the lip as it rises. With open at 3 they hang from 32.5, and at 6 from
            // 29.5.
            Face.Fangs(p, 24f, 40f, 35f - open + 0.5f, 4, 2.5f);

            // The jet of water it spits at the player.
            float surge = 0.7f + (0.3f * pose.Sway);
            p.Fill(Paths.Ribbon(Paths.Quad(new(24f, 35f), new(10f, 32f), new(2f, 44f + (surge * 6f))), t => (3.8f * (1f - (0.5f * t))) * surge), water);
            for (int i = 0; i < 4; i++)
            {
                // Four drops share one fall, a quarter cycle apart, and the remainder sends each
                // back to the top so the idle loop closes. At Phase 0.5 the last drop has t = 1.25
                // % 1 = 0.25, which puts it at (12, 57.5) with radius 2.1.
                float t = ((pose.Phase + (i * 0.25f)) % 1f);
                p.Fill(new Circle(4f + (i * 3f) - (t * 4f), 50f + (t * 30f), 2f * (1f - t) + 0.6f), water);
            }

            // Front arm resting on the water.
            p.Fill(new Capsule(28f, 46f, 18f, 66f, 8f, 6f), body);
            p.Fill(new Circle(17f, 70f, 7f), body);
        }

        // Ripples and lily pads in front of the body.
        Style pad = Style.Toon("#4a9a4a");
        // Subtracting an ellipse 8 units higher leaves only the near rim of the water, which
        // crosses in front of the ogre without covering its belly.
        p.Fill(new Ellipse(52f, 92f, 48f, 6f).Minus(new Ellipse(52f, 84f, 46f, 6f)), water);
        // The cut polygon starts at the pad's centre and widens outwards, which makes the notch of
        // a lily pad.
        p.Fill(new Ellipse(16f, 92f, 8f, 2.6f).Minus(new Polygon(16f, 92f, 25f, 88f, 25f, 93f)), pad);
        p.Fill(new Ellipse(86f, 93f, 7f, 2.2f).Minus(new Polygon(86f, 93f, 78f, 89f, 78f, 94f)), pad);
        p.Fill(Paths.Star(18f, 90f, 3f, 1.4f, 6), Style.Toon("#f0a0c8"));
        p.Fill(new Ellipse(52f, 86f + (pose.Sway * 0.5f), 30f, 1.4f), Style.Flat("#c8f0ff") with { Opacity = 0.6f });
    }
}
