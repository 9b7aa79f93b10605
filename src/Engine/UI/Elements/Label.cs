namespace Engine.UI;

/// <summary>A line of text.</summary>
public sealed class Label : TextElement
{
    /// <summary>A label without text.</summary>
    public Label()
        : this(string.Empty)
    {
    }

    /// <summary>A label showing <paramref name="text"/>.</summary>
    public Label(string text)
        : base(text)
    {
    }

    /// <summary>Its kind for style sheets: "Label".</summary>
    public override string KindName => "Label";
}
