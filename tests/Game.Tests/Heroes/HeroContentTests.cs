/*
 * Checks the authored content in the default asset location, so a failure here usually points at a
 * data file and not at game logic. The tests load heroes, artifacts and weapons through the data
 * loaders and check names, order, ranges and pictures. One theory instead writes broken hero spawn
 * tables to a temporary folder and checks how the loader reports them.
 */
using Engine.Assets;
using Engine.Diagnostics;

/// <summary>The authored hero, artifact and weapon data the game ships with.</summary>
public sealed class HeroContentTests
{
    /// <summary>
    /// The order is part of the check, since the database is compared with this list as a sequence.
    /// Adding, renaming or moving a hero in the data means changing this list too.
    /// </summary>
    public static readonly string[] Roster =
        ["Datu Makalum", "Dumakulem", "Mayari", "Bagwis", "Malay", "Negrito", "Lorenzo Tagpuan", "Rufino Balangay"];

    private readonly AssetStore store = AssetStore.FromDefaultLocation();

    [Fact]
    public void TheHeroDatabaseHoldsTheRosterInOrderAndFindsEachByName()
    {
        using LogCapture log = new();
        HeroDatabase database = DataAssets.LoadHeroDatabase(store)!;

        Assert.Empty(log.Errors);
        Assert.Equal(Roster, database.allHeroes.Select(h => h!.heroName));
        Assert.All(Roster, name => Assert.Same(database.allHeroes.Single(h => h!.heroName == name), database.GetTemplateByName(name)));
        // Both factors must exceed 1, so that damage and cost grow with each upgrade instead of
        // standing still or shrinking.
        Assert.All(database.allHeroes, h => Assert.True(h!.heroBaseDamage > 0f && h.baseDamage > 0f && h.upgradeCost > 0 && h.DamageIncreaseFactor > 1f && h.CostGrowthRate > 1f));
    }

    [Theory]
    [InlineData("{ \"heroSpawnList\": null }")]
    [InlineData("{ \"heroSpawnList\": [ null ] }")]
    [InlineData("{ \"heroSpawnList\": [ { \"levelToSpawn\": 2, \"hero\": null, \"spawnPosition\": [0, 0, 0] } ] }")]
    [InlineData("{ \"heroSpawnList\": [ { \"levelToSpawn\": 2, \"hero\": \"Mayari\", \"spawnPosition\": null } ] }")]
    [InlineData("{ \"heroSpawnList\": [ { \"levelToSpawn\": \"two\" } ] }")]
    [InlineData("{ \"heroSpawnList\": [ ")]
    public void AMalformedHeroSpawnTableIsOneErrorNamingIt(string content)
    {
        using TempContent folder = new();
        folder.Write(HeroSpawnTableFile.FileName, content);
        using LogCapture log = new();

        HeroSpawnTableFile? table = HeroSpawnTableFile.Load(folder.Store);

        Assert.Null(table);
        // Broken syntax, a wrong type and missing values must all end the same way: a null table
        // and one error naming the file, with no other log entry of any level.
        Assert.StartsWith("Data file data/hero_spawns.json is malformed", Assert.Single(log.Errors));
        Assert.Single(log.Entries);
    }

    [Fact]
    public void LaterHeroesHitHarderAndCostMore()
    {
        List<HeroStatsSO?> heroes = DataAssets.LoadHeroDatabase(store)!.allHeroes;

        // Comparing a sequence with its sorted self checks that it never falls; equal neighbours
        // pass.
        Assert.Equal(heroes.Select(h => h!.heroBaseDamage).Order(), heroes.Select(h => h!.heroBaseDamage));
        Assert.Equal(heroes.Select(h => h!.upgradeCost).Order(), heroes.Select(h => h!.upgradeCost));
    }

    [Fact]
    public void ArtifactsCoverEveryEffectKindButNoBoostAndEveryRarity()
    {
        using LogCapture log = new();
        List<ArtifactData> artifacts = DataAssets.LoadArtifacts(store)!;

        Assert.Empty(log.Errors);
        Assert.True(artifacts.Count >= 10);
        // Both sides are in enum order with repeats removed, so a newly added effect kind fails
        // here until some artifact uses it.
        Assert.Equal(Enum.GetValues<EquipmentEffectType>().Where(k => k != EquipmentEffectType.NoBoost), artifacts.Select(a => a.effect!.effectType).Distinct().Order());
        Assert.Equal([1, 2, 3, 4, 5], artifacts.Select(a => a.rarityWeight).Distinct().Order());
        Assert.Equal(artifacts.Count, artifacts.Select(a => a.equipmentName).Distinct().Count());
        Assert.All(artifacts, a => Assert.True(!a.isActive && a.cost > 0f && a.costMultiplier > 1f && a.effect!.value > 0f && a.effect.scalingValue > 0f));
    }

    [Fact]
    public void WeaponsIncludeTheStartingSwordAndRiseInPrice()
    {
        using LogCapture log = new();
        List<MainWeaponStats> weapons = DataAssets.LoadMainWeapons(store)!;

        Assert.Empty(log.Errors);
        Assert.True(weapons.Count >= 6);
        // The starting sword must come first and be the one weapon of that name, whatever its
        // letter case.
        Assert.Equal("sword", weapons[0].equipmentName!.ToLowerInvariant());
        Assert.Single(weapons, w => w.equipmentName!.ToLowerInvariant() == "sword");
        Assert.Equal(weapons.Select(w => w.cost).Order(), weapons.Select(w => w.cost));
        Assert.All(weapons, w => Assert.NotEqual(EquipmentEffectType.NoBoost, w.effect!.effectType));
    }

    [Fact]
    public void EveryArtifactAndWeaponHasItsPicture()
    {
        foreach (ArtifactData artifact in DataAssets.LoadArtifacts(store)!)
        {
            // The picture name is derived from the item's name, so renaming an item also needs a
            // matching sprite file. The item's name is the failure message.
            Assert.True(store.Exists($"sprites/{ContentPictures.Relic(artifact.equipmentName!)}.png"), artifact.equipmentName);
        }

        foreach (MainWeaponStats weapon in DataAssets.LoadMainWeapons(store)!)
        {
            Assert.True(store.Exists($"sprites/{ContentPictures.Weapon(weapon.equipmentName!)}.png"), weapon.equipmentName);
        }
    }
}
