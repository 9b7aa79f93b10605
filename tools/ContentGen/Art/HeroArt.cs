using ContentGen.Art.Figures;
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>
/// The idle heroes' sheets and their panel portraits. Art faces left (the battle turns heroes towards the enemy by flipping them), except
/// Dumakulem, whose art faces right.
/// </summary>
internal static class HeroArt
{
    public const int FrameSize = 112;
    public const float AttackFps = 12f;

    public const int PortraitSize = 160;

    public static void Write(ContentWriter output)
    {
        // Head and shoulders for the panels, every hero facing right, cut off at the waist by the picture's edge.
        FrameRenderer portrait = new(PortraitSize, PortraitSize, 2.6f, PortraitSize / 2f, 232f) { ShadowWidth = 0f, OutlineWidth = 2.5f };
        foreach ((string file, _, HeroLook look) in HeroRoster.All)
        {
            output.Png($"sprites/heroes/portraits/{file}.png", portrait.Render(p => Humanoid.Draw(p, look, HeroPoses.Idle(look.Weapon, 0))));
        }

        foreach ((string file, bool facesRight, HeroLook look) in HeroRoster.All)
        {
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
