namespace Engine.Ads;

/// <summary>Why the ads service could not start.</summary>
public enum AdsInitializationError
{
    /// <summary>No game identifier was given.</summary>
    MissingGameId,

    /// <summary>The service could not be reached or set up.</summary>
    ServiceUnavailable,
}
