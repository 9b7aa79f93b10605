// The saved classes as earlier versions of the game declared them: no namespace, public fields in the stored
// order. One type per file does not serve here: together they are the format under test.

[Serializable]
public class Data
{
    /// <summary>
    /// These starting values apply only to a Data made with new. BinaryFormatter creates the object
    /// without running a constructor or the field initialisers, so after reading it holds what the
    /// stream supplied.
    /// </summary>
    public int currentLevel = 1;
    public float gold;
    public float diwa = 50f;
    public bool isBossActive;
    public int lastLevel;
    public int tapLevel;
    public int tapDamageCost = 10;
    public float damage = 1.0f;
    public int critChanceLevel;
    public int critChanceCost = 15;
    public float critChance = 0.4f;
    public int critDamageLevel;
    public int critDamageCost = 20;
    public float critMultiplier = 1.35f;
    public int prestigeCost = 1000;
}

/// <summary>
/// LegacyFormatter's binder looks a class up by the type name in the stream, so a new name or a
/// namespace here would break the match.
/// </summary>
[Serializable]
public class OfflineEarningsData
{
    public long lastPlayTimeBinary;
    public float savedTotalDPS;
    public float savedEnemyMaxHealth;
}

/// <summary>
/// The formatter stores an enum as its number, which comes from the order here: NoBoost is 0,
/// CoinGainBoost is 7. Inserting or moving a member changes what stored numbers mean.
/// </summary>
public enum EquipmentEffectType
{
    NoBoost,
    TapDamageBoost,
    CriticalDamageBoost,
    CriticalChanceBoost,
    AllHeroDamageBoost,
    SwordHeroDamageBoost,
    GunHeroDamageBoost,
    CoinGainBoost,
    IdleCoinGainBoost,
    AllCoinGainBoost,
}

public enum WeaponType
{
    Sword,
    Spear,
    Bow,
    Gun,
    Staff,
}

public enum DamageType
{
    Physical,
    Magic,
}

/// <summary>
/// Artifact and MainWeapon each refer to one of these, so it must be serializable itself or writing
/// either with an effect set would throw.
/// </summary>
[Serializable]
public class EquipmentEffect
{
    public EquipmentEffectType effectType;
    public float value;
    public float scalingValue;
}

[Serializable]
public class HeroStatsRuntime
{
    public int heroID;
    public string? heroName;
    public float heroDamage;
    public int heroLevel;
    public int upgradeCost;
    public bool isActive;
    public float baseDamage;
    public float DamageIncreaseFactor;
    public float CostGrowthRate;
    public WeaponType weaponType;
    public DamageType damageType;
}

[Serializable]
public class Artifact
{
    public string? artifactName;
    public string? description;
    public EquipmentEffect? effect;
    public int rarityWeight;
    public float upgradeCost;
    public int artifactLevel;
    public float costMultiplier;
    public bool isActive;
}

[Serializable]
public class MainWeapon
{
    public string? weaponName;
    public string? description;
    public EquipmentEffect? effect;
    public bool isOwned;
    public bool isEquipped;
    public float weaponCost;
}
