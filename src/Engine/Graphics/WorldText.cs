using Engine.Core;
using Engine.Text;

namespace Engine.Graphics;

/// <summary>
/// Text shown in the world, centred on its object's position, upright. Lines are separated by "\n". A font size of
/// <see cref="FontSizePerUnit"/> is one world unit tall at scale 1 (the object's y scale scales it).
/// </summary>
public sealed class WorldText : Component
{
    /// <summary>The font size whose em is one world unit.</summary>
    public const float FontSizePerUnit = 100f;

    private string text = string.Empty;

    /// <summary>The text; lines are split at "\n" and centred on the object.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The em size, in hundredths of a world unit.</summary>
    public int FontSize { get; set; } = 40;

    /// <summary>The font to draw with; without one nothing is drawn.</summary>
    public Font? Font { get; set; }
}
