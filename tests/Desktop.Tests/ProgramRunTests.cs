/*
 * Starts the built programs as child processes through ProgramUnderTest and judges them from
 * outside, by exit code, captured output and log file. Exit code 0 stands for a finished or
 * signalled run, 1 for a window that could not open and 2 for bad options. WaitForExit comes
 * before the output is checked because it also drains the readers. The log must be read before the
 * run is disposed, which deletes its fresh data folder.
 */
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The programs without a window: a fixed number of headless frames, and quitting on a signal.</summary>
public sealed class ProgramRunTests
{
    [Theory]
    [InlineData("EngineDemo.dll")]
    [InlineData("Alamat.Desktop.dll")]
    public void HeadlessRunOfThirtyFramesExitsCleanly(string program)
    {
        using ProgramUnderTest run = ProgramUnderTest.Start(program, "--headless", "--frames", "30");

        Assert.Equal(0, run.WaitForExit());
        Assert.DoesNotContain("error:", run.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(run.LogFile), "The log file was not written in the data folder.");
    }

    [Fact]
    public void HeadlessDemoRunsItsSceneAndItsQuitHooks()
    {
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.EngineDemo, "--headless", "--frames", "30");

        Assert.Equal(0, run.WaitForExit());
        string log = File.ReadAllText(run.LogFile);
        Assert.Contains("Demo: started", log, StringComparison.Ordinal);
        // Stricter than Contains: nothing may be logged after the quit line.
        Assert.EndsWith("Demo: quit", log.TrimEnd(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void SignalEndsTheRunThroughTheQuitHooks(string signal)
    {
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.EngineDemo, "--headless");
        // No frame limit is given, so the signal has to end this run; waiting for the scene first
        // keeps it from arriving while the process is still starting up.
        run.WaitForLine("Demo: started");

        run.Signal(signal);

        Assert.Equal(0, run.WaitForExit());
        Assert.Contains("Demo: quit", File.ReadAllText(run.LogFile), StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutADisplayTheWindowIsRefusedWithOneErrorLine()
    {
        // Null removes the variable from the child's environment, and the key's presence keeps the
        // run from claiming the shared display.
        Dictionary<string, string?> noDisplay = new() { ["DISPLAY"] = null };
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.EngineDemo, noDisplay, "--frames", "5");

        Assert.Equal(1, run.WaitForExit());
        string line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: Could not open a window. No display", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--no-such-option")]
    public void BadOptionsGiveOneErrorLineAndExitCodeTwo(params string[] arguments)
    {
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.EngineDemo, arguments);

        Assert.Equal(2, run.WaitForExit());
        string line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void TheConsoleSaysOnlyWhatTheTimeStampedLogSays()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        using ProgramUnderTest run = ProgramUnderTest.Start(ProgramUnderTest.EngineDemo, "--frames", "30");

        Assert.Equal(0, run.WaitForExit());

        // The sound libraries print nothing of their own, with or without a sound card.
        List<string> logged = File.ReadLines(run.LogFile).Select(line =>
        {
            Match stamped = Regex.Match(line, @"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[(info|warning|error)\] (.*)$");
            Assert.True(stamped.Success, $"A log line without its time and channel: {line}");
            // Rebuilds the console form: "[warning] x" becomes "warning: x", while an info message
            // stands bare.
            return stamped.Groups[1].Value == "info" ? stamped.Groups[2].Value : $"{stamped.Groups[1].Value}: {stamped.Groups[2].Value}";
        }).ToList();
        List<string> printed = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        // Both sides are sorted because separate readers collect standard output and error, so
        // lines may arrive in another order than in the log; repeated lines still count.
        Assert.Equal(logged.Order(StringComparer.Ordinal), printed.Order(StringComparer.Ordinal));
        // Two empty lists would also compare equal; this line proves the run logged through to its
        // quit.
        Assert.Contains("Demo: quit", logged);
    }
}
