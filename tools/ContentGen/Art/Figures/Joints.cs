using System.Numerics;

namespace ContentGen.Art.Figures;

/// <summary>Where a posed humanoid's joints fall, in design units.</summary>
internal sealed record Joints(
    Vector2 Hip,
    Vector2 Neck,
    Vector2 Head,
    Vector2 FrontShoulder,
    Vector2 FrontElbow,
    Vector2 FrontHand,
    Vector2 BackShoulder,
    Vector2 BackElbow,
    Vector2 BackHand,
    float Lean)
{
    /// <summary>Unit vector for an angle of the pose convention (0 down, 90 forward, 180 up).</summary>
    public static Vector2 Direction(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }
}
