namespace Engine.Core;

/// <summary>What a timed routine waits for between two steps.</summary>
public enum WaitKind
{
    /// <summary>The next frame (the default value of <see cref="Wait"/>).</summary>
    NextFrame,

    /// <summary>A number of seconds of game time; always at least until the next frame.</summary>
    Seconds,

    /// <summary>The end of the current frame, after drawing.</summary>
    EndOfFrame,
}
