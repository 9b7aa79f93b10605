namespace Engine.UI;

/// <summary>A line of text.</summary>
public sealed class Label : TextElement
{
    public Label()
        : this(string.Empty)
    {
    }

    public Label(string text)
        : base(text)
    {
    }

    public override string KindName => "Label";
}
