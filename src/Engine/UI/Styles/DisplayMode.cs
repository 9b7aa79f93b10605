namespace Engine.UI;

/// <summary>Whether an element takes part in layout, drawing and picking.</summary>
public enum DisplayMode
{
    Flex,

    /// <summary>Hidden with its subtree: not laid out (width 0), not drawn, not picked.</summary>
    None,
}
