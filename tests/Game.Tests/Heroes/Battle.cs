using System.Numerics;
using Engine.Core;

/// <summary>A game manager with one era of one normal enemy, started in a test world, and its enemy on the screen.</summary>
internal sealed class Battle
{
    public static readonly Vector3 EnemyPosition = new(2f, 5f, 0f);

    private Battle(GameManager game)
    {
        Game = game;
        Enemy = (NormalEnemy)game.GetCurrentEnemy()!;
        StartHealth = Enemy.currentHealth;
    }

    public GameManager Game { get; }

    public NormalEnemy Enemy { get; }

    public float StartHealth { get; }

    /// <summary>Builds the manager and steps one frame, in which it loads (nothing, in a fresh folder) and spawns.</summary>
    public static Battle Start(HeroTestWorld t)
    {
        SceneObject spawnPoint = t.Object("EnemySpawnPoint", EnemyPosition);
        GameManager game = t.Object("GameManager").Attach<GameManager>();
        game.enemySpawnPoint = spawnPoint.Transform;
        game.eraConfigs = [new GameManager.EraConfig { eraEndLevel = 1000, normalEnemyPrefabs = [HeroFixtures.EnemyTemplate()] }];
        t.Step();
        return new Battle(game);
    }
}
