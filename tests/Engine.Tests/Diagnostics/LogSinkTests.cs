/*
 * Checks that a sink that throws is taken out of the log while the remaining sinks keep receiving
 * lines. The test registers a FailingSink and a RecordingSink, logs before and after the end of a
 * frame, flushes, and reads what was recorded. Log is static and shared by the whole process, so
 * lines from other tests can arrive in between.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

/// <summary>A log output that fails is dropped with one line to the others, and never stops the code that logs.</summary>
public sealed class LogSinkTests
{
    public static TheoryData<string> Failures => new() { "write", "flush" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailingSinkIsDroppedAndTheOthersAreTold(string failsOn)
    {
        // Marks this run's lines, so that they can be told from those other tests may log at the
        // same time.
        string marker = Guid.NewGuid().ToString("N");
        FailingSink failing = new(failsOn);
        RecordingSink others = new();
        Log.AddSink(failing);
        Log.AddSink(others);
        try
        {
            Log.Info($"{marker} before");
            Log.EndFrame(0.1);
            Log.Info($"{marker} after");
            Log.Flush();
        }
        finally
        {
            // Runs even when logging throws; a sink left behind would go on receiving the lines of
            // later tests.
            Log.RemoveSink(failing);
            Log.RemoveSink(others);
        }

        Assert.Contains(others.Lines, l => l == $"{marker} before");
        Assert.Contains(others.Lines, l => l == $"{marker} after");
        Assert.Contains(others.Lines, l => l.StartsWith($"A log output ({nameof(FailingSink)}) failed", StringComparison.Ordinal) && l.EndsWith("disk full", StringComparison.Ordinal));
        // One failure is enough to be dropped: if the sink were kept, the second Info line would
        // raise the count in the "write" case.
        Assert.Equal(1, failing.Calls);
    }

    private sealed class FailingSink(string failsOn) : ILogSink
    {
        public int Calls { get; private set; }

        public void Write(LogEntry entry)
        {
            if (failsOn == "write")
            {
                Fail();
            }
        }

        public void Flush()
        {
            if (failsOn == "flush")
            {
                Fail();
            }
        }

        /// <summary>
        /// Counts before throwing, so Calls gives the number of failures and not of all calls to
        /// the sink.
        /// </summary>
        private void Fail()
        {
            Calls++;
            throw new IOException("disk full");
        }
    }

    private sealed class RecordingSink : ILogSink
    {
        private readonly List<string> lines = new();

        public List<string> Lines
        {
            // Returns a copy taken under the lock, because an assertion that walked the live list
            // would throw if another thread logged a line meanwhile.
            get
            {
                lock (lines)
                {
                    return lines.ToList();
                }
            }
        }

        public void Write(LogEntry entry)
        {
            lock (lines)
            {
                lines.Add(entry.Message);
            }
        }

        public void Flush()
        {
        }
    }
}
