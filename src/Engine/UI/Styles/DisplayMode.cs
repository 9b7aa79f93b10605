namespace Engine.UI;

/// <summary>Whether an element takes part in layout, drawing and picking.</summary>
public enum DisplayMode
{
    /// <summary>Laid out as a flex container (the default).</summary>
    Flex,

    /// <summary>Hidden with its subtree: not laid out (width 0), not drawn, not picked.</summary>
    None,
}
