namespace Engine.Core;

/// <summary>
/// A handle to a timed routine. A value, so that starting a routine allocates no handle: the scheduler reuses the
/// entries of ended routines, and a handle knows its routine by number, so it stays ended once its routine has.
/// </summary>
public readonly struct Routine
{
    private readonly RoutineEntry? entry;
    private readonly long number;

    internal Routine(RoutineEntry entry)
    {
        this.entry = entry;
        number = entry.Number;
    }

    /// <summary>True until the routine finishes, throws, is stopped or its object goes.</summary>
    public bool IsRunning => entry is not null && entry.Number == number && entry.IsRunning;

    /// <summary>Ends the routine; it never resumes. Stopping an ended routine does nothing.</summary>
    public void Stop()
    {
        if (entry is not null && entry.Number == number)
        {
            entry.IsRunning = false;
        }
    }
}
