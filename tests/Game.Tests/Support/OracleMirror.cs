/*
 * Rebuilds a game save graph out of the classes behind the oracle alias. Of starts a fresh mirror
 * and hands the root to the untyped Copy, which picks a typed Copy or CopyList by the root's type.
 * CopyList sends every non-null element through Shared, and artifacts and weapons do the same with
 * their effects. Shared keeps its results in copies, so an object met twice in one graph becomes
 * one mirror object.
 */
extern alias oracle;

/// <summary>
/// Copies a game object graph into the oracle's mirror classes, keeping which objects are shared and each
/// list's capacity, so the legacy formatter sees the very graph the game's writer sees.
/// </summary>
internal sealed class OracleMirror
{
    /// <summary>
    /// Keyed by reference, so two separate objects with equal fields stay two objects.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// A new instance for each graph, so no copy leaks from one graph into the next.
    /// </summary>
    public static object Of(object graph) => new OracleMirror().Copy(graph);

    /// <summary>
    /// Inside an arm the variable has its own type, so Copy(d) binds to the typed overload and does
    /// not come back here. Other root types throw.
    /// </summary>
    private object Copy(object graph) => graph switch
    {
        Data d => Copy(d),
        OfflineEarningsData o => new oracle::OfflineEarningsData
        {
            lastPlayTimeBinary = o.lastPlayTimeBinary,
            savedTotalDPS = o.savedTotalDPS,
            savedEnemyMaxHealth = o.savedEnemyMaxHealth,
        },
        List<HeroStatsRuntime> heroes => CopyList(heroes, Copy),
        List<Artifact> artifacts => CopyList(artifacts, Copy),
        List<MainWeapon> weapons => CopyList(weapons, Copy),
        _ => throw new ArgumentException($"No mirror for {graph.GetType()}."),
    };

    /// <summary>
    /// Field by field and static: the record refers to no object that could be shared.
    /// </summary>
    private static oracle::Data Copy(Data d) => new()
    {
        currentLevel = d.currentLevel,
        gold = d.gold,
        diwa = d.diwa,
        isBossActive = d.isBossActive,
        lastLevel = d.lastLevel,
        tapLevel = d.tapLevel,
        tapDamageCost = d.tapDamageCost,
        damage = d.damage,
        critChanceLevel = d.critChanceLevel,
        critChanceCost = d.critChanceCost,
        critChance = d.critChance,
        critDamageLevel = d.critDamageLevel,
        critDamageCost = d.critDamageCost,
        critMultiplier = d.critMultiplier,
        prestigeCost = d.prestigeCost,
    };

    // Built with Add only, so the list's modification count equals its count, as the game's writer stores it.
    private List<TMirror> CopyList<T, TMirror>(List<T> list, Func<T, TMirror> copy)
        where T : class
        where TMirror : class
    {
        // Starting at the source's capacity means the adds never make the list grow, so 3 elements
        // in 8 slots stay 3 in 8.
        List<TMirror> mirror = new(list.Capacity);
        foreach (T? item in list)
        {
            // Null elements are added as null and kept away from Shared, because a dictionary
            // refuses a null key.
            mirror.Add(item is null ? null! : Shared(item, copy));
        }

        return mirror;
    }

    /// <summary>
    /// For the elements a, a, b it copies a, returns that same copy for the second a, then copies
    /// b.
    /// </summary>
    private TMirror Shared<T, TMirror>(T item, Func<T, TMirror> copy)
        where T : class
        where TMirror : class
    {
        if (!copies.TryGetValue(item, out object? existing))
        {
            existing = copy(item);
            copies[item] = existing;
        }

        // The cast holds because a source type is only ever copied into one mirror type.
        return (TMirror)existing;
    }

    /// <summary>
    /// Enums cross through int, so a value without a name, such as 77, arrives unchanged. Strings
    /// are handed over by reference, so heroes sharing one name object still share it.
    /// </summary>
    private oracle::HeroStatsRuntime Copy(HeroStatsRuntime h) => new()
    {
        heroID = h.heroID,
        heroName = h.heroName,
        heroDamage = h.heroDamage,
        heroLevel = h.heroLevel,
        upgradeCost = h.upgradeCost,
        isActive = h.isActive,
        baseDamage = h.baseDamage,
        DamageIncreaseFactor = h.DamageIncreaseFactor,
        CostGrowthRate = h.CostGrowthRate,
        weaponType = (oracle::WeaponType)(int)h.weaponType,
        damageType = (oracle::DamageType)(int)h.damageType,
    };

    /// <summary>
    /// The effect goes through the same dictionary as the artifacts, so two artifacts with one
    /// effect get one mirror effect.
    /// </summary>
    private oracle::Artifact Copy(Artifact a) => new()
    {
        artifactName = a.artifactName,
        description = a.description,
        effect = a.effect is null ? null : Shared(a.effect, Copy),
        rarityWeight = a.rarityWeight,
        upgradeCost = a.upgradeCost,
        artifactLevel = a.artifactLevel,
        costMultiplier = a.costMultiplier,
        isActive = a.isActive,
    };

    private oracle::MainWeapon Copy(MainWeapon w) => new()
    {
        weaponName = w.weaponName,
        description = w.description,
        effect = w.effect is null ? null : Shared(w.effect, Copy),
        isOwned = w.isOwned,
        isEquipped = w.isEquipped,
        weaponCost = w.weaponCost,
    };

    private oracle::EquipmentEffect Copy(EquipmentEffect e) => new()
    {
        effectType = (oracle::EquipmentEffectType)(int)e.effectType,
        value = e.value,
        scalingValue = e.scalingValue,
    };
}
