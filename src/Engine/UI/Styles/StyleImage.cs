using Engine.Graphics;

namespace Engine.UI;

/// <summary>A background image set in an inline style. A null sprite means "no image", hiding the style sheet's.</summary>
public readonly record struct StyleImage(Sprite? Sprite);
