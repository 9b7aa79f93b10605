using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>A connection of the test process's own to the virtual display, closed when the request it serves is done.</summary>
internal sealed partial class X11Connection : IDisposable
{
    private X11Connection(IntPtr display) => Display = display;

    public IntPtr Display { get; }

    /// <summary>A new connection; fails when the display takes none.</summary>
    public static X11Connection Open()
    {
        IntPtr display = TryOpen();
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException("Cannot open the X display " + Environment.GetEnvironmentVariable("DISPLAY"));
        }

        return new X11Connection(display);
    }

    /// <summary>A new connection's display, or zero when the display takes no client now; the caller owns it.</summary>
    public static IntPtr TryOpen() => XOpenDisplay(null);

    public void Dispose() => XCloseDisplay(Display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
