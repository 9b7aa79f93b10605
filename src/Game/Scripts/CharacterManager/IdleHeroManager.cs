using Engine.Core;
using Engine.Diagnostics;

/// <summary>
/// The game scene's hero unlocks: told the level, it brings every hero whose unlock level has been reached onto
/// the field once, lists it with the game manager and announces it. It saves nothing; the saved level rebuilds
/// the field at every start.
/// </summary>
public class IdleHeroManager : Component
{
    /// <summary>The handler type of <see cref="OnHeroSpawned"/>: the newly created hero.</summary>
    public delegate void HeroSpawnedHandler(IdleHero hero);

    public static IdleHeroManager? Instance { get; private set; }

    /// <summary>The spawn table, walked in order.</summary>
    public List<IdleHeroSpawnData> heroSpawnList = new();

    // Keyed by level, not entry: once a level is in, every entry of that level counts as spawned.
    private readonly HashSet<int> spawnedLevels = new();

    /// <summary>Raised synchronously for each new hero, after it is listed, in the order of subscription.</summary>
    public event HeroSpawnedHandler? OnHeroSpawned;

    /// <summary>
    /// Creates, in table order, every hero whose unlock level is at most <paramref name="currentLevel"/> and not yet
    /// spawned in this scene. Never throws: the save service reads a throw as an unreadable player record.
    /// </summary>
    public void CheckAndSpawnHeroes(int currentLevel)
    {
        for (int i = 0; i < heroSpawnList.Count; i++)
        {
            IdleHeroSpawnData? entry = heroSpawnList[i];
            if (entry is null)
            {
                Log.Error($"[IdleHeroManager] Spawn entry {i} is null; skipped.");
                continue;
            }

            if (entry.levelToSpawn > currentLevel || spawnedLevels.Contains(entry.levelToSpawn))
            {
                continue;
            }

            // Checked before anything is created, so a bad entry leaves no half-made hero behind.
            SceneObject? template = entry.idleHeroPrefab;
            if (!Alive.Is(template) || template!.Get<IdleHero>() is null)
            {
                Log.Error($"[IdleHeroManager] Spawn entry {i} (level {entry.levelToSpawn}) has {(Alive.Is(template) ? $"a template \"{template!.Name}\" without an IdleHero" : "no template")}; skipped.");
                continue;
            }

            IdleHero hero = Instantiate(template, entry.spawnPosition).Get<IdleHero>()!;
            GameManager? game = GameManager.Instance;
            if (Alive.Is(game))
            {
                game!.idleHeroes.Add(hero);
            }

            spawnedLevels.Add(entry.levelToSpawn);
            Announce(hero);
        }
    }

    protected override void OnCreate() => Instance = SingleInstances.ClaimOrDestroy(Instance, this);

    private void Announce(IdleHero hero)
    {
        if (OnHeroSpawned is null)
        {
            return;
        }

        // One failing listener must neither silence the later ones nor escape into the caller.
        foreach (Delegate handler in OnHeroSpawned.GetInvocationList())
        {
            try
            {
                ((HeroSpawnedHandler)handler)(hero);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
