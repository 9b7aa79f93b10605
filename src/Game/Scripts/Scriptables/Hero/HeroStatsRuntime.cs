/// <summary>One hero's saved stats; element i of the "HeroStats" list belongs to slot i of the hero panel.</summary>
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

    /// <summary>A new record from a hero template: its starting damage is the template's base damage.</summary>
    public static HeroStatsRuntime FROMSO(HeroStatsSO so) => new()
    {
        heroID = so.heroID,
        heroName = so.heroName,
        heroDamage = so.heroBaseDamage,
        heroLevel = so.heroLevel,
        upgradeCost = so.upgradeCost,
        isActive = so.isActive,
        baseDamage = so.baseDamage,
        DamageIncreaseFactor = so.DamageIncreaseFactor,
        CostGrowthRate = so.CostGrowthRate,
        weaponType = so.weaponType,
        damageType = so.damageType,
    };

    /// <summary>Hands this record to <paramref name="hero"/>, which binds it as its stats.</summary>
    public void ApplyToHero(IdleHero hero) => hero.ApplyStats(this);
}
