namespace Engine.UI;

/// <summary>
/// A bar that fills from the left: it holds one built-in child named <see cref="FillName"/> whose width is
/// <see cref="FillAmount"/> of the bar's inside width. Style the bar as the track and the fill by its name.
/// </summary>
public sealed class FillImage : Element
{
    /// <summary>The fixed name of the built-in fill.</summary>
    public const string FillName = "fill";

    private float amount;

    /// <summary>An empty bar with its fill.</summary>
    public FillImage()
    {
        Fill = new Element { Name = FillName };
        AddChild(Fill);
        Fill.Style.Width = Length.Percent(0f);
    }

    /// <summary>Its kind for style sheets: "FillImage".</summary>
    public override string KindName => "FillImage";

    /// <summary>The built-in fill, as wide as the amount.</summary>
    public Element Fill { get; }

    /// <summary>How full the bar is, kept from 0 to 1.</summary>
    public float FillAmount
    {
        get => amount;
        set
        {
            amount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Fill.Style.Width = Length.Percent(amount * 100f);
        }
    }
}
