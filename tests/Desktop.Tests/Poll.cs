using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Waiting on what the program shows from outside it (log lines, files, window sizes), which nothing signals.</summary>
internal static class Poll
{
    /// <summary>Whether <paramref name="condition"/> held within <paramref name="patience"/>, looked at every 50 ms.</summary>
    public static bool Until(Func<bool> condition, TimeSpan patience)
    {
        Stopwatch waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed >= patience)
            {
                return false;
            }

            Thread.Sleep(50);
        }

        return true;
    }
}
