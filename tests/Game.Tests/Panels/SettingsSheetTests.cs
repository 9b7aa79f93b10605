/*
 * Drives the settings sheet through real clicks on the game's layout and reads the result from the
 * elements themselves: the panel's "settings-down" class, the dim's display mode and the burger's
 * picture. Each test builds its own HudWorld and steps it once before it looks up the elements,
 * which Elements then holds for the rest of the test. Where the sheet must have finished moving,
 * the test lets half a second pass before it clicks or picks again.
 */
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;

/// <summary>The settings sheet over the game's layout: the burger button opens and closes it, the exit icon closes it.</summary>
public sealed class SettingsSheetTests
{
    [Fact]
    public void TwoBurgerClicksOpenAndCloseTheSheetWithItsDimAndIcon()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        Elements sheet = new(hud);
        // The pop-up is opened by hand so that the first burger click has something to close; left
        // hidden, the check after that click would prove nothing.
        sheet.PrestigePopUp.Style.Display = DisplayMode.Flex;
        using LogCapture log = new();

        hud.Click(sheet.Burger);
        Assert.True(sheet.Panel.HasClass("settings-down"));
        Assert.Equal(DisplayMode.Flex, sheet.Dim.Style.Display);
        Assert.Equal(Picture("ui/burger_active"), sheet.Burger.Style.BackgroundImage);
        Assert.Equal(DisplayMode.None, sheet.PrestigePopUp.Style.Display);

        hud.Click(sheet.Burger);
        Assert.False(sheet.Panel.HasClass("settings-down"));
        Assert.Equal(DisplayMode.None, sheet.Dim.Style.Display);
        Assert.Equal(Picture("ui/burger"), sheet.Burger.Style.BackgroundImage);
        Assert.Equal(DisplayMode.None, sheet.PrestigePopUp.Style.Display);
        Assert.Equal(["[UI HANDLER] BURGER CLICKED", "[UI HANDLER] BURGER CLICKED"], log.Infos);
    }

    [Fact]
    public void TheExitIconClosesAnOpenSheetAndDoesNothingToAClosedOne()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        Elements sheet = new(hud);
        Button exit = hud.Find<Button>("exit-icon");

        hud.Handler.SettingDisplay.CloseSheet();
        // With the sheet closed, the dim is shown by hand as a marker: closing would hide it, so a
        // dim still at Flex shows that the exit click did nothing.
        sheet.Dim.Style.Display = DisplayMode.Flex;
        hud.Click(exit);
        Assert.Equal(DisplayMode.Flex, sheet.Dim.Style.Display);

        hud.Click(sheet.Burger);
        hud.StepSeconds(0.5f);
        hud.Click(exit);
        Assert.False(sheet.Panel.HasClass("settings-down"));
        Assert.Equal(DisplayMode.None, sheet.Dim.Style.Display);
        Assert.Equal(Picture("ui/burger"), sheet.Burger.Style.BackgroundImage);
    }

    [Fact]
    public void OpenTheSheetCoversTheBattleAndTheBurgerStaysWithinReach()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        Elements sheet = new(hud);
        // No element takes a pointer at this point while the sheet is closed, so the dim found
        // there later must come from opening it.
        Assert.Null(hud.World.Ui.PickAt(new(540f, 1550f)));

        hud.Click(sheet.Burger);
        hud.StepSeconds(0.5f);

        Assert.Same(sheet.Dim, hud.World.Ui.PickAt(new(540f, 1550f)));
        Assert.Same(sheet.Burger, hud.World.Ui.PickAt(PanelGame.Middle(sheet.Burger)));
    }

    private static StyleImage Picture(string name) => new(GameHarness.Assets.Load<Sprite>(name));

    private sealed class Elements(HudWorld hud)
    {
        public Element Panel { get; } = hud.Find<Element>("BurgerPanel");

        public Element Dim { get; } = hud.Find<Element>("BurgerPanelDim");

        public Button Burger { get; } = hud.Find<Button>("burgerButton");

        public Element PrestigePopUp { get; } = hud.Find<Element>("PrestigePopUp");
    }
}
