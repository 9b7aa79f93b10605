using Engine.Assets;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI.Documents;

namespace Engine.UI;

/// <summary>
/// A layout document as loaded from content/ui/NAME.xml: its element tree, its named templates and its style sheets.
/// A malformed file gives one error line naming the file and line, and no document.
/// </summary>
public sealed class LayoutAsset : ILoadableAsset<LayoutAsset>
{
    private readonly LayoutTemplate body;
    private readonly Dictionary<string, LayoutTemplate> templates;

    internal LayoutAsset(string name, IReadOnlyList<StyleSheet> styleSheets, LayoutTemplate body, Dictionary<string, LayoutTemplate> templates)
    {
        Name = name;
        StyleSheets = styleSheets;
        this.body = body;
        this.templates = templates;
    }

    /// <summary>The document's name in content/ui.</summary>
    public string Name { get; }

    /// <summary>The style sheets the document names, in order.</summary>
    public IReadOnlyList<StyleSheet> StyleSheets { get; }

    /// <summary>Loads "ui/NAME.xml" with the style sheets it names and the documents it includes (through the same store).</summary>
    public static LayoutAsset? LoadFrom(AssetStore store, string name)
    {
        string? text = store.ReadText(LayoutParser.PathOf(name));
        if (text is null)
        {
            return null;
        }

        try
        {
            return LayoutParser.Parse(
                name,
                text,
                sheet => store.Load<StyleSheet>(sheet),
                sprite => store.Load<Sprite>(sprite),
                included => store.ReadText(LayoutParser.PathOf(included)));
        }
        catch (LayoutFormatException e)
        {
            Log.Error($"Malformed layout document \"{e.Path}\" at line {e.Line}: {e.Message}");
            return null;
        }
    }

    /// <summary>The template of that name, or null.</summary>
    public LayoutTemplate? GetTemplate(string templateName) => templates.GetValueOrDefault(templateName);

    /// <summary>A fresh root element (unnamed) holding the document's elements, with its style sheets.</summary>
    public Element Instantiate()
    {
        Element root = body.Instantiate();
        foreach (StyleSheet sheet in StyleSheets)
        {
            root.AddStyleSheet(sheet);
        }

        return root;
    }
}
