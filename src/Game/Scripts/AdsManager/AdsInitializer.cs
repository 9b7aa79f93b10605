/*
 * Starts the world's ads service with the game identifier and passes itself as the listener for
 * the result. On success, control goes to AdsManager.Instance, which loads the ad units; on
 * failure, the error is only logged.
 */
using Engine.Ads;
using Engine.Core;
using Engine.Diagnostics;

/// <summary>Asks the ads service to start with the game's identifier and hears its answer.</summary>
public class AdsInitializer : Component, IAdsInitializationListener
{
    internal string _androidGameId = GameConfiguration.Google_Play_Store_ID;
    internal string _iOSGameId = GameConfiguration.Apple_App_Store_ID;
    internal bool _testMode;
    private string _gameId = string.Empty;

    /// <summary>The Android identifier, used on every platform.</summary>
    public void InitializeAds()
    {
        // Reached from this component's OnCreate and from AdsManager.OnCreate, so the
        // IsInitialized check below keeps a call made after the service has started from starting
        // it again.
        _gameId = _androidGameId;
        AdsService ads = World.Ads;
        if (!ads.IsInitialized && ads.IsSupported)
        {
            ads.Initialize(_gameId, _testMode, this);
        }
    }

    public void OnInitializationComplete()
    {
        Log.Info("[Ads] Ads service initialization complete.");
        AdsManager? manager = AdsManager.Instance;
        if (!Alive.Is(manager))
        {
            Log.Error("[Ads] No ads manager; no ad unit is loaded.");
            return;
        }

        manager!.OnAdsInitialized();
    }

    public void OnInitializationFailed(AdsInitializationError error, string message) =>
        Log.Info($"[Ads] Ads service initialization failed: {error} - {message}");

    protected override void OnCreate() => InitializeAds();
}
