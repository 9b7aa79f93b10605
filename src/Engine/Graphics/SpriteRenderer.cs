using Engine.Core;

namespace Engine.Graphics;

/// <summary>
/// Draws a sprite at its object's place, turned and scaled with it (a negative x scale mirrors it). Drawn while
/// enabled and its object is active; lower sorting orders are drawn first, so they lie behind.
/// </summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>What to draw; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplied into the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawing order against other sprites: lower is drawn first, so it lies behind.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Mirrors the sprite left to right about its pivot.</summary>
    public bool FlipX { get; set; }
}
