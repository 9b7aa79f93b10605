/*
 * Checks how a stored quit turns into gold on the next start. SaveOffline writes the offline
 * record before the harness takes its first step, since the payment is made in that frame and read
 * from the record and the log. LocalClock is fixed to Now for each test and released in Dispose,
 * and Away packs quit times relative to the same moment, so the seconds away are exact.
 */
using Engine.Diagnostics;
using Engine.Timing;

/// <summary>Gold for the time away, paid on the first frame from the record of the last quit.</summary>
public sealed class OfflineEarningsTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// xUnit builds a new instance for each test case, so the clock is fixed again each time. The
    /// override is static and would leak into other tests if Dispose did not clear it.
    /// </summary>
    public OfflineEarningsTests() => LocalClock.Override(() => Now);

    public void Dispose() => LocalClock.Override(null);

    /// <summary>Saved damage and health, the stored quit, and the gold and log line paid for it.</summary>
    public static TheoryData<float, float, long, float, string> Absences => new()
    {
        { 10f, 100f, Away(3600.0), 900f, "Seconds: 3600, DPS: 10, Enemy HP: 100, Kills: 360, Gold: 900" },
        { 10f, 100f, Away(12 * 3600.0), 7200f, "Seconds: 28800, DPS: 10, Enemy HP: 100, Kills: 2880, Gold: 7200" },
        { 30f, 100f, Away(60.0), 37f, "Seconds: 60, DPS: 30, Enemy HP: 100, Kills: 15, Gold: 37" },
        { 100f, 100f, Away(1.5), 2f, "Seconds: 1, DPS: 100, Enemy HP: 100, Kills: 1, Gold: 2" },
        { 10f, 100f, Away(5.0), 0f, "Seconds: 5, DPS: 10, Enemy HP: 100, Kills: 0, Gold: 0" },

        // Printed with at most 7 significant digits, not as the shortest text that reads back (1296.8711, 2.1474836E+09).
        { 1296.8711f, 2147483647f, Away(60.0), 0f, "Seconds: 60, DPS: 1296.871, Enemy HP: 2.147484E+09, Kills: 0, Gold: 0" },

        // A clock moved back, and stored values that are no packed date at all (ticks beyond the last day).
        { 10f, 100f, Away(-3600.0), 0f, "Seconds: 0, DPS: 10, Enemy HP: 100, Kills: 0, Gold: 0" },
        { 10f, 100f, 0x3FFF_FFFF_FFFF_FFFF, 0f, "Seconds: 0, DPS: 10, Enemy HP: 100, Kills: 0, Gold: 0" },
        { 10f, 100f, long.MaxValue, 0f, "Seconds: 0, DPS: 10, Enemy HP: 100, Kills: 0, Gold: 0" },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void AbsenceIsPaidPerKillOfTheSavedEnemy(float dps, float hp, long quit, float gold, string line)
    {
        using CultureScope culture = new(CultureScope.Point);
        using GameHarness game = new(BattleScene.Create());
        // Must be saved before the first step, which reads it and pays.
        SaveOffline(dps, hp, quit);
        using LogCapture log = new();

        game.Step();

        Assert.Equal(gold, game.Record.gold);
        Assert.Contains("[Offline Earnings] " + line, log.Infos);

        // The first frame goes on after the payment: the level's enemy stands.
        Assert.NotNull(game.Enemy);
    }

    /// <summary>
    /// Either value at zero leaves no kill time to compute, so the payment is skipped before its
    /// log line, unlike an absence that is too short, which logs 0 kills.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(10f, 0f)]
    [InlineData(0f, 0f)]
    public void NoDamageOrNoHealthPaysAndLogsNothing(float dps, float hp)
    {
        using GameHarness game = new(BattleScene.Create());
        SaveOffline(dps, hp, Away(3600.0));
        using LogCapture log = new();

        game.Step();

        Assert.Equal(0f, game.Record.gold);
        Assert.DoesNotContain(log.Infos, line => line.StartsWith("[Offline Earnings]", StringComparison.Ordinal));
    }

    [Fact]
    public void CoinBonusesRaiseTheOfflineGold()
    {
        using GameHarness game = new(BattleScene.Create(artifacts:
        [
            BattleScene.Artifact(EquipmentEffectType.AllCoinGainBoost, 0.5f),
            BattleScene.Artifact(EquipmentEffectType.CoinGainBoost, 9f),
        ]));
        SaveOffline(100f, 100f, Away(1.0));

        game.Step();

        // One kill pays 2 without bonuses, so 3 fits the boost of 0.5 alone. Had the boost of 9
        // counted as well, the sum would be far higher.
        Assert.Equal(3f, game.Record.gold);
    }

    [Fact]
    public void AbsenceAcrossADaylightSavingChangeIsMeasuredInUtc()
    {
        string? zone = Environment.GetEnvironmentVariable("TZ");
        try
        {
            // The zone must be set and the cached one dropped before the times below are
            // converted, or they would use the machine's own zone.
            Environment.SetEnvironmentVariable("TZ", "Europe/Berlin");
            TimeZoneInfo.ClearCachedData();

            // Clocks went forward at 02:00 on 31 March 2024: 00:30 to 04:30 local time is three hours.
            DateTime quit = new DateTime(2024, 3, 30, 23, 30, 0, DateTimeKind.Utc).ToLocalTime();
            DateTime start = new DateTime(2024, 3, 31, 2, 30, 0, DateTimeKind.Utc).ToLocalTime();
            // Subtracting DateTime values ignores the offset change, so 4 hours here proves that
            // the zone took effect. The payment must still see 3 hours, which is 10800 s.
            Assert.Equal(4, (start - quit).TotalHours);
            LocalClock.Override(() => start);
            using GameHarness game = new(BattleScene.Create());
            SaveOffline(10f, 100f, quit.ToBinary());
            using LogCapture log = new();

            game.Step();

            Assert.Contains(log.Infos, line => line.StartsWith("[Offline Earnings] Seconds: 10800,", StringComparison.Ordinal));
        }
        finally
        {
            // The zone belongs to the whole process, so it is put back even when an assertion
            // fails.
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }

    [Fact]
    public void QuitStoresThePackedLocalTimeOfTheQuit()
    {
        using GameHarness game = new(BattleScene.Create());
        game.Step();

        game.Quit();

        OfflineEarningsData offline = SaveSystem.LoadData<OfflineEarningsData>("OfflineEarnings")!;
        Assert.Equal(Now.ToBinary(), offline.lastPlayTimeBinary);
        // ToBinary keeps the kind, so the value unpacks as local time again.
        Assert.Equal(DateTimeKind.Local, DateTime.FromBinary(offline.lastPlayTimeBinary).Kind);
        Assert.Equal(100f, offline.savedEnemyMaxHealth);
    }

    /// <summary>
    /// Negative seconds put the quit after Now, which stands for a clock moved back.
    /// </summary>
    private static long Away(double seconds) => Now.AddSeconds(-seconds).ToBinary();

    private static void SaveOffline(float dps, float hp, long quit) =>
        SaveSystem.SaveData(
            new OfflineEarningsData { savedTotalDPS = dps, savedEnemyMaxHealth = hp, lastPlayTimeBinary = quit },
            "OfflineEarnings");
}
