using System.Diagnostics;
using System.Globalization;

namespace Desktop;

/// <summary>
/// Start-up timing for whoever tunes it: with ALAMAT_TRACE_STARTUP=1 each mark prints one line to the error
/// stream with the milliseconds since the process started (the runtime's own start included); otherwise nothing.
/// </summary>
internal static class StartupTrace
{
    /// <summary>Set to 1 to print the marks.</summary>
    public const string EnvironmentVariable = "ALAMAT_TRACE_STARTUP";

    private static readonly bool Enabled = Environment.GetEnvironmentVariable(EnvironmentVariable) == "1";
    private static readonly DateTime ProcessStart = Enabled ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;
    private static bool firstFrameMarked;

    /// <summary>Prints "startup: WHAT at N ms".</summary>
    public static void Mark(string what)
    {
        if (Enabled)
        {
            double ms = (DateTime.UtcNow - ProcessStart).TotalMilliseconds;
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup: {what} at {ms:F0} ms"));
        }
    }

    /// <summary>Marks the first frame shown, once.</summary>
    public static void MarkFirstFrame()
    {
        if (Enabled && !firstFrameMarked)
        {
            firstFrameMarked = true;
            Mark("first scene frame shown");
        }
    }
}
