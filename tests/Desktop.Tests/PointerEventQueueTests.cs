/*
 * Feeds button edges and wheel notches into a PointerEventQueue and drains it with NextFrame,
 * checking the button state, position and wheel sum that the frames report. No window or real
 * mouse is involved. Each test builds its own queue and adds all its events before taking the
 * first frame, as if they had arrived during one long frame.
 */
using System.Numerics;

namespace Desktop.Tests;

/// <summary>Mouse events caught between frames reach the game one edge a frame, and wheel notches add up.</summary>
public sealed class PointerEventQueueTests
{
    /// <summary>
    /// Differs from every edge position used below, so a frame's At tells whether an edge or the
    /// current pointer supplied it.
    /// </summary>
    private static readonly Vector2 Pointer = new(5f, 6f);

    public static TheoryData<string, (bool Down, int X)[], bool[]> Edges => new()
    {
        // A click inside one frame is a press frame, then a release frame, then nothing more.
        { "instant click", [(true, 1), (false, 1)], [true, false, false] },
        { "two instant clicks", [(true, 1), (false, 1), (true, 2), (false, 2)], [true, false, true, false, false] },
        { "held over frames", [(true, 1)], [true, true, true] },
        { "a repeated edge counts once", [(true, 1), (true, 1), (false, 1)], [true, false, false] },
        { "a release with no press", [(false, 1)], [false, false] },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void EachEdgeGetsAFrameOfItsOwn(string caseName, (bool Down, int X)[] edges, bool[] framesDown)
    {
        PointerEventQueue queue = new();
        foreach ((bool down, int x) in edges)
        {
            queue.AddButton(down, new Vector2(x, 0f));
        }

        // ToArray takes the frames once, in order; a lazy query would drain the queue again when
        // the message enumerates it.
        bool[] seen = framesDown.Select(_ => queue.NextFrame(Pointer).Down).ToArray();
        Assert.True(framesDown.SequenceEqual(seen), $"{caseName}: frames down {string.Join(",", seen)}");
    }

    [Fact]
    public void AnEdgeFrameShowsWhereTheEdgeHappenedAndLaterFramesTheCurrentPointer()
    {
        PointerEventQueue queue = new();
        queue.AddButton(true, new Vector2(1f, 2f));
        queue.AddButton(false, new Vector2(3f, 4f));

        Assert.Equal(new Vector2(1f, 2f), queue.NextFrame(Pointer).At);
        Assert.Equal(new Vector2(3f, 4f), queue.NextFrame(Pointer).At);
        Assert.Equal(Pointer, queue.NextFrame(Pointer).At);
    }

    [Fact]
    public void WheelNotchesBetweenFramesAddUpAndAreHandedOutOnce()
    {
        PointerEventQueue queue = new();
        for (int notch = 0; notch < 5; notch++)
        {
            queue.AddWheel(1f);
        }

        // Notches are signed: 5 - 2 = 3, and the 0 read next shows that taking a frame clears the
        // sum.
        queue.AddWheel(-2f);
        Assert.Equal(3f, queue.NextFrame(Pointer).Wheel);
        Assert.Equal(0f, queue.NextFrame(Pointer).Wheel);
    }

    [Fact]
    public void AStalledFrameReplaysAtMostTheCapacityAndEndsInTheButtonsRealState()
    {
        PointerEventQueue queue = new();
        int clicks = PointerEventQueue.Capacity * 3;
        for (int click = 0; click < clicks; click++)
        {
            queue.AddButton(true, new Vector2(click, 0f));
            queue.AddButton(false, new Vector2(click, 0f));
        }

        queue.AddButton(true, new Vector2(clicks, 0f));
        List<(bool Down, Vector2 At, float Wheel)> frames = Enumerable.Range(0, PointerEventQueue.Capacity * 2).Select(_ => queue.NextFrame(Pointer)).ToList();

        // Counts changes from up to down, so a held button counts once. With a capacity of 8, say,
        // 24 clicks and a press would add 49 edges, yet only 4 presses may show.
        int presses = frames.Where((f, i) => f.Down && (i == 0 || !frames[i - 1].Down)).Count();
        Assert.Equal(PointerEventQueue.Capacity / 2, presses);
        Assert.True(frames[^1].Down, "The button is still held, as it is in fact.");
        // The last edge shown must be the final press, so overflow may not cost the newest edge.
        Assert.Equal(new Vector2(clicks, 0f), frames.Last(f => f.At != Pointer).At);
    }
}
