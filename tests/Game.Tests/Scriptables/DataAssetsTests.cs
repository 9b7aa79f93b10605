/*
 * Checks how DataAssets turns JSON files from an AssetStore into hero, artifact and weapon
 * templates. The loading tests read the content fixtures and compare fields as tuples. The failure
 * tests use a TempContent folder, holding one bad file or nothing, and expect a null result with
 * one error line for each file. LogCapture is opened just before the load, so it sees only what
 * loading logs.
 */
using Engine.Assets;
using Engine.Diagnostics;

/// <summary>The authored templates load from JSON; a broken or missing file is one error line that names it.</summary>
public sealed class DataAssetsTests
{
    /// <summary>
    /// The folder is looked up beside the test binaries, so the fixtures must be copied to the
    /// output directory.
    /// </summary>
    private static AssetStore Fixtures => new(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Content"));

    [Fact]
    public void HeroDatabaseLoadsEveryField()
    {
        HeroDatabase? database = DataAssets.LoadHeroDatabase(Fixtures);

        Assert.NotNull(database);
        Assert.Equal(3, database.allHeroes.Count);
        // A null entry in the file keeps its place in the list, so code walking allHeroes must
        // expect nulls.
        Assert.Null(database.allHeroes[1]);
        // The stored name is "Mayari " with a trailing space: lookup ignores the space, loading
        // keeps it.
        HeroStatsSO? mayari = database.GetTemplateByName("Mayari");
        Assert.NotNull(mayari);
        // Comparing tuples checks all fields in one assertion; both sides must list them in the
        // same order.
        Assert.Equal(
            (3, "Mayari ", 12.5f, 4f, 1, 50, false, 1.1f, 1.15f, WeaponType.Bow, DamageType.Magic),
            (mayari.heroID, mayari.heroName, mayari.heroBaseDamage, mayari.baseDamage, mayari.heroLevel, mayari.upgradeCost,
                mayari.isActive, mayari.DamageIncreaseFactor, mayari.CostGrowthRate, mayari.weaponType, mayari.damageType));
        Assert.Equal(WeaponType.Gun, database.GetTemplateByName("Bagwis")?.weaponType);
    }

    [Fact]
    public void EquipmentTemplatesLoadWithTheirEffects()
    {
        List<ArtifactData>? artifacts = DataAssets.LoadArtifacts(Fixtures);
        List<MainWeaponStats>? weapons = DataAssets.LoadMainWeapons(Fixtures);

        ArtifactData mutya = Assert.Single(artifacts!);
        Assert.Equal(
            ("Mutya", "Pearl of the moon", EquipmentEffectType.AllCoinGainBoost, 0.5f, 0.1f, false, 10f, 5, 1.5f, 1),
            (mutya.equipmentName, mutya.description, mutya.effect!.effectType, mutya.effect.value, mutya.effect.scalingValue,
                mutya.isActive, mutya.cost, mutya.rarityWeight, mutya.costMultiplier, mutya.artifactLevel));
        // Compares the whole sequence, so the order of the weapons in the file matters as well as
        // their values.
        Assert.Equal([("sword", true, true, 0f), ("Kris", false, false, 1500f)], weapons!.Select(w => (w.equipmentName, w.isActive, w.isEquipped, w.cost)));
        Assert.Equal(EquipmentEffectType.CriticalChanceBoost, weapons![1].effect!.effectType);
    }

    /// <summary>
    /// In order: JSON cut short, an enum name that does not exist, a misspelt property, text where
    /// a number belongs, a null document, a null list and an empty file. The misspelt heroNmae must
    /// be refused and named; ignoring it would load a hero without a name.
    /// </summary>
    [Theory]
    [InlineData("{ \"allHeroes\": [ { \"heroName\": \"Mayari\", } ", "data/heroes.json is malformed")]
    [InlineData("{ \"allHeroes\": [ { \"heroName\": \"Mayari\", \"weaponType\": \"Axe\" } ] }", "data/heroes.json is malformed")]
    [InlineData("{ \"allHeroes\": [ { \"heroNmae\": \"Mayari\" } ] }", "heroNmae")]
    [InlineData("{ \"allHeroes\": [ { \"heroID\": \"three\" } ] }", "data/heroes.json is malformed")]
    [InlineData("null", "data/heroes.json is malformed: it holds null.")]
    [InlineData("{ \"allHeroes\": null }", "data/heroes.json is malformed")]
    [InlineData("", "data/heroes.json is malformed")]
    public void MalformedFileIsOneErrorNamingIt(string json, string expected)
    {
        using TempContent content = new();
        content.Write("data/heroes.json", json);
        using LogCapture log = new();

        HeroDatabase? database = DataAssets.LoadHeroDatabase(content.Store);

        Assert.Null(database);
        Assert.Contains(expected, Assert.Single(log.Errors), StringComparison.Ordinal);
        // Errors has one line and so has the whole log, so nothing is logged at another level.
        Assert.Single(log.Entries);
    }

    [Fact]
    public void MissingFileIsOneErrorNamingIt()
    {
        using TempContent content = new();
        using LogCapture log = new();

        // Nothing was written to the content folder, so both files are missing.
        Assert.Null(DataAssets.LoadArtifacts(content.Store));
        Assert.Null(DataAssets.LoadMainWeapons(content.Store));

        // The lines are compared as whole strings in call order, artifacts first.
        Assert.Equal(["Missing asset: data/artifacts.json", "Missing asset: data/weapons.json"], log.Errors);
    }
}
