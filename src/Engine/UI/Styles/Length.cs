namespace Engine.UI;

/// <summary>A style length in reference pixels or percent, or auto.</summary>
public readonly record struct Length(float Value, LengthUnit Unit)
{
    /// <summary>Sized by the layout.</summary>
    public static Length Auto => new(0f, LengthUnit.Auto);

    /// <summary>A length in reference pixels.</summary>
    public static Length Pixels(float value) => new(value, LengthUnit.Pixels);

    /// <summary>A length in percent of the parent's content size.</summary>
    public static Length Percent(float value) => new(value, LengthUnit.Percent);

    /// <summary>The length as a style sheet writes it: "12px", "50%" or "auto".</summary>
    public override string ToString() => Unit switch
    {
        LengthUnit.Pixels => FormattableString.Invariant($"{Value}px"),
        LengthUnit.Percent => FormattableString.Invariant($"{Value}%"),
        _ => "auto",
    };
}
