namespace ContentGen.Drawing;

/// <summary>The few colours every picture shares, so the set reads as one game.</summary>
internal static class Palette
{
    /// <summary>Outline ink: a deep plum rather than black, softer on the bright backgrounds.</summary>
    public static readonly Rgba Ink = Rgba.Hex("#2a1630");

    public static readonly Rgba Gold = Rgba.Hex("#f4c542");
    public static readonly Rgba GoldDark = Rgba.Hex("#c0821c");
    public static readonly Rgba GoldLight = Rgba.Hex("#fff0a0");
    public static readonly Rgba Skin = Rgba.Hex("#c98a5e");
    public static readonly Rgba Cream = Rgba.Hex("#f6ead0");
    public static readonly Rgba Red = Rgba.Hex("#c8323c");
    public static readonly Rgba Crimson = Rgba.Hex("#8e1c2c");
    public static readonly Rgba Teal = Rgba.Hex("#2a9d8f");
    public static readonly Rgba Leaf = Rgba.Hex("#4f9d3a");
    public static readonly Rgba Wood = Rgba.Hex("#8a5a32");
    public static readonly Rgba WoodDark = Rgba.Hex("#5a3820");
    public static readonly Rgba Steel = Rgba.Hex("#c9d3dc");
    public static readonly Rgba SteelDark = Rgba.Hex("#7d8a99");
    public static readonly Rgba Moon = Rgba.Hex("#e8f0ff");
    public static readonly Rgba Violet = Rgba.Hex("#7b4fb0");
    public static readonly Rgba EyeWhite = Rgba.Hex("#fffaf0");
}
