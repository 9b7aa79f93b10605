/*
 * Lays out small documents on a 400 x 300 screen and compares the rectangles elements resolve to.
 * The theory takes one flex rule per row. The other tests mostly change a style, text, parent or
 * scroll offset after Show, which has already run a layout, and call Step before reading the new
 * result.
 */
using Engine.Graphics;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>Body of a 400 x 300 screen, the element looked up, and the rectangle it must get.</summary>
    public static TheoryData<string, string, float, float, float, float> Cases => new()
    {
        // Columns stack by default and stretch across.
        { "<Element name='A' style='height: 50px'/><Element name='B' style='height: 30px'/>", "B", 0, 50, 400, 30 },

        // Grow shares the free space by the factors.
        { "<Element style='flex-direction: row; height: 100px'><Element style='flex-grow: 1'/><Element name='B' style='flex-grow: 3'/></Element>", "B", 100, 0, 300, 100 },

        // Shrink takes overflow from items in proportion to their size.
        { "<Element style='flex-direction: row; height: 10px'><Element style='width: 300px'/><Element name='B' style='width: 300px'/></Element>", "B", 200, 0, 200, 10 },

        // Percent of the parent's content box (inside its padding).
        { "<Element style='padding: 20px'><Element name='A' style='width: 50%; height: 10px'/></Element>", "A", 20, 20, 180, 10 },

        // Absolute, from the right and bottom edges of the parent's padding box.
        { "<Element name='A' style='position: absolute; right: 10px; bottom: 20px; width: 50px; height: 40px'/>", "A", 340, 240, 50, 40 },

        // Margins inside padding.
        { "<Element style='padding: 10px'><Element name='A' style='margin: 5px; height: 20px'/></Element>", "A", 15, 15, 370, 20 },

        // Justify and align.
        { "<Element style='flex-direction: row; justify-content: center; height: 50px'><Element name='A' style='width: 100px'/></Element>", "A", 150, 0, 100, 50 },
        { "<Element style='flex-direction: row; justify-content: space-between; height: 5px'><Element style='width: 100px'/><Element name='B' style='width: 100px'/><Element style='width: 100px'/></Element>", "B", 150, 0, 100, 5 },
        { "<Element style='align-items: center'><Element name='A' style='width: 100px; height: 10px'/></Element>", "A", 150, 0, 100, 10 },
        { "<Element style='flex-direction: row; height: 60px; align-items: flex-end'><Element name='A' style='width: 10px; height: 10px'/></Element>", "A", 0, 50, 10, 10 },

        // A relative offset moves the element, not its siblings.
        { "<Element style='flex-direction: row; height: 10px'><Element name='A' style='width: 100px; left: 30px'/><Element style='width: 100px'/></Element>", "A", 30, 0, 100, 10 },
        { "<Element style='flex-direction: row; height: 10px'><Element style='width: 100px; left: 30px'/><Element name='B' style='width: 100px'/></Element>", "B", 100, 0, 100, 10 },

        // Wrapping starts a new line below the tallest item of the last.
        { "<Element style='flex-direction: row; flex-wrap: wrap'><Element style='width: 150px; height: 20px'/><Element style='width: 150px; height: 30px'/><Element name='C' style='width: 150px; height: 20px'/></Element>", "C", 0, 30, 150, 20 },

        // Min and max sizes win over the size and over grow.
        { "<Element name='A' style='width: 10px; min-width: 50px; height: 5px'/>", "A", 0, 0, 50, 5 },
        { "<Element style='flex-direction: row; height: 5px'><Element name='A' style='flex-grow: 1; max-width: 80px'/></Element>", "A", 0, 0, 80, 5 },

        // Anything under a hidden ancestor reads as zero.
        { "<Element style='display: none'><Element name='A' style='width: 100px; height: 10px'/></Element>", "A", 0, 0, 0, 0 },

        // An auto-sized container wraps its children.
        { "<Element name='A' style='align-self: flex-start; padding: 4px'><Element style='width: 30px; height: 20px'/><Element style='width: 50px; height: 10px'/></Element>", "A", 0, 0, 58, 38 },
    };

    /// <summary>
    /// The expected numbers follow from the 400 x 300 screen. Shrink: two items of 300 overflow by
    /// 200, so each gives up 100 and B lies at 200 with width 200. Space-between: three items of
    /// 100 leave 100 free, split into two gaps of 50, so B starts at 100 + 50 = 150. Wrapping: a
    /// third item of 150 would end at 450, so it moves below the 30 high item.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ElementsGetTheirRectangles(string body, string name, float x, float y, float width, float height)
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show(body.Replace('\'', '"'));

        // Rectangles are in screen coordinates and leave out the margin: padding 10 and margin 5
        // put A at (15, 15) with width 400 - 20 - 10 = 370. The comparison is exact, so a new case
        // should use sizes that come out as whole numbers.
        Assert.Equal(new Rect(x, y, width, height), root.Query<Element>(name)!.ResolvedRect);
    }

    [Fact]
    public void LabelKeepsItsNaturalWidthInANarrowContainerThatClipsIt()
    {
        using UiHarness ui = new(400, 300);
        // Far wider than the 100 pixel banner at this font size. An element with a set width
        // shrinks when its row overflows, as in the cases above, but a label has to keep the full
        // width of its text and leave the cutting to the clip.
        const string text = "Boss Fight! - Boss Fight! - Boss Fight! -";
        Element root = ui.Show(
            $"<Element name='Banner' style='flex-direction: row; width: 100px; height: 60px; overflow: hidden'><Label name='Text' text='{text}' style='font-size: 40px'/></Element>".Replace('\'', '"'));
        Label label = root.Query<Label>("Text")!;
        // The expected width is measured apart from the layout, so this holds only while labels in
        // the harness use the same font.
        Font font = RepositoryContent.Store().Load<Font>("DejaVuSans")!;

        Assert.Equal(font.MeasureWidth(text, 40f), label.ResolvedWidth, 3);
        Assert.True(label.ResolvedWidth > 500f);
        Assert.Equal(100f, root.Query<Element>("Banner")!.ResolvedWidth);
        // Single also requires that the banner is the only element that clips.
        RenderCommand clip = ui.Draw().Commands.ToArray().Single(c => c.Kind == RenderCommandKind.PushClip);
        Assert.Equal(new Rect(0, 0, 100, 60), clip.Destination);
    }

    [Fact]
    public void WidthIsReadAfterTheNextLayoutOnceATextOrDisplayChanges()
    {
        using UiHarness ui = new(400, 300);
        // Aligning to flex-start matters here: a stretched label would be 400 wide whatever its
        // text, and the last check would prove nothing.
        Element root = ui.Show("<Element name='Box' style='display: none; align-items: flex-start'><Label name='Text' text='a'/></Element>");
        Element box = root.Query<Element>("Box")!;
        Label label = root.Query<Label>("Text")!;
        Assert.Equal(0f, label.ResolvedWidth);

        box.Style.Display = DisplayMode.Flex;
        label.Text = "a much longer text";
        // Setting a style or a text does not lay anything out by itself; until the next step the
        // label still reports the zero from when its box was hidden.
        Assert.Equal(0f, label.ResolvedWidth);
        ui.Step();

        Assert.True(label.ResolvedWidth > 100f);
    }

    [Fact]
    public void AnElementMovedUnderAHiddenParentReadsZero()
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show("<Element name='Shown'><Element name='Item' style='width: 120px; height: 10px'/></Element><Element name='Hidden' style='display: none'/>".Replace('\'', '"'));
        Element item = root.Query<Element>("Item")!;
        Assert.Equal(120f, item.ResolvedWidth);

        // The item goes to its new parent without being removed from the old one first. Its inline
        // width of 120 stays set, so the zero below comes from the hidden parent alone.
        root.Query<Element>("Hidden")!.Add(item);
        ui.Step();

        // The default Rect is zero in position as well as size, so no part of the old place may
        // remain.
        Assert.Equal(default, item.ResolvedRect);
    }

    [Fact]
    public void InlinePercentWidthFillsItsTrack()
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show("<Element style='width: 200px; flex-direction: row; height: 10px'><Element name='Fill'/></Element>".Replace('\'', '"'));
        Element fill = root.Query<Element>("Fill")!;

        // The percentage is taken from the parent's width of 200, not from the screen: 25 percent
        // gives 50.
        fill.Style.Width = Length.Percent(25f);
        ui.Step();

        Assert.Equal(50f, fill.ResolvedWidth);
    }

    [Fact]
    public void ScrollViewListsTakeTheirNaturalHeightAndScrollWithinIt()
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show("<ScrollView name='List' style='height: 100px'><Element style='height: 80px'/><Element name='Last' style='height: 80px'/></ScrollView>".Replace('\'', '"'));
        ScrollView list = root.Query<ScrollView>("List")!;

        // Deliberately far past the end. Two children of 80 make 160 of content in a view of 100,
        // so the offset can be at most 60.
        list.ScrollOffset = 1000f;
        ui.Step();

        Assert.Equal(60f, list.ScrollOffset);
        // Last starts at 80 in the content and is drawn at 80 - 60 = 20. It keeps its height of
        // 80, because a scroll view lets its children overflow instead of shrinking them to fit.
        Assert.Equal(new Rect(0, 20, 400, 80), root.Query<Element>("Last")!.ResolvedRect);
    }
}
