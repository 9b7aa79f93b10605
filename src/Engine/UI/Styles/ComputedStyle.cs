/*
 * Stores one element's style as plain fields and knows how to fill them. Reset writes the defaults
 * and the parent's inherited text values, after which Apply sets one property at a time, so a
 * later call overrides an earlier one. The defaults table runs through the same Apply switch as
 * declared values and also serves values marked initial. Lengths stay unresolved for the layout,
 * except font size, which becomes a number at once, and border widths, which keep only pixels. A
 * new property needs a case in Apply, a line in CopyFrom and, unless a zero length suits it, an
 * entry in BuildDefaults.
 */
using Engine.Graphics;

namespace Engine.UI.Styles;

/// <summary>
/// The values an element is laid out and drawn with: defaults, then inherited text properties, then matching rules,
/// then the inline style; running transitions overwrite their properties as they advance.
/// </summary>
internal sealed class ComputedStyle
{
    /// <summary>Default font size in reference pixels.</summary>
    public const float DefaultFontSize = 32f;

    /// <summary>
    /// Indexed by the numeric value of StyleProperty and shared by all instances, so its entries
    /// must not be changed after it is built.
    /// </summary>
    private static readonly StyleValue[] Defaults = BuildDefaults();

    public DisplayMode Display;
    public PositionMode Position;
    /// <summary>
    /// Auto means "not set" for the four offsets, which differs from zero: a set left wins over
    /// right, while an auto left lets right decide.
    /// </summary>
    public StyleLength Left;
    public StyleLength Top;
    public StyleLength Right;
    public StyleLength Bottom;
    public StyleLength Width;
    public StyleLength Height;
    /// <summary>
    /// An auto minimum sets no lower limit beyond zero, and an auto maximum no upper limit. When
    /// the two conflict the layout lets the minimum win.
    /// </summary>
    public StyleLength MinWidth;
    public StyleLength MinHeight;
    public StyleLength MaxWidth;
    public StyleLength MaxHeight;
    public FlexDirection FlexDirection;
    public float FlexGrow;
    public float FlexShrink;
    /// <summary>
    /// Auto hands the choice to width or height, whichever lies on the parent's main axis.
    /// </summary>
    public StyleLength FlexBasis;
    public bool FlexWrap;
    public Justify JustifyContent;
    public Align AlignItems;
    public Align AlignSelf;
    public StyleLength MarginTop;
    public StyleLength MarginRight;
    public StyleLength MarginBottom;
    public StyleLength MarginLeft;
    public StyleLength PaddingTop;
    public StyleLength PaddingRight;
    public StyleLength PaddingBottom;
    public StyleLength PaddingLeft;
    /// <summary>
    /// Border widths are plain pixels, so unlike padding they need no basis to resolve.
    /// </summary>
    public float BorderTop;
    public float BorderRight;
    public float BorderBottom;
    public float BorderLeft;
    public Color BorderColor;
    public float BorderRadius;
    public Color BackgroundColor;
    public Sprite? BackgroundImage;
    public BackgroundSize BackgroundSize;
    public BackgroundSlice? BackgroundSlice;
    public Color Color;
    public float FontSize;
    public bool Bold;
    public TextAlign TextAlign;
    public VerticalAlign VerticalAlign;
    public float Opacity;
    public bool OverflowHidden;
    public StyleLength TranslateX;
    public StyleLength TranslateY;
    /// <summary>
    /// The four transition lists belong together by index and are null when not declared.
    /// TryGetTransition reads them and repeats the shorter ones.
    /// </summary>
    public TransitionTarget[]? TransitionProperties;
    public float[]? TransitionDurations;
    public float[]? TransitionDelays;
    public Easing[]? TransitionEasings;
    public bool Pickable;

    /// <summary>Back to the defaults, taking the inherited text properties (colour, font size and weight, alignment) from the parent.</summary>
    public void Reset(ComputedStyle? parent)
    {
        // Casting the index to StyleProperty relies on the enum's values running from 0 without
        // gaps. The font size passed here has no effect, because the default size is a pixel
        // length.
        for (int p = 0; p < Defaults.Length; p++)
        {
            Apply((StyleProperty)p, Defaults[p], DefaultFontSize);
        }

        // Must follow the loop, which has just overwritten these four with defaults. The parent's
        // values are copied as they are now, so a parent has to be computed before its children.
        // Vertical alignment is not inherited.
        if (parent is not null)
        {
            Color = parent.Color;
            FontSize = parent.FontSize;
            Bold = parent.Bold;
            TextAlign = parent.TextAlign;
        }
    }

    /// <summary>Applies one value; <paramref name="parentFontSize"/> is the basis of a percent font size.</summary>
    public void Apply(StyleProperty property, in StyleValue given, float parentFontSize)
    {
        // An initial value gives the default even for inherited properties: initial on the colour
        // yields black, not the parent's colour.
        StyleValue v = given.IsInitial ? Defaults[(int)property] : given;
        switch (property)
        {
            // Keywords travel as the enum's number in a float, hence the cast through int;
            // BuildDefaults encodes them the same way.
            case StyleProperty.Display: Display = (DisplayMode)(int)v.Number; break;
            case StyleProperty.Position: Position = (PositionMode)(int)v.Number; break;
            case StyleProperty.Left: Left = v.Length; break;
            case StyleProperty.Top: Top = v.Length; break;
            case StyleProperty.Right: Right = v.Length; break;
            case StyleProperty.Bottom: Bottom = v.Length; break;
            case StyleProperty.Width: Width = v.Length; break;
            case StyleProperty.Height: Height = v.Length; break;
            case StyleProperty.MinWidth: MinWidth = v.Length; break;
            case StyleProperty.MinHeight: MinHeight = v.Length; break;
            case StyleProperty.MaxWidth: MaxWidth = v.Length; break;
            case StyleProperty.MaxHeight: MaxHeight = v.Length; break;
            case StyleProperty.FlexDirection: FlexDirection = (FlexDirection)(int)v.Number; break;
            case StyleProperty.FlexGrow: FlexGrow = v.Number; break;
            case StyleProperty.FlexShrink: FlexShrink = v.Number; break;
            case StyleProperty.FlexBasis: FlexBasis = v.Length; break;
            case StyleProperty.FlexWrap: FlexWrap = v.Number != 0f; break;
            case StyleProperty.JustifyContent: JustifyContent = (Justify)(int)v.Number; break;
            case StyleProperty.AlignItems: AlignItems = (Align)(int)v.Number; break;
            case StyleProperty.AlignSelf: AlignSelf = (Align)(int)v.Number; break;
            // The layout has no auto margins or padding, so auto turns into zero here and
            // BoxMetrics can resolve these lengths directly.
            case StyleProperty.MarginTop: MarginTop = NotAuto(v.Length); break;
            case StyleProperty.MarginRight: MarginRight = NotAuto(v.Length); break;
            case StyleProperty.MarginBottom: MarginBottom = NotAuto(v.Length); break;
            case StyleProperty.MarginLeft: MarginLeft = NotAuto(v.Length); break;
            case StyleProperty.PaddingTop: PaddingTop = NotAuto(v.Length); break;
            case StyleProperty.PaddingRight: PaddingRight = NotAuto(v.Length); break;
            case StyleProperty.PaddingBottom: PaddingBottom = NotAuto(v.Length); break;
            case StyleProperty.PaddingLeft: PaddingLeft = NotAuto(v.Length); break;
            // Only the pixel part is kept; a percent part of a border width is dropped.
            case StyleProperty.BorderTopWidth: BorderTop = v.Length.Pixels; break;
            case StyleProperty.BorderRightWidth: BorderRight = v.Length.Pixels; break;
            case StyleProperty.BorderBottomWidth: BorderBottom = v.Length.Pixels; break;
            case StyleProperty.BorderLeftWidth: BorderLeft = v.Length.Pixels; break;
            case StyleProperty.BorderColor: BorderColor = v.Color; break;
            case StyleProperty.BorderRadius: BorderRadius = v.Number; break;
            case StyleProperty.BackgroundColor: BackgroundColor = v.Color; break;
            // The cast with "as" gives null for a null reference or one of another type, which
            // then reads as no image. The other reference properties work the same way.
            case StyleProperty.BackgroundImage: BackgroundImage = v.Reference as Sprite; break;
            case StyleProperty.BackgroundSize: BackgroundSize = (BackgroundSize)(int)v.Number; break;
            case StyleProperty.BackgroundSlice: BackgroundSlice = v.Reference as BackgroundSlice; break;
            case StyleProperty.Color: Color = v.Color; break;
            // Resolved at once against the parent's size: 150% under a parent of 32 gives 48, and
            // auto gives 32. Children then inherit the number 48, not the percentage, so
            // percentages do not compound by inheritance alone.
            case StyleProperty.FontSize: FontSize = v.Length.IsAuto ? parentFontSize : v.Length.Resolve(parentFontSize); break;
            case StyleProperty.FontWeight: Bold = v.Number != 0f; break;
            case StyleProperty.TextAlign: TextAlign = (TextAlign)(int)v.Number; break;
            case StyleProperty.VerticalAlign: VerticalAlign = (VerticalAlign)(int)v.Number; break;
            case StyleProperty.Opacity: Opacity = v.Number; break;
            case StyleProperty.Overflow: OverflowHidden = v.Number != 0f; break;
            // One property fills two fields, with the horizontal part in Length and the vertical
            // part in Length2.
            case StyleProperty.Translate: TranslateX = v.Length; TranslateY = v.Length2; break;
            case StyleProperty.TransitionProperty: TransitionProperties = v.Reference as TransitionTarget[]; break;
            case StyleProperty.TransitionDuration: TransitionDurations = v.Reference as float[]; break;
            case StyleProperty.TransitionDelay: TransitionDelays = v.Reference as float[]; break;
            case StyleProperty.TransitionTimingFunction: TransitionEasings = v.Reference as Easing[]; break;
            case StyleProperty.PointerEvents: Pickable = v.Number != 0f; break;
        }
    }

    /// <summary>The transition declared for a target (the last matching entry wins, as in CSS); false when none or instantaneous.</summary>
    public bool TryGetTransition(TransitionTarget target, out float duration, out float delay, out Easing easing)
    {
        duration = 0f;
        delay = 0f;
        easing = Easing.Ease;
        TransitionTarget[]? properties = TransitionProperties;
        float[]? durations = TransitionDurations;
        // Without any duration there is no transition, even if a delay is declared. The length
        // check also protects the modulo below from dividing by zero.
        if (properties is null || durations is null || durations.Length == 0)
        {
            return false;
        }

        bool found = false;
        // The loop runs to the end without a break so that later matches overwrite earlier ones. A
        // trailing All entry therefore overrides a specific entry before it.
        for (int i = 0; i < properties.Length; i++)
        {
            if (properties[i] == target || properties[i] == TransitionTarget.All)
            {
                found = true;
                // Shorter lists repeat: with three properties and durations of 0.2 and 0.5, the
                // third property has index 2 % 2 = 0 and takes 0.2. Delays and easings repeat by
                // their own lengths, and fall back to 0 and Ease when missing or empty.
                duration = durations[i % durations.Length];
                delay = TransitionDelays is { Length: > 0 } delays ? delays[i % delays.Length] : 0f;
                easing = TransitionEasings is { Length: > 0 } easings ? easings[i % easings.Length] : Easing.Ease;
            }
        }

        // A zero duration with a positive delay still counts, because the change then happens
        // later and not at once.
        return found && (duration > 0f || delay > 0f);
    }

    private static StyleLength NotAuto(StyleLength length) => length.IsAuto ? StyleLength.Zero : length;

    /// <summary>
    /// Overwrites every field with the other style's value. The transition arrays, sprite and slice
    /// are shared by reference, so neither style may alter their contents in place. A field left
    /// out here would silently keep its old value in the target.
    /// </summary>
    public void CopyFrom(ComputedStyle s)
    {
        Display = s.Display;
        Position = s.Position;
        Left = s.Left;
        Top = s.Top;
        Right = s.Right;
        Bottom = s.Bottom;
        Width = s.Width;
        Height = s.Height;
        MinWidth = s.MinWidth;
        MinHeight = s.MinHeight;
        MaxWidth = s.MaxWidth;
        MaxHeight = s.MaxHeight;
        FlexDirection = s.FlexDirection;
        FlexGrow = s.FlexGrow;
        FlexShrink = s.FlexShrink;
        FlexBasis = s.FlexBasis;
        FlexWrap = s.FlexWrap;
        JustifyContent = s.JustifyContent;
        AlignItems = s.AlignItems;
        AlignSelf = s.AlignSelf;
        MarginTop = s.MarginTop;
        MarginRight = s.MarginRight;
        MarginBottom = s.MarginBottom;
        MarginLeft = s.MarginLeft;
        PaddingTop = s.PaddingTop;
        PaddingRight = s.PaddingRight;
        PaddingBottom = s.PaddingBottom;
        PaddingLeft = s.PaddingLeft;
        BorderTop = s.BorderTop;
        BorderRight = s.BorderRight;
        BorderBottom = s.BorderBottom;
        BorderLeft = s.BorderLeft;
        BorderColor = s.BorderColor;
        BorderRadius = s.BorderRadius;
        BackgroundColor = s.BackgroundColor;
        BackgroundImage = s.BackgroundImage;
        BackgroundSize = s.BackgroundSize;
        BackgroundSlice = s.BackgroundSlice;
        Color = s.Color;
        FontSize = s.FontSize;
        Bold = s.Bold;
        TextAlign = s.TextAlign;
        VerticalAlign = s.VerticalAlign;
        Opacity = s.Opacity;
        OverflowHidden = s.OverflowHidden;
        TranslateX = s.TranslateX;
        TranslateY = s.TranslateY;
        TransitionProperties = s.TransitionProperties;
        TransitionDurations = s.TransitionDurations;
        TransitionDelays = s.TransitionDelays;
        TransitionEasings = s.TransitionEasings;
        Pickable = s.Pickable;
    }

    /// <summary>
    /// Builds the table in layers: zero lengths everywhere, then auto for offsets, sizes and basis,
    /// then individual entries. Order matters, since each layer overwrites the one before. Margins,
    /// padding and border widths get no entry of their own and stay at zero.
    /// </summary>
    private static StyleValue[] BuildDefaults()
    {
        StyleValue[] d = new StyleValue[Enum.GetValues<StyleProperty>().Length];
        StyleValue auto = StyleValue.OfLength(StyleLength.Auto);
        StyleValue zero = StyleValue.OfLength(StyleLength.Zero);
        StyleValue none = StyleValue.OfReference(null);
        Array.Fill(d, zero);
        foreach (StyleProperty p in new[]
        {
            StyleProperty.Left, StyleProperty.Top, StyleProperty.Right, StyleProperty.Bottom, StyleProperty.Width, StyleProperty.Height,
            StyleProperty.MinWidth, StyleProperty.MinHeight, StyleProperty.MaxWidth, StyleProperty.MaxHeight, StyleProperty.FlexBasis,
        })
        {
            d[(int)p] = auto;
        }

        d[(int)StyleProperty.Display] = StyleValue.OfNumber((int)DisplayMode.Flex);
        d[(int)StyleProperty.Position] = StyleValue.OfNumber((int)PositionMode.Relative);
        // Column direction, together with the stretch alignment below, makes an unstyled element
        // stack its children vertically at its full content width.
        d[(int)StyleProperty.FlexDirection] = StyleValue.OfNumber((int)FlexDirection.Column);
        d[(int)StyleProperty.FlexGrow] = StyleValue.OfNumber(0f);
        // Items may shrink by default, so an overfull line is squeezed down to its items'
        // minimums; a style has to set 0 to prevent it.
        d[(int)StyleProperty.FlexShrink] = StyleValue.OfNumber(1f);
        d[(int)StyleProperty.FlexWrap] = StyleValue.OfNumber(0f);
        d[(int)StyleProperty.JustifyContent] = StyleValue.OfNumber((int)Justify.FlexStart);
        d[(int)StyleProperty.AlignItems] = StyleValue.OfNumber((int)Align.Stretch);
        // Auto defers to the parent's AlignItems, which the layout looks up for each child.
        d[(int)StyleProperty.AlignSelf] = StyleValue.OfNumber((int)Align.Auto);
        d[(int)StyleProperty.BorderColor] = StyleValue.OfColor(Color.Black);
        d[(int)StyleProperty.BorderRadius] = StyleValue.OfNumber(0f);
        d[(int)StyleProperty.BackgroundColor] = StyleValue.OfColor(Color.Clear);
        d[(int)StyleProperty.BackgroundImage] = none;
        d[(int)StyleProperty.BackgroundSize] = StyleValue.OfNumber((int)BackgroundSize.Stretch);
        d[(int)StyleProperty.BackgroundSlice] = none;
        d[(int)StyleProperty.Color] = StyleValue.OfColor(Color.Black);
        d[(int)StyleProperty.FontSize] = StyleValue.OfLength(new StyleLength(DefaultFontSize, 0f, false));
        d[(int)StyleProperty.FontWeight] = StyleValue.OfNumber(0f);
        d[(int)StyleProperty.TextAlign] = StyleValue.OfNumber((int)TextAlign.Left);
        d[(int)StyleProperty.VerticalAlign] = StyleValue.OfNumber((int)VerticalAlign.Top);
        d[(int)StyleProperty.Opacity] = StyleValue.OfNumber(1f);
        d[(int)StyleProperty.Overflow] = StyleValue.OfNumber(0f);
        // Needs a pair because Apply reads both Length and Length2 for this property.
        d[(int)StyleProperty.Translate] = StyleValue.OfPair(StyleLength.Zero, StyleLength.Zero);
        d[(int)StyleProperty.TransitionProperty] = none;
        d[(int)StyleProperty.TransitionDuration] = none;
        d[(int)StyleProperty.TransitionDelay] = none;
        d[(int)StyleProperty.TransitionTimingFunction] = none;
        // Nonzero means pickable, so elements take part in picking unless a style turns it off.
        d[(int)StyleProperty.PointerEvents] = StyleValue.OfNumber(1f);
        return d;
    }
}
