/// <summary>
/// The ads account's game identifiers, read once from the environment; the defaults are placeholders, so no
/// real account identifier lives in the code.
/// </summary>
public static class AdsGameIds
{
    public const string AndroidVariable = "ALAMAT_ADS_ANDROID_GAME_ID";
    public const string IosVariable = "ALAMAT_ADS_IOS_GAME_ID";
    public const string AndroidDefault = "android-game-id";
    public const string IosDefault = "ios-game-id";

    public static readonly string Android = Read(AndroidVariable, AndroidDefault);
    public static readonly string Ios = Read(IosVariable, IosDefault);

    /// <summary>The variable's value, or the default when it is unset or blank.</summary>
    public static string Read(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(value) ? fallback : value.Trim();
    }
}
