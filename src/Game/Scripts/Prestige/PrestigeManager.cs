using Engine.Core;

/// <summary>Turns the level reached into Diwa and sends the player back to level 1 with no gold.</summary>
public class PrestigeManager : Component
{
    public static PrestigeManager? prestigeManager;

    internal float basePrestige = 10f;
    internal float logBase = 10f;
    internal float sameLevelPenaltyPercent = 0.72f;

    /// <summary>The Diwa a prestige would give now: nothing below level 11, less when the level equals the last one.</summary>
    public float PrestigeGain()
    {
        Data data = GameManager.Instance!.data;
        int level = data.currentLevel;
        if (level < 11)
        {
            return 0f;
        }

        float gain = basePrestige * (float)(Math.Log(level) / Math.Log(logBase));
        if (level == data.lastLevel)
        {
            gain *= 1f - sameLevelPenaltyPercent;
        }

        return MathF.Floor(gain);
    }

    /// <summary>Pays the gain and resets level and gold; upgrades, items, the enemy and a boss countdown stay.</summary>
    public void Prestige()
    {
        Data data = GameManager.Instance!.data;
        data.diwa += PrestigeGain();
        BattleServices.Gold?.UpdateDiwa(data.diwa);
        data.lastLevel = data.currentLevel;
        data.currentLevel = 1;
        data.gold = 0f;
    }

    protected override void OnCreate() => prestigeManager = this;
}
