using Engine.Core;

/// <summary>
/// The ads manager's object: a root that the manager keeps across scene loads, holding the four ads components.
/// The first scene that has it keeps it; the same object in a later scene removes itself.
/// </summary>
public static class AdsSceneContent
{
    public static AdsManager Build(World world)
    {
        SceneObject root = world.CreateObject("AdsManager");
        AdsManager manager = root.Attach<AdsManager>();
        manager.initializeAds = root.Attach<AdsInitializer>();
        manager.initializeAds._testMode = AdsSettings.TestMode;
        manager.bannerAds = root.Attach<BannerAds>();
        manager.bannerAds._androidAdUnitId = AdsSettings.BannerUnit;
        manager.interstitialAds = root.Attach<InterstitialAds>();
        manager.interstitialAds._androidAdUnitId = AdsSettings.InterstitialUnit;
        manager.rewardedAds = root.Attach<RewardedAds>();
        manager.rewardedAds._androidAdUnitId = AdsSettings.RewardedUnit;
        return manager;
    }
}
