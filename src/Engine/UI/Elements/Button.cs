namespace Engine.UI;

/// <summary>
/// A clickable element with a text. Besides the <see cref="Element.Clicked"/> handlers it holds one
/// <see cref="ClickAction"/>, which a new assignment replaces. A disabled button takes no click of either kind.
/// </summary>
public sealed class Button : TextElement
{
    /// <summary>A button without text.</summary>
    public Button()
        : this(string.Empty)
    {
    }

    /// <summary>A button showing <paramref name="text"/>.</summary>
    public Button(string text)
        : base(text)
    {
    }

    /// <summary>Its kind for style sheets: "Button".</summary>
    public override string KindName => "Button";

    /// <summary>The button's one click action, run after the click handlers; assigning replaces the earlier one.</summary>
    public Action? ClickAction { get; set; }

    internal override bool HasClickHandler => base.HasClickHandler || ClickAction is not null;

    internal override void InvokeClick(ClickEvent click)
    {
        base.InvokeClick(click);
        ClickAction?.Invoke();
    }
}
