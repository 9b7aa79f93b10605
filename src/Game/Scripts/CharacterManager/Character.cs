using Engine.Core;
using Engine.Diagnostics;
using Engine.Randomness;

/// <summary>The one place where the player record's tap stats are raised; the stats themselves live in the record.</summary>
[ExecutionOrder(ExecutionOrders.Character)]
public class Character : Component
{
    private readonly RandomSource random = new();

    private static Data Record => GameManager.Instance!.data;

    public void IncreaseDamage(float amount)
    {
        Record.damage += amount;
        Log.Info("[Character] Damage increased! New Damage: " + FloatText.General(Record.damage));
    }

    public void IncreaseCritChance(float amount)
    {
        Record.critChance += amount;
        Log.Info("[Character] Crit chance increased! New Crit Chance: " + FloatText.General(Record.critChance));
    }

    public void IncreaseCritMultiplier(float amount)
    {
        Record.critMultiplier += amount;
        Log.Info("[Character] Crit multiplier increased! New Crit Multiplier: " + FloatText.General(Record.critMultiplier));
    }

    /// <summary>The record's tap damage, times its crit multiplier when a draw from [0, 1] is at most its crit chance.</summary>
    public float GetDamageWithCrit()
    {
        Data data = Record;
        if (random.Range(0f, 1f) <= data.critChance)
        {
            float critical = data.damage * data.critMultiplier;
            Log.Info(string.Format("[Character] CRITICAL HIT! Damage dealt: {0}", FloatText.General(critical)));
            return critical;
        }

        Log.Info(string.Format("[Character] Normal hit. Damage dealt: {0}", FloatText.General(data.damage)));
        return data.damage;
    }

    protected override void OnFirstFrame() => Log.Info("[Character] Player initialized with damage: " + FloatText.General(Record.damage));
}
