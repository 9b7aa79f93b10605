using Engine.Core;
using Engine.UI;

/// <summary>The gold and Diwa counters, with three tap-to-toggle style classes for the icon strip and the counters.</summary>
public class UIGoldDisplay : Component
{
    private const string Owner = "UIGoldDisplay";

    private Label? goldLabel;
    private Label? diwaLabel;
    private Button? iconButton;
    private Element? iconContainer;
    private Element? goldContainer;
    private Element? diwaContainer;

    // The amounts on show, so that an unchanged amount is not formatted again every frame.
    private float? shownGold;
    private float? shownDiwa;

    public virtual void Initialized(LayoutDocument document)
    {
        Element root = document.Root;
        goldLabel = root.Query<Label>("GoldText");
        goldContainer = LayoutLookup.Required<Element>(root, "GoldContainer", Owner);
        diwaContainer = LayoutLookup.Required<Element>(root, "DiwaContainer", Owner);
        iconContainer = LayoutLookup.Required<Element>(root, "IconContainer", Owner);
        iconButton = LayoutLookup.Required<Button>(root, "scrollButton", Owner);
        diwaLabel = root.Query<Label>("DiwaText");
        shownGold = null;
        shownDiwa = null;

        ToggleOnClick(iconButton, iconContainer, "iconShow");
        ToggleOnClick(goldContainer, goldContainer, "goldShow");
        ToggleOnClick(diwaContainer, diwaContainer, "diwaShow");
    }

    public void UpdateGold(float gold)
    {
        if (goldLabel is not null && shownGold != gold)
        {
            goldLabel.Text = Utility.FormatGold(gold);
            shownGold = gold;
        }
    }

    public void UpdateDiwa(float diwa)
    {
        if (diwaLabel is not null && shownDiwa != diwa)
        {
            diwaLabel.Text = Utility.FormatGold(diwa);
            shownDiwa = diwa;
        }
    }

    /// <summary>A click on <paramref name="clickable"/> toggles the class on <paramref name="target"/>; without either there is no toggle.</summary>
    private static void ToggleOnClick(Element? clickable, Element? target, string className)
    {
        if (clickable is not null && target is not null)
        {
            // The handler captures its own target and class name, so the three toggles work
            // independently of each other.
            clickable.Clicked += _ => Toggle(target, className);
        }
    }

    private static void Toggle(Element target, string className)
    {
        // The class on the element is the only state: one tap adds it, the next removes it.
        if (target.HasClass(className))
        {
            target.RemoveClass(className);
        }
        else
        {
            target.AddClass(className);
        }
    }
}
