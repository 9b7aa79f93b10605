namespace Engine.Ads;

/// <summary>Hears what happens while a full-screen ad is shown.</summary>
public interface IAdShowListener
{
    /// <summary>The ad is on the screen.</summary>
    void OnAdShowStart(string unitId);

    /// <summary>The player clicked the ad.</summary>
    void OnAdShowClick(string unitId);

    /// <summary>The ad left the screen; <paramref name="state"/> tells a view to the end from one cut short.</summary>
    void OnAdShowComplete(string unitId, AdShowCompletion state);

    /// <summary>The ad could not be shown.</summary>
    void OnAdShowFailure(string unitId, AdShowError error, string message);
}
