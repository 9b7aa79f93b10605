using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Input;

namespace Desktop;

/// <summary>No window: fixed 1/60 s frames as fast as they run, no input, no sound card, a phone-sized screen.</summary>
internal sealed class HeadlessBackend : IHostBackend
{
    public const float FrameTime = 1f / 60f;

    public IInputSource Input { get; } = new ScriptedInput();

    public IAudioDevice? Audio => null;

    public bool CloseRequested => false;

    public Vector2 DrawableSize { get; } = new(1080f, 1920f);

    public float NextFrameTime() => FrameTime;

    public void EndFrame(RenderList frame)
    {
    }

    public bool SaveScreenshot(RenderList frame, string path)
    {
        Log.Error("A screenshot needs the window; none is open when running headless.");
        return false;
    }

    /// <summary>Without a window there is nothing to lose.</summary>
    public void WhenLost(Action? quit)
    {
    }

    public void Dispose()
    {
    }
}
