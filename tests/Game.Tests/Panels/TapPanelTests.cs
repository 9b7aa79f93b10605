/*
 * Runs the tap panel in a full game, from the labels at start, through the three purchases, to the
 * prestige pop-up. The tests set gold and level on the live record, click through the opened
 * sheet, and then compare the record, the labels and, for purchases, the stored save. The two
 * theories draw on the tables at the top of the class, whose texts are tied to label names by
 * position or by a "name=text" pair. Tests that compare formatted decimals fix the culture first,
 * so that the decimal sign does not depend on the machine.
 */
using Engine.Diagnostics;
using Engine.UI;

/// <summary>The tap panel in the real game scene: its labels, its three purchases through the sheet, and the prestige.</summary>
public sealed class TapPanelTests
{
    /// <summary>
    /// The texts of each SetUps case are matched to these names by position, so a change of order
    /// here needs the same change in both cases.
    /// </summary>
    private static readonly string[] Labels =
    [
        "Cost", "AddedDamageLabel", "currentDamage", "level",
        "ChanceCost", "ChanceAddedDamageLabel", "critChancePercent", "chancelevel",
        "CritCost", "CritAddedDamageLabel", "CritCurrentDamage", "CritLevel",
        "PrestigeCost",
    ];

    /// <summary>
    /// The damage step shown is a tenth of the current damage: 1.00 gives +0.10 and 5.00 gives
    /// +0.50. The second case also covers short forms, 1500 as 1.5k and 2147483647 as 2.1B, and
    /// rounding, 1.455 as 1.46x.
    /// </summary>
    public static TheoryData<Data?, string[]> SetUps => new()
    {
        {
            null,
            ["10", "+0.10 dmg", "Dmg: 1.00", "Level: 0", "15", "+1.0% crit chance", "40.0%", "Lvl: 0", "20", "+0.01x crit dmg", "1.35x", "Lvl: 0", "1000"]
        },
        {
            new Data { damage = 5f, tapLevel = 7, tapDamageCost = int.MaxValue, critChance = 0.555f, critChanceLevel = 3, critMultiplier = 1.455f, critDamageCost = 1500 },
            ["2.1B", "+0.50 dmg", "Dmg: 5.00", "Level: 7", "15", "+1.0% crit chance", "55.5%", "Lvl: 3", "1.5k", "+0.01x crit dmg", "1.46x", "Lvl: 0", "1000"]
        },
    };

    /// <summary>
    /// Each row holds the button, its price, the record fields to read, their values after one
    /// purchase, and the labels as "name=text". The first label must be the one that shows the
    /// price, because the test looks it up on the button before the click.
    /// </summary>
    public static TheoryData<string, string, Func<Data, object>[], object[], string[]> Purchases => new()
    {
        {
            "Test-button",
            "10",
            [d => d.damage, d => d.tapLevel, d => d.tapDamageCost],
            [1.1f, 1, 11],
            ["Cost=11", "AddedDamageLabel=+0.11 dmg", "currentDamage=Dmg: 1.10", "level=Level: 1", "header-title-damage= || Tap Damage: 1.10"]
        },
        {
            "Chance-button",
            "15",
            [d => d.critChance, d => d.critChanceLevel, d => d.critChanceCost],
            [0.41f, 1, 16],
            ["ChanceCost=16", "ChanceAddedDamageLabel=+1.0% crit chance", "critChancePercent=41.0%", "chancelevel=Lvl: 1"]
        },
        {
            "Crit-button",
            "20",
            [d => d.critMultiplier, d => d.critDamageLevel, d => d.critDamageCost],
            [1.36f, 1, 22],
            ["CritCost=22", "CritAddedDamageLabel=+0.01x crit dmg", "CritCurrentDamage=1.36x", "CritLevel=Lvl: 1"]
        },
    };

    [Theory]
    [MemberData(nameof(SetUps))]
    public void TheLabelsShowTheRecordAndTheStepTheNextPurchaseAdds(Data? saved, string[] texts)
    {
        using CultureScope culture = new(CultureScope.Point);
        using LogCapture log = new();
        using GameHarness game = new();
        if (saved is not null)
        {
            // The save has to be in place before the first step, when the game reads its record.
            game.Folder.PutSave(game.Folder.Main("PlayerData"), saved);
        }

        game.Step();

        Assert.Equal(texts, Labels.Select(name => game.Find<Label>(name).Text));
        Assert.Equal("", game.Find<Label>("header-title-damage").Text);
        Assert.Contains("[PRESTIGE COOOOOOOOOOSTTTTTTT]1000", log.Warnings);
        Assert.Contains("[PRESTIGE COST]1000", log.Warnings);
        // Neither case gives the record any gold, so not one of the four prices can be paid.
        Assert.All(new[] { "Test-button", "Chance-button", "Crit-button", "Prestige-button" }, b => Assert.False(game.Find<Button>(b).Enabled));
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void APurchaseSpendsItsPriceRaisesItsStatLevelAndPriceAndReachesTheSave(string button, string price, Func<Data, object>[] fields, object[] after, string[] texts)
    {
        using CultureScope culture = new(CultureScope.Point);
        using GameHarness game = new();
        game.Step();
        game.Record.gold = 100f;
        game.OpenSheet("TapDamage");
        Assert.Equal(price, game.Find<Button>(button).Query<Label>(texts[0].Split('=')[0])!.Text);

        game.Click(game.Find<Button>(button));

        Assert.Equal(100f - float.Parse(price), game.Record.gold);
        Assert.Equal(after, fields.Select(f => f(game.Record)));
        // The part after the equals sign is compared as it stands, so the leading space in " ||
        // Tap Damage: 1.10" counts.
        Assert.All(texts, t => Assert.Equal(t.Split('=')[1], game.Find<Label>(t.Split('=')[0]).Text));
        Assert.Equal((100f - float.Parse(price)).ToString(), game.Find<Label>("GoldText").Text);

        // Quitting comes before the load, so the values read back are those the game had stored by
        // its end.
        game.Quit();
        Data stored = SaveSystem.LoadData<Data>("PlayerData")!;
        Assert.Equal(after, fields.Select(f => f(stored)));
    }

    [Fact]
    public void ABuyButtonIsEnabledExactlyFromItsPriceAndAClickWithoutTheGoldChangesNothing()
    {
        using GameHarness game = new();
        game.Step();
        game.OpenSheet("TapDamage");
        Button tap = game.Find<Button>("Test-button");

        game.Record.gold = 9.99f;
        // The button follows the gold only when a frame runs, so each change of gold is followed
        // by a step before Enabled is read.
        game.Step();
        Assert.False(tap.Enabled);
        game.Click(tap);
        Assert.Equal((9.99f, 0, 10), (game.Record.gold, game.Record.tapLevel, game.Record.tapDamageCost));

        game.Record.gold = 10f;
        game.Step();
        Assert.True(tap.Enabled);
        Assert.False(game.Find<Button>("Chance-button").Enabled);

        // Gold spent elsewhere between the press and the release, while the button was still enabled.
        game.Press(tap);
        // The press was made with 10 gold and the release comes with 5, so the purchase must
        // compare gold and price again at the click; price, level and damage all stay as they
        // were.
        game.Record.gold = 5f;
        game.Step();
        Assert.Equal((5f, 0, 10, 1f), (game.Record.gold, game.Record.tapLevel, game.Record.tapDamageCost, game.Record.damage));
        Assert.False(File.Exists(game.Folder.Main("PlayerData")));
    }

    [Fact]
    public void PricesGrowWithTheStageLevelNotTheUpgradesOwn()
    {
        using GameHarness game = new();
        game.Step();
        // The stage level is the exponent of the growth: 10 × 1.1^10 is 25.9, so 26; 26 gives
        // 67.4, so 67; 67 gives 173.8, so 174. With the upgrade's own level as exponent, the first
        // new price would be 11.
        game.Record.currentLevel = 10;
        game.Record.gold = 1000f;
        game.OpenSheet("TapDamage");

        List<int> prices = new();
        for (int i = 0; i < 3; i++)
        {
            game.Click(game.Find<Button>("Test-button"));
            prices.Add(game.Record.tapDamageCost);
        }

        Assert.Equal([26, 67, 174], prices);
        // The three purchases cost 10, 26 and 67, which leaves 897; 174 is only the price of a
        // fourth.
        Assert.Equal(1000f - 10f - 26f - 67f, game.Record.gold);
    }

    [Fact]
    public void YesChargesTheFeeAndPrestigesAndNoOnlyClosesThePopUp()
    {
        using CultureScope culture = new(CultureScope.Point);
        using GameHarness game = new();
        game.Step();
        game.Record.gold = 1500f;
        game.Record.currentLevel = 20;
        game.Record.lastLevel = 20;
        game.OpenSheet("TapDamage");
        Element popUp = game.Find<Element>("PrestigePopUp");

        game.Click(game.Find<Button>("Prestige-button"));
        Assert.Equal(DisplayMode.Flex, popUp.Style.Display);
        Assert.Equal("3 Diwa", game.Find<Label>("DiwaValueText").Text);
        game.Click(game.Find<Button>("PrestigeNo"));
        Assert.Equal(DisplayMode.None, popUp.Style.Display);
        // Opening the pop-up and answering No costs nothing: the fee is not taken before Yes.
        Assert.Equal((1500f, 20, 50f), (game.Record.gold, game.Record.currentLevel, game.Record.diwa));

        game.Click(game.Find<Button>("Prestige-button"));
        game.Click(game.Find<Button>("PrestigeYes"));

        Assert.Equal(DisplayMode.None, popUp.Style.Display);
        // Gold ends at 0 and not at the 500 left after the fee, since the prestige also resets it.
        // The level returns to 1, lastLevel keeps 20, and the 3 Diwa promised in the pop-up raise
        // 50 to 53.
        Assert.Equal((0f, 1, 20, 53f), (game.Record.gold, game.Record.currentLevel, game.Record.lastLevel, game.Record.diwa));
        Assert.Equal("53", game.Find<Label>("DiwaText").Text);
    }

    [Fact]
    public void WithoutAPrestigeServiceYesSaysSoChargesNothingAndLeavesThePopUpOpen()
    {
        using LogCapture log = new();
        using GameHarness game = new();
        game.Step();
        game.Record.gold = 1500f;
        game.OpenSheet("TapDamage");
        game.Click(game.Find<Button>("Prestige-button"));
        // The service is removed only after the pop-up is open, so it is the Yes click that meets
        // its absence.
        game.World.Destroy(PrestigeManager.prestigeManager!.SceneObject);
        game.Step();

        game.Click(game.Find<Button>("PrestigeYes"));

        Assert.Contains("PrestigeManager is not initialized!", log.Errors);
        Assert.Equal((1500f, 1), (game.Record.gold, game.Record.currentLevel));
        Assert.Equal(DisplayMode.Flex, game.Find<Element>("PrestigePopUp").Style.Display);
    }
}
