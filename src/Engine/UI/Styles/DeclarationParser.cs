/*
 * Turns the text of a CSS declaration into zero or more typed declarations appended to a caller's
 * list. Parse picks the route by property name: ignored longhands are dropped, reset keywords go
 * to AddInitial, and the rest are looked up in the length, keyword and other tables, with the
 * transition shorthand handled apart. The Try helpers report bad input by returning false, which
 * Parse and Add turn into an error text instead of an exception. Nothing is added to the list when
 * an error text is returned. The static tables are only read after they are built.
 */
using System.Globalization;
using Engine.Graphics;

namespace Engine.UI.Styles;

/// <summary>Turns one CSS declaration (as the CSS parser normalised it) into the toolkit's typed declarations.</summary>
internal static class DeclarationParser
{
    /// <summary>
    /// Every property here is read by TryLength alone, so an entry is all that Parse and AddInitial
    /// need to recognise another plain length.
    /// </summary>
    private static readonly Dictionary<string, StyleProperty> LengthProperties = new(StringComparer.Ordinal)
    {
        ["left"] = StyleProperty.Left,
        ["top"] = StyleProperty.Top,
        ["right"] = StyleProperty.Right,
        ["bottom"] = StyleProperty.Bottom,
        ["width"] = StyleProperty.Width,
        ["height"] = StyleProperty.Height,
        ["min-width"] = StyleProperty.MinWidth,
        ["min-height"] = StyleProperty.MinHeight,
        ["max-width"] = StyleProperty.MaxWidth,
        ["max-height"] = StyleProperty.MaxHeight,
        ["flex-basis"] = StyleProperty.FlexBasis,
        ["margin-top"] = StyleProperty.MarginTop,
        ["margin-right"] = StyleProperty.MarginRight,
        ["margin-bottom"] = StyleProperty.MarginBottom,
        ["margin-left"] = StyleProperty.MarginLeft,
        ["padding-top"] = StyleProperty.PaddingTop,
        ["padding-right"] = StyleProperty.PaddingRight,
        ["padding-bottom"] = StyleProperty.PaddingBottom,
        ["padding-left"] = StyleProperty.PaddingLeft,
        ["border-top-width"] = StyleProperty.BorderTopWidth,
        ["border-right-width"] = StyleProperty.BorderRightWidth,
        ["border-bottom-width"] = StyleProperty.BorderBottomWidth,
        ["border-left-width"] = StyleProperty.BorderLeftWidth,
        ["font-size"] = StyleProperty.FontSize,
    };

    /// <summary>
    /// Maps each property to the words it accepts and the number stored for each word. The whole
    /// trimmed value is the key and matching is case-sensitive, so "100% 100%" matches only with a
    /// single space between. Several words may share a number: "normal" and "400" both store 0 for
    /// the font weight.
    /// </summary>
    private static readonly Dictionary<string, (StyleProperty Property, Dictionary<string, int> Keywords)> KeywordProperties = new(StringComparer.Ordinal)
    {
        ["display"] = (StyleProperty.Display, Keywords(("flex", (int)DisplayMode.Flex), ("none", (int)DisplayMode.None))),
        ["position"] = (StyleProperty.Position, Keywords(("relative", (int)PositionMode.Relative), ("absolute", (int)PositionMode.Absolute))),
        ["flex-direction"] = (StyleProperty.FlexDirection, Keywords(("column", (int)FlexDirection.Column), ("row", (int)FlexDirection.Row))),
        ["flex-wrap"] = (StyleProperty.FlexWrap, Keywords(("nowrap", 0), ("wrap", 1))),
        ["justify-content"] = (StyleProperty.JustifyContent, Keywords(
            ("flex-start", (int)Justify.FlexStart), ("flex-end", (int)Justify.FlexEnd), ("center", (int)Justify.Center),
            ("space-between", (int)Justify.SpaceBetween), ("space-around", (int)Justify.SpaceAround), ("space-evenly", (int)Justify.SpaceEvenly))),
        ["align-items"] = (StyleProperty.AlignItems, AlignKeywords()),
        ["align-self"] = (StyleProperty.AlignSelf, AlignKeywords()),
        ["text-align"] = (StyleProperty.TextAlign, Keywords(("left", (int)TextAlign.Left), ("center", (int)TextAlign.Center), ("right", (int)TextAlign.Right))),
        ["vertical-align"] = (StyleProperty.VerticalAlign, Keywords(("top", (int)VerticalAlign.Top), ("middle", (int)VerticalAlign.Middle), ("bottom", (int)VerticalAlign.Bottom))),
        ["overflow"] = (StyleProperty.Overflow, Keywords(("visible", 0), ("hidden", 1))),
        ["pointer-events"] = (StyleProperty.PointerEvents, Keywords(("auto", 1), ("none", 0))),
        ["font-weight"] = (StyleProperty.FontWeight, Keywords(("normal", 0), ("bold", 1), ("400", 0), ("700", 1))),
        ["background-size"] = (StyleProperty.BackgroundSize, Keywords(
            ("stretch", (int)BackgroundSize.Stretch), ("100% 100%", (int)BackgroundSize.Stretch), ("auto", (int)BackgroundSize.Stretch),
            ("contain", (int)BackgroundSize.Contain), ("cover", (int)BackgroundSize.Cover))),
    };

    /// <summary>
    /// Properties whose values need their own parser, chosen by the switch in Parse. The four side
    /// colours share one property, as do the four corner radii, so a shorthand that was expanded
    /// into four longhands yields four declarations for the same property. A new entry also needs
    /// an arm in that switch, otherwise its value is parsed as a list of easings.
    /// </summary>
    private static readonly Dictionary<string, StyleProperty> OtherProperties = new(StringComparer.Ordinal)
    {
        ["flex-grow"] = StyleProperty.FlexGrow,
        ["flex-shrink"] = StyleProperty.FlexShrink,
        ["opacity"] = StyleProperty.Opacity,
        ["color"] = StyleProperty.Color,
        ["background-color"] = StyleProperty.BackgroundColor,
        ["border-top-color"] = StyleProperty.BorderColor,
        ["border-right-color"] = StyleProperty.BorderColor,
        ["border-bottom-color"] = StyleProperty.BorderColor,
        ["border-left-color"] = StyleProperty.BorderColor,
        ["border-top-left-radius"] = StyleProperty.BorderRadius,
        ["border-top-right-radius"] = StyleProperty.BorderRadius,
        ["border-bottom-right-radius"] = StyleProperty.BorderRadius,
        ["border-bottom-left-radius"] = StyleProperty.BorderRadius,
        ["background-image"] = StyleProperty.BackgroundImage,
        ["background-slice"] = StyleProperty.BackgroundSlice,
        ["translate"] = StyleProperty.Translate,
        ["transition-property"] = StyleProperty.TransitionProperty,
        ["transition-duration"] = StyleProperty.TransitionDuration,
        ["transition-delay"] = StyleProperty.TransitionDelay,
        ["transition-timing-function"] = StyleProperty.TransitionTimingFunction,
    };

    // Longhands the CSS parser produces when it expands shorthands; the toolkit has no use for them.
    private static readonly HashSet<string> Ignored = new(StringComparer.Ordinal)
    {
        "border-top-style", "border-right-style", "border-bottom-style", "border-left-style",
        "background-attachment", "background-clip", "background-origin", "background-position", "background-repeat",
    };

    /// <summary>Adds the declarations that <paramref name="name"/>: <paramref name="value"/> stands for; returns an error text when it is not understood.</summary>
    public static string? Parse(string name, string value, Func<string, Sprite?> loadSprite, List<Declaration> into)
    {
        // Matching works on the trimmed text, while error messages quote the value as it was
        // passed in.
        string text = value.Trim();
        // Ignored names succeed without looking at the value, so expanded shorthands don't report
        // errors for parts that have no typed property.
        if (Ignored.Contains(name))
        {
            return null;
        }

        // This has to come before the typed parsers, because none of them accepts these words. All
        // three are treated alike: "inherit" also stores the initial value.
        if (text == "initial" || text == "inherit" || text == "unset")
        {
            return AddInitial(name, into);
        }

        // A failed TryLength becomes a null value, which Add turns into the error text; the
        // keyword branch below works the same way.
        if (LengthProperties.TryGetValue(name, out StyleProperty lengthProperty))
        {
            return Add(into, lengthProperty, TryLength(text, out StyleLength length) ? StyleValue.OfLength(length) : null, name, value);
        }

        if (KeywordProperties.TryGetValue(name, out (StyleProperty Property, Dictionary<string, int> Keywords) keyword))
        {
            return Add(into, keyword.Property, keyword.Keywords.TryGetValue(text, out int k) ? StyleValue.OfNumber(k) : null, name, value);
        }

        // The shorthand is in none of the tables because one value spreads over four properties,
        // so it must be caught before the unknown-property check.
        if (name == StyleSheet.TransitionShorthand)
        {
            return AddTransitionShorthand(text, into, value);
        }

        if (!OtherProperties.TryGetValue(name, out StyleProperty property))
        {
            return $"unknown property \"{name}\"";
        }

        // A null result means the text was not understood. That differs from a value holding a
        // null reference, which is what "none" gives for a background image. Negative flex factors
        // are rejected, whereas opacity is clamped, so "1.5" is stored as 1. A corner radius uses
        // only its first word, so "4px 8px" gives 4. The last arm serves
        // transition-timing-function, the one property in the table without an arm of its own.
        StyleValue? parsed = property switch
        {
            StyleProperty.FlexGrow or StyleProperty.FlexShrink => TryNumber(text, out float factor) && factor >= 0f ? StyleValue.OfNumber(factor) : null,
            StyleProperty.Opacity => TryNumber(text, out float opacity) ? StyleValue.OfNumber(Math.Clamp(opacity, 0f, 1f)) : null,
            StyleProperty.Color or StyleProperty.BackgroundColor or StyleProperty.BorderColor => TryColor(text, out Color color) ? StyleValue.OfColor(color) : null,
            StyleProperty.BorderRadius => TryLength(FirstWord(text), out StyleLength radius) && !radius.IsAuto ? StyleValue.OfNumber(radius.Pixels) : null,
            StyleProperty.BackgroundImage => TryImage(text, loadSprite, out Sprite? sprite) ? StyleValue.OfReference(sprite) : null,
            StyleProperty.BackgroundSlice => TrySlice(text, out BackgroundSlice? slice) ? StyleValue.OfReference(slice) : null,
            StyleProperty.Translate => TryTranslate(text, out StyleValue translate) ? translate : null,
            StyleProperty.TransitionProperty => TryList(text, TryTarget, out TransitionTarget[] targets) ? StyleValue.OfReference(targets) : null,
            StyleProperty.TransitionDuration or StyleProperty.TransitionDelay => TryList(text, TryTime, out float[] times) ? StyleValue.OfReference(times) : null,
            _ => TryList(text, TryEasing, out Easing[] easings) ? StyleValue.OfReference(easings) : null,
        };
        return Add(into, property, parsed, name, value);
    }

    /// <summary>
    /// Reads "auto" and "none" as the automatic length, which lets "max-width: none" mean no limit
    /// of its own. "50%" keeps 50 in the percent part rather than 0.5, and "12px" and plain "12"
    /// both give 12 pixels. Other units fail because the remaining letters are not a number. On
    /// failure the out value is still the automatic length, so callers must check the result.
    /// </summary>
    internal static bool TryLength(string text, out StyleLength length)
    {
        length = StyleLength.Auto;
        if (text == "auto" || text == "none")
        {
            return true;
        }

        // The percent sign is tested first because the pixel path strips only "px" and would fail
        // on the sign.
        if (text.EndsWith('%') && TryNumber(text[..^1], out float percent))
        {
            length = new StyleLength(0f, percent, false);
            return true;
        }

        string number = text.EndsWith("px", StringComparison.Ordinal) ? text[..^2] : text;
        if (TryNumber(number, out float pixels))
        {
            length = new StyleLength(pixels, 0f, false);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Accepts "transparent", a hex colour, "rgb(r, g, b)" and "rgba(r, g, b, a)". The function
    /// forms need commas and plain numbers, so percentages and space-separated channels are
    /// rejected.
    /// </summary>
    internal static bool TryColor(string text, out Color color)
    {
        color = default;
        if (text == "transparent")
        {
            color = Color.Clear;
            return true;
        }

        if (text.StartsWith('#'))
        {
            // FromHex gives null for text it cannot read; the null becomes a false result and a
            // default colour.
            Color? hex = Color.FromHex(text);
            color = hex ?? default;
            return hex.HasValue;
        }

        bool withAlpha = text.StartsWith("rgba(", StringComparison.Ordinal);
        // The && binds tighter than the ||, so this rejects text with neither prefix, and also
        // text with a prefix but no closing bracket. The slice below relies on both brackets being
        // there.
        if (!withAlpha && !text.StartsWith("rgb(", StringComparison.Ordinal) || !text.EndsWith(')'))
        {
            return false;
        }

        string[] parts = text[(text.IndexOf('(') + 1)..^1].Split(',', StringSplitOptions.TrimEntries);
        // The count must fit the prefix exactly: "rgb" with four parts fails, and so does "rgba"
        // with three. Checking it first keeps the indexing below within the array.
        if (parts.Length != (withAlpha ? 4 : 3) || !TryNumber(parts[0], out float r) || !TryNumber(parts[1], out float g) || !TryNumber(parts[2], out float b))
        {
            return false;
        }

        float a = 1f;
        if (withAlpha && !TryNumber(parts[3], out a))
        {
            return false;
        }

        // Channels are scaled from 0-255 to 0-1, but alpha is already a fraction and is taken as
        // written. For example, "rgba(255, 51, 0, 0.5)" becomes (1, 0.2, 0, 0.5).
        color = new Color(r / 255f, g / 255f, b / 255f, a);
        return true;
    }

    /// <summary>
    /// Stores the initial marker instead of a parsed value. It searches the same tables as Parse,
    /// so a reset of an unknown name is still reported as an error.
    /// </summary>
    private static string? AddInitial(string name, List<Declaration> into)
    {
        // Resetting the shorthand means resetting the same four properties that
        // AddTransitionShorthand sets.
        if (name == StyleSheet.TransitionShorthand)
        {
            into.Add(new Declaration(StyleProperty.TransitionProperty, StyleValue.Initial));
            into.Add(new Declaration(StyleProperty.TransitionDuration, StyleValue.Initial));
            into.Add(new Declaration(StyleProperty.TransitionDelay, StyleValue.Initial));
            into.Add(new Declaration(StyleProperty.TransitionTimingFunction, StyleValue.Initial));
            return null;
        }

        // The second lookup runs only if the first one fails, and it then overwrites the default
        // that the first left in the shared out variable.
        if (LengthProperties.TryGetValue(name, out StyleProperty property) || OtherProperties.TryGetValue(name, out property))
        {
            into.Add(new Declaration(property, StyleValue.Initial));
            return null;
        }

        if (KeywordProperties.TryGetValue(name, out (StyleProperty Property, Dictionary<string, int> Keywords) keyword))
        {
            into.Add(new Declaration(keyword.Property, StyleValue.Initial));
            return null;
        }

        return $"unknown property \"{name}\"";
    }

    /// <summary>
    /// Common end of the single-value routes: a null value becomes an error and leaves the list
    /// alone, anything else adds one declaration.
    /// </summary>
    private static string? Add(List<Declaration> into, StyleProperty property, StyleValue? value, string name, string text)
    {
        if (value is null)
        {
            return $"invalid value \"{text}\" for \"{name}\"";
        }

        into.Add(new Declaration(property, value.Value));
        return null;
    }

    /// <summary>
    /// Builds four parallel arrays in which index i describes the i-th comma-separated item.
    /// "opacity 200ms ease-in 50ms, left 1s" gives targets Opacity and Left, durations 0.2 and 1,
    /// delays 0.05 and 0, and easings EaseIn and Ease.
    /// </summary>
    private static string? AddTransitionShorthand(string text, List<Declaration> into, string original)
    {
        string[] items = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        TransitionTarget[] targets = new TransitionTarget[items.Length];
        float[] durations = new float[items.Length];
        float[] delays = new float[items.Length];
        Easing[] easings = new Easing[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            // Defaults for words the item leaves out; duration and delay start at 0 because new
            // arrays are zeroed.
            targets[i] = TransitionTarget.All;
            easings[i] = Easing.Ease;
            int times = 0;
            foreach (string word in items[i].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (TryTime(word, out float time))
                {
                    // Words may come in any order, except that the first time is the duration and
                    // the second is the delay.
                    if (times++ == 0)
                    {
                        durations[i] = time;
                    }
                    else
                    {
                        delays[i] = time;
                    }
                }
                else if (TryEasing(word, out Easing easing))
                {
                    easings[i] = easing;
                }
                else if (TryTarget(word, out TransitionTarget target))
                {
                    targets[i] = target;
                }
                else
                {
                    // Returning here, before any declaration is added, keeps a bad item from
                    // leaving half a transition in the list.
                    return $"invalid value \"{original}\" for \"transition\"";
                }
            }
        }

        into.Add(new Declaration(StyleProperty.TransitionProperty, StyleValue.OfReference(targets)));
        into.Add(new Declaration(StyleProperty.TransitionDuration, StyleValue.OfReference(durations)));
        into.Add(new Declaration(StyleProperty.TransitionDelay, StyleValue.OfReference(delays)));
        into.Add(new Declaration(StyleProperty.TransitionTimingFunction, StyleValue.OfReference(easings)));
        return null;
    }

    /// <summary>
    /// The invariant culture keeps "0.5" readable on systems that use a decimal comma. The finite
    /// check is needed because float parsing accepts "NaN" and "Infinity", which would otherwise
    /// spread into layout values.
    /// </summary>
    private static bool TryNumber(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    /// <summary>
    /// Converts to seconds, so "250ms" and "0.25s" both give 0.25. A unit is required, even for
    /// zero, and negative times are rejected.
    /// </summary>
    private static bool TryTime(string text, out float seconds)
    {
        seconds = 0f;
        // "ms" must be tried first, since such text also ends in "s" and would leave "250m", which
        // is not a number.
        if (text.EndsWith("ms", StringComparison.Ordinal) && TryNumber(text[..^2], out float ms))
        {
            seconds = ms / 1000f;
            return seconds >= 0f;
        }

        return text.EndsWith('s') && TryNumber(text[..^1], out seconds) && seconds >= 0f;
    }

    private static bool TryEasing(string text, out Easing easing)
    {
        // The out value is null for an unknown word despite the non-null type, so it may be used
        // only when the method returns true.
        easing = Easing.FromKeyword(text)!;
        return easing is not null;
    }

    /// <summary>
    /// Only the listed names can be transitioned. An unknown name also yields All, so the result
    /// tells it apart from a real "all".
    /// </summary>
    private static bool TryTarget(string text, out TransitionTarget target)
    {
        (bool known, target) = text switch
        {
            "all" => (true, TransitionTarget.All),
            "translate" => (true, TransitionTarget.Translate),
            "left" => (true, TransitionTarget.Left),
            "top" => (true, TransitionTarget.Top),
            "right" => (true, TransitionTarget.Right),
            "bottom" => (true, TransitionTarget.Bottom),
            "opacity" => (true, TransitionTarget.Opacity),
            "color" => (true, TransitionTarget.Color),
            "background-color" => (true, TransitionTarget.BackgroundColor),
            _ => (false, TransitionTarget.All),
        };
        return known;
    }

    /// <summary>
    /// A delegate type of its own is needed because the Func types cannot express an out parameter.
    /// </summary>
    private delegate bool ItemParser<T>(string text, out T item);

    /// <summary>
    /// Parses a comma-separated list with one parser per item. Empty entries are skipped, so
    /// "1s,,2s" gives two items, but a list with no items at all fails. One bad item fails the
    /// whole list and leaves the array partly filled, so it must then be ignored.
    /// </summary>
    private static bool TryList<T>(string text, ItemParser<T> parseItem, out T[] items)
    {
        string[] parts = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        items = new T[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!parseItem(parts[i], out items[i]))
            {
                return false;
            }
        }

        return parts.Length > 0;
    }

    /// <summary>
    /// Reduces the url to the name passed to loadSprite: url("sprites/ui/panel.png") asks for
    /// "ui/panel". "none" succeeds with a null sprite and never calls the loader.
    /// </summary>
    private static bool TryImage(string text, Func<string, Sprite?> loadSprite, out Sprite? sprite)
    {
        sprite = null;
        if (text == "none")
        {
            return true;
        }

        if (!text.StartsWith("url(", StringComparison.Ordinal) || !text.EndsWith(')'))
        {
            return false;
        }

        // The inner spaces go first, so that the quotes are at the ends when they are trimmed.
        string name = text[4..^1].Trim().Trim('"', '\'');
        if (name.StartsWith("sprites/", StringComparison.Ordinal))
        {
            name = name["sprites/".Length..];
        }

        if (name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            name = name[..^4];
        }

        // A missing sprite is logged by the asset store and then simply draws no image.
        sprite = loadSprite(name);
        return true;
    }

    /// <summary>
    /// Takes one to four pixel lengths and fills in the missing ones as CSS does for box sides: "4
    /// 8" becomes 4, 8, 4, 8 and "4 8 2" becomes 4, 8, 2, 8.
    /// </summary>
    private static bool TrySlice(string text, out BackgroundSlice? slice)
    {
        slice = null;
        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float[] v = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // A slice edge must be a pixel count, so automatic lengths and nonzero percentages are
            // refused.
            if (!TryLength(parts[i], out StyleLength l) || l.IsAuto || l.Percent != 0f)
            {
                return false;
            }

            v[i] = l.Pixels;
        }

        // No parts, or more than four, give null and therefore a false result.
        slice = parts.Length switch
        {
            1 => new BackgroundSlice(v[0], v[0], v[0], v[0]),
            2 => new BackgroundSlice(v[0], v[1], v[0], v[1]),
            3 => new BackgroundSlice(v[0], v[1], v[2], v[1]),
            4 => new BackgroundSlice(v[0], v[1], v[2], v[3]),
            _ => null,
        };
        return slice is not null;
    }

    /// <summary>
    /// Reads one or two lengths, in pixels or percent; a missing second one is zero, so "10px"
    /// moves along x only. "none" becomes a pair of zeros, not an automatic length.
    /// </summary>
    private static bool TryTranslate(string text, out StyleValue value)
    {
        value = default;
        if (text == "none")
        {
            value = StyleValue.OfPair(StyleLength.Zero, StyleLength.Zero);
            return true;
        }

        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        StyleLength y = StyleLength.Zero;
        // The count is checked first so that parts[0] exists, and y is parsed only when there is a
        // second part.
        if (parts.Length is < 1 or > 2 || !TryLength(parts[0], out StyleLength x) || x.IsAuto || (parts.Length == 2 && (!TryLength(parts[1], out y) || y.IsAuto)))
        {
            return false;
        }

        value = StyleValue.OfPair(x, y);
        return true;
    }

    private static string FirstWord(string text)
    {
        int space = text.IndexOf(' ');
        return space < 0 ? text : text[..space];
    }

    /// <summary>
    /// ToDictionary throws on a repeated word, so a duplicate in a table would make the static
    /// initialisation of this class fail on first use.
    /// </summary>
    private static Dictionary<string, int> Keywords(params (string Word, int Value)[] pairs) =>
        pairs.ToDictionary(p => p.Word, p => p.Value, StringComparer.Ordinal);

    /// <summary>
    /// Shared by align-items and align-self so that both accept the same words.
    /// </summary>
    private static Dictionary<string, int> AlignKeywords() => Keywords(
        ("auto", (int)Align.Auto), ("flex-start", (int)Align.FlexStart), ("flex-end", (int)Align.FlexEnd),
        ("center", (int)Align.Center), ("stretch", (int)Align.Stretch));
}
