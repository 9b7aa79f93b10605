using Engine.UI.Documents;

namespace Engine.UI;

/// <summary>A named fragment of a layout document that can be cloned into fresh elements as often as needed.</summary>
public sealed class LayoutTemplate
{
    private readonly LayoutNode[] nodes;

    internal LayoutTemplate(string name, LayoutNode[] nodes)
    {
        Name = name;
        this.nodes = nodes;
    }

    /// <summary>The template's name in its document.</summary>
    public string Name { get; }

    /// <summary>
    /// A new unnamed element holding fresh copies of the template's elements. Look its elements up with
    /// <see cref="Element.Query{T}"/>; they take the style of the document they are added to.
    /// </summary>
    public Element Instantiate()
    {
        Element clone = new();
        foreach (LayoutNode node in nodes)
        {
            clone.Add(node.Create());
        }

        return clone;
    }
}
