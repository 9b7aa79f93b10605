using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The settings sheet: the burger button opens and closes it over its dim layer, the exit icon closes it, and
/// the reset button erases all progress and starts the game scene again. The sheet is open while it carries
/// "settings-down".
/// </summary>
public class UISettings : Component
{
    private const string Owner = "UISettings";
    private const string OpenClass = "settings-down";

    public Sprite? burgerDefaultSprite;
    public Sprite? burgerActiveSprite;

    // Tests put a failing deletion here; the game always deletes through the save service.
    internal Func<bool> deleteAllSaveFiles = SaveSystem.DeleteAllSaveFiles;

    private Element? burgerPanel;
    private Button? burgerButton;
    private Button? exitButton;
    private Button? resetButton;
    private Element? BurgerPanelDim;
    private Element? PrestigePopup;

    private bool IsOpen => burgerPanel is not null && burgerPanel.HasClass(OpenClass);

    public virtual void Initialized(LayoutDocument document)
    {
        Element root = document.Root;
        BurgerPanelDim = LayoutLookup.Required<Element>(root, "BurgerPanelDim", Owner);
        // The prestige pop-up is only hidden here; a layout without one has nothing to hide.
        PrestigePopup = root.Query<Element>("PrestigePopUp");
        burgerButton = LayoutLookup.Required<Button>(root, "burgerButton", Owner);
        exitButton = LayoutLookup.Required<Button>(root, "exit-icon", Owner);
        burgerPanel = LayoutLookup.Required<Element>(root, "BurgerPanel", Owner);
        resetButton = LayoutLookup.Required<Button>(root, "ResetButton", Owner);
        if (burgerPanel is null)
        {
            return;
        }

        if (burgerButton is not null)
        {
            burgerButton.Clicked += OnBurgerButtonClicked;
        }

        if (exitButton is not null)
        {
            exitButton.Clicked += OnExitButtonClicked;
        }

        if (resetButton is not null)
        {
            resetButton.Clicked += OnResetButtonClicked;
        }
    }

    /// <summary>Closes the sheet: the dim layer hidden, the class removed, the burger icon back to its default.</summary>
    public void CloseSheet()
    {
        ElementDisplay.Set(BurgerPanelDim, DisplayMode.None);
        burgerPanel?.RemoveClass(OpenClass);
        SetBurgerIcon(burgerDefaultSprite);
    }

    private void SetBurgerIcon(Sprite? sprite)
    {
        if (burgerButton is not null)
        {
            burgerButton.Style.BackgroundImage = new StyleImage(sprite);
        }
    }

    private void OnBurgerButtonClicked(ClickEvent click)
    {
        BattleServices.Audio?.PlayButtonSound();
        Log.Info("[UI HANDLER] BURGER CLICKED");
        if (IsOpen)
        {
            CloseSheet();
            return;
        }

        ElementDisplay.Set(PrestigePopup, DisplayMode.None);
        ElementDisplay.Set(BurgerPanelDim, DisplayMode.Flex);
        burgerPanel!.AddClass(OpenClass);
        SetBurgerIcon(burgerActiveSprite);
    }

    private void OnExitButtonClicked(ClickEvent click)
    {
        BattleServices.Audio?.PlayButtonSound();
        if (IsOpen)
        {
            CloseSheet();
        }
    }

    private void OnResetButtonClicked(ClickEvent click)
    {
        BattleServices.Audio?.PlayButtonSound();
        Log.Info("[UI HANDLER] RESET CLICKED");
        if (!deleteAllSaveFiles())
        {
            Log.Error("[UI HANDLER] The progress could not be erased; the game goes on as it was.");
            return;
        }

        // The new scene is built at the end of this frame; until then a kill or the quit must not write the
        // progress back.
        SaveSystem.RefuseSavesWhileAlive(this);
        World.Scenes.Load(World.Scenes.ActiveSceneName);
    }
}
