/*
 * Clicks through the bottom menu and checks the marks that have to change together: the
 * "bottomsheet-up" class of the panels, and the "active-menu" class and picture of the buttons.
 * Each test steps the HudWorld once before clicking, so that the buttons are connected. AssertOpen
 * compares the panels with the one expected open, and Picture loads the sprite a button should
 * show. Two tests remove elements from the layout to see what is reported and what still works.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;

/// <summary>The bottom menu bar over the game's layout document: one panel open at a time, its button marked.</summary>
public sealed class MenuBarTests
{
    /// <summary>
    /// AssertOpen looks only at these names, so a panel left out of the list could stay open
    /// unnoticed.
    /// </summary>
    private static readonly string[] Panels = ["DamagePanel", "HeroPanel", "ShopPanel", "RelicPanel"];

    [Fact]
    public void AButtonOpensItsPanelAnotherSwitchesAndTheOpenOneClosesIt()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        Button hero = hud.Find<Button>("HeroDPS");
        Button relic = hud.Find<Button>("Relic");
        // The set-up gives the button its idle picture inline, before any click.
        Assert.Equal(Picture("herodps"), hero.Style.BackgroundImage);

        hud.Click(hero);
        AssertOpen(hud, "HeroPanel");
        Assert.True(hero.HasClass("active-menu"));
        Assert.Equal(Picture("herodps_active"), hero.Style.BackgroundImage);

        // One click has to do both halves of the switch: close the hero panel and reset its
        // button, then open the relic panel.
        hud.Click(relic);
        AssertOpen(hud, "RelicPanel");
        Assert.False(hero.HasClass("active-menu"));
        Assert.Equal(Picture("herodps"), hero.Style.BackgroundImage);
        Assert.True(relic.HasClass("active-menu"));
        Assert.Equal(Picture("relic_active"), relic.Style.BackgroundImage);

        hud.Click(relic);
        AssertOpen(hud, null);
        Assert.False(relic.HasClass("active-menu"));
        Assert.Equal(Picture("relic"), relic.Style.BackgroundImage);

        // Opening again after closing shows that the menu has forgotten the closed panel and does
        // not take this click for another close.
        hud.Click(relic);
        AssertOpen(hud, "RelicPanel");
    }

    [Fact]
    public void AnOpenPanelSlidesUpOverTheBattleAndSlidesAwayWhenClosed()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        Element panel = hud.Find<Element>("DamagePanel");
        // Halfway across the 1080 wide screen, at a height that only an open panel covers. Picking
        // nothing there means the point is free for the battle.
        Vector2 middle = new(540f, 1100f);
        Assert.Null(hud.World.Ui.PickAt(middle));

        hud.Click("TapDamage");
        // The click only starts the slide; the panel reaches the point after some frames.
        hud.StepSeconds(0.5f);
        Assert.Same(panel, hud.World.Ui.PickAt(middle));

        hud.Click("TapDamage");
        hud.StepSeconds(0.5f);
        Assert.Null(hud.World.Ui.PickAt(middle));
    }

    [Fact]
    public void AMenuClickClosesTheOpenSettingsSheetWithItsDimAndItsIcon()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        Element sheet = hud.Find<Element>("BurgerPanel");
        Element dim = hud.Find<Element>("BurgerPanelDim");
        Button burger = hud.Find<Button>("burgerButton");
        hud.Click(burger);
        Assert.True(sheet.HasClass("settings-down"));

        // Calls the handler directly, not through the pointer, so it does not matter what the open
        // sheet covers. The key "Shop" belongs to ShopPanel, although the button is named
        // Equipment.
        hud.Handler.MenuTabDisplay.OnMenuButtonClicked(hud.Find<Button>("Equipment"), "Shop");

        Assert.False(sheet.HasClass("settings-down"));
        Assert.Equal(DisplayMode.None, dim.Style.Display);
        Assert.Equal(new StyleImage(GameHarness.Assets.Load<Sprite>("ui/burger")), burger.Style.BackgroundImage);
        AssertOpen(hud, "ShopPanel");
    }

    [Fact]
    public void ALayoutWithoutTheRelicButtonKeepsTheOtherThreeWithoutAWord()
    {
        using LogCapture log = new();
        using HudWorld hud = HudWorld.Without("Relic");
        hud.Step();

        foreach ((string button, string panel) in new[] { ("TapDamage", "DamagePanel"), ("HeroDPS", "HeroPanel"), ("Equipment", "ShopPanel") })
        {
            hud.Click(button);
            AssertOpen(hud, panel);
        }

        // Neither a warning nor an error is allowed: a missing menu button is passed over
        // silently, unlike a missing panel.
        Assert.DoesNotContain(log.Entries, e => e.Channel != LogChannel.Info);
    }

    [Fact]
    public void ALayoutWithoutAPanelSaysSoOnceAndItsButtonOnlyClosesTheOthers()
    {
        using LogCapture log = new();
        using HudWorld hud = HudWorld.Without("RelicPanel", "BurgerPanel");
        hud.Step();

        hud.Click("HeroDPS");
        hud.Click("Relic");

        string[] menuErrors = log.Errors.Where(e => e.StartsWith("[UIMenuTab]", StringComparison.Ordinal)).ToArray();
        // One error for each removed panel, and the click on Relic must not add a third.
        Assert.Equal(2, menuErrors.Length);
        Assert.Contains(menuErrors, e => e.Contains("\"RelicPanel\""));
        Assert.Contains(menuErrors, e => e.Contains("\"BurgerPanel\""));
        Assert.False(hud.Find<Element>("HeroPanel").HasClass("bottomsheet-up"));
        // The button is marked active even though it has no panel to open.
        Assert.True(hud.Find<Button>("Relic").HasClass("active-menu"));
    }

    private static StyleImage Picture(string name) => new(GameHarness.Assets.Load<Sprite>("ui/menu/" + name));

    private static void AssertOpen(HudWorld hud, string? open)
    {
        // Skips panels taken out of the layout, because Find throws for a name it cannot find.
        foreach (string panel in Panels.Where(p => hud.Root.Query<Element>(p) is not null))
        {
            // A null argument equals no panel name, so it demands that all of them are closed.
            Assert.Equal(panel == open, hud.Find<Element>(panel).HasClass("bottomsheet-up"));
        }
    }
}
