/// <summary>One enemy of eras.json: the name the HUD shows and its sprite sheet below content/sprites.</summary>
internal sealed class EnemyFileEntry
{
    public string name = string.Empty;
    public string sheet = string.Empty;
}
