using Engine.Assets;

/// <summary>
/// Loads the authored templates from content/data. A missing or malformed file gives one error line naming the
/// file and what is wrong, and a null result.
/// </summary>
public static class DataAssets
{
    public const string HeroesFile = "data/heroes.json";
    public const string ArtifactsFile = "data/artifacts.json";
    public const string MainWeaponsFile = "data/weapons.json";

    public static HeroDatabase? LoadHeroDatabase(AssetStore store) =>
        DataFile.Load(store, HeroesFile, DataFileJsonContext.Default.HeroDatabase);

    public static List<ArtifactData>? LoadArtifacts(AssetStore store) =>
        DataFile.Load(store, ArtifactsFile, DataFileJsonContext.Default.ListArtifactData);

    public static List<MainWeaponStats>? LoadMainWeapons(AssetStore store) =>
        DataFile.Load(store, MainWeaponsFile, DataFileJsonContext.Default.ListMainWeaponStats);
}
