/*
 * Checks how the log condenses an error that a component hook throws frame after frame. Components
 * that fail on purpose are stepped through simulated seconds in a TestWorld while LogCapture
 * collects the error lines. The first occurrence is expected in full, and the repeats as lines
 * starting with "The error above came" and a number. CountedSoFar adds those numbers up, so full
 * lines and counts together can be compared with the number of failures.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

/// <summary>An error that comes every frame is logged with its stack once, then counted every few seconds.</summary>
public sealed class RepeatedErrorTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void AHookFailingEveryFrameForTenSecondsLogsOneStackAndCountsTheRest()
    {
        using LogCapture log = new();
        using TestWorld t = new();
        t.World.CreateObject("broken").Attach<FailsEveryFrame>();

        // 600 frames of 1/60 s make ten seconds with one failure per frame.
        t.Step(600, Frame);
        // The text " at " comes from the stack trace and sets the full report apart from the count
        // lines, which repeat the message without a stack.
        List<string> stacks = log.Errors.Where(e => e.Contains(FailsEveryFrame.Message, StringComparison.Ordinal) && e.Contains(" at ", StringComparison.Ordinal)).ToList();
        List<string> counts = log.Errors.Where(e => e.StartsWith("The error above came ", StringComparison.Ordinal)).ToList();

        Assert.Single(stacks);
        Assert.Equal(2, counts.Count);
        Assert.All(counts, c => Assert.EndsWith($"s: System.InvalidOperationException: {FailsEveryFrame.Message}", c, StringComparison.Ordinal));

        // Whatever is still uncounted goes out with the flush at quit: every failure is accounted for.
        Log.Flush();
        // 600 failures less the one logged in full leave 599.
        Assert.Equal(599, CountedSoFar(log));
    }

    [Fact]
    public void AnErrorThatStopsAndComesBackIsLoggedInFullAgainAndOtherErrorsAreNotHeldBack()
    {
        using LogCapture log = new();
        using TestWorld t = new();
        FailsEveryFrame broken = t.World.CreateObject("broken").Attach<FailsEveryFrame>();
        t.World.CreateObject("other").Attach<FailsOnce>();

        t.Step(60, Frame);
        broken.Enabled = false;
        // 700 frames are about 11.7 s without the error, long enough for the log to treat its
        // return as new.
        t.Step(700, Frame);
        broken.Enabled = true;
        t.Step(1, Frame);

        Assert.Equal(2, log.Errors.Count(e => e.StartsWith($"System.InvalidOperationException: {FailsEveryFrame.Message}", StringComparison.Ordinal)));
        Assert.Single(log.Errors, e => e.StartsWith($"System.InvalidOperationException: {FailsOnce.Message}", StringComparison.Ordinal));
        // The 60 failures before the pause give one full line and 59 repeats. No flush is called
        // here, so the pending count must have been written by the frames themselves; the failure
        // after the pause is logged in full and adds nothing.
        Assert.Equal(59, CountedSoFar(log));
    }

    /// <summary>
    /// Reads the digits between the fixed opening and the next space, so a line that starts "The
    /// error above came 59 " adds 59. A change to that wording in the log breaks this parsing.
    /// </summary>
    private static int CountedSoFar(LogCapture log) =>
        log.Errors.Where(e => e.StartsWith("The error above came ", StringComparison.Ordinal))
            .Sum(e => int.Parse(e["The error above came ".Length..e.IndexOf(' ', "The error above came ".Length)], System.Globalization.CultureInfo.InvariantCulture));

    private sealed class FailsEveryFrame : Component
    {
        public const string Message = "broken every frame";

        protected override void OnFrame() => throw new InvalidOperationException(Message);
    }

    private sealed class FailsOnce : Component
    {
        public const string Message = "broken once";

        /// <summary>
        /// The first-frame hook runs once, so this error falls among the repeats of the other and
        /// must still be logged in full.
        /// </summary>
        protected override void OnFirstFrame() => throw new InvalidOperationException(Message);
    }
}
