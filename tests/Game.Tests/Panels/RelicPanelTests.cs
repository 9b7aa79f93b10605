/*
 * Checks buying relics with Diwa by comparing four places after each click: the player's Diwa, the
 * artifact manager's list, the card's labels and the saved file. Player data and artifacts are
 * saved before the first step, since the game loads them then. Relic builds a discovered artifact
 * with chosen numbers, Labels reads a card's texts, and OnACard keeps searches inside the relic
 * list. ListWatch holds on to the manager's first list, to show that purchases work on the one
 * loaded later.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The relic panel in the real game scene: Diwa discovers relics and upgrades them, each purchase saved, the cards
/// and the bonuses working on the list the panel reloaded, and the buttons enabled only while the Diwa is there.
/// </summary>
public sealed class RelicPanelTests
{
    [Fact]
    public void ANewPlayersFiftyDiwaDiscoverOneRelicWhoseCardComesLastAndWhichIsSaved()
    {
        using GameHarness game = new();
        game.Step();
        game.OpenSheet("Relic");
        Button discover = game.Find<Button>("DiscoverButton");
        Assert.Equal(("50 DIWA", true), (discover.Text, discover.Enabled));

        using LogCapture log = new();
        game.Click(discover);

        // The test reads which relic was discovered instead of expecting a certain one, then
        // follows its name through log, card and save.
        Artifact found = Assert.Single(ArtifactManager.Instance!.AllArtifacts, a => a.isActive);
        // A new player's 50 Diwa less the price of 50 leaves nothing, which also disables the
        // button below.
        Assert.Equal(0f, game.Record.diwa);
        Assert.Equal("0", game.Find<Label>("DiwaText").Text);
        Assert.Contains($"DISCOVERED: {found.artifactName} is now active.", log.Infos);
        Element card = Assert.Single(game.Find<ScrollView>("RelicScrollView").ContentContainer.Children);
        Assert.Equal(found.artifactName, card.Query<Label>("title")!.Text);
        Assert.False(discover.Enabled);
        Assert.Contains(SaveSystem.LoadData<List<Artifact>>("Artifacts")!, a => a.artifactName == found.artifactName && a.isActive);
    }

    [Fact]
    public void ADiscoveryWithNoUndiscoveredRelicLeftChargesNothing()
    {
        using GameHarness game = new();
        game.Step();
        game.OpenSheet("Relic");
        Button discover = game.Find<Button>("DiscoverButton");
        Assert.True(discover.Enabled);

        // The button was enabled by this frame's refresh; the last relic is found before the click lands.
        game.Input.Tap(PanelGame.Middle(discover));
        // This frame only registers the press. The click is completed in the next step, leaving
        // room to change the list in between.
        game.Step();
        ArtifactManager.Instance!.AllArtifacts.ForEach(a => a.isActive = true);
        using LogCapture log = new();
        game.Step();

        Assert.Contains("All artifacts discovered!", log.Infos);
        // The 50 Diwa would have paid for a discovery, so an unchanged amount shows that the check
        // for remaining relics comes before the charge.
        Assert.Equal(50f, game.Record.diwa);
        Assert.Equal(("All Artifacts Discovered!", false), (discover.Text, discover.Enabled));
    }

    [Fact]
    public void AnUpgradeSpendsTheDiwaRaisesLevelPriceAndValueSavesAndRaisesTheBonus()
    {
        using GameHarness game = new();
        SaveSystem.SaveData(new Data { diwa = 25f }, "PlayerData");
        // With these numbers each upgrade multiplies the price by 1.5 and adds 0.05 to the value.
        SaveSystem.SaveData(new List<Artifact> { Relic("Agimat", cost: 10f, multiplier: 1.5f, value: 0.1f, step: 0.05f) }, "Artifacts");
        game.Step();
        game.OpenSheet("Relic");
        Element card = Assert.Single(game.Find<ScrollView>("RelicScrollView").ContentContainer.Children);
        Assert.Equal(("Level: 1", "10.00", "Value: 0.10"), Labels(card));

        using LogCapture log = new();
        game.Click(card.Query<Button>("Test-button")!);

        // The new level, price and value, each in the game's float text (0.15, not 0.15000001).
        Assert.Equal(["artifact level up!", "2", "15", "0.15"], log.Infos.SkipWhile(l => l != "artifact level up!").Take(4));
        // 25 less the old price of 10. The new price of 10 × 1.5 = 15 applies from the next
        // upgrade on.
        Assert.Equal(15f, game.Record.diwa);
        Assert.Equal(("Level: 2", "15.00", "Value: 0.15"), Labels(card));
        // The bonus is a factor, 1 plus the relic's value: 1 + 0.15 = 1.15. It is compared to five
        // decimals because the float sum is not exact.
        Assert.Equal(1.15f, ArtifactManager.Instance!.GetEffectValue(EquipmentEffectType.TapDamageBoost), 5);
        Artifact saved = Assert.Single(SaveSystem.LoadData<List<Artifact>>("Artifacts")!);
        Assert.Equal((2, 15f), (saved.artifactLevel, saved.upgradeCost));
        Assert.Equal(0.15f, saved.effect!.value, 5);

        // Exactly enough Diwa for the next price still buys it, and leaves none.
        game.Record.diwa = 15f;
        game.Click(card.Query<Button>("Test-button")!);
        // The price goes from 15 × 1.5 to 22.50 and the value from 0.15 + 0.05 to 0.20.
        Assert.Equal(("Level: 3", "22.50", "Value: 0.20"), Labels(card));
        Assert.Equal(0f, game.Record.diwa);
        Assert.False(card.Query<Button>("Test-button")!.Enabled);
    }

    [Fact]
    public void TheCardsTheSavesAndTheBonusesUseTheListThePanelLoadedAgain()
    {
        using GameHarness game = new();
        SaveSystem.SaveData(new Data { diwa = 100f }, "PlayerData");
        SaveSystem.SaveData(new List<Artifact> { Relic("Agimat", cost: 10f, multiplier: 2f, value: 0.5f, step: 0.5f) }, "Artifacts");
        // Attached before the first step, so that its first frame comes while the manager still
        // has its first list.
        ListWatch watch = game.World.CreateObject("Watch").Attach<ListWatch>();
        game.Step();
        game.OpenSheet("Relic");

        game.Click(OnACard<Button>(game, "Test-button"));

        List<Artifact> loadedFirst = watch.Seen!;
        Assert.NotSame(loadedFirst, ArtifactManager.Instance!.AllArtifacts);
        // The upgrade changed only the reloaded list: the record in the first one is still at
        // level 1. Code that kept the first list would go on seeing old levels.
        Assert.Equal((1, 2), (loadedFirst[0].artifactLevel, ArtifactManager.Instance.AllArtifacts[0].artifactLevel));
        // The value is 0.5 + 0.5 = 1 after the upgrade, so the factor is 1 + 1 = 2. The first list
        // would have given 1.5.
        Assert.Equal(2f, ArtifactManager.Instance.GetEffectValue(EquipmentEffectType.TapDamageBoost));
        Assert.Equal(2, SaveSystem.LoadData<List<Artifact>>("Artifacts")![0].artifactLevel);
    }

    /// <summary>
    /// Red, green, blue and alpha expected for each rarity. Null means that no colour is set on the
    /// title, as for 0 and 6, the values on either side of the range 1 to 5.
    /// </summary>
    public static TheoryData<int, float[]?> Rarities => new()
    {
        { 0, null },
        { 1, [1f, 1f, 1f, 1f] },
        { 2, [0.5f, 1f, 0.5f, 1f] },
        { 3, [0.5f, 0.8f, 1f, 1f] },
        { 4, [0.8f, 0.5f, 1f, 1f] },
        { 5, [1f, 0.8f, 0.4f, 1f] },
        { 6, null },
    };

    [Theory]
    [MemberData(nameof(Rarities))]
    public void ACardsTitleTakesTheColourOfItsRarity(int rarity, float[]? rgba)
    {
        using GameHarness game = new();
        Artifact relic = Relic("Mutya", cost: 10f, multiplier: 1.5f, value: 0.1f, step: 0.05f);
        // Replaces the helper's default of 1 before the relic is saved, so the card is built with
        // the rarity under test.
        relic.rarityWeight = rarity;
        SaveSystem.SaveData(new List<Artifact> { relic }, "Artifacts");
        using LogCapture log = new();
        game.Step();

        Label title = OnACard<Label>(game, "title");
        Assert.Equal(rgba is null ? null : new Color(rgba[0], rgba[1], rgba[2], rgba[3]), title.Style.Color);
        Assert.Contains($"[RARITY] {rarity}", log.Warnings);
        Assert.Equal(new StyleImage(GameHarness.Assets.Load<Sprite>("relics/mutya")), OnACard<Element>(game, "logo").Style.BackgroundImage);
    }

    [Fact]
    public void WithEveryRelicDiscoveredEachHasACardAndDiscoveryIsClosed()
    {
        using GameHarness game = new();
        // 500 Diwa is ten times the price of a discovery, so the disabled button can only come
        // from there being no relic left.
        SaveSystem.SaveData(new Data { diwa = 500f }, "PlayerData");
        // These two records make up the whole list after loading, both active, so nothing remains
        // to discover. The cards keep the order of the list.
        SaveSystem.SaveData(new List<Artifact> { Relic("Agimat", 10f, 1.5f, 0.1f, 0.05f), Relic("Mutya", 10f, 1.5f, 0.1f, 0.05f) }, "Artifacts");
        game.Step(2);

        Button discover = game.Find<Button>("DiscoverButton");
        Assert.Equal(["Agimat", "Mutya"], game.Find<ScrollView>("RelicScrollView").ContentContainer.Children.Select(c => c.Query<Label>("title")!.Text));
        Assert.Equal(("All Artifacts Discovered!", false), (discover.Text, discover.Enabled));
    }

    /// <summary>
    /// The relic is already active at level 1, so it gets a card without being discovered. Its
    /// effect is a tap damage boost, the type the bonus checks ask for.
    /// </summary>
    private static Artifact Relic(string name, float cost, float multiplier, float value, float step) => new()
    {
        artifactName = name,
        description = string.Empty,
        effect = new EquipmentEffect { effectType = EquipmentEffectType.TapDamageBoost, value = value, scalingValue = step },
        rarityWeight = 1,
        upgradeCost = cost,
        artifactLevel = 1,
        costMultiplier = multiplier,
        isActive = true,
    };

    /// <summary>
    /// Returns level, price and value in that order, as the texts on the card and not the numbers
    /// behind them.
    /// </summary>
    private static (string, string, string) Labels(Element card) =>
        (card.Query<Label>("level")!.Text, card.Query<Label>("Cost")!.Text, card.Query<Label>("value")!.Text);

    /// <summary>Notes the artifact list of the manager's own first frame, before the UI root sets the panels up.</summary>
    private sealed class ListWatch : Component
    {
        /// <summary>
        /// Null until the first frame has run, so a test may read it only after a step.
        /// </summary>
        public List<Artifact>? Seen { get; private set; }

        /// <summary>
        /// Keeps the reference and not a copy, which lets the test tell whether the manager's list
        /// was later replaced by another object.
        /// </summary>
        protected override void OnFirstFrame() => Seen = ArtifactManager.Instance!.AllArtifacts;
    }

    /// <summary>The first relic card's element of that name: other sheets use the same names.</summary>
    private static T OnACard<T>(GameHarness game, string name)
        where T : Element => game.Find<ScrollView>("RelicScrollView").Query<T>(name) ?? throw new InvalidOperationException($"No {typeof(T).Name} \"{name}\" on a relic card.");
}
