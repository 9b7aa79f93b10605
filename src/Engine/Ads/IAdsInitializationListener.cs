namespace Engine.Ads;

/// <summary>Hears how a request to start the ads service ended.</summary>
public interface IAdsInitializationListener
{
    /// <summary>The service is ready; units can be loaded.</summary>
    void OnInitializationComplete();

    /// <summary>The service could not start.</summary>
    void OnInitializationFailed(AdsInitializationError error, string message);
}
