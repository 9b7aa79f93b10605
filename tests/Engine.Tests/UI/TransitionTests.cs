/*
 * Checks that style changes with a transition move over time and land exactly on their end values.
 * A test shows the markup, adds or removes a class, and advances the clock with Step, which counts
 * frames of 1/60 second. DrawnRect includes the translate offset, while ResolvedRect is the layout
 * position and does not move with it.
 */
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TransitionTests
{
    /// <summary>
    /// The panel is 600 high at the bottom of a 1920-high UI, so its layout top is 1320. A
    /// translate of 100% draws it at 1320 + 600 = 1920, just out of view.
    /// </summary>
    private const string Sheet = """
        #DamagePanel { position: absolute; left: 0; right: 0; bottom: 0; height: 600px; translate: 0 100%; transition: translate 0.3s ease-out; }
        #DamagePanel.bottomsheet-up { translate: 0 0; }
        #Dim { opacity: 0; transition: opacity 0.5s linear; height: 10px; }
        #Dim.shown { opacity: 1; }
        """;

    private const string Body = "<Element name='DamagePanel'/><Element name='Dim'/>";

    [Fact]
    public void ABottomSheetSlidesUpWhenItsClassIsAddedAndBackWhenRemoved()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Body.Replace('\'', '"'), Sheet);
        Element panel = root.Query<Element>("DamagePanel")!;
        Rect layout = panel.ResolvedRect;
        Assert.Equal(1920f, panel.DrawnRect.Y);

        panel.AddClass("bottomsheet-up");
        ui.Step(6);
        float halfway = panel.DrawnRect.Y;
        Assert.InRange(halfway, 1320.1f, 1919.9f);
        // 0.3 seconds is 18 frames; 6 + 13 = 19 passes the end by one.
        ui.Step(13);

        Assert.Equal(1320f, panel.DrawnRect.Y);
        Assert.Equal(layout, panel.ResolvedRect);

        panel.RemoveClass("bottomsheet-up");
        ui.Step(19);
        Assert.Equal(1920f, panel.DrawnRect.Y);
    }

    [Fact]
    public void ARemovalMidwayTurnsBackFromWhereTheSheetIs()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Body.Replace('\'', '"'), Sheet);
        Element panel = root.Query<Element>("DamagePanel")!;

        panel.AddClass("bottomsheet-up");
        ui.Step(6);
        float reached = panel.DrawnRect.Y;
        panel.RemoveClass("bottomsheet-up");
        ui.Step();

        // One frame after the turn the sheet must be at or below where it was, and not yet at the
        // bottom, so it neither jumps nor restarts.
        Assert.InRange(panel.DrawnRect.Y, reached, 1919.9f);
    }

    [Fact]
    public void OpacityFadesLinearlyToItsEndValue()
    {
        using UiHarness ui = new();
        Element root = ui.Show(Body.Replace('\'', '"'), Sheet);
        Element dim = root.Query<Element>("Dim")!;

        dim.AddClass("shown");
        // 15 frames are 0.25 of 0.5 seconds, and a linear curve is then at exactly half.
        ui.Step(15);
        Assert.Equal(0.5f, dim.Computed.Opacity, 3);
        ui.Step(15);

        Assert.Equal(1f, dim.Computed.Opacity);
    }

    [Fact]
    public void OffsetsAndColoursReachTheirEndValues()
    {
        using UiHarness ui = new();
        Element root = ui.Show(
            "<Label name='Name' text='Goblin' style='align-self: flex-start'/>".Replace('\'', '"'),
            "#Name { left: 0; color: #000000; transition: left 0.2s, color 0.2s 0.1s; } #Name.hit { left: 50px; color: #ff0000; }");
        Label name = root.Query<Label>("Name")!;

        name.AddClass("hit");
        // After 0.05 seconds left is moving, but the colour is still in its 0.1 second delay. It
        // needs 0.3 seconds in all, which 3 + 16 = 19 frames cover.
        ui.Step(3);
        Assert.InRange(name.ResolvedRect.X, 1f, 49f);
        Assert.Equal(Color.Black, name.Computed.Color);
        ui.Step(16);

        Assert.Equal(50f, name.ResolvedRect.X);
        Assert.Equal(Color.Red, name.Computed.Color);
    }

    [Fact]
    public void AnElementsFirstStyleDoesNotAnimate()
    {
        using UiHarness ui = new();
        Element root = ui.Show("<Element name='DamagePanel' class='bottomsheet-up'/>".Replace('\'', '"'), Sheet);
        Element panel = root.Query<Element>("DamagePanel")!;

        // No Step with a class change came before, so the panel must already stand at its end
        // position.
        Assert.Equal(1320f, panel.DrawnRect.Y);
    }
}
