using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimationController"/> on the sprite renderer of its object and fires their
/// events. Requests are taken at the next animation update of the frame, and the last request of a frame wins.
/// Sprites cannot blend, so a cross-fade switches at once, as a play from the start does.
/// </summary>
public sealed class Animator : Component
{
    private AnimationController? controller;
    private AnimationState? current;
    private string? requested;
    private bool requestRestarts;
    private float time;
    private bool finished;
    private bool startedThisUpdate;
    private SpriteRenderer? renderer;
    private HashSet<string>? reported;

    /// <summary>The states to play; changing it starts over from its default state.</summary>
    public AnimationController? Controller
    {
        get => controller;
        set
        {
            if (controller != value)
            {
                controller = value;
                current = null;
            }
        }
    }

    /// <summary>Playback multiplier: 2 plays twice as fast, so events come at half their times. Below zero counts as zero.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state being shown, or null before the first update.</summary>
    public string? CurrentState => current?.Name;

    /// <summary>Seconds of playback into the current state (at speed 1, within the current loop).</summary>
    public float StateTime => time;

    /// <summary>Whether the controller has a state of that name; false without a controller.</summary>
    public bool HasState(string name) => controller?.HasState(name) ?? false;

    /// <summary>Whether <paramref name="name"/> is the current state and still running (looping, or not yet at its end).</summary>
    public bool IsPlaying(string name) => current is not null && !finished && current.Name == name;

    /// <summary>Plays a state; a state already running goes on where it is.</summary>
    public void Play(string state) => Request(state, restart: false);

    /// <summary>Plays a state from its start, even if it is already running.</summary>
    public void PlayFromStart(string state) => Request(state, restart: true);

    /// <summary>
    /// Moves to a state. Sprite frames cannot blend, so the state starts from its beginning at once, and
    /// <paramref name="normalizedDuration"/> (the blend length as a fraction of the state being left) changes nothing.
    /// </summary>
    public void TransitionTo(string state, float normalizedDuration) => Request(state, restart: true);

    /// <summary>Takes this frame's request, moves playback on, fires the events passed and shows the frame.</summary>
    internal void Advance(float deltaTime)
    {
        if (controller is null)
        {
            return;
        }

        TakeRequest();
        if (current is null && controller.DefaultState is AnimationState first)
        {
            Enter(first);
        }

        if (current is not AnimationState state)
        {
            return;
        }

        if (startedThisUpdate)
        {
            startedThisUpdate = false;
            FireEvents(state, -1f, 0f);
        }
        else
        {
            Run(state, deltaTime * MathF.Max(0f, Speed));
        }

        ShowFrame(state.FrameAt(time));
    }

    /// <summary>A copy looks up its own renderer and reports its own missing state names.</summary>
    protected override void OnCopied()
    {
        // A copy finds its own renderer and reports its own missing names.
        renderer = null;
        reported = null;
    }

    private void Request(string state, bool restart)
    {
        requested = state;
        requestRestarts = restart;
    }

    private void TakeRequest()
    {
        if (requested is not string name)
        {
            return;
        }

        bool restart = requestRestarts;
        requested = null;
        AnimationState? state = controller!.FindState(name);
        if (state is null)
        {
            ReportOnce(name, $"Animator on \"{SceneObject.Name}\" has no state \"{name}\".");
            return;
        }

        if (restart || state != current || finished)
        {
            Enter(state);
        }
    }

    private void Enter(AnimationState state)
    {
        current = state;
        time = 0f;
        finished = false;
        startedThisUpdate = true;
    }

    private void Run(AnimationState state, float step)
    {
        if (finished || step <= 0f)
        {
            return;
        }

        float length = state.Length;
        float end = time + step;
        if (!state.Loop)
        {
            end = MathF.Min(end, length);
            FireEvents(state, time, end);
            time = end;
            finished = end >= length;
            return;
        }

        float from = time;
        while (end >= length)
        {
            FireEvents(state, from, length);

            // An event at the start of the state fires again as each loop begins.
            from = -1f;
            end -= length;
        }

        FireEvents(state, from, end);
        time = end;
    }

    /// <summary>Fires the events with times in (after, upTo].</summary>
    private void FireEvents(AnimationState state, float after, float upTo)
    {
        IReadOnlyList<AnimationEvent> events = state.Events;
        for (int i = 0; i < events.Count; i++)
        {
            AnimationEvent e = events[i];
            if (e.Time > after && e.Time <= upTo)
            {
                Send(state, e);
            }
        }
    }

    private void Send(AnimationState state, AnimationEvent animationEvent)
    {
        bool received = false;
        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (!component.IsDestroyed)
            {
                received |= animationEvent.Deliver(component);
            }
        }

        if (!received)
        {
            string name = animationEvent.MethodName;
            ReportOnce(name, $"Animation event \"{name}\" of state \"{state.Name}\" on \"{SceneObject.Name}\" has no receiver.");
        }
    }

    private void ShowFrame(Sprite frame)
    {
        if (!Alive.Is(renderer))
        {
            renderer = Get<SpriteRenderer>();
        }

        if (renderer is not null)
        {
            renderer.Sprite = frame;
        }
    }

    private void ReportOnce(string name, string message)
    {
        reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (reported.Add(name))
        {
            Log.Warning(message);
        }
    }
}
