namespace Engine.Ads;

/// <summary>How a full-screen ad's view ended.</summary>
public enum AdShowCompletion
{
    /// <summary>Watched to the end.</summary>
    Completed,

    /// <summary>Closed before the end.</summary>
    Skipped,

    /// <summary>Ended in a way the service cannot tell.</summary>
    Unknown,
}
