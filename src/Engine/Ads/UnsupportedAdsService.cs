namespace Engine.Ads;

/// <summary>The service of a world that has none: it reports ads as unsupported, so it never starts and shows nothing.</summary>
internal sealed class UnsupportedAdsService : AdsService
{
    public override bool IsSupported => false;

    // Never reached: an unsupported service refuses to start, and nothing is loaded or shown before a start.
    protected override void StartInitialization(IAdsInitializationListener listener)
    {
    }

    protected override void StartLoad(string unitId, IAdLoadListener listener)
    {
    }

    protected override void StartShow(string unitId)
    {
    }

    protected override void StartBannerLoad(string unitId, Action onLoaded, Action<string> onError)
    {
    }

    protected override void ShowBannerNow(string unitId)
    {
    }
}
