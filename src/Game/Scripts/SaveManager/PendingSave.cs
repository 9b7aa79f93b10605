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

    public ExecutionContext? Caller { get; private set; } = ExecutionContext.Capture();

    public string MainFile => SavesFolder + FileName + SaveSystem.FILETYPE;

    public string BackupFile => BackupsFolder + FileName + SaveSystem.FILETYPE;

    /// <summary>Takes over a newer save of the same file: only the newest record is worth writing.</summary>
    public void Replace(PendingSave newer)
    {
        SavesFolder = newer.SavesFolder;
        BackupsFolder = newer.BackupsFolder;
        Content = newer.Content;
        Caller = newer.Caller;
    }
}
