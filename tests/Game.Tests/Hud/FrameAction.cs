using Engine.Core;

/// <summary>Runs one queued action inside a frame's every-frame hooks, where game code makes its calls.</summary>
internal sealed class FrameAction : Component
{
    private Action? next;

    public void Queue(Action action) => next = action;

    protected override void OnFrame()
    {
        Action? action = next;
        next = null;
        action?.Invoke();
    }
}
