namespace Engine.UI.Styles;

/// <summary>One selector with its declarations, in the order the sheet gave them.</summary>
internal sealed class StyleRule
{
    public StyleRule(Selector selector, Declaration[] declarations, int order)
    {
        Selector = selector;
        Declarations = declarations;
        Order = order;
    }

    public Selector Selector { get; }

    public Declaration[] Declarations { get; }

    /// <summary>Position in the sheet; a later rule of the same specificity wins.</summary>
    public int Order { get; }
}
