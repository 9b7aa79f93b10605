namespace Engine.Core;

/// <summary>The scheduler's record of one running routine; taken again by a later routine once this one is swept.</summary>
internal sealed class RoutineEntry
{
    /// <summary>Which routine holds the entry now: a new number for each routine, never used twice.</summary>
    public long Number { get; private set; }

    public bool IsRunning { get; set; }

    public Component Owner { get; private set; } = null!;

    public IEnumerator<Wait> Steps { get; private set; } = null!;

    public WaitKind WaitingFor { get; set; }

    /// <summary>Game time at which a seconds wait is over.</summary>
    public double ResumeAt { get; set; }

    /// <summary>The frame in which the current wait began; a wait never ends in that frame.</summary>
    public long WaitFrame { get; set; }

    /// <summary>Takes the entry for a new routine.</summary>
    public void Begin(long number, Component owner, IEnumerator<Wait> steps)
    {
        Number = number;
        Owner = owner;
        Steps = steps;
        IsRunning = true;
        WaitingFor = default;
        ResumeAt = 0.0;
        WaitFrame = 0;
    }

    /// <summary>Lets go of the ended routine's owner and steps, so that a spare entry keeps nothing alive.</summary>
    public void Release()
    {
        IsRunning = false;
        Owner = null!;
        Steps = null!;
    }
}
