/// <summary>What else happened in a timed frame, so that the figures can tell a level-up's cost from a collection's.</summary>
internal enum FrameKind
{
    /// <summary>Neither a level-up nor a garbage collection.</summary>
    Plain,

    /// <summary>The level went up, and no garbage collection ran.</summary>
    LevelUp,

    /// <summary>A garbage collection ran (with or without a level-up).</summary>
    Collection,
}
