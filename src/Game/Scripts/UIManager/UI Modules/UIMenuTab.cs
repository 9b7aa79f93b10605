using Engine.Core;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The bottom menu bar: four buttons, each opening its bottom-sheet panel; the open panel's button closes it
/// again. The active button carries "active-menu" and its active picture.
/// </summary>
public class UIMenuTab : Component
{
    private const string Owner = "UIMenuTab";
    private const string PanelOpenClass = "bottomsheet-up";
    private const string ActiveButtonClass = "active-menu";
    private const string SettingsOpenClass = "settings-down";

    /// <summary>
    /// These pictures are read once, at registration, so they must be set before Initialized; a
    /// later change does not reach buttonSprites.
    /// </summary>
    internal Sprite? tapDamageDefault;
    internal Sprite? tapDamageActive;
    internal Sprite? heroDPSDefault;
    internal Sprite? heroDPSActive;
    internal Sprite? equipmentDefault;
    internal Sprite? equipmentActive;
    internal Sprite? relicDefault;
    internal Sprite? relicActive;

    // Closes the settings sheet when every panel closes, so that its dim layer does not stay over the battle.
    internal UISettings? settingsSheet;

    private readonly Dictionary<string, Element?> panels = new();
    private readonly Dictionary<Button, (Sprite? Default, Sprite? Active)> buttonSprites = new();
    private Button? activeButton;
    private Element? burgerPanel;

    public virtual void Initialized(LayoutDocument document)
    {
        Element root = document.Root;
        burgerPanel = LayoutLookup.Required<Element>(root, "BurgerPanel", Owner);
        panels["Damage"] = LayoutLookup.Required<Element>(root, "DamagePanel", Owner);
        panels["Shop"] = LayoutLookup.Required<Element>(root, "ShopPanel", Owner);
        panels["Hero"] = LayoutLookup.Required<Element>(root, "HeroPanel", Owner);
        panels["Relic"] = LayoutLookup.Required<Element>(root, "RelicPanel", Owner);

        // Button name and panel key need not match: "Equipment" opens the panel stored under
        // "Shop". The key must be one of those filled in above.
        RegisterMenuButton(document, "TapDamage", "Damage", tapDamageDefault, tapDamageActive);
        RegisterMenuButton(document, "HeroDPS", "Hero", heroDPSDefault, heroDPSActive);
        RegisterMenuButton(document, "Equipment", "Shop", equipmentDefault, equipmentActive);
        RegisterMenuButton(document, "Relic", "Relic", relicDefault, relicActive);
    }

    public void RegisterMenuButton(LayoutDocument document, string buttonName, string panelKey, Sprite? defaultSprite, Sprite? activeSprite)
    {
        // A menu button the layout lacks is left out without a word; the other entries still work.
        Button? button = document.Root.Query<Button>(buttonName);
        if (button is null)
        {
            return;
        }

        // The pair is stored first because SetButtonSprite looks it up; in the other order the
        // button would not get its default picture.
        buttonSprites[button] = (defaultSprite, activeSprite);
        SetButtonSprite(button, false);
        // Register a button only once: a second handler would make one click open the panel and
        // close it again.
        button.Clicked += _ => OnMenuButtonClicked(button, panelKey);
    }

    public void OnMenuButtonClicked(Button clickedButton, string panelKey)
    {
        BattleServices.Audio?.PlayMenuSound();
        // With "Hero" open, a click on "Relic" first resets the hero button, then opens the relic
        // panel and marks its button. A second click on "Relic" matches activeButton and takes the
        // closing path below.
        if (clickedButton != activeButton)
        {
            if (activeButton is not null)
            {
                activeButton.RemoveClass(ActiveButtonClass);
                SetButtonSprite(activeButton, false);
            }

            ShowPanel(panelKey);
            clickedButton.AddClass(ActiveButtonClass);
            activeButton = clickedButton;
            SetButtonSprite(clickedButton, true);
            return;
        }

        HideAllPanels();
        clickedButton.RemoveClass(ActiveButtonClass);
        SetButtonSprite(clickedButton, false);
        activeButton = null;
    }

    public void SetButtonSprite(Button button, bool active)
    {
        if (buttonSprites.TryGetValue(button, out (Sprite? Default, Sprite? Active) pair))
        {
            button.Style.BackgroundImage = new StyleImage(active ? pair.Active : pair.Default);
        }
    }

    public void ShowPanel(string panelKey)
    {
        // Closing everything first keeps two sheets from being open together. An unknown key, or a
        // panel the layout lacks, therefore leaves them all closed.
        HideAllPanels();
        if (panels.TryGetValue(panelKey, out Element? panel))
        {
            panel?.AddClass(PanelOpenClass);
        }
    }

    public void HideAllPanels()
    {
        foreach (Element? panel in panels.Values)
        {
            panel?.RemoveClass(PanelOpenClass);
        }

        // The sheet closes as its own exit closes it: with its dim layer hidden and the burger picture back, so no
        // dim layer is left over the battle with the sheet gone.
        if (burgerPanel is not null && burgerPanel.HasClass(SettingsOpenClass))
        {
            burgerPanel.RemoveClass(SettingsOpenClass);
            settingsSheet?.CloseSheet();
        }
    }
}
