/*
 * Checks the title frame through its render list alone, so no window is opened. Prepare takes the
 * assets and the text, then Fit lays the frame out for a window size; the tests measure the
 * resulting commands, once with the font at hand and once without.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Graphics;

namespace Desktop.Tests;

/// <summary>The frame the window shows while the first scene is built.</summary>
public sealed class TitleFrameTests
{
    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1280f, 720f)]
    [InlineData(400f, 1000f)]
    public void TheTitleIsHalfAsWideAsTheGamesViewAndInTheMiddleOfAnyWindow(float width, float height)
    {
        TitleFrame title = TitleFrame.Prepare(AssetStore.FromDefaultLocation(), "Alamat");

        RenderList frame = title.Fit(new Vector2(width, height));

        Assert.True(frame.Count >= 6, "each letter is drawn");
        // Grows a box around all letters; starting from the extremes lets the first command set
        // all four sides.
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (RenderCommand command in frame.Commands)
        {
            left = MathF.Min(left, command.Destination.X);
            top = MathF.Min(top, command.Destination.Y);
            right = MathF.Max(right, command.Destination.Right);
            bottom = MathF.Max(bottom, command.Destination.Bottom);
        }

        // The widest 9:16 view that fits: 1280x720 gives 405, so the title must be 162 to 202.5
        // wide; 400x1000 is limited by its width and gives 400.
        float viewWidth = MathF.Min(width, height * 9f / 16f);
        Assert.InRange(right - left, viewWidth * 0.4f, viewWidth * 0.5f);
        Assert.InRange((left + right) / 2f, (width / 2f) - (viewWidth * 0.05f), (width / 2f) + (viewWidth * 0.05f));
        Assert.InRange((top + bottom) / 2f, (height / 2f) - (viewWidth * 0.1f), (height / 2f) + (viewWidth * 0.1f));
        Assert.NotEqual(Color.Black, frame.ClearColor);
    }

    [Fact]
    public void WithoutItsFontTheFrameIsThePlainColourAndOneErrorLine()
    {
        string empty = Directory.CreateTempSubdirectory("alamat-title-").FullName;
        try
        {
            using LogCapture log = new();

            // The store points at an empty folder, so the font cannot be found, yet Prepare and
            // Fit must still return a frame.
            RenderList frame = TitleFrame.Prepare(new AssetStore(empty), "Alamat").Fit(new Vector2(540f, 960f));

            Assert.Equal(0, frame.Count);
            Assert.NotEqual(Color.Black, frame.ClearColor);
            Assert.Equal(["Missing asset: fonts/DejaVuSans-Bold.ttf"], log.Errors);
        }
        finally
        {
            Directory.Delete(empty, recursive: true);
        }
    }
}
