using Engine.Assets;

/// <summary>The era table as content/data/eras.json stores it: the eras in level order.</summary>
internal sealed class EraTableFile
{
    public const string FileName = "data/eras.json";

    public List<EraFileEntry> eras = new();

    /// <summary>Reads the table; a missing or malformed file gives one error line naming it and null.</summary>
    public static EraTableFile? Load(AssetStore store) =>
        DataFile.Load(store, FileName, DataFileJsonContext.Default.EraTableFile, static table => table.eras is null ? DataFile.NoList : null);
}
