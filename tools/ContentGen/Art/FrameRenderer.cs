using System.Numerics;
using ContentGen.Drawing;

namespace ContentGen.Art;

/// <summary>
/// Renders one animation frame: the figure is drawn in its 100-unit design square, placed and scaled into the frame,
/// given a silhouette outline, and set on a soft ground shadow.
/// </summary>
internal sealed record FrameRenderer(int Width, int Height, float Scale, float FeetX, float FeetY)
{
    public bool Mirror { get; init; }

    public float OutlineWidth { get; init; } = 1.8f;

    /// <summary>Half-width of the ground shadow in design units; zero draws none (for flying or vanished things).</summary>
    public float ShadowWidth { get; init; } = 20f;

    public Canvas Render(Action<Painter> draw, float shadowScale = 1f, Action<Canvas>? finish = null)
    {
        Canvas figure = new(Width, Height);
        Painter p = new(figure);
        Matrix3x2 place = Matrix3x2.CreateTranslation(-50f, -96f)
            * Matrix3x2.CreateScale(Mirror ? -Scale : Scale, Scale)
            * Matrix3x2.CreateTranslation(FeetX, FeetY);
        using (p.Push(place))
        {
            draw(p);
        }

        Canvas outlined = Filters.Outline(figure, Palette.Ink, OutlineWidth);
        finish?.Invoke(outlined);
        Canvas frame = new(Width, Height);
        if (ShadowWidth > 0f && shadowScale > 0f)
        {
            Painter shadow = new(frame);
            float rx = ShadowWidth * Scale * shadowScale;
            shadow.Fill(new Ellipse(FeetX, FeetY - 1f, rx, rx * 0.22f), Style.Flat(Rgba.Hex("#1a0e2a")) with { Opacity = 0.3f, Soft = 3f });
        }

        frame.Draw(outlined, 0, 0);
        return frame;
    }
}
