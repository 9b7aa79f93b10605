using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine.Assets;
using Engine.Diagnostics;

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
        Load(store, HeroesFile, DataAssetsJsonContext.Default.HeroDatabase);

    public static List<ArtifactData>? LoadArtifacts(AssetStore store) =>
        Load(store, ArtifactsFile, DataAssetsJsonContext.Default.ListArtifactData);

    public static List<MainWeaponStats>? LoadMainWeapons(AssetStore store) =>
        Load(store, MainWeaponsFile, DataAssetsJsonContext.Default.ListMainWeaponStats);

    private static T? Load<T>(AssetStore store, string relativePath, JsonTypeInfo<T> shape)
        where T : class
    {
        // The store has already logged "Missing asset: ..." when the file is not there.
        string? text = store.ReadText(relativePath);
        if (text is null)
        {
            return null;
        }

        try
        {
            T? asset = JsonSerializer.Deserialize(text, shape);
            if (asset is null)
            {
                Log.Error($"Data file {relativePath} is malformed: it holds null.");
            }

            return asset;
        }
        catch (JsonException e)
        {
            Log.Error($"Data file {relativePath} is malformed: {e.Message}");
            return null;
        }
    }
}
