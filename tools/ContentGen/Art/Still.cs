using System.Numerics;
using ContentGen.Drawing;

namespace ContentGen.Art;

/// <summary>Renders a still picture drawn in design units (100 across the picture's width) with an ink outline.</summary>
internal static class Still
{
    public static Canvas Render(int width, int height, Action<Painter> draw, float outline = 2f)
    {
        Canvas canvas = new(width, height);
        Painter p = new(canvas);
        using (p.Push(Matrix3x2.CreateScale(width / 100f)))
        {
            draw(p);
        }

        return outline > 0f ? Filters.Outline(canvas, Palette.Ink, outline) : canvas;
    }
}
