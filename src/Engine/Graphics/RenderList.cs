using System.Numerics;

namespace Engine.Graphics;

/// <summary>
/// The frame's drawing, in order: world first, then the UI on top. Reused every frame, so building it allocates
/// nothing once the backing array has grown. The desktop backend replays it; tests read it.
/// </summary>
public sealed class RenderList
{
    private RenderCommand[] commands = new RenderCommand[256];

    /// <summary>How many commands the frame holds.</summary>
    public int Count { get; private set; }

    /// <summary>The commands in drawing order.</summary>
    public ReadOnlySpan<RenderCommand> Commands => commands.AsSpan(0, Count);

    /// <summary>Colour the backend clears the screen with before replaying.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Empties the list for the next frame, keeping its storage.</summary>
    public void Clear() => Count = 0;

    /// <summary>Appends a command.</summary>
    public void Add(in RenderCommand command)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        commands[Count++] = command;
    }

    /// <summary>Appends a textured quad: a region of a picture drawn into a rectangle, tinted, turned clockwise about <paramref name="origin"/>.</summary>
    public void Quad(Texture texture, Rect source, Rect destination, Color tint, float rotation = 0f, Vector2 origin = default) =>
        Add(new RenderCommand
        {
            Kind = RenderCommandKind.Quad,
            Texture = texture,
            Source = source,
            Destination = destination,
            Color = tint,
            Rotation = rotation,
            Origin = origin,
        });

    /// <summary>Appends a filled rectangle, optionally with rounded corners.</summary>
    public void FillRect(Rect destination, Color color, float cornerRadius = 0f) =>
        Add(new RenderCommand { Kind = RenderCommandKind.FillRect, Destination = destination, Color = color, CornerRadius = cornerRadius });

    /// <summary>Appends a rectangle outline of a line width, optionally with rounded corners.</summary>
    public void StrokeRect(Rect destination, Color color, float thickness, float cornerRadius = 0f) =>
        Add(new RenderCommand
        {
            Kind = RenderCommandKind.StrokeRect,
            Destination = destination,
            Color = color,
            Thickness = thickness,
            CornerRadius = cornerRadius,
        });

    /// <summary>Limits the drawing that follows to an area, within any clip already in force.</summary>
    public void PushClip(Rect area) => Add(new RenderCommand { Kind = RenderCommandKind.PushClip, Destination = area });

    /// <summary>Ends the innermost clip.</summary>
    public void PopClip() => Add(new RenderCommand { Kind = RenderCommandKind.PopClip });
}
