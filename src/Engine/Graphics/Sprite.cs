using System.Numerics;
using Engine.Assets;

namespace Engine.Graphics;

/// <summary>A region of a texture with a pivot and a pixels-per-unit scale, as drawn in the world or in the UI.</summary>
public sealed class Sprite : ILoadableAsset<Sprite>
{
    /// <summary>Pixels per world unit when a sprite does not say otherwise.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>A sprite showing a region of a texture.</summary>
    public Sprite(string name, Texture texture, Rect region, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The name it was loaded or made by.</summary>
    public string Name { get; }

    /// <summary>The picture it shows a region of.</summary>
    public Texture Texture { get; }

    /// <summary>The part of the texture this sprite shows, in texture pixels (top-left origin).</summary>
    public Rect Region { get; }

    /// <summary>The point the sprite is placed by, as a fraction of its size from the bottom-left (0.5, 0.5 = centre).</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit at scale 1.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The sprite's size in world units at scale 1.</summary>
    public Vector2 BoundsSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>A whole texture as one centred sprite.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>
    /// Loads "sprites/NAME.png" as one sprite; "sprites/NAME.sprite.json" beside it, when present, sets its pixels per unit
    /// and pivot (otherwise the default scale and the centre).
    /// </summary>
    public static Sprite? LoadFrom(AssetStore store, string name)
    {
        Texture? texture = store.Load<Texture>(name);
        if (texture is null)
        {
            return null;
        }

        string settingsPath = $"sprites/{name}.sprite.json";
        if (!store.Exists(settingsPath))
        {
            return FromTexture(texture);
        }

        SpriteSettingsFile? settings = ContentJson.Read(store, settingsPath, GraphicsJsonContext.Default.SpriteSettingsFile);
        if (settings is null)
        {
            return null;
        }

        Vector2? pivot = PivotReader.Read(settingsPath, settings.Pivot, settings.PixelsPerUnit);
        return pivot is null ? null : new Sprite(name, texture, new Rect(0, 0, texture.Width, texture.Height), pivot.Value, settings.PixelsPerUnit);
    }
}
