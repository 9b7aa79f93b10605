/*
 * Drives two ways of loading a scene, LoadingManager with its bar and LoadingScreen with its
 * panel, slider and label, in fixed steps of 0.1 s. Loader builds a world of three scenes and
 * starts it in the loading scene under test. Preparation jobs go to SteppedWorkers, which holds
 * them until a test runs one, so a load can be stopped halfway and its progress read.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

/// <summary>The loading scene's bar and its alternative loader, over a target scene that needs no preparation.</summary>
public sealed class LoadingSceneTests
{
    private const float Frame = 0.1f;
    private const string Target = "Target";

    [Fact]
    public void ALoadThatIsReadyAtOnceStillFillsTheBarOverASecondThenHoldsHalfASecond()
    {
        using Loader loader = new(LoadingScene.Create());
        List<float> fills = new();
        int frame = 0;
        while (loader.World.Scenes.ActiveSceneName != Target && frame < 50)
        {
            loader.World.Step(Frame);
            frame++;
            // The bar belongs to the loading scene, so it can't be read on the frame that brings
            // the target.
            if (loader.World.Scenes.ActiveSceneName != Target)
            {
                fills.Add(loader.Bar!.FillAmount);
            }
        }

        // The bar moves one frame time a frame: 0.1 s, 0.2 s... up to full after ten frames.
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f], fills.Take(10), new RoundedComparer());
        // Frame 16 is not recorded, so fills has 15 entries. Skipping 11 checks frames 12 to 15;
        // the entry for frame 11 is compared by neither assertion.
        Assert.All(fills.Skip(11), fill => Assert.Equal(1f, fill, 0.001f));

        // Full on frame 11, then the half-second hold: the target scene comes on frame 16.
        Assert.Equal(16, frame);
    }

    [Fact]
    public void WithoutItsBarTheLoaderSaysSoOnceAndStillLoads()
    {
        using LogCapture log = new();
        using Loader loader = new(new SceneDefinition("Loading", world => world.CreateObject("Loader").Attach<LoadingManager>()));

        for (int i = 0; i < 40 && loader.World.Scenes.ActiveSceneName != Target; i++)
        {
            loader.World.Step(Frame);
        }

        Assert.Equal(Target, loader.World.Scenes.ActiveSceneName);
        Assert.Equal(["[LoadingManager] No fill image \"ProgressBar\" in the loading scene's document; loading without a bar."], log.Errors);
    }

    [Fact]
    public void TheAlternativeLoaderShowsItsPanelAndTheProgressInPercentAndOnTheSlider()
    {
        using CultureScope culture = new(CultureScope.Point);
        Slider slider = new();
        Label text = new();
        // The scene's build function sets this and the screen. It runs inside Loader's
        // constructor, through LoadNow, so both are set before the first step.
        SceneObject? panel = null;
        LoadingScreen? screen = null;
        using Loader loader = new(new SceneDefinition("Loading", world =>
        {
            panel = world.CreateObject("Panel");
            // Starts hidden, so that finding it active later proves SceneLoader showed it.
            panel.IsActive = false;
            screen = world.CreateObject("Screen").Attach<LoadingScreen>();
            screen.loadingScreen = panel;
            screen.progressBar = slider;
            screen.progressText = text;
        }), targetPreparationSteps: 2);
        loader.World.Step(Frame);

        // The argument is an index in the build list: First is 0, the loading scene 1 and the
        // target 2.
        screen!.SceneLoader(2);
        // Read before the next step, because the panel has to appear within the call itself.
        bool panelShown = panel!.IsActive;

        // The first of the target's two preparation steps is done by the end of the first frame: 0.45 of 0.9.
        loader.Workers.RunNext();
        loader.World.Step(Frame);
        loader.World.Step(Frame);

        Assert.True(panelShown);
        // Progress is scaled by 0.9, the value at which preparation is complete: 0.45 / 0.9 = 0.5,
        // shown as 50%.
        Assert.Equal("50%", text.Text);
        Assert.Equal(0.5f, slider.Value, 0.0001f);
    }

    [Fact]
    public void TheAlternativeLoaderNamesEachUnsetWidgetOnceAndStillLoads()
    {
        using LogCapture log = new();
        LoadingScreen? screen = null;
        using Loader loader = new(new SceneDefinition("Loading", world => screen = world.CreateObject("Screen").Attach<LoadingScreen>()));
        loader.World.Step(Frame);

        screen!.SceneLoader(2);
        for (int i = 0; i < 5; i++)
        {
            loader.World.Step(Frame);
        }

        Assert.Equal(Target, loader.World.Scenes.ActiveSceneName);
        Assert.Equal(
        [
            "[LoadingScreen] loadingScreen is not set; the scene loads without it.",
            "[LoadingScreen] progressBar is not set; the scene loads without it.",
            "[LoadingScreen] progressText is not set; the scene loads without it.",
        ], log.Errors);
    }

    /// <summary>A build list of a first scene, the loading scene given, and the target after it.</summary>
    private sealed class Loader : IDisposable
    {
        public Loader(SceneDefinition loading, int targetPreparationSteps = 0)
        {
            // Workers is already set here, since property initializers run before the constructor
            // body.
            World = new World(new AssetStore(GameHarness.Assets.ContentRoot, Workers));
            // A count of zero gives an empty array, so the target has nothing to prepare and is
            // ready at once.
            Action<AssetStore>[] preparation = Enumerable.Repeat<Action<AssetStore>>(static _ => { }, targetPreparationSteps).ToArray();
            World.Scenes.SetBuildList([new SceneDefinition("First", static _ => { }), loading, new SceneDefinition(Target, static _ => { }, preparation)]);
            World.Scenes.LoadNow(loading.Name);
        }

        public World World { get; }

        /// <summary>The target's preparation runs only as the test says; the rest runs when the target activates.</summary>
        public SteppedWorkers Workers { get; } = new();

        /// <summary>
        /// Null once the loading scene is gone, or when its manager has no layout document.
        /// </summary>
        public FillImage? Bar => World.FindFirst<LoadingManager>()?.Get<LayoutDocument>()?.Root.Query<FillImage>("ProgressBar");

        public void Dispose() => World.Scenes.LoadNow(Target);
    }

    /// <summary>
    /// Queue only stores a job; RunNext runs the oldest one on the test's own thread. With nothing
    /// queued RunNext throws, so a test must start the load first.
    /// </summary>
    internal sealed class SteppedWorkers : IWorkerPool
    {
        private readonly Queue<Action> queued = new();

        public void Queue(Action job) => queued.Enqueue(job);

        public void RunNext() => queued.Dequeue()();
    }

    /// <summary>
    /// Repeated sums of 0.1f drift slightly, so exact equality would fail.
    /// </summary>
    private sealed class RoundedComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.001f;

        /// <summary>
        /// Floats within the tolerance can have different hash codes; a constant keeps the hash
        /// consistent with Equals.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
