/*
 * Tests the queue behind background saves, mostly with a delegate in place of the disk write, so
 * that a test can hold the writer, make it throw, or note what it was given. Enqueue hands a save
 * over and returns its outcome, while WaitFor and WaitForAll block the caller until the writing is
 * done. Events fix the order between the test's thread and the writer's, and the long timeouts
 * only keep a failure from hanging the run. The last test goes through SaveSystem and a temporary
 * folder instead.
 */
using System.Text;
using Engine.Diagnostics;

/// <summary>
/// The save writer keeps the order saves were asked in, keeps one waiting save per file name (the newest record),
/// hands what waits over as one batch, outlives a failing write, and lets a caller wait for one name or for everything.
/// </summary>
public sealed class BackgroundSaveWriterTests
{
    [Fact]
    public void SavesAreWrittenInOrderAndANewerRecordReplacesTheOneStillWaiting()
    {
        using ManualResetEventSlim started = new();
        using ManualResetEventSlim release = new();
        List<string> batches = new();
        BackgroundSaveWriter writer = new(batch =>
        {
            started.Set();
            release.Wait();
            lock (batches)
            {
                batches.Add(string.Join(" ", batch.Select(save => $"{save.FileName}={Encoding.ASCII.GetString(save.Content)}")));
            }
        });

        SaveOutcome first = writer.Enqueue(Save("A", "1"));
        // The test goes on only once the writer holds A=1 and is blocked in it; otherwise A=2
        // could replace A=1 while it still waited, and the batches would differ.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        Dictionary<string, SaveOutcome> outcomes = new();
        foreach ((string name, string record) in new[] { ("A", "2"), ("B", "1"), ("A", "3"), ("C", "1"), ("B", "2") })
        {
            SaveOutcome outcome = writer.Enqueue(Save(name, record));
            // For a name's first save the default is the outcome itself, so the check passes
            // trivially; from the second on, it demands the outcome already handed out for the
            // waiting save.
            Assert.Same(outcomes.GetValueOrDefault(name, outcome), outcome);
            outcomes[name] = outcome;
        }

        release.Set();
        writer.WaitForAll();

        // A=1 was already being written; A=3 took A=2's place in the queue, B=2 took B=1's, and with it its outcome.
        Assert.Equal(["A=1", "A=3 B=2 C=1"], batches);
        Assert.NotSame(first, outcomes["A"]);
    }

    [Fact]
    public void WaitingForANameReturnsOnceItsSaveIsWritten()
    {
        using ManualResetEventSlim release = new();
        List<string> written = new();
        BackgroundSaveWriter writer = new(batch =>
        {
            // B may share A's batch or wait for the next one. Either way it cannot be written
            // before the release, so the test does not depend on the timing.
            if (batch[0].FileName == "A")
            {
                release.Wait();
            }

            lock (written)
            {
                written.AddRange(batch.Select(save => save.FileName));
            }
        });

        writer.Enqueue(Save("A", "1"));
        writer.Enqueue(Save("B", "1"));
        using ManualResetEventSlim returned = new();
        new Thread(() =>
        {
            writer.WaitFor("B");
            returned.Set();
        }).Start();
        // A short wait that must run out: WaitFor("B") is still blocked while the writer is held.
        Assert.False(returned.Wait(TimeSpan.FromMilliseconds(100), TestContext.Current.CancellationToken));

        release.Set();
        Assert.True(returned.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        lock (written)
        {
            Assert.Contains("B", written);
        }

        // Nothing of this name is waiting: no wait at all.
        writer.WaitFor("Z");
    }

    [Fact]
    public void AWriteThatThrowsIsLoggedInTheCallersFlowAndTheNextSaveIsStillWritten()
    {
        List<string> written = new();
        BackgroundSaveWriter writer = new(batch =>
        {
            if (batch[0].FileName == "Broken")
            {
                throw new InvalidOperationException("the disk fell off");
            }

            written.Add(batch[0].FileName);
        });
        using LogCapture log = new();

        writer.Enqueue(Save("Broken", "1"));
        // Waiting here keeps the two saves in separate batches. In a shared batch the delegate
        // would see only "Broken" first and throw, and "Good" would never be noted.
        writer.WaitForAll();
        writer.Enqueue(Save("Good", "1"));
        writer.WaitForAll();

        Assert.Equal(["Good"], written);
        // The error is raised in the writer's work, yet it appears in the capture opened by this
        // test before it called Enqueue.
        Assert.Contains("the disk fell off", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void ALoadRightAfterBackgroundSavesSeesTheNewestRecord()
    {
        using TempDataFolder folder = new();
        for (int level = 1; level <= 200; level++)
        {
            SaveSystem.SaveInBackground(new Data { currentLevel = level }, "PlayerData");
            SaveSystem.SaveInBackground(new OfflineEarningsData { lastPlayTimeBinary = DateTime.Now.ToBinary(), savedTotalDPS = level }, "OfflineEarnings");
            // Loading only at every fiftieth level lets saves pile up in between, so the load has
            // to wait for the newest: at level 50 it must return 50, not an earlier record still
            // on disk.
            if (level % 50 == 0)
            {
                Assert.Equal(level, SaveSystem.LoadData<Data>("PlayerData")?.currentLevel);
                Assert.True(SaveSystem.SaveExists("OfflineEarnings"));
            }
        }

        Assert.Equal(200f, SaveSystem.LoadData<OfflineEarningsData>("OfflineEarnings")?.savedTotalDPS);
    }

    /// <summary>
    /// The two folders are mere labels here, since the delegates in these tests never touch the
    /// disk; the record is plain ASCII so that a batch can be read back as text.
    /// </summary>
    private static PendingSave Save(string name, string record) => new(name, "/saves/", "/backups/", Encoding.ASCII.GetBytes(record));
}
