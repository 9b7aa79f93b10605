/// <summary>The player's progress, saved as "PlayerData"; one live instance is changed in place by the game.</summary>
[Serializable]
public class Data
{
    /// <summary>
    /// A field reaches the save only through its entry in SaveSchema.Data, which matches it by
    /// quoted name, so a field added here needs a line in that table too.
    /// </summary>
    public int currentLevel;
    public float gold;
    public float diwa;
    public bool isBossActive;
    public int lastLevel;
    public int tapLevel;
    public int tapDamageCost;
    public float damage;
    public int critChanceLevel;
    public int critChanceCost;
    public float critChance;
    public int critDamageLevel;
    public int critDamageCost;
    public float critMultiplier;
    public int prestigeCost;

    /// <summary>
    /// Loading runs this as well: SaveClass.Create calls it and ReadMembers then overwrites the
    /// fields with stored values, so these defaults last only in an instance that was not loaded.
    /// </summary>
    public Data()
    {
        currentLevel = 1;
        gold = 0f;
        diwa = 50f;
        isBossActive = false;
        lastLevel = 0;
        tapLevel = 0;
        tapDamageCost = 10;
        damage = GameConfiguration.BaseCharacterDamage;
        critChanceLevel = 0;
        critChanceCost = 15;
        critChance = GameConfiguration.BaseCritChance;
        critDamageLevel = 0;
        critDamageCost = 20;
        critMultiplier = GameConfiguration.BaseCritMultiplier;
        prestigeCost = 1000;
    }
}
