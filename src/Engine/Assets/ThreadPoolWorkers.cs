namespace Engine.Assets;

/// <summary>Runs background work on the process's thread pool.</summary>
public sealed class ThreadPoolWorkers : IWorkerPool
{
    /// <summary>The one pool every store shares unless given another.</summary>
    public static ThreadPoolWorkers Shared { get; } = new();

    /// <inheritdoc/>
    public void Queue(Action job) => ThreadPool.QueueUserWorkItem(static work => work(), job, preferLocal: false);
}
