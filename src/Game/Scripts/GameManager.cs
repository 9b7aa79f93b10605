using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Timing;

/// <summary>
/// The spine of the battle: owns the player record, the saved hero stats, the record of the last quit and the
/// enemy on the screen. Spawns each level's enemy from the era table, levels up after kills, runs the boss
/// countdown, pays gold, mirrors the record into the HUD every frame and saves at each level-up and at quit.
/// </summary>
[ExecutionOrder(ExecutionOrders.GameManager)]
public partial class GameManager : Component
{
    public const float MAX_OFFLINE_TIME_SECONDS = 28800f;
    private const string dataFileName = "PlayerData";
    private const string heroStatsFileName = "HeroStats";
    public const string _offlineEarningsDataFileName = "OfflineEarnings";

    public Data data = null!;
    public HeroDatabase? heroDatabase;
    public List<HeroStatsRuntime> allHeroStats = new();
    public OfflineEarningsData offlineEarningsData = null!;
    public float prevMonsterHealth;
    public float spawnDelay = 0.5f;
    public List<IdleHero> idleHeroes = new();
    public List<EraConfig> eraConfigs = new();
    internal Transform? enemySpawnPoint;
    private SceneObject? currentEnemy;
    private BaseEnemy? currentEnemyScript;
    private float bossTimer = 30f;
    private Routine? bossCountdown;

    // Picks among an era's templates; its own source, so that other draws do not shift it.
    internal RandomSource random = new();

    public static GameManager? Instance { get; private set; }

    public bool IsBossLevel => data.currentLevel % 10 == 0;

    public void AddGold(float amount)
    {
        data.gold += amount;
        BattleServices.Gold?.UpdateGold(data.gold);
        BattleServices.Particles?.DisplayFloatingCoin(amount);
    }

    public void AddDiwa(float amount)
    {
        data.diwa += amount;
        BattleServices.Gold?.UpdateDiwa(data.diwa);
    }

    /// <summary>The level-up: the dying enemy gets the next level's health, the record is saved, the next enemy follows.</summary>
    public void NextLevel()
    {
        data.currentLevel += 1;
        BattleServices.Level?.UpdateLevelDisplay(data.currentLevel);
        BattleServices.Background?.ChangeBackground(data.currentLevel % 10 == 0, data.currentLevel);
        IncreaseDifficulty();
        SaveSystem.SaveInBackground(data, dataFileName);
        StartRoutine(SpawnEnemyWithDelay());
        IdleHeroManager? heroes = IdleHeroManager.Instance;
        if (Alive.Is(heroes))
        {
            heroes!.CheckAndSpawnHeroes(data.currentLevel);
        }
    }

    /// <summary>Replaces the enemy on the screen by one of the current level, from the era table.</summary>
    public void SpawnEnemy()
    {
        if (Alive.Is(currentEnemy))
        {
            if (Alive.Is(currentEnemyScript))
            {
                prevMonsterHealth = currentEnemyScript!.maxHealth;
            }

            Destroy(currentEnemy);
            currentEnemy = null;
            currentEnemyScript = null;
        }

        EraConfig? era = GetCurrentEraConfig();
        if (era is null)
        {
            Log.Error("[GameManager] No EraConfig found for current level!");
            return;
        }

        SceneObject? template = ChooseTemplate(era);
        if (!Alive.Is(template))
        {
            Log.Error("[GameManager] Enemy prefab is missing!");
            return;
        }

        currentEnemy = Instantiate(template!, enemySpawnPoint!.Position);
        currentEnemyScript = currentEnemy.Get<BaseEnemy>();
        if (Alive.Is(currentEnemyScript))
        {
            float health = SpawnHealth(currentEnemyScript!);
            currentEnemyScript!.maxHealth = health;
            currentEnemyScript.currentHealth = health;
        }

        currentEnemy.IsActive = true;
        data.lastLevel = data.currentLevel;
        BattleServices.Level?.UpdateLevelDisplay(data.currentLevel);
        if (data.currentLevel % 10 == 0)
        {
            BattleServices.Background?.ChangeBackground(true, data.currentLevel);
            StartBossTimer();
        }
    }

    /// <summary>(Re)starts the boss countdown.</summary>
    public void StartBossTimer()
    {
        StopRoutine(bossCountdown);
        data.isBossActive = true;
        bossCountdown = StartRoutine(BossTimerRoutine());
    }

    public void BossDefeated()
    {
        data.isBossActive = false;
        if (bossCountdown is not null)
        {
            StopRoutine(bossCountdown);
            bossCountdown = null;
        }

        BattleServices.BossTimer?.UpdateBossTimer(0, false);
        NextLevel();
    }

    /// <summary>The countdown ran out: nine levels back (at least level 1) and a new enemy; the fight flag stays set.</summary>
    public void BossFailed()
    {
        data.currentLevel = Math.Max(data.currentLevel - 9, 1);
        BattleServices.Background?.ChangeBackground(data.currentLevel % 10 == 0, data.currentLevel);
        BattleServices.Ads?.DefeatedByBossWatchAds();
        SpawnEnemy();
    }

    public void StopAllHeroesShooting()
    {
        foreach (IdleHero hero in idleHeroes)
        {
            hero.StopShooting();
        }
    }

    public void ResumeAllHeroesShooting()
    {
        foreach (IdleHero hero in idleHeroes)
        {
            hero.ResumeShooting();
        }
    }

    /// <summary>The enemy component on the screen, or null when there is none.</summary>
    public BaseEnemy? GetCurrentEnemy() => Alive.Is(currentEnemyScript) ? currentEnemyScript : null;

    /// <summary>Waits the enemy's respawn delay, then shows it again with full health.</summary>
    public IEnumerator<Wait> Respawn(BaseEnemy enemy)
    {
        yield return Wait.Seconds(enemy.respawnDelay);
        enemy.SceneObject.IsActive = true;
        enemy.currentHealth = enemy.maxHealth;
    }

    protected override void OnCreate()
    {
        GameManager? slot = Instance;
        if (SingleInstance.TryClaim(ref slot, this))
        {
            Instance = slot;
            Log.Info("[GameManager] Singleton instance set.");
        }
        else
        {
            Destroy(SceneObject);
            Log.Warning("[GameManager] Duplicate GameManager destroyed.");
        }

        StartRoutine(DisplayBannerWithDelay());
    }

    protected override void OnFirstFrame()
    {
        data = LoadSave<Data>(dataFileName) ?? new Data();
        allHeroStats = LoadSave<List<HeroStatsRuntime>>(heroStatsFileName) ?? new List<HeroStatsRuntime>();
        offlineEarningsData = LoadSave<OfflineEarningsData>(_offlineEarningsDataFileName) ?? new OfflineEarningsData();
        CalculateOfflineEarnings();
        BattleServices.Background?.ChangeBackground(data.currentLevel % 10 == 0, data.currentLevel);
        SpawnEnemy();
    }

    protected override void OnFrame() => UpdateOnStart();

    protected override void OnQuit()
    {
        // Closed before the first frame: there is no loaded record, and a default one must not replace the save.
        if (data is null)
        {
            return;
        }

        if (data.currentLevel % 10 == 0)
        {
            data.currentLevel -= 1;
        }

        // Queued, so that the offline record's save, which waits for both, flushes the two files together.
        SaveOutcome player = SaveSystem.SaveInBackground(data, dataFileName);
        bool offline = SaveOfflineEarningsData();

        // One line that says what the quit kept, counted from its own two saves, not from other saves that finished
        // meanwhile; a write that failed has already logged its own error.
        int saved = (player.Written ? 1 : 0) + (offline ? 1 : 0);
        Log.Info(saved == 2
            ? string.Create(CultureInfo.InvariantCulture, $"[GameManager] Saved at quit: level {data.currentLevel}, {data.gold:0} gold, {data.diwa:0} Diwa, and the offline earnings record.")
            : $"[GameManager] The quit save wrote {saved} of its 2 files (PlayerData, OfflineEarnings); see the errors above.");
    }

    /// <summary>A save's object, or null when there is none or neither copy can be read (the caller starts afresh).</summary>
    private static T? LoadSave<T>(string fileName)
        where T : class =>
        SaveSystem.SaveExists(fileName) ? SaveSystem.LoadData<T>(fileName) : null;

    /// <summary>Health held as a 32-bit integer: the nearest one, halves to even, saturating at the type's ends.</summary>
    private static float RoundedHealth(float value) =>
        (int)Math.Clamp(Math.Round((double)value, MidpointRounding.ToEven), int.MinValue, int.MaxValue);

    /// <summary>One-second steps of the saved damage against the saved health; damage beyond a kill is lost.</summary>
    private static int OfflineKills(int seconds, float dps, float hp)
    {
        int kills = 0;
        float health = hp;
        for (int i = 0; i < seconds; i++)
        {
            health -= dps;
            if (health <= 0f)
            {
                kills++;
                health = hp;
            }
        }

        return kills;
    }

    /// <summary>
    /// Seconds from the stored quit to now, in UTC, so that a daylight-saving or time-zone change in between does
    /// not shift the absence. A clock moved back gives a negative time, which pays nothing; so does a stored value
    /// that is no packed date (a damaged save), rather than stopping the first frame.
    /// </summary>
    private static double SecondsAwaySince(long quitBinary, DateTime now)
    {
        DateTime quit;
        try
        {
            quit = DateTime.FromBinary(quitBinary);
        }
        catch (ArgumentException)
        {
            return 0.0;
        }

        return (now.ToUniversalTime() - quit.ToUniversalTime()).TotalSeconds;
    }

    private IEnumerator<Wait> DisplayBannerWithDelay()
    {
        yield return Wait.Seconds(1f);
        Log.Warning("[GameManager] DisplayBannerWithDelay");
        AdsManager? ads = AdsManager.Instance;
        if (Alive.Is(ads) && Alive.Is(ads!.bannerAds))
        {
            ads.bannerAds.ShowBannerAds();
        }
    }

    private void UpdateOnStart()
    {
        BattleServices.Level?.UpdateLevelDisplay(data.currentLevel);
        BattleServices.Gold?.UpdateGold(data.gold);
        BattleServices.Gold?.UpdateDiwa(data.diwa);

        // With no enemy on the screen (a failed spawn) there is no name to show.
        if (Alive.Is(currentEnemy))
        {
            BattleServices.HealthBar?.UpdateEnemyName(currentEnemy!.Name);
        }
    }

    private EraConfig? GetCurrentEraConfig()
    {
        foreach (EraConfig era in eraConfigs)
        {
            if (era.eraEndLevel >= data.currentLevel)
            {
                return era;
            }
        }

        return eraConfigs.Count > 0 ? eraConfigs[^1] : null;
    }

    private SceneObject? ChooseTemplate(EraConfig era)
    {
        int level = data.currentLevel;
        if (level % 10 == 0 && Alive.Is(era.bossEnemyPrefab))
        {
            return era.bossEnemyPrefab;
        }

        if (level % 5 == 0 && era.hardEnemyPrefabs.Length > 0)
        {
            return era.hardEnemyPrefabs[random.Range(0, era.hardEnemyPrefabs.Length)];
        }

        if (era.normalEnemyPrefabs.Length > 0)
        {
            return era.normalEnemyPrefabs[random.Range(0, era.normalEnemyPrefabs.Length)];
        }

        return null;
    }

    private float SpawnHealth(BaseEnemy enemy)
    {
        int level = data.currentLevel;
        float pow = MathF.Pow(1.1f, level);
        return enemy switch
        {
            NormalEnemy when level >= data.lastLevel && prevMonsterHealth > 0f => prevMonsterHealth,
            HardEnemy => enemy.maxHealth * pow * 2.5f,
            BossEnemy => enemy.maxHealth * pow * 5f,
            _ => enemy.maxHealth,
        };
    }

    /// <summary>Gives the enemy that has just died the health of the new level, which the next normal spawn takes over.</summary>
    private void IncreaseDifficulty()
    {
        if (!Alive.Is(currentEnemy))
        {
            return;
        }

        BaseEnemy? enemy = currentEnemy!.Get<BaseEnemy>();
        if (!Alive.Is(enemy))
        {
            Log.Error("[GameManager] No BaseEnemy script found on the current enemy!");
            return;
        }

        int level = data.currentLevel;
        float health = MathF.Pow(1.1f, level) * 100f;
        if (level % 10 == 0)
        {
            health *= 5f;
        }
        else if (level % 5 == 0)
        {
            health *= 2.5f;
        }

        enemy!.maxHealth = RoundedHealth(health);
        enemy.currentHealth = enemy.maxHealth;
        string maximum = FloatText.General(enemy.maxHealth);
        Log.Warning("[MAX HEALTH]" + maximum);
        Log.Warning(FloatText.General("[MAX HEALTH]", enemy.currentHealth));
        Log.Warning(string.Format("[INCRESE] Stored NormalEnemy health: {0}", maximum));
        Log.Info(string.Format("[GameManager] Enemy max health increased to {0}", maximum));
    }

    private IEnumerator<Wait> SpawnEnemyWithDelay()
    {
        yield return Wait.Seconds(spawnDelay);
        SpawnEnemy();
    }

    private IEnumerator<Wait> BossTimerRoutine()
    {
        float t = bossTimer;
        while (t > 0f && data.isBossActive)
        {
            BattleServices.BossTimer?.UpdateBossTimer((int)t, true);
            yield return Wait.Seconds(1f);
            t -= 1f;
        }

        if (t <= 0f && data.isBossActive)
        {
            BossFailed();
        }

        BattleServices.BossTimer?.UpdateBossTimer(0, false);
    }

    /// <summary>Pays the heroes' saved damage against the saved enemy for the time away, measured in UTC.</summary>
    private void CalculateOfflineEarnings()
    {
        float dps = offlineEarningsData.savedTotalDPS;
        float hp = offlineEarningsData.savedEnemyMaxHealth;
        if (dps <= 0f || hp <= 0f)
        {
            return;
        }

        DateTime now = LocalClock.Now;
        double away = SecondsAwaySince(offlineEarningsData.lastPlayTimeBinary, now);
        int seconds = Math.Max(0, (int)MathF.Floor(MathF.Min((float)away, MAX_OFFLINE_TIME_SECONDS)));
        int kills = OfflineKills(seconds, dps, hp);
        float gold = MathF.Floor(kills * 10 * 0.25f) * EffectBonus.Of(EquipmentEffectType.AllCoinGainBoost) * EffectBonus.Of(EquipmentEffectType.IdleCoinGainBoost);
        AddGold(gold);
        Log.Info(string.Format(
            "[Offline Earnings] Seconds: {0}, DPS: {1}, Enemy HP: {2}, Kills: {3}, Gold: {4}",
            seconds,
            FloatText.General(dps),
            FloatText.General(hp),
            kills,
            FloatText.General(gold)));

        // The absence now ends at this payment, and both records say so at once: an exit without the quit save
        // (a kill, a crash, power loss) then neither pays the same absence again nor loses this payment.
        offlineEarningsData.lastPlayTimeBinary = now.ToBinary();
        SaveSystem.SaveInBackground(data, dataFileName);
        SaveSystem.SaveInBackground(offlineEarningsData, _offlineEarningsDataFileName);
    }

    /// <summary>Stores the offline record as of now; true when its main copy was written.</summary>
    private bool SaveOfflineEarningsData()
    {
        offlineEarningsData.savedTotalDPS = 0f;
        foreach (HeroStatsRuntime? stats in allHeroStats)
        {
            if (stats is not null && stats.isActive)
            {
                offlineEarningsData.savedTotalDPS += stats.heroDamage;
            }
        }

        // With no enemy on the screen (a failed spawn) there is no health to store: 0 pays nothing next time.
        BaseEnemy? enemy = GetCurrentEnemy();
        offlineEarningsData.savedEnemyMaxHealth = enemy is null ? 0f : enemy.maxHealth;
        offlineEarningsData.lastPlayTimeBinary = LocalClock.Now.ToBinary();
        return SaveSystem.SaveData(offlineEarningsData, _offlineEarningsDataFileName);
    }
}
