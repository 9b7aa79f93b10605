/*
 * Builds small scenes holding one or two UI roots and checks which displays get set up, in what
 * order and with which document. Load makes a scene from a build action, BuildRoot fills it with a
 * root and recording displays, and stepping the world triggers the set-up. Each recording display
 * adds its tag and the document it received to one shared list, then runs the real set-up. The
 * tests compare that list, the error log and the static UIHandler.instance with what they expect.
 * Roots must be complete before the first step, because the references are read in that frame.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// The UI root's single-instance rule and the order in which it hands out the layout document, recorded by
/// displays that note each hand-over before doing their own set-up.
/// </summary>
public sealed class UIHandlerTests : IDisposable
{
    /// <summary>
    /// Shared by the recorders of every root a test builds, in order of hand-over, so a second root
    /// or a reload adds to the same list.
    /// </summary>
    private readonly List<(string Display, LayoutDocument Document)> calls = new();
    private readonly World world = new(GameHarness.Assets);

    public void Dispose()
    {
        // Loading an empty scene takes down the one with the test's roots. UIHandler.instance is
        // static, so a live root could otherwise reach into the next test.
        world.Scenes.SetBuildList([new SceneDefinition("Closed", static _ => { })]);
        world.Scenes.LoadNow("Closed");
    }

    [Fact]
    public void TheFirstFrameHandsTheOwnDocumentToEachDisplayInTurn()
    {
        Load(world => BuildRoot(world));

        world.Step(1f / 60f);
        // The second frame proves that set-up happens once: a repeat would add 13 more entries to
        // the list.
        world.Step(1f / 60f);

        LayoutDocument document = UIHandler.instance!.Get<LayoutDocument>()!;
        // This order belongs to the root, not to BuildRoot, which attaches relic and shop last
        // although they are set up before hero.
        Assert.Equal(["health", "gold", "timer", "level", "menu", "settings", "tap", "ads", "relic", "shop", "hero", "banner", "book"], calls.Select(c => c.Display));
        Assert.All(calls, c => Assert.Same(document, c.Document));
    }

    [Fact]
    public void AnUnsetReferenceIsReportedAndSkippedAndTheLaterDisplaysAreStillSetUp()
    {
        using LogCapture log = new();
        // The recording gold display is still attached to the object; only the root's reference to
        // it is cleared, after BuildRoot has set it and before the first frame reads it.
        Load(world => BuildRoot(world).GoldDisplay = null!);

        world.Step(1f / 60f);

        // Twelve of the 13 tags: "gold" is missing and the order of the others is unchanged.
        Assert.Equal(["health", "timer", "level", "menu", "settings", "tap", "ads", "relic", "shop", "hero", "banner", "book"], calls.Select(c => c.Display));
        Assert.Equal(["[UIHandler] GoldDisplay is not set; its display is not set up."], log.Errors);
    }

    [Fact]
    public void ARootWithoutALayoutDocumentSetsUpNothing()
    {
        using LogCapture log = new();
        Load(world => BuildRoot(world, document: null));

        world.Step(1f / 60f);

        Assert.Empty(calls);
        Assert.Equal(["[UIHandler] \"UI Root\" has no layout document; no display is set up."], log.Errors);
    }

    [Fact]
    public void ASecondRootInTheSceneDestroysItselfAndTheFirstStays()
    {
        using LogCapture log = new();
        UIHandler? first = null;
        UIHandler? second = null;
        // Both roots are built in one scene load, before any frame, so they meet as duplicates and
        // not as an old root and its successor.
        Load(world =>
        {
            first = BuildRoot(world);
            second = BuildRoot(world);
        });

        world.Step(1f / 60f);

        Assert.Equal(["[UIHandler] Multiple instances detected! Destroying duplicate."], log.Errors);
        Assert.Same(first, UIHandler.instance);
        Assert.False(Alive.Is(second));
        // One root's worth of displays. The second root has 13 recorders of its own writing to the
        // same list, so 26 would mean that the duplicate had been set up too.
        Assert.Equal(13, calls.Count);
    }

    [Fact]
    public void AfterASceneReloadTheNewRootTakesOverAndSetsUpItsOwnDisplays()
    {
        Load(world => BuildRoot(world));
        // The first root has to go through its set-up before the reload, or the list would lack
        // its 13 entries and the split further down would fail.
        world.Step(1f / 60f);
        UIHandler old = UIHandler.instance!;
        LayoutDocument oldDocument = old.Get<LayoutDocument>()!;

        // Loading the same scene again runs its build action a second time, which makes a new
        // root, document and set of recorders.
        world.Scenes.LoadNow("Recorded");
        world.Step(1f / 60f);

        Assert.False(Alive.Is(old));
        Assert.NotSame(old, UIHandler.instance);
        LayoutDocument newDocument = UIHandler.instance!.Get<LayoutDocument>()!;
        Assert.Equal(26, calls.Count);
        // Entries are in time order, so the first 13 belong to the old root and the 13 after them
        // to the new one. A new display given the old document would fail here.
        Assert.All(calls.Take(13), c => Assert.Same(oldDocument, c.Document));
        Assert.All(calls.Skip(13), c => Assert.Same(newDocument, c.Document));
        // The old document's root must have left the UI as well, or two layouts would be present
        // at once.
        Assert.Equal([newDocument.Root], world.Ui.Roots);
    }

    /// <summary>
    /// Puts a single scene in the build list and loads it at once. The build action stays
    /// registered under "Recorded", so a test can load that name again to rebuild the scene.
    /// </summary>
    private void Load(Action<World> build)
    {
        world.Scenes.SetBuildList([new SceneDefinition("Recorded", build)]);
        world.Scenes.LoadNow("Recorded");
    }

    /// <summary>
    /// Leaving out the document argument gives the game's own layout, while an explicit null builds
    /// a root with no layout document at all.
    /// </summary>
    private UIHandler BuildRoot(World world, string? document = HudSceneContent.DocumentName)
    {
        SceneObject ui = world.CreateObject("UI Root");
        if (document is not null)
        {
            ui.Attach(new LayoutDocument(document));
        }

        // The root and its displays share one scene object, and every reference is set before the
        // caller steps the world. A display left unset here would be reported as an error and
        // skipped.
        UIHandler root = ui.Attach<UIHandler>();
        root.HealthBarDisplay = ui.Attach(new RecordingHealthBar(calls));
        root.GoldDisplay = ui.Attach(new RecordingGold(calls));
        root.BossTimerDisplay = ui.Attach(new RecordingTimer(calls));
        root.LevelDisplay = ui.Attach(new RecordingLevel(calls));
        root.MenuTabDisplay = ui.Attach(new RecordingMenu(calls));
        root.SettingDisplay = ui.Attach(new RecordingSettings(calls));
        root.TapTabDisplay = ui.Attach(new RecordingTap(calls));
        root.AdsDisplay = ui.Attach(new RecordingAds(calls));
        root.HeroDisplay = ui.Attach(new RecordingHero(calls));
        root.BannerDisplay = ui.Attach(new RecordingBanner(calls));
        root.BookDisplay = ui.Attach(new RecordingBook(calls));
        root.RelicDisplay = ui.Attach(new RecordingRelic(calls));
        root.ShopDisplay = ui.Attach(new RecordingShop(calls));
        return root;
    }

    /// <summary>
    /// Like the other recorders, it notes the call before running the real set-up, so the list
    /// shows the order in which the root calls even if the base method fails. The base call keeps
    /// the display working as in the game.
    /// </summary>
    private sealed class RecordingHealthBar(List<(string, LayoutDocument)> calls) : UIHealthBar
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("health", document));
            base.Initialized(document);
        }
    }

    private sealed class RecordingGold(List<(string, LayoutDocument)> calls) : UIGoldDisplay
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("gold", document));
            base.Initialized(document);
        }
    }

    private sealed class RecordingTimer(List<(string, LayoutDocument)> calls) : UIBossTimer
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("timer", document));
            base.Initialized(document);
        }
    }

    private sealed class RecordingLevel(List<(string, LayoutDocument)> calls) : UILevelDisplay
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("level", document));
            base.Initialized(document);
        }
    }

    private sealed class RecordingMenu(List<(string, LayoutDocument)> calls) : UIMenuTab
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("menu", document));
            base.Initialized(document);
        }
    }

    private sealed class RecordingTap(List<(string, LayoutDocument)> calls) : UITapTab
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("tap", document));
            base.Initialized(document);
        }
    }

    private sealed class RecordingHero(List<(string, LayoutDocument)> calls) : UIHeroTab
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("hero", document));
            base.Initialized(document);
        }
    }

    private sealed class RecordingShop(List<(string, LayoutDocument)> calls) : UIShopTab
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("shop", document));
            base.Initialized(document);
        }
    }

    private sealed class RecordingAds(List<(string, LayoutDocument)> calls) : UIAdsHandler
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("ads", document));
            base.Initialized(document);
        }
    }

    private sealed class RecordingBanner(List<(string, LayoutDocument)> calls) : BossBannerController
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("banner", document));
            base.Initialized(document);
        }
    }

    private sealed class RecordingSettings(List<(string, LayoutDocument)> calls) : UISettings
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("settings", document));
            base.Initialized(document);
        }
    }

    private sealed class RecordingRelic(List<(string, LayoutDocument)> calls) : UIRelicTab
    {
        public override void Initialized(LayoutDocument document)
        {
            calls.Add(("relic", document));
            base.Initialized(document);
        }
    }

    /// <summary>
    /// The book's hand-over method is called Initialize, not Initialized as in the other displays,
    /// so the override has to use that name to be reached.
    /// </summary>
    private sealed class RecordingBook(List<(string, LayoutDocument)> calls) : UIHeroBook
    {
        public override void Initialize(LayoutDocument document)
        {
            calls.Add(("book", document));
            base.Initialize(document);
        }
    }
}
