using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Video;

/// <summary>The intro's scene changer over clips of known lengths (no pictures), stepped at 0.1 s.</summary>
public sealed class IntroSceneTests
{
    private const float Frame = 0.1f;
    private const string Next = "Next";

    [Theory]
    // Clips of 1 s and 2 s: the first starts on frame 1 and ends on frame 11, the second starts then and ends 20 frames later.
    [InlineData(10f, 31)]
    // A countdown shorter than the first clip: it runs out on frame 5, during the first clip.
    [InlineData(0.45f, 5)]
    public void TheNextSceneComesWhenTheSecondClipEndsOrTheCountdownRunsOutFirst(float changeTime, int expectedFrame)
    {
        using Intro intro = new(changeTime);

        int frame = intro.StepUntilNext(40);

        Assert.Equal(expectedFrame, frame);
    }

    [Fact]
    public void TheSecondClipAndTheOverlayShowOnlyFromTheEndOfTheFirst()
    {
        using Intro intro = new(10f);
        intro.Step(1);
        Assert.True(intro.First.IsPlaying);
        Assert.False(intro.Second.SceneObject.IsActive);
        Assert.False(intro.Overlay.IsActive);

        intro.Step(10);

        Assert.False(intro.First.SceneObject.IsActive);
        Assert.True(intro.Second.SceneObject.IsActive);
        Assert.True(intro.Second.IsPlaying);
        Assert.True(intro.Overlay.IsActive);
    }

    [Fact]
    public void SkipStopsTheClipAndLoadsAtOnceAndASecondSkipOrTheCountdownAsksNothingMore()
    {
        using Intro intro = new(0.5f, nextSceneName: "Missing");
        using LogCapture log = new();
        intro.Step(2);

        intro.Changer.Skip();
        intro.Changer.Skip();
        bool stopped = !intro.First.IsPlaying;
        intro.Step(10);

        Assert.True(stopped);
        Assert.Equal(["Scene \"Missing\" is not in the build list."], log.Errors);
    }

    [Fact]
    public void TheCountdownAndTheClipsEndAskForTheNextSceneOnceHoweverManyFramesPass()
    {
        // A scene name not in the build list keeps the intro alive, so every later request would show as an error line.
        using Intro intro = new(0.2f, nextSceneName: "Missing");
        using LogCapture log = new();

        intro.Step(40);

        Assert.Equal(["Scene \"Missing\" is not in the build list."], log.Errors);
    }

    [Theory]
    [InlineData(true, false, "videoObject2")]
    [InlineData(false, true, "videoObject1")]
    public void AnUnsetClipObjectIsOneErrorLineAndTheNextSceneLoadsAtOnce(bool setFirst, bool setSecond, string missing)
    {
        using LogCapture log = new();
        using Intro intro = new(10f, setFirst: setFirst, setSecond: setSecond);

        int frame = intro.StepUntilNext(40);

        Assert.Equal(1, frame);
        Assert.Equal([$"[ChangeSceneOnTimer] {missing} is not set; the next scene is loaded at once."], log.Errors);
    }

    /// <summary>An intro scene (two clip objects, an overlay, the changer) followed by an empty scene.</summary>
    private sealed class Intro : IDisposable
    {
        public Intro(float changeTime, string nextSceneName = Next, bool setFirst = true, bool setSecond = true)
        {
            World = new World(GameHarness.Assets);
            World.Scenes.SetBuildList(
            [
                new SceneDefinition("Intro", world =>
                {
                    First = Clip(world, "Video1", 1f);
                    Second = Clip(world, "Video2", 2f);
                    Overlay = world.CreateObject("Canvas");
                    Changer = world.CreateObject("Changer").Attach<ChangeSceneOnTimer>();
                    Changer.changeTime = changeTime;
                    Changer.sceneName = nextSceneName;
                    Changer.videoObject1 = setFirst ? First.SceneObject : null;
                    Changer.videoObject2 = setSecond ? Second.SceneObject : null;
                    Changer.canvas = Overlay;
                }),
                new SceneDefinition(Next, static _ => { }),
            ]);
            World.Scenes.LoadNow("Intro");
        }

        public World World { get; }

        public VideoPlayer First { get; private set; } = null!;

        public VideoPlayer Second { get; private set; } = null!;

        public SceneObject Overlay { get; private set; } = null!;

        public ChangeSceneOnTimer Changer { get; private set; } = null!;

        public void Step(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                World.Step(Frame);
            }
        }

        /// <summary>Steps until the next scene is active; the number of the frame that brought it.</summary>
        public int StepUntilNext(int limit)
        {
            for (int frame = 1; frame <= limit; frame++)
            {
                World.Step(Frame);
                if (World.Scenes.ActiveSceneName == Next)
                {
                    return frame;
                }
            }

            return -1;
        }

        public void Dispose() => World.Scenes.LoadNow(Next);

        private static VideoPlayer Clip(World world, string name, float seconds)
        {
            VideoPlayer player = world.CreateObject(name).Attach<VideoPlayer>();
            player.Clip = new VideoClip(name, 10f, (int)(seconds * 10f));
            return player;
        }
    }
}
