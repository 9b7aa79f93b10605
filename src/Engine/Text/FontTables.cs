using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// The few metrics read straight from a font's tables (units per em, ascent, descent, line gap, advances), so that
/// text is measured in floats independent of any baked pixel size.
/// </summary>
internal sealed class FontTables
{
    private readonly byte[] data;
    private readonly int hmtx;
    private readonly int longMetricCount;

    public FontTables(byte[] data, StbTrueType.stbtt_fontinfo info)
    {
        this.data = data;
        hmtx = info.hmtx;
        UnitsPerEm = ReadUInt16(info.head + 18);
        Ascent = ReadInt16(info.hhea + 4);
        Descent = ReadInt16(info.hhea + 6);
        LineGap = ReadInt16(info.hhea + 8);
        longMetricCount = ReadUInt16(info.hhea + 34);
        if (UnitsPerEm == 0 || longMetricCount == 0)
        {
            throw new InvalidDataException("The font's head or hhea table is empty.");
        }
    }

    public int UnitsPerEm { get; }

    public int Ascent { get; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>Horizontal advance of a glyph in font units.</summary>
    public int Advance(int glyphIndex) => ReadUInt16(hmtx + (4 * Math.Min(glyphIndex, longMetricCount - 1)));

    private int ReadUInt16(int offset) => (data[offset] << 8) | data[offset + 1];

    private int ReadInt16(int offset) => (short)ReadUInt16(offset);
}
