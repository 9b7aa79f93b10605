namespace Engine.Timing;

/// <summary>The world's frame clock. The frame loop advances it; tests drive it with chosen frame durations.</summary>
public sealed class GameTime
{
    /// <summary>Duration of the current frame in seconds.</summary>
    public float FrameDuration { get; private set; }

    /// <summary>
    /// Seconds of game time up to the end of the current frame: every frame's duration so far, this one included,
    /// so the first frame reads its own duration.
    /// </summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>The current frame's number; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        FrameDuration = deltaTime;
        TimeSinceStart += deltaTime;
        FrameCount++;
    }
}
