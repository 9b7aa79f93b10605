namespace Engine.UI.Styles;

/// <summary>What a transition animates; "all" covers every other member.</summary>
internal enum TransitionTarget
{
    Translate,
    Left,
    Top,
    Right,
    Bottom,
    Opacity,
    Color,
    BackgroundColor,
    All,
}
