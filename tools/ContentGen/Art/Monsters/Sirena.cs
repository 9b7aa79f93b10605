/*
 * Paints one frame from back to front: rock, water, back hair and tail first, then the upper body
 * over them. The rock and the tail's main curve hold still, while the block under Move bobs by up
 * to 0.8 units with Breath. Sway moves the hair, fin and hand, and Hurt opens the mouth. The
 * drifting note reads Phase directly, because it travels one way instead of swinging back.
 */
using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>The sirena: a mermaid singing on a wave-worn rock, her tail curled and her hair flowing in the wind.</summary>
internal sealed class Sirena : Monster
{
    public override string File => "sirena";

    public override float CentreY => 56f;

    public override void Draw(Painter p, MonsterPose pose)
    {
        float b = pose.Breath;
        Rgba tailColour = Rgba.Hex("#2ab0a0");
        Style tail = Style.Toon(tailColour) with { Bottom = Rgba.Hex("#2a7ab0") };
        Style skin = Style.Toon("#e0a884");
        Style hair = Style.Toon("#d8508a");
        p.Fill(new Polygon(30f, 96f, 34f, 76f, 48f, 68f, 68f, 70f, 80f, 80f, 84f, 96f).Inflate(2f), Style.Toon("#6a6a8a") with { Bottom = Rgba.Hex("#4a4a66") });
        p.Fill(new Ellipse(44f, 80f, 6f, 3f), Style.Toon("#8a8aa8").NoLine());
        // Drawn after the rock and slightly see-through, so the water laps over the rock's foot at
        // y = 96.
        p.Fill(new Ellipse(56f, 96f, 34f, 3f), Style.Flat("#a8e8f0") with { Opacity = 0.7f });

        // Flowing hair behind her.
        p.Fill(Paths.Ribbon(Paths.Cubic(new(52f, 20f), new(72f, 18f), new(80f, 40f), new(86f + (pose.Sway * 4f), 58f)), t => 10f * (1f - (0.6f * t))), hair);
        // The tail sweeps from the hips down over the rock and flicks its fin.
        p.Fill(Paths.Ribbon(Paths.Cubic(new(54f, 58f), new(70f, 70f), new(66f, 86f), new(40f, 88f)), t => 10f - (7f * t)), tail);
        for (int i = 0; i < 5; i++)
        {
            // The squared term bends the row of scales left along the tail: x runs 60, 60.6, 58.4,
            // 53.4, 45.6 while y steps from 66 to 86. Reshaping the tail curve means refitting
            // these numbers.
            float x = 60f + (i * 2f) - (i * i * 1.4f);
            float y = 66f + (i * 5f);
            p.Fill(new Circle(x, y, 2f).Minus(new Circle(x - 1f, y + 1f, 1.8f)), Style.Flat(tailColour.Lighter(0.35f)));
        }

        float flick = pose.Sway * 6f;
        // Both lobes start at (40, 88), where the tail ends, so the fin stays attached as it
        // flicks. The upper tip moves by the full 6 units and the lower by only 1.8.
        p.Fill(Paths.Leaf(40f, 88f, 30f, 82f - flick, 22f, 76f - flick, 5f).Plus(Paths.Leaf(40f, 88f, 30f, 92f - (flick * 0.5f), 22f, 94f - (flick * 0.3f), 4.5f)), Style.Toon("#5ad0c0"));

        using (p.Move(0f, b * 0.8f))
        {
            p.Fill(new Ellipse(52f, 48f, 10f, 13f), skin);
            p.Fill(new Circle(47f, 44f, 3.6f).Plus(new Circle(54f, 44f, 3.6f)), Style.Toon("#f2a0c0"));
            // This band covers the join between the bobbing torso and the still tail.
            p.Fill(new RoundBox(52f, 59f, 11f, 2.6f, 1.5f), Style.Toon("#5ad0c0"));
            // A raised hand beckoning.
            p.Fill(new Capsule(44f, 42f, 36f, 48f, 2.8f, 2.4f), skin);
            p.Fill(new Capsule(36f, 48f, 30f + (pose.Sway * 2f), 38f, 2.4f, 2.2f), skin);
            // Shares the forearm's sway term, so the hand stays on the wrist.
            p.Fill(new Circle(30f + (pose.Sway * 2f), 37f, 2.8f), skin);
            p.Fill(new Ellipse(48f, 26f, 11f, 12f), skin);
            p.Fill(new Circle(52f, 21f, 12f).Minus(new Circle(43f, 31f, 10f)), hair);
            p.Fill(Paths.Ribbon(Paths.Quad(new(42f, 17f), new(34f, 22f), new(38f + (pose.Sway * 2f), 40f)), t => 5f * (1f - t) + 0.6f), hair);
            p.Fill(Paths.Star(54f, 15f, 4f, 1.8f, 5), Style.Toon(Palette.Gold));
            Face.Eye(p, 41f, 26f, 2.8f, Rgba.Hex("#7a3ab0"), pose);
            Face.Eye(p, 49f, 26.5f, 2.4f, Rgba.Hex("#7a3ab0"), pose);
            p.Fill(new Ellipse(42f, 33f, 2f, 1.2f + (pose.Hurt * 1.5f)), Style.Toon("#a02a4a"));
            // Notes of her song drifting towards the player.
            float drift = pose.Phase * 10f;
            // At Phase 0.5 the drift is 5, which puts the note head at (19, 21.5) with half
            // opacity. It fades out as Phase nears 1, which hides the jump back to the start.
            p.Fill(new Circle(24f - drift, 24f - (drift * 0.5f), 1.8f).Plus(new Capsule(25.5f - drift, 24f - (drift * 0.5f), 25.5f - drift, 17f - (drift * 0.5f), 0.5f)), Style.Toon("#fff0a0") with { Opacity = 1f - pose.Phase });
        }
    }
}
