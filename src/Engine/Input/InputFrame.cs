using System.Numerics;

namespace Engine.Input;

/// <summary>What an input source reports for one frame: the pointer (mouse or first finger), the wheel and keys.</summary>
public struct InputFrame
{
    /// <summary>Pointer position in screen pixels (top-left origin, y down).</summary>
    public Vector2 PointerPosition;

    /// <summary>The pointer's button or finger is down.</summary>
    public bool PointerDown;

    /// <summary>Wheel movement this frame (positive = away from the user).</summary>
    public float WheelDelta;

    /// <summary>Keys that went down this frame, one bit per <see cref="Key"/>.</summary>
    public int KeysPressed;

    /// <summary>Whether the key went down this frame.</summary>
    public readonly bool WasPressed(Key key) => (KeysPressed & (1 << (int)key)) != 0;

    /// <summary>Records that the key went down this frame.</summary>
    public void Press(Key key) => KeysPressed |= 1 << (int)key;
}
