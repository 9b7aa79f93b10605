/*
 * Checks that a layout updated change by change ends up equal to one done from nothing. The live
 * harness keeps a single tree for the whole test and takes the entries of Changes one at a time.
 * After each one, a new tree is instantiated in the fresh harness, given the same changes from the
 * first up to that one, and attached. Rects flattens both trees in the same order, so the two
 * sequences can be compared element by element. The entries build on each other, so their order
 * matters.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Laying out only what changed gives every element the place a layout of the whole tree would give it.</summary>
public sealed class IncrementalLayoutTests : IDisposable
{
    /// <summary>
    /// Percent sizes tie an element to its parent: .inset has a fixed width but a percent padding,
    /// so narrowing the frame must reach inside a child whose own width stays the same.
    /// </summary>
    private const string Css = """
        .screen { flex-grow: 1; }
        .hud { flex-direction: row; justify-content: space-between; height: 100px; padding: 10px; }
        .bar { height: 20px; width: 50%; }
        .list { flex-grow: 1; }
        .card { flex-direction: row; align-items: center; margin: 8px; padding: 6px; }
        .tall { height: 300px; }
        .logo { width: 80px; height: 80px; }
        .texts { flex-grow: 1; padding-left: 4%; }
        .badge { position: absolute; right: 10px; top: 10px; width: 40px; height: 40px; }
        .moved { translate: 30px 0px; }
        .sliding { transition: translate 0.1s; }
        .frame { height: 80px; }
        .inset { width: 300px; height: 60px; padding-left: 10%; }
        """;

    /// <summary>
    /// The cards are generated with their index in the name, card0 to card11 and title0 to title11,
    /// which is how the changes find them.
    /// </summary>
    private static readonly string Body = "<Element class=\"screen\">"
        + "<Element name=\"hud\" class=\"hud\"><Label name=\"gold\" text=\"0\"/><Label text=\"Level\"/><Label name=\"diwa\" text=\"50\"/></Element>"
        + "<Element name=\"bar\" class=\"bar\"/>"
        + "<Element name=\"frame\" class=\"frame sliding\"><Element class=\"inset\"><Label text=\"Inset\"/></Element></Element>"
        + "<ScrollView name=\"list\" class=\"list\">"
        + string.Concat(Enumerable.Range(0, 12).Select(i =>
            $"<Element name=\"card{i}\" class=\"card\"><Element class=\"logo\"/><Element class=\"texts\"><Label name=\"title{i}\" text=\"Relic {i}\"/><Label text=\"Level: {i}\"/></Element><Button text=\"Buy\"/><Element class=\"badge\"/></Element>"))
        + "</ScrollView></Element>";

    /// <summary>Each change, made after those before it.</summary>
    private static readonly (string What, Action<UiSystem, Element> Change)[] Changes =
    [
        ("a HUD counter grows", (_, r) => r.Query<Label>("gold")!.Text = "1234567.8k"),
        ("a card's title grows", (_, r) => r.Query<Label>("title3")!.Text = "A relic with a much longer name than before"),
        ("a card is hidden", (_, r) => r.Query<Element>("card2")!.Style.Display = DisplayMode.None),
        ("the hidden card shows again", (_, r) => r.Query<Element>("card2")!.Style.Display = DisplayMode.Flex),
        ("a class makes a card tall", (_, r) => r.Query<Element>("card5")!.AddClass("tall")),
        ("a class moves the list", (_, r) => r.Query<Element>("list")!.AddClass("moved")),
        ("a card is removed", (_, r) => r.Query<Element>("card7")!.RemoveFromParent()),
        ("a card is added", (_, r) => r.Query<ScrollView>("list")!.Add(new Label { Name = "late", Text = "Late card" })),
        ("the list scrolls", (_, r) => r.Query<ScrollView>("list")!.ScrollOffset = 140f),
        ("a bar narrows", (_, r) => r.Query<Element>("bar")!.Style.Width = Length.Percent(12.5f)),
        ("a frame narrows, so its fixed child's percent padding shrinks", (_, r) => r.Query<Element>("frame")!.Style.Width = Length.Percent(50f)),
        ("a frame slides to its end", (_, r) => r.Query<Element>("frame")!.AddClass("moved")),
        ("the reference size changes", (ui, _) => ui.ReferenceSize = new Vector2(900f, 1600f)),
        ("the HUD is hidden", (_, r) => r.Query<Element>("hud")!.Style.Display = DisplayMode.None),
        ("a counter under the hidden HUD changes", (_, r) => r.Query<Label>("diwa")!.Text = "99999"),
        ("the HUD shows again", (_, r) => r.Query<Element>("hud")!.Style.Display = DisplayMode.Flex),
    ];

    private readonly UiHarness live = new();
    /// <summary>
    /// Takes a new tree at each step, so nothing laid out for an earlier step is carried over in
    /// its elements.
    /// </summary>
    private readonly UiHarness fresh = new();

    public void Dispose()
    {
        live.Dispose();
        fresh.Dispose();
    }

    [Fact]
    public void AfterEachChangeEveryElementStandsWhereAWholeLayoutPutsIt()
    {
        Element root = live.Show(Body, Css);
        LayoutAsset asset = fresh.Write($"<Layout><Style src=\"Test.css\"/>{Body}</Layout>", Css)!;
        Element? oracle = null;
        for (int step = 0; step < Changes.Length; step++)
        {
            Changes[step].Change(live.Ui, root);

            // Long enough for a transition to end.
            live.Step(12);

            // The same changes made to a new copy of the document, laid out whole at once.
            if (oracle is not null)
            {
                // Only one copy may be attached at a time, so the previous step's copy goes before
                // the next is shown.
                fresh.Ui.Detach(oracle);
            }

            // The reference size belongs to the UI system and not to the tree, so a new copy does
            // not bring it along.
            fresh.Ui.ReferenceSize = live.Ui.ReferenceSize;
            oracle = asset.Instantiate();
            // Replays from the first change: at step 2 the copy gets changes 0, 1 and 2, all
            // before it is attached.
            for (int i = 0; i <= step; i++)
            {
                Changes[i].Change(fresh.Ui, oracle);
            }

            fresh.Attach(oracle);
            // Also fails when the trees differ in element count; the message names the change
            // after which they parted.
            Assert.True(Rects(oracle).SequenceEqual(Rects(root)), "after " + Changes[step].What);
        }
    }

    /// <summary>
    /// Lists the element first and then each child's subtree in order, so equal positions in two
    /// lists mean the same place in the tree. Both rectangles are kept, so a difference in either
    /// one fails the comparison.
    /// </summary>
    private static IEnumerable<(Engine.Graphics.Rect Resolved, Engine.Graphics.Rect Drawn)> Rects(Element element) =>
        element.Children.SelectMany(Rects).Prepend((element.ResolvedRect, element.DrawnRect));
}
