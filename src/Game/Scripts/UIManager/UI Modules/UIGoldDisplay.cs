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

    public virtual void Initialized(LayoutDocument document)
    {
        Element root = document.Root;
        goldLabel = root.Query<Label>("GoldText");
        goldContainer = LayoutLookup.Required<Element>(root, "GoldContainer", Owner);
        diwaContainer = LayoutLookup.Required<Element>(root, "DiwaContainer", Owner);
        iconContainer = LayoutLookup.Required<Element>(root, "IconContainer", Owner);
        iconButton = LayoutLookup.Required<Button>(root, "scrollButton", Owner);
        diwaLabel = root.Query<Label>("DiwaText");

        if (iconButton is not null && iconContainer is not null)
        {
            Element strip = iconContainer;
            iconButton.Clicked += _ => Toggle(strip, "iconShow");
        }

        if (goldContainer is not null)
        {
            Element gold = goldContainer;
            gold.Clicked += _ => Toggle(gold, "goldShow");
        }

        if (diwaContainer is not null)
        {
            Element diwa = diwaContainer;
            diwa.Clicked += _ => Toggle(diwa, "diwaShow");
        }
    }

    public void UpdateGold(float gold)
    {
        if (goldLabel is not null)
        {
            goldLabel.Text = Utility.FormatGold(gold);
        }
    }

    public void UpdateDiwa(float diwa)
    {
        if (diwaLabel is not null)
        {
            diwaLabel.Text = Utility.FormatGold(diwa);
        }
    }

    private static void Toggle(Element target, string className)
    {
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
