using Engine.Graphics;

namespace Desktop.Tests;

/// <summary>
/// One window in the test process for a whole class, opened on first use and closed at its end: opening and closing
/// the window twice in one process can crash the process as it exits.
/// </summary>
public sealed class SharedWindow : IDisposable
{
    private IDisposable? claim;
    private WindowBackend? window;

    /// <summary>The window at <paramref name="width"/> by <paramref name="height"/>, one frame drawn at that size; the caller has checked that windows can be shown.</summary>
    internal WindowBackend Sized(int width, int height)
    {
        if (window is null)
        {
            claim = ProgramUnderTest.ClaimDisplay();
            window = WindowBackend.Open("renderer test");
            Assert.NotNull(window);
        }

        // A test leaves the window at its own size; the next one sets its own, and a frame lets the size take effect.
        Raylib_cs.Raylib.SetWindowSize(width, height);
        window.EndFrame(new RenderList());
        return window;
    }

    public void Dispose()
    {
        window?.Dispose();
        claim?.Dispose();
    }
}
