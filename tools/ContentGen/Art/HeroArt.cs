/*
 * Renders an idle and an attack strip for each roster hero and writes the two together as one
 * sheet. HeroPoses chooses the poses from the hero's weapon, Humanoid draws them, and a
 * FrameRenderer built per hero places, outlines and shades the result.
 */
using ContentGen.Art.Figures;
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>
/// The idle heroes' sheets. Art faces left (the battle turns heroes towards the enemy by flipping them), except
/// Dumakulem, whose art faces right.
/// </summary>
internal static class HeroArt
{
    public const int FrameSize = 112;
    public const float AttackFps = 12f;

    public static void Write(ContentWriter output)
    {
        foreach ((string file, bool facesRight, HeroLook look) in HeroRoster.All)
        {
            // The feet stand 8 pixels above the bottom edge, and the 8f / FrameSize passed to
            // SpriteSheet.Write is that same distance as a share of the frame, so the two must
            // change together.
            FrameRenderer frames = new(FrameSize, FrameSize, 1.05f, FrameSize / 2f, FrameSize - 8f) { Mirror = !facesRight, ShadowWidth = 17f, OutlineWidth = 1.5f };
            List<Canvas> idle = [];
            for (int i = 0; i < HeroPoses.IdleFrames; i++)
            {
                BodyPose pose = HeroPoses.Idle(look.Weapon, i);
                idle.Add(frames.Render(p => Humanoid.Draw(p, look, pose)));
            }

            List<Canvas> attack = [];
            foreach (BodyPose pose in HeroPoses.Attack(look.Weapon))
            {
                attack.Add(frames.Render(p => Humanoid.Draw(p, look, pose)));
            }

            SpriteSheet.Write(output, $"heroes/{file}", 64, 0.5f, 8f / FrameSize,
            [
                new SheetState("IdleHeroIdle", idle, 6f, true),
                new SheetState("IdleHeroAttacking", attack, AttackFps, false),
            ]);
        }
    }
}
