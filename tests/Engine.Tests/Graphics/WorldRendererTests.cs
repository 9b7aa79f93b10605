/*
 * Checks what the world draws for sprites, texts and particles: where, in which order, and when
 * nothing at all. Each test sets up objects in a ContentWorld, steps it and reads the render
 * commands of the last frame. World Y points up and screen Y down, with the camera's position at
 * pixel (540, 960) and 192 pixels to a unit. The shared 100 by 50 texture covers 1 by 0.5 units at
 * the default scale, which is 192 by 96 pixels.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class WorldRendererTests : IDisposable
{
    private readonly ContentWorld world = new();
    private readonly Texture texture = Texture.Solid("box", 100, 50, Color.White);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The first four numbers are the offset from the camera and the pivot, then the scale and the
    /// expected rectangle. In the fourth case (1, 2) lands on pixel (732, 576), and a centred pivot
    /// takes off half of 192 by 96, giving (636, 528). In the second case the pivot is on the
    /// bottom edge, so the whole height lies above 960 and the top is 864.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f, 1f, 1f, 444f, 912f, 192f, 96f)]
    [InlineData(0f, 0f, 0.5f, 0f, 1f, 1f, 444f, 864f, 192f, 96f)]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 540f, 960f, 192f, 96f)]
    [InlineData(1f, 2f, 0.5f, 0.5f, 1f, 1f, 636f, 528f, 192f, 96f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 2f, 0.5f, 348f, 936f, 384f, 48f)]
    public void SpriteIsPlacedByItsPivotRelativeToTheCamera(
        float x, float y, float pivotX, float pivotY, float scaleX, float scaleY, float left, float top, float width, float height)
    {
        // The camera is off the origin: what counts is the offset from it.
        world.Camera.Transform.Position = new Vector3(3f, -2f, -10f);
        SpriteRenderer renderer = world.Add<SpriteRenderer>("box", new Vector3(3f + x, -2f + y, 0f));
        renderer.Sprite = new Sprite("box", texture, new Rect(0, 0, 100, 50), new Vector2(pivotX, pivotY));
        renderer.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);

        world.Step();

        RenderCommand quad = Assert.Single(world.Render.Commands.ToArray());
        Assert.Equal(new Rect(left, top, width, height), quad.Destination);
        // The origin is measured from the top left corner while the pivot's Y counts from the
        // bottom, hence 1 - pivotY: a pivot at the bottom gives an origin of 96.
        Assert.Equal(new Vector2(pivotX * width, (1f - pivotY) * height), quad.Origin);
        Assert.Equal(new Rect(0, 0, 100, 50), quad.Source);
    }

    [Fact]
    public void SpriteSizeFollowsItsOwnPixelsPerUnit()
    {
        SpriteRenderer renderer = world.Add<SpriteRenderer>("box");
        // 100 by 50 pixels at 50 per unit are 2 by 1 units, or 384 by 192 pixels.
        renderer.Sprite = Sprite.FromTexture(texture, pixelsPerUnit: 50f);

        world.Step();

        Assert.Equal(new Rect(540f - 192f, 960f - 96f, 384f, 192f), world.Render.Commands[0].Destination);
    }

    /// <summary>
    /// A negative X scale and FlipX each mirror the picture; together they cancel out, as the last
    /// case shows.
    /// </summary>
    [Theory]
    [InlineData(-1f, false, true)]
    [InlineData(1f, true, true)]
    [InlineData(-1f, true, false)]
    public void MirroringFlipsThePictureAboutItsPivot(float scaleX, bool flipX, bool mirrored)
    {
        SpriteRenderer renderer = world.Add<SpriteRenderer>("hero");
        renderer.Sprite = new Sprite("box", texture, new Rect(0, 0, 100, 50), new Vector2(0.25f, 0.5f));
        renderer.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        renderer.FlipX = flipX;

        world.Step();

        RenderCommand quad = world.Render.Commands[0];
        // The pivot stays on the object's position, so mirroring moves the rectangle around it: 48
        // pixels lie to the left normally and 144 when mirrored, which puts the left edge at 492
        // or 396.
        float pivotFromLeft = (mirrored ? 0.75f : 0.25f) * 192f;
        // Mirroring shows as a negative source width; the destination width stays positive.
        Assert.Equal(mirrored ? -100f : 100f, quad.Source.Width);
        Assert.Equal(pivotFromLeft, quad.Origin.X);
        Assert.Equal(540f - pivotFromLeft, quad.Destination.X);
        Assert.Equal(192f, quad.Destination.Width);
    }

    [Fact]
    public void CounterClockwiseWorldRotationIsAnticlockwiseOnScreen()
    {
        SpriteRenderer renderer = world.Add<SpriteRenderer>("slash");
        renderer.Sprite = Sprite.FromTexture(texture);
        renderer.Transform.Rotation = 30f;

        world.Step();

        // The sign turns because screen Y points down.
        Assert.Equal(-30f, world.Render.Commands[0].Rotation);
    }

    [Fact]
    public void SpritesDrawBySortingOrderThenGroupedByTextureThenInCreationOrder()
    {
        Texture other = Texture.Solid("other", 10, 10, Color.White);
        (int Order, Texture Texture)[] made = [(1, texture), (0, other), (0, texture), (0, other), (-1, texture)];
        for (int i = 0; i < made.Length; i++)
        {
            SpriteRenderer renderer = world.Add<SpriteRenderer>("s" + i);
            renderer.Sprite = Sprite.FromTexture(made[i].Texture);
            renderer.SortingOrder = made[i].Order;
            // The red channel carries the sprite's index, so each command can be traced back to
            // the sprite that made it.
            renderer.Color = new Color(i / 10f, 0f, 0f);
        }

        world.Step();

        // Index of the sprite behind each command: order -1, then order 0 with the first-seen texture first, then order 1.
        int[] drawn = world.Render.Commands.ToArray().Select(c => (int)MathF.Round(c.Color.R * 10f)).ToArray();
        // Among the three sprites of order 0, number 2 jumps ahead of 1 and 3 because its texture
        // goes first; 1 and 3 share a texture and keep their creation order.
        Assert.Equal([4, 2, 1, 3, 0], drawn);
    }

    [Fact]
    public void HiddenSpritesAreNotDrawn()
    {
        SceneObject parent = world.World.CreateObject("parent");
        // The child's own object is active; only its parent is switched off.
        SpriteRenderer underInactive = world.World.CreateObject("child", parent.Transform).Attach<SpriteRenderer>();
        SpriteRenderer disabled = world.Add<SpriteRenderer>("disabled");
        SpriteRenderer empty = world.Add<SpriteRenderer>("empty");
        SpriteRenderer destroyed = world.Add<SpriteRenderer>("destroyed");
        // The empty renderer is left out here because lacking a sprite is its reason to be hidden.
        foreach (SpriteRenderer r in new[] { underInactive, disabled, destroyed })
        {
            r.Sprite = Sprite.FromTexture(texture);
        }

        parent.IsActive = false;
        disabled.Enabled = false;
        empty.Sprite = null;
        world.World.Destroy(destroyed.SceneObject);
        world.Step();
        world.Step();

        Assert.Equal(0, world.Render.Count);
    }

    [Fact]
    public void NothingOfTheWorldIsDrawnWithoutACamera()
    {
        world.Add<SpriteRenderer>("box").Sprite = Sprite.FromTexture(texture);
        // The camera still exists, but on an inactive object it does not count as one to draw
        // with.
        world.Camera.SceneObject.IsActive = false;

        world.Step();

        Assert.Equal(0, world.Render.Count);
    }

    [Fact]
    public void SpritesDrawFirstThenTextsThenParticles()
    {
        // The objects are created in the reverse of the expected drawing order, so creation order
        // cannot make this test pass.
        ParticleEffect effect = world.Add<ParticleEffect>("sparks");
        WorldText text = world.Add<WorldText>("damage");
        text.Font = RepoFont.Instance;
        text.Text = "7";
        world.Add<SpriteRenderer>("box").Sprite = Sprite.FromTexture(texture);
        effect.BurstCount = 1;
        effect.Play();

        world.Step();

        RenderCommand[] commands = world.Render.Commands.ToArray();
        // One sprite, nine quads for the single character (eight for the rim and one for the face)
        // and one particle.
        Assert.Equal(11, commands.Length);
        Assert.Same(texture, commands[0].Texture);
        Assert.All(commands[1..10], glyph => Assert.NotSame(texture, glyph.Texture));
        Assert.All(commands[1..10], glyph => Assert.NotNull(glyph.Texture));
        // A particle without a sprite is drawn as a filled rectangle.
        Assert.Equal(RenderCommandKind.FillRect, commands[10].Kind);
    }

    [Fact]
    public void WorldTextStandsOnADarkRimThatFadesWithIt()
    {
        WorldText text = world.Add<WorldText>("damage");
        text.Font = RepoFont.Instance;
        text.Text = "7";
        text.Color = Color.White.WithAlpha(0.5f);

        world.Step();

        RenderCommand[] glyphs = world.Render.Commands.ToArray();
        Assert.Equal(9, glyphs.Length);
        // The face comes last so that it covers the rim copies beneath it.
        RenderCommand face = glyphs[^1];
        Assert.Equal(text.Color, face.Color);
        Assert.All(glyphs[..^1], rim =>
        {
            Assert.True(rim.Color.R < 0.2f && rim.Color.G < 0.2f && rim.Color.B < 0.2f, $"rim colour {rim.Color}");
            // The rim's alpha must follow the text's 0.5; a rim that stayed opaque would fail
            // here.
            Assert.InRange(rim.Color.A, 0.4f, 0.5f);
            Assert.InRange(Vector2.Distance(new Vector2(rim.Destination.X, rim.Destination.Y), new Vector2(face.Destination.X, face.Destination.Y)), 0.5f, 8f);
        });
        // Eight different positions mean that no two rim copies lie on top of each other.
        Assert.Equal(8, glyphs[..^1].Select(rim => (rim.Destination.X, rim.Destination.Y)).Distinct().Count());
    }

    [Fact]
    public void WorldTextIsCentredOnItsObjectLineByLineAtItsScaledSize()
    {
        WorldText text = world.Add<WorldText>("crit", new Vector3(1f, 0f, 0f));
        text.Font = RepoFont.Instance;
        text.Text = "CRIT!\n12";
        text.FontSize = 50;
        text.Color = Color.Yellow;
        text.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        world.Step();

        // Size 50 at scale 2 is one world unit: 192 pixels. Two lines stand centred on (732, 960).
        float size = 192f;
        float lineHeight = RepoFont.Instance.LineHeight(size);
        RenderList expected = new();
        // Two lines are 2 * lineHeight high together, so the block starts one line height above
        // the centre.
        float top = 960f - lineHeight;
        foreach (string line in new[] { "CRIT!", "12" })
        {
            // Each line is centred by its own width, so the shorter "12" starts further right than
            // "CRIT!".
            float width = RepoFont.Instance.MeasureWidth(line, size);
            RepoFont.Instance.AppendText(expected, line, new Vector2(732f - (width / 2f), top), size, Color.Yellow);
            top += lineHeight;
        }

        // Filtering by the text colour drops the dark rim and leaves the faces, which must match
        // the font's own output command for command.
        Assert.Equal(expected.Commands.ToArray(), world.Render.Commands.ToArray().Where(c => c.Color == Color.Yellow).ToArray());
    }
}
