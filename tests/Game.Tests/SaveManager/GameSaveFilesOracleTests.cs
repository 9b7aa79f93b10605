extern alias oracle;

using oracle::SaveFormatOracle;

/// <summary>
/// The files a played game writes, through the batched writer, the quit save and the heal from a backup, read
/// by the legacy formatter: each as the game holds it, and each as the game's own reader reads it.
/// </summary>
public sealed class GameSaveFilesOracleTests
{
    [Fact]
    public void EveryFileOfAPlayedGameReadsInTheLegacyFormatterAsTheGameHoldsIt()
    {
        using GameHarness game = PlayedAndQuit(level: 3);

        Dictionary<string, object> held = Held(game);
        Assert.Equal(SaveFileDeleter.FileNames.Order(), held.Keys.Order());
        foreach (string name in SaveFileDeleter.FileNames)
        {
            Assert.Equal(Mirrored(held[name]), ReadByTheOracle(game.Folder.Main(name)));
            if (File.Exists(game.Folder.Backup(name)))
            {
                // A backup may hold an earlier record: the two readers agree on it all the same.
                Assert.Equal(ReadByTheGame(name, game.Folder.Backup(name)), ReadByTheOracle(game.Folder.Backup(name)));
            }
        }
    }

    [Fact]
    public void EveryMainCopyHealedFromItsBackupReadsInTheLegacyFormatter()
    {
        using GameHarness game = PlayedAndQuit(level: 2);
        Dictionary<string, object> held = Held(game);

        foreach (string name in SaveFileDeleter.FileNames)
        {
            string main = game.Folder.Main(name);
            Directory.CreateDirectory(game.Folder.Backups);
            File.Copy(main, game.Folder.Backup(name), overwrite: true);
            File.WriteAllText(main, "broken\n");

            Assert.NotNull(SaveKind.Named(name).Load(name));

            Assert.Equal(Mirrored(held[name]), ReadByTheOracle(main));
        }
    }

    /// <summary>The real game played up to <paramref name="level"/>, so that heroes have joined, and quit.</summary>
    private static GameHarness PlayedAndQuit(int level)
    {
        GameHarness game = new();
        game.Step();
        game.TapUntilLevel(level);
        game.Quit();
        return game;
    }

    /// <summary>What the game holds under each file name once it has quit.</summary>
    private static Dictionary<string, object> Held(GameHarness game) => new()
    {
        ["PlayerData"] = game.Record,
        ["OfflineEarnings"] = game.Game.offlineEarningsData,
        ["HeroStats"] = game.Game.allHeroStats,
        ["Artifacts"] = ArtifactManager.Instance!.AllArtifacts,
        ["MainWeapon"] = MainWeaponManager.Instance!.AllMainWeapon,
    };

    /// <summary>The legacy formatter's own stream of a graph it read, so that two readings compare byte for byte.</summary>
    private static string ReadByTheOracle(string copy) =>
        Convert.ToHexString(LegacyFormatter.Serialize(LegacyFormatter.Deserialize(Convert.FromBase64String(File.ReadAllText(copy)))));

    private static string ReadByTheGame(string name, string copy) =>
        Mirrored(SaveKind.Named(name).Decode(Convert.FromBase64String(File.ReadAllText(copy))));

    private static string Mirrored(object graph) => Convert.ToHexString(LegacyFormatter.Serialize(OracleMirror.Of(graph)));
}
