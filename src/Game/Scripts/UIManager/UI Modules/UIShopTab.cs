/*
 * Drives the shop from one list of weapon records whose isOwned and isEquipped flags decide what
 * each card shows. Initialized checks its needs, wires the two tab buttons and builds the first
 * cards; a click on a card then runs OnWeaponClicked, which may charge gold, save and equip. Cards
 * are not updated in place: after a click the current tab is cleared and built anew from the
 * flags. OnCreate has to fill the picture dictionary before Initialized builds cards, or those
 * cards get no picture.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The weapon shop: the main weapons as cards in one list with two tabs, the store (not yet owned) and the bag
/// (owned). A card buys its weapon for gold and equips it at once, or equips a weapon already owned; the equipped
/// weapon's object is the only one shown. A purchase saves the weapon list as "MainWeapon". Cards show the state of
/// the moment the list was last built.
/// </summary>
public partial class UIShopTab : Component
{
    private const string Owner = "UIShopTab";
    private const string MainWeaponFileName = "MainWeapon";

    /// <summary>The weapon pictures by weapon name.</summary>
    internal List<WeaponImageMapping> weaponImages = new();

    /// <summary>
    /// Names match by exact case here, while ShowWeaponObject ignores case: an entry "sword" gives
    /// no picture to a weapon named "Sword", though it would match as a scene object.
    /// </summary>
    private readonly Dictionary<string, Sprite?> weaponImageDict = new(StringComparer.Ordinal);

    /// <summary>The template of one weapon card.</summary>
    public LayoutTemplate? weaponItemTemplate;

    /// <summary>
    /// Holds the weapon records; the manager's member of the same name, used in ShowWeaponObject,
    /// holds scene objects instead.
    /// </summary>
    private List<MainWeapon> weaponList = new();
    private ScrollView? shopScrollView;
    private Button? EquipmentButton;
    private Button? BagButton;
    private TabState currentTab = TabState.Store;

    public virtual void Initialized(LayoutDocument document)
    {
        // The HUD without the battle has no weapons to sell; the shop simply stays empty there.
        MainWeaponManager? weapons = MainWeaponManager.Instance;
        // Later code dereferences both instances without checking again, the game manager for the
        // gold and the weapon manager for saving and showing objects, so no card may be built
        // without them.
        if (!Alive.Is(weapons) || !Alive.Is(GameManager.Instance))
        {
            return;
        }

        if (weaponItemTemplate is null)
        {
            Log.Error($"[{Owner}] No weapon card template is set; the shop stays empty.");
            return;
        }

        // Purchases change flags on the objects in this list but save the manager's AllMainWeapon,
        // so both must hold the same weapon objects.
        weaponList = weapons!.AllMainWeapon;
        Element root = document.Root;
        shopScrollView = LayoutLookup.Required<ScrollView>(root, "ShopScrollView", Owner);
        EquipmentButton = LayoutLookup.Required<Button>(root, "Equipments", Owner);
        BagButton = LayoutLookup.Required<Button>(root, "Bag", Owner);
        if (EquipmentButton is not null)
        {
            EquipmentButton.ClickAction = ShowStore;
        }

        if (BagButton is not null)
        {
            BagButton.ClickAction = ShowOwnedItem;
        }

        // A restart shows the weapon saved as equipped, not whichever object the scene starts with.
        if (weaponList.Find(w => w.isEquipped) is MainWeapon equipped)
        {
            // With no weapon marked as equipped this is skipped, and the scene's objects keep the
            // active state they have.
            ShowWeaponObject(equipped);
        }

        if (shopScrollView is not null)
        {
            PopulateShopUI(shopScrollView);
        }
    }

    protected override void OnCreate()
    {
        foreach (WeaponImageMapping mapping in weaponImages)
        {
            // TryAdd keeps the first entry when two share a name; a later duplicate is ignored
            // instead of throwing.
            weaponImageDict.TryAdd(mapping.weaponName, mapping.image);
        }
    }

    private static void UpdateWeaponStatusLabel(Element card, MainWeapon weapon)
    {
        Label? status = card.Query<Label>("WeaponLevelUPLabel");
        if (status is null)
        {
            // Without a status label the "equipped" class below is left alone too.
            return;
        }

        status.Text = !weapon.isOwned ? "[BUY]" : weapon.isEquipped ? "[EQUIPPED]" : "[EQUIP]";
        Button? button = card.Query<Button>("Weapon-button");
        button?.RemoveClass("equipped");
        if (weapon.isEquipped)
        {
            button?.AddClass("equipped");
        }
    }

    /// <summary>
    /// An owned weapon can be clicked whatever its price, since equipping is free. For one not
    /// owned, the gold is compared only when the card is built, which is why OnWeaponClicked
    /// compares again.
    /// </summary>
    private static void SetButtonInteractivity(Button button, MainWeapon weapon)
    {
        if (weapon.isOwned)
        {
            button.Enabled = true;
            button.Style.Opacity = 1f;
            return;
        }

        button.Enabled = UpgradePrice.Affordable(GameManager.Instance!.data.gold, weapon.weaponCost);
    }

    /// <summary>Shows, among the scene's weapon objects, only those named like <paramref name="weapon"/> (ignoring case).</summary>
    private static void ShowWeaponObject(MainWeapon weapon)
    {
        foreach (SceneObject weaponObject in MainWeaponManager.Instance!.weaponList)
        {
            weaponObject.IsActive = string.Equals(weaponObject.Name, weapon.weaponName, StringComparison.OrdinalIgnoreCase);
        }
    }

    private void ShowStore()
    {
        currentTab = TabState.Store;
        EquipmentButton?.AddClass("selected-shop");
        BagButton?.RemoveClass("selected-bag");
        Rebuild(owned: false);
    }

    private void ShowOwnedItem()
    {
        currentTab = TabState.Bag;
        BagButton?.AddClass("selected-bag");
        EquipmentButton?.RemoveClass("selected-shop");
        Rebuild(owned: true);
    }

    /// <summary>
    /// Shows the weapons whose isOwned equals the argument, in list order. Clearing first keeps
    /// cards of the previous build from staying beside the new ones.
    /// </summary>
    private void Rebuild(bool owned)
    {
        if (shopScrollView is null)
        {
            return;
        }

        shopScrollView.Clear();
        foreach (MainWeapon weapon in weaponList)
        {
            if (weapon.isOwned == owned)
            {
                shopScrollView.Add(CreateWeaponUIElement(weapon));
            }
        }
    }

    /// <summary>
    /// Builds the first list with a card for every weapon, owned or not; the filter by ownership
    /// starts with the first Rebuild.
    /// </summary>
    private void PopulateShopUI(ScrollView scrollView)
    {
        foreach (MainWeapon weapon in weaponList)
        {
            scrollView.Add(CreateWeaponUIElement(weapon));
        }
    }

    private Element CreateWeaponUIElement(MainWeapon weapon)
    {
        Element card = weaponItemTemplate!.Instantiate();
        SetWeaponBasicInfo(card, weapon);
        SetupWeaponButton(card, weapon);
        if (card.Query<Button>("Weapon-button") is Button button)
        {
            SetButtonInteractivity(button, weapon);
        }

        return card;
    }

    private void SetWeaponBasicInfo(Element card, MainWeapon weapon)
    {
        LabelText.Show(card.Query<Label>("weapon_name"), weapon.weaponName ?? string.Empty);
        if (card.Query<Label>("WeaponCost") is Label cost)
        {
            if (!weapon.isOwned)
            {
                cost.Text = FloatText.General(weapon.weaponCost);
            }
            else
            {
                // An owned weapon has no price to show, so the whole cost container leaves the
                // card. This card is not reused, so nothing has to put it back.
                card.Query<Element>("WeaponCostContainer")?.RemoveFromParent();
            }
        }

        if (card.Query<Element>("Coinlogo") is Element coin)
        {
            coin.Style.Display = weapon.isOwned ? DisplayMode.None : DisplayMode.Flex;
        }

        // A weapon without an effect formats null, which gives an empty text.
        LabelText.Show(card.Query<Label>("PlusDamage"), string.Format(CultureInfo.CurrentCulture, "{0}", weapon.effect?.effectType));
        // Without a name, an entry or a sprite, the logo keeps the background the template gave
        // it.
        if (card.Query<Element>("Weapon-logo") is Element logo
            && weapon.weaponName is not null
            && weaponImageDict.TryGetValue(weapon.weaponName, out Sprite? picture)
            && picture is not null)
        {
            logo.Style.BackgroundImage = new StyleImage(picture);
        }
    }

    private void SetupWeaponButton(Element card, MainWeapon weapon)
    {
        if (card.Query<Button>("Weapon-button") is not Button button)
        {
            return;
        }

        UpdateWeaponStatusLabel(card, weapon);
        // The lambda captures this card's weapon, so the handler needs no lookup by name or
        // position.
        button.ClickAction = () => OnWeaponClicked(weapon);
    }

    /// <summary>
    /// Buys if needed, then equips. With 500 gold and a cost of 200, 300 gold remain, the weapon
    /// becomes owned and is equipped by the second test in the same click. Too little gold returns
    /// before anything changes. A click on the weapon already equipped only rebuilds the list,
    /// which also refreshes the other cards' affordability.
    /// </summary>
    private void OnWeaponClicked(MainWeapon weapon)
    {
        if (!weapon.isOwned)
        {
            Data data = GameManager.Instance!.data;
            if (!UpgradePrice.Affordable(data.gold, weapon.weaponCost))
            {
                Log.Warning("NOT ENOUGH");
                return;
            }

            data.gold -= weapon.weaponCost;
            weapon.isOwned = true;
            SaveSystem.SaveData(MainWeaponManager.Instance!.AllMainWeapon, MainWeaponFileName);
        }

        if (weapon.isOwned && !weapon.isEquipped)
        {
            EquipWeapon(weapon);
        }

        RefreshAllWeaponPanels();
    }

    private void EquipWeapon(MainWeapon weapon)
    {
        foreach (MainWeapon other in weaponList)
        {
            // Setting the flag on every weapon in one pass leaves just the chosen one equipped.
            // The comparison is by reference, so two weapons with equal names are still told
            // apart.
            other.isEquipped = ReferenceEquals(other, weapon);
        }

        ShowWeaponObject(weapon);
    }

    /// <summary>
    /// Goes through the tab's own method so that the highlight and the filter stay in step with
    /// currentTab. In the store, a weapon just bought disappears from the list because it is now
    /// owned.
    /// </summary>
    private void RefreshAllWeaponPanels()
    {
        if (currentTab == TabState.Bag)
        {
            ShowOwnedItem();
        }
        else
        {
            ShowStore();
        }
    }
}
