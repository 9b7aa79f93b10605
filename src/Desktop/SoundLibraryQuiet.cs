using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Keeps the sound libraries' own console lines out while the sound card is opened: without one, the system's
/// sound library prints some thirty lines of its configuration errors and Raylib adds its own, where the game
/// says it in one line. Their other messages are left as they are.
/// </summary>
internal static unsafe class SoundLibraryQuiet
{
    private const string SystemSoundLibrary = "libasound.so.2";

    /// <summary>Runs <paramref name="open"/> with the sound libraries' console lines off, and turns them back on.</summary>
    public static T While<T>(Func<T> open)
    {
        delegate* unmanaged<IntPtr, void> setHandler = FindErrorHandlerSetter();
        if (setHandler != null)
        {
            setHandler((IntPtr)(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>)&IgnoreError);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            return open();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (setHandler != null)
            {
                // No handler is the library's own: printing to standard error.
                setHandler(IntPtr.Zero);
            }
        }
    }

    private static delegate* unmanaged<IntPtr, void> FindErrorHandlerSetter()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad(SystemSoundLibrary, out IntPtr library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr setter))
        {
            return null;
        }

        // The library stays loaded: the sound card's driver opens the same one.
        return (delegate* unmanaged<IntPtr, void>)setter;
    }

    /// <summary>The library's error handler takes a file, line, function, error and format; the format's own arguments are left unread.</summary>
    [UnmanagedCallersOnly]
    private static void IgnoreError(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
