namespace Engine.Assets;

/// <summary>
/// Runs background work at once, on the thread that queues it: for a run whose frames must not depend on how fast
/// other threads go (a headless run counts its frames, and a seeded one must repeat).
/// </summary>
public sealed class InlineWorkers : IWorkerPool
{
    /// <summary>The one instance; it holds no state.</summary>
    public static InlineWorkers Shared { get; } = new();

    /// <inheritdoc/>
    public void Queue(Action job) => job();
}
