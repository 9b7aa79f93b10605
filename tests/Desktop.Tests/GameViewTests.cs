/*
 * Checks GameView.FitInto against hand-worked rectangles for windows that are exactly portrait,
 * too wide, too tall and a single pixel.
 */
using System.Numerics;
using Engine.Graphics;

namespace Desktop.Tests;

/// <summary>The game's portrait view fills as much of any window as its shape allows, centred.</summary>
public sealed class GameViewTests
{
    /// <summary>
    /// Sizes and offsets are whole pixels, rounded down: a 1270 x 1000 window gives a width of 1000
    /// * 9 / 16 = 562.5, so 562, and a left edge of (1270 - 562) / 2 = 354.
    /// </summary>
    public static TheoryData<int, int, Rect> Windows => new()
    {
        { 540, 960, new Rect(0, 0, 540, 960) },
        { 518, 921, new Rect(0, 0, 518, 921) },
        { 1270, 1000, new Rect(354, 0, 562, 1000) },
        { 1200, 500, new Rect(459, 0, 281, 500) },
        { 400, 1000, new Rect(0, 144, 400, 711) },
        { 1, 1, new Rect(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheViewIsTheLargestCentredPortraitThatFits(int width, int height, Rect expected)
    {
        Rect view = GameView.FitInto(new Vector2(width, height));

        Assert.Equal(expected, view);
        Assert.True(view.Right <= width && view.Bottom <= height, "The view stays inside the window.");
    }
}
