/*
 * Requests and shows the interstitial unit through the world's ads service, with itself as
 * listener for both. The first load comes from AdsManager.OnAdsInitialized, and later ones from
 * ShowInterstitialAd. Failures are only logged, so after a failed load the next request waits for
 * one of those two calls.
 */
using Engine.Ads;
using Engine.Core;
using Engine.Diagnostics;

/// <summary>The interstitial unit: loaded when the ads service has started, and loaded again right after each show.</summary>
public class InterstitialAds : Component, IAdLoadListener, IAdShowListener
{
    internal string _androidAdUnitId = GameConfiguration.Interstitial_Android;
    internal string _iOsAdUnitId = GameConfiguration.Interstitial_iOS;
    /// <summary>
    /// Empty until OnCreate sets it, so load and show calls must come after creation.
    /// </summary>
    private string _adUnitId = string.Empty;

    public void LoadInterstitialAd()
    {
        Log.Info("[Interstitial] Loading Ad: " + _adUnitId);
        World.Ads.Load(_adUnitId, this);
    }

    /// <summary>For a control to call; no code of the game does.</summary>
    public void ShowInterstitialAd()
    {
        Log.Info("[Interstitial] Showing Ad: " + _adUnitId);
        World.Ads.Show(_adUnitId, this);
        // Requested straight after the Show call without waiting for OnAdShowComplete, which is
        // why that callback has nothing to do here, unlike in RewardedAds.
        LoadInterstitialAd();
    }

    public void OnAdLoaded(string unitId)
    {
    }

    public void OnAdFailedToLoad(string unitId, AdLoadError error, string message) =>
        Log.Info("[Interstitial] Error loading Ad Unit: " + unitId + " - " + error + " - " + message);

    public void OnAdShowStart(string unitId)
    {
    }

    public void OnAdShowClick(string unitId)
    {
    }

    public void OnAdShowComplete(string unitId, AdShowCompletion state)
    {
    }

    public void OnAdShowFailure(string unitId, AdShowError error, string message) =>
        Log.Info("[Interstitial] Error showing Ad Unit " + unitId + ": " + error + " - " + message);

    protected override void OnCreate() =>
        _adUnitId = World.Platform == DevicePlatform.IPhone ? _iOsAdUnitId : _androidAdUnitId;

    protected override void OnFirstFrame() => _adUnitId = _androidAdUnitId;
}
