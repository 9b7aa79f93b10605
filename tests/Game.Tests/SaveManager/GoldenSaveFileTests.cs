/// <summary>
/// Save files written by earlier runs and by the legacy formatter under other library names: they must keep
/// loading to exactly the values they hold, whatever the text around the Base64 looks like.
/// </summary>
public sealed class GoldenSaveFileTests
{
    /// <summary>
    /// One row for each stored file, used by the test that tries every file as every kind.
    /// </summary>
    public static TheoryData<string> Fixtures => new(SaveFixtures.All);

    [Fact]
    public void DefaultPlayerRecordOfAnEarlierLibrary()
    {
        Data d = Read<Data>("PlayerData.gamelib.txt");

        Assert.Equal(
            (1, 0f, 50f, false, 0, 0, 10, 1f, 0, 15, 0.4f, 0, 20, 1.35f, 1000),
            RecordFields.Of(d));
    }

    /// <summary>
    /// The rows hold values far from the defaults, including int.MaxValue as a cost, so a field
    /// that was skipped and left at its default would show.
    /// </summary>
    [Theory]
    [InlineData("PlayerData.oracle.txt", 17, 12345.5f, 0f, true, 16, 3, 13, 2.5f, 1, 16, 0.9f, 2, 24, 1.6f)]
    [InlineData("PlayerData.alamat.txt", 58, 987654.25f, 123f, false, 57, 40, int.MaxValue, 41f, 5, 99, 0.65f, 6, 120, 2.1f)]
    public void PlayerRecordsKeepEveryStoredValue(
        string fixture, int level, float gold, float diwa, bool boss, int lastLevel, int tapLevel, int tapCost, float damage,
        int critChanceLevel, int critChanceCost, float critChance, int critDamageLevel, int critDamageCost, float critMultiplier)
    {
        Data d = Read<Data>(fixture);

        // The closing 1000 is not a parameter because both files hold the same number there.
        Assert.Equal(
            (level, gold, diwa, boss, lastLevel, tapLevel, tapCost, damage, critChanceLevel, critChanceCost, critChance,
                critDamageLevel, critDamageCost, critMultiplier, 1000),
            RecordFields.Of(d));
    }

    [Fact]
    public void OfflineRecordKeepsThePackedLocalQuitTime()
    {
        OfflineEarningsData o = Read<OfflineEarningsData>("OfflineEarnings.oracle.txt");

        // FromBinary restores the kind along with the time. A local time is packed as its UTC
        // instant and converted to the zone of the machine that reads it, so the comparison is
        // made in UTC and holds in any zone.
        DateTime quit = DateTime.FromBinary(o.lastPlayTimeBinary);
        Assert.Equal(DateTimeKind.Local, quit.Kind);
        Assert.Equal(new DateTime(2024, 5, 17, 13, 30, 0, DateTimeKind.Utc), quit.ToUniversalTime());
        Assert.Equal((42.5f, 1297f), (o.savedTotalDPS, o.savedEnemyMaxHealth));
    }

    [Fact]
    public void HeroListOfAnEarlierLibraryKeepsItsNullSlotAndSharedName()
    {
        List<HeroStatsRuntime> heroes = Read<List<HeroStatsRuntime>>("HeroStats.gamelib.txt");

        Assert.Equal(3, heroes.Count);
        // The empty slot must survive as null; dropping it would move the third hero to index 1.
        Assert.Null(heroes[1]);
        HeroStatsRuntime first = heroes[0];
        Assert.Equal(
            (1, "Mayari", 5f, 1, 10, true, 5f, 1.1f, 1.2f, WeaponType.Gun, DamageType.Magic),
            (first.heroID, first.heroName, first.heroDamage, first.heroLevel, first.upgradeCost, first.isActive,
                first.baseDamage, first.DamageIncreaseFactor, first.CostGrowthRate, first.weaponType, first.damageType));
        Assert.Equal((2, 6f, WeaponType.Sword, DamageType.Physical), (heroes[2].heroID, heroes[2].heroDamage, heroes[2].weaponType, heroes[2].damageType));
        // Both heroes must point to one string object, not to two equal ones, so the reader has to
        // resolve the reference to the first name.
        Assert.Same(first.heroName, heroes[2].heroName);
    }

    [Fact]
    public void HeroListAfterALongNullRunKeepsItsPlace()
    {
        List<HeroStatsRuntime> heroes = Read<List<HeroStatsRuntime>>("HeroStats.oracle.txt");

        Assert.Equal(301, heroes.Count);
        // The binary format's short record for a run of nulls has a one-byte count that ends at
        // 255, so 300 nulls need the record with the wider count. A wrong count would shift the
        // hero away from index 300.
        Assert.All(heroes.Take(300), Assert.Null);
        HeroStatsRuntime hero = heroes[300];
        Assert.Equal(
            (7, "Lorenzo Tagpuan", 120.5f, 12, int.MaxValue, true, WeaponType.Staff, DamageType.Magic),
            (hero.heroID, hero.heroName, hero.heroDamage, hero.heroLevel, hero.upgradeCost, hero.isActive, hero.weaponType, hero.damageType));
    }

    [Fact]
    public void ArtifactListsKeepEffectsNullsAndOddValues()
    {
        List<Artifact> earlier = Read<List<Artifact>>("Artifacts.gamelib.txt");
        Assert.Equal(["A1", "A2", "A3"], earlier.Select(a => a.artifactName));
        Assert.Equal((EquipmentEffectType.TapDamageBoost, 0.5f, 0.1f), Effect(earlier[0]));
        Assert.Equal((EquipmentEffectType.CoinGainBoost, 0.25f, 0f), Effect(earlier[1]));
        // Sharing is checked by identity, as equal text alone would not prove it.
        Assert.Same(earlier[0].description, earlier[1].description);
        Assert.Null(earlier[2].effect);
        Assert.Null(earlier[2].description);

        List<Artifact> oracle = Read<List<Artifact>>("Artifacts.oracle.txt");
        // Two artifacts share one effect object, so a change made through one is seen through the
        // other after loading too.
        Assert.Same(oracle[0].effect, oracle[1].effect);
        Assert.Equal((EquipmentEffectType.AllCoinGainBoost, 0.75f, 0.25f), Effect(oracle[0]));
        Assert.Equal(
            ("Mutya", "Pearl of the moon", 5, 40f, 3, 1.25f, true),
            (oracle[0].artifactName, oracle[0].description, oracle[0].rarityWeight, oracle[0].upgradeCost, oracle[0].artifactLevel,
                oracle[0].costMultiplier, oracle[0].isActive));
        EquipmentEffect odd = oracle[2].effect!;
        // 77 is no named effect type. The reader keeps the number as it is instead of rejecting or
        // replacing it.
        Assert.Equal(77, (int)odd.effectType);
        // Negative zero equals zero in a normal float comparison, so the bits are compared to see
        // the sign. The NaN is checked by its bits as well, which also fixes its exact pattern.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(odd.value));
        Assert.Equal(BitConverter.SingleToInt32Bits(float.NaN), BitConverter.SingleToInt32Bits(odd.scalingValue));
    }

    [Fact]
    public void WeaponListKeepsOwnershipAndEffects()
    {
        List<MainWeapon> weapons = Read<List<MainWeapon>>("MainWeapon.oracle.txt");

        Assert.Equal(
            [("sword", true, true, 0f), ("Axe", false, false, 500f), ("Kris", false, false, 1500f)],
            weapons.Select(w => (w.weaponName, w.isOwned, w.isEquipped, w.weaponCost)));
        Assert.Equal("", weapons[1].description);
        Assert.Equal(EquipmentEffectType.CoinGainBoost, weapons[1].effect!.effectType);
        // A weapon without an effect loads with null, not with an effect object of default values.
        Assert.Null(weapons[2].effect);
    }

    [Theory]
    [InlineData("PlayerData.gamelib.txt", SaveFixtures.GameLibName)]
    [InlineData("PlayerData.alamat.txt", SaveSchema.LibraryName)]
    public void WriterReproducesTheStoredBytes(string fixture, string library)
    {
        Data record = Read<Data>(fixture);

        // The library name is written into the bytes, so each file is encoded again under the name
        // it was stored with. The stored text ends in a line feed that Base64 conversion does not
        // add.
        Assert.Equal(SaveFixtures.Text(fixture), Convert.ToBase64String(SaveGraphWriter.Encode(record, library)) + "\n");
    }

    [Theory]
    [InlineData("{0}\r\n")]
    [InlineData("{0}")]
    [InlineData("  {0}\n\n")]
    [InlineData("\ufeff{0}\n")]
    public void TextAroundTheBase64IsIgnored(string layout)
    {
        using TempDataFolder folder = new();
        string base64 = SaveFixtures.Text("PlayerData.oracle.txt").TrimEnd('\n');
        // Tabs after every 76 characters put white space inside the Base64 as well, while the
        // layouts vary what stands around it: line ends, blanks or a byte order mark.
        string broken = string.Join("\t", base64.Chunk(76).Select(c => new string(c)));
        folder.Put(folder.Main("PlayerData"), string.Format(layout, broken));

        Data? loaded = SaveSystem.LoadData<Data>("PlayerData");

        Assert.Equal(17, loaded?.currentLevel);
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void EachFileLoadsOnlyAsItsOwnKind(string fixture)
    {
        // The kind is the part before the first dot, so PlayerData.oracle.txt belongs to
        // PlayerData.
        SaveKind own = SaveKind.Named(fixture[..fixture.IndexOf('.')]);
        using TempDataFolder folder = new();

        foreach (SaveKind kind in SaveKind.All)
        {
            // The file is stored under the name each kind expects, so only its content can give it
            // away. The folder holds no backup copy, so a rejected main copy must come back as
            // null.
            folder.Put(folder.Main(kind.FileName), SaveFixtures.Text(fixture));
            object? loaded = kind.Load(kind.FileName);
            Assert.True(kind == own ? loaded is not null : loaded is null, $"{fixture} read as {kind}");
        }
    }

    /// <summary>
    /// Decodes the fixture directly with the reader, so no save folder or backup copy takes part in
    /// the result.
    /// </summary>
    private static T Read<T>(string fixture)
        where T : class
    {
        using MemoryStream stream = new(SaveFixtures.Stream(fixture));
        return SaveGraphReader.Decode<T>(stream);
    }

    /// <summary>
    /// Only for artifacts that have an effect; a null effect would throw here.
    /// </summary>
    private static (EquipmentEffectType, float, float) Effect(Artifact artifact) =>
        (artifact.effect!.effectType, artifact.effect.value, artifact.effect.scalingValue);
}
