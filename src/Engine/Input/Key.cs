namespace Engine.Input;

/// <summary>The keys the game and the program look at.</summary>
public enum Key
{
    /// <summary>The space bar.</summary>
    Space,

    /// <summary>The escape key.</summary>
    Escape,
}
