using Engine.Ads;
using Engine.Core;
using Engine.Diagnostics;

/// <summary>
/// The rewarded unit: loaded when the ads service has started and again after each show that ended or failed,
/// shown from the watch-ad pop-up; a view to the end is reported to the pop-up, which grants nothing.
/// </summary>
public class RewardedAds : Component, IAdLoadListener, IAdShowListener
{
    internal string _androidAdUnitId = GameConfiguration.Rewarded_Android;
    internal string _iOSAdUnitId = GameConfiguration.Rewarded_iOS;
    private string _adUnitId = string.Empty;

    public void LoadRewardedAd()
    {
        Log.Info("[Rewarded] Loading Ad: " + _adUnitId);
        World.Ads.Load(_adUnitId, this);
    }

    public void ShowRewardedAd() => World.Ads.Show(_adUnitId, this);

    public void OnAdLoaded(string unitId) => Log.Info("[Rewarded] Ad Loaded: " + unitId);

    public void OnAdFailedToLoad(string unitId, AdLoadError error, string message) =>
        Log.Info("[Rewarded] Error loading Ad Unit " + unitId + ": " + error + " - " + message);

    public void OnAdShowStart(string unitId)
    {
    }

    public void OnAdShowClick(string unitId)
    {
    }

    public void OnAdShowComplete(string unitId, AdShowCompletion state)
    {
        if (unitId != _adUnitId)
        {
            return;
        }

        if (state == AdShowCompletion.Completed)
        {
            ReportCompletedView();
        }

        // A shown ad is used up: the next offer needs a fresh load.
        LoadRewardedAd();
    }

    public void OnAdShowFailure(string unitId, AdShowError error, string message)
    {
        Log.Info("[Rewarded] Error showing Ad Unit " + unitId + ": " + error + " - " + message);
        if (unitId == _adUnitId)
        {
            LoadRewardedAd();
        }
    }

    protected override void OnCreate() => _adUnitId = _androidAdUnitId;

    protected override void OnFirstFrame() => _adUnitId = _androidAdUnitId;

    private static void ReportCompletedView()
    {
        // Only the game scene has the pop-up to tell; a view that ends elsewhere is skipped.
        UIHandler? ui = UIHandler.instance;
        if (!Alive.Is(ui) || !Alive.Is(ui!.AdsDisplay))
        {
            Log.Warning("[Rewarded] No UI root with an ads display; the completed view is not reported.");
            return;
        }

        ui.AdsDisplay.ShowRewardPopUp();
    }
}
