using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Raylib's own messages, into the game's log rather than straight onto the console. While the window opens they are
/// held back: when the window library fails to start, Raylib says so and goes on to draw with no graphics device,
/// which crashes the process, so that report ends the run through <see cref="WindowFailure"/> with one error line.
/// </summary>
internal static unsafe class RaylibMessages
{
    /// <summary>How Raylib passes on each of the window library's errors, its description last.</summary>
    private const string LibraryError = "GLFW: Error: %i Description: %s";

    private const string DescriptionMark = "Description: ";

    /// <summary>What Raylib says when the window library did not start, after which it carries on all the same.</summary>
    private static readonly HashSet<string> StartFailures = new(StringComparer.Ordinal)
    {
        "GLFW: Failed to initialize GLFW",
        "GLFW: Failed to get primary monitor",
        "GLFW: Failed to initialize Window",
    };

    /// <summary>The messages of the window's opening so far; null while no window is opening.</summary>
    private static List<(TraceLogLevel Level, string Text)>? opening;

    /// <summary>The window library's last error while the window opens, in its own words.</summary>
    private static string? lastLibraryError;

    /// <summary>Opens Raylib's window with its messages routed to the log; a window library that fails to start ends the run.</summary>
    public static void OpenWindow(int width, int height, string title)
    {
        Raylib.SetTraceLogCallback(&OnMessage);
        opening = [];
        Raylib.InitWindow(width, height, title);
        List<(TraceLogLevel Level, string Text)> held = opening;
        opening = null;
        lastLibraryError = null;
        foreach ((TraceLogLevel level, string text) in held)
        {
            Write(level, text);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        TraceLogLevel channel = (TraceLogLevel)level;
        string shape = new(format);
        string text = Logging.GetLogMessage((IntPtr)format, (IntPtr)arguments);
        if (opening is null)
        {
            if (channel == TraceLogLevel.Fatal)
            {
                WindowFailure.End($"The window library failed: {text}");
            }

            Write(channel, text);
            return;
        }

        if (channel == TraceLogLevel.Fatal || StartFailures.Contains(shape))
        {
            string reason = lastLibraryError ?? text;
            WindowFailure.End($"Could not open a window. The window library did not start: {reason.TrimEnd('.')}. (--headless runs without one.)");
        }

        if (shape == LibraryError)
        {
            lastLibraryError = text[(text.IndexOf(DescriptionMark, StringComparison.Ordinal) + DescriptionMark.Length)..];
        }

        opening.Add((channel, text));
    }

    private static void Write(TraceLogLevel level, string text)
    {
        LogChannel channel = level switch
        {
            >= TraceLogLevel.Error => LogChannel.Error,
            TraceLogLevel.Warning => LogChannel.Warning,
            _ => LogChannel.Info,
        };
        Log.Write(channel, text);
    }
}
