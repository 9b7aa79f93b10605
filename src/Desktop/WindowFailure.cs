using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;

namespace Desktop;

/// <summary>
/// Ends the run from inside a window-library call that cannot return: Raylib going on to draw after its window
/// library failed to start, or the X display's connection broken. One error line, the game's quit hooks once it has
/// started (so the progress is saved), the log flushed, and <see cref="DesktopHost.RunFailed"/> as the exit code,
/// rather than the crash or the library's own exit that would follow.
/// </summary>
internal static class WindowFailure
{
    private static Action? quit;
    private static int ending;

    /// <summary>Has <paramref name="hooks"/> run before the run ends this way; null again once the host has run them itself.</summary>
    public static void RunBeforeEnd(Action? hooks) => quit = hooks;

    [DoesNotReturn]
    public static void End(string error)
    {
        // A quit hook that reaches the broken window comes back here: the first ending goes on, this one stops at once.
        if (Interlocked.Exchange(ref ending, 1) == 0)
        {
            Log.Error(error);
            try
            {
                quit?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }

            Log.Flush();
        }

        Environment.Exit(DesktopHost.RunFailed);
    }
}
