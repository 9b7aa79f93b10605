/*
 * Drives the UI with pointer input and checks which elements are hit and which handlers run. Most
 * tests show one of two small documents, then either use the harness's Click or call HandlePointer
 * directly when the press, hold and release flags matter frame by frame. A click goes to the
 * nearest element with a handler, and it counts only if press and release lead to the same one.
 * Later tests cover hidden elements, a scaled screen, a throwing handler and the layers of roots.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerTests
{
    /// <summary>
    /// Wrapper fills the screen but ignores the pointer, while the elements inside it can still be
    /// hit. This sets apart a point over a container from one over the empty rest of the screen.
    /// </summary>
    private const string Hud = """
        <Element name="Wrapper" style="pointer-events: none; flex-grow: 1">
          <Element name="GoldContainer" style="flex-direction: row; height: 100px; padding: 10px"><Label name="GoldText" text="1.5k"/></Element>
          <Element name="Panel" style="height: 200px; align-items: flex-start">
            <Button name="Test-button" text="Upgrade"/>
            <Button name="Other" text="Other"/>
          </Element>
        </Element>
        """;

    /// <summary>
    /// Title and Price have no handler of their own in the tests, and Buy and Cancel share two
    /// ancestors, Bar and Card, that could wrongly receive a click.
    /// </summary>
    private const string Shop = """
        <Element name="Card" style="height: 600px">
          <Label name="Title" text="Sword"/>
          <Label name="Price" text="100 gold"/>
          <Element name="Bar" style="flex-direction: row; height: 200px">
            <Button name="Buy" text="Buy"/>
            <Button name="Cancel" text="Cancel"/>
          </Element>
        </Element>
        """;

    [Fact]
    public void AClickOnALabelBubblesToTheNearestElementWithAHandler()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Hud);
        Element gold = root.Query<Element>("GoldContainer")!;
        List<ClickEvent> clicks = new();
        gold.Clicked += clicks.Add;
        root.Query<Element>("Wrapper")!.Clicked += _ => throw new InvalidOperationException("bubbled too far");

        ui.Click(root.Query<Label>("GoldText")!);

        ClickEvent click = Assert.Single(clicks);
        // Target is the element under the pointer and Handler the one that took the click, so they
        // differ when a click bubbles.
        Assert.Same(root.Query<Label>("GoldText"), click.Target);
        Assert.Same(gold, click.Handler);
    }

    [Fact]
    public void ADisabledButtonSwallowsTheClickInEitherForm()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Hud);
        Button button = root.Query<Button>("Test-button")!;
        int runs = 0;
        button.Clicked += _ => runs++;
        button.ClickAction = () => runs++;
        // Adding 100 makes a click that reaches the panel show in the total: a disabled button
        // must leave 0, and an enabled one 2, one for each form, not 102.
        root.Query<Element>("Panel")!.Clicked += _ => runs += 100;

        button.Enabled = false;
        // Disabling twice and enabling once must leave the button enabled, so the setting is a
        // plain state and not a count.
        button.Enabled = false;
        ui.Click(button);
        Assert.Equal(0, runs);

        button.Enabled = true;
        ui.Click(button);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void EnabledIsCheckedWhenTheClickIsDispatched()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Hud);
        Button button = root.Query<Button>("Test-button")!;
        int runs = 0;
        button.ClickAction = () => runs++;
        Vector2 at = UiHarness.Centre(button);

        // The press lands while the button is enabled and the release after it is disabled, so the
        // state at the press is not enough to run the action.
        ui.Ui.HandlePointer(at, pressed: true, held: true, released: false, wheelDelta: 0f);
        button.Enabled = false;
        ui.Ui.HandlePointer(at, pressed: false, held: false, released: true, wheelDelta: 0f);

        Assert.Equal(0, runs);
    }

    [Fact]
    public void ANewClickActionReplacesTheOldOneWhileHandlersAddUp()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Hud);
        Button button = root.Query<Button>("Test-button")!;
        List<string> log = new();
        button.Clicked += _ => log.Add("handler 1");
        button.Clicked += _ => log.Add("handler 2");
        button.ClickAction = () => log.Add("old action");
        button.ClickAction = () => log.Add("new action");

        ui.Click(button);

        // The action runs after the added handlers, although nothing in the test depends on when
        // it was assigned.
        Assert.Equal(["handler 1", "handler 2", "new action"], log);
    }

    [Fact]
    public void PressAndReleaseInOneFrameIsAClickAndMovingOffTheButtonCancelsIt()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Hud);
        Button button = root.Query<Button>("Test-button")!;
        Button other = root.Query<Button>("Other")!;
        int runs = 0;
        button.ClickAction = () => runs++;

        // A quick tap can begin and end within one frame, so pressed and released are both true
        // and held is false.
        ui.Ui.HandlePointer(UiHarness.Centre(button), pressed: true, held: false, released: true, wheelDelta: 0f);
        Assert.Equal(1, runs);

        // The two points are where the press and the release happen; the count stays at 1.
        ui.Click(UiHarness.Centre(button), UiHarness.Centre(other));
        Assert.Equal(1, runs);
    }

    [Fact]
    public void PressOnOneButtonAndReleaseOnAnotherClicksNothingAnywhere()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Shop);
        List<string> clicks = new();
        foreach (string name in new[] { "Buy", "Cancel", "Bar", "Card" })
        {
            // The foreach variable is new in each round, so each handler records its own name.
            root.Query<Element>(name)!.Clicked += _ => clicks.Add(name);
        }

        ui.Click(UiHarness.Centre(root.Query<Button>("Buy")!), UiHarness.Centre(root.Query<Button>("Cancel")!));

        // Bar and Card contain both points, but the press leads to Buy and the release to Cancel,
        // so a shared ancestor must not be clicked in their place.
        Assert.Empty(clicks);
    }

    [Fact]
    public void PressAndReleaseOnTwoPartsOfOneHandlerClickIt()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Shop);
        Element card = root.Query<Element>("Card")!;
        List<ClickEvent> clicks = new();
        card.Clicked += clicks.Add;

        // Neither label has a handler, so both ends of the click lead to Card and it counts.
        ui.Click(UiHarness.Centre(root.Query<Label>("Title")!), UiHarness.Centre(root.Query<Label>("Price")!));

        ClickEvent click = Assert.Single(clicks);
        Assert.Same(card, click.Handler);
    }

    [Fact]
    public void HiddenElementsTakeNoClicksAndAreNotUnderThePointer()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Hud);
        Element panel = root.Query<Element>("Panel")!;
        Button button = root.Query<Button>("Test-button")!;
        // Measured while the button is still shown, so the click goes where it used to be.
        Vector2 at = UiHarness.Centre(button);
        int runs = 0;
        button.ClickAction = () => runs++;

        panel.Style.Display = DisplayMode.None;
        // Lets the UI take in the new display mode before the point is tested.
        ui.Step();
        ui.Click(at);

        Assert.Equal(0, runs);
        Assert.False(ui.Ui.IsPointerOverElement(at));
    }

    [Theory]
    [InlineData("GoldText", true)]
    [InlineData("GoldContainer", true)]
    [InlineData("Test-button", true)]
    [InlineData("Wrapper", false)]
    public void PointerIsOverShownPickableElementsButNotOverRootsOrIgnoringWrappers(string name, bool over)
    {
        using UiHarness ui = new();
        Element root = ui.Show(Hud);
        Element element = root.Query<Element>(name)!;
        // Disabling the button shows that a disabled element still counts as under the pointer.
        root.Query<Button>("Test-button")!.Enabled = false;
        ui.Step();
        // Wrapper is tested well below its two containers, where nothing else lies. The others are
        // tested 2 units inside their corner, which for GoldContainer falls in its padding of 10,
        // clear of the label.
        Vector2 at = name == "Wrapper" ? new Vector2(500, 1000) : new Vector2(element.ResolvedRect.X + 2, element.ResolvedRect.Y + 2);

        Assert.Equal(over, ui.Ui.IsPointerOverElement(at));
        Assert.False(ui.Ui.IsPointerOverElement(new Vector2(1000, 1900)));
    }

    [Fact]
    public void PointerPositionsAreMappedFromTheScaledScreen()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Hud);
        int runs = 0;
        root.Query<Button>("Test-button")!.ClickAction = () => runs++;
        // Taken before the screen size changes, in the coordinates of the layout.
        Vector2 centre = UiHarness.Centre(root.Query<Button>("Test-button")!);

        // A landscape window: the portrait UI is scaled to its height (0.5) and centred with bars at the sides.
        ui.Ui.SetScreenSize(1920f, 960f);
        // Goes from layout to screen, the reverse of what the pointer code must do. The scaled UI
        // is 540 wide, so each side bar is 690; a centre at (100, 150) would be at (740, 75) on
        // the screen.
        Vector2 screen = (centre * 0.5f) + new Vector2((1920f - 540f) / 2f, 0f);
        ui.Ui.HandlePointer(screen, pressed: true, held: false, released: true, wheelDelta: 0f);

        Assert.Equal(1, runs);
        // This point lies in the left bar, outside the UI.
        Assert.False(ui.Ui.IsPointerOverElement(new Vector2(10f, 10f)));
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheNextClickStillWorks()
    {
        using LogCapture log = new();
        using UiHarness ui = new();
        Element root = ui.Show(Hud);
        Button button = root.Query<Button>("Test-button")!;
        int runs = 0;
        button.ClickAction = () => throw new InvalidOperationException("broken handler");
        root.Query<Button>("Other")!.ClickAction = () => runs++;

        ui.Click(button);
        ui.Click(root.Query<Button>("Other")!);

        Assert.Contains(log.Errors, e => e.Contains("broken handler", StringComparison.Ordinal));
        // The exception must not escape the first click or keep the second button from working.
        Assert.Equal(1, runs);
    }

    [Fact]
    public void ARootInAHigherLayerIsDrawnOverAndHitBeforeRootsAttachedAfterIt()
    {
        using UiHarness ui = new();
        Element top = ui.Write("<Layout><Element name=\"Cover\" style=\"position: absolute; left: 0; top: 0; width: 100%; height: 100%\"/></Layout>", name: "Cover")!.Instantiate();
        // Attached first but in the highest layer, so the order of attachment alone would put it
        // at the back.
        ui.Ui.Attach(top, layer: 5);
        Element below = ui.Show(Hud);
        Element later = new();
        ui.Ui.Attach(later);
        ui.Step();

        // Roots run from back to front, and roots of the same layer keep the order in which they
        // were attached.
        Assert.Equal([below, later, top], ui.Ui.Roots);
        // Cover wins the pick although the button lies at the same point in a root attached after
        // it.
        Assert.Same(top.Query<Element>("Cover"), ui.Ui.PickAt(UiHarness.Centre(below.Query<Button>("Test-button")!)));

        ui.Ui.Detach(top);
        ui.Ui.Attach(top, layer: -1);
        // Attaching again with a layer of -1 puts the root behind those in the default layer,
        // although it came last.
        Assert.Equal([top, below, later], ui.Ui.Roots);
    }
}
