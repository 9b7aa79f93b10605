/*
 * Turns the callbacks of three ads listener interfaces into lines of text: each one formats its
 * ids and enum values and passes them to Write, which puts the current frame number in front, as
 * in "3: started". Failure messages are dropped, so a test compares reasons and not wording.
 */
using Engine.Ads;

namespace Engine.Tests.Ads;

/// <summary>Listens to every kind of ads answer and writes each into one journal, with the frame it came in.</summary>
internal sealed class AdsJournal : IAdsInitializationListener, IAdLoadListener, IAdShowListener
{
    /// <summary>
    /// Called anew at each write, so an entry carries the frame its answer arrived in, not the
    /// frame of the request.
    /// </summary>
    private readonly Func<long> frame;

    public AdsJournal(Func<long> frame)
    {
        this.frame = frame;
    }

    public List<string> Entries { get; } = new();

    public void OnInitializationComplete() => Write("started");

    public void OnInitializationFailed(AdsInitializationError error, string message) => Write($"start failed {error}");

    public void OnAdLoaded(string unitId) => Write($"loaded {unitId}");

    public void OnAdFailedToLoad(string unitId, AdLoadError error, string message) => Write($"load failed {unitId} {error}");

    public void OnAdShowStart(string unitId) => Write($"show start {unitId}");

    public void OnAdShowClick(string unitId) => Write($"click {unitId}");

    public void OnAdShowComplete(string unitId, AdShowCompletion state) => Write($"show end {unitId} {state}");

    public void OnAdShowFailure(string unitId, AdShowError error, string message) => Write($"show failed {unitId} {error}");

    public void Write(string entry) => Entries.Add($"{frame()}: {entry}");
}
