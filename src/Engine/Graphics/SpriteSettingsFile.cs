namespace Engine.Graphics;

/// <summary>The optional "sprites/PATH.sprite.json" beside a still picture: { "pixelsPerUnit": 64, "pivot": [0.5, 0.5] }.</summary>
internal sealed class SpriteSettingsFile
{
    public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;

    public float[]? Pivot { get; set; }
}
