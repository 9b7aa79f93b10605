using System.Numerics;
using Engine.Text;
using Engine.UI.Drawing;
using Engine.UI.Styles;

namespace Engine.UI.Layout;

/// <summary>
/// The size an element wants when its style leaves a size to the layout: its text at the font's natural width and
/// its in-flow children side by side along its direction, plus padding and border.
/// </summary>
internal sealed class NaturalSizer
{
    private readonly FontSet fonts;

    public NaturalSizer(FontSet fonts)
    {
        this.fonts = fonts;
    }

    /// <summary>The border-box size; <paramref name="knownWidth"/> is the border-box width when the parent has fixed it.</summary>
    public Vector2 Measure(Element element, float? knownWidth, float? basisWidth)
    {
        ComputedStyle s = element.Computed;
        BoxMetrics box = new(s, basisWidth);
        float? contentWidth = knownWidth is { } w ? MathF.Max(0f, w - box.InsetWidth) : null;
        Vector2 text = TextSize(element);
        Vector2 children = MeasureChildren(element, s, contentWidth);
        float width = knownWidth ?? (MathF.Max(text.X, children.X) + box.InsetWidth);
        float height = MathF.Max(text.Y, children.Y) + box.InsetHeight;
        return new Vector2(width, height);
    }

    /// <summary>The text's own size (zero for elements without text).</summary>
    public Vector2 TextSize(Element element)
    {
        if (element is not TextElement textElement)
        {
            return Vector2.Zero;
        }

        ComputedStyle s = element.Computed;
        Font? font = fonts.Get(s.Bold);
        float lineHeight = font?.LineHeight(s.FontSize) ?? s.FontSize;
        return new Vector2(textElement.NaturalTextWidth(font, s.FontSize), lineHeight);
    }

    /// <summary>The smallest border-box size along an axis that the flex layout may shrink a text element to.</summary>
    public float TextMinimum(Element element, bool horizontal, float? basisWidth)
    {
        if (element is not TextElement)
        {
            return 0f;
        }

        BoxMetrics box = new(element.Computed, basisWidth);
        Vector2 text = TextSize(element);
        return horizontal ? text.X + box.InsetWidth : text.Y + box.InsetHeight;
    }

    private static bool InFlow(Element child) =>
        child.Computed.Display != DisplayMode.None && child.Computed.Position != PositionMode.Absolute;

    private Vector2 MeasureChildren(Element element, ComputedStyle s, float? contentWidth)
    {
        bool row = s.FlexDirection == FlexDirection.Row;
        bool wrap = s.FlexWrap && row && contentWidth.HasValue;
        float mainMax = 0f;
        float crossSum = 0f;
        float lineMain = 0f;
        float lineCross = 0f;
        List<Element> children = element.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Element child = children[i];
            if (!InFlow(child))
            {
                continue;
            }

            Vector2 size = OuterSize(child, s, row, contentWidth);
            float main = row ? size.X : size.Y;
            float cross = row ? size.Y : size.X;
            if (wrap && lineMain > 0f && lineMain + main > contentWidth!.Value)
            {
                mainMax = MathF.Max(mainMax, lineMain);
                crossSum += lineCross;
                lineMain = 0f;
                lineCross = 0f;
            }

            lineMain += main;
            lineCross = MathF.Max(lineCross, cross);
        }

        float totalMain = MathF.Max(mainMax, lineMain);
        float totalCross = crossSum + lineCross;
        return row ? new Vector2(totalMain, totalCross) : new Vector2(totalCross, totalMain);
    }

    /// <summary>A child's margin-box size inside a parent whose content width may be known.</summary>
    private Vector2 OuterSize(Element child, ComputedStyle parent, bool row, float? contentWidth)
    {
        ComputedStyle c = child.Computed;
        BoxMetrics box = new(c, contentWidth);
        float? width = c.Width.ResolveOrNull(contentWidth);
        Align align = c.AlignSelf == Align.Auto ? parent.AlignItems : c.AlignSelf;
        if (width is null && !row && contentWidth.HasValue && align == Align.Stretch)
        {
            width = MathF.Max(0f, contentWidth.Value - box.MarginWidth);
        }

        float? height = c.Height.ResolveOrNull(null);
        if (width is null || height is null)
        {
            Vector2 natural = Measure(child, width, contentWidth);
            width ??= MathF.Max(natural.X, TextMinimum(child, true, contentWidth));
            height ??= natural.Y;
        }

        float w = BoxMetrics.Clamp(width.Value, c.MinWidth, c.MaxWidth, contentWidth);
        float h = BoxMetrics.Clamp(height.Value, c.MinHeight, c.MaxHeight, null);
        return new Vector2(w + box.MarginWidth, h + box.MarginHeight);
    }
}
