namespace Engine.UI;

/// <summary>A style length in reference pixels or percent, or auto.</summary>
public readonly record struct Length(float Value, LengthUnit Unit)
{
    public static Length Auto => new(0f, LengthUnit.Auto);

    public static Length Pixels(float value) => new(value, LengthUnit.Pixels);

    public static Length Percent(float value) => new(value, LengthUnit.Percent);

    public override string ToString() => Unit switch
    {
        LengthUnit.Pixels => FormattableString.Invariant($"{Value}px"),
        LengthUnit.Percent => FormattableString.Invariant($"{Value}%"),
        _ => "auto",
    };
}
