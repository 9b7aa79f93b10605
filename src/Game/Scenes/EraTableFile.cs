using Engine.Assets;

/// <summary>The era table as content/data/eras.json stores it: the eras in level order.</summary>
internal sealed class EraTableFile
{
    public const string FileName = "data/eras.json";

    public List<EraFileEntry> eras = new();

    /// <summary>Reads the table; a missing or malformed file gives one error line naming it and null.</summary>
    public static EraTableFile? Load(AssetStore store) =>
        DataFile.Load(store, FileName, DataFileJsonContext.Default.EraTableFile, static table => HoldsNull(table) ? DataFile.NullEntry : null);

    private static bool HoldsNull(EraTableFile table) =>
        DataFile.HoldsNull(table.eras) || table.eras.Exists(static era => DataFile.HoldsNull(era.normalEnemies) || DataFile.HoldsNull(era.hardEnemies));
}
