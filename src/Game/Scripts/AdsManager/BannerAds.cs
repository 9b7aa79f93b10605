using Engine.Ads;
using Engine.Core;
using Engine.Diagnostics;

/// <summary>
/// The banner unit: set to its position at creation, loaded when the ads service has started, shown on request.
/// A show asked for before the load has finished is remembered and made when the load completes.
/// </summary>
public class BannerAds : Component
{
    internal BannerPosition _bannerPosition = BannerPosition.TopRight;
    internal string _androidAdUnitId = GameConfiguration.Banner_Android;
    internal string _iOSAdUnitId = GameConfiguration.Banner_iOS;
    private string _adUnitId = string.Empty;
    private bool loaded;
    private bool showWhenLoaded;

    public void LoadBannerAds()
    {
        Log.Info("[Banner] Loading Ad: " + _adUnitId);
        World.Ads.LoadBanner(_adUnitId, OnBannerLoaded, OnBannerError);
    }

    /// <summary>Passed to the service loaded or not; before the load it is also kept for the load's end.</summary>
    public void ShowBannerAds()
    {
        showWhenLoaded = !loaded;
        World.Ads.ShowBanner(_adUnitId, OnBannerClicked, OnBannerShown, OnBannerHidden);
        Log.Info("[Banner] Show Banner Ads");
    }

    public void OnBannerLoaded()
    {
        Log.Info("[Banner] Banner loaded");
        loaded = true;
        if (showWhenLoaded)
        {
            ShowBannerAds();
        }
    }

    public void OnBannerError(string message) => Log.Info("[Banner] Banner Error: " + message);

    public void OnBannerClicked()
    {
    }

    public void OnBannerShown()
    {
    }

    public void OnBannerHidden()
    {
    }

    protected override void OnCreate()
    {
        _adUnitId = _androidAdUnitId;
        World.Ads.SetBannerPosition(_bannerPosition);
    }

    protected override void OnFirstFrame() => _adUnitId = _androidAdUnitId;
}
