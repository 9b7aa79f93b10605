using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Ads.Local;

/// <summary>
/// Our own ads service for the desktop, serving the ad cards of content/ads: it starts at once, loads a unit by
/// reading its card, draws banners at their position and full-screen cards over everything. An interstitial
/// can be closed once its countdown has run; a rewarded card ends as completed when its countdown runs out, or
/// as skipped when closed before.
/// </summary>
public sealed class LocalAdsService : AdsService
{
    /// <summary>The banner's layout document in content/ui.</summary>
    public const string BannerDocument = "AdsBanner";

    /// <summary>The full-screen card's layout document in content/ui.</summary>
    public const string FullScreenDocument = "Ads";

    private readonly Dictionary<string, AdCard> cards = new(StringComparer.Ordinal);
    private AdLayer? layer;
    private AdCard? shown;
    private float remaining;
    private string countdownText = string.Empty;

    public override bool IsSupported => true;

    protected override void StartInitialization(IAdsInitializationListener listener)
    {
        Log.Info($"{LogTag} Started for game \"{GameId}\"{(TestMode ? " in test mode" : string.Empty)}.");
        CompleteInitialization(listener);
    }

    protected override void StartLoad(string unitId, IAdLoadListener listener)
    {
        if (ReadCard(unitId, out AdLoadError error, out string problem) is not null)
        {
            CompleteLoad(unitId, listener);
        }
        else
        {
            FailLoad(unitId, listener, error, problem);
        }
    }

    protected override void StartShow(string unitId)
    {
        AdLayer screen = Layer();
        if (!screen.CanShowFullScreen)
        {
            Log.Error($"{LogTag} The full-screen card's document has no \"AdFullScreen\" with an \"AdClose\" button; \"{unitId}\" ends at once.");
            EndShow(AdShowCompletion.Unknown);
            return;
        }

        shown = cards[unitId];
        remaining = shown.Seconds;
        countdownText = string.Empty;
        screen.ShowFullScreen(shown, TestMode);
        ShowCountdown();
        Log.Info($"{LogTag} Showing \"{unitId}\" for {AdCard.WholeSeconds(shown.Seconds)} s.");
    }

    protected override void StartBannerLoad(string unitId, Action onLoaded, Action<string> onError)
    {
        if (ReadCard(unitId, out _, out string problem) is not null)
        {
            CompleteBannerLoad(unitId, onLoaded);
        }
        else
        {
            FailBannerLoad(onError, problem);
        }
    }

    protected override void ShowBannerNow(string unitId)
    {
        Layer().ShowBanner(cards[unitId], BannerPosition);
        Log.Info($"{LogTag} Banner \"{unitId}\" shown at {BannerPosition}.");
    }

    protected override void BannerMoved() => layer?.MoveBanner(BannerPosition);

    protected override void Advance(float deltaTime)
    {
        if (shown is null)
        {
            return;
        }

        remaining -= deltaTime;
        if (shown.Rewarded && remaining <= 0f)
        {
            Close(AdShowCompletion.Completed);
            return;
        }

        ShowCountdown();
    }

    // A unit's card is read once: the rewarded unit loads again after every show, and decoding its picture anew
    // each time would cost a frame its time and the window a new texture.
    private AdCard? ReadCard(string unitId, out AdLoadError error, out string problem)
    {
        error = default;
        problem = string.Empty;
        if (cards.TryGetValue(unitId, out AdCard? known))
        {
            return known;
        }

        AdCard? card = AdCard.Read(World!.Assets, unitId, out error, out problem);
        if (card is not null)
        {
            cards[unitId] = card;
        }

        return card;
    }

    private AdLayer Layer() =>
        layer ??= new AdLayer(World!.Ui, World.Assets.Load<LayoutAsset>(BannerDocument), World.Assets.Load<LayoutAsset>(FullScreenDocument), ClickBanner, ClickShown, OnCloseClicked);

    private void ShowCountdown()
    {
        // A rewarded card counts down to its reward; an interstitial to the moment it can be closed.
        bool done = remaining <= 0f;
        string text = shown!.Rewarded ? $"Reward in {AdCard.WholeSeconds(remaining)}"
            : done ? string.Empty
            : $"Close in {AdCard.WholeSeconds(remaining)}";
        if (text != countdownText)
        {
            countdownText = text;
            layer!.ShowCountdown(text, closable: shown.Rewarded || done);
        }
    }

    private void OnCloseClicked()
    {
        if (shown is not null)
        {
            Close(shown.Rewarded && remaining > 0f ? AdShowCompletion.Skipped : AdShowCompletion.Completed);
        }
    }

    private void Close(AdShowCompletion completion)
    {
        shown = null;
        layer!.HideFullScreen();
        Log.Info($"{LogTag} \"{ShowingUnit}\" closed: {completion}.");
        EndShow(completion);
    }
}
