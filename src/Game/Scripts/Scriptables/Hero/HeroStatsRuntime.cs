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
}
