namespace Engine.UI.Styles;

/// <summary>Nine-slice insets of a background image, in image pixels (drawn at the same size in reference pixels).</summary>
internal sealed record BackgroundSlice(float Top, float Right, float Bottom, float Left);
