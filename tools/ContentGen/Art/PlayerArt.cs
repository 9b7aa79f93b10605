/*
 * Builds the player's sprite sheet from numeric body poses. Write sets up one FrameRenderer, and
 * Loop and Swing use it to turn poses into lists of canvases through Humanoid.Draw, with the
 * shared Look keeping the costume the same in every frame. Loop computes its poses from a sine
 * wave through Resting or Guard, while Swing takes a hand-set list. The finished states then go to
 * SpriteSheet.Write in a single call.
 */
using ContentGen.Art.Figures;
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>The player's swordsman, facing right towards the enemy: two idles and five sword swings.</summary>
internal static class PlayerArt
{
    /// <summary>
    /// Width and height of a frame. The anchor fractions passed to SpriteSheet.Write are divided by
    /// it, so they follow a change of size.
    /// </summary>
    public const int FrameSize = 160;
    /// <summary>
    /// Shared by the five swings: a five-frame swing lasts a third of a second and a six-frame one
    /// 0.4 seconds.
    /// </summary>
    public const float SlashFps = 15f;

    /// <summary>
    /// One static instance serves all the frames, so a change here alters both idles and the five
    /// swings together.
    /// </summary>
    private static readonly HeroLook Look = new()
    {
        Skin = Rgba.Hex("#c48a5e"),
        Hair = Rgba.Hex("#1e1418"),
        HairStyle = HairStyle.Spiky,
        Top = Rgba.Hex("#f4efe2"),
        Bottom = Rgba.Hex("#2c3e6b"),
        Sash = Rgba.Hex("#d12f3a"),
        Weapon = WeaponKind.Sword,
        Headgear = (p, c, _) =>
        {
            // A red headband whose two tails stream out behind.
            Style red = Style.Toon(Rgba.Hex("#d12f3a"));
            // The headgear is placed relative to c, so it follows wherever the figure puts that
            // point from pose to pose.
            p.Fill(new RoundBox(c.X + 1f, c.Y - 6f, 13.8f, 1.8f, 1.2f, -5f), red);
            // Negative x offsets run backwards, since the figure faces right. Both tails start 12
            // units behind c.X, near the end of the band, so they look tied to it.
            p.Fill(Paths.Curve(c.X - 12f, c.Y - 5f, c.X - 19f, c.Y - 8f, c.X - 25f, c.Y - 3f, 2f, 0.8f), red);
            p.Fill(Paths.Curve(c.X - 12f, c.Y - 4f, c.X - 18f, c.Y - 1f, c.X - 22f, c.Y + 4f, 1.8f, 0.7f), red);
        },
    };

    public static void Write(ContentWriter output)
    {
        // The 70 and FrameSize - 10 give the point (70, 150) in the frame. The same point is
        // passed to SpriteSheet.Write below, so change both places together or the sprite will sit
        // off its anchor.
        FrameRenderer frames = new(FrameSize, FrameSize, 1.7f, 70f, FrameSize - 10f) { ShadowWidth = 16f, OutlineWidth = 2f };
        // Each state pairs a name with its frames in playing order. In a swing, a frame with a
        // smear has SmearTo equal to its own Weapon angle, so the trail ends at the blade; keep
        // the two equal when retiming. SmearFrom lies at or behind the previous frame's Weapon
        // angle, so the trail covers at least the whole step. The thrust in slash2 has no smear
        // because the blade barely turns, from 95 to 91, while X jumps from -3 to 6.
        List<SheetState> states =
        [
            new("CharacterIdle", Loop(frames, 6, Resting), 6f, true),
            new("CharacterIdle2", Loop(frames, 6, Guard), 8f, true),
            Swing(frames, "slash1_2",
            [
                new BodyPose { FrontShoulder = 160f, FrontElbow = 20f, Weapon = 210f, Lean = -6f, Stride = 8f, BackShoulder = -30f },
                new BodyPose { FrontShoulder = 120f, FrontElbow = 10f, Weapon = 150f, Lean = 4f, Stride = 9f, SmearFrom = 210f, SmearTo = 150f },
                new BodyPose { FrontShoulder = 75f, FrontElbow = 5f, Weapon = 80f, Lean = 12f, X = 3f, Stride = 10f, Crouch = 2f, SmearFrom = 215f, SmearTo = 80f, BackShoulder = -35f },
                new BodyPose { FrontShoulder = 45f, FrontElbow = 5f, Weapon = 40f, Lean = 12f, X = 3f, Stride = 10f, Crouch = 2f, BackShoulder = -35f },
                new BodyPose { FrontShoulder = 55f, FrontElbow = 20f, Weapon = 65f, Lean = 8f, X = 2f, Stride = 9f, Crouch = 2f },
            ]),
            Swing(frames, "slash1_3",
            [
                new BodyPose { FrontShoulder = 60f, FrontElbow = 100f, Weapon = 250f, Lean = -8f, Stride = 9f, Crouch = 2f },
                new BodyPose { FrontShoulder = 90f, FrontElbow = 20f, Weapon = 140f, Lean = 2f, Stride = 9f, Crouch = 2f, SmearFrom = 250f, SmearTo = 140f },
                new BodyPose { FrontShoulder = 95f, FrontElbow = 0f, Weapon = 95f, Lean = 10f, X = 4f, Stride = 11f, Crouch = 3f, SmearFrom = 245f, SmearTo = 95f, BackShoulder = -40f },
                new BodyPose { FrontShoulder = 90f, FrontElbow = 0f, Weapon = 60f, Lean = 12f, X = 4f, Stride = 11f, Crouch = 3f, BackShoulder = -40f },
                new BodyPose { FrontShoulder = 70f, FrontElbow = 20f, Weapon = 80f, Lean = 8f, X = 3f, Stride = 10f, Crouch = 2f },
            ]),
            Swing(frames, "slash1_4",
            [
                new BodyPose { FrontShoulder = 20f, FrontElbow = 10f, Weapon = 25f, Lean = 10f, Stride = 10f, Crouch = 6f },
                new BodyPose { FrontShoulder = 100f, FrontElbow = 10f, Weapon = 120f, Lean = 4f, Stride = 9f, Crouch = 3f, SmearFrom = 30f, SmearTo = 120f },
                new BodyPose { FrontShoulder = 150f, FrontElbow = 0f, Weapon = 170f, Lean = -4f, Y = -4f, Stride = 8f, SmearFrom = 35f, SmearTo = 170f, BackShoulder = -40f },
                new BodyPose { FrontShoulder = 165f, FrontElbow = 5f, Weapon = 190f, Lean = -5f, Y = -5f, Stride = 8f, BackShoulder = -40f },
                new BodyPose { FrontShoulder = 120f, FrontElbow = 20f, Weapon = 150f, Lean = -2f, Y = -2f, Stride = 8f },
            ]),
            Swing(frames, "slash2",
            [
                new BodyPose { FrontShoulder = 40f, FrontElbow = 100f, Weapon = 95f, X = -3f, Lean = -6f, Stride = 9f, Crouch = 3f },
                new BodyPose { FrontShoulder = 92f, FrontElbow = 0f, Weapon = 91f, X = 6f, Lean = 14f, Stride = 12f, Crouch = 4f, BackShoulder = -50f },
                new BodyPose { FrontShoulder = 140f, FrontElbow = 15f, Weapon = 200f, X = 3f, Lean = 2f, Stride = 10f, Crouch = 2f },
                new BodyPose { FrontShoulder = 70f, FrontElbow = 5f, Weapon = 70f, X = 5f, Lean = 13f, Stride = 11f, Crouch = 4f, SmearFrom = 210f, SmearTo = 70f, BackShoulder = -40f },
                new BodyPose { FrontShoulder = 45f, FrontElbow = 5f, Weapon = 45f, X = 5f, Lean = 12f, Stride = 11f, Crouch = 4f },
                new BodyPose { FrontShoulder = 55f, FrontElbow = 25f, Weapon = 70f, X = 3f, Lean = 8f, Stride = 10f, Crouch = 3f },
            ]),
            Swing(frames, "slash3",
            [
                new BodyPose { FrontShoulder = 130f, FrontElbow = 30f, Weapon = 190f, Crouch = 6f, Stride = 10f, Lean = 6f },
                new BodyPose { FrontShoulder = 175f, FrontElbow = 10f, Weapon = 205f, Y = -8f, Lean = -10f, Stride = 6f, BackShoulder = -60f },
                new BodyPose { FrontShoulder = 180f, FrontElbow = 10f, Weapon = 235f, Y = -10f, Lean = -12f, Stride = 6f, BackShoulder = -70f },
                new BodyPose { FrontShoulder = 95f, FrontElbow = 0f, Weapon = 95f, Y = -3f, X = 4f, Lean = 15f, Stride = 9f, SmearFrom = 235f, SmearTo = 95f, BackShoulder = -50f },
                new BodyPose { FrontShoulder = 50f, FrontElbow = 0f, Weapon = 45f, X = 5f, Lean = 15f, Stride = 12f, Crouch = 7f, SmearFrom = 120f, SmearTo = 45f },
                new BodyPose { FrontShoulder = 60f, FrontElbow = 20f, Weapon = 70f, X = 4f, Lean = 9f, Stride = 11f, Crouch = 4f },
            ]),
        ];
        // The anchor is given as fractions: 70 / 160 = 0.4375 across and 10 / 160 = 0.0625 up from
        // the bottom edge, which matches y = 150 counted from the top.
        SpriteSheet.Write(output, "character/player", 64, 70f / FrameSize, 10f / FrameSize, states);
    }

    /// <summary>
    /// Takes the frame index and a wave value b from -1 to 1. Adding 1 to b keeps Crouch between 0
    /// and 0.6, so it never turns negative. The blink is tied to frame 4, so a loop of fewer than
    /// five frames would never show it.
    /// </summary>
    private static BodyPose Resting(int i, float b) => new()
    {
        Y = b * 0.6f,
        Crouch = (b + 1f) * 0.3f,
        Stride = 5f,
        FrontShoulder = 12f + (b * 2f),
        FrontElbow = 18f,
        Weapon = 22f + (b * 1.5f),
        BackShoulder = -6f - (b * 2f),
        BackElbow = 12f,
        HeadTilt = -2f + (b * 1.5f),
        Blink = i == 4,
    };

    /// <summary>
    /// A lower, wider stance on the same wave, with Crouch running from 3 to 4.6. The blink falls
    /// on frame 5, the last of the six, so a shorter loop would lose it.
    /// </summary>
    private static BodyPose Guard(int i, float b) => new()
    {
        Y = b * 1f,
        Crouch = 3f + ((b + 1f) * 0.8f),
        Stride = 9f,
        Lean = 5f,
        FrontShoulder = 60f + (b * 3f),
        FrontElbow = 50f,
        Weapon = 125f + (b * 3f),
        BackShoulder = -25f - (b * 3f),
        BackElbow = 40f,
        Blink = i == 5,
    };

    /// <summary>
    /// Calls pose once per frame with the index and one full sine cycle spread over count frames. A
    /// count of zero gives an empty list.
    /// </summary>
    private static List<Canvas> Loop(FrameRenderer frames, int count, Func<int, float, BodyPose> pose)
    {
        List<Canvas> result = [];
        for (int i = 0; i < count; i++)
        {
            // Dividing by count, not count - 1, stops the last frame repeating the first. For six
            // frames the wave is about 0, 0.87, 0.87, 0, -0.87, -0.87, and then it wraps to 0.
            BodyPose at = pose(i, MathF.Sin(i * MathF.PI * 2f / count));
            result.Add(frames.Render(p => Humanoid.Draw(p, Look, at)));
        }

        return result;
    }

    /// <summary>
    /// Renders the poses in array order, one frame each, so adding a pose lengthens the swing by a
    /// fifteenth of a second. The false flag sets swings apart from the idles, which pass true.
    /// </summary>
    private static SheetState Swing(FrameRenderer frames, string name, BodyPose[] poses)
    {
        List<Canvas> result = [];
        foreach (BodyPose pose in poses)
        {
            BodyPose at = pose;
            // The second argument shrinks as the body rises: Y = 0 gives 1, and the peak of slash3
            // at Y = -10 gives about 0.67. A Y below -30 would turn it negative.
            result.Add(frames.Render(p => Humanoid.Draw(p, Look, at), 1f + (at.Y / 30f)));
        }

        return new SheetState(name, result, SlashFps, false);
    }
}
