/*
 * Holds one slot per animatable target and moves the running ones forward, writing blended values
 * into the element's used style. Start fills a slot, and Advance steps it until it reaches its end
 * value and stops. Around a restyle, Capture must run before the used style is rewritten and
 * Restore after it, with the same span.
 */
namespace Engine.UI.Styles;

/// <summary>The transitions running on one element, at most one per target.</summary>
internal sealed class ElementTransitions
{
    /// <summary>The targets that can be animated (every member but "all").</summary>
    public const int TargetCount = (int)TransitionTarget.All;

    /// <summary>
    /// Indexed by the target's number, so passing All is out of range.
    /// </summary>
    private readonly Slot[] slots = new Slot[TargetCount];

    public bool AnyRunning { get; private set; }

    public bool IsRunning(TransitionTarget target) => slots[(int)target].Running;

    public TransitionValue TargetOf(TransitionTarget target) => slots[(int)target].To;

    public void Start(TransitionTarget target, TransitionValue from, TransitionValue to, float duration, float delay, Easing easing)
    {
        slots[(int)target] = new Slot { Running = true, From = from, To = to, Duration = duration, Delay = delay, Easing = easing };
        AnyRunning = true;
    }

    /// <summary>
    /// Leaves AnyRunning as it is; the next Advance recomputes it.
    /// </summary>
    public void Stop(TransitionTarget target) => slots[(int)target].Running = false;

    public void StopAll()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].Running = false;
        }

        AnyRunning = false;
    }

    /// <summary>Advances every running transition and writes its current value into the used style.</summary>
    public void Advance(float deltaTime, ComputedStyle used)
    {
        bool any = false;
        for (int i = 0; i < slots.Length; i++)
        {
            // A ref is needed because Slot is a struct; a copy would lose the elapsed time.
            ref Slot slot = ref slots[i];
            if (!slot.Running)
            {
                continue;
            }

            slot.Elapsed += deltaTime;
            float active = slot.Elapsed - slot.Delay;
            // With duration 0.2, delay 0.05 and elapsed 0.1, this gives 0.25. During the delay it
            // is 0, which holds the start value. A zero duration jumps to 1 once the delay is
            // over, avoiding a division by zero.
            float t = slot.Duration <= 0f ? (active >= 0f ? 1f : 0f) : Math.Clamp(active / slot.Duration, 0f, 1f);
            if (t >= 1f)
            {
                slot.Running = false;
                slot.To.Write(used, (TransitionTarget)i);
                continue;
            }

            TransitionValue.Lerp(slot.From, slot.To, slot.Easing.Evaluate(t)).Write(used, (TransitionTarget)i);
            any = true;
        }

        AnyRunning = any;
    }

    /// <summary>Keeps the values of running transitions across a restyle that rewrote the used style.</summary>
    public void Capture(ComputedStyle used, Span<TransitionValue> into)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            // Entries of idle slots are left untouched in the span.
            if (slots[i].Running)
            {
                into[i] = TransitionValue.Read(used, (TransitionTarget)i);
            }
        }
    }

    public void Restore(ReadOnlySpan<TransitionValue> values, ComputedStyle used)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].Running)
            {
                values[i].Write(used, (TransitionTarget)i);
            }
        }
    }

    private struct Slot
    {
        public bool Running;
        public TransitionValue From;
        public TransitionValue To;
        public float Duration;
        public float Delay;
        public float Elapsed;
        public Easing Easing;
    }
}
