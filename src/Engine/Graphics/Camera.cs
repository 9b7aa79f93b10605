using System.Numerics;
using Engine.Core;

namespace Engine.Graphics;

/// <summary>
/// An orthographic camera looking down the z axis. Screen positions are pixels from the top-left corner,
/// y down; world y points up.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour the screen is cleared with behind the world.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Converts a screen point (pixels, with z the distance in front of the camera) to the world.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        float w = MathF.Max(1f, World.ScreenWidth);
        float h = MathF.Max(1f, World.ScreenHeight);
        Vector3 c = Transform.Position;
        float x = c.X + (screen.X / w - 0.5f) * 2f * OrthographicSize * (w / h);
        float y = c.Y + (0.5f - screen.Y / h) * 2f * OrthographicSize;
        return new Vector3(x, y, c.Z + screen.Z);
    }

    /// <summary>Converts a world point to screen pixels.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        float w = MathF.Max(1f, World.ScreenWidth);
        float h = MathF.Max(1f, World.ScreenHeight);
        Vector3 c = Transform.Position;
        float x = ((world.X - c.X) / (2f * OrthographicSize * (w / h)) + 0.5f) * w;
        float y = (0.5f - (world.Y - c.Y) / (2f * OrthographicSize)) * h;
        return new Vector2(x, y);
    }

    /// <summary>Pixels per world unit on the current screen.</summary>
    public float PixelsPerUnit => MathF.Max(1f, World.ScreenHeight) / (2f * OrthographicSize);
}
