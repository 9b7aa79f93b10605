namespace Engine.Assets;

/// <summary>Where the store's background work runs: the thread pool in the game, a queue stepped by hand in tests.</summary>
public interface IWorkerPool
{
    /// <summary>Queues a job to run once, on any thread.</summary>
    void Queue(Action job);
}
