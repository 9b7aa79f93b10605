using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Core;

/// <summary>Runs the world's timed routines: each step up to its next wait, resumed by the frame loop.</summary>
public sealed class RoutineScheduler
{
    private readonly GameTime time;
    private readonly List<Routine> running = new();

    internal RoutineScheduler(GameTime time)
    {
        this.time = time;
    }

    /// <summary>Routines not yet ended, for tests and diagnostics.</summary>
    public int Count => running.Count;

    /// <summary>Starts a routine and runs its first step at once.</summary>
    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        Routine routine = new(owner, steps);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops every routine that <paramref name="owner"/> started.</summary>
    public void StopAll(Component owner)
    {
        foreach (Routine routine in running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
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
            Routine routine = running[i];
            if (routine.IsRunning && !routine.Owner.IsDestroyed)
            {
                running[kept++] = routine;
                continue;
            }

            routine.IsRunning = false;
            try
            {
                routine.Steps.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private void Resume(bool endOfFrame)
    {
        // Count is fixed first: a routine started by a resumed step already ran its first step.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = running[i];
            if (!routine.IsRunning || routine.Owner.IsDestroyed)
            {
                routine.IsRunning = false;
                continue;
            }

            if (IsDue(routine, endOfFrame))
            {
                Advance(routine);
            }
        }

        if (endOfFrame)
        {
            Sweep();
        }
    }

    private bool IsDue(Routine routine, bool endOfFrame)
    {
        if (endOfFrame)
        {
            return routine.WaitingFor == WaitKind.EndOfFrame;
        }

        return routine.WaitingFor switch
        {
            WaitKind.NextFrame => time.FrameCount > routine.WaitFrame,
            WaitKind.Seconds => time.FrameCount > routine.WaitFrame && time.TimeSinceStart >= routine.ResumeAt,
            _ => false,
        };
    }

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            more = false;
        }

        if (!more || !routine.IsRunning)
        {
            routine.IsRunning = false;
            return;
        }

        Wait wait = routine.Steps.Current;
        routine.WaitingFor = wait.Kind;
        routine.WaitFrame = time.FrameCount;
        routine.ResumeAt = time.TimeSinceStart + wait.Duration;
    }
}
