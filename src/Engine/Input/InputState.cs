using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The input of the current frame as components read it: the first touch (from the mouse's left button on
/// desktop), keys that went down, and whether the pointer is over a UI element.
/// </summary>
public sealed class InputState
{
    private Func<Vector2, bool> pointerOverUi = static _ => false;
    private InputFrame current;
    private bool previousDown;
    private Vector2 previousPosition;

    /// <summary>Fingers on the screen this frame (0 or 1), counting a touch that ended this frame.</summary>
    public int FingerCount { get; private set; }

    /// <summary>The raw frame, for the UI and for the program.</summary>
    public InputFrame Frame => current;

    /// <summary>The pointer in screen pixels (top-left origin, y down).</summary>
    public Vector2 PointerPosition => current.PointerPosition;

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed => current.PointerDown && !previousDown;

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased => !current.PointerDown && previousDown;

    /// <summary>The touch at <paramref name="index"/>; only index 0 exists.</summary>
    public Touch TouchAt(int index)
    {
        if (index != 0 || FingerCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "No touch at that index.");
        }

        TouchPhase phase = PointerPressed ? TouchPhase.Pressed
            : PointerReleased ? TouchPhase.Ended
            : current.PointerPosition != previousPosition ? TouchPhase.Moved
            : TouchPhase.Held;
        return new Touch(0, phase, current.PointerPosition);
    }

    /// <summary>The key went down in this frame.</summary>
    public bool WasKeyPressed(Key key) => current.WasPressed(key);

    /// <summary>Whether the given finger's position is over a shown, pickable UI element.</summary>
    public bool IsPointerOverUi(int fingerId) => fingerId == 0 && pointerOverUi(current.PointerPosition);

    /// <summary>Installs the UI's answer to "is this position over an element".</summary>
    public void SetPointerOverUiTest(Func<Vector2, bool> test) => pointerOverUi = test;

    internal void BeginFrame(InputFrame frame)
    {
        previousDown = current.PointerDown;
        previousPosition = current.PointerPosition;
        current = frame;
        FingerCount = current.PointerDown || previousDown ? 1 : 0;
    }
}
