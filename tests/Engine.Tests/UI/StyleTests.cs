/*
 * Checks how sheet rules, inline values, inheritance and pointer state combine into an element's
 * final style. A test shows markup with a sheet, changes a class, an inline value or the pointer
 * position, calls Step so that styles and layout are recomputed, and then reads resolved sizes or
 * drawn colours. Markup is written with single quotes for legibility and converted to double
 * quotes before it is shown.
 */
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class StyleTests
{
    /// <summary>
    /// The width rules rise in specificity: type, class, type with pseudo-class or two classes,
    /// then two classes plus a type. Each has its own width, so the resolved number tells which
    /// rule won. The #Box rules set only height and therefore do not disturb the width cases.
    /// </summary>
    private const string Sheet = """
        Element { width: 10px; }
        .wide { width: 20px; }
        #Box { height: 7px; }
        .panel .wide { width: 30px; }
        .panel > Element.wide { width: 40px; }
        Button:disabled { width: 50px; }
        #Box:hover { height: 9px; }
        """;

    /// <summary>
    /// Each row adds one stronger match for Box. The third has an element between panel and Box, so
    /// the child selector fails and 30 wins; the fourth removes it and gives 40. The last two show
    /// that :disabled matches a button disabled directly or through an ancestor.
    /// </summary>
    public static TheoryData<string, float> Widths => new()
    {
        { "<Element name='Box'/>", 10 },
        { "<Element name='Box' class='wide'/>", 20 },
        { "<Element class='panel'><Element><Element name='Box' class='wide'/></Element></Element>", 30 },
        { "<Element class='panel'><Element name='Box' class='wide'/></Element>", 40 },
        { "<Element name='Box' class='wide' style='width: 5px'/>", 5 },
        { "<Element style='align-items: flex-start'><Button name='Box' enabled='false'/></Element>", 50 },
        { "<Element enabled='false' style='align-items: flex-start'><Element><Button name='Box'/></Element></Element>", 50 },
    };

    [Theory]
    [MemberData(nameof(Widths))]
    public void InlineBeatsRulesAndTheMoreSpecificRuleWins(string body, float width)
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show(body.Replace('\'', '"'), Sheet);

        Assert.Equal(width, root.Query<Element>("Box")!.ResolvedWidth);
    }

    [Fact]
    public void ClassChangesRestyleOnTheNextUpdate()
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show("<Element class='panel'><Element name='Box'/></Element>".Replace('\'', '"'), Sheet);
        Element box = root.Query<Element>("Box")!;

        box.AddClass("wide");
        // Adding a class does not restyle at once; the old width stays until the next Step.
        Assert.Equal(10f, box.ResolvedWidth);
        ui.Step();
        Assert.Equal(40f, box.ResolvedWidth);

        // Box itself is untouched here. Losing the ancestor's class must restyle the descendant
        // too, which drops it from the 40 rule to the plain .wide rule, 20.
        root.Children[0].RemoveClass("panel");
        ui.Step();
        Assert.Equal(20f, box.ResolvedWidth);
    }

    [Fact]
    public void DisplayReadsBackWhatWasSetOnTheElementNotTheSheet()
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show(
            "<Element name='Dim' class='hidden'/><Element name='Shown' class='hidden' style='display: flex'/><Element name='Off' style='display: none'/>".Replace('\'', '"'),
            ".hidden { display: none; }");
        Element dim = root.Query<Element>("Dim")!;

        // Style holds only inline values, so it reads null although the sheet hides the element,
        // as the zero width shows.
        Assert.Null(dim.Style.Display);
        Assert.Equal(0f, dim.ResolvedWidth);
        Assert.Equal(DisplayMode.Flex, root.Query<Element>("Shown")!.Style.Display);
        Assert.True(root.Query<Element>("Shown")!.ResolvedWidth > 0f);
        Assert.Equal(DisplayMode.None, root.Query<Element>("Off")!.Style.Display);

        // An inline value beats the .hidden rule, and the element then stretches to the harness
        // width of 400.
        dim.Style.Display = DisplayMode.Flex;
        ui.Step();
        Assert.Equal(DisplayMode.Flex, dim.Style.Display);
        Assert.Equal(400f, dim.ResolvedWidth);

        // Assigning null removes the inline value, so the sheet's display: none applies again.
        dim.Style.Display = null;
        ui.Step();
        Assert.Null(dim.Style.Display);
        Assert.Equal(0f, dim.ResolvedWidth);
    }

    [Fact]
    public void InlineValuesReadBackAsSet()
    {
        Label label = new();

        label.Style.Left = Length.Pixels(-812.5f);
        label.Style.Width = Length.Percent(33f);
        label.Style.Color = new Color(0.6f, 0f, 0.02f);
        // Opacity is clamped to 1 when set, so 3 does not read back as written.
        label.Style.Opacity = 3f;
        // A StyleImage holding null is a set value meaning no image, unlike a null property, which
        // means nothing is set inline.
        label.Style.BackgroundImage = new StyleImage(null);

        Assert.Equal(Length.Pixels(-812.5f), label.Style.Left);
        Assert.Equal(Length.Percent(33f), label.Style.Width);
        Assert.Equal(new Color(0.6f, 0f, 0.02f), label.Style.Color);
        Assert.Equal(1f, label.Style.Opacity);
        Assert.Equal(new StyleImage(null), label.Style.BackgroundImage);
        label.Style.Left = null;
        Assert.Null(label.Style.Left);
    }

    [Fact]
    public void TextPropertiesAreInheritedAndFollowAnInlineChangeOnTheParent()
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show("<Element name='Strip' class='strip'><Label name='Level' text='1'/></Element>".Replace('\'', '"'), ".strip { color: #614c37; }");
        Element strip = root.Query<Element>("Strip")!;
        Label level = root.Query<Label>("Level")!;
        // The sheet's #614c37 is 97, 76, 55 in decimal. The label sets no colour, so this value
        // can only come from its parent.
        Assert.Equal(Color.FromBytes(97, 76, 55), TextColour(ui));

        strip.Style.Color = Color.FromBytes(153, 0, 6);
        ui.Step();

        Assert.Equal(Color.FromBytes(153, 0, 6), TextColour(ui));
        Assert.NotNull(level);
    }

    [Fact]
    public void UnknownPropertiesAndSelectorsAreWarnedAboutAndSkipped()
    {
        using LogCapture log = new();
        using UiHarness ui = new(400, 300);
        // Errors are skipped as narrowly as possible: the bad declarations go but width: 12px in
        // the same rule stays. The ::after rule goes whole; were it taken for #Box, the width
        // would be 99.
        Element root = ui.Show("<Element name='Box'/>", "#Box { width: 12px; wobble: 3; height: tall; } #Box::after { width: 99px; }");

        Assert.Equal(12f, root.Query<Element>("Box")!.ResolvedWidth);
        Assert.Contains(log.Warnings, w => w.Contains("\"wobble\"", StringComparison.Ordinal) && w.Contains("ui/Test.css", StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains("\"tall\"", StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains("#Box::after", StringComparison.Ordinal));
    }

    [Fact]
    public void HoverRestylesTheElementUnderThePointer()
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show("<Element style='align-items: flex-start'><Button name='Box' text='b'/></Element>".Replace('\'', '"'), Sheet);
        Button box = root.Query<Button>("Box")!;

        // All three button flags are false, so this is a pure move; the Step after it applies the
        // :hover rule.
        ui.Ui.HandlePointer(UiHarness.Centre(box), false, false, false, 0f);
        ui.Step();
        Assert.Equal(9f, box.ResolvedHeight);

        ui.Ui.HandlePointer(new System.Numerics.Vector2(390, 290), false, false, false, 0f);
        ui.Step();
        Assert.Equal(7f, box.ResolvedHeight);
    }

    [Fact]
    public void HoverOfAnAncestorRestylesItsDescendants()
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show(
            "<Element name='Card' style='height: 100px'><Element name='Title'/></Element>".Replace('\'', '"'),
            "#Title { height: 10px; } #Card:hover #Title { height: 20px; }");
        Element title = root.Query<Element>("Title")!;

        // y = 80 is inside the 100-pixel Card but below Title, so Title changes only through its
        // hovered ancestor.
        ui.Ui.HandlePointer(new System.Numerics.Vector2(200, 80), false, false, false, 0f);
        ui.Step();

        Assert.Equal(20f, title.ResolvedHeight);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHoveredElementTakenOutOfTheTreeLeavesNoHoverBehind(bool clearItsParent)
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show(
            "<Element name='Card' style='height: 100px'><Element name='Title'/><Element name='Holder'><Element name='Badge' style='height: 40px'/></Element></Element>".Replace('\'', '"'),
            "#Title { height: 10px; } #Card:hover #Title { height: 20px; }");
        Element title = root.Query<Element>("Title")!;
        Element badge = root.Query<Element>("Badge")!;
        // Hovering Badge also hovers its ancestor Card, which makes Title 20 pixels high.
        ui.Ui.HandlePointer(UiHarness.Centre(badge), false, false, false, 0f);
        ui.Step();
        Assert.Equal(20f, title.ResolvedHeight);

        // Both ways of detaching are covered, since either one cuts Badge off from Card while Card
        // still counts as hovered through it.
        if (clearItsParent)
        {
            root.Query<Element>("Holder")!.Clear();
        }
        else
        {
            badge.RemoveFromParent();
        }

        // The pointer leaves Card after Badge is gone, so Card's hover has to be cleared without
        // walking up from the detached element.
        ui.Ui.HandlePointer(new System.Numerics.Vector2(390, 290), false, false, false, 0f);
        ui.Step();

        Assert.Equal(10f, title.ResolvedHeight);
        Assert.False(root.Query<Element>("Card")!.IsHovered);
    }

    /// <summary>
    /// Reads the colour of the first quad drawn. That is the text only while nothing else in the
    /// layout, such as a background, is drawn before it.
    /// </summary>
    private static Color TextColour(UiHarness ui) =>
        ui.Draw().Commands.ToArray().First(c => c.Kind == RenderCommandKind.Quad).Color;
}
