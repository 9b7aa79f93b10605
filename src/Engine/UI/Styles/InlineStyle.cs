using Engine.Graphics;
using Engine.UI.Styles;

namespace Engine.UI;

/// <summary>
/// The style written on an element itself (by code or by the layout document's style attribute). Each property reads
/// back exactly what was set here, or null when it is not set, whatever the style sheets say; null clears it.
/// </summary>
public sealed class InlineStyle
{
    private readonly Element owner;
    private readonly List<Declaration> declarations = new();

    internal InlineStyle(Element owner)
    {
        this.owner = owner;
    }

    /// <summary>Flex (shown), None (hidden), or null: not set here, so the style sheets decide.</summary>
    public DisplayMode? Display
    {
        get => Find(StyleProperty.Display) is { } v ? (DisplayMode)(int)v.Number : null;
        set => Set(StyleProperty.Display, value is { } d ? StyleValue.OfNumber((int)d) : null);
    }

    /// <summary>Width in pixels or percent of the parent's content width.</summary>
    public Length? Width
    {
        get => Find(StyleProperty.Width)?.Length.ToLength();
        set => Set(StyleProperty.Width, value is { } l ? StyleValue.OfLength(StyleLength.From(l)) : null);
    }

    /// <summary>Offset from where the layout puts the element, moving it without moving its siblings.</summary>
    public Length? Left
    {
        get => Find(StyleProperty.Left)?.Length.ToLength();
        set => Set(StyleProperty.Left, value is { } l ? StyleValue.OfLength(StyleLength.From(l)) : null);
    }

    /// <summary>From 0 (transparent) to 1; applies to the subtree.</summary>
    public float? Opacity
    {
        get => Find(StyleProperty.Opacity)?.Number;
        set => Set(StyleProperty.Opacity, value is { } o ? StyleValue.OfNumber(Math.Clamp(o, 0f, 1f)) : null);
    }

    /// <summary>Text colour.</summary>
    public Color? Color
    {
        get => Find(StyleProperty.Color)?.Color;
        set => Set(StyleProperty.Color, value is { } c ? StyleValue.OfColor(c) : null);
    }

    /// <summary>Background image; a <see cref="StyleImage"/> without a sprite draws no image (it hides the sheet's).</summary>
    public StyleImage? BackgroundImage
    {
        get => Find(StyleProperty.BackgroundImage) is { } v ? new StyleImage(v.Reference as Sprite) : null;
        set => Set(StyleProperty.BackgroundImage, value is { } i ? StyleValue.OfReference(i.Sprite) : null);
    }

    internal List<Declaration> Declarations => declarations;

    /// <summary>Replaces every inline declaration (a layout document's style attribute).</summary>
    internal void Load(IReadOnlyList<Declaration> from)
    {
        declarations.Clear();
        declarations.AddRange(from);
        owner.MarkStyleDirty(subtree: false);
    }

    private StyleValue? Find(StyleProperty property)
    {
        int index = IndexOf(property);
        return index < 0 || declarations[index].Value.IsInitial ? null : declarations[index].Value;
    }

    private int IndexOf(StyleProperty property)
    {
        for (int i = declarations.Count - 1; i >= 0; i--)
        {
            if (declarations[i].Property == property)
            {
                return i;
            }
        }

        return -1;
    }

    private void Set(StyleProperty property, StyleValue? value)
    {
        int index = IndexOf(property);
        if (value is null)
        {
            if (index < 0)
            {
                return;
            }

            // A loop, not RemoveAll with a lambda: capturing the property would allocate on every call, removal or not.
            for (int i = declarations.Count - 1; i >= 0; i--)
            {
                if (declarations[i].Property == property)
                {
                    declarations.RemoveAt(i);
                }
            }
        }
        else if (index >= 0)
        {
            if (declarations[index].Value.Equals(value.Value))
            {
                return;
            }

            declarations[index] = new Declaration(property, value.Value);
        }
        else
        {
            declarations.Add(new Declaration(property, value.Value));
        }

        // Inherited text properties reach the children through the restyle of this element.
        owner.MarkStyleDirty(subtree: false);
    }
}
