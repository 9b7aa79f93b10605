using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// One connection to the virtual display, held open by the test process for the whole run. A bare X server resets
/// itself whenever its last client leaves and takes no client while it does, so on a loaded machine a program started
/// right after another closed (or right after its own display check) could find the display shut. Opening it also
/// waits for a display that takes no clients yet.
/// </summary>
internal static class DisplayConnection
{
    private static readonly Lazy<IntPtr> Held = new(Open);

    /// <summary>Whether the display took the connection, within <see cref="ProgramUnderTest.Patience"/>.</summary>
    public static bool Hold() => Held.Value != IntPtr.Zero;

    private static IntPtr Open()
    {
        Stopwatch waited = Stopwatch.StartNew();
        while (waited.Elapsed < ProgramUnderTest.Patience)
        {
            IntPtr display = X11Connection.TryOpen();
            if (display != IntPtr.Zero)
            {
                return display;
            }

            Thread.Sleep(200);
        }

        return IntPtr.Zero;
    }
}
