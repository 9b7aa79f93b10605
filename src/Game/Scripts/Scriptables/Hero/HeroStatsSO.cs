/// <summary>One hero's template stats; its trimmed name is the key the hero database finds it by.</summary>
public class HeroStatsSO
{
    public int heroID;
    public string? heroName;
    public float heroBaseDamage;
    public float baseDamage;
    public int heroLevel;
    public int upgradeCost;
    public bool isActive;
    public float DamageIncreaseFactor;
    public float CostGrowthRate;
    public WeaponType weaponType;
    public DamageType damageType;
}
