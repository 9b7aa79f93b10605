namespace Engine.UI.Styles;

/// <summary>
/// One complex selector: compounds joined by descendant (space) or child (&gt;) combinators, matched from the
/// right-most compound outwards.
/// </summary>
internal sealed class Selector
{
    private readonly CompoundSelector[] compounds;
    private readonly bool[] childOf;

    /// <param name="compounds">Left to right.</param>
    /// <param name="childOf">For each compound after the first: true when joined to the one before it by "&gt;".</param>
    public Selector(CompoundSelector[] compounds, bool[] childOf)
    {
        this.compounds = compounds;
        this.childOf = childOf;
        for (int i = 0; i < compounds.Length; i++)
        {
            Specificity += compounds[i].Specificity;
            UsesHover |= compounds[i].Hover;
            HoverOnAncestor |= compounds[i].Hover && i < compounds.Length - 1;
        }
    }

    public int Specificity { get; }

    public bool UsesHover { get; }

    /// <summary>Whether the hover state of an ancestor decides the match (".card:hover .title").</summary>
    public bool HoverOnAncestor { get; }

    public bool Matches(Element element) => MatchesFrom(compounds.Length - 1, element);

    private bool MatchesFrom(int index, Element element)
    {
        if (!compounds[index].Matches(element))
        {
            return false;
        }

        if (index == 0)
        {
            return true;
        }

        if (childOf[index])
        {
            return element.Parent is not null && MatchesFrom(index - 1, element.Parent);
        }

        for (Element? ancestor = element.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (MatchesFrom(index - 1, ancestor))
            {
                return true;
            }
        }

        return false;
    }
}
