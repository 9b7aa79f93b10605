namespace Engine.Ads;

/// <summary>Hears how the load of a full-screen unit ended.</summary>
public interface IAdLoadListener
{
    /// <summary>The unit has an ad ready to show.</summary>
    void OnAdLoaded(string unitId);

    /// <summary>The unit could not be loaded.</summary>
    void OnAdFailedToLoad(string unitId, AdLoadError error, string message);
}
