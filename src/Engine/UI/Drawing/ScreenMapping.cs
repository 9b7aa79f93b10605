using System.Numerics;
using Engine.Graphics;

namespace Engine.UI.Drawing;

/// <summary>The reference area scaled to fit the screen, keeping its aspect, centred (bars fill the rest).</summary>
internal readonly record struct ScreenMapping(float Scale, Vector2 Offset)
{
    public static ScreenMapping Fit(Vector2 reference, Vector2 screen)
    {
        float scale = MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
        if (!float.IsFinite(scale) || scale <= 0f)
        {
            scale = 1f;
        }

        return new ScreenMapping(scale, (screen - (reference * scale)) / 2f);
    }

    public Vector2 ToReference(Vector2 screen) => (screen - Offset) / Scale;

    public Rect ToScreen(Rect reference) =>
        new((reference.X * Scale) + Offset.X, (reference.Y * Scale) + Offset.Y, reference.Width * Scale, reference.Height * Scale);
}
