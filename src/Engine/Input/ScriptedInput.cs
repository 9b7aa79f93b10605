using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input for tests and headless runs: queue what the pointer and keys do in coming frames. A press lasts one
/// frame down and is released the next, as a quick tap.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<InputFrame> frames = new();
    private InputFrame last;

    /// <summary>Pointer down at a position this frame, released the frame after.</summary>
    public void Tap(Vector2 position)
    {
        frames.Enqueue(new InputFrame { PointerPosition = position, PointerDown = true });
        frames.Enqueue(new InputFrame { PointerPosition = position, PointerDown = false });
    }

    /// <summary>Holds the pointer down at a position for one frame (drag by calling repeatedly).</summary>
    public void Hold(Vector2 position) => frames.Enqueue(new InputFrame { PointerPosition = position, PointerDown = true });

    /// <summary>Releases the pointer at a position.</summary>
    public void Release(Vector2 position) => frames.Enqueue(new InputFrame { PointerPosition = position, PointerDown = false });

    /// <summary>A key goes down in the next frame.</summary>
    public void PressKey(Key key)
    {
        InputFrame frame = new() { PointerPosition = last.PointerPosition };
        frame.Press(key);
        frames.Enqueue(frame);
    }

    /// <summary>A whole frame as given.</summary>
    public void Enqueue(InputFrame frame) => frames.Enqueue(frame);

    /// <summary>The next queued frame; with nothing queued the pointer stays where it was, released.</summary>
    public InputFrame Sample()
    {
        if (frames.Count > 0)
        {
            last = frames.Dequeue();
            return last;
        }

        // Nothing queued: the pointer stays where it was, released, and no key goes down.
        last = new InputFrame { PointerPosition = last.PointerPosition };
        return last;
    }
}
