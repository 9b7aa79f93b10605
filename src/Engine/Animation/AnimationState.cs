using Engine.Graphics;

namespace Engine.Animation;

/// <summary>One named state of an animation controller: a row of sprite frames at a frame rate, looping or held on its last frame.</summary>
public sealed class AnimationState
{
    private readonly Sprite[] frames;
    private readonly List<AnimationEvent> events = new();

    internal AnimationState(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop)
    {
        if (frames.Count == 0)
        {
            throw new ArgumentException($"State \"{name}\" needs at least one frame.", nameof(frames));
        }

        if (!(framesPerSecond > 0f) || !float.IsFinite(framesPerSecond))
        {
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), $"State \"{name}\" needs a positive frame rate.");
        }

        Name = name;
        this.frames = frames.ToArray();
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    /// <summary>The name animators play it by.</summary>
    public string Name { get; }

    /// <summary>The pictures shown in turn, at least one.</summary>
    public IReadOnlyList<Sprite> Frames => frames;

    /// <summary>Frames shown per second at speed 1.</summary>
    public float FramesPerSecond { get; }

    /// <summary>Starts over after the last frame; otherwise holds it.</summary>
    public bool Loop { get; }

    /// <summary>Seconds for one pass through the frames at speed 1.</summary>
    public float Length => frames.Length / FramesPerSecond;

    /// <summary>The state's events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The frame shown at a time into the state (the last frame from the end on).</summary>
    public Sprite FrameAt(float time) => frames[Math.Clamp((int)(time * FramesPerSecond), 0, frames.Length - 1)];

    /// <summary>The event of that name at that time, added in time order when there is none yet, so that a rebuilt scene adds nothing.</summary>
    internal AnimationEvent EventAt(float time, string methodName)
    {
        AnimationEvent? existing = events.Find(e => e.Time == time && e.MethodName == methodName);
        if (existing is not null)
        {
            return existing;
        }

        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
        {
            at--;
        }

        AnimationEvent added = new(time, methodName);
        events.Insert(at, added);
        return added;
    }
}
