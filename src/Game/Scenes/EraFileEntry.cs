/// <summary>One era of eras.json: its last level and its enemies by kind.</summary>
internal sealed class EraFileEntry
{
    public int eraEndLevel;
    public List<EnemyFileEntry> normalEnemies = new();
    public List<EnemyFileEntry> hardEnemies = new();
    public EnemyFileEntry? bossEnemy;
}
