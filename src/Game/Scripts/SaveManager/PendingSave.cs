/// <summary>
/// One save waiting for the writer: the encoded record and the folders its copies go to, fixed when the save was
/// asked for, and the caller's flow, so that a failure is logged where the caller logs.
/// </summary>
internal sealed class PendingSave(string fileName, string savesFolder, string backupsFolder, byte[] content)
{
    public string FileName { get; } = fileName;

    public string SavesFolder { get; private set; } = savesFolder;

    public string BackupsFolder { get; private set; } = backupsFolder;

    public byte[] Content { get; private set; } = content;

    /// <summary>Shared by every caller whose record this save carries.</summary>
    public SaveOutcome Outcome { get; } = new();

    private ExecutionContext? caller = ExecutionContext.Capture();

    public string MainFile => SavesFolder + FileName + SaveSystem.FILETYPE;

    public string BackupFile => BackupsFolder + FileName + SaveSystem.FILETYPE;

    /// <summary>Takes over a newer save of the same file: only the newest record is worth writing.</summary>
    public void Replace(PendingSave newer)
    {
        SavesFolder = newer.SavesFolder;
        BackupsFolder = newer.BackupsFolder;
        Content = newer.Content;
        caller = newer.caller;
    }

    /// <summary>Runs <paramref name="step"/> in the flow of the newest caller, where its log lines belong.</summary>
    public void InCallersFlow(Action step)
    {
        if (caller is null)
        {
            step();
        }
        else
        {
            ExecutionContext.Run(caller, static state => ((Action)state!)(), step);
        }
    }
}
