using Engine.Core;

/// <summary>
/// The one entry point to the ads: it lives on a root object kept across scene loads, holds the four ads
/// components, starts the ads service when it is created and loads the three units once the start completes.
/// </summary>
public class AdsManager : Component
{
    public AdsInitializer initializeAds = null!;
    public BannerAds bannerAds = null!;
    public InterstitialAds interstitialAds = null!;
    public RewardedAds rewardedAds = null!;

    public static AdsManager? Instance { get; private set; }

    public void OnAdsInitialized()
    {
        interstitialAds.LoadInterstitialAd();
        bannerAds.LoadBannerAds();
        rewardedAds.LoadRewardedAd();
    }

    protected override void OnCreate()
    {
        // A scene entered again brings a second manager; the first, with its loaded units, stays the only one.
        AdsManager? slot = Instance;
        if (!SingleInstance.TryClaim(ref slot, this))
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        World.KeepAcrossLoads(SceneObject);
        initializeAds.InitializeAds();
    }
}
