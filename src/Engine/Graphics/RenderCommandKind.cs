namespace Engine.Graphics;

/// <summary>What a render command draws.</summary>
public enum RenderCommandKind
{
    /// <summary>A textured quad: <see cref="RenderCommand.Texture"/>'s source region into the destination, rotated about the origin.</summary>
    Quad,

    /// <summary>A filled rectangle with optional rounded corners.</summary>
    FillRect,

    /// <summary>A rectangle outline of <see cref="RenderCommand.Thickness"/> pixels with optional rounded corners.</summary>
    StrokeRect,

    /// <summary>Restrict later commands to the destination rectangle (intersected with the current clip).</summary>
    PushClip,

    /// <summary>Restore the clip in force before the matching push.</summary>
    PopClip,
}
