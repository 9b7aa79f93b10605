/// <summary>
/// The ads values an editor would store, read once from the environment: the unit identifiers and test mode, with
/// the game's defaults (the game identifiers come from <see cref="AdsGameIds"/>).
/// </summary>
public static class AdsSettings
{
    public const string TestModeVariable = "ALAMAT_ADS_TEST_MODE";
    public const string BannerUnitVariable = "ALAMAT_ADS_BANNER_UNIT";
    public const string InterstitialUnitVariable = "ALAMAT_ADS_INTERSTITIAL_UNIT";
    public const string RewardedUnitVariable = "ALAMAT_ADS_REWARDED_UNIT";

    public static readonly bool TestMode = ReadFlag(TestModeVariable);
    public static readonly string BannerUnit = AdsGameIds.Read(BannerUnitVariable, GameConfiguration.Banner_Android);
    public static readonly string InterstitialUnit = AdsGameIds.Read(InterstitialUnitVariable, GameConfiguration.Interstitial_Android);
    public static readonly string RewardedUnit = AdsGameIds.Read(RewardedUnitVariable, GameConfiguration.Rewarded_Android);

    /// <summary>"true" or "1" (any case) sets the flag; anything else, or nothing, leaves it off.</summary>
    public static bool ReadFlag(string variable)
    {
        string value = AdsGameIds.Read(variable, "false");
        return value.Equals("true", StringComparison.OrdinalIgnoreCase) || value == "1";
    }
}
