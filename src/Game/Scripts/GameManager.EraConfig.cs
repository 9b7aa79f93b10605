using Engine.Core;

public partial class GameManager
{
    /// <summary>One era of the era table: its last level and the enemy templates of its levels.</summary>
    [Serializable]
    public class EraConfig
    {
        public int eraEndLevel;
        public SceneObject?[] normalEnemyPrefabs = [];
        public SceneObject?[] hardEnemyPrefabs = [];
        public SceneObject? bossEnemyPrefab;
    }
}
