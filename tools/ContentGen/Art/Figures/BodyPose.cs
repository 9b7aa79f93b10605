namespace ContentGen.Art.Figures;

/// <summary>
/// One frame's posture of a humanoid drawn facing right. Angles are degrees measured from straight down towards
/// the front: 0 hangs, 90 points forward, 180 points up.
/// </summary>
internal sealed record BodyPose
{
    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Upper body tilt about the hips; positive leans forward.</summary>
    public float Lean { get; init; }

    public float HeadTilt { get; init; }

    /// <summary>Half the distance between the feet.</summary>
    public float Stride { get; init; } = 6f;

    public float Crouch { get; init; }

    public float FrontShoulder { get; init; } = 25f;

    public float FrontElbow { get; init; } = 30f;

    public float BackShoulder { get; init; } = -10f;

    public float BackElbow { get; init; } = 20f;

    /// <summary>Direction the held weapon points.</summary>
    public float Weapon { get; init; } = 120f;

    public bool Blink { get; init; }

    /// <summary>Weapon glow or muzzle flash strength, 0 to 1.</summary>
    public float Flash { get; init; }

    /// <summary>How far a bow string is drawn, 0 to 1.</summary>
    public float Draw { get; init; }

    /// <summary>A motion trail of the weapon tip from this angle...</summary>
    public float SmearFrom { get; init; }

    /// <summary>...to this angle; no trail when both are equal.</summary>
    public float SmearTo { get; init; }
}
