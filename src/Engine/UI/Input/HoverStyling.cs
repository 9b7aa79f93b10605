namespace Engine.UI.Input;

/// <summary>What a change of the hovered element must restyle, from the ":hover" rules in use.</summary>
internal enum HoverStyling
{
    /// <summary>No rule uses ":hover".</summary>
    None,

    /// <summary>Only the elements whose hover state changed.</summary>
    Self,

    /// <summary>Their subtrees too (a rule tests the hover of an ancestor).</summary>
    Subtree,
}
