namespace Engine.Ads;

/// <summary>Why a full-screen ad could not be shown.</summary>
public enum AdShowError
{
    /// <summary>The service has not finished starting.</summary>
    NotInitialized,

    /// <summary>The unit has no loaded ad (never loaded, or its ad was shown already).</summary>
    NotLoaded,

    /// <summary>Another full-screen ad is on the screen.</summary>
    AlreadyShowing,
}
