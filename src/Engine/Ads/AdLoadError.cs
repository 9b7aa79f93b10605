namespace Engine.Ads;

/// <summary>Why an ad unit could not be loaded.</summary>
public enum AdLoadError
{
    /// <summary>The service has not finished starting.</summary>
    NotInitialized,

    /// <summary>The service has no ad for the unit.</summary>
    NoAdAvailable,

    /// <summary>The unit's ad exists but cannot be read.</summary>
    UnreadableAd,
}
