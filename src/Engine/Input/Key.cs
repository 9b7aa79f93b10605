namespace Engine.Input;

/// <summary>The keys the game and the program look at.</summary>
public enum Key
{
    Space,
    Escape,
    Enter,
}
