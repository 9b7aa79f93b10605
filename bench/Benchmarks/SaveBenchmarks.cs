/*
 * Measures saving and loading a fixed set of game data against plain file writes of equal length.
 * Setup fills the objects, saves them once, and takes the floor's file lengths from what that save
 * left on disk. That first save also provides the files that LoadAllFive reads, so it has to come
 * before both. All of it happens in one temporary folder, which cleanup removes.
 */
using BenchmarkDotNet.Attributes;
using Engine.Storage;

/// <summary>
/// The five save files written and read through the save service, disk included, beside the disk's floor: the same
/// five sizes each written once to a temporary file, flushed to disk and renamed over the last copy, in the same folder.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private readonly Data player = new() { currentLevel = 57, gold = 123456f, diwa = 42f };
    private readonly OfflineEarningsData offline = new() { lastPlayTimeBinary = DateTime.Now.ToBinary(), savedTotalDPS = 350f };
    private readonly List<HeroStatsRuntime> heroes = [];
    private readonly List<Artifact> artifacts = [];
    private readonly List<MainWeapon> weapons = [];
    private byte[][] floorContents = [];
    private string[] floorPaths = [];
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "alamat-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Set before the first save, so that the saves land in this folder, where the lengths are
        // read below.
        DataFolder.Location = folder;
        for (int i = 0; i < 8; i++)
        {
            // The remainder spreads the weapon types: heroes 0 to 7 get 0, 1, 2, 3, 4, 0, 1, 2.
            heroes.Add(new HeroStatsRuntime { heroID = i, heroName = "Hero " + i, heroDamage = 5f * i, heroLevel = i, upgradeCost = 10 * i, isActive = true, weaponType = (WeaponType)(i % 5) });
        }

        for (int i = 0; i < 12; i++)
        {
            artifacts.Add(new Artifact { artifactName = "Relic " + i, description = "A relic", effect = new EquipmentEffect { effectType = (EquipmentEffectType)(i % 10), value = 0.1f * i }, upgradeCost = 10f });
        }

        for (int i = 0; i < 10; i++)
        {
            weapons.Add(new MainWeapon { weaponName = "Weapon " + i, description = "A weapon", effect = new EquipmentEffect { effectType = EquipmentEffectType.TapDamageBoost, value = 0.05f * i }, weaponCost = 100f * i });
        }

        SaveAllFive();
        // Only the lengths are copied: each array is zero-filled and as long as one save file, so
        // changing the data above changes the floor with it.
        floorContents = Directory.GetFiles(Path.Combine(folder, "Saves")).Select(f => new byte[new FileInfo(f).Length]).ToArray();
        floorPaths = floorContents.Select((_, i) => Path.Combine(folder, "Floor", "file" + i)).ToArray();
        Directory.CreateDirectory(Path.Combine(folder, "Floor"));
        // Creates the target files once, so that measured renames replace an existing file, as
        // repeated saves do.
        DiskFloorFive();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void SaveAllFive()
    {
        SaveSystem.SaveData(player, "PlayerData");
        SaveSystem.SaveData(heroes, "HeroStats");
        SaveSystem.SaveData(offline, "OfflineEarnings");
        SaveSystem.SaveData(artifacts, "Artifacts");
        SaveSystem.SaveData(weapons, "MainWeapon");
    }

    /// <summary>The least five saves can cost on this disk: one write, flush and rename per file, nothing else.</summary>
    [Benchmark(Baseline = true)]
    public void DiskFloorFive()
    {
        for (int i = 0; i < floorContents.Length; i++)
        {
            string path = floorPaths[i];
            string temporary = path + ".tmp";
            // The inner block closes the stream before the move, since a file still open without
            // sharing can't be renamed on Windows.
            using (FileStream stream = new(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(floorContents[i]);
                // Forces the bytes to the disk rather than leaving them in the system's cache, and
                // does so before the rename puts them in place.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
    }

    /// <summary>
    /// Adding something from each result keeps every load in use. With the data from Setup the sum
    /// is 57 + 8 + 350 + 12 + 10 = 437.
    /// </summary>
    [Benchmark]
    public int LoadAllFive() =>
        SaveSystem.LoadData<Data>("PlayerData")!.currentLevel
        + SaveSystem.LoadData<List<HeroStatsRuntime>>("HeroStats")!.Count
        + (int)SaveSystem.LoadData<OfflineEarningsData>("OfflineEarnings")!.savedTotalDPS
        + SaveSystem.LoadData<List<Artifact>>("Artifacts")!.Count
        + SaveSystem.LoadData<List<MainWeapon>>("MainWeapon")!.Count;
}
