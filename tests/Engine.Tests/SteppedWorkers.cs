using Engine.Assets;

namespace Engine.Tests;

/// <summary>Background work that runs only when the test says, on the test's thread, so that frames can be counted.</summary>
internal sealed class SteppedWorkers : IWorkerPool
{
    private readonly Queue<Action> queued = new();

    /// <summary>Jobs queued and not yet run by this pool (a job its waiter ran already is still counted).</summary>
    public int Queued => queued.Count;

    public void Queue(Action job) => queued.Enqueue(job);

    /// <summary>Runs the oldest queued job, as a worker finishing it between two frames.</summary>
    public void RunNext() => queued.Dequeue()();

    public void RunAll()
    {
        while (queued.Count > 0)
        {
            RunNext();
        }
    }
}
