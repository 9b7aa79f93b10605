/*
 * Plays the weapon shop from the menu sheet in a full game and compares three views of the same
 * state: the cards in the scroll view, the weapon list of MainWeaponManager, and the weapon
 * objects active in the scene. The helper Cards reads the scroll view anew at each call, because a
 * purchase, an equip or a change of tab can replace the cards. Gold is set straight on the record
 * before the shop is opened, so that the buy buttons are enabled when a test clicks them.
 */
using Engine.Diagnostics;
using Engine.UI;

/// <summary>The weapon shop in the real game scene: its cards, a purchase that equips, the bag, and the equip kept over a restart.</summary>
public sealed class ShopTests
{
    /// <summary>
    /// The order matters: it is the order of the cards and of the manager's list, so Weapons[1..]
    /// is what the shop offers while only the Sword is owned.
    /// </summary>
    private static readonly string[] Weapons = ["Sword", "Bolo", "Kalis", "Barong", "Kampilan", "Panabas"];

    [Fact]
    public void AtSetUpEveryWeaponHasACardThatShowsItsPriceOrThatItIsOwnedAndEquipped()
    {
        using CultureScope culture = new(CultureScope.Point);
        using GameHarness game = new();
        game.Step();

        Element[] cards = Cards(game);
        Assert.Equal(Weapons, cards.Select(c => c.Query<Label>("weapon_name")!.Text));
        Assert.False(game.Find<Button>("Equipments").HasClass("selected-shop") || game.Find<Button>("Bag").HasClass("selected-bag"));

        Element sword = cards[0];
        Assert.Equal("[EQUIPPED]", sword.Query<Label>("WeaponLevelUPLabel")!.Text);
        Assert.True(sword.Query<Button>("Weapon-button")!.HasClass("equipped"));
        // An owned weapon's card has no price container at all, rather than a hidden one.
        Assert.Null(sword.Query<Element>("WeaponCostContainer"));
        Assert.True(sword.Query<Button>("Weapon-button")!.Enabled);

        Element bolo = cards[1];
        Assert.Equal(["[BUY]", "500", "TapDamageBoost"], new[] { "WeaponLevelUPLabel", "WeaponCost", "PlusDamage" }.Select(n => bolo.Query<Label>(n)!.Text));
        Assert.Equal(DisplayMode.Flex, bolo.Query<Element>("Coinlogo")!.Style.Display);
        Assert.False(bolo.Query<Button>("Weapon-button")!.Enabled);
        Assert.NotNull(bolo.Query<Element>("Weapon-logo")!.Style.BackgroundImage);
    }

    [Fact]
    public void BuyingWithTheExactPriceEquipsTheWeaponShowsItsObjectAndSavesThePurchase()
    {
        using GameHarness game = new();
        game.Step();
        game.Record.gold = 500f;
        game.OpenSheet("Equipment");
        game.Click(game.Find<Button>("Equipments"));
        Assert.Equal(Weapons[1..], Cards(game).Select(c => c.Query<Label>("weapon_name")!.Text));

        game.Click(Cards(game)[0].Query<Button>("Weapon-button")!);

        Assert.Equal(0f, game.Record.gold);
        List<MainWeapon> weapons = MainWeaponManager.Instance!.AllMainWeapon;
        // Each pair is owned, then equipped: buying the Bolo takes the equip from the Sword but
        // leaves it owned.
        Assert.Equal([(true, false), (true, true)], weapons.Take(2).Select(w => (w.isOwned, w.isEquipped)));
        Assert.Equal(["Bolo"], ActiveWeaponObjects());
        Assert.Equal(Weapons[2..], Cards(game).Select(c => c.Query<Label>("weapon_name")!.Text));
        Assert.True(game.Find<Button>("Equipments").HasClass("selected-shop"));

        // Saved at the purchase, with the equip as it stood before the click.
        List<MainWeapon> saved = SaveSystem.LoadData<List<MainWeapon>>("MainWeapon")!;
        Assert.Equal([(true, true), (true, false)], saved.Take(2).Select(w => (w.isOwned, w.isEquipped)));

        game.Click(game.Find<Button>("Bag"));
        Element[] bag = Cards(game);
        Assert.Equal(["[EQUIP]", "[EQUIPPED]"], bag.Select(c => c.Query<Label>("WeaponLevelUPLabel")!.Text));
        Assert.Equal([false, true], bag.Select(c => c.Query<Button>("Weapon-button")!.HasClass("equipped")));
        Assert.False(game.Find<Button>("Equipments").HasClass("selected-shop"));

        // The count is taken just before the equip click, so the equal count afterwards shows that
        // equipping from the bag writes no save of its own.
        int saves = SaveSystem.SaveCount;
        game.Click(bag[0].Query<Button>("Weapon-button")!);
        Assert.Equal(["Sword"], ActiveWeaponObjects());
        Assert.Equal(["[EQUIPPED]", "[EQUIP]"], Cards(game).Select(c => c.Query<Label>("WeaponLevelUPLabel")!.Text));
        Assert.Equal(saves, SaveSystem.SaveCount);
    }

    [Fact]
    public void AClickWithTooLittleGoldWarnsAndLeavesTheCardsAsTheyAre()
    {
        using LogCapture log = new();
        using GameHarness game = new();
        game.Step();
        game.Record.gold = 500f;
        game.OpenSheet("Equipment");
        game.Click(game.Find<Button>("Equipments"));
        Element card = Cards(game)[0];

        // The gold drops by one after the card was made with an enabled button, so the click gets
        // as far as the purchase, which has to check the gold itself: 499 against a price of 500.
        game.Record.gold = 499f;
        game.Click(card.Query<Button>("Weapon-button")!);

        Assert.Equal(["NOT ENOUGH"], log.Warnings.Where(w => w == "NOT ENOUGH"));
        // The very same element is still there, so the refused purchase did not rebuild the list.
        Assert.Same(card, Cards(game)[0]);
        Assert.Equal(499f, game.Record.gold);
        Assert.False(MainWeaponManager.Instance!.AllMainWeapon[1].isOwned);
        Assert.False(File.Exists(game.Folder.Main("MainWeapon")));
    }

    [Fact]
    public void AfterARestartTheSavedEquippedWeaponIsTheOneShown()
    {
        using GameHarness first = new();
        first.Step();
        Assert.Equal(["Sword"], ActiveWeaponObjects());
        first.Record.gold = 500f;
        first.OpenSheet("Equipment");
        first.Click(first.Find<Button>("Equipments"));
        first.Click(Cards(first)[0].Query<Button>("Weapon-button")!);

        using GameHarness second = first.Restart();
        second.Step();

        // The save made at the purchase still has the Sword equipped, so the Bolo shows here only
        // if the later equip was also stored before the second game read its data.
        Assert.Equal(["Bolo"], ActiveWeaponObjects());
        Assert.True(MainWeaponManager.Instance!.AllMainWeapon[1].isEquipped);
    }

    private static Element[] Cards(GameHarness game) => game.Find<ScrollView>("ShopScrollView").ContentContainer.Children.ToArray();

    /// <summary>
    /// Reads the scene objects, not the isEquipped flags, so a flag that changes without its object
    /// is noticed.
    /// </summary>
    private static string[] ActiveWeaponObjects() =>
        MainWeaponManager.Instance!.weaponList.Where(w => w.IsActive).Select(w => w.Name).ToArray();
}
