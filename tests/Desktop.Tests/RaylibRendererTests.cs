/*
 * Replays small render lists in a real window, saves the result as a PNG and compares single
 * pixels with the expected colours. Each test builds its list, asks the shared window for a size,
 * ends a frame with the list and takes a screenshot, which PixelReader turns into a lookup by x
 * and y. The window outlives a single test, so each one sets its own size before drawing.
 */
using System.Numerics;
using Engine.Graphics;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The window's replay of a render list, read back pixel by pixel from a screenshot.</summary>
public sealed class RaylibRendererTests(SharedWindow shared) : IClassFixture<SharedWindow>
{
    private static readonly Color Background = Color.FromBytes(40, 40, 40);
    private static readonly Color Green = Color.FromBytes(0, 255, 0);
    private static readonly Color Yellow = Color.FromBytes(255, 255, 0);

    [Fact]
    public void RenderCommandsLandWhereTheySay()
    {
        // Must come before Sized, which opens the window without checking that one can be shown.
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string shot = Path.Combine(Path.GetTempPath(), $"alamat-render-{Guid.NewGuid():N}.png");
        string repainted = Path.Combine(Path.GetTempPath(), $"alamat-render-{Guid.NewGuid():N}.png");
        Texture texture = Texture.Solid("square", 4, 4, Color.White);
        RenderList list = new() { ClearColor = Background };

        // A clip in the upper part of the screen: the scissor's y axis is flipped against ours.
        list.PushClip(new Rect(20, 20, 100, 60));
        list.FillRect(new Rect(0, 0, 300, 300), Yellow);
        list.PopClip();

        // Borders lie inside their rectangle, rounded corners leave the corner pixel out.
        list.StrokeRect(new Rect(200, 20, 200, 100), Color.White, 6f);
        list.StrokeRect(new Rect(200, 150, 200, 100), Color.White, 6f, cornerRadius: 20f);

        // Turned a quarter clockwise about its top-left corner, a 100x50 quad at (300, 300) covers x 250-300, y 300-400.
        list.Quad(texture, new Rect(0, 0, 4, 4), new Rect(300, 300, 100, 50), Green, 90f, Vector2.Zero);

        try
        {
            // 540 by 960 is exactly 9:16, so the view fills the window and list coordinates equal
            // screenshot pixels.
            WindowBackend window = shared.Sized(540, 960);
            window.EndFrame(list);
            Assert.True(window.SaveScreenshot(list, shot));

            // Changed pixels reach the GPU once the texture says so.
            Texture.Solid("grey", 4, 4, Color.FromBytes(128, 128, 128)).Pixels.CopyTo(texture.Pixels, 0);
            texture.Touch();
            window.EndFrame(list);
            Assert.True(window.SaveScreenshot(list, repainted));

            Func<int, int, Color> At = PixelReader(shot);

            // The clip spans x 20-120 and y 20-80. The second point lies below it and the third to
            // its right, both inside the 300x300 fill, so only the clip keeps them grey.
            Assert.Equal(Yellow, At(60, 50));
            Assert.Equal(Background, At(60, 100));
            Assert.Equal(Background, At(150, 50));

            // The left border takes x 200-206: 202 is on it, 197 outside the rectangle, 208
            // already in the hollow. On the rounded one, (201, 151) is some 26 pixels from the
            // corner's centre at (220, 170), beyond the radius of 20.
            Assert.Equal(Color.White, At(202, 70));
            Assert.Equal(Background, At(197, 70));
            Assert.Equal(Background, At(208, 70));
            Assert.Equal(Color.White, At(202, 200));
            Assert.Equal(Background, At(201, 151));

            Assert.Equal(Green, At(275, 350));
            // Without the rotation the quad would cover this point.
            Assert.Equal(Background, At(350, 325));

            // The tint multiplies the grey texel: red and blue fall to 0, green stays 128.
            Assert.Equal(Color.FromBytes(0, 128, 0), PixelReader(repainted)(275, 350));
        }
        finally
        {
            // File.Delete accepts a missing file, so a failure before the second screenshot still
            // surfaces as itself.
            File.Delete(shot);
            File.Delete(repainted);
        }
    }

    [Fact]
    public void AWideWindowDrawsIntoTheCentredViewAndClipsInItsPixels()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string shot = Path.Combine(Path.GetTempPath(), $"alamat-render-{Guid.NewGuid():N}.png");
        RenderList list = new() { ClearColor = Background };

        // Far past the view's edges: none of it may reach the bars.
        list.FillRect(new Rect(-500, -500, 3000, 3000), Yellow);
        list.PushClip(new Rect(10, 10, 20, 20));
        list.FillRect(new Rect(0, 0, 100, 100), Green);
        list.PopClip();

        try
        {
            WindowBackend window = shared.Sized(1000, 640);
            window.EndFrame(list);

            // 640 tall makes a 360 wide view, 320 from the left edge.
            Assert.Equal(new Vector2(360, 640), window.DrawableSize);
            Assert.True(window.SaveScreenshot(list, shot));

            Func<int, int, Color> At = PixelReader(shot);
            // The bars are black, not the list's clear colour, which tells them from an unpainted
            // view.
            Assert.Equal(Color.Black, At(319, 320));
            Assert.Equal(Yellow, At(320, 320));
            Assert.Equal(Yellow, At(679, 320));
            Assert.Equal(Color.Black, At(680, 320));
            // The clip's x 10-30 in the view is 330-350 in the window. (335, 35) is below the clip
            // but inside the green rectangle, so yellow there proves the clipping.
            Assert.Equal(Green, At(335, 15));
            Assert.Equal(Yellow, At(335, 35));
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [Fact]
    public void PicturesArePixelExactAtTheirSizeAndAveragedWhenDrawnSmaller()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string shot = Path.Combine(Path.GetTempPath(), $"alamat-sampling-{Guid.NewGuid():N}.png");

        // Columns alternating red and blue, drawn at their size a quarter pixel off the grid: smooth sampling would blend them.
        Texture stripes = Pattern("stripes", 8, 8, (x, _) => x % 2 == 0 ? Color.FromBytes(255, 0, 0) : Color.FromBytes(0, 0, 255), mipmapped: true);

        // A fine black and white checker drawn at a sixth of its size: without mipmaps single texels alias through.
        Texture checker = Pattern("checker", 64, 64, (x, y) => ((x / 2) + (y / 2)) % 2 == 0 ? Color.Black : Color.White, mipmapped: true);
        Texture plainChecker = Pattern("plain checker", 64, 64, (x, y) => ((x / 2) + (y / 2)) % 2 == 0 ? Color.Black : Color.White, mipmapped: false);
        RenderList list = new() { ClearColor = Background };
        list.Quad(stripes, new Rect(0, 0, 8, 8), new Rect(100.25f, 100f, 8, 8), Color.White);
        list.Quad(checker, new Rect(0, 0, 64, 64), new Rect(200, 100, 10, 10), Color.White);
        list.Quad(plainChecker, new Rect(0, 0, 64, 64), new Rect(300, 100, 10, 10), Color.White);
        try
        {
            WindowBackend window = shared.Sized(540, 960);
            window.EndFrame(list);
            Assert.True(window.SaveScreenshot(list, shot));

            Func<int, int, Color> At = PixelReader(shot);
            // The quad covers x 100.25-108.25; the loop keeps to pixels wholly inside it.
            for (int x = 101; x < 108; x++)
            {
                Color c = At(x, 104);
                Assert.True(c == Color.FromBytes(255, 0, 0) || c == Color.FromBytes(0, 0, 255), $"Pixel {x} of the stripes is blended: {c}.");
            }

            // Reads the inner 8x8 pixels of a 10x10 quad, leaving out its edges. Red alone is
            // enough, as the checkers are grey.
            IEnumerable<float> Greys(int left) =>
                from y in Enumerable.Range(101, 8) from x in Enumerable.Range(left + 1, 8) select At(x, y).R;
            Assert.All(Greys(200), v => Assert.InRange(v, 0.25f, 0.75f));
            // The control: without mipmaps the same checker must still give some near-black or
            // near-white pixel, or the range above would say nothing about averaging.
            Assert.Contains(Greys(300), v => v < 0.15f || v > 0.85f);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private static Texture Pattern(string name, int width, int height, Func<int, int, Color> colourAt, bool mipmapped)
    {
        byte[] rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Color c = colourAt(x, y);
                // Four bytes a texel: with width 8, (3, 2) starts at (2 * 8 + 3) * 4 = 76. The
                // casts below truncate, which is exact for the full and zero channels the patterns
                // use.
                int i = ((y * width) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), 255);
            }
        }

        return new Texture(name, width, height, rgba) { UsesMipmaps = mipmapped };
    }

    /// <summary>
    /// Decodes the PNG once; the returned function reads from memory and no longer needs the file.
    /// </summary>
    private static Func<int, int, Color> PixelReader(string png)
    {
        ImageResult image = ProgramUnderTest.ReadPng(png);
        return (x, y) =>
        {
            // Three bytes a pixel: in a 540 wide shot (60, 50) starts at (50 * 540 + 60) * 3 =
            // 81180. An x past the width would land in the next row.
            int i = (y * image.Width + x) * 3;
            return Color.FromBytes(image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        };
    }
}
