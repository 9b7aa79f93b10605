using System.Numerics;
using Engine.Core;
using Engine.Graphics;

/// <summary>
/// The heroes' and the equipment's part of the game scene: the hero and shot templates, the hero manager with
/// its spawn table, the artifact service and the main-weapon service with the weapon objects.
/// </summary>
public static class HeroSceneContent
{
    /// <summary>Where the equipped main weapon is shown: slung on the player's back.</summary>
    public static readonly Vector3 WeaponPosition = BattleSceneContent.PlayerPosition + new Vector3(-0.35f, 0.9f, 0f);

    private const float WeaponRotation = 30f;
    private const float WeaponScale = 0.6f;

    public static void Build(World world, HeroDatabase? heroes)
    {
        ArtifactManager artifacts = world.CreateObject("ArtifactManager").Attach<ArtifactManager>();
        artifacts.masterArtifactList = DataAssets.LoadArtifacts(world.Assets) ?? new List<ArtifactData>();

        MainWeaponManager weapons = world.CreateObject("MainWeaponManager").Attach<MainWeaponManager>();
        weapons.masterArtifactList = DataAssets.LoadMainWeapons(world.Assets) ?? new List<MainWeaponStats>();
        weapons.weaponList = WeaponObjects(world, weapons.masterArtifactList);

        IdleHeroManager manager = world.CreateObject("IdleHeroManager").Attach<IdleHeroManager>();
        manager.heroSpawnList = SpawnList(world, heroes);
    }

    /// <summary>The spawn table of hero_spawns.json, each entry with its hero's template from <paramref name="heroes"/>.</summary>
    private static List<IdleHeroSpawnData> SpawnList(World world, HeroDatabase? heroes)
    {
        List<IdleHeroSpawnData> list = new();
        HeroSpawnTableFile? table = HeroSpawnTableFile.Load(world.Assets);
        if (table is null)
        {
            return list;
        }

        Dictionary<string, SceneObject> projectiles = new(StringComparer.Ordinal);
        foreach (HeroSpawnFileEntry entry in table.heroSpawnList)
        {
            HeroStatsSO? stats = heroes?.GetTemplateByName(entry.hero);
            string picture = HeroTemplates.ProjectilePicture(stats?.weaponType ?? WeaponType.Sword);
            if (!projectiles.TryGetValue(picture, out SceneObject? projectile))
            {
                projectile = HeroTemplates.Projectile(world.Assets, picture);
                projectiles.Add(picture, projectile);
            }

            Vector3 position = SpawnPosition(entry);
            list.Add(new IdleHeroSpawnData
            {
                levelToSpawn = entry.levelToSpawn,
                idleHeroPrefab = HeroTemplates.Hero(world.Assets, entry.hero, stats, projectile, SortingOrderAt(position.Y)),
                spawnPosition = position,
            });
        }

        return list;
    }

    private static Vector3 SpawnPosition(HeroSpawnFileEntry entry)
    {
        float[] p = entry.spawnPosition;
        return new Vector3(p.Length > 0 ? p[0] : 0f, p.Length > 1 ? p[1] : 0f, p.Length > 2 ? p[2] : 0f);
    }

    // Figures standing higher up the field stand further back, so they are drawn behind those lower down.
    private static int SortingOrderAt(float y) =>
        BattleSceneContent.PlayerSortingOrder + (int)MathF.Round((BattleSceneContent.PlayerPosition.Y - y) * 5f);

    /// <summary>One object per weapon, named like it; the first (the starting sword) is the one shown.</summary>
    private static List<SceneObject> WeaponObjects(World world, List<MainWeaponStats> templates)
    {
        List<SceneObject> objects = new();
        foreach (MainWeaponStats template in templates)
        {
            if (template?.equipmentName is not string name)
            {
                continue;
            }

            SceneObject weapon = world.CreateObject(name);
            weapon.Place(WeaponPosition, WeaponRotation);
            weapon.Transform.LocalScale = new Vector3(WeaponScale, WeaponScale, 1f);
            SpriteRenderer renderer = weapon.Attach<SpriteRenderer>();
            renderer.Sprite = world.Assets.Load<Sprite>(ContentPictures.Weapon(name));
            renderer.SortingOrder = BattleSceneContent.PlayerSortingOrder - 1;
            weapon.IsActive = objects.Count == 0;
            objects.Add(weapon);
        }

        return objects;
    }
}
