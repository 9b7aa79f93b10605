/// <summary>Process-wide defaults that other classes copy into their own fields when an object is built.</summary>
public static class GameConfiguration
{
    public const float BaseCharacterDamage = 1.0f;
    /// <summary>
    /// A fraction of 1, not a percentage: 0.4 means four in ten draws on average.
    /// </summary>
    public const float BaseCritChance = 0.4f;
    /// <summary>
    /// Multiplies the whole hit, so 10 damage becomes 13.5.
    /// </summary>
    public const float BaseCritMultiplier = 1.35f;
    public const float BaseIdleDamage = 5.0f;
    public const float BaseIdleFireRate = 1.0f;
    public const float BaseProjectileSpeed = 5.0f;
    /// <summary>
    /// In seconds; each BaseEnemy starts with it as its own respawnDelay.
    /// </summary>
    public const float BaseRespawnDelay = 0.5f;

    /// <summary>
    /// Both store ids are taken from AdsGameIds, so change them there.
    /// </summary>
    public static readonly string Google_Play_Store_ID = AdsGameIds.Android;
    public static readonly string Apple_App_Store_ID = AdsGameIds.Ios;

    public const string Interstitial_Android = "Interstitial_Android";
    public const string Interstitial_iOS = "Interstitial_iOS";
    public const string Rewarded_Android = "Rewarded_Android";
    public const string Rewarded_iOS = "Rewarded_iOS";
    public const string Banner_Android = "Banner_Android";
    public const string Banner_iOS = "Banner_iOS";
}
