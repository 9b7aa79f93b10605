/*
 * Follows a hero's stats record from the panel's list to the hero on the field, the slot's labels
 * and the save file. The tests tap to level 2 to bring the first hero, open the sheet and press
 * the slot's upgrade button, then compare these places. Saves and clock settings are put in place
 * before the step that reads them. The restart test chains two games on the same saves to show
 * that upgrades and the active mark last.
 */
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Timing;
using Engine.UI;

/// <summary>The hero panel in the real game scene: slots bound as heroes come, upgrades bought and saved, saved lists.</summary>
public sealed class HeroPanelTests
{
    /// <summary>
    /// The three values are the saved slots, the expected list length and the slots that keep their
    /// record. In the third row six entries are saved with slot 4 empty, so slots 4, 6 and 7 get
    /// templates and the length becomes 8. Ten saved records stay ten: the list is filled up to 8
    /// but not cut.
    /// </summary>
    public static TheoryData<int[], int, int[]> SavedLists => new()
    {
        // Saved records by slot (-1 an empty entry): which entries the panel keeps, and how long the list becomes.
        { [], 8, [] },
        { [0, 1, 2], 8, [0, 1, 2] },
        { [0, 1, 2, 3, -1, 5], 8, [0, 1, 2, 3, 5] },
        { [0, 1, 2, 3, 4, 5, 6, 7, 8, 9], 10, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9] },
    };

    [Fact]
    public void AHeroTakesItsSlotWhenItComesAndTheStatsAreSavedWithItActive()
    {
        using LogCapture log = new();
        using GameHarness game = new();
        game.Step();
        List<HeroStatsRuntime> stats = game.Game.allHeroStats;
        Assert.Equal(UIHeroTab.Roster, stats.Select(s => s.heroName));
        // Setting the panel up does not save by itself; the file appears once a hero has taken its
        // slot.
        Assert.False(File.Exists(game.Folder.Main("HeroStats")));
        Assert.NotEqual(DisplayMode.None, game.Find<Label>("noheroes").Style.Display);

        game.TapUntilLevel(2);

        IdleHero hero = Assert.Single(game.Game.idleHeroes);
        // Hero and list hold the same object, not equal copies, so an upgrade to the record
        // reaches the hero and the next save.
        Assert.Same(stats[0], hero.stats);
        Assert.True(stats[0].isActive);
        Assert.Equal(DisplayMode.None, game.Find<Label>("noheroes").Style.Display);
        Element[] slots = game.Find<ScrollView>("ScrollView").ContentContainer.Children.ToArray();
        Assert.Equal(8, slots.Length);
        // All eight slots exist from the start and only the one whose hero has come is shown.
        Assert.Equal([DisplayMode.Flex, .. Enumerable.Repeat(DisplayMode.None, 7)], slots.Select(s => s.Style.Display!.Value));
        Assert.Equal(new StyleImage(GameHarness.Assets.Load<Sprite>("heroes/portraits/datu_makalum")), slots[0].Query<Element>("logo")!.Style.BackgroundImage);
        Assert.Contains("[HeroSpawned] Datu Makalum(Clone)", log.Warnings);
        List<HeroStatsRuntime> saved = SaveSystem.LoadData<List<HeroStatsRuntime>>("HeroStats")!;
        Assert.Equal([true, false], saved.Take(2).Select(s => s.isActive));
    }

    [Fact]
    public void AnUpgradeSpendsTheCostRaisesTheSharedRecordAndTheHeroAndIsSaved()
    {
        using CultureScope culture = new(CultureScope.Point);
        using LogCapture log = new();
        using GameHarness game = new();
        game.Step();
        game.TapUntilLevel(2);
        IdleHero hero = game.Game.idleHeroes[0];
        HeroStatsRuntime record = game.Game.allHeroStats[0];
        Assert.Equal((10f, 1, 20), (record.heroDamage, record.heroLevel, record.upgradeCost));
        // Exactly the price of 20, so the test also covers the limit where the gold just suffices.
        game.Record.gold = 20f;
        game.OpenSheet("HeroDPS");
        Element slot = game.Find<ScrollView>("ScrollView").ContentContainer.Children[0];

        game.Click(slot.Query<Button>("ButtonUpsForIdleHero")!);

        // Datu Makalum: 4 × 1.1^1 more a shot; the price 20 × 1.025^2 = 21.0125.
        Assert.Equal(0f, game.Record.gold);
        Assert.Equal((14.4f, 2, 21), (record.heroDamage, record.heroLevel, record.upgradeCost));
        // The hero keeps a damage value of its own beside the record, and the upgrade has to raise
        // both.
        Assert.Equal(14.4f, hero.damage);
        // Texts such as "14.40" need a decimal point, which is why the culture is fixed at the top
        // of the test.
        Assert.Equal(["Datu Makalum", "Dmg: 14.40", "Level: 2", "21", "+14.4 dmg"], new[] { "UpgradeHero", "HerocurrentDamage", "Herolevel", "HeroCost", "HeroAddedDamageLabel" }.Select(n => slot.Query<Label>(n)!.Text));
        // With 0 gold left against a price of 21, the button must be disabled.
        Assert.False(slot.Query<Button>("ButtonUpsForIdleHero")!.Enabled);
        Assert.Contains("Upgraded Datu Makalum to 14.4 damage!", log.Infos);
        HeroStatsRuntime stored = SaveSystem.LoadData<List<HeroStatsRuntime>>("HeroStats")![0];
        Assert.Equal((14.4f, 2, 21), (stored.heroDamage, stored.heroLevel, stored.upgradeCost));
    }

    [Fact]
    public void AnUpgradeWithoutTheGoldSaysSoAndChangesAndSavesNothing()
    {
        using LogCapture log = new();
        using GameHarness game = new();
        game.Step();
        game.TapUntilLevel(2);
        game.Record.gold = 20f;
        game.OpenSheet("HeroDPS");
        Button upgrade = game.Find<ScrollView>("ScrollView").ContentContainer.Children[0].Query<Button>("ButtonUpsForIdleHero")!;
        Assert.True(upgrade.Enabled);
        // Taken after the hero's arrival, which itself saves, so that only a save made by the
        // failed upgrade would change the count.
        int saves = SaveSystem.SaveCount;

        // Spent elsewhere between the press and the release, while the button was still enabled.
        game.Press(upgrade);
        game.Record.gold = 19f;
        // The release comes in this frame and completes the click, with 19 gold against a price of
        // 20.
        game.Step();

        Assert.Contains("Not enough gold to upgrade.", log.Infos);
        Assert.Equal((10f, 1, 20, 19f), (game.Game.allHeroStats[0].heroDamage, game.Game.allHeroStats[0].heroLevel, game.Game.allHeroStats[0].upgradeCost, game.Record.gold));
        Assert.Equal(saves, SaveSystem.SaveCount);
        Assert.False(upgrade.Enabled);
    }

    [Theory]
    [MemberData(nameof(SavedLists))]
    public void ASavedListKeepsItsRecordsInTheirSlotsAndTemplatesFillTheRest(int[] savedSlots, int length, int[] kept)
    {
        using GameHarness game = new();
        // A negative slot becomes a null entry. The damage equals the slot number, and the name
        // tells a saved record from a template.
        List<HeroStatsRuntime?> saved = savedSlots.Select(i => i < 0 ? null : new HeroStatsRuntime { heroName = $"Saved {i}", heroDamage = i }).ToList();
        // The save has to be in the folder before the first step, when the panel loads its list.
        game.Folder.PutSave(game.Folder.Main("HeroStats"), saved);

        game.Step();

        List<HeroStatsRuntime> stats = game.Game.allHeroStats;
        Assert.Equal(length, stats.Count);
        Assert.All(stats, Assert.NotNull);
        for (int i = 0; i < length; i++)
        {
            // The roster is read only for slots that were not kept, so the ten-record row never
            // looks up an index beyond it.
            Assert.Equal(kept.Contains(i) ? $"Saved {i}" : UIHeroTab.Roster[i], stats[i].heroName);
        }
    }

    [Fact]
    public void UpgradesSurviveARestartAndTheHeroComesBackWithThemAndPaysForTheTimeAway()
    {
        DateTime quit = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Local);
        // The clock is held still while the first game runs, so the time away is measured from a
        // known moment.
        LocalClock.Override(() => quit);
        try
        {
            using GameHarness first = new();
            first.Step();
            first.TapUntilLevel(2);
            first.Record.gold = 20f;
            first.OpenSheet("HeroDPS");
            first.Click(first.Find<ScrollView>("ScrollView").ContentContainer.Children[0].Query<Button>("ButtonUpsForIdleHero")!);

            using GameHarness second = first.Restart();
            // Moved on before the second game's first step, which works out the time away: one
            // hour gives the 3600 seconds in the log.
            LocalClock.Override(() => quit.AddHours(1));
            using LogCapture log = new();
            second.Step();

            IdleHero hero = Assert.Single(second.Game.idleHeroes);
            Assert.Equal((14.4f, 2, true), (hero.stats.heroDamage, hero.stats.heroLevel, hero.stats.isActive));
            // The upgraded damage must reach the hero created in the new game, not just the loaded
            // record.
            Assert.Equal(14.4f, hero.damage);

            // The hour away is paid from the damage of the hero the panel saved as active.
            Assert.Contains(log.Infos, line => line.StartsWith("[Offline Earnings] Seconds: 3600, DPS: 14.4,", StringComparison.Ordinal));
            Assert.True(second.Record.gold > 10f, $"Only {second.Record.gold} gold after an hour away.");
        }
        finally
        {
            // The override is static, so it is removed even when an assertion fails; otherwise
            // later tests would run on the fixed time.
            LocalClock.Override(null);
        }
    }
}
