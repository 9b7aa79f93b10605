/*
 * Runs the real game headless on a temporary folder, then reads its saves back in the test
 * process. Each test points the static DataFolder.Location at the folder the child run writes to,
 * so SaveSystem here opens the same files; tests of one collection do not run in parallel, which
 * keeps that shared setting stable. One test ends the run by a signal, the other seeds an offline
 * record and needs two runs in a row on the same folder.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Storage;

namespace Desktop.Tests;

/// <summary>
/// The game's saves across real runs of the program: the quit save on a signal, and the offline pay kept but not
/// paid again when the program is killed right after paying it.
/// </summary>
[Collection(DataFolderCollection.Name)]
public sealed partial class GameSaveRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("alamat-save-run-").FullName;

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void ASignalEndsTheGameThroughItsQuitSave(string signal)
    {
        using ProgramUnderTest run = ProgramUnderTest.StartOn(ProgramUnderTest.Game, folder, ProgramUnderTest.HeadlessUntilEnded);
        run.WaitForLine(GameLog.Ready);

        run.Signal(signal);

        Assert.Equal(0, run.WaitForExit());
        DataFolder.Location = folder;
        Assert.NotNull(SaveSystem.LoadData<OfflineEarningsData>("OfflineEarnings"));
        Assert.Equal(1, SaveSystem.LoadData<Data>("PlayerData")?.currentLevel);
    }

    [Fact]
    public void AKillRightAfterTheOfflinePayNeitherLosesItNorPaysItAgain()
    {
        DataFolder.Location = folder;
        // Nine hours away is 32400 seconds, but the pay expected below covers 28800, which is
        // eight hours, so this record also tests the limit on paid time.
        SaveSystem.SaveData(
            new OfflineEarningsData { savedTotalDPS = 10f, savedEnemyMaxHealth = 100f, lastPlayTimeBinary = DateTime.Now.AddHours(-9).ToBinary() },
            "OfflineEarnings");
        string offlineFile = Path.Combine(folder, "Saves", "OfflineEarnings.txt");
        string beforePay = File.ReadAllText(offlineFile);

        using (ProgramUnderTest first = ProgramUnderTest.StartOn(ProgramUnderTest.Game, folder, ProgramUnderTest.HeadlessUntilEnded))
        {
            Assert.Equal((28800, 7200f), Paid(first.WaitForLine("[Offline Earnings]")));
            // The pay line shows up in the output without proving that the record reached the
            // disk. Killing before the rewrite would leave the nine-hour-old time there for the
            // second run to pay again.
            Assert.True(
                SpinWait.SpinUntil(() => File.ReadAllText(offlineFile) != beforePay, ProgramUnderTest.Patience),
                "The offline record was not saved after the pay.");
            first.Kill();
        }

        // Only the offline record was waited for, so this holds only if the gold is on disk by the
        // time that record changes.
        Assert.Equal(7200f, SaveSystem.LoadData<Data>("PlayerData")?.gold);

        using ProgramUnderTest second = ProgramUnderTest.StartOn(ProgramUnderTest.Game, folder, ProgramUnderTest.HeadlessUntilEnded);
        (int seconds, float gold) = Paid(second.WaitForLine("[Offline Earnings]"));
        second.Signal("TERM");
        Assert.Equal(0, second.WaitForExit());

        // The second run may pay only for the moments between the two runs, not for the nine hours
        // again.
        Assert.InRange(seconds, 0, 60);
        Assert.Equal(7200f + gold, SaveSystem.LoadData<Data>("PlayerData")?.gold);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static (int Seconds, float Gold) Paid(string line)
    {
        Match match = PayLine().Match(line);
        Assert.True(match.Success, line);
        return (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The optional minus lets a negative time parse, so that the range check reports it instead of
    /// a failed match.
    /// </summary>
    [GeneratedRegex(@"Seconds: (-?\d+),.* Gold: (\d+)$")]
    private static partial Regex PayLine();
}
