/// <summary>A player record's fields as one value, in stored order, so a test compares them all at once.</summary>
internal static class RecordFields
{
    public static (int, float, float, bool, int, int, int, float, int, int, float, int, int, float, int) Of(Data d) =>
        (d.currentLevel, d.gold, d.diwa, d.isBossActive, d.lastLevel, d.tapLevel, d.tapDamageCost, d.damage,
            d.critChanceLevel, d.critChanceCost, d.critChance, d.critDamageLevel, d.critDamageCost, d.critMultiplier,
            d.prestigeCost);
}
