using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window's drawable area. On a high-DPI display the framebuffer has more pixels than the window has
/// coordinates; the world draws in framebuffer pixels and pointer positions are scaled to match.
/// </summary>
internal static class RaylibScreen
{
    /// <summary>The framebuffer's size in pixels.</summary>
    public static Vector2 DrawableSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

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
