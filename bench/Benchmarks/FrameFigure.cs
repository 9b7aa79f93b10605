/// <summary>The figures a frame-timing benchmark saves for its columns, in the order they are saved.</summary>
internal enum FrameFigure
{
    /// <summary>The longest frame (µs).</summary>
    Longest,

    /// <summary>The 99th percentile frame (µs).</summary>
    Percentile99,

    /// <summary>The longest frame with a level-up and no collection (µs).</summary>
    LongestLevelUp,

    /// <summary>How many frames had a garbage collection.</summary>
    Collections,

    /// <summary>The longest frame with a garbage collection (µs).</summary>
    LongestCollection,
}
