using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Raylib_cs;

namespace Desktop;

/// <summary>The window's input: the left mouse button is the first touch, plus the wheel and the keys the game reads.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    /// <summary>Every button edge and wheel notch since the last frame, or null where only polling once a frame works.</summary>
    private readonly PointerEventQueue? events;

    /// <summary>Catches the mouse's events as they come; where that cannot be done, says so once and polls.</summary>
    public RaylibInputSource()
    {
        PointerEventQueue queue = new();
        if (NativeMouseEvents.TryInstall(queue) is { } reason)
        {
            Log.Info($"The mouse is read once a frame ({reason}): a click shorter than a frame can be missed.");
            return;
        }

        events = queue;
    }

    /// <summary>What the last sample reported, for the host's own keys (Escape closes the window).</summary>
    public InputFrame LastFrame { get; private set; }

    public InputFrame Sample()
    {
        Vector2 pointer = RaylibScreen.Pointer;
        InputFrame frame = new() { PointerPosition = pointer };
        if (events is null)
        {
            frame.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
            frame.WheelDelta = Raylib.GetMouseWheelMove();
        }
        else
        {
            (frame.PointerDown, frame.PointerPosition, frame.WheelDelta) = events.NextFrame(pointer);
        }

        // Raylib queues every key that went down since the last frame, so a press released within one frame still counts.
        for (KeyboardKey key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (ToEngine(key) is Key pressed)
            {
                frame.Press(pressed);
            }
        }

        LastFrame = frame;
        return frame;
    }

    private static Key? ToEngine(KeyboardKey key) => key switch
    {
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Escape => Key.Escape,
        _ => null,
    };
}
