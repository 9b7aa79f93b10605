/*
 * Checks that a frame hook reads a frame count, duration and total time that already include its
 * own frame.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Timing;

public sealed class GameTimeTests
{
    [Fact]
    public void HooksReadTheTimeWithTheirOwnFrameAlreadyCounted()
    {
        using TestWorld t = new();
        List<(long Frame, float Delta, double Since)> readings = new();
        t.World.CreateObject("clock reader").Attach(new Recorder
        {
            OnFrameAction = r => readings.Add((r.World.Time.FrameCount, r.World.Time.FrameDuration, r.World.Time.TimeSinceStart)),
        });

        t.Step(1, 0.1f);
        t.Step(1, 0.25f);

        // The total is 0.1 + 0.25 = 0.35; rounding to six places hides the error of adding floats.
        Assert.Equal([(1L, 0.1f, 0.1), (2L, 0.25f, 0.35)], readings.Select(r => (r.Frame, r.Delta, Math.Round(r.Since, 6))));
    }
}
