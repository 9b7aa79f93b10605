using Engine.Assets;

/// <summary>The hero spawn table as content/data/hero_spawns.json stores it: the unlock entries in table order.</summary>
internal sealed class HeroSpawnTableFile
{
    public const string FileName = "data/hero_spawns.json";

    public List<HeroSpawnFileEntry> heroSpawnList = new();

    /// <summary>Reads the table; a missing or malformed file gives one error line naming it and null.</summary>
    public static HeroSpawnTableFile? Load(AssetStore store) =>
        DataFile.Load(store, FileName, DataFileJsonContext.Default.HeroSpawnTableFile, static table => DataFile.HoldsNull(table.heroSpawnList) ? DataFile.NullEntry : null);
}
