namespace Engine.Core;

/// <summary>
/// A pause between two steps of a timed routine: <c>yield return Wait.Seconds(0.5f);</c>. A value type, so
/// waiting allocates nothing.
/// </summary>
public readonly record struct Wait(WaitKind Kind, float Duration)
{
    /// <summary>Resumes in the next frame, after its every-frame hooks.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resumes at the end of this frame, after drawing.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f);

    /// <summary>Resumes in the first frame at or past that many seconds of game time; never in this frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);
}
