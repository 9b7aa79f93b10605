namespace Engine.Core;

/// <summary>
/// A pause between two steps of a timed routine: <c>yield return Wait.Seconds(0.5f);</c>. A value type, so
/// waiting allocates nothing.
/// </summary>
public readonly record struct Wait(WaitKind Kind, float Duration)
{
    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f);

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);
}
