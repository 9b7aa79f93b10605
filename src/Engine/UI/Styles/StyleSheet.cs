using System.Text.RegularExpressions;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI.Styles;

namespace Engine.UI;

/// <summary>
/// A parsed CSS style sheet (content/ui/NAME.css). Selectors: kind, #name, .class, :hover, :disabled, descendant and
/// child. Declarations the toolkit does not understand are reported as warnings naming the sheet and skipped.
/// </summary>
public sealed partial class StyleSheet : ILoadableAsset<StyleSheet>
{
    /// <summary>The name the transition shorthand is handed to the CSS parser under (see <see cref="ShieldTransitions"/>).</summary>
    internal const string TransitionShorthand = "transition-shorthand";

    private readonly List<StyleRule> rules;

    private StyleSheet(string name, List<StyleRule> rules)
    {
        Name = name;
        this.rules = rules;
        UsesHover = rules.Exists(r => r.Selector.UsesHover);
        HoverOnAncestor = rules.Exists(r => r.Selector.HoverOnAncestor);
    }

    /// <summary>The sheet's name in content/ui.</summary>
    public string Name { get; }

    internal IReadOnlyList<StyleRule> Rules => rules;

    internal bool UsesHover { get; }

    internal bool HoverOnAncestor { get; }

    /// <summary>Loads "ui/NAME.css"; images named by url(...) are loaded as sprites through the same store.</summary>
    public static StyleSheet? LoadFrom(AssetStore store, string name)
    {
        string path = $"ui/{name}.css";
        string? text = store.ReadText(path);
        return text is null ? null : Parse(name, text, path, sprite => store.Load<Sprite>(sprite));
    }

    /// <summary>Parses CSS text; <paramref name="origin"/> names it in warnings.</summary>
    public static StyleSheet Parse(string name, string css, string origin, Func<string, Sprite?> loadSprite)
    {
        List<StyleRule> rules = new();
        foreach (ExCSS.IStyleRule rule in NewParser().Parse(ShieldTransitions(css)).StyleRules)
        {
            List<Selector>? selectors = SelectorParser.ParseList(rule.SelectorText);
            if (selectors is null)
            {
                Log.Warning($"Style sheet \"{origin}\": unsupported selector \"{rule.SelectorText}\" skipped");
                continue;
            }

            Declaration[] declarations = ParseDeclarations(rule.Style, $"Style sheet \"{origin}\" rule \"{rule.SelectorText}\"", loadSprite);
            foreach (Selector selector in selectors)
            {
                rules.Add(new StyleRule(selector, declarations, rules.Count));
            }
        }

        return new StyleSheet(name, rules);
    }

    /// <summary>Parses the declarations of an inline style attribute ("display: none; width: 50%"); <paramref name="where"/> opens its warnings.</summary>
    internal static Declaration[] ParseInline(string text, string where, Func<string, Sprite?> loadSprite)
    {
        foreach (ExCSS.IStyleRule rule in NewParser().Parse("inline{" + ShieldTransitions(text) + "}").StyleRules)
        {
            return ParseDeclarations(rule.Style, where, loadSprite);
        }

        return [];
    }

    // The CSS parser expands a "transition" list into longhands and loses the alignment of its delays, so the
    // shorthand reaches it under another name, is kept verbatim as an unknown declaration, and is expanded here.
    private static string ShieldTransitions(string css) => TransitionDeclaration().Replace(css, TransitionShorthand);

    [GeneratedRegex(@"(?<![-\w.#])transition(?=\s*:)")]
    private static partial Regex TransitionDeclaration();

    private static ExCSS.StylesheetParser NewParser() =>
        new(includeUnknownRules: false, includeUnknownDeclarations: true, tolerateInvalidSelectors: true, tolerateInvalidValues: true);

    private static Declaration[] ParseDeclarations(ExCSS.StyleDeclaration style, string where, Func<string, Sprite?> loadSprite)
    {
        List<Declaration> declarations = new();
        foreach (ExCSS.IProperty property in style)
        {
            string? error = DeclarationParser.Parse(property.Name, property.Value, loadSprite, declarations);
            if (error is not null)
            {
                Log.Warning($"{where}: {error}");
            }
        }

        return declarations.ToArray();
    }
}
