/*
 * Loads layout documents from text and checks what comes out, whether a tree, a null asset or an
 * error line. UiHarness.Write stores a document, and a style sheet if one is given, then returns
 * the loaded asset, so errors are already logged when it returns. LogCapture therefore has to be
 * started before the write whose errors are being checked. A malformed document gives no asset,
 * while a missing style sheet or include is logged and the rest still loads.
 */
using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutDocumentFileTests
{
    public static TheoryData<string, int, string> Malformed => new()
    {
        { "<Layout>\n  <Element name=\"A\">\n</Layout>", 3, "Element" },
        { "<Layout>\n  <Element/>\n  <Panel name=\"X\"/>\n</Layout>", 3, "<Panel>" },
        { "<Layout>\n  <Label name=\"X\" txt=\"a\"/>\n</Layout>", 2, "\"txt\"" },
        { "<Layout>\n  <Slider value=\"loud\"/>\n</Layout>", 2, "loud" },
        { "<Layout>\n\n  <Label>Hello</Label>\n</Layout>", 3, "text attribute" },
        { "<Layout>\n  <Template name=\"T\"/>\n  <Template name=\"T\"/>\n</Layout>", 3, "\"T\"" },
        { "<Screen/>", 1, "<Layout>" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedDocumentIsOneErrorLineNamingFileAndLine(string xml, int line, string detail)
    {
        using LogCapture log = new();
        using UiHarness ui = new();

        LayoutAsset? asset = ui.Write(xml);

        Assert.Null(asset);
        // Single both demands exactly one error and returns it for the checks below.
        string error = Assert.Single(log.Errors);
        Assert.StartsWith($"Malformed layout document \"ui/Test.xml\" at line {line}:", error, StringComparison.Ordinal);
        Assert.Contains(detail, error, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingDocumentOrStyleSheetIsNamed()
    {
        using LogCapture log = new();
        using UiHarness ui = new();

        Assert.Null(ui.Documents.Load<LayoutAsset>("Nowhere"));
        LayoutAsset? asset = ui.Write("<Layout><Style src=\"Gone.css\"/><Label name=\"A\"/></Layout>");

        Assert.NotNull(asset);
        // A missing sheet is left out of the list and does not stand in it as null or as an empty
        // sheet.
        Assert.Empty(asset.StyleSheets);
        // The errors come in load order. Both names were given without the ui folder, and the
        // document also without its extension, yet the full relative path is reported.
        Assert.Equal(["Missing asset: ui/Nowhere.xml", "Missing asset: ui/Gone.css"], log.Errors);
    }

    [Fact]
    public void EveryInstantiationIsAFreshTreeWithTheWrittenState()
    {
        using UiHarness ui = new();
        LayoutAsset asset = ui.Write("""
            <Layout>
              <Style src="Test.css"/>
              <Element name="PrestigePopUp" class="popup dim" style="display: none">
                <Button name="PrestigeYes" text="Yes" enabled="false"/>
                <Slider name="MusicSlider" low="0" high="2" value="1.5"/>
              </Element>
            </Layout>
            """, ".popup { width: 100px; }")!;

        Element first = asset.Instantiate();
        Element second = asset.Instantiate();
        Element popup = first.Query<Element>("PrestigePopUp")!;
        // The class is added once both trees exist, so a list of classes shared between them would
        // show up in the second tree.
        popup.AddClass("extra");

        Assert.NotSame(popup, second.Query<Element>("PrestigePopUp"));
        Assert.Equal(["popup", "dim"], second.Query<Element>("PrestigePopUp")!.Classes);
        Assert.Equal(DisplayMode.None, popup.Style.Display);
        Assert.False(first.Query<Button>("PrestigeYes")!.Enabled);
        Assert.Equal("Yes", first.Query<Button>("PrestigeYes")!.Text);
        Slider slider = first.Query<Slider>("MusicSlider")!;
        // The value of 1.5 has to come through uncut, so it must be held to the written range of 0
        // to 2.
        Assert.Equal((0f, 2f, 1.5f), (slider.Minimum, slider.Maximum, slider.Value));
        Assert.Equal(["Test"], first.StyleSheets.Select(s => s.Name));
    }

    [Fact]
    public void AnIncludedDocumentBringsItsElementsInPlaceAndItsSheetsAndTemplates()
    {
        using UiHarness ui = new();
        // The style text goes to the sheet of the same name, here Card.css, which the next
        // document also refers to.
        ui.Write("""
            <Layout>
              <Style src="Card.css"/>
              <Template name="Card"><Label name="title"/></Template>
              <Label name="Heading" text="Relics"/>
              <ScrollView name="Cards"/>
            </Layout>
            """, ".card { width: 10px; }", name: "Card");
        ui.Write("<Layout><Style src=\"Card.css\"/><Element name=\"Bar\"/></Layout>", name: "Bar");
        // One include gives the extension and the other does not; both must find their document.
        LayoutAsset asset = ui.Write("""
            <Layout>
              <Style src="Test.css"/>
              <Element name="Panel">
                <Label name="Before"/>
                <Include src="Card.xml"/>
                <Label name="After"/>
              </Element>
              <Include src="Bar"/>
            </Layout>
            """, ".panel { width: 20px; }")!;

        Element root = asset.Instantiate();

        // The included elements take the place of the Include between Before and After. The
        // template is not among them.
        Assert.Equal(["Before", "Heading", "Cards", "After"], root.Query<Element>("Panel")!.Children.Select(c => c.Name));
        Assert.Equal(["Panel", "Bar"], root.Children.Select(c => c.Name));
        // Card.css is reached through both Card and Bar but is listed once, after the document's
        // own sheet.
        Assert.Equal(["Test", "Card"], asset.StyleSheets.Select(s => s.Name));
        // A template declared in an included document is found through the including one.
        Assert.NotNull(asset.GetTemplate("Card")!.Instantiate().Query<Label>("title"));
    }

    [Fact]
    public void ADocumentThatWouldIncludeItselfIsOneErrorNamingTheFileAndLine()
    {
        using UiHarness ui = new();
        // Inner is written while Outer does not exist yet, and writing also loads it. The capture
        // starts afterwards so that nothing logged by this first load is counted.
        ui.Write("<Layout>\n\n  <Include src=\"Outer\"/>\n</Layout>", name: "Inner");
        using LogCapture log = new();
        ui.Write("<Layout>\n  <Include src=\"Inner\"/>\n</Layout>", name: "Outer");

        Assert.Null(ui.Documents.Load<LayoutAsset>("Outer"));
        string error = Assert.Single(log.Errors);
        Assert.StartsWith("Malformed layout document \"ui/Inner.xml\" at line 3:", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingIncludedDocumentIsNamedAndTheRestLoads()
    {
        using LogCapture log = new();
        using UiHarness ui = new();

        LayoutAsset? asset = ui.Write("<Layout><Element name=\"A\"><Include src=\"Gone\"/></Element><Label name=\"B\"/></Layout>");

        Assert.NotNull(asset);
        // The element around the missing include stays, as does the label after it.
        Assert.Equal(["A", "B"], asset.Instantiate().Children.Select(c => c.Name));
        Assert.Equal(["Missing asset: ui/Gone.xml"], log.Errors);
    }
}
