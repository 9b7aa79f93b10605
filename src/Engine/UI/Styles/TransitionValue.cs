/*
 * Packs the value of one animatable property into a common shape, so that properties of different
 * types can be compared and blended alike. Read takes it from a ComputedStyle, Lerp mixes two and
 * Write puts one back; Read and Write must map each target to the same parts.
 */
using Engine.Graphics;

namespace Engine.UI.Styles;

/// <summary>The value of one transition target: lengths (a translate uses both), a number or a colour.</summary>
internal readonly record struct TransitionValue(StyleLength A, StyleLength B, float Number, Color Color)
{
    /// <summary>
    /// StyleLength.Lerp ignores the auto flag, so StyleResolver checks this on both ends and starts
    /// no transition when either is auto.
    /// </summary>
    public bool CanBlend => !A.IsAuto && !B.IsAuto;

    /// <summary>
    /// Parts a target does not use get fixed values, so record equality depends only on the
    /// property read.
    /// </summary>
    public static TransitionValue Read(ComputedStyle s, TransitionTarget target) => target switch
    {
        TransitionTarget.Translate => new(s.TranslateX, s.TranslateY, 0f, default),
        TransitionTarget.Left => new(s.Left, StyleLength.Zero, 0f, default),
        TransitionTarget.Top => new(s.Top, StyleLength.Zero, 0f, default),
        TransitionTarget.Right => new(s.Right, StyleLength.Zero, 0f, default),
        TransitionTarget.Bottom => new(s.Bottom, StyleLength.Zero, 0f, default),
        TransitionTarget.Opacity => new(StyleLength.Zero, StyleLength.Zero, s.Opacity, default),
        TransitionTarget.Color => new(StyleLength.Zero, StyleLength.Zero, 0f, s.Color),
        _ => new(StyleLength.Zero, StyleLength.Zero, 0f, s.BackgroundColor),
    };

    /// <summary>
    /// Pixels and percent blend separately: 10px to 50% at t = 0.5 gives 5px plus 25%.
    /// </summary>
    public static TransitionValue Lerp(TransitionValue from, TransitionValue to, float t) => new(
        StyleLength.Lerp(from.A, to.A, t),
        StyleLength.Lerp(from.B, to.B, t),
        from.Number + ((to.Number - from.Number) * t),
        Color.Lerp(from.Color, to.Color, t));

    public void Write(ComputedStyle s, TransitionTarget target)
    {
        switch (target)
        {
            case TransitionTarget.Translate: s.TranslateX = A; s.TranslateY = B; break;
            case TransitionTarget.Left: s.Left = A; break;
            case TransitionTarget.Top: s.Top = A; break;
            case TransitionTarget.Right: s.Right = A; break;
            case TransitionTarget.Bottom: s.Bottom = A; break;
            case TransitionTarget.Opacity: s.Opacity = Number; break;
            case TransitionTarget.Color: s.Color = Color; break;
            default: s.BackgroundColor = Color; break;
        }
    }
}
