/*
 * Supplies the postures that the hero renderer turns into animation frames, one BodyPose per
 * frame. Idle and Attack both start from the weapon's Rest posture and override only some
 * properties with a with-expression, so whatever a frame leaves out keeps its rest value. Idle
 * computes its frames from a sine wave, while Attack lists hand-set key frames in playing order.
 * Nothing is stored between calls, and the records are not changed after they are built.
 */
namespace ContentGen.Art.Figures;

/// <summary>
/// The idle and attack postures for each kind of weapon. The attack has six frames and the shot leaves on the
/// fourth: release of the string, muzzle flash, thrust or strike.
/// </summary>
internal static class HeroPoses
{
    /// <summary>
    /// Both the number of frames the renderer asks for and the period of the sine in Idle, so the
    /// last frame leads smoothly back to the first. The blink is tied to frame 3, so a count below
    /// 4 would lose it.
    /// </summary>
    public const int IdleFrames = 4;

    /// <summary>
    /// Frames count from 0; frame 0 also serves as the posture of the panel portrait.
    /// </summary>
    public static BodyPose Idle(WeaponKind kind, int frame)
    {
        // One full breath over the cycle: b is 0, 1, 0 and -1 for frames 0 to 3, apart from
        // rounding.
        float b = MathF.Sin(frame * MathF.PI * 2f / IdleFrames);
        BodyPose rest = Rest(kind);
        // The arms swing in opposite directions around the rest angles: a sword at b = 1 has its
        // front shoulder at 32 and its back shoulder at -18. Adding 1 to b keeps Crouch between 0
        // and 0.8, never negative. The glow of a staff or thunder spear pulses between 0.05 and
        // 0.25; other weapons have none while idle.
        return rest with
        {
            Y = b * 0.8f,
            Crouch = (b + 1f) * 0.4f,
            FrontShoulder = rest.FrontShoulder + (b * 2f),
            BackShoulder = rest.BackShoulder - (b * 3f),
            Weapon = rest.Weapon + (b * 2f),
            HeadTilt = b * 1.5f,
            Blink = frame == 3,
            Flash = kind == WeaponKind.Staff || kind == WeaponKind.ThunderSpear ? 0.15f + (0.1f * b) : 0f,
        };
    }

    /// <summary>
    /// The frames play in array order, so inserting or removing one moves the release away from the
    /// fourth place. At the 12 frames per second used for the hero sheets, the fourth frame starts
    /// a quarter of a second in.
    /// </summary>
    public static BodyPose[] Attack(WeaponKind kind)
    {
        // Each frame is derived from this rest posture, not from the frame before it. The bow
        // relies on that: Draw reaches 1 in the third frame and falls back to 0 in the fourth
        // simply because it is not named there.
        BodyPose r = Rest(kind);
        // For the blades, SmearTo equals the frame's own Weapon angle, so the trail ends where the
        // blade is; change the two together. The other kinds leave both smear angles at 0 and draw
        // no trail, and their Flash peaks at 1 in the fourth frame instead. The last arm serves
        // the staff and any kind without an arm of its own.
        return kind switch
        {
            WeaponKind.Sword or WeaponKind.Kampilan =>
            [
                r with { FrontShoulder = 150f, FrontElbow = 20f, Weapon = 200f, Lean = -5f, BackShoulder = -30f },
                r with { FrontShoulder = 170f, FrontElbow = 10f, Weapon = 225f, Lean = -8f, BackShoulder = -40f, Crouch = 1f },
                r with { FrontShoulder = 125f, FrontElbow = 10f, Weapon = 140f, Lean = 4f, SmearFrom = 225f, SmearTo = 140f, Stride = 8f },
                r with { FrontShoulder = 75f, FrontElbow = 5f, Weapon = 75f, Lean = 12f, SmearFrom = 215f, SmearTo = 75f, Stride = 9f, Crouch = 2f, X = 2f },
                r with { FrontShoulder = 50f, FrontElbow = 10f, Weapon = 50f, Lean = 9f, Stride = 9f, Crouch = 2f, X = 2f },
                r with { FrontShoulder = 35f, FrontElbow = 30f, Weapon = 110f, Lean = 3f, Stride = 7f },
            ],
            WeaponKind.Spear or WeaponKind.ThunderSpear =>
            [
                r with { FrontShoulder = 55f, FrontElbow = 70f, Weapon = 100f, X = -2f, Lean = -6f, Flash = 0.2f },
                r with { FrontShoulder = 35f, FrontElbow = 90f, Weapon = 98f, X = -4f, Lean = -10f, Crouch = 2f, Flash = 0.4f },
                r with { FrontShoulder = 80f, FrontElbow = 20f, Weapon = 93f, X = 2f, Lean = 6f, Stride = 9f, Flash = 0.6f },
                r with { FrontShoulder = 92f, FrontElbow = 0f, Weapon = 92f, X = 5f, Lean = 14f, Stride = 10f, Crouch = 2f, Flash = 1f },
                r with { FrontShoulder = 88f, FrontElbow = 5f, Weapon = 93f, X = 4f, Lean = 10f, Stride = 10f, Crouch = 2f, Flash = 0.5f },
                r with { FrontShoulder = 40f, FrontElbow = 60f, Weapon = 140f, Lean = 3f, Stride = 7f, Flash = 0.2f },
            ],
            WeaponKind.Bow =>
            [
                r with { FrontShoulder = 70f, FrontElbow = 10f, Weapon = 100f, BackShoulder = 20f, BackElbow = 50f },
                r with { FrontShoulder = 88f, FrontElbow = 0f, Weapon = 92f, BackShoulder = 40f, BackElbow = 90f, Draw = 0.3f },
                r with { FrontShoulder = 90f, FrontElbow = 0f, Weapon = 90f, BackShoulder = 38f, BackElbow = 115f, Draw = 1f, Lean = -3f },
                r with { FrontShoulder = 90f, FrontElbow = 0f, Weapon = 90f, BackShoulder = 120f, BackElbow = 40f, Flash = 1f, Lean = -4f },
                r with { FrontShoulder = 90f, FrontElbow = 0f, Weapon = 92f, BackShoulder = 100f, BackElbow = 40f, Flash = 0.4f, Lean = -2f },
                r with { FrontShoulder = 60f, FrontElbow = 15f, Weapon = 100f, BackShoulder = 10f, BackElbow = 30f },
            ],
            WeaponKind.Rifle =>
            [
                r with { FrontShoulder = 60f, FrontElbow = 40f, Weapon = 110f },
                r with { FrontShoulder = 80f, FrontElbow = 15f, Weapon = 93f, BackShoulder = 65f, BackElbow = 35f },
                r with { FrontShoulder = 86f, FrontElbow = 8f, Weapon = 90f, BackShoulder = 70f, BackElbow = 30f, Lean = 2f },
                r with { FrontShoulder = 90f, FrontElbow = 8f, Weapon = 97f, BackShoulder = 72f, BackElbow = 30f, Lean = -6f, X = -1.5f, Flash = 1f },
                r with { FrontShoulder = 88f, FrontElbow = 10f, Weapon = 100f, BackShoulder = 70f, BackElbow = 30f, Lean = -3f, Flash = 0.35f },
                r with { FrontShoulder = 70f, FrontElbow = 25f, Weapon = 105f },
            ],
            WeaponKind.Pistol =>
            [
                r with { FrontShoulder = 50f, FrontElbow = 30f, Weapon = 80f },
                r with { FrontShoulder = 80f, FrontElbow = 10f, Weapon = 90f },
                r with { FrontShoulder = 90f, FrontElbow = 2f, Weapon = 90f, Lean = 2f },
                r with { FrontShoulder = 96f, FrontElbow = 2f, Weapon = 102f, Lean = -5f, Flash = 1f },
                r with { FrontShoulder = 93f, FrontElbow = 4f, Weapon = 97f, Lean = -2f, Flash = 0.3f },
                r with { FrontShoulder = 60f, FrontElbow = 20f, Weapon = 80f },
            ],
            _ =>
            [
                r with { FrontShoulder = 60f, FrontElbow = 60f, Weapon = 170f, Flash = 0.3f },
                r with { FrontShoulder = 120f, FrontElbow = 30f, Weapon = 185f, Lean = -4f, Flash = 0.6f },
                r with { FrontShoulder = 150f, FrontElbow = 10f, Weapon = 178f, Lean = -6f, Flash = 0.85f },
                r with { FrontShoulder = 95f, FrontElbow = 0f, Weapon = 115f, Lean = 10f, X = 2f, Stride = 9f, Flash = 1f },
                r with { FrontShoulder = 85f, FrontElbow = 10f, Weapon = 125f, Lean = 6f, Stride = 8f, Flash = 0.55f },
                r with { FrontShoulder = 35f, FrontElbow = 50f, Weapon = 165f, Flash = 0.3f },
            ],
        };
    }

    /// <summary>
    /// Changing a value here shifts every idle frame, and also each attack frame that does not
    /// override it. Properties left out take the BodyPose defaults, such as a Stride of 6 and a
    /// BackElbow of 20; only the rifle bends the back elbow further, to 50.
    /// </summary>
    private static BodyPose Rest(WeaponKind kind) => kind switch
    {
        WeaponKind.Sword or WeaponKind.Kampilan => new BodyPose { FrontShoulder = 30f, FrontElbow = 45f, Weapon = 145f, BackShoulder = -15f },
        WeaponKind.Spear or WeaponKind.ThunderSpear => new BodyPose { FrontShoulder = 20f, FrontElbow = 65f, Weapon = 168f, BackShoulder = -12f },
        WeaponKind.Bow => new BodyPose { FrontShoulder = 35f, FrontElbow = 10f, Weapon = 115f, BackShoulder = -10f },
        WeaponKind.Rifle => new BodyPose { FrontShoulder = 35f, FrontElbow = 55f, Weapon = 140f, BackShoulder = 40f, BackElbow = 50f },
        WeaponKind.Pistol => new BodyPose { FrontShoulder = 15f, FrontElbow = 35f, Weapon = 60f, BackShoulder = -15f },
        _ => new BodyPose { FrontShoulder = 25f, FrontElbow = 55f, Weapon = 172f, BackShoulder = -12f },
    };
}
