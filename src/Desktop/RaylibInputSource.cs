using Engine.Input;
using Raylib_cs;

namespace Desktop;

/// <summary>The window's input: the left mouse button is the first touch, plus the wheel and the keys the game reads.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
    ];

    public InputFrame Sample()
    {
        InputFrame frame = new()
        {
            PointerPosition = Raylib.GetMousePosition() * RaylibScreen.Scale,
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            WheelDelta = Raylib.GetMouseWheelMove(),
        };
        foreach ((KeyboardKey raylibKey, Key key) in Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey))
            {
                frame.Press(key);
            }
        }

        return frame;
    }
}
