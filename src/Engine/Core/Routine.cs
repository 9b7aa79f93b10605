namespace Engine.Core;

/// <summary>A handle to a running timed routine.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>True until the routine finishes, throws, is stopped or its object goes.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal Component Owner { get; }

    internal IEnumerator<Wait> Steps { get; }

    internal WaitKind WaitingFor { get; set; }

    /// <summary>Game time at which a seconds wait is over.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>The frame in which the current wait began; a wait never ends in that frame.</summary>
    internal long WaitFrame { get; set; }

    /// <summary>Ends the routine; it never resumes. Stopping an ended routine does nothing.</summary>
    public void Stop() => IsRunning = false;
}
