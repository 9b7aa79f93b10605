/*
 * Measures and draws text with one shared font and checks widths, glyph quads and the atlas
 * texture picked for each size. Quad draws a single letter into a new list so that two sizes can
 * be compared. The failure test leaves the shared font alone and loads from a temporary folder of
 * its own.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Tests.UI;
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class FontTests
{
    private static readonly Font Regular = RepositoryContent.Store().Load<Font>("DejaVuSans")!;

    [Theory]
    [InlineData(16f)]
    [InlineData(32f)]
    [InlineData(77f)]
    public void WidthGrowsInProportionToTheSize(float size)
    {
        const string text = "Boss Fight! - 1.5k";

        // The width at size 10 is the yardstick: size 32 must give 3.2 times as much, to three
        // decimals.
        Assert.Equal(Regular.MeasureWidth(text, 10f) * size / 10f, Regular.MeasureWidth(text, size), 3);
        Assert.True(Regular.MeasureWidth("WWW", size) > Regular.MeasureWidth("iii", size));
    }

    [Fact]
    public void PairsAreKernedAndUnknownCharactersMeasureAsTheFallback()
    {
        // Kerning pulls A and V together, so the pair is narrower than the two letters measured
        // apart.
        Assert.True(Regular.MeasureWidth("AV", 40f) < Regular.MeasureWidth("A", 40f) + Regular.MeasureWidth("V", 40f));
        // U+20AC is measured between the same neighbours as the question mark, so the two strings
        // can match only if it takes the fallback's width.
        Assert.Equal(Regular.MeasureWidth("a?b", 40f), Regular.MeasureWidth("a\u20acb", 40f));
        Assert.Equal(0f, Regular.MeasureWidth(string.Empty, 40f));
    }

    [Fact]
    public void GlyphQuadsComeFromOneAtlasAndSpanTheMeasuredWidth()
    {
        RenderList list = new();
        const string text = "Gold 999";

        Regular.AppendText(list, text, new Vector2(100f, 50f), 48f, Color.Red);

        RenderCommand[] quads = list.Commands.ToArray();
        // The text has eight characters, but the space draws no quad.
        Assert.Equal(7, quads.Length);
        Assert.All(quads, q => Assert.Same(quads[0].Texture, q.Texture));
        Assert.All(quads, q => Assert.Equal(Color.Red, q.Color));
        Assert.InRange(quads.Min(q => q.Destination.X), 100f, 106f);
        // Glyph outlines need not fill their advance width, hence the slack of a few pixels at
        // both ends of the text.
        Assert.InRange(quads.Max(q => q.Destination.Right), 100f + Regular.MeasureWidth(text, 48f) - 6f, 100f + Regular.MeasureWidth(text, 48f) + 1f);
        // The position passed in is the top of the line, not the baseline: the highest glyph must
        // start between y = 50 and 50 plus the ascent.
        Assert.InRange(quads.Min(q => q.Destination.Y), 50f, 50f + Regular.Ascent(48f));
        Assert.True(Regular.LineHeight(48f) > 48f);
    }

    [Fact]
    public void SizesAreBakedAtAFewFixedStepsAndDrawnScaledFromTheNextOneUp()
    {
        // A window being resized asks for every size on the way.
        RenderList list = new();
        // The loop asks for 585 sizes, which may share at most nine textures.
        for (float size = 8f; size <= 300f; size += 0.5f)
        {
            Regular.AppendText(list, "a", Vector2.Zero, size, Color.White);
        }

        Assert.InRange(list.Commands.ToArray().Select(c => c.Texture).Distinct().Count(), 1, 9);

        RenderCommand at25 = Quad(25f);
        RenderCommand at32 = Quad(32f);
        // Size 25 is drawn from the texture baked for 32, at 25/32 of its width, while 33 is
        // already past that step and needs another texture.
        Assert.Same(at32.Texture, at25.Texture);
        Assert.NotSame(at32.Texture, Quad(33f).Texture);
        Assert.Equal(at32.Destination.Width * 25f / 32f, at25.Destination.Width, 3);
        Assert.Equal(at32.Texture!.Width * at32.Texture.Height * 4, at32.Texture.Pixels.Length);
    }

    [Fact]
    public void AMissingOrBrokenFontIsOneErrorLineAndNoFont()
    {
        string folder = Path.Combine(Path.GetTempPath(), "alamat-font-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "fonts"));
        // This file exists but holds no usable font, so it takes the decoding failure path instead
        // of the missing file path.
        File.WriteAllBytes(Path.Combine(folder, "fonts", "Broken.ttf"), new byte[64]);
        AssetStore store = new(folder);
        using LogCapture log = new();

        Assert.Null(store.Load<Font>("Absent"));
        Assert.Null(store.Load<Font>("Broken"));

        Assert.Equal(["Missing asset: fonts/Absent.ttf", "Could not decode font \"fonts/Broken.ttf\""], log.Errors);
        Directory.Delete(folder, recursive: true);
    }

    private static RenderCommand Quad(float size)
    {
        RenderList list = new();
        Regular.AppendText(list, "a", Vector2.Zero, size, Color.White);
        return list.Commands[0];
    }
}
