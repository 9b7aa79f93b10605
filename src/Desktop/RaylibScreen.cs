using System.Numerics;
using Engine.Graphics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window's drawable area and the game's view inside it. On a high-DPI display the framebuffer has more pixels
/// than the window has coordinates; the world draws in framebuffer pixels and pointer positions are scaled to match.
/// </summary>
internal static class RaylibScreen
{
    /// <summary>The framebuffer's size in pixels.</summary>
    public static Vector2 FramebufferSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Where the game's view lies in the framebuffer, in framebuffer pixels.</summary>
    public static Rect View => GameView.FitInto(FramebufferSize);

    /// <summary>The mouse in the view's own pixels (outside the view it lies beyond its edges).</summary>
    public static Vector2 Pointer
    {
        get
        {
            Rect view = View;
            return Raylib.GetMousePosition() * Scale - new Vector2(view.X, view.Y);
        }
    }

    /// <summary>Framebuffer pixels per window coordinate: 1 on an ordinary display.</summary>
    public static float Scale
    {
        get
        {
            int width = Raylib.GetScreenWidth();
            return width <= 0 ? 1f : Raylib.GetRenderWidth() / (float)width;
        }
    }
}
