/*
 * Checks how sliders and scroll views answer to values set in code and to pointer input. Slider
 * tests compare the value with the place of the drag handle, whose range of movement is the
 * slider's width less its own. Scroll tests send wheel and drag input and read ScrollOffset. Where
 * a test reads a rectangle after a change, it calls Step first, because rectangles come from
 * layout and not from the setter.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Input;

namespace Engine.Tests.UI;

public sealed class SliderAndScrollTests
{
    private const string Sliders = """
        <Element style="padding: 40px">
          <Slider name="AudioSlider" low="0" high="1" value="0.5" style="width: 440px"/>
        </Element>
        """;

    [Fact]
    public void ValueChangedFiresOnlyOnRealChangesAfterTheValueIsStored()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Sliders);
        Slider slider = root.Query<Slider>("AudioSlider")!;
        List<(float Argument, float Stored)> changes = new();
        // Records the argument beside the value read inside the handler; equal pairs show the
        // value was stored before the event.
        slider.ValueChanged += v => changes.Add((v, slider.Value));
        Assert.Equal(0.5f, slider.Value);
        Assert.Empty(changes);

        slider.Value = 0.5f;
        // The value is held to the range, so 2 becomes 1 and fires. Setting 1 afterwards changes
        // nothing and stays silent, as did 0.5 before, which leaves two events in all.
        slider.Value = 2f;
        slider.Value = 1f;
        slider.Value = 0f;

        Assert.Equal([(1f, 1f), (0f, 0f)], changes);
    }

    [Fact]
    public void DraggingMovesTheHandleAndTheValueAcrossTheTrack()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Sliders);
        Slider slider = root.Query<Slider>("AudioSlider")!;
        Element handle = slider.Query<Element>(Slider.DragHandleName)!;
        Assert.Same(slider.DragHandle, handle);
        List<float> changes = new();
        slider.ValueChanged += changes.Add;
        float left = slider.ResolvedRect.X;
        // The handle's left edge can move this far. At a value of 0.5 it stands half of it from
        // the slider's left edge.
        float travel = slider.ResolvedWidth - handle.ResolvedWidth;
        Assert.Equal(left + (travel / 2f), handle.ResolvedRect.X, 3);
        float y = UiHarness.Centre(slider).Y;

        // Grabbing the handle does not move it; dragging carries it with the pointer; past the end it stops.
        ui.Ui.HandlePointer(UiHarness.Centre(handle), pressed: true, held: true, released: false, wheelDelta: 0f);
        Assert.Empty(changes);
        // A quarter of the travel adds 0.25 to the starting 0.5, giving 0.75.
        ui.Ui.HandlePointer(UiHarness.Centre(handle) + new Vector2(travel / 4f, 0f), pressed: false, held: true, released: false, wheelDelta: 0f);
        ui.Ui.HandlePointer(new Vector2(5000f, y), pressed: false, held: true, released: false, wheelDelta: 0f);
        // The value is already at its end of 1, so neither this second move nor the release may
        // raise another change.
        ui.Ui.HandlePointer(new Vector2(5000f, y), pressed: false, held: true, released: false, wheelDelta: 0f);
        ui.Ui.HandlePointer(new Vector2(5000f, y), pressed: false, held: false, released: true, wheelDelta: 0f);
        ui.Step();

        Assert.Equal(2, changes.Count);
        Assert.Equal(0.75f, changes[0], 3);
        Assert.Equal(1f, changes[1]);
        Assert.Equal(left + travel, handle.ResolvedRect.X, 3);
    }

    [Fact]
    public void APressOnTheTrackJumpsTheValueThere()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Sliders);
        Slider slider = root.Query<Slider>("AudioSlider")!;
        float handleWidth = slider.DragHandle.ResolvedWidth;
        // The press centres the handle under the pointer, so half a handle from the left edge
        // means 0. One unit more gives 1 divided by the travel: with a handle 40 wide in the 440
        // slider, 1 / 400 = 0.0025.
        Vector2 nearLeft = new(slider.ResolvedRect.X + (handleWidth / 2f) + 1f, UiHarness.Centre(slider).Y);

        ui.Ui.HandlePointer(nearLeft, pressed: true, held: false, released: true, wheelDelta: 0f);

        Assert.Equal(1f / (slider.ResolvedWidth - handleWidth), slider.Value, 4);
    }

    [Fact]
    public void ChildrenAddedToTheDragHandleMoveWithIt()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Sliders);
        Slider slider = root.Query<Slider>("AudioSlider")!;
        Element bar = new() { Name = "Bar" };
        bar.AddClass("a_bar");
        slider.DragHandle.Add(bar);
        // Lays out the new child so that its first position can be measured.
        ui.Step();
        float before = bar.ResolvedRect.X;

        slider.Value = 1f;
        ui.Step();

        Assert.True(bar.ResolvedRect.X > before);
        // The child keeps the same distance of 2 from the handle's left edge, so it has moved
        // exactly as far as the handle.
        Assert.Equal(slider.DragHandle.ResolvedRect.X + 2f, bar.ResolvedRect.X, 3);
    }

    [Fact]
    public void TheWheelAndADragScrollAndADragIsNotAClick()
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show("""
            <ScrollView name="List" style="height: 200px">
              <Button name="First" text="first" style="height: 100px"/>
              <Element style="height: 300px"/>
            </ScrollView>
            """);
        ScrollView list = root.Query<ScrollView>("List")!;
        int clicks = 0;
        root.Query<Button>("First")!.ClickAction = () => clicks++;

        // A negative wheel delta scrolls down by one step.
        ui.Ui.HandlePointer(new Vector2(200, 50), false, false, false, wheelDelta: -1f);
        Assert.Equal(PointerRouter.WheelStep, list.ScrollOffset);
        // Ten steps back are far more than the one taken, so the offset must stop at 0.
        ui.Ui.HandlePointer(new Vector2(200, 50), false, false, false, wheelDelta: 10f);
        Assert.Equal(0f, list.ScrollOffset);

        // Moving up from 90 to 30 scrolls by 60. The button then spans -60 to 40, so the release
        // at 30 is still over it, and only the drag can be why no click follows.
        ui.Ui.HandlePointer(new Vector2(200, 90), pressed: true, held: true, released: false, wheelDelta: 0f);
        ui.Ui.HandlePointer(new Vector2(200, 30), pressed: false, held: true, released: false, wheelDelta: 0f);
        ui.Ui.HandlePointer(new Vector2(200, 30), pressed: false, held: false, released: true, wheelDelta: 0f);
        ui.Step();

        Assert.Equal(60f, list.ScrollOffset);
        Assert.Equal(0, clicks);
        Assert.Equal(-60f, root.Query<Button>("First")!.ResolvedRect.Y);
    }

    [Fact]
    public void TheWheelPassesALayerThatIgnoresThePointerButNotADimThatCatchesIt()
    {
        using UiHarness ui = new(400, 300);
        // Layer and Dim both cover the list. Layer ignores the pointer, and Dim starts out hidden,
        // so at first neither stands in the way.
        Element root = ui.Show("""
            <Element>
              <ScrollView name="List" style="height: 200px">
                <Element style="height: 600px"/>
              </ScrollView>
              <Element name="Layer" style="position: absolute; left: 0; top: 0; width: 100%; height: 100%; pointer-events: none"/>
              <Element name="Dim" style="position: absolute; left: 0; top: 0; width: 100%; height: 100%; display: none"/>
            </Element>
            """);
        ScrollView list = root.Query<ScrollView>("List")!;

        ui.Ui.HandlePointer(new Vector2(200, 50), false, false, false, wheelDelta: -1f);
        Assert.Equal(PointerRouter.WheelStep, list.ScrollOffset);

        root.Query<Element>("Dim")!.Style.Display = DisplayMode.Flex;
        ui.Step();
        ui.Ui.HandlePointer(new Vector2(200, 50), false, false, false, wheelDelta: -1f);
        // The offset is still that of the first turn, with plenty left to scroll, so the dim must
        // have caught the second.
        Assert.Equal(PointerRouter.WheelStep, list.ScrollOffset);
    }
}
