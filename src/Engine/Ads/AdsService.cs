using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Ads;

/// <summary>
/// The ads service the game talks to: it starts once with a game identifier, loads and shows full-screen ad units
/// and banners, and answers through listeners. Every answer comes on the frame loop, in a later
/// <see cref="Update"/> than the request, never inside the request call. A shown ad uses up its load. What an
/// ad is and how it is shown is the implementation's; the bookkeeping is here.
/// </summary>
public abstract class AdsService
{
    /// <summary>How the service's own log lines begin.</summary>
    protected const string LogTag = "[Ads service]";

    private readonly List<Action> queued = new();
    private readonly List<Action> delivering = new();
    private readonly HashSet<string> loadedUnits = new(StringComparer.Ordinal);
    private readonly HashSet<string> loadedBanners = new(StringComparer.Ordinal);
    private IAdShowListener? showListener;
    private Action? bannerClicked;
    private bool starting;

    /// <summary>Whether ads can be shown on this device at all.</summary>
    public abstract bool IsSupported { get; }

    /// <summary>True once the start has been answered as complete; false while it is pending.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The game identifier the service was started with.</summary>
    public string GameId { get; private set; } = string.Empty;

    /// <summary>Whether test ads were asked for.</summary>
    public bool TestMode { get; private set; }

    /// <summary>Where banners stand.</summary>
    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;

    /// <summary>The full-screen unit on the screen now, or null.</summary>
    public string? ShowingUnit { get; private set; }

    /// <summary>A full-screen ad covers the screen: the world pauses game time and holds game input meanwhile.</summary>
    public bool IsShowingFullScreen => ShowingUnit is not null;

    /// <summary>The banner unit on the screen, or null.</summary>
    public string? ShownBanner { get; private set; }

    /// <summary>The world the service serves; set when it is given to one.</summary>
    protected World? World { get; private set; }

    /// <summary>
    /// Starts the service. A request while one is pending, or after the start completed, changes nothing, so the
    /// start is answered once; after a failure a new request is taken.
    /// </summary>
    public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener)
    {
        if (starting || IsInitialized)
        {
            return;
        }

        starting = true;
        GameId = gameId;
        TestMode = testMode;
        if (!IsSupported)
        {
            EndStart(listener, AdsInitializationError.ServiceUnavailable, "Ads are not supported on this device.");
        }
        else if (string.IsNullOrWhiteSpace(gameId))
        {
            EndStart(listener, AdsInitializationError.MissingGameId, "No game identifier was given.");
        }
        else
        {
            StartInitialization(listener);
        }
    }

    /// <summary>Loads an ad for a full-screen unit; the listener hears the outcome.</summary>
    public void Load(string unitId, IAdLoadListener listener)
    {
        if (!IsInitialized)
        {
            Post(() => listener.OnAdFailedToLoad(unitId, AdLoadError.NotInitialized, $"The ads service has not started; \"{unitId}\" was not loaded."));
            return;
        }

        StartLoad(unitId, listener);
    }

    /// <summary>Shows a full-screen unit's loaded ad, using the load up; the listener hears the start, clicks and the end.</summary>
    public void Show(string unitId, IAdShowListener listener)
    {
        if (!IsInitialized)
        {
            Post(() => listener.OnAdShowFailure(unitId, AdShowError.NotInitialized, $"The ads service has not started; \"{unitId}\" cannot be shown."));
        }
        else if (ShowingUnit is not null)
        {
            Post(() => listener.OnAdShowFailure(unitId, AdShowError.AlreadyShowing, $"\"{ShowingUnit}\" is on the screen; \"{unitId}\" cannot be shown."));
        }
        else if (!loadedUnits.Remove(unitId))
        {
            Post(() => listener.OnAdShowFailure(unitId, AdShowError.NotLoaded, $"\"{unitId}\" has no loaded ad."));
        }
        else
        {
            ShowingUnit = unitId;
            showListener = listener;
            Post(() => listener.OnAdShowStart(unitId));
            StartShow(unitId);
        }
    }

    /// <summary>Moves banners, the one on the screen too; taken before the service has started.</summary>
    public void SetBannerPosition(BannerPosition position)
    {
        BannerPosition = position;
        BannerMoved();
    }

    /// <summary>Loads a banner unit; one of the two callbacks follows.</summary>
    public void LoadBanner(string unitId, Action onLoaded, Action<string> onError)
    {
        if (!IsInitialized)
        {
            Post(() => onError($"The ads service has not started; banner \"{unitId}\" was not loaded."));
            return;
        }

        StartBannerLoad(unitId, onLoaded, onError);
    }

    /// <summary>Shows a loaded banner; a banner not loaded yet is not shown (one warning line).</summary>
    public void ShowBanner(string unitId, Action onClicked, Action onShown, Action onHidden)
    {
        if (!loadedBanners.Contains(unitId))
        {
            Log.Warning($"{LogTag} Banner \"{unitId}\" is not loaded; it is not shown.");
            return;
        }

        ShownBanner = unitId;
        bannerClicked = onClicked;
        ShowBannerNow(unitId);
        Post(onShown);
    }

    /// <summary>Delivers the answers of earlier requests, then moves what is on the screen on; the world calls it once a frame.</summary>
    public void Update(float deltaTime)
    {
        // Answers posted while delivering (a listener that requests again) wait for the next frame.
        delivering.AddRange(queued);
        queued.Clear();
        foreach (Action answer in delivering)
        {
            try
            {
                answer();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        delivering.Clear();
        Advance(deltaTime);
    }

    internal void Bind(World world) => World = world;

    /// <summary>Begins a start that <see cref="CompleteInitialization"/> or <see cref="FailInitialization"/> ends.</summary>
    protected abstract void StartInitialization(IAdsInitializationListener listener);

    /// <summary>Begins a load that <see cref="CompleteLoad"/> or <see cref="FailLoad"/> ends.</summary>
    protected abstract void StartLoad(string unitId, IAdLoadListener listener);

    /// <summary>Puts the unit's loaded ad on the screen; <see cref="EndShow"/> takes it off.</summary>
    protected abstract void StartShow(string unitId);

    /// <summary>Begins a banner load that <see cref="CompleteBannerLoad"/> or <see cref="FailBannerLoad"/> ends.</summary>
    protected abstract void StartBannerLoad(string unitId, Action onLoaded, Action<string> onError);

    /// <summary>Puts the loaded banner on the screen at <see cref="BannerPosition"/>.</summary>
    protected abstract void ShowBannerNow(string unitId);

    /// <summary>The banner position changed.</summary>
    protected virtual void BannerMoved()
    {
    }

    /// <summary>Moves what is on the screen on by a frame of real time.</summary>
    protected virtual void Advance(float deltaTime)
    {
    }

    /// <summary>Answers the pending start as complete.</summary>
    protected void CompleteInitialization(IAdsInitializationListener listener) => Post(() =>
    {
        starting = false;
        IsInitialized = true;
        listener.OnInitializationComplete();
    });

    /// <summary>Answers the pending start as failed.</summary>
    protected void FailInitialization(IAdsInitializationListener listener, AdsInitializationError error, string message) =>
        EndStart(listener, error, message);

    /// <summary>Answers a load: the unit has an ad to show.</summary>
    protected void CompleteLoad(string unitId, IAdLoadListener listener) => Post(() =>
    {
        loadedUnits.Add(unitId);
        listener.OnAdLoaded(unitId);
    });

    /// <summary>Answers a load as failed.</summary>
    protected void FailLoad(string unitId, IAdLoadListener listener, AdLoadError error, string message) =>
        Post(() => listener.OnAdFailedToLoad(unitId, error, message));

    /// <summary>Answers a banner load: the banner can be shown.</summary>
    protected void CompleteBannerLoad(string unitId, Action onLoaded) => Post(() =>
    {
        loadedBanners.Add(unitId);
        onLoaded();
    });

    /// <summary>Answers a banner load as failed.</summary>
    protected void FailBannerLoad(Action<string> onError, string message) => Post(() => onError(message));

    /// <summary>The player clicked the full-screen ad on the screen.</summary>
    protected void ClickShown()
    {
        if (ShowingUnit is string unit && showListener is IAdShowListener listener)
        {
            Post(() => listener.OnAdShowClick(unit));
        }
    }

    /// <summary>The player clicked the banner.</summary>
    protected void ClickBanner()
    {
        if (bannerClicked is Action clicked)
        {
            Post(clicked);
        }
    }

    /// <summary>Takes the full-screen ad off the screen; its listener hears how the view ended.</summary>
    protected void EndShow(AdShowCompletion completion)
    {
        if (ShowingUnit is not string unit || showListener is not IAdShowListener listener)
        {
            return;
        }

        ShowingUnit = null;
        showListener = null;
        Post(() => listener.OnAdShowComplete(unit, completion));
    }

    private void EndStart(IAdsInitializationListener listener, AdsInitializationError error, string message) => Post(() =>
    {
        starting = false;
        listener.OnInitializationFailed(error, message);
    });

    private void Post(Action answer) => queued.Add(answer);
}
