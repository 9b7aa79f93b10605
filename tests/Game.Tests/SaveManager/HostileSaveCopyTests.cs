/*
 * Runs one theory over a table of ways to spoil a save file: each entry pairs a kind of save with
 * an action that puts the spoiled copy at a given path. The theory stores a good fixture as the
 * backup, lets the action take the main path, loads on a worker thread, and then checks the
 * result, the log and the folder. Entries go through Put when the stream is built by hand with an
 * odd layout, and through Save when only a stored value is unacceptable. A separate fact covers a
 * link to a good copy, which must be read.
 */
using System.Diagnostics;
using Engine.Diagnostics;

/// <summary>
/// Whatever stands in a main copy's place (a pipe, a link to an endless device, a folder, an oversized file, a
/// member of the wrong type, a value no game stores), loading neither hangs nor runs out of memory: it loads the
/// good backup, keeps the hostile copy aside and writes the main copy again.
/// </summary>
public sealed class HostileSaveCopyTests
{
    /// <summary>
    /// Opening a pipe that nobody writes to can block without end, so the wait for a load stops
    /// after this time and the test fails.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Only the keys go to the theory, because a text can be shown and serialized as test data
    /// while a delegate cannot; the test looks the entry up again by its key.
    /// </summary>
    public static TheoryData<string> Copies => new(HostileCopies.Keys);

    /// <summary>
    /// Kind selects the backup fixture, the file name and the loader, so an entry that writes a
    /// record must name that record's own kind, or the load would refuse it for another reason than
    /// the one under test.
    /// </summary>
    private static Dictionary<string, (SaveKind Kind, Action<string> Place)> HostileCopies => new()
    {
        ["a pipe"] = (SaveKind.Data, path => Run("mkfifo", path)),
        ["a link to /dev/zero"] = (SaveKind.Data, path => File.CreateSymbolicLink(path, "/dev/zero")),
        ["a link to /dev/urandom"] = (SaveKind.HeroStats, path => File.CreateSymbolicLink(path, "/dev/urandom")),
        ["a folder"] = (SaveKind.Artifacts, path => Directory.CreateDirectory(path)),
        ["one byte over 1 MiB"] = (SaveKind.Data, path => File.WriteAllText(
            path, SaveFixtures.Text("PlayerData.oracle.txt").PadLeft(SaveFileReader.MaxFileBytes + 1))),
        ["the level as an object holding null"] = (SaveKind.Data, path => Put(path, Odd("currentLevel", HandBuiltStreams.ObjectType, r => r.Null()))),
        ["the level as a text holding null"] = (SaveKind.Data, path => Put(path, Odd("currentLevel", NrbfCodes.String, r => r.Null()))),
        ["the level as a text"] = (SaveKind.Data, path => Put(path, Odd("currentLevel", NrbfCodes.String, r => r.ObjectString(3, "17")))),
        ["the gold as an object holding null"] = (SaveKind.Data, path => Put(path, Odd("gold", HandBuiltStreams.ObjectType, r => r.Null()))),
        ["the gold as a double"] = (SaveKind.Data, path => Put(path, Odd("gold", NrbfCodes.Primitive, r => r.Int64(0), HandBuiltStreams.Double))),
        ["the boss flag as a text holding null"] = (SaveKind.Data, path => Put(path, Odd("isBossActive", NrbfCodes.String, r => r.Null()))),
        ["the quit time as a text holding null"] = (SaveKind.OfflineEarnings, path => Put(path, HandBuiltStreams.RecordRoot(
            "OfflineEarningsData", HandBuiltStreams.OfflineMembers, "lastPlayTimeBinary", NrbfCodes.String, 0, r => r.Null()))),
        ["the quit time as an integer"] = (SaveKind.OfflineEarnings, path => Put(path, HandBuiltStreams.RecordRoot(
            "OfflineEarningsData", HandBuiltStreams.OfflineMembers, "lastPlayTimeBinary", NrbfCodes.Primitive, NrbfCodes.Int32, r => r.Int32(5)))),
        ["the list size as an object holding null"] = (SaveKind.HeroStats, path => Put(path, HandBuiltStreams.Build(r =>
        {
            // The four slots are filled with four nulls, so the odd part is the size, which is
            // declared as an object and holds null where a count belongs.
            HandBuiltStreams.HeroListStart(r, 4, size => size.Null(), HandBuiltStreams.ObjectType);
            r.Nulls(4);
        }))),
        ["level 0"] = (SaveKind.Data, path => Save(path, new Data { currentLevel = 0 })),
        ["level -3"] = (SaveKind.Data, path => Save(path, new Data { currentLevel = -3 })),
        ["gold NaN"] = (SaveKind.Data, path => Save(path, new Data { gold = float.NaN })),
        ["gold +infinity"] = (SaveKind.Data, path => Save(path, new Data { gold = float.PositiveInfinity })),
        ["Diwa -infinity"] = (SaveKind.Data, path => Save(path, new Data { diwa = float.NegativeInfinity })),
        ["tap damage NaN"] = (SaveKind.Data, path => Save(path, new Data { damage = float.NaN })),
        ["a negative tap price"] = (SaveKind.Data, path => Save(path, new Data { tapDamageCost = -1 })),
        ["a negative crit chance price"] = (SaveKind.Data, path => Save(path, new Data { critChanceCost = -15 })),
        ["a negative crit damage price"] = (SaveKind.Data, path => Save(path, new Data { critDamageCost = -20 })),
        ["a negative prestige price"] = (SaveKind.Data, path => Save(path, new Data { prestigeCost = -1000 })),
        ["a quit time of zero"] = (SaveKind.OfflineEarnings, path => Save(path, Offline(o => o.lastPlayTimeBinary = 0))),
        ["hero damage per second +infinity"] = (SaveKind.OfflineEarnings, path => Save(path, Offline(o => o.savedTotalDPS = float.PositiveInfinity))),
        ["enemy health NaN"] = (SaveKind.OfflineEarnings, path => Save(path, Offline(o => o.savedEnemyMaxHealth = float.NaN))),
        ["a hero's damage NaN"] = (SaveKind.HeroStats, path => Save(path, new List<HeroStatsRuntime> { SaveGraphs.Hero(1), Hero(h => h.heroDamage = float.NaN) })),
        ["a negative hero price"] = (SaveKind.HeroStats, path => Save(path, new List<HeroStatsRuntime> { Hero(h => h.upgradeCost = -10) })),
        ["a negative relic price"] = (SaveKind.Artifacts, path => Save(path, new List<Artifact> { new() { artifactName = "Mutya", upgradeCost = -40f } })),
        ["a weapon price NaN"] = (SaveKind.MainWeapon, path => Save(path, new List<MainWeapon> { new() { weaponName = "Kris", weaponCost = float.NaN } })),
        ["a list longer than 65,536 slots"] = (SaveKind.HeroStats, path => Put(path, HandBuiltStreams.Build(r =>
        {
            // One slot over the limit: 65,536 + 1 = 65,537. The nulls fill all the declared slots,
            // so the stream is not cut short and the length is what must get it refused.
            HandBuiltStreams.HeroListStart(r, SaveSchema.MaxListSlots + 1, 1);
            r.Nulls(SaveSchema.MaxListSlots + 1);
        }))),
    };

    /// <summary>
    /// The backup and the Saves folder must exist before the hostile copy is placed, since creating
    /// a pipe, a link or a file does not create its parent folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(Copies))]
    public async Task AHostileMainCopyLoadsTheBackupAndIsSetAside(string copy)
    {
        // This skips the whole theory on other systems, including the entries that only write an
        // ordinary file.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes and device links are set up the Linux way.");
        using TempDataFolder folder = new();
        (SaveKind kind, Action<string> place) = HostileCopies[copy];
        string fixture = Fixture(kind);
        string main = folder.Main(kind.FileName);
        folder.Put(folder.Backup(kind.FileName), SaveFixtures.Text(fixture));
        Directory.CreateDirectory(folder.Saves);
        place(main);
        using LogCapture log = new();

        // Loaded on a thread of its own, so that a load that blocks fails the test instead of stalling the run.
        Task<(object? Loaded, long Allocated)> load = Task.Run(() =>
        {
            // The counter belongs to the calling thread, so both readings must be taken inside
            // this task, around the load; the test's own thread would not see these allocations.
            long before = GC.GetAllocatedBytesForCurrentThread();
            object? loaded = kind.Load(kind.FileName);
            return (loaded, GC.GetAllocatedBytesForCurrentThread() - before);
        });
        // WhenAny gives back whichever task ends first, so anything but the load means a timeout.
        // A load that threw also counts as ended here, and its exception surfaces at the await
        // below.
        Assert.True(await Task.WhenAny(load, Task.Delay(Patience, TestContext.Current.CancellationToken)) == load, "the load did not come back");
        (object? loaded, long allocated) = await load;

        // The fixture is decoded and encoded again, so both sides come from the same writer under
        // the same library name and differ only if the loaded values do.
        string expected = Convert.ToHexString(kind.Encode(kind.Decode(SaveFixtures.Stream(fixture)), SaveSchema.LibraryName));
        Assert.Equal(expected, Convert.ToHexString(kind.Encode(loaded!, SaveSchema.LibraryName)));
        // 8 << 20 is 8,388,608 bytes; a reader that buffered an endless device without a limit
        // would run past it.
        Assert.True(allocated < 8 << 20, $"{allocated} bytes allocated");
        Assert.Contains(main, Assert.Single(log.Warnings), StringComparison.Ordinal);
        Assert.Empty(log.Errors);
        // Lists folders as well as files, because the copy set aside can itself be a folder, which
        // GetFiles would leave out.
        Assert.Single(Directory.GetFileSystemEntries(folder.Saves, kind.FileName + ".unreadable-*"));
        object healed = kind.Decode(Convert.FromBase64String(File.ReadAllText(main)));
        Assert.Equal(expected, Convert.ToHexString(kind.Encode(healed, SaveSchema.LibraryName)));
    }

    [Fact]
    public void ALinkToAnOrdinaryCopyIsRead()
    {
        using TempDataFolder folder = new();
        // The target has another name and lies outside the Saves folder, so the load succeeds only
        // by following the link.
        string elsewhere = Path.Combine(folder.Root, "PlayerData-kept.txt");
        folder.Put(elsewhere, SaveFixtures.Text("PlayerData.oracle.txt"));
        Directory.CreateDirectory(folder.Saves);
        File.CreateSymbolicLink(folder.Main("PlayerData"), elsewhere);

        Assert.Equal(17, SaveSystem.LoadData<Data>("PlayerData")?.currentLevel);
    }

    private static string Fixture(SaveKind kind) => kind.FileName + ".oracle.txt";

    /// <summary>
    /// Builds a player record in which one member has a different declared type. The primitive code
    /// matters only for primitive members: the gold entry declares a double and writes Int64(0),
    /// the same eight bytes as 0.0.
    /// </summary>
    private static byte[] Odd(string member, byte binaryType, Action<NrbfRecordWriter> value, byte primitiveCode = 0) =>
        HandBuiltStreams.RecordRoot("Data", HandBuiltStreams.PlayerMembers, member, binaryType, primitiveCode, value);

    /// <summary>
    /// Starts from a current quit time and finite positive numbers, so the single change is what
    /// makes the record unacceptable.
    /// </summary>
    private static OfflineEarningsData Offline(Action<OfflineEarningsData> change)
    {
        OfflineEarningsData record = new() { lastPlayTimeBinary = DateTime.Now.ToBinary(), savedTotalDPS = 5f, savedEnemyMaxHealth = 100f };
        change(record);
        return record;
    }

    private static HeroStatsRuntime Hero(Action<HeroStatsRuntime> change)
    {
        HeroStatsRuntime hero = SaveGraphs.Hero(2);
        change(hero);
        return hero;
    }

    /// <summary>
    /// Wraps the stream as a save file does, in Base64 with a line end, so that a refusal is due to
    /// the stream and not to its wrapping.
    /// </summary>
    private static void Put(string path, byte[] stream) => File.WriteAllText(path, Convert.ToBase64String(stream) + "\n");

    /// <summary>
    /// Encodes without the checks that loading applies, which is how a level of 0 can reach the
    /// file at all.
    /// </summary>
    private static void Save(string path, object value) =>
        Put(path, SaveKind.Of(value).Encode(value, SaveSchema.LibraryName));

    /// <summary>
    /// Waits for the program to end, so the pipe exists before the load starts, and a failed setup
    /// is not mistaken for a failed load.
    /// </summary>
    private static void Run(string program, string argument)
    {
        using Process process = Process.Start(program, [argument]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
