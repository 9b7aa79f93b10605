using System.Numerics;
using Engine.Core;
using Engine.Text;

namespace Engine.Graphics;

/// <summary>
/// Turns the world's visible sprites, texts and particles into render commands, seen through the main camera:
/// sprites by sorting order (same-order sprites grouped by texture, so batches stay few; creation order breaks
/// ties), then world texts, then particles, then screen-space drawing such as videos. World y points up; the
/// commands are screen pixels with y down.
/// </summary>
public sealed class WorldRenderer
{
    // The rim of world texts: its width as a share of the font size, its colour, and the eight ways it is offset.
    private const float OutlineShare = 0.06f;
    private static readonly Color OutlineColor = new(0.09f, 0.05f, 0.11f, 0.9f);
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    ];

    private readonly ComponentList<SpriteRenderer> sprites = new();
    private readonly ComponentList<WorldText> texts = new();
    private readonly ComponentList<ParticleEffect> effects = new();
    private readonly ComponentList<IScreenDrawable> screenDrawables = new();
    /// <summary>
    /// Numbers persist between frames, so a texture keeps its place among sprites of the same
    /// sorting order.
    /// </summary>
    private readonly Dictionary<Texture, int> textureGroups = new();
    /// <summary>
    /// Scratch space for DrawSprites: only the entries written in the current call are meaningful,
    /// and anything after them is left over from earlier calls.
    /// </summary>
    private SpriteDrawKey[] keys = new SpriteDrawKey[64];

    internal void Register(Component component)
    {
        sprites.Register(component);
        texts.Register(component);
        effects.Register(component);
        screenDrawables.Register(component);
    }

    internal void Sweep()
    {
        sprites.Sweep();
        texts.Sweep();
        effects.Sweep();
        screenDrawables.Sweep();
    }

    // An effect on an inactive object still advances: that clears what it showed.
    internal void Update(float deltaTime) => effects.Update(deltaTime, static (effect, dt) => effect.Advance(dt));

    /// <summary>
    /// Appends without emptying the list first. With no camera the background is black and the
    /// world passes are skipped, but screen drawables still draw.
    /// </summary>
    internal void Render(RenderList list, Camera? camera)
    {
        list.ClearColor = camera?.Background ?? Color.Black;
        if (camera is not null)
        {
            float pixelsPerUnit = camera.PixelsPerUnit;
            DrawSprites(list, camera, pixelsPerUnit);
            DrawTexts(list, camera, pixelsPerUnit);
            DrawParticles(list, camera, pixelsPerUnit);
        }

        for (int i = 0; i < screenDrawables.Count; i++)
        {
            if (!screenDrawables.OwnerAt(i).IsDestroyed)
            {
                screenDrawables[i].Draw(list);
            }
        }
    }

    private static void DrawSprite(RenderList list, Camera camera, float pixelsPerUnit, SpriteRenderer renderer, Sprite sprite)
    {
        Transform transform = renderer.Transform;
        Vector3 scale = transform.WorldScale;
        Rect region = sprite.Region;
        // Region pixels become world units, then screen pixels: a 200 pixel region at 100 per
        // unit, scale 1.5 and a camera at 50 gives 150. The sign of the scale is dropped here and
        // handled as mirroring below.
        float width = region.Width / sprite.PixelsPerUnit * MathF.Abs(scale.X) * pixelsPerUnit;
        float height = region.Height / sprite.PixelsPerUnit * MathF.Abs(scale.Y) * pixelsPerUnit;
        // Written as negated comparisons so that NaN is rejected along with zero and negative
        // sizes.
        if (!(width > 0f) || !(height > 0f) || !float.IsFinite(width) || !float.IsFinite(height))
        {
            return;
        }

        // Mirroring flips the picture about its pivot, so the pivot stays on the object's position.
        bool mirrorX = (scale.X < 0f) != renderer.FlipX;
        bool mirrorY = scale.Y < 0f;
        float pivotX = mirrorX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float pivotY = mirrorY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        // The pivot is measured up from the bottom but the origin down from the top, hence 1 -
        // pivotY: pivot (0.5, 0) on a 100x80 quad gives origin (50, 80), its bottom edge on the
        // object.
        Vector2 origin = new(pivotX * width, (1f - pivotY) * height);
        Vector2 at = camera.WorldToScreen(transform.Position);
        Rect source = new(region.X, region.Y, mirrorX ? -region.Width : region.Width, mirrorY ? -region.Height : region.Height);
        Rect destination = new(at.X - origin.X, at.Y - origin.Y, width, height);

        // World angles turn counter-clockwise with y up; on screen (y down) that is clockwise negative.
        list.Quad(sprite.Texture, source, destination, renderer.Color, -transform.Rotation, origin);
    }

    private void DrawTexts(RenderList list, Camera camera, float pixelsPerUnit)
    {
        for (int t = 0; t < texts.Count; t++)
        {
            WorldText text = texts[t];
            if (!text.IsInPlay || text.Font is not Font font || text.Text.Length == 0)
            {
                continue;
            }

            float size = text.FontSize / WorldText.FontSizePerUnit * MathF.Abs(text.Transform.WorldScale.Y) * pixelsPerUnit;
            if (!(size > 0f) || !float.IsFinite(size))
            {
                continue;
            }

            Vector2 centre = camera.WorldToScreen(text.Transform.Position);
            float lineHeight = font.LineHeight(size);

            // Lines are read from the text itself, so that neither setting a text nor drawing it allocates.
            ReadOnlySpan<char> all = text.Text;
            float top = centre.Y - ((all.Count('\n') + 1) * lineHeight / 2f);
            float rim = MathF.Max(1f, size * OutlineShare);
            Color outline = OutlineColor.WithAlpha(OutlineColor.A * text.Color.A);
            int i = 0;
            foreach (Range range in all.Split('\n'))
            {
                ReadOnlySpan<char> line = all[range];
                float width = font.MeasureWidth(line, size);
                Vector2 at = new(centre.X - (width / 2f), top + (i++ * lineHeight));

                // A dark rim under every text keeps numbers that land on each other, or on a busy background, legible.
                foreach (Vector2 direction in OutlineDirections)
                {
                    font.AppendText(list, line, at + (direction * rim), size, outline);
                }

                font.AppendText(list, line, at, size, text.Color);
            }
        }
    }

    private void DrawSprites(RenderList list, Camera camera, float pixelsPerUnit)
    {
        if (keys.Length < sprites.Count)
        {
            keys = new SpriteDrawKey[Math.Max(sprites.Count, keys.Length * 2)];
        }

        int shown = 0;
        for (int i = 0; i < sprites.Count; i++)
        {
            SpriteRenderer renderer = sprites[i];
            if (renderer.Sprite is Sprite sprite && renderer.IsInPlay)
            {
                keys[shown++] = new SpriteDrawKey(renderer.SortingOrder, TextureGroup(sprite.Texture), renderer.Sequence, i);
            }
        }

        Span<SpriteDrawKey> order = keys.AsSpan(0, shown);
        order.Sort();
        foreach (SpriteDrawKey key in order)
        {
            SpriteRenderer renderer = sprites[key.Index];
            DrawSprite(list, camera, pixelsPerUnit, renderer, renderer.Sprite!);
        }
    }

    private void DrawParticles(RenderList list, Camera camera, float pixelsPerUnit)
    {
        for (int e = 0; e < effects.Count; e++)
        {
            ParticleEffect effect = effects[e];
            if (effect.ParticleCount == 0 || !effect.IsInPlay)
            {
                continue;
            }

            Sprite? sprite = effect.Sprite;
            foreach (Particle particle in effect.Particles)
            {
                float life = effect.LifeFraction(particle);
                float width = (effect.StartSize + ((effect.EndSize - effect.StartSize) * life)) * pixelsPerUnit;
                if (!(width > 0f))
                {
                    continue;
                }

                Color color = Color.Lerp(effect.StartColor, effect.EndColor, life);
                Vector2 centre = camera.WorldToScreen(new Vector3(particle.Position, 0f));
                float height = sprite is null ? width : width * sprite.Region.Height / sprite.Region.Width;
                Rect destination = new(centre.X - (width / 2f), centre.Y - (height / 2f), width, height);
                if (sprite is null)
                {
                    list.FillRect(destination, color);
                }
                else
                {
                    list.Quad(sprite.Texture, sprite.Region, destination, color);
                }
            }
        }
    }

    private int TextureGroup(Texture texture)
    {
        if (!textureGroups.TryGetValue(texture, out int group))
        {
            // The count before insertion is the next unused number: 0, 1, 2 in order of first
            // sight.
            group = textureGroups.Count;
            textureGroups[texture] = group;
        }

        return group;
    }
}
