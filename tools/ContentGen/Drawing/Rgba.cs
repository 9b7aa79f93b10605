using System.Globalization;

namespace ContentGen.Drawing;

/// <summary>A straight (not premultiplied) colour with channels from 0 to 1.</summary>
internal readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba Transparent = new(0f, 0f, 0f, 0f);
    public static readonly Rgba White = new(1f, 1f, 1f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        string s = hex.TrimStart('#');
        float Channel(int i) => int.Parse(s.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Rgba(Channel(0), Channel(1), Channel(2), s.Length >= 8 ? Channel(3) : 1f);
    }

    public static Rgba Lerp(Rgba a, Rgba b, float t) => new(
        a.R + ((b.R - a.R) * t),
        a.G + ((b.G - a.G) * t),
        a.B + ((b.B - a.B) * t),
        a.A + ((b.A - a.A) * t));

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Towards black by <paramref name="amount"/> (0 keeps the colour), shifting a little to purple so shadows stay warm-cool rather than grey.</summary>
    public Rgba Darker(float amount) => Lerp(this, new Rgba(0.16f, 0.08f, 0.22f, A), amount);

    /// <summary>Towards a warm white by <paramref name="amount"/>.</summary>
    public Rgba Lighter(float amount) => Lerp(this, new Rgba(1f, 0.97f, 0.86f, A), amount);
}
