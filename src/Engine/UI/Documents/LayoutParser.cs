/*
 * Turns layout XML into a LayoutAsset, working recursively through elements and included
 * documents. Parse makes one parser per top-level document, and ParseDocument then runs once for
 * it and once for each include that is read. All these runs share one list of style sheets and one
 * table of templates, while their element nodes are returned and spliced into the including
 * document. The stack of documents being read serves both to refuse circular includes and to name
 * the right path in errors. Any fault ends the whole parse with a LayoutFormatException, which
 * LayoutAsset.LoadFrom logs.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Engine.Graphics;

namespace Engine.UI.Documents;

/// <summary>
/// Reads the layout-document format: a &lt;Layout&gt; root holding &lt;Style src="NAME.css"/&gt; references,
/// &lt;Template name="..."&gt; fragments and the elements (&lt;Element&gt;, &lt;Label&gt;, &lt;Button&gt;,
/// &lt;ScrollView&gt;, &lt;Slider&gt;) with the attributes name, class, style, enabled, text, low, high and value.
/// &lt;Include src="NAME"/&gt;, at the top or inside an element, puts another document's elements in its place and
/// adds that document's style sheets and templates, so that one screen can be written as several files.
/// </summary>
internal sealed class LayoutParser
{
    /// <summary>
    /// Tag names match by exact case, so &lt;label&gt; is an unknown element.
    /// </summary>
    private static readonly Dictionary<string, LayoutNodeKind> Kinds = new(StringComparer.Ordinal)
    {
        ["Element"] = LayoutNodeKind.Element,
        ["Label"] = LayoutNodeKind.Label,
        ["Button"] = LayoutNodeKind.Button,
        ["ScrollView"] = LayoutNodeKind.ScrollView,
        ["Slider"] = LayoutNodeKind.Slider,
        ["FillImage"] = LayoutNodeKind.FillImage,
    };

    /// <summary>
    /// A null result leaves the sheet out without stopping the parse.
    /// </summary>
    private readonly Func<string, StyleSheet?> loadSheet;
    private readonly Func<string, Sprite?> loadSprite;
    private readonly Func<string, string?> readDocument;
    private readonly List<StyleSheet> sheets = new();
    /// <summary>
    /// Names are unique across the top document and its includes together. A document that defines
    /// templates therefore faults if it is included twice, even in separate places.
    /// </summary>
    private readonly Dictionary<string, LayoutTemplate> templates = new(StringComparer.Ordinal);

    // The documents being read, outermost first: including one of them again would never end.
    private readonly List<string> reading = new();

    private LayoutParser(Func<string, StyleSheet?> loadSheet, Func<string, Sprite?> loadSprite, Func<string, string?> readDocument)
    {
        this.loadSheet = loadSheet;
        this.loadSprite = loadSprite;
        this.readDocument = readDocument;
    }

    /// <param name="readDocument">An included document's text by name; null, after its error line, when it is missing.</param>
    public static LayoutAsset Parse(string name, string xml, Func<string, StyleSheet?> loadSheet, Func<string, Sprite?> loadSprite, Func<string, string?> readDocument)
    {
        // The parser's collections only suit a single parse: they fill up as it goes, and a fault
        // leaves the reading stack unpopped, so each call starts with a new one.
        LayoutParser parser = new(loadSheet, loadSprite, readDocument);
        LayoutNode[] body = parser.ParseDocument(name, xml);
        return new LayoutAsset(name, parser.sheets, new LayoutTemplate(name, body), parser.templates);
    }

    /// <summary>Where a document lies in the content folder.</summary>
    public static string PathOf(string name) => $"ui/{name}.xml";

    /// <summary>
    /// The extension is optional and its case is ignored: "hud.css", "hud.CSS" and "hud" all give
    /// "hud".
    /// </summary>
    private static string WithoutExtension(string src, string extension) =>
        src.EndsWith(extension, StringComparison.OrdinalIgnoreCase) ? src[..^extension.Length] : src;

    /// <summary>
    /// Line numbers exist because the document is loaded with SetLineInfo; a node without them
    /// reports 0.
    /// </summary>
    private static int LineOf(XObject node) => node is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    /// <summary>
    /// The result is only the elements, in document order with includes expanded. Sheets and
    /// templates go into the shared fields instead.
    /// </summary>
    private LayoutNode[] ParseDocument(string name, string xml)
    {
        XDocument document;
        try
        {
            // Content files need no document type definitions; refusing them keeps entity expansion out.
            XmlReaderSettings settings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using XmlReader reader = XmlReader.Create(new StringReader(xml), settings);
            document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            // The path comes from the name argument, not from Fault, because this document is not
            // on the reading stack yet; Fault would name the including document, or find the stack
            // empty.
            throw new LayoutFormatException(PathOf(name), e.LineNumber, e.Message);
        }

        // This must come before the first call to Fault, which takes its path from the top of the
        // stack.
        reading.Add(name);
        // Root cannot be null here, since XML without a root element has already failed with an
        // XmlException.
        XElement root = document.Root!;
        if (root.Name.LocalName != "Layout")
        {
            throw Fault(root, $"the root must be <Layout>, not <{root.Name.LocalName}>");
        }

        List<LayoutNode> body = new();
        foreach (XElement child in root.Elements())
        {
            switch (child.Name.LocalName)
            {
                case "Style":
                    CheckAttributes(child, "src");
                    StyleSheet? sheet = loadSheet(WithoutExtension(Required(child, "src"), ".css"));
                    // A sheet named again, here or in an included document, keeps its first
                    // position in the list.
                    if (sheet is not null && !sheets.Contains(sheet))
                    {
                        sheets.Add(sheet);
                    }

                    break;
                case "Template":
                    CheckAttributes(child, "name");
                    string templateName = Required(child, "name");
                    // The template's children are parsed before its name is registered. An include
                    // inside it therefore adds its own templates first, and a clash between the
                    // two is reported at this outer element.
                    if (!templates.TryAdd(templateName, new LayoutTemplate(templateName, ParseChildren(child))))
                    {
                        throw Fault(child, $"a second template named \"{templateName}\"");
                    }

                    break;
                // Style and Template have meaning only directly under the root. Deeper down they
                // reach ParseNode and fail as unknown elements.
                default:
                    AddNodes(child, body);
                    break;
            }
        }

        // Popping restores the including document as the path for later faults, and lets a sibling
        // include read this document again.
        reading.RemoveAt(reading.Count - 1);
        return body.ToArray();
    }

    private LayoutNode[] ParseChildren(XElement parent)
    {
        List<LayoutNode> nodes = new();
        foreach (XElement child in parent.Elements())
        {
            AddNodes(child, nodes);
        }

        return nodes.ToArray();
    }

    /// <summary>One element, or the elements of an included document.</summary>
    private void AddNodes(XElement element, List<LayoutNode> into)
    {
        if (element.Name.LocalName != "Include")
        {
            into.Add(ParseNode(element));
            return;
        }

        CheckAttributes(element, "src");
        string name = WithoutExtension(Required(element, "src"), ".xml");
        // Only documents still open count. If "a" includes "b" and "b" includes "a", the stack
        // holds a, b when the second "a" is met, and the fault names the line in "b".
        if (reading.Contains(name, StringComparer.Ordinal))
        {
            throw Fault(element, $"\"{name}\" would include itself");
        }

        // A missing document has had its error line; the rest of the screen still loads without it.
        if (readDocument(name) is { } text)
        {
            // The included elements join the list at this position with no wrapper element around
            // them.
            into.AddRange(ParseDocument(name, text));
        }
    }

    private LayoutNode ParseNode(XElement element)
    {
        if (!Kinds.TryGetValue(element.Name.LocalName, out LayoutNodeKind kind))
        {
            throw Fault(element, $"unknown element <{element.Name.LocalName}>");
        }

        bool hasText = kind is LayoutNodeKind.Label or LayoutNodeKind.Button;
        bool isSlider = kind == LayoutNodeKind.Slider;
        // Attributes are checked by kind, so "text" on a slider or "low" on a label is a fault
        // rather than being ignored.
        string[] allowed = hasText ? ["name", "class", "style", "enabled", "text"]
            : isSlider ? ["name", "class", "style", "enabled", "low", "high", "value"]
            : ["name", "class", "style", "enabled"];
        CheckAttributes(element, allowed);
        // Whitespace from indentation passes; any other character data, CDATA included, is
        // refused.
        if (!element.Nodes().OfType<XText>().All(t => string.IsNullOrWhiteSpace(t.Value)))
        {
            throw Fault(element, "text belongs in the text attribute");
        }

        string? style = (string?)element.Attribute("style");
        int line = LineOf(element);
        // The initialisers run in order with Children last, so a bad attribute on this element is
        // reported before any fault inside it.
        return new LayoutNode
        {
            Kind = kind,
            Name = (string?)element.Attribute("name"),
            Classes = ((string?)element.Attribute("class") ?? string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries),
            InlineStyle = style is null ? [] : StyleSheet.ParseInline(style, $"Layout document \"{PathOf(reading[^1])}\" line {line}", loadSprite),
            Enabled = Flag(element, "enabled", true),
            Text = (string?)element.Attribute("text") ?? string.Empty,
            Low = Number(element, "low", 0f),
            High = Number(element, "high", 1f),
            Value = Number(element, "value", 0f),
            Children = ParseChildren(element),
        };
    }

    /// <summary>
    /// A default namespace declaration counts as an attribute too, so xmlns="..." on a checked
    /// element is a fault.
    /// </summary>
    private void CheckAttributes(XElement element, params string[] allowed)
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
    /// An empty value is treated like a missing attribute.
    /// </summary>
    private string Required(XElement element, string attribute) =>
        (string?)element.Attribute(attribute) is { Length: > 0 } value ? value : throw Fault(element, $"<{element.Name.LocalName}> needs a {attribute} attribute");

    /// <summary>
    /// Only the exact lower-case words are accepted; "True" or "1" is a fault.
    /// </summary>
    private bool Flag(XElement element, string attribute, bool fallback) => (string?)element.Attribute(attribute) switch
    {
        null => fallback,
        "true" => true,
        "false" => false,
        string other => throw Fault(element, $"{attribute}=\"{other}\" is neither true nor false"),
    };

    private float Number(XElement element, string attribute, float fallback)
    {
        string? text = (string?)element.Attribute(attribute);
        if (text is null)
        {
            return fallback;
        }

        // The invariant culture makes "1.5" read alike on every machine, while "1,5" is a fault.
        // The finite check also refuses "NaN" and "Infinity", which TryParse accepts.
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw Fault(element, $"{attribute}=\"{text}\" is not a number");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions.
    /// The path is that of the innermost document being read, which is the one holding the element.
    /// </summary>
    private LayoutFormatException Fault(XElement element, string message) => new(PathOf(reading[^1]), LineOf(element), message);
}
