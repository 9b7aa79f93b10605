using System.Numerics;

namespace Desktop;

/// <summary>
/// The mouse button's edges and the wheel's notches as they arrived between two frames, handed out one edge per
/// frame: a press and a release inside one frame become a press frame and then a release frame, and the notches
/// add up.
/// </summary>
internal sealed class PointerEventQueue
{
    /// <summary>Most edges kept waiting; a stalled frame replays at most this many, the oldest clicks go first.</summary>
    public const int Capacity = 16;

    private readonly Queue<(bool Down, Vector2 At)> edges = new(Capacity);
    private bool down;
    private bool lastQueuedDown;
    private float wheel;

    /// <summary>The button went down (or up) with the pointer at <paramref name="at"/>.</summary>
    public void AddButton(bool isDown, Vector2 at)
    {
        if (isDown == lastQueuedDown)
        {
            return;
        }

        if (edges.Count == Capacity)
        {
            // Dropping a whole press and release keeps the button's final state.
            edges.Dequeue();
            edges.Dequeue();
        }

        edges.Enqueue((isDown, at));
        lastQueuedDown = isDown;
    }

    /// <summary>The wheel turned by <paramref name="notches"/> (positive = away from the user).</summary>
    public void AddWheel(float notches) => wheel += notches;

    /// <summary>
    /// The next frame's button state and wheel movement; the position is the waiting edge's, or
    /// <paramref name="pointer"/> when no edge waits.
    /// </summary>
    public (bool Down, Vector2 At, float Wheel) NextFrame(Vector2 pointer)
    {
        Vector2 at = pointer;
        if (edges.TryDequeue(out (bool Down, Vector2 At) edge))
        {
            down = edge.Down;
            at = edge.At;
        }

        float turned = wheel;
        wheel = 0f;
        return (down, at, turned);
    }
}
