using Engine.Input;
using Raylib_cs;

namespace Desktop;

/// <summary>The window's input: the left mouse button is the first touch, plus the wheel and the keys the game reads.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    /// <summary>What the last sample reported, for the host's own keys (Escape closes the window).</summary>
    public InputFrame LastFrame { get; private set; }

    public InputFrame Sample()
    {
        InputFrame frame = new()
        {
            PointerPosition = Raylib.GetMousePosition() * RaylibScreen.Scale,
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            WheelDelta = Raylib.GetMouseWheelMove(),
        };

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
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        _ => null,
    };
}
