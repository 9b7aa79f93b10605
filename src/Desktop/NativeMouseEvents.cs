using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Catches every mouse-button and wheel event as the window library delivers it, not once a frame: our callbacks
/// go in front of the ones Raylib installed, which they still call, so Raylib's own mouse state stays right. The
/// window library is built into the bundled native library without exporting these two setters, so they are found
/// in its symbol table.
/// </summary>
internal static unsafe partial class NativeMouseEvents
{
    /// <summary>The window library's setter of the mouse-button callback.</summary>
    public const string ButtonSetter = "glfwSetMouseButtonCallback";

    /// <summary>The window library's setter of the scroll callback.</summary>
    public const string ScrollSetter = "glfwSetScrollCallback";

    /// <summary>An exported function of the native library, to tell where the library lies in memory.</summary>
    private const string Landmark = "InitWindow";

    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static PointerEventQueue? events;
    private static delegate* unmanaged<IntPtr, int, int, int, void> raylibButton;
    private static delegate* unmanaged<IntPtr, double, double, void> raylibScroll;

    /// <summary>
    /// Chains the callbacks on the open window so that they feed <paramref name="into"/>; returns null when done,
    /// otherwise why it could not be (the caller then polls once a frame).
    /// </summary>
    public static string? TryInstall(PointerEventQueue into)
    {
        if (!OperatingSystem.IsLinux())
        {
            return "this platform's window library is not searched";
        }

        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out IntPtr library)
            || !NativeLibrary.TryGetExport(library, Landmark, out IntPtr landmark)
            || dladdr(landmark, out LoadedSymbol loaded) == 0 || loaded.FileName == IntPtr.Zero)
        {
            return "the native library's file was not found";
        }

        string path = Marshal.PtrToStringUTF8(loaded.FileName)!;
        Dictionary<string, ulong> found;
        try
        {
            found = ElfSymbols.FindFunctions(path, Landmark, ButtonSetter, ScrollSetter);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"\"{path}\" could not be read: {e.Message}";
        }

        if (!found.TryGetValue(Landmark, out ulong landmarkInFile) || !found.TryGetValue(ButtonSetter, out ulong button) || !found.TryGetValue(ScrollSetter, out ulong scroll))
        {
            return $"\"{path}\" does not hold {ButtonSetter} and {ScrollSetter}";
        }

        // Where the file's addresses are in memory: the exported function's real address minus its address in the file.
        nint bias = landmark - (nint)landmarkInFile;
        IntPtr window = (IntPtr)Raylib.GetWindowHandle();
        events = into;
        var setButton = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)(bias + (nint)button);
        var setScroll = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, double, double, void>, delegate* unmanaged<IntPtr, double, double, void>>)(bias + (nint)scroll);
        raylibButton = setButton(window, &OnButton);
        raylibScroll = setScroll(window, &OnScroll);
        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (raylibButton != null)
        {
            raylibButton(window, button, action, mods);
        }

        // Raylib's cursor callback has run for every move before this event, so its position is the press's own.
        if (button == LeftButton && action is Press or Release)
        {
            events?.AddButton(action == Press, RaylibScreen.Pointer);
        }
    }

    [UnmanagedCallersOnly]
    private static void OnScroll(IntPtr window, double x, double y)
    {
        if (raylibScroll != null)
        {
            raylibScroll(window, x, y);
        }

        events?.AddWheel((float)y);
    }

    [LibraryImport("libc.so.6")]
    private static partial int dladdr(IntPtr address, out LoadedSymbol info);

    /// <summary>What dladdr tells of an address: the file it was loaded from and the nearest symbol.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedSymbol
    {
        public IntPtr FileName;
        public IntPtr FileBase;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }
}
