using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>
/// Work queued on the store's workers that runs once: on a worker, or on the thread that waits for it first, so
/// that waiting never depends on a worker being free. A fault is logged, never thrown at the waiter.
/// </summary>
internal sealed class BackgroundJob
{
    private readonly Action work;
    private readonly ManualResetEventSlim done = new();
    private int claimed;

    private BackgroundJob(Action work)
    {
        this.work = work;
    }

    /// <summary>Whether the work has finished (and its results may be read).</summary>
    public bool IsDone => done.IsSet;

    /// <summary>Queues <paramref name="work"/> on the workers.</summary>
    public static BackgroundJob Start(IWorkerPool workers, Action work)
    {
        BackgroundJob job = new(work);
        workers.Queue(job.Run);
        return job;
    }

    /// <summary>Runs the work here if no one has started it, then waits until it is done.</summary>
    public void Wait()
    {
        Run();
        done.Wait();
    }

    private void Run()
    {
        if (Interlocked.Exchange(ref claimed, 1) != 0)
        {
            return;
        }

        try
        {
            work();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            done.Set();
        }
    }
}
