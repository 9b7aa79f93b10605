using System.Numerics;
using Engine.Graphics;

namespace Desktop;

/// <summary>
/// The game's portrait view inside a window of any shape: as large as fits, centred, with plain bars beside it
/// (a wide window) or above and below it (a tall one), so that the battle and the panels always show whole.
/// </summary>
internal static class GameView
{
    /// <summary>The view's width over its height: the 1080 by 1920 screen the layouts are made for.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The colour of the bars around the view.</summary>
    public static readonly Color BarColour = Color.Black;

    /// <summary>The view's rectangle in a drawable area of <paramref name="size"/> pixels, in whole pixels.</summary>
    public static Rect FitInto(Vector2 size)
    {
        float width = MathF.Min(size.X, MathF.Round(size.Y * Aspect));
        float height = MathF.Min(size.Y, MathF.Round(size.X / Aspect));
        return new Rect(MathF.Floor((size.X - width) / 2f), MathF.Floor((size.Y - height) / 2f), width, height);
    }
}
