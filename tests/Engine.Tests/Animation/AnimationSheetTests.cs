/*
 * Checks how a sheet description and the picture of the same name beside it become an
 * AnimationController when loaded through the asset store. A temporary content world holds the
 * files: the constructor writes the monster picture, and each test adds the JSON it needs before
 * loading. Bad input must give null and a single logged error naming the file at fault, not an
 * exception.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Tests.Graphics;

namespace Engine.Tests.Animation;

public sealed class AnimationSheetTests : IDisposable
{
    /// <summary>
    /// Cells of 8 x 8 pixels at 16 pixels per unit, so a frame measures 0.5 units each way.
    /// </summary>
    private const string Sheet = """
        {
          "frameWidth": 8, "frameHeight": 8, "pixelsPerUnit": 16, "pivot": [0.5, 0.0],
          "states": [
            { "name": "MonsterIdle", "row": 0, "frames": 4, "fps": 6, "loop": true },
            { "name": "MonsterHurt", "row": 1, "frames": 2, "fps": 12, "loop": false }
          ]
        }
        """;

    private readonly ContentWorld world = new();

    public AnimationSheetTests()
    {
        // 32 x 16 pixels hold four columns and two rows of 8 x 8 cells, the limits that the broken
        // sheets below exceed.
        world.Write("sprites/enemies/monster.png", PngFile.Solid(32, 16, 0xFFFFFFFF));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void EachRowIsAStateAndEachColumnAFrame()
    {
        world.Write("sprites/enemies/monster.anim.json", Sheet);

        AnimationController controller = world.Assets.Load<AnimationController>("enemies/monster")!;

        Assert.Equal(["MonsterIdle", "MonsterHurt"], controller.States.Select(s => s.Name));
        AnimationState hurt = controller.FindState("MonsterHurt")!;
        Assert.False(hurt.Loop);
        Assert.Equal(2f / 12f, hurt.Length);
        // Row 1 starts 8 pixels down, and its two frames take columns 0 and 1.
        Assert.Equal([new Rect(0, 8, 8, 8), new Rect(8, 8, 8, 8)], hurt.Frames.Select(f => f.Region));
        Assert.All(hurt.Frames, f => Assert.Equal(new Vector2(0.5f, 0f), f.Pivot));
        Assert.All(hurt.Frames, f => Assert.Equal(new Vector2(0.5f, 0.5f), f.BoundsSize));
        // The first state listed is the one a controller starts with.
        Assert.Same(controller.States[0], controller.DefaultState);
    }

    /// <summary>
    /// In order: JSON cut short, no states, zero frame width, five frames in a picture four columns
    /// wide, row 2 where only 0 and 1 exist, zero fps, two states of one name, and a state without
    /// a name.
    /// </summary>
    [Theory]
    [InlineData("{ \"frameWidth\": 8, ")]
    [InlineData("{ \"frameWidth\": 8, \"frameHeight\": 8 }")]
    [InlineData("{ \"frameWidth\": 0, \"frameHeight\": 8, \"states\": [ { \"name\": \"A\", \"row\": 0, \"frames\": 1, \"fps\": 6 } ] }")]
    [InlineData("{ \"frameWidth\": 8, \"frameHeight\": 8, \"states\": [ { \"name\": \"A\", \"row\": 0, \"frames\": 5, \"fps\": 6 } ] }")]
    [InlineData("{ \"frameWidth\": 8, \"frameHeight\": 8, \"states\": [ { \"name\": \"A\", \"row\": 2, \"frames\": 1, \"fps\": 6 } ] }")]
    [InlineData("{ \"frameWidth\": 8, \"frameHeight\": 8, \"states\": [ { \"name\": \"A\", \"row\": 0, \"frames\": 1, \"fps\": 0 } ] }")]
    [InlineData("{ \"frameWidth\": 8, \"frameHeight\": 8, \"states\": [ { \"name\": \"A\", \"row\": 0, \"frames\": 1, \"fps\": 6 }, { \"name\": \"A\", \"row\": 1, \"frames\": 1, \"fps\": 6 } ] }")]
    [InlineData("{ \"frameWidth\": 8, \"frameHeight\": 8, \"states\": [ { \"row\": 0, \"frames\": 1, \"fps\": 6 } ] }")]
    public void ABrokenSheetFileIsOneErrorNamingIt(string json)
    {
        world.Write("sprites/enemies/monster.anim.json", json);
        using LogCapture log = new();

        AnimationController? controller = world.Assets.Load<AnimationController>("enemies/monster");

        Assert.Null(controller);
        string error = Assert.Single(log.Errors);
        Assert.Contains("sprites/enemies/monster.anim.json", error);
    }

    [Fact]
    public void ASheetFileWithoutItsPictureIsOneErrorNamingThePicture()
    {
        // The sheet itself is valid, but no ghost.png is written, so the error has to name the
        // picture rather than the JSON.
        world.Write("sprites/enemies/ghost.anim.json", Sheet);
        using LogCapture log = new();

        Assert.Null(world.Assets.Load<AnimationController>("enemies/ghost"));
        Assert.Contains("sprites/enemies/ghost.png", Assert.Single(log.Errors));
    }
}
