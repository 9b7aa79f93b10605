using Engine.Text;

namespace Engine.UI;

/// <summary>An element that shows one line of text at its natural width (labels and buttons).</summary>
public abstract class TextElement : Element
{
    private string text;
    private string? measuredText;
    private Font? measuredFont;
    private float measuredSize;
    private float measuredWidth;

    /// <summary>An element showing <paramref name="text"/>.</summary>
    protected TextElement(string text)
    {
        this.text = text;
    }

    /// <summary>The text; setting the same text again costs nothing.</summary>
    public string Text
    {
        get => text;
        set
        {
            string next = value ?? string.Empty;
            if (!string.Equals(text, next, StringComparison.Ordinal))
            {
                text = next;
                MarkLayoutDirty();
            }
        }
    }

    /// <summary>The text's width in the font, remeasured only when the text, font or size changed.</summary>
    internal float NaturalTextWidth(Font? font, float size)
    {
        if (font is null)
        {
            return 0f;
        }

        if (!ReferenceEquals(measuredText, text) || measuredFont != font || measuredSize != size)
        {
            measuredWidth = font.MeasureWidth(text, size);
            measuredText = text;
            measuredFont = font;
            measuredSize = size;
        }

        return measuredWidth;
    }
}
