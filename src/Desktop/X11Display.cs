using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// The X display, checked before Raylib is asked for a window and held while the window opens: a bare X server
/// resets itself whenever its last client leaves and refuses clients meanwhile, so a check that let go at once could
/// leave the window library's own connection refused. Also keeps a broken connection from ending the process the X
/// library's way (its own lines, then exit).
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    /// <summary>The handler that <see cref="EndRunWhenLost"/> replaced, kept for when the window is closed; zero while none is replaced.</summary>
    private static IntPtr previousHandler;

    private readonly IntPtr display;

    private X11Display(IntPtr display) => this.display = display;

    /// <summary>
    /// Null when a window can be opened here, with <paramref name="held"/> the connection to keep until it is (none
    /// on a system without X); otherwise why not.
    /// </summary>
    public static string? TryHold(out X11Display? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        string? chosen = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(chosen))
        {
            return "No display: DISPLAY is not set.";
        }

        try
        {
            IntPtr display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                return $"The display \"{chosen}\" cannot be opened.";
            }

            held = new X11Display(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "The X11 library (libX11.so.6) is not installed.";
        }
    }

    /// <summary>
    /// From now on a connection to the display that breaks (the X server went away) ends the run through
    /// <see cref="WindowFailure"/>. The X library calls this from inside whatever call found the break, and exits the
    /// process itself should the handler return, so the handler never does.
    /// </summary>
    public unsafe void EndRunWhenLost() =>
        previousHandler = XSetIOErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, int>)&OnConnectionLost);

    /// <summary>Gives the X library back the handler it had before <see cref="EndRunWhenLost"/>, once the window is closed.</summary>
    public static void RestoreLossHandler()
    {
        if (previousHandler != IntPtr.Zero)
        {
            XSetIOErrorHandler(previousHandler);
            previousHandler = IntPtr.Zero;
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(IntPtr display)
    {
        WindowFailure.End($"The display \"{Marshal.PtrToStringUTF8(XDisplayString(display))}\" closed its connection: the window is gone.");
        return 0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDisplayString(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(IntPtr handler);
}
