namespace Engine.Ads;

/// <summary>
/// An ads service for tests: it records every request, answers starts and loads in the next frame (or when the
/// test says, with <see cref="AnswerAtOnce"/> off), fails loads of the units the test names, and keeps a shown ad
/// on the screen until the test ends it.
/// </summary>
public sealed class ScriptedAdsService : AdsService
{
    private readonly List<Action> held = new();

    /// <summary>What the device reports; true unless the test says otherwise.</summary>
    public bool Supported { get; set; } = true;

    /// <summary>Starts and loads are answered in the next frame; when false they wait for <see cref="AnswerHeld"/>.</summary>
    public bool AnswerAtOnce { get; set; } = true;

    /// <summary>When set, the start fails with this error.</summary>
    public AdsInitializationError? StartFailure { get; set; }

    /// <summary>Units (full-screen and banners) whose loads fail: the service has no ad for them.</summary>
    public HashSet<string> UnitsWithoutAds { get; } = new(StringComparer.Ordinal);

    /// <summary>Every request that reached the service, in order: "start GAMEID test=True", "load UNIT", "show UNIT", "banner-load UNIT", "banner-show UNIT", "banner-position POSITION".</summary>
    public List<string> Requests { get; } = new();

    public override bool IsSupported => Supported;

    /// <summary>Answers the starts and loads held back while <see cref="AnswerAtOnce"/> was off.</summary>
    public void AnswerHeld()
    {
        List<Action> answers = new(held);
        held.Clear();
        answers.ForEach(static answer => answer());
    }

    /// <summary>Ends the full-screen ad on the screen as the player would: watched to the end, closed early, or unknown.</summary>
    public void EndShownAd(AdShowCompletion completion) => EndShow(completion);

    /// <summary>The player clicks the full-screen ad on the screen.</summary>
    public void ClickShownAd() => ClickShown();

    /// <summary>The player clicks the banner.</summary>
    public void ClickShownBanner() => ClickBanner();

    protected override void StartInitialization(IAdsInitializationListener listener)
    {
        Requests.Add($"start {GameId} test={TestMode}");
        Answer(() =>
        {
            if (StartFailure is AdsInitializationError error)
            {
                FailInitialization(listener, error, "The test refused the start.");
            }
            else
            {
                CompleteInitialization(listener);
            }
        });
    }

    protected override void StartLoad(string unitId, IAdLoadListener listener)
    {
        Requests.Add("load " + unitId);
        Answer(() =>
        {
            if (UnitsWithoutAds.Contains(unitId))
            {
                FailLoad(unitId, listener, AdLoadError.NoAdAvailable, $"No ad for \"{unitId}\".");
            }
            else
            {
                CompleteLoad(unitId, listener);
            }
        });
    }

    protected override void StartShow(string unitId) => Requests.Add("show " + unitId);

    protected override void StartBannerLoad(string unitId, Action onLoaded, Action<string> onError)
    {
        Requests.Add("banner-load " + unitId);
        Answer(() =>
        {
            if (UnitsWithoutAds.Contains(unitId))
            {
                FailBannerLoad(onError, $"No banner for \"{unitId}\".");
            }
            else
            {
                CompleteBannerLoad(unitId, onLoaded);
            }
        });
    }

    protected override void ShowBannerNow(string unitId) => Requests.Add("banner-show " + unitId);

    protected override void BannerMoved() => Requests.Add("banner-position " + BannerPosition);

    private void Answer(Action answer)
    {
        if (AnswerAtOnce)
        {
            answer();
        }
        else
        {
            held.Add(answer);
        }
    }
}
