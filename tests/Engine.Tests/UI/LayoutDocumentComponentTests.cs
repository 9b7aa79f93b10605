/*
 * Runs LayoutDocument components inside a World whose assets come from a temporary folder. The
 * constructor writes three small documents under ui and builds the world over that folder, and
 * Dispose deletes it, which happens around each test case because xUnit makes a new instance for
 * each. The tests attach a document to a scene object and then look at the world's UI: its roots,
 * what a point hits and what a step draws.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutDocumentComponentTests : IDisposable
{
    /// <summary>
    /// A new GUID in the name keeps test cases that run at the same time out of each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "alamat-doc-" + Guid.NewGuid().ToString("N"));
    private readonly World world;

    public LayoutDocumentComponentTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "ui"));
        File.WriteAllText(Path.Combine(folder, "ui", "Game.xml"), "<Layout><Element name=\"BossBanner\"/><Template name=\"Slot\"><Element name=\"logo\"/></Template></Layout>");
        File.WriteAllText(Path.Combine(folder, "ui", "Other.xml"), "<Layout><Element name=\"Sheet\"/></Layout>");
        // Cover fills its root and has a background, so it can be both hit and drawn at any point
        // of the screen.
        File.WriteAllText(Path.Combine(folder, "ui", "Cover.xml"), "<Layout><Element name=\"Cover\" style=\"position: absolute; left: 0; top: 0; width: 100%; height: 100%; background-color: red\"/></Layout>");
        world = new World(new AssetStore(folder));
    }

    [Fact]
    public void TheRootIsShownFromCreationUntilTheObjectIsDestroyed()
    {
        SceneObject ui = world.CreateObject("UI");
        LayoutDocument document = ui.Attach(new LayoutDocument("Game"));

        Element root = document.Root;
        Assert.NotNull(root.Query<Element>("BossBanner"));
        Assert.Equal([root], world.Ui.Roots);
        Assert.NotNull(document.GetTemplate("Slot")!.Instantiate().Query<Element>("logo"));

        world.Destroy(ui);
        // The roots are looked at only after a step, so the test does not demand that they go
        // during the Destroy call itself.
        world.Step(0.1f);

        Assert.Empty(world.Ui.Roots);
    }

    [Fact]
    public void RenamingALiveDocumentSwapsItsTreeAndEachCopyHasItsOwn()
    {
        SceneObject ui = world.CreateObject("UI");
        LayoutDocument document = ui.Attach(new LayoutDocument("Game"));

        document.DocumentName = "Other";
        Assert.NotNull(document.Root.Query<Element>("Sheet"));
        // Root is read again after the rename because the old tree has been swapped out; just the
        // new one may remain attached.
        Assert.Equal([document.Root], world.Ui.Roots);

        LayoutDocument copy = world.Instantiate(ui).Get<LayoutDocument>()!;
        Assert.NotSame(document.Root, copy.Root);
        // The copy's root comes after the one it was copied from.
        Assert.Equal([document.Root, copy.Root], world.Ui.Roots);
    }

    /// <summary>
    /// These strings are matched by the switch in the test. Its last arm takes whatever is left, so
    /// a new entry without its own arm would run as "component disabled".
    /// </summary>
    public static TheoryData<string> Hidings => new() { "object inactive", "parent inactive", "component disabled" };

    [Theory]
    [MemberData(nameof(Hidings))]
    public void AHiddenDocumentIsNeitherDrawnNorHitAndShowsAgainWhenBackInPlay(string hiding)
    {
        SceneObject parent = world.CreateObject("Overlays");
        SceneObject overlay = world.CreateObject("Overlay", parent.Transform);
        LayoutDocument cover = overlay.Attach(new LayoutDocument("Cover"));
        Element covering = cover.Root.Query<Element>("Cover")!;
        RenderList drawn = new();
        Vector2 middle = new(540f, 960f);
        // The step comes before the first pick so that the cover has been laid out.
        world.Step(0.1f);
        Assert.Same(covering, world.Ui.PickAt(middle));

        Action<bool> show = hiding switch
        {
            "object inactive" => on => overlay.IsActive = on,
            "parent inactive" => on => parent.IsActive = on,
            _ => on => cover.Enabled = on,
        };
        show(false);
        // The earlier step was given no list, so drawn is still empty here and a count of 0 means
        // this step added nothing.
        world.Step(0.1f, drawn);

        Assert.Null(world.Ui.PickAt(middle));
        Assert.False(world.Ui.IsPointerOverElement(middle));
        Assert.Equal(0, drawn.Count);

        show(true);
        world.Step(0.1f, drawn);
        // The same element instance is hit again, so hiding must keep the tree and not build a new
        // one.
        Assert.Same(covering, world.Ui.PickAt(middle));
        Assert.NotEqual(0, drawn.Count);
    }

    [Fact]
    public void AMissingDocumentLeavesAnEmptyRootAndOneErrorLine()
    {
        using Engine.Diagnostics.LogCapture log = new();

        LayoutDocument document = world.CreateObject("UI").Attach(new LayoutDocument("Absent"));

        // Root still exists when the document is missing, so callers can query it and get null for
        // a name.
        Assert.Empty(document.Root.Children);
        Assert.Null(document.Root.Query<Element>("BossBanner"));
        Assert.Equal(["Missing asset: ui/Absent.xml"], log.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
