/*
 * Keyword sets for layout and drawing properties; the first member of each has the value 0, so an
 * unassigned field of that type holds it.
 */
namespace Engine.UI.Styles;

internal enum PositionMode
{
    Relative,
    Absolute,
}

internal enum FlexDirection
{
    Column,
    Row,
}

internal enum Justify
{
    FlexStart,
    FlexEnd,
    Center,
    SpaceBetween,
    SpaceAround,
    SpaceEvenly,
}

internal enum Align
{
    Auto,
    FlexStart,
    FlexEnd,
    Center,
    Stretch,
}

internal enum TextAlign
{
    Left,
    Center,
    Right,
}

internal enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

internal enum BackgroundSize
{
    Stretch,
    Contain,
    Cover,
}
