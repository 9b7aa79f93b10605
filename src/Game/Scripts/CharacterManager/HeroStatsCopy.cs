/// <summary>
/// The stats record a copied hero gets: its own record with every value of the original, so that upgrading the
/// copy never changes the template's.
/// </summary>
internal static class HeroStatsCopy
{
    public static HeroStatsRuntime Of(HeroStatsRuntime original) => new()
    {
        heroID = original.heroID,
        heroName = original.heroName,
        heroDamage = original.heroDamage,
        heroLevel = original.heroLevel,
        upgradeCost = original.upgradeCost,
        isActive = original.isActive,
        baseDamage = original.baseDamage,
        DamageIncreaseFactor = original.DamageIncreaseFactor,
        CostGrowthRate = original.CostGrowthRate,
        weaponType = original.weaponType,
        damageType = original.damageType,
    };
}
