/// <summary>
/// Values no game ever stores: a copy holding one is treated like a copy that does not decode, since the game
/// would stop on it (a level below 1) or pay without end (an endless balance, a negative price, a quit at
/// the start of time, which pays the whole offline absence).
/// </summary>
internal static class SaveValueChecks
{
    public static bool ArePossible(object root) => root switch
    {
        Data data => IsPossible(data),
        OfflineEarningsData offline => IsPossible(offline),
        List<HeroStatsRuntime?> heroes => heroes.TrueForAll(h => h is null || IsPossible(h)),
        List<Artifact?> artifacts => artifacts.TrueForAll(a => a is null || IsPrice(a.upgradeCost)),
        List<MainWeapon?> weapons => weapons.TrueForAll(w => w is null || IsPrice(w.weaponCost)),
        _ => throw new NotSupportedException($"{root.GetType()} is not a kind of save file."),
    };

    private static bool IsPossible(Data d) =>
        d.currentLevel >= 1
        && float.IsFinite(d.gold)
        && float.IsFinite(d.diwa)
        && float.IsFinite(d.damage)
        && d.tapDamageCost >= 0
        && d.critChanceCost >= 0
        && d.critDamageCost >= 0
        && d.prestigeCost >= 0;

    private static bool IsPossible(OfflineEarningsData o) =>
        o.lastPlayTimeBinary != 0 && float.IsFinite(o.savedTotalDPS) && float.IsFinite(o.savedEnemyMaxHealth);

    private static bool IsPossible(HeroStatsRuntime h) => float.IsFinite(h.heroDamage) && h.upgradeCost >= 0;

    // A price grows by multiplication and may run up to infinity, but never below zero.
    private static bool IsPrice(float price) => price >= 0f;
}
