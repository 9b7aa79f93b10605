/*
 * Holds one table per saved class, pairing each stored name with the code that gets and sets the
 * field. SaveRoots wraps the tables that can be a file's root, and EquipmentEffect is reached only
 * through the effect members. SaveGraphWriter walks a table in order for names, types and values,
 * whereas the reader asks for each member by name. Order therefore decides the bytes written, and
 * names decide what can be read. A name absent from a stream makes the decoder throw, so adding or
 * renaming a member makes existing saves unreadable.
 */
using static PrimitiveMembers;

/// <summary>
/// The names and member lists of everything the save files store. Files are matched by these names, never by
/// the C# types, so renaming a class or giving it a namespace cannot silently change the format.
/// </summary>
internal static class SaveSchema
{
    /// <summary>The library every game class is written under.</summary>
    public const string LibraryName = "Alamat, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The base library's generic list, written with its element class as the one type argument.</summary>
    public const string ListClassFormat = "System.Collections.Generic.List`1[[{0}, {1}]]";

    /// <summary>
    /// These are the private fields of the runtime's generic list. The reader uses the items and
    /// the size, and the version is only written.
    /// </summary>
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";
    /// <summary>
    /// The runtime gives this name to the field inside an enumeration that holds its number.
    /// </summary>
    public const string EnumValue = "value__";

    /// <summary>
    /// Written as the class name of the inline enumeration record and compared exactly on reading.
    /// The writer remembers these beside class names in one dictionary, so no two may be equal.
    /// </summary>
    public const string WeaponTypeClass = "WeaponType";
    public const string DamageTypeClass = "DamageType";
    public const string EquipmentEffectTypeClass = "EquipmentEffectType";

    /// <summary>The longest list array a reader accepts; real saves hold a few dozen slots.</summary>
    public const int MaxListSlots = 65_536;

    /// <summary>
    /// Every member is primitive, which a record root needs because WriteRecordRoot never writes
    /// queued objects. The quoted names, not the lambdas, are what the file sees, so a C# field can
    /// be renamed while its string stays.
    /// </summary>
    public static readonly SaveClass<Data> Data = new(
        "Data",
        Int32<Data>("currentLevel", d => d.currentLevel, (d, v) => d.currentLevel = v),
        Single<Data>("gold", d => d.gold, (d, v) => d.gold = v),
        Single<Data>("diwa", d => d.diwa, (d, v) => d.diwa = v),
        Boolean<Data>("isBossActive", d => d.isBossActive, (d, v) => d.isBossActive = v),
        Int32<Data>("lastLevel", d => d.lastLevel, (d, v) => d.lastLevel = v),
        Int32<Data>("tapLevel", d => d.tapLevel, (d, v) => d.tapLevel = v),
        Int32<Data>("tapDamageCost", d => d.tapDamageCost, (d, v) => d.tapDamageCost = v),
        Single<Data>("damage", d => d.damage, (d, v) => d.damage = v),
        Int32<Data>("critChanceLevel", d => d.critChanceLevel, (d, v) => d.critChanceLevel = v),
        Int32<Data>("critChanceCost", d => d.critChanceCost, (d, v) => d.critChanceCost = v),
        Single<Data>("critChance", d => d.critChance, (d, v) => d.critChance = v),
        Int32<Data>("critDamageLevel", d => d.critDamageLevel, (d, v) => d.critDamageLevel = v),
        Int32<Data>("critDamageCost", d => d.critDamageCost, (d, v) => d.critDamageCost = v),
        Single<Data>("critMultiplier", d => d.critMultiplier, (d, v) => d.critMultiplier = v),
        Int32<Data>("prestigeCost", d => d.prestigeCost, (d, v) => d.prestigeCost = v));

    /// <summary>
    /// The values take 8 + 4 + 4 = 16 bytes after the class description, again with primitives only
    /// because this is a record root.
    /// </summary>
    public static readonly SaveClass<OfflineEarningsData> OfflineEarningsData = new(
        "OfflineEarningsData",
        Int64<OfflineEarningsData>("lastPlayTimeBinary", o => o.lastPlayTimeBinary, (o, v) => o.lastPlayTimeBinary = v),
        Single<OfflineEarningsData>("savedTotalDPS", o => o.savedTotalDPS, (o, v) => o.savedTotalDPS = v),
        Single<OfflineEarningsData>("savedEnemyMaxHealth", o => o.savedEnemyMaxHealth, (o, v) => o.savedEnemyMaxHealth = v));

    /// <summary>
    /// Must stay above Artifact and MainWeapon: static fields are initialised in textual order, and
    /// both pass this table to their effect member, which would otherwise receive null.
    /// </summary>
    public static readonly SaveClass<EquipmentEffect> EquipmentEffect = new(
        "EquipmentEffect",
        new EnumMember<EquipmentEffect>(
            "effectType", EquipmentEffectTypeClass, e => (int)e.effectType, (e, v) => e.effectType = (EquipmentEffectType)v),
        Single<EquipmentEffect>("value", e => e.value, (e, v) => e.value = v),
        Single<EquipmentEffect>("scalingValue", e => e.scalingValue, (e, v) => e.scalingValue = v));

    /// <summary>
    /// Enumerations are stored as plain numbers, so renumbering a constant of WeaponType or
    /// DamageType changes what existing saves mean. Each of the two enumeration members also uses
    /// up one id per hero.
    /// </summary>
    public static readonly SaveClass<HeroStatsRuntime> HeroStatsRuntime = new(
        "HeroStatsRuntime",
        Int32<HeroStatsRuntime>("heroID", h => h.heroID, (h, v) => h.heroID = v),
        new StringMember<HeroStatsRuntime>("heroName", h => h.heroName, (h, v) => h.heroName = v),
        Single<HeroStatsRuntime>("heroDamage", h => h.heroDamage, (h, v) => h.heroDamage = v),
        Int32<HeroStatsRuntime>("heroLevel", h => h.heroLevel, (h, v) => h.heroLevel = v),
        Int32<HeroStatsRuntime>("upgradeCost", h => h.upgradeCost, (h, v) => h.upgradeCost = v),
        Boolean<HeroStatsRuntime>("isActive", h => h.isActive, (h, v) => h.isActive = v),
        Single<HeroStatsRuntime>("baseDamage", h => h.baseDamage, (h, v) => h.baseDamage = v),
        Single<HeroStatsRuntime>("DamageIncreaseFactor", h => h.DamageIncreaseFactor, (h, v) => h.DamageIncreaseFactor = v),
        Single<HeroStatsRuntime>("CostGrowthRate", h => h.CostGrowthRate, (h, v) => h.CostGrowthRate = v),
        new EnumMember<HeroStatsRuntime>(
            "weaponType", WeaponTypeClass, h => (int)h.weaponType, (h, v) => h.weaponType = (WeaponType)v),
        new EnumMember<HeroStatsRuntime>(
            "damageType", DamageTypeClass, h => (int)h.damageType, (h, v) => h.damageType = (DamageType)v));

    /// <summary>
    /// The effect takes up only a reference here, or a null record when absent, and its own record
    /// comes after all the artifacts. Two artifacts sharing one effect still share it after
    /// loading. Note that upgradeCost is a Single here but an Int32 for heroes.
    /// </summary>
    public static readonly SaveClass<Artifact> Artifact = new(
        "Artifact",
        new StringMember<Artifact>("artifactName", a => a.artifactName, (a, v) => a.artifactName = v),
        new StringMember<Artifact>("description", a => a.description, (a, v) => a.description = v),
        new ReferenceMember<Artifact, EquipmentEffect>("effect", EquipmentEffect, a => a.effect, (a, v) => a.effect = v),
        Int32<Artifact>("rarityWeight", a => a.rarityWeight, (a, v) => a.rarityWeight = v),
        Single<Artifact>("upgradeCost", a => a.upgradeCost, (a, v) => a.upgradeCost = v),
        Int32<Artifact>("artifactLevel", a => a.artifactLevel, (a, v) => a.artifactLevel = v),
        Single<Artifact>("costMultiplier", a => a.costMultiplier, (a, v) => a.costMultiplier = v),
        Boolean<Artifact>("isActive", a => a.isActive, (a, v) => a.isActive = v));

    /// <summary>
    /// Uses the same effect table as Artifact, but each file is a graph of its own, so ids and
    /// sharing never cross from the artifact save to the weapon save.
    /// </summary>
    public static readonly SaveClass<MainWeapon> MainWeapon = new(
        "MainWeapon",
        new StringMember<MainWeapon>("weaponName", w => w.weaponName, (w, v) => w.weaponName = v),
        new StringMember<MainWeapon>("description", w => w.description, (w, v) => w.description = v),
        new ReferenceMember<MainWeapon, EquipmentEffect>("effect", EquipmentEffect, w => w.effect, (w, v) => w.effect = v),
        Boolean<MainWeapon>("isOwned", w => w.isOwned, (w, v) => w.isOwned = v),
        Boolean<MainWeapon>("isEquipped", w => w.isEquipped, (w, v) => w.isEquipped = v),
        Single<MainWeapon>("weaponCost", w => w.weaponCost, (w, v) => w.weaponCost = v));
}
