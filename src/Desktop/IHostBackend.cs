using System.Numerics;
using Engine.Audio;
using Engine.Graphics;
using Engine.Input;

namespace Desktop;

/// <summary>What the frame loop runs on: a window with its input, sound and drawing, or nothing at all (headless).</summary>
internal interface IHostBackend : IDisposable
{
    IInputSource Input { get; }

    /// <summary>The sound card, or null to run silent.</summary>
    IAudioDevice? Audio { get; }

    /// <summary>The user asked to close (the window's close button, Escape).</summary>
    bool CloseRequested { get; }

    /// <summary>The size in pixels that the world draws into and that pointer positions refer to.</summary>
    Vector2 DrawableSize { get; }

    /// <summary>Seconds of game time for the next frame.</summary>
    float NextFrameTime();

    /// <summary>Ends a frame: shows its drawing and services the sound device.</summary>
    void EndFrame(RenderList frame);

    /// <summary>Draws the frame again and saves it as a PNG; false (with an error line) when it cannot.</summary>
    bool SaveScreenshot(RenderList frame, string path);

    /// <summary>
    /// Has <paramref name="quit"/> (the game's quit hooks) run should the window be lost for good, its display gone:
    /// the run then ends inside the call that found it, after one error line, as no call into the window can return.
    /// Null once the hooks have run the ordinary way.
    /// </summary>
    void WhenLost(Action? quit);
}
