using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;

/// <summary>
/// The battle's part of the game scene: the game manager with its era table and hero database, the enemy
/// spawn point, the prestige service and the player character.
/// </summary>
internal static class BattleSceneContent
{
    /// <summary>Where every enemy stands (its feet), right of centre, facing the player.</summary>
    public static readonly Vector3 EnemySpawnPosition = new(0.9f, 3.4f, 0f);

    /// <summary>Where the player character stands (its feet), left of the enemy.</summary>
    public static readonly Vector3 PlayerPosition = new(-1.6f, 3.2f, 0f);

    /// <summary>The player is drawn in front of the enemy.</summary>
    public const int PlayerSortingOrder = 20;

    public static void Build(World world, HeroDatabase? heroes, List<GameManager.EraConfig> eras)
    {
        SceneObject spawnPoint = world.CreateObject("EnemySpawnPoint");
        spawnPoint.Place(EnemySpawnPosition);

        GameManager manager = world.CreateObject("GameManager").Attach<GameManager>();
        manager.heroDatabase = heroes;
        manager.eraConfigs = eras;
        manager.enemySpawnPoint = spawnPoint.Transform;

        world.CreateObject("PrestigeManager").Attach<PrestigeManager>();
        BuildPlayer(world);
    }

    /// <summary>The player character: its sprite, its animation states, the tap stats and the slash animations.</summary>
    internal static void BuildPlayer(World world)
    {
        SceneObject player = world.CreateObject("Player");
        player.Place(PlayerPosition);
        player.Attach<SpriteRenderer>().SortingOrder = PlayerSortingOrder;
        Animator animator = player.Attach<Animator>();
        animator.Controller = world.Assets.Load<AnimationController>("character/player");

        // The character enters the battle in its fighting idle; the resting one comes after a minute untouched.
        animator.Play("CharacterIdle2");
        player.Attach<Character>();
        player.Attach<CharacterAnimation>();
    }
}
