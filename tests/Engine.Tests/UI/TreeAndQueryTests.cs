/*
 * Checks the element tree itself: name lookup, template cloning, parent and child links, and class
 * sets. Tests that need a parsed layout write and attach it through the harness, while the others
 * build elements directly, because these operations need no styling or layout pass.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TreeAndQueryTests
{
    /// <summary>
    /// The Card template comes before the panel and reuses its names, so a lookup that searched
    /// inside templates would return the wrong element.
    /// </summary>
    private const string Panel = """
        <Layout>
          <Template name="Card">
            <Element name="RelicContainer"><Label name="Cost" text="card"/><Button name="Test-button" text="buy"/></Element>
          </Template>
          <Element name="DamagePanel">
            <Button name="Cost" text="a button first"/>
            <Element><Label name="Cost" text="panel"/></Element>
            <Button name="Test-button" text="upgrade"/>
          </Element>
          <ScrollView name="RelicScrollView"/>
        </Layout>
        """;

    [Fact]
    public void QueryTakesTheFirstOfItsKindInDocumentOrderAndKindsDoNotMix()
    {
        using UiHarness ui = new();
        Element root = ui.Attach(ui.Write(Panel)!.Instantiate());

        Assert.Equal("panel", root.Query<Label>("Cost")!.Text);
        Assert.Equal("a button first", root.Query<Button>("Cost")!.Text);
        // Asking for the base type also matches derived ones, so the button comes first in
        // document order.
        Assert.IsType<Button>(root.Query<Element>("Cost"));
        Assert.Null(root.Query<Label>("Test-button"));
        // Names are compared with case, so cost does not find Cost.
        Assert.Null(root.Query<Label>("cost"));
    }

    [Fact]
    public void ACardClonedLaterDoesNotShadowTheDocumentsOwnElements()
    {
        using UiHarness ui = new();
        LayoutAsset asset = ui.Write(Panel)!;
        Element root = ui.Attach(asset.Instantiate());
        Button panelButton = root.Query<Button>("Test-button")!;

        ScrollView list = root.Query<ScrollView>("RelicScrollView")!;
        Element first = asset.GetTemplate("Card")!.Instantiate();
        Element second = asset.GetTemplate("Card")!.Instantiate();
        // The scroll view follows DamagePanel in the document, so clones added to it come later
        // than the panel's button, which stays the first match.
        list.Add(first);
        list.Add(second);

        Assert.Same(panelButton, root.Query<Button>("Test-button"));
        Assert.NotSame(first.Query<Label>("Cost"), second.Query<Label>("Cost"));
        Assert.Equal("card", second.Query<Element>("RelicContainer")!.Query<Label>("Cost")!.Text);
        // The clone's root does not carry the template's name; only the elements inside it have
        // names to query.
        Assert.Null(first.Name);
    }

    [Fact]
    public void AScrollViewAddsToAndClearsItsContentContainer()
    {
        ScrollView list = new();
        Label a = new("a");
        Label b = new("b");

        list.Add(a);
        list.Add(b);

        // Add forwards to the content container, which remains the list's single direct child,
        // even after Clear.
        Assert.Single(list.Children);
        Assert.Equal([a, b], list.ContentContainer.Children);
        Assert.Same(list.ContentContainer, a.Parent);

        b.RemoveFromParent();
        Assert.Equal([a], list.ContentContainer.Children);
        Assert.Null(b.Parent);

        list.Clear();
        Assert.Empty(list.ContentContainer.Children);
        Assert.Single(list.Children);
    }

    [Fact]
    public void QueriesLookOnlyBelowTheStartElement()
    {
        Element card = new() { Name = "logo" };
        Element inner = new() { Name = "logo" };
        card.Add(inner);

        // The start element has the same name but is not a candidate itself.
        Assert.Same(inner, card.Query<Element>("logo"));
        Assert.Null(inner.Query<Element>("logo"));
    }

    [Fact]
    public void AddingMovesAnElementAndRefusesCycles()
    {
        Element a = new();
        Element b = new();
        Element child = new();
        a.Add(child);

        // Adding to a new parent also detaches the child from the old one, so an element has one
        // parent at a time.
        b.Add(child);

        Assert.Empty(a.Children);
        Assert.Same(b, child.Parent);
        // b already contains child, so this would close a loop and is refused.
        Assert.Throws<InvalidOperationException>(() => child.Add(b));
    }

    [Fact]
    public void ClassesAreASetOnTheElementItself()
    {
        Element parent = new();
        Element panel = new();
        parent.Add(panel);
        parent.AddClass("bottomsheet-up");

        panel.AddClass("bottomsheet-up");
        // A repeated add leaves one entry, and removing a class that is absent does nothing.
        panel.AddClass("bottomsheet-up");
        panel.RemoveClass("settings-down");

        Assert.Equal(["bottomsheet-up"], panel.Classes);
        panel.RemoveClass("bottomsheet-up");
        Assert.False(panel.HasClass("bottomsheet-up"));
        Assert.True(parent.HasClass("bottomsheet-up"));
    }
}
