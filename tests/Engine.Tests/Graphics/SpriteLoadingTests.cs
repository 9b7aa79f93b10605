/*
 * Checks how sprites are loaded from a picture with an optional sprite file beside it, and how a
 * sheet is cut into frames. The constructor writes a 64 by 32 picture into a fresh content folder
 * for each test; tests that need a sprite file write it before the first Load.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class SpriteLoadingTests : IDisposable
{
    private readonly ContentWorld world = new();

    public SpriteLoadingTests()
    {
        world.Write("sprites/era/forest.png", PngFile.Solid(64, 32, 0x336633FF));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void APictureAloneIsACentredSpriteAtTheDefaultScale()
    {
        Sprite sprite = world.Assets.Load<Sprite>("era/forest")!;

        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(Sprite.DefaultPixelsPerUnit, sprite.PixelsPerUnit);
        Assert.Equal(new Rect(0, 0, 64, 32), sprite.Region);
        // The first byte of the pixel data is the red of the colour the picture was written with.
        Assert.Equal(0x33, sprite.Texture.Pixels[0]);
    }

    [Fact]
    public void TheSpriteFileSetsPixelsPerUnitAndPivot()
    {
        world.Write("sprites/era/forest.sprite.json", """{ "pixelsPerUnit": 64, "pivot": [0.5, 0.0] }""");

        Sprite sprite = world.Assets.Load<Sprite>("era/forest")!;

        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        // 64 by 32 pixels at 64 pixels per unit are 1 by 0.5 units.
        Assert.Equal(new Vector2(1f, 0.5f), sprite.BoundsSize);
    }

    [Theory]
    [InlineData("{ \"pixelsPerUnit\": 64, ")]
    [InlineData("{ \"pivot\": [0.5] }")]
    [InlineData("{ \"pixelsPerUnit\": 0 }")]
    [InlineData("{ \"pivot\": \"middle\" }")]
    [InlineData("null")]
    public void ABrokenSpriteFileIsOneErrorNamingIt(string json)
    {
        // The picture itself stays valid, so the null result and the error come from the sprite
        // file: cut-off JSON, a pivot with one number, a zero scale, a pivot of the wrong type, or
        // a bare null.
        world.Write("sprites/era/forest.sprite.json", json);
        using LogCapture log = new();

        Sprite? sprite = world.Assets.Load<Sprite>("era/forest");

        Assert.Null(sprite);
        string error = Assert.Single(log.Errors);
        Assert.Contains("sprites/era/forest.sprite.json", error);
    }

    [Fact]
    public void ASheetCutsFramesRowByRowFromTheTop()
    {
        Texture texture = Texture.Solid("sheet", 96 * 4, 96 * 2, Color.White);
        SpriteSheet sheet = new(texture, 96, 96, 64f, new Vector2(0.5f, 0f));

        // Takes the first three of the four frames in the second row, so each region starts at Y =
        // 96.
        Sprite[] row = sheet.Row(1, 3);

        Assert.Equal((2, 4), (sheet.Rows, sheet.Columns));
        Assert.Equal([new Rect(0, 96, 96, 96), new Rect(96, 96, 96, 96), new Rect(192, 96, 96, 96)], row.Select(s => s.Region));
        // 96 pixels at 64 pixels per unit are 1.5 units.
        Assert.All(row, s => Assert.Equal(new Vector2(1.5f, 1.5f), s.BoundsSize));
        // Rows count from 0, so with two rows index 2 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => sheet.Frame(2, 0));
    }
}
