using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Graphics;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// A TrueType font: text widths measured from the font's own metrics (identical headless and in the window) and
/// glyph quads from atlases baked lazily at a few fixed pixel sizes, scaled to the size asked. Sizes are em sizes
/// in pixels.
/// Characters outside <see cref="FirstCharacter"/>..<see cref="LastCharacter"/> are shown as '?'.
/// </summary>
public sealed class Font : ILoadableAsset<Font>
{
    /// <summary>The first character the font draws.</summary>
    public const char FirstCharacter = ' ';
    /// <summary>The last character the font draws (the end of Latin-1).</summary>
    public const char LastCharacter = '\u00FF';

    private const char Fallback = '?';
    private const int SlotCount = LastCharacter - FirstCharacter + 1;
    /// <summary>
    /// The pixel sizes atlases are baked at. Text is drawn from the next step up, scaled, so that a window being
    /// resized (which asks for every size on the way) bakes no new atlas in its render pass and keeps few alive.
    /// </summary>
    private static readonly int[] BakedSizes = [16, 24, 32, 48, 64, 96, 128, 192, 256];

    private readonly byte[] data;
    private readonly StbTrueType.stbtt_fontinfo info;
    private readonly FontTables tables;
    private readonly int[] glyphIndex = new int[SlotCount];
    private readonly int[] advance = new int[SlotCount];
    private readonly Dictionary<int, int> kerning = new();
    private readonly Dictionary<int, GlyphAtlas> atlases = new();

    private Font(string name, byte[] data, StbTrueType.stbtt_fontinfo info)
    {
        Name = name;
        this.data = data;
        this.info = info;
        tables = new FontTables(data, info);
        for (int slot = 0; slot < SlotCount; slot++)
        {
            glyphIndex[slot] = StbTrueType.stbtt_FindGlyphIndex(info, FirstCharacter + slot);
            advance[slot] = tables.Advance(glyphIndex[slot]);
        }
    }

    /// <summary>The name it was loaded by.</summary>
    public string Name { get; }

    /// <summary>Loads "fonts/NAME.ttf".</summary>
    public static Font? LoadFrom(AssetStore store, string name)
    {
        string path = $"fonts/{name}.ttf";
        byte[]? bytes = store.ReadBytes(path);
        return bytes is null ? null : FromBytes(name, bytes, path);
    }

    /// <summary>Decodes a font held in memory; null with an error line naming <paramref name="origin"/> when it is not a font.</summary>
    public static Font? FromBytes(string name, byte[] bytes, string origin)
    {
        try
        {
            StbTrueType.stbtt_fontinfo? info = StbTrueType.CreateFont(bytes, 0);
            if (info is not null)
            {
                return new Font(name, bytes, info);
            }
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentException or InvalidDataException)
        {
            // Falls through to the one error line below.
        }

        Log.Error($"Could not decode font \"{origin}\"");
        return null;
    }

    /// <summary>Distance from the top of a line to the baseline.</summary>
    public float Ascent(float pixelSize) => tables.Ascent * Scale(pixelSize);

    /// <summary>Height of one line: ascent, descent and the font's line gap.</summary>
    public float LineHeight(float pixelSize) => (tables.Ascent - tables.Descent + tables.LineGap) * Scale(pixelSize);

    /// <summary>The natural width of a single line of text, with kerning.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize)
    {
        int units = 0;
        int previous = -1;
        foreach (char c in text)
        {
            int slot = Slot(c);
            units += advance[slot] + Kerning(previous, slot);
            previous = slot;
        }

        return units * Scale(pixelSize);
    }

    /// <summary>Appends one quad per visible glyph; the pen starts at the line's top-left and advances by the measured widths.</summary>
    public void AppendText(RenderList list, ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Color color)
    {
        if (text.Length == 0 || pixelSize <= 0f || color.A <= 0f)
        {
            return;
        }

        GlyphAtlas atlas = AtlasFor(pixelSize, out float bakedScale);
        float scale = Scale(pixelSize);
        float baseline = topLeft.Y + (tables.Ascent * scale);
        int units = 0;
        int previous = -1;
        foreach (char c in text)
        {
            int slot = Slot(c);
            units += Kerning(previous, slot);
            if (atlas.TryGetGlyph(slot, out Rect source, out float offsetX, out float offsetY))
            {
                // Whole pixels keep the glyphs as crisp as they were baked; the advance itself stays exact.
                float penX = topLeft.X + (units * scale);
                Rect destination = new(
                    MathF.Round(penX + (offsetX * bakedScale)), MathF.Round(baseline + (offsetY * bakedScale)), source.Width * bakedScale, source.Height * bakedScale);
                list.Quad(atlas.Texture, source, destination, color);
            }

            units += advance[slot];
            previous = slot;
        }
    }

    private static int Slot(char c) => (c >= FirstCharacter && c <= LastCharacter ? c : Fallback) - FirstCharacter;

    private float Scale(float pixelSize) => pixelSize / tables.UnitsPerEm;

    private int Kerning(int previous, int slot)
    {
        if (previous < 0)
        {
            return 0;
        }

        // The font's kerning lookup is slow (about a microsecond), so each pair is asked once.
        int key = (previous << 16) | slot;
        if (!kerning.TryGetValue(key, out int value))
        {
            value = StbTrueType.stbtt_GetGlyphKernAdvance(info, glyphIndex[previous], glyphIndex[slot]);
            kerning[key] = value;
        }

        return value;
    }

    private static int BakedSizeFor(float pixelSize)
    {
        foreach (int size in BakedSizes)
        {
            if (pixelSize <= size)
            {
                return size;
            }
        }

        return BakedSizes[^1];
    }

    private GlyphAtlas AtlasFor(float pixelSize, out float bakedScale)
    {
        int size = BakedSizeFor(pixelSize);
        if (!atlases.TryGetValue(size, out GlyphAtlas? atlas))
        {
            // The baker sizes glyphs by ascent-to-descent height; this height gives an em of exactly `size` pixels.
            float bakeHeight = size * (tables.Ascent - tables.Descent) / (float)tables.UnitsPerEm;
            atlas = GlyphAtlas.Bake(Name, data, bakeHeight, size, FirstCharacter, SlotCount, LastCharacter);
            atlases[size] = atlas;
        }

        bakedScale = pixelSize / size;
        return atlas;
    }
}
