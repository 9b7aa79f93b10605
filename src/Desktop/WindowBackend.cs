using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Input;
using Raylib_cs;

namespace Desktop;

/// <summary>A resizable portrait window through Raylib: draws the frames, reads the mouse and keys, plays sounds.</summary>
internal sealed class WindowBackend : IHostBackend
{
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;

    /// <summary>Longest frame time handed to the game, so a stall (a dragged window) does not leap game time.</summary>
    private const float MaxFrameTime = 0.1f;

    private readonly RaylibRenderer renderer = new();
    private readonly RaylibInputSource input;
    private readonly RaylibAudioDevice? audio;

    private WindowBackend(RaylibInputSource input, RaylibAudioDevice? audio)
    {
        this.input = input;
        this.audio = audio;
    }

    public IInputSource Input => input;

    public IAudioDevice? Audio => audio;

    /// <summary>The close button, or Escape in the frame just run.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose() || input.LastFrame.WasPressed(Key.Escape);

    /// <summary>The game's view: the window's framebuffer less the bars around the view.</summary>
    public Vector2 DrawableSize
    {
        get
        {
            Rect view = RaylibScreen.View;
            return new Vector2(view.Width, view.Height);
        }
    }

    /// <summary>Opens the window and the sound card; null (with an error line) when no window can be opened.</summary>
    public static WindowBackend? Open(string title)
    {
        if (X11Display.TryHold(out X11Display? held) is { } reason)
        {
            Log.Error($"Could not open a window. {reason} (--headless runs without one.)");
            return null;
        }

        using (held)
        {
            held?.EndRunWhenLost();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // Hidden until sized to the monitor, so that the window never shows at one size and jumps to another.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
            RaylibMessages.OpenWindow(DefaultWidth, DefaultHeight, title);
        }

        if (!Raylib.IsWindowReady())
        {
            X11Display.RestoreLossHandler();
            Log.Error("Could not open a window (--headless runs without one).");
            return null;
        }

        // Escape is handled by the host like the close button, not by Raylib behind its back.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(DefaultWidth / 2, DefaultHeight / 2);
        FitToMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        int refreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refreshRate > 0 ? refreshRate : 60);
        return new WindowBackend(new RaylibInputSource(), RaylibAudioDevice.Open());
    }

    public float NextFrameTime()
    {
        float measured = Raylib.GetFrameTime();
        return measured <= 0f ? HeadlessBackend.FrameTime : MathF.Min(measured, MaxFrameTime);
    }

    public void EndFrame(RenderList frame)
    {
        Raylib.BeginDrawing();
        renderer.Draw(frame);
        Raylib.EndDrawing();
        audio?.Update();
    }

    public bool SaveScreenshot(RenderList frame, string path)
    {
        // The last frame's buffer is gone after the swap; draw it once more and read it before this swap.
        Raylib.BeginDrawing();
        renderer.Draw(frame);
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            Log.Error($"Could not save the screenshot \"{path}\".");
        }

        return saved;
    }

    public void WhenLost(Action? quit) => WindowFailure.RunBeforeEnd(quit);

    public void Dispose()
    {
        audio?.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        X11Display.RestoreLossHandler();
    }

    private static void FitToMonitor()
    {
        // A screen shorter than the window (a small laptop) gets a smaller window of the same shape.
        int monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        int fitted = monitorHeight * 9 / 10;
        if (monitorHeight > 0 && fitted < DefaultHeight)
        {
            Raylib.SetWindowSize(fitted * DefaultWidth / DefaultHeight, fitted);
        }
    }
}
