/*
 * Drives the hero speech bubble through its own component and reads the result from the layout's
 * elements. Each test steps a fresh HUD once, attaches the bubble through the helper, then shows
 * monologues and checks texts, picture or visibility. Time passes only by stepping the HUD, so the
 * timer test controls it exactly.
 */
using Engine.Graphics;
using Engine.UI;

/// <summary>The hero's speech bubble in the game's layout: once per hero name, four seconds each.</summary>
public sealed class SpeechBubbleTests
{
    [Fact]
    public void EachNameSpeaksOnceAndAPortraitlessCallKeepsThePicture()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        IdleHeroMonologue bubble = Bubble(hud);
        Sprite portrait = GameHarness.Assets.Load<Sprite>("ui/gold_icon")!;
        Element picture = hud.Find<Element>("MonoContainer").Query<Element>("Image")!;

        bubble.ShowMonologue("Mayari", portrait, "The moon is with us.");
        bubble.ShowMonologue("Mayari", null, "Again?");
        // Names are compared with case: "mayari" still speaks although "Mayari" already has.
        bubble.ShowMonologue("mayari", null, "Another hero.");

        Assert.Same(picture, hud.Find<Element>("Image"));
        // The later call that spoke passed a null portrait, so the first call's picture has to be
        // there still.
        Assert.Equal(new StyleImage(portrait), picture.Style.BackgroundImage);
        Assert.Equal("mayari", hud.Find<Label>("idleName").Text);
        Assert.Equal("Another hero.", hud.Find<Label>("monologue").Text);
    }

    [Fact]
    public void TheFirstHerosTimerHidesABubbleShownAfterIt()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        IdleHeroMonologue bubble = Bubble(hud);
        Element shown = hud.Find<Element>("MonoContainer");
        Assert.Equal(DisplayMode.None, shown.Style.Display);

        hud.During(() => bubble.ShowMonologue("Mayari", null, "First."));
        hud.StepSeconds(3f);
        hud.During(() => bubble.ShowMonologue("Bagwis", null, "Second."));
        Assert.Equal(DisplayMode.Flex, shown.Style.Display);

        // 3 + 1 = 4 seconds after the first bubble, but only one second after the second, which is
        // hidden all the same.
        hud.StepSeconds(1f);
        Assert.Equal(DisplayMode.None, shown.Style.Display);
    }

    private static IdleHeroMonologue Bubble(HudWorld hud)
    {
        // The bubble needs the handler's layout document, so it is handed over here by hand before
        // any monologue is shown.
        IdleHeroMonologue bubble = hud.Handler.SceneObject.Attach<IdleHeroMonologue>();
        bubble.Initialized(hud.Handler.Get<LayoutDocument>()!);
        return bubble;
    }
}
