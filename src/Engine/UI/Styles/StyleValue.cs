using Engine.Graphics;

namespace Engine.UI.Styles;

/// <summary>
/// One parsed declaration value. Which field holds it depends on the property: numbers and keywords in
/// <see cref="Number"/>, lengths in <see cref="Length"/> (and <see cref="Length2"/> for a translate's y), colours in
/// <see cref="Color"/>, sprites and lists in <see cref="Reference"/>.
/// </summary>
internal readonly struct StyleValue : IEquatable<StyleValue>
{
    private StyleValue(bool isInitial, float number, StyleLength length, StyleLength length2, Color color, object? reference)
    {
        IsInitial = isInitial;
        Number = number;
        Length = length;
        Length2 = length2;
        Color = color;
        Reference = reference;
    }

    /// <summary>"initial": the property's default value.</summary>
    public bool IsInitial { get; }

    public float Number { get; }

    public StyleLength Length { get; }

    public StyleLength Length2 { get; }

    public Color Color { get; }

    public object? Reference { get; }

    public static StyleValue Initial => new(true, 0f, default, default, default, null);

    public static StyleValue OfNumber(float number) => new(false, number, default, default, default, null);

    public static StyleValue OfLength(StyleLength length) => new(false, 0f, length, default, default, null);

    public static StyleValue OfPair(StyleLength x, StyleLength y) => new(false, 0f, x, y, default, null);

    public static StyleValue OfColor(Color color) => new(false, 0f, default, default, color, null);

    public static StyleValue OfReference(object? reference) => new(false, 0f, default, default, default, reference);

    public bool Equals(StyleValue other) =>
        IsInitial == other.IsInitial && Number.Equals(other.Number) && Length == other.Length && Length2 == other.Length2 &&
        Color == other.Color && ReferenceEquals(Reference, other.Reference);

    public override bool Equals(object? obj) => obj is StyleValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(IsInitial, Number, Length, Length2, Color, Reference);
}
