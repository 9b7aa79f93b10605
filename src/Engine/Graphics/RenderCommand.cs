using System.Numerics;

namespace Engine.Graphics;

/// <summary>One drawing step in screen pixels (top-left origin, y down). A struct so a frame's list allocates nothing.</summary>
public struct RenderCommand
{
    public RenderCommandKind Kind;
    public Texture? Texture;

    /// <summary>Source region in texture pixels (Quad); a negative width or height mirrors the picture on that axis.</summary>
    public Rect Source;

    /// <summary>Destination in screen pixels (all kinds).</summary>
    public Rect Destination;

    /// <summary>Rotation centre relative to the destination's top-left, in pixels (Quad).</summary>
    public Vector2 Origin;

    /// <summary>Clockwise rotation on screen in degrees (Quad).</summary>
    public float Rotation;

    public Color Color;
    public float CornerRadius;
    public float Thickness;
}
