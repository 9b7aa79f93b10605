/*
 * Checks when the steps of a routine run, what ends it and what ending does to its iterator. A
 * test attaches a component to an object of a TestWorld, hands StartRoutine an iterator of Wait
 * values, moves time on with t.Step and compares a counter or journal. The part up to the first
 * wait runs inside StartRoutine, so a routine that waits one frame at a time has run n + 1 times
 * after n steps. Count supplies such endless tickers; TrackedSteps is a handwritten iterator whose
 * failures and disposals can be set and counted.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Core;

public sealed class RoutineTests
{
    [Fact]
    public void FirstStepRunsAtOnceAndASecondsWaitResumesOnTheFirstFrameAtOrPastItsTime()
    {
        using TestWorld t = new();
        Host host = t.World.CreateObject("host").Attach<Host>();
        // Brings the frame count to 1 before the routine starts, which is the first number it
        // records.
        t.Step();
        List<long> frames = new();

        host.StartRoutine(Steps());
        Assert.Equal([1L], frames);

        // Three steps must stay short of 0.35 s and the fourth must reach it, so this test relies
        // on a default step between 0.0875 s and about 0.117 s. The wait began in frame 1, hence
        // the resume in frame 5.
        t.Step(3);
        Assert.Equal([1L], frames);
        t.Step();
        Assert.Equal([1L, 5L], frames);

        IEnumerator<Wait> Steps()
        {
            frames.Add(t.World.Time.FrameCount);
            yield return Wait.Seconds(0.35f);
            frames.Add(t.World.Time.FrameCount);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ZeroOrNegativeSecondWaitStillWaitsOneFrame(float seconds)
    {
        using TestWorld t = new();
        Host host = t.World.CreateObject("host").Attach<Host>();
        int count = 0;

        // A wait that counted as already over would keep this endless loop spinning inside
        // StartRoutine and the test would hang. With a wait of at least one frame the count is 1
        // here, then 1 + 3 = 4 after three steps.
        host.StartRoutine(Forever());
        Assert.Equal(1, count);
        t.Step(3);
        Assert.Equal(4, count);

        IEnumerator<Wait> Forever()
        {
            while (true)
            {
                count++;
                yield return Wait.Seconds(seconds);
            }
        }
    }

    [Fact]
    public void WaitsResumeAfterTheEveryFrameHooksAndEndOfFrameAfterEverything()
    {
        using TestWorld t = new();
        List<string> journal = new();
        Recorder host = t.World.CreateObject("host").Attach(new Recorder { Journal = journal, Label = "hook" });
        // Uses up the host's create and first-frame hooks, so that the cleared journal then
        // receives nothing but the update hook and the routine's own entries.
        t.Step();
        journal.Clear();

        host.StartRoutine(Steps());
        t.Step();

        // "start" is written by StartRoutine itself; the other three come from the single step. A
        // routine resumed from NextFrame can therefore still reach EndOfFrame within the same
        // frame.
        Assert.Equal(["start", "hook.update", "next-frame", "end-of-frame"], journal);

        IEnumerator<Wait> Steps()
        {
            journal.Add("start");
            yield return Wait.NextFrame;
            journal.Add("next-frame");
            yield return Wait.EndOfFrame;
            journal.Add("end-of-frame");
        }
    }

    [Fact]
    public void StopByHandleEndsOneRoutineAndStoppingAnEndedOneIsHarmless()
    {
        using TestWorld t = new();
        Host host = t.World.CreateObject("host").Attach<Host>();
        int a = 0;
        int b = 0;
        Routine first = host.StartRoutine(Count(() => a++));
        host.StartRoutine(Count(() => b++));

        // Both routines have ticked once by now. The stopped one stays at 1, the other goes on to
        // 1 + 2 = 3, and the second stop of the same handle must neither throw nor touch its
        // neighbour.
        host.StopRoutine(first);
        t.Step(2);
        host.StopRoutine(first);

        Assert.Equal(1, a);
        Assert.Equal(3, b);
        Assert.False(first.IsRunning);
    }

    [Fact]
    public void AHandleOfAnEndedRoutineStaysEndedWhenALaterRoutineRunsInItsPlace()
    {
        using TestWorld t = new();
        Host host = t.World.CreateObject("host").Attach<Host>();
        Routine ended = host.StartRoutine(Count(() => { }));
        ended.Stop();
        // Gives the world a frame to clear the stopped routine away before the next one starts, so
        // that the new routine can take over its place.
        t.Step();
        int ticks = 0;
        Routine later = host.StartRoutine(Count(() => ticks++));

        // The old handle must not reach the newer routine: if it did, ticks would stay at 1
        // instead of reaching 1 + 2 = 3.
        host.StopRoutine(ended);
        t.Step(2);

        Assert.False(ended.IsRunning);
        Assert.True(later.IsRunning);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void StopAllTouchesOnlyThatComponentsRoutines()
    {
        using TestWorld t = new();
        SceneObject o = t.World.CreateObject("host");
        Host mine = o.Attach<Host>();
        // Two components of the same type on one object, so a stop that went by object or by type
        // instead of by component would also hold b at 1.
        Host other = o.Attach<Host>();
        int a = 0;
        int b = 0;
        mine.StartRoutine(Count(() => a++));
        other.StartRoutine(Count(() => b++));

        mine.StopAllRoutines();
        t.Step(2);

        Assert.Equal(1, a);
        Assert.Equal(3, b);
    }

    [Fact]
    public void RoutinesRunUntilTheirObjectIsRemovedAtTheEndOfTheFrame()
    {
        using TestWorld t = new();
        SceneObject o = t.World.CreateObject("host");
        Host host = o.Attach<Host>();
        int count = 0;
        Routine routine = host.StartRoutine(Count(() => count++));

        // Destroy marks the object but leaves it running for the current frame: the count goes
        // from 1 to 2 in the next step, and the removal at that frame's end stops the routine. The
        // further step shows that it stays at 2.
        t.World.Destroy(o);
        t.Step();
        Assert.Equal(2, count);
        Assert.False(routine.IsRunning);
        t.Step();
        Assert.Equal(2, count);
    }

    [Fact]
    public void RoutineStoppedFromInsideItsOwnStepRunsToItsNextWaitThenNeverResumes()
    {
        using TestWorld t = new();
        Host host = t.World.CreateObject("host").Attach<Host>();
        List<string> journal = new();
        Routine? self = null;
        // StartRoutine runs the iterator up to its first wait before it returns, so self is still
        // null during "one". That is why the iterator waits a frame before it uses the handle.
        self = host.StartRoutine(Steps());
        t.Step(3);

        Assert.Equal(["one", "two", "after-stop"], journal);

        IEnumerator<Wait> Steps()
        {
            journal.Add("one");
            yield return Wait.NextFrame;
            journal.Add("two");
            // Stopping cannot interrupt code that is already running, so "after-stop" is still
            // written; the stop takes effect at the following yield.
            host.StopRoutine(self);
            journal.Add("after-stop");
            yield return Wait.NextFrame;
            journal.Add("never");
        }
    }

    [Fact]
    public void ExceptionInAStepIsLoggedAndEndsThatRoutine()
    {
        using TestWorld t = new();
        using LogCapture log = new();
        Host host = t.World.CreateObject("host").Attach<Host>();
        Routine routine = host.StartRoutine(Throws());
        t.Step();

        Assert.False(routine.IsRunning);
        Assert.Single(log.Errors, e => e.Contains("broken step"));

        static IEnumerator<Wait> Throws()
        {
            // Waiting first moves the throw out of StartRoutine and into the world's step, where
            // it has to be caught and logged.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("broken step");
        }
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("object destroyed")]
    [InlineData("threw")]
    [InlineData("finished")]
    public void ARoutineThatEndsIsDisposedOnce(string ending)
    {
        using TestWorld t = new();
        using LogCapture log = new();
        Host host = t.World.CreateObject("host").Attach<Host>();
        // With 2 for either argument, the first step succeeds inside StartRoutine and the second,
        // one frame later, throws or finishes. The values 0 and int.MaxValue switch the failure
        // and the end off, which leaves a routine that has to be ended from outside.
        TrackedSteps steps = new(failOnStep: ending == "threw" ? 2 : 0, lastStep: ending == "finished" ? 2 : int.MaxValue);
        Routine routine = host.StartRoutine(steps);

        if (ending == "stopped")
        {
            routine.Stop();
        }
        else if (ending == "object destroyed")
        {
            t.World.Destroy(host.SceneObject);
        }

        // More frames than any of the endings needs, so that a second disposal in a later frame
        // would show in the count.
        t.Step(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(1, steps.Disposals);
    }

    [Fact]
    public void AFailingDisposeIsLoggedAndTheOtherRoutinesGoOn()
    {
        using TestWorld t = new();
        using LogCapture log = new();
        Host host = t.World.CreateObject("host").Attach<Host>();
        // Nothing here catches an exception, so a dispose failure that escaped from Stop or from a
        // later step would fail the test by itself.
        host.StartRoutine(new TrackedSteps(failOnStep: 0, lastStep: int.MaxValue, failToDispose: true)).Stop();
        int ticks = 0;
        host.StartRoutine(Count(() => ticks++));

        t.Step(2);

        Assert.Single(log.Errors, e => e.Contains("broken dispose"));
        Assert.Equal(3, ticks);
    }

    /// <summary>
    /// Ticks once when started and once per frame after that, without end; a test has to stop it or
    /// let the world go.
    /// </summary>
    private static IEnumerator<Wait> Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return Wait.NextFrame;
        }
    }

    private sealed class Host : Component
    {
    }

    /// <summary>Steps that wait a frame each, counting how often they are disposed; they may fail a step or the dispose.</summary>
    private sealed class TrackedSteps(int failOnStep, int lastStep, bool failToDispose = false) : IEnumerator<Wait>
    {
        private int step;

        public int Disposals { get; private set; }

        public Wait Current => Wait.NextFrame;

        object System.Collections.IEnumerator.Current => Current;

        /// <summary>
        /// Counts calls from 1, so a failOnStep of 0 never matches. With a lastStep of 2 the first
        /// call returns true, which yields one wait, and the second returns false, which ends the
        /// routine.
        /// </summary>
        public bool MoveNext()
        {
            step++;
            if (step == failOnStep)
            {
                throw new InvalidOperationException("broken step");
            }

            return step < lastStep;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
            // Counted ahead of the throw, so that a dispose that fails is counted too.
            Disposals++;
            if (failToDispose)
            {
                throw new InvalidOperationException("broken dispose");
            }
        }
    }
}
