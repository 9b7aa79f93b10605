using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Core;

/// <summary>Runs the world's timed routines: each step up to its next wait, resumed by the frame loop.</summary>
public sealed class RoutineScheduler
{
    private readonly GameTime time;
    private readonly List<RoutineEntry> running = new();

    // Entries of swept routines, taken by the next ones started, so that a routine costs only its own steps.
    private readonly Stack<RoutineEntry> spare = new();
    private long started;

    internal RoutineScheduler(GameTime time)
    {
        this.time = time;
    }

    /// <summary>Starts a routine and runs its first step at once.</summary>
    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        RoutineEntry entry = spare.Count > 0 ? spare.Pop() : new RoutineEntry();
        entry.Begin(++started, owner, steps);
        running.Add(entry);
        Routine handle = new(entry);
        Advance(entry);
        return handle;
    }

    /// <summary>Stops every routine that <paramref name="owner"/> started.</summary>
    public void StopAll(Component owner)
    {
        foreach (RoutineEntry entry in running)
        {
            if (entry.Owner == owner)
            {
                entry.IsRunning = false;
            }
        }
    }

    /// <summary>Resumes seconds and next-frame waits that are over. Routines started meanwhile wait their turn.</summary>
    internal void ResumeTimed() => Resume(endOfFrame: false);

    /// <summary>Resumes end-of-frame waits.</summary>
    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    /// <summary>Ends the routines of removed components and forgets ended ones, disposing their steps.</summary>
    internal void Sweep()
    {
        // A routine that is stopped or loses its object leaves its steps mid-way: disposing them runs their
        // finally blocks, as a foreach would. A dispose may start a routine; it is appended and kept.
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            RoutineEntry entry = running[i];
            if (entry.IsRunning && !entry.Owner.IsDestroyed)
            {
                running[kept++] = entry;
                continue;
            }

            entry.IsRunning = false;
            try
            {
                entry.Steps.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }

            // Spare only now: a routine started by the dispose above takes another entry, and lands past this one.
            entry.Release();
            spare.Push(entry);
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private void Resume(bool endOfFrame)
    {
        // Count is fixed first: a routine started by a resumed step already ran its first step.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            RoutineEntry entry = running[i];
            if (!entry.IsRunning || entry.Owner.IsDestroyed)
            {
                entry.IsRunning = false;
                continue;
            }

            if (IsDue(entry, endOfFrame))
            {
                Advance(entry);
            }
        }

        if (endOfFrame)
        {
            Sweep();
        }
    }

    private bool IsDue(RoutineEntry entry, bool endOfFrame)
    {
        if (endOfFrame)
        {
            return entry.WaitingFor == WaitKind.EndOfFrame;
        }

        return entry.WaitingFor switch
        {
            WaitKind.NextFrame => time.FrameCount > entry.WaitFrame,
            WaitKind.Seconds => time.FrameCount > entry.WaitFrame && time.TimeSinceStart >= entry.ResumeAt,
            _ => false,
        };
    }

    private void Advance(RoutineEntry entry)
    {
        bool more;
        try
        {
            more = entry.Steps.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            more = false;
        }

        if (!more || !entry.IsRunning)
        {
            entry.IsRunning = false;
            return;
        }

        Wait wait = entry.Steps.Current;
        entry.WaitingFor = wait.Kind;
        entry.WaitFrame = time.FrameCount;
        entry.ResumeAt = time.TimeSinceStart + wait.Duration;
    }
}
