namespace Engine.UI.Styles;

/// <summary>
/// A length as the layout uses it: pixels plus percent (of a basis given when resolving), or auto. Holding both
/// parts lets a transition between a pixel and a percent value blend them without knowing the basis yet.
/// </summary>
internal readonly record struct StyleLength(float Pixels, float Percent, bool IsAuto)
{
    public static readonly StyleLength Auto = new(0f, 0f, true);
    public static readonly StyleLength Zero = new(0f, 0f, false);

    public static StyleLength From(Length length) => length.Unit switch
    {
        LengthUnit.Pixels => new StyleLength(length.Value, 0f, false),
        LengthUnit.Percent => new StyleLength(0f, length.Value, false),
        _ => Auto,
    };

    public static StyleLength Lerp(StyleLength from, StyleLength to, float t) =>
        new(from.Pixels + ((to.Pixels - from.Pixels) * t), from.Percent + ((to.Percent - from.Percent) * t), false);

    /// <summary>Whether the value is known without a basis, or the basis is known.</summary>
    public bool IsDefinite(float? basis) => !IsAuto && (Percent == 0f || basis.HasValue);

    public float Resolve(float basis) => IsAuto ? 0f : Pixels + (Percent * basis / 100f);

    /// <summary>The resolved value, or null when auto or when a percent has no basis.</summary>
    public float? ResolveOrNull(float? basis) => IsDefinite(basis) ? Resolve(basis ?? 0f) : null;

    public Length ToLength() => IsAuto ? Length.Auto : Percent != 0f ? Length.Percent(Percent) : Length.Pixels(Pixels);
}
