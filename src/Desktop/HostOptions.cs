namespace Desktop;

/// <summary>How the host runs a world: in a window or headless, for how long, and where it writes.</summary>
public sealed record HostOptions
{
    /// <summary>The absolute, checked data folder (saves and the log).</summary>
    public required string DataFolder { get; init; }

    /// <summary>No window: a fixed frame time, as fast as the machine goes, and no sound.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames, as a closed window would; null runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Absolute path of a PNG that receives the last drawn frame; null for none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seed for every random source, for repeatable runs; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The scene to open first, by name; null opens the first of the build list.</summary>
    public string? StartScene { get; init; }

    /// <summary>The window's title.</summary>
    public string WindowTitle { get; init; } = "Alamat";
}
