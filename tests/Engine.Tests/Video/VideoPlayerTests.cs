/*
 * Plays clips on a VideoPlayer inside a ContentWorld and checks on which engine frame pictures
 * show, decode, loop or end. Player builds each player and subscribes a recorder, so end events
 * land in ended with the engine frame that raised them. At this step length the first step after
 * Play shows clip frame 0, so a clip of n frames ends on step n + 1. Decoding ahead waits for
 * RunAll on the workers; without it the game frame reads the picture itself.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Tests.Graphics;
using Engine.Video;

namespace Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    /// <summary>
    /// One step lasts exactly one frame of an 8 fps clip (1 / 8). The value is exact in binary, so
    /// summing it brings no rounding that could move an end by a frame.
    /// </summary>
    private const float Frame = 0.125f;

    // Decodes ahead run only when a test says, so each test sees which frame decoded when.
    private readonly SteppedWorkers workers = new();
    private readonly ContentWorld world;
    private readonly List<(VideoPlayer Player, long Frame)> ended = new();

    public VideoPlayerTests()
    {
        world = new ContentWorld(workers);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheEndEventIsRaisedOnceAtTheEndAndPlayingStops()
    {
        // 4 frames at 8 fps: half a second, four engine frames after the one that started it.
        VideoPlayer player = Player(new VideoClip("intro1", 8f, 4));
        player.Play();

        world.Step(4, Frame);
        Assert.True(player.IsPlaying);
        Assert.Empty(ended);

        world.Step(1, Frame);
        Assert.False(player.IsPlaying);
        Assert.Equal([(player, 5L)], ended);

        world.Step(10, Frame);
        Assert.Single(ended);
    }

    [Fact]
    public void StopHaltsAndRewindsWithoutTheEndEventAndPlayStartsOver()
    {
        VideoPlayer player = Player(new VideoClip("intro1", 8f, 4));
        player.Play();
        world.Step(3, Frame);
        Assert.Equal(2, player.Frame);

        player.Stop();
        // Ten steps are 1.25 seconds against a clip of 0.5, so an end event still pending after
        // Stop would show up here.
        world.Step(10, Frame);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, player.Frame);
        Assert.Empty(ended);

        player.Play();
        world.Step(5, Frame);
        Assert.Single(ended);
    }

    [Fact]
    public void ALoopingClipReportsEachLoopPointAndPlaysOn()
    {
        VideoPlayer player = Player(new VideoClip("loop", 8f, 2));
        player.IsLooping = true;
        player.Play();

        // Frames 0 and 1 show on steps 1 and 2 and the clip wraps on step 3; each later wrap comes
        // two steps on, at 5 and 7.
        world.Step(7, Frame);

        Assert.True(player.IsPlaying);
        Assert.Equal([3L, 5L, 7L], ended.Select(e => e.Frame));
    }

    [Fact]
    public void AClipLoadsFromItsDescriptionAndShowsItsFramesFittedToTheScreen()
    {
        world.Write("clips/intro1/clip.json", """{ "fps": 8, "frames": 2 }""");
        world.Write("clips/intro1/frame_000.png", PngFile.Solid(90, 40, 0xFF0000FF));
        world.Write("clips/intro1/frame_001.png", PngFile.Solid(90, 40, 0x0000FFFF));
        VideoClip clip = world.Assets.Load<VideoClip>("intro1")!;
        VideoPlayer player = Player(clip);
        Assert.Equal(0.25f, clip.Length);

        player.Play();
        world.Step(1, Frame);
        RenderCommand first = Assert.Single(world.Render.Commands.ToArray());
        Texture picture = first.Texture!;
        // Pixels are bytes in red, green, blue, alpha order: index 0 is the red of frame 0, index
        // 2 below the blue of frame 1.
        Assert.Equal(0xFF, picture.Pixels[0]);

        world.Step(1, Frame);
        // The next frame is written into the same texture object, so the red of frame 0 has to be
        // checked before this step.
        Assert.Same(picture, world.Render.Commands[0].Texture);
        Assert.Equal(0xFF, picture.Pixels[2]);

        // 90x40 fitted into 1080x1920: full width, centred vertically.
        Assert.Equal(new Rect(0f, 720f, 1080f, 480f), first.Destination);
    }

    [Fact]
    public void FramesAreReadInTheFrameStepAndDrawingOnlyShowsThem()
    {
        world.Write("clips/intro1/clip.json", """{ "fps": 8, "frames": 2 }""");
        world.Write("clips/intro1/frame_000.png", PngFile.Solid(90, 40, 0xFF0000FF));
        VideoPlayer player = Player(world.Assets.Load<VideoClip>("intro1")!);
        using LogCapture log = new();

        player.Play();
        world.World.Step(Frame);
        // The step has already read frame 0, so a read during Render would now fail and be
        // noticed. Frame 1 has no file either, but any decode ahead stays queued because RunAll is
        // not called.
        File.Delete(Path.Combine(world.Root, "clips/intro1/frame_000.png"));
        world.World.Render(world.Render);

        Assert.Equal(0xFF, Assert.Single(world.Render.Commands.ToArray()).Texture!.Pixels[0]);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void FramesAreDecodedOnTheWorkersAheadOfTheFramesThatShowThem()
    {
        uint[] colours = [0xFF0000FF, 0x00FF00FF, 0x0000FFFF];
        world.Write("clips/intro1/clip.json", """{ "fps": 8, "frames": 3 }""");
        for (int i = 0; i < colours.Length; i++)
        {
            world.Write($"clips/intro1/frame_{i:D3}.png", PngFile.Solid(4, 4, colours[i]));
        }

        VideoPlayer player = Player(world.Assets.Load<VideoClip>("intro1")!);
        // Giving the player its clip queues two decodes before Play is called, though the clip has
        // three frames.
        Assert.Equal(2, workers.Queued);
        workers.RunAll();
        player.Play();
        world.Step(1, Frame);
        Texture picture = world.Render.Commands[0].Texture!;
        Assert.Equal(0xFF, picture.Pixels[0]);

        // The workers finish the next frames between two game frames; with the files gone, a frame decoded only
        // in the game frame that shows it would be missing.
        workers.RunAll();
        File.Delete(Path.Combine(world.Root, "clips/intro1/frame_001.png"));
        File.Delete(Path.Combine(world.Root, "clips/intro1/frame_002.png"));
        using LogCapture log = new();

        world.Step(1, Frame);
        Assert.Equal(0xFF, picture.Pixels[1]);
        world.Step(1, Frame);
        Assert.Equal(0xFF, picture.Pixels[2]);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AHiddenPlayerDrawsNothingAndWaits()
    {
        VideoPlayer player = Player(new VideoClip("intro2", 8f, 4));
        player.Play();
        player.SceneObject.IsActive = false;

        // 1.25 seconds pass, more than twice the clip's 0.5, yet a player on an inactive object
        // does not reach its end.
        world.Step(10, Frame);

        Assert.True(player.IsPlaying);
        Assert.Empty(ended);
    }

    [Theory]
    [InlineData("{ \"fps\": 0, \"frames\": 10 }")]
    [InlineData("{ \"fps\": 12, \"frames\": 0 }")]
    [InlineData("{ \"fps\": 12 ")]
    public void ABrokenClipDescriptionIsOneErrorNamingIt(string json)
    {
        world.Write("clips/intro1/clip.json", json);
        using LogCapture log = new();

        Assert.Null(world.Assets.Load<VideoClip>("intro1"));
        Assert.Contains("clips/intro1/clip.json", Assert.Single(log.Errors));
    }

    [Fact]
    public void AMissingFrameIsReportedOnceAndPlaybackGoesOn()
    {
        world.Write("clips/intro1/clip.json", """{ "fps": 8, "frames": 3 }""");
        world.Write("clips/intro1/frame_000.png", PngFile.Solid(4, 4, 0xFFFFFFFF));
        world.Write("clips/intro1/frame_002.png", PngFile.Solid(4, 4, 0xFFFFFFFF));
        VideoPlayer player = Player(world.Assets.Load<VideoClip>("intro1")!);
        using LogCapture log = new();

        player.Play();
        // Frame 1 falls on step 2 and the end on step 4; the two steps left over would expose a
        // second report or end event.
        world.Step(6, Frame);

        Assert.Contains("clips/intro1/frame_001.png", Assert.Single(log.Errors));
        Assert.Single(ended);
    }

    /// <summary>
    /// The handler is added before the first step, so no end is missed. FrameCount is 1 during that
    /// step, which makes recorded frames equal to step counts.
    /// </summary>
    private VideoPlayer Player(VideoClip clip)
    {
        SceneObject screen = world.World.CreateObject("Video");
        VideoPlayer player = screen.Attach<VideoPlayer>();
        player.Clip = clip;
        player.ClipEnded += p => ended.Add((p, world.World.Time.FrameCount));
        return player;
    }
}
