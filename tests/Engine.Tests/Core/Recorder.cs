using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component that writes each hook it receives into a shared journal, tagged with its label.</summary>
internal class Recorder : Component
{
    // Held as an interface, so that a copy of a recording template writes into the same journal: a list field would
    // be the copy's own.
    public IList<string> Journal { get; set; } = new List<string>();

    public string Label { get; set; } = "r";

    public Action<Recorder>? OnFirstFrameAction { get; set; }

    public Action<Recorder>? OnFrameAction { get; set; }

    protected override void OnCreate() => Journal.Add($"{Label}.create");

    protected override void OnFirstFrame()
    {
        Journal.Add($"{Label}.start");
        OnFirstFrameAction?.Invoke(this);
    }

    protected override void OnFrame()
    {
        Journal.Add($"{Label}.update");
        OnFrameAction?.Invoke(this);
    }

    protected override void OnQuit() => Journal.Add($"{Label}.quit");

    protected override void OnDestroyed() => Journal.Add($"{Label}.destroyed");
}

[ExecutionOrder(-10)]
internal sealed class EarlyRecorder : Recorder
{
}

[ExecutionOrder(10)]
internal sealed class LateRecorder : Recorder
{
}
