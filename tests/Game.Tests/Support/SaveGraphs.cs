/// <summary>
/// Object graphs that cover the corners of the save format: null runs at their encoding boundaries, shared
/// and repeated objects, strings of every length class, float and enumeration extremes.
/// </summary>
internal static class SaveGraphs
{
    /// <summary>
    /// The values are functions, so each Build returns a fresh graph that a test may change freely.
    /// For the hero lists capacity matters as much as content, because the stored array has a slot
    /// for each unit of capacity and unused slots are nulls. One hero in 256 slots leaves 255
    /// nulls, the longest run whose length fits in one byte; 257 slots leave 256, which needs the
    /// wider record.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> Cases = new()
    {
        ["data defaults"] = () => new Data(),
        ["data extremes"] = () => new Data
        {
            currentLevel = int.MaxValue,
            gold = float.NaN,
            diwa = -0f,
            isBossActive = true,
            lastLevel = int.MinValue,
            tapLevel = -1,
            tapDamageCost = 0,
            damage = float.PositiveInfinity,
            critChanceLevel = 7,
            critChanceCost = 1,
            critChance = float.Epsilon,
            critDamageLevel = 3,
            critDamageCost = 2,
            critMultiplier = float.MaxValue,
            prestigeCost = -1000,
        },
        ["offline zeros"] = () => new OfflineEarningsData(),
        ["offline local quit"] = () => new OfflineEarningsData
        {
            lastPlayTimeBinary = new DateTime(2024, 12, 24, 23, 59, 59, DateTimeKind.Local).ToBinary(),
            savedTotalDPS = 1234.5f,
            savedEnemyMaxHealth = float.NegativeInfinity,
        },
        ["heroes empty, capacity 0"] = () => new List<HeroStatsRuntime>(),
        ["heroes empty, capacity 4"] = () => new List<HeroStatsRuntime>(4),
        ["heroes full, capacity 4"] = () => Heroes(4, Hero(1), Hero(2), Hero(3), Hero(4)),
        ["heroes capacity 8, null inside"] = () => Heroes(8, Hero(1), null, Hero(2)),
        ["heroes one trailing null"] = () => Heroes(4, Hero(1), Hero(2), Hero(3)),
        ["heroes 255 trailing nulls"] = () => Heroes(256, Hero(1)),
        ["heroes 256 trailing nulls"] = () => Heroes(257, Hero(1)),
        ["heroes 270 nulls inside"] = () => Heroes(512, [.. Enumerable.Repeat<HeroStatsRuntime?>(null, 270), Hero(9)]),
        ["heroes sharing names"] = SharedNames,
        ["heroes repeating an element"] = RepeatedElements,
        ["heroes with odd strings"] = () => Heroes(4, Named(null), Named(""), Named("Mayari Ñ 月 🗡"), Named(new string('a', 200))),
        ["heroes with a long string"] = () => Heroes(1, Named(new string('é', 9000))),
        ["heroes with unknown enum values"] = () => Heroes(
            2,
            new HeroStatsRuntime { heroName = "x", weaponType = (WeaponType)77, damageType = (DamageType)(-1) },
            new HeroStatsRuntime { heroName = "y", weaponType = WeaponType.Staff, damageType = DamageType.Magic }),
        ["artifacts sharing an effect"] = SharedEffect,
        ["weapons"] = Weapons,
    };

    // Format corners that no game stores (a level below 1, an endless balance, a negative price, a quit time
    // of zero): the writer and the decoder handle them, but loading refuses a copy holding them.
    private static readonly string[] ImpossibleForTheGame = ["data extremes", "offline zeros", "offline local quit"];

    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Except ignores a name that matches no key, so renaming a case without changing the list
    /// above would let it back in here.
    /// </summary>
    public static TheoryData<string> StorableNames => new(Cases.Keys.Except(ImpossibleForTheGame));

    /// <summary>
    /// An unknown name throws KeyNotFoundException.
    /// </summary>
    public static object Build(string name) => Cases[name]();

    /// <summary>
    /// Values follow from the id, so mixed-up elements show. Hero(3) has damage 15, cost 30, weapon
    /// type 3 and damage type 1, and is active because 3 is odd. The name is joined at run time, so
    /// two calls with the same id give equal but separate strings.
    /// </summary>
    public static HeroStatsRuntime Hero(int id) => new()
    {
        heroID = id,
        heroName = "Hero " + id,
        heroDamage = 5f * id,
        heroLevel = id,
        upgradeCost = 10 * id,
        isActive = id % 2 == 1,
        baseDamage = 5f,
        DamageIncreaseFactor = 1.1f,
        CostGrowthRate = 1.2f,
        weaponType = (WeaponType)(id % 5),
        damageType = (DamageType)(id % 2),
    };

    private static HeroStatsRuntime Named(string? name) => new() { heroName = name, heroDamage = 1f };

    /// <summary>
    /// Capacity must be at least the number of items, or the list grows and the count of trailing
    /// nulls changes. Heroes(8, Hero(1), null, Hero(2)) has a Count of 3 and five unused slots.
    /// </summary>
    private static List<HeroStatsRuntime> Heroes(int capacity, params HeroStatsRuntime?[] items)
    {
        List<HeroStatsRuntime> list = new(capacity);
        foreach (HeroStatsRuntime? item in items)
        {
            // A null is added as a real element and counts towards Count, unlike the unused slots
            // after the last item.
            list.Add(item!);
        }

        return list;
    }

    /// <summary>
    /// Elements 0, 1 and 3 hold the same string object, with a different name in between, so a
    /// reference has to reach back past another string.
    /// </summary>
    private static List<HeroStatsRuntime> SharedNames()
    {
        string name = "Bagwis";
        return Heroes(
            8,
            new HeroStatsRuntime { heroName = name },
            new HeroStatsRuntime { heroName = name },
            new HeroStatsRuntime { heroName = "Malay" },
            new HeroStatsRuntime { heroName = name });
    }

    /// <summary>
    /// Six elements but only two objects: a at 0, 1 and 3, b at 2 and 5, and a null at 4. Two
    /// unused slots follow.
    /// </summary>
    private static List<HeroStatsRuntime> RepeatedElements()
    {
        HeroStatsRuntime a = Hero(1);
        HeroStatsRuntime b = Hero(2);
        return Heroes(8, a, a, b, a, null, b);
    }

    /// <summary>
    /// The first two artifacts hold the same effect object, and the first also uses one string for
    /// both name and description. The others cover a null effect, null and empty descriptions, and
    /// an enumeration number given by cast. Negative zero equals zero and NaN differs from itself
    /// under ==, so those two values need a comparison of bits.
    /// </summary>
    private static List<Artifact> SharedEffect()
    {
        EquipmentEffect shared = new() { effectType = EquipmentEffectType.AllCoinGainBoost, value = 0.5f, scalingValue = 0.1f };
        string text = "Pearl";
        return
        [
            new Artifact { artifactName = text, description = text, effect = shared, rarityWeight = 5, upgradeCost = 40f, artifactLevel = 3, costMultiplier = 1.25f, isActive = true },
            new Artifact { artifactName = "Amulet", description = null, effect = shared },
            new Artifact { artifactName = "Blade", description = "", effect = null, rarityWeight = 1 },
            new Artifact { artifactName = "Ring", description = "", effect = new EquipmentEffect { effectType = EquipmentEffectType.TapDamageBoost, value = -0f } },
            new Artifact { artifactName = "Shell", effect = new EquipmentEffect { effectType = (EquipmentEffectType)99, scalingValue = float.NaN } },
        ];
    }

    /// <summary>
    /// Kris sets only its name and cost, so its effect and description keep whatever a new
    /// MainWeapon starts with.
    /// </summary>
    private static List<MainWeapon> Weapons() =>
    [
        new MainWeapon { weaponName = "sword", description = "", effect = new EquipmentEffect { effectType = EquipmentEffectType.TapDamageBoost, value = 0.1f }, isOwned = true, isEquipped = true },
        new MainWeapon { weaponName = "Axe", description = "", effect = new EquipmentEffect { effectType = EquipmentEffectType.CoinGainBoost, value = 0.2f }, weaponCost = 500f },
        new MainWeapon { weaponName = "Kris", weaponCost = 1500f },
    ];
}
