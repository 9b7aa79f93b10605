/*
 * Holds the parsed form of one layout element as plain data and turns it into live UI elements on
 * demand. LayoutParser fills the nodes, and LayoutTemplate calls Create on its top-level nodes for
 * each instantiation. Create then recurses through Children, so one parsed tree can serve many
 * separate element trees.
 */
using Engine.UI.Styles;

namespace Engine.UI.Documents;

/// <summary>One element of a parsed layout document; immutable, so every instantiation makes fresh elements.</summary>
internal sealed class LayoutNode
{
    public required LayoutNodeKind Kind { get; init; }

    public string? Name { get; init; }

    public string[] Classes { get; init; } = [];

    public Declaration[] InlineStyle { get; init; } = [];

    public bool Enabled { get; init; } = true;

    public string Text { get; init; } = string.Empty;

    public float Low { get; init; }

    public float High { get; init; } = 1f;

    public float Value { get; init; }

    public LayoutNode[] Children { get; init; } = [];

    public Element Create()
    {
        // Text reaches only labels and buttons, and Low, High and Value only sliders. The slider's
        // range is assigned before its value, in initialiser order.
        Element element = Kind switch
        {
            LayoutNodeKind.Label => new Label(Text),
            LayoutNodeKind.Button => new Button(Text),
            LayoutNodeKind.ScrollView => new ScrollView(),
            LayoutNodeKind.Slider => new Slider { Minimum = Low, Maximum = High, Value = Value },
            LayoutNodeKind.FillImage => new FillImage(),
            _ => new Element(),
        };
        element.Name = Name;
        element.Enabled = Enabled;
        foreach (string c in Classes)
        {
            element.AddClass(c);
        }

        element.Style.Load(InlineStyle);
        foreach (LayoutNode child in Children)
        {
            element.Add(child.Create());
        }

        return element;
    }
}
