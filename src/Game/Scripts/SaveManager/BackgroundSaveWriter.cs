using Engine.Diagnostics;

/// <summary>
/// Writes saves on a thread of its own, in the order they were asked for, so that no frame waits for the disk.
/// At most one save per file name waits at a time: a newer record of that file replaces the one still waiting.
/// Whatever waits when the writer turns to the queue is handed over as one batch, in order.
/// </summary>
internal sealed class BackgroundSaveWriter(Action<IReadOnlyList<PendingSave>> write)
{
    private readonly object gate = new();
    private readonly Queue<PendingSave> waiting = new();
    private readonly Dictionary<string, PendingSave> waitingByName = new(StringComparer.Ordinal);
    private List<PendingSave> writing = new();
    private Thread? thread;

    /// <summary>
    /// Queues <paramref name="save"/>, or folds it into the save of the same file that is still waiting; returns the
    /// outcome of the save that will carry its record.
    /// </summary>
    public SaveOutcome Enqueue(PendingSave save)
    {
        lock (gate)
        {
            if (waitingByName.TryGetValue(save.FileName, out PendingSave? older))
            {
                older.Replace(save);
                return older.Outcome;
            }

            waiting.Enqueue(save);
            waitingByName.Add(save.FileName, save);
            if (thread is null)
            {
                // Started without the first caller's flow: each save runs in its own caller's.
                thread = new Thread(Run) { IsBackground = true, Name = "Save writer" };
                thread.UnsafeStart();
            }

            Monitor.PulseAll(gate);
            return save.Outcome;
        }
    }

    /// <summary>Returns once no save of <paramref name="fileName"/> is waiting or being written.</summary>
    public void WaitFor(string fileName)
    {
        lock (gate)
        {
            while (waitingByName.ContainsKey(fileName) || writing.Exists(save => save.FileName == fileName))
            {
                Monitor.Wait(gate);
            }
        }
    }

    /// <summary>Returns once every save asked for so far has been written or has failed.</summary>
    public void WaitForAll()
    {
        lock (gate)
        {
            while (waiting.Count > 0 || writing.Count > 0)
            {
                Monitor.Wait(gate);
            }
        }
    }

    private void Run()
    {
        while (true)
        {
            List<PendingSave> batch = new();
            lock (gate)
            {
                while (waiting.Count == 0)
                {
                    Monitor.Wait(gate);
                }

                batch.AddRange(waiting);
                waiting.Clear();
                waitingByName.Clear();
                writing = batch;
            }

            WriteSafely(batch);
            lock (gate)
            {
                writing = new();
                Monitor.PulseAll(gate);
            }
        }
    }

    private void WriteSafely(List<PendingSave> batch)
    {
        try
        {
            write(batch);
        }
        catch (Exception e)
        {
            // The writer must outlive any fault, or every later save and every wait for one would hang.
            batch[0].InCallersFlow(() => Log.Error($"Could not save {string.Join(", ", batch.Select(save => $"\"{save.FileName}\""))}: {e}"));
        }
    }
}
