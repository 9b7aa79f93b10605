/// <summary>One unlock entry of hero_spawns.json: the level, the hero's roster name and where its feet stand.</summary>
internal sealed class HeroSpawnFileEntry
{
    public int levelToSpawn;
    public string hero = string.Empty;
    public float[] spawnPosition = [0f, 0f, 0f];
}
