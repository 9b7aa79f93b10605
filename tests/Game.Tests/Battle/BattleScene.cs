using Engine.Core;
using Engine.Scenes;

/// <summary>
/// A scene with the battle alone, for tests that need exact numbers: the main camera, the game manager with a
/// given era table of art-less enemy templates, the spawn point and the prestige service; the player character,
/// an artifact service and the HUD when asked. No heroes take part.
/// </summary>
internal static class BattleScene
{
    public static IReadOnlyList<SceneDefinition> Create(
        IReadOnlyList<GameManager.EraConfig>? eras = null,
        bool withCharacter = false,
        IReadOnlyList<ArtifactData>? artifacts = null,
        bool withHud = false) =>
    [
        new SceneDefinition("Battle", world =>
        {
            GameScene.AddMainCamera(world);
            SceneObject spawnPoint = world.CreateObject("EnemySpawnPoint");
            spawnPoint.Place(BattleSceneContent.EnemySpawnPosition);
            GameManager manager = world.CreateObject("GameManager").Attach<GameManager>();
            manager.eraConfigs = (eras ?? [Era(10)]).ToList();
            manager.enemySpawnPoint = spawnPoint.Transform;
            world.CreateObject("PrestigeManager").Attach<PrestigeManager>();
            if (withCharacter)
            {
                BattleSceneContent.BuildPlayer(world);
            }

            if (artifacts is not null)
            {
                world.CreateObject("ArtifactManager").Attach<ArtifactManager>().masterArtifactList = artifacts.ToList();
            }

            if (withHud)
            {
                HudSceneContent.Build(world);
            }
        }),
    ];

    /// <summary>An era up to <paramref name="endLevel"/> with one template of each kind named after the kind.</summary>
    public static GameManager.EraConfig Era(int endLevel, bool hard = true, bool boss = true, string prefix = "") => new()
    {
        eraEndLevel = endLevel,
        normalEnemyPrefabs = [EnemyTemplates.Create<NormalEnemy>(prefix + "Normal", null)],
        hardEnemyPrefabs = hard ? [EnemyTemplates.Create<HardEnemy>(prefix + "Hard", null)] : [],
        bossEnemyPrefab = boss ? EnemyTemplates.Create<BossEnemy>(prefix + "Boss", null) : null,
    };

    /// <summary>An active artifact template of one effect kind.</summary>
    public static ArtifactData Artifact(EquipmentEffectType type, float value) => new()
    {
        equipmentName = type.ToString(),
        effect = new EquipmentEffect { effectType = type, value = value },
        isActive = true,
    };
}
