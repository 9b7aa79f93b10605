using Engine.UI.Styles;

namespace Engine.UI.Layout;

/// <summary>An element's margins, padding and border widths in reference pixels (percent of the parent's content width).</summary>
internal readonly struct BoxMetrics
{
    public readonly float MarginLeft;
    public readonly float MarginRight;
    public readonly float MarginTop;
    public readonly float MarginBottom;
    public readonly float InsetLeft;
    public readonly float InsetRight;
    public readonly float InsetTop;
    public readonly float InsetBottom;

    public BoxMetrics(ComputedStyle s, float? basisWidth)
    {
        float basis = basisWidth ?? 0f;
        MarginLeft = s.MarginLeft.Resolve(basis);
        MarginRight = s.MarginRight.Resolve(basis);
        MarginTop = s.MarginTop.Resolve(basis);
        MarginBottom = s.MarginBottom.Resolve(basis);
        InsetLeft = s.PaddingLeft.Resolve(basis) + s.BorderLeft;
        InsetRight = s.PaddingRight.Resolve(basis) + s.BorderRight;
        InsetTop = s.PaddingTop.Resolve(basis) + s.BorderTop;
        InsetBottom = s.PaddingBottom.Resolve(basis) + s.BorderBottom;
    }

    /// <summary>Padding and border, left plus right.</summary>
    public float InsetWidth => InsetLeft + InsetRight;

    public float InsetHeight => InsetTop + InsetBottom;

    public float MarginWidth => MarginLeft + MarginRight;

    public float MarginHeight => MarginTop + MarginBottom;

    /// <summary>Keeps a size within the element's min and max sizes of that axis.</summary>
    public static float Clamp(float size, StyleLength min, StyleLength max, float? basis)
    {
        float upper = max.ResolveOrNull(basis) ?? float.PositiveInfinity;
        float lower = min.ResolveOrNull(basis) ?? 0f;
        return MathF.Max(lower, MathF.Min(size, upper));
    }
}
