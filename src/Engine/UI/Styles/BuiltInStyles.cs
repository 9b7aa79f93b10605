/*
 * Holds the default rules for scroll views, buttons and sliders as CSS text, parsed into one
 * shared style sheet when the type is initialised.
 */
namespace Engine.UI.Styles;

/// <summary>The toolkit's own look for its kinds; every document rule beats these, whatever its specificity.</summary>
internal static class BuiltInStyles
{
    /// <summary>
    /// The slider's numbers belong together: a 40px handle at top 4px leaves 4px below it in the
    /// 48px height, so it sits centred.
    /// </summary>
    private const string Css = """
        ScrollView { overflow: hidden; }
        ScrollView > #content-container { flex-shrink: 0; }
        Button { background-color: #e0e0e0; padding: 8px 16px; text-align: center; vertical-align: middle; border-radius: 8px; }
        Button:disabled { opacity: 0.5; }
        Slider { flex-direction: row; align-items: center; height: 48px; }
        Slider > #slider-track { flex-grow: 1; height: 12px; border-radius: 6px; background-color: #9e9e9e; }
        Slider > #drag-handle { position: absolute; top: 4px; width: 40px; height: 40px; border-radius: 20px; background-color: #ffffff; border: 2px solid #616161; }
        """;

    public static StyleSheet Sheet { get; } = StyleSheet.Parse("built-in", Css, "built-in", _ => null);
}
