namespace ContentGen.Drawing;

/// <summary>How a shape is filled: base colour with an optional vertical gradient, cel shade, rim light and inner stroke.</summary>
internal sealed record Style(Rgba Fill)
{
    /// <summary>Polished gold: the house look with the palette's own gold light and shade, for coins, charms and trim.</summary>
    public static readonly Style Gold = Toon(Palette.Gold) with { Light = Palette.GoldLight, Shade = Palette.GoldDark };

    /// <summary>Colour at the bottom of the shape's bounds; the fill runs into it from the top.</summary>
    public Rgba? Bottom { get; init; }

    /// <summary>Cel-shade colour on the side away from the light.</summary>
    public Rgba? Shade { get; init; }

    /// <summary>How deep the shade reaches in from the edge, in pixels.</summary>
    public float ShadeDepth { get; init; } = 3f;

    /// <summary>Rim highlight on the lit side.</summary>
    public Rgba? Light { get; init; }

    public float LightDepth { get; init; } = 1.6f;

    /// <summary>Line drawn just inside the edge.</summary>
    public Rgba? Stroke { get; init; }

    public float StrokeWidth { get; init; } = 1.2f;

    public float Opacity { get; init; } = 1f;

    /// <summary>Edge softness in pixels; 1 is crisp anti-aliasing, more gives a glow-like fade.</summary>
    public float Soft { get; init; } = 1f;

    public static Style Flat(Rgba fill) => new(fill);

    public static Style Flat(string hex) => new(Rgba.Hex(hex));

    /// <summary>The house look: cel shade, rim light and an ink line.</summary>
    public static Style Toon(Rgba fill, float shade = 0.35f) => new(fill)
    {
        Shade = fill.Darker(shade),
        Light = fill.Lighter(0.35f),
        Stroke = Palette.Ink,
    };

    public static Style Toon(string hex, float shade = 0.35f) => Toon(Rgba.Hex(hex), shade);

    public Style Faded(float opacity) => this with { Opacity = Opacity * opacity };

    public Style NoLine() => this with { Stroke = null };
}
