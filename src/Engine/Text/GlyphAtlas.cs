using Engine.Graphics;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>The font's character range baked at one pixel size into one texture.</summary>
internal sealed class GlyphAtlas
{
    private const int SmallestSide = 128;
    private const int LargestSide = 4096;

    private readonly StbTrueType.stbtt_bakedchar[] glyphs;

    private GlyphAtlas(Texture texture, StbTrueType.stbtt_bakedchar[] glyphs)
    {
        Texture = texture;
        this.glyphs = glyphs;
    }

    public Texture Texture { get; }

    /// <summary>Bakes the range in the smallest square texture it fits in.</summary>
    public static GlyphAtlas Bake(string fontName, byte[] fontData, float pixelHeight, int bakedSize, int firstCharacter, int count, int probeCharacter)
    {
        for (int side = SmallestSide; ; side *= 2)
        {
            byte[] coverage = new byte[side * side];
            StbTrueType.stbtt_bakedchar[] baked = new StbTrueType.stbtt_bakedchar[count];
            StbTrueType.stbtt_BakeFontBitmap(fontData, 0, pixelHeight, coverage, side, side, firstCharacter, count, baked);

            // The baker stops at the first glyph that does not fit and leaves the rest zeroed; the probe is the
            // last glyph of the range that has ink, so an empty box means the texture was too small.
            StbTrueType.stbtt_bakedchar probe = baked[probeCharacter - firstCharacter];
            if (probe.x1 > probe.x0 || side >= LargestSide)
            {
                return new GlyphAtlas(ToTexture($"{fontName}@{bakedSize}", side, coverage), baked);
            }
        }
    }

    /// <summary>The glyph's region in the texture and its offset from the pen on the baseline, in baked pixels.</summary>
    public bool TryGetGlyph(int slot, out Rect source, out float offsetX, out float offsetY)
    {
        StbTrueType.stbtt_bakedchar g = glyphs[slot];
        source = new Rect(g.x0, g.y0, g.x1 - g.x0, g.y1 - g.y0);
        offsetX = g.xoff;
        offsetY = g.yoff;
        return g.x1 > g.x0 && g.y1 > g.y0;
    }

    private static Texture ToTexture(string name, int side, byte[] coverage)
    {
        byte[] rgba = new byte[coverage.Length * 4];
        for (int i = 0; i < coverage.Length; i++)
        {
            rgba[(i * 4) + 0] = 255;
            rgba[(i * 4) + 1] = 255;
            rgba[(i * 4) + 2] = 255;
            rgba[(i * 4) + 3] = coverage[i];
        }

        return new Texture(name, side, side, rgba);
    }
}
