using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.Physics;

/// <summary>Builds the era table's enemy templates from content/data/eras.json and the enemies' sprite sheets.</summary>
internal static class EnemyTemplates
{
    /// <summary>Enemies stand in front of the background and behind the player and the heroes.</summary>
    public const int SortingOrder = 10;

    /// <summary>The era table of eras.json; empty (with an error line) when the file is missing or malformed.</summary>
    public static List<GameManager.EraConfig> LoadEras(AssetStore assets)
    {
        List<GameManager.EraConfig> eras = new();
        EraTableFile? table = EraTableFile.Load(assets);
        if (table is null)
        {
            return eras;
        }

        foreach (EraFileEntry entry in table.eras)
        {
            eras.Add(new GameManager.EraConfig
            {
                eraEndLevel = entry.eraEndLevel,
                normalEnemyPrefabs = FromFile<NormalEnemy>(assets, entry.normalEnemies),
                hardEnemyPrefabs = FromFile<HardEnemy>(assets, entry.hardEnemies),
                bossEnemyPrefab = entry.bossEnemy is null ? null : FromFile<BossEnemy>(assets, entry.bossEnemy),
            });
        }

        return eras;
    }

    /// <summary>
    /// One enemy template, stored active: its kind, a sprite renderer, an animator with the sheet's states, a box
    /// collider over the first frame and the tag "Enemy". Without a sheet it is drawn with nothing.
    /// </summary>
    public static SceneObject Create<TKind>(string name, AnimationController? sheet)
        where TKind : BaseEnemy, new()
    {
        SceneObject template = new(name) { Tag = "Enemy" };
        template.Attach<TKind>();
        SpriteRenderer renderer = template.Attach<SpriteRenderer>();
        renderer.SortingOrder = SortingOrder;
        template.Attach<Animator>().Controller = sheet;
        BoxCollider body = template.Attach<BoxCollider>();
        if (sheet?.DefaultState is AnimationState idle)
        {
            Sprite first = idle.Frames[0];
            renderer.Sprite = first;
            body.Size = first.BoundsSize;
            body.Offset = (new Vector2(0.5f) - first.Pivot) * first.BoundsSize;
        }

        return template;
    }

    private static SceneObject?[] FromFile<TKind>(AssetStore assets, List<EnemyFileEntry> entries)
        where TKind : BaseEnemy, new() =>
        entries.Select(e => (SceneObject?)FromFile<TKind>(assets, e)).ToArray();

    // A sheet that cannot be loaded has logged its error; the enemy still fights, unseen, so the game goes on.
    private static SceneObject FromFile<TKind>(AssetStore assets, EnemyFileEntry entry)
        where TKind : BaseEnemy, new() =>
        Create<TKind>(entry.name, assets.Load<AnimationController>(entry.sheet));
}
