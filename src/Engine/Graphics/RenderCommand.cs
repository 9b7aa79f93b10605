using System.Numerics;

namespace Engine.Graphics;

/// <summary>One drawing step in screen pixels (top-left origin, y down). A struct so a frame's list allocates nothing.</summary>
public struct RenderCommand
{
    /// <summary>What the step draws.</summary>
    public RenderCommandKind Kind;
    /// <summary>The picture a quad takes its pixels from; null for the other kinds.</summary>
    public Texture? Texture;

    /// <summary>Source region in texture pixels (Quad); a negative width or height mirrors the picture on that axis.</summary>
    public Rect Source;

    /// <summary>Destination in screen pixels (all kinds).</summary>
    public Rect Destination;

    /// <summary>Rotation centre relative to the destination's top-left, in pixels (Quad).</summary>
    public Vector2 Origin;

    /// <summary>Clockwise rotation on screen in degrees (Quad).</summary>
    public float Rotation;

    /// <summary>The tint of a quad, the fill or stroke colour of a rectangle.</summary>
    public Color Color;
    /// <summary>Rounding of a rectangle's corners, in pixels.</summary>
    public float CornerRadius;
    /// <summary>Line width of a stroked rectangle, in pixels.</summary>
    public float Thickness;
}
