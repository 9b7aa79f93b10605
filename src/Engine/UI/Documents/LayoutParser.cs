/*
 * Turns the XML text of a layout document into a LayoutAsset. Parse reads the XML, checks the root
 * and sorts its children into style sheets, templates and body nodes. ParseNode and ParseChildren
 * call each other down the tree, and the helpers below them read and check single attributes.
 * Sheets and sprites are fetched through the two callbacks. Parsing stops at the first breach of
 * the format with a LayoutFormatException, which LayoutAsset.LoadFrom logs before returning null.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Engine.Graphics;
using Engine.UI.Styles;

namespace Engine.UI.Documents;

/// <summary>
/// Reads the layout-document format: a &lt;Layout&gt; root holding &lt;Style src="NAME.css"/&gt; references,
/// &lt;Template name="..."&gt; fragments and the elements (&lt;Element&gt;, &lt;Label&gt;, &lt;Button&gt;,
/// &lt;ScrollView&gt;, &lt;Slider&gt;) with the attributes name, class, style, enabled, text, low, high and value.
/// </summary>
internal static class LayoutParser
{
    /// <summary>
    /// Tags are matched by exact case, so "label" is unknown. Style and Template are absent because
    /// Parse handles them directly under the root; nested deeper they are faults.
    /// </summary>
    private static readonly Dictionary<string, LayoutNodeKind> Kinds = new(StringComparer.Ordinal)
    {
        ["Element"] = LayoutNodeKind.Element,
        ["Label"] = LayoutNodeKind.Label,
        ["Button"] = LayoutNodeKind.Button,
        ["ScrollView"] = LayoutNodeKind.ScrollView,
        ["Slider"] = LayoutNodeKind.Slider,
    };

    public static LayoutAsset Parse(string name, string xml, string origin, Func<string, StyleSheet?> loadSheet, Func<string, Sprite?> loadSprite)
    {
        XDocument document;
        try
        {
            // Content files need no document type definitions; refusing them keeps entity expansion out.
            XmlReaderSettings settings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using XmlReader reader = XmlReader.Create(new StringReader(xml), settings);
            // SetLineInfo keeps each element's line number; without it LineOf would give 0 and
            // faults could not be located.
            document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            // Rewrapped so that broken XML and broken layout rules reach the caller as one
            // exception type.
            throw new LayoutFormatException(e.LineNumber, e.Message);
        }

        // Never null here: XML without a root element has already failed in Load.
        XElement root = document.Root!;
        if (root.Name.LocalName != "Layout")
        {
            throw Fault(root, $"the root must be <Layout>, not <{root.Name.LocalName}>");
        }

        List<StyleSheet> sheets = new();
        Dictionary<string, LayoutTemplate> templates = new(StringComparer.Ordinal);
        List<LayoutNode> body = new();
        foreach (XElement child in root.Elements())
        {
            switch (child.Name.LocalName)
            {
                case "Style":
                    CheckAttributes(child, "src");
                    string src = Required(child, "src");
                    // The store is asked for the name without its extension: "hud.css", "hud.CSS"
                    // and "hud" all load "hud".
                    StyleSheet? sheet = loadSheet(src.EndsWith(".css", StringComparison.OrdinalIgnoreCase) ? src[..^4] : src);
                    // A sheet that comes back null is skipped and the rest of the document still
                    // loads.
                    if (sheet is not null)
                    {
                        sheets.Add(sheet);
                    }

                    break;
                case "Template":
                    CheckAttributes(child, "name");
                    string templateName = Required(child, "name");
                    // The content is parsed before the name is added, so a fault inside a second
                    // template is reported ahead of the duplicate name.
                    if (!templates.TryAdd(templateName, new LayoutTemplate(templateName, ParseChildren(child, origin, loadSprite))))
                    {
                        throw Fault(child, $"a second template named \"{templateName}\"");
                    }

                    break;
                default:
                    // Other tags are body elements, and ParseNode faults on unknown ones. They may
                    // stand before, between or after styles and templates.
                    body.Add(ParseNode(child, origin, loadSprite));
                    break;
            }
        }

        return new LayoutAsset(name, sheets, new LayoutTemplate(name, body.ToArray()), templates);
    }

    private static LayoutNode[] ParseChildren(XElement parent, string origin, Func<string, Sprite?> loadSprite) =>
        parent.Elements().Select(e => ParseNode(e, origin, loadSprite)).ToArray();

    private static LayoutNode ParseNode(XElement element, string origin, Func<string, Sprite?> loadSprite)
    {
        if (!Kinds.TryGetValue(element.Name.LocalName, out LayoutNodeKind kind))
        {
            throw Fault(element, $"unknown element <{element.Name.LocalName}>");
        }

        bool hasText = kind is LayoutNodeKind.Label or LayoutNodeKind.Button;
        bool isSlider = kind == LayoutNodeKind.Slider;
        string[] allowed = hasText ? ["name", "class", "style", "enabled", "text"]
            : isSlider ? ["name", "class", "style", "enabled", "low", "high", "value"]
            : ["name", "class", "style", "enabled"];
        CheckAttributes(element, allowed);
        // Comments and indentation pass, but <Label>Hi</Label> faults; CDATA counts as text too.
        if (!element.Nodes().OfType<XText>().All(t => string.IsNullOrWhiteSpace(t.Value)))
        {
            throw Fault(element, "text belongs in the text attribute");
        }

        string? style = (string?)element.Attribute("style");
        int line = LineOf(element);
        // The values are read in the order written, children last, so a bad number on this element
        // is reported before a fault inside it.
        return new LayoutNode
        {
            Kind = kind,
            Name = (string?)element.Attribute("name"),
            Classes = ((string?)element.Attribute("class") ?? string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries),
            InlineStyle = style is null ? [] : StyleSheet.ParseInline(style, $"Layout document \"{origin}\" line {line}", loadSprite),
            Enabled = Flag(element, "enabled", true),
            Text = (string?)element.Attribute("text") ?? string.Empty,
            Low = Number(element, "low", 0f),
            High = Number(element, "high", 1f),
            Value = Number(element, "value", 0f),
            Children = ParseChildren(element, origin, loadSprite),
        };
    }

    /// <summary>
    /// A misspelt attribute stops the load instead of being silently ignored.
    /// </summary>
    private static void CheckAttributes(XElement element, params string[] allowed)
    {
        foreach (XAttribute attribute in element.Attributes())
        {
            if (!allowed.Contains(attribute.Name.LocalName))
            {
                throw Fault(element, $"<{element.Name.LocalName}> has no attribute \"{attribute.Name.LocalName}\"");
            }
        }
    }

    /// <summary>
    /// An empty value faults just as a missing attribute does.
    /// </summary>
    private static string Required(XElement element, string attribute) =>
        (string?)element.Attribute(attribute) is { Length: > 0 } value ? value : throw Fault(element, $"<{element.Name.LocalName}> needs a {attribute} attribute");

    /// <summary>
    /// Only lower-case true and false are accepted; "True" or an empty value faults, and only a
    /// missing attribute gives the fallback.
    /// </summary>
    private static bool Flag(XElement element, string attribute, bool fallback) => (string?)element.Attribute(attribute) switch
    {
        null => fallback,
        "true" => true,
        "false" => false,
        string other => throw Fault(element, $"{attribute}=\"{other}\" is neither true nor false"),
    };

    private static float Number(XElement element, string attribute, float fallback)
    {
        string? text = (string?)element.Attribute(attribute);
        if (text is null)
        {
            return fallback;
        }

        // The invariant culture reads "0.5" alike on every machine. "1e2" gives 100, while "1,5",
        // an empty value, NaN and infinities fault.
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw Fault(element, $"{attribute}=\"{text}\" is not a number");
    }

    /// <summary>
    /// 0 stands for an unknown line.
    /// </summary>
    private static int LineOf(XObject node) => node is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    private static LayoutFormatException Fault(XElement element, string message) => new(LineOf(element), message);
}
