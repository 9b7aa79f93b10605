namespace Engine.Assets;

/// <summary>Finds the game's content folder: beside the program when installed, above it in a build tree.</summary>
public static class ContentLocator
{
    /// <summary>Overrides the search, for a content folder elsewhere.</summary>
    public const string EnvironmentVariable = "ALAMAT_CONTENT_DIR";

    /// <summary>The content folder: the environment variable's when set, else the nearest "content" folder at or above the program; throws when there is none.</summary>
    public static string Find()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment) && Directory.Exists(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "ui")) || Directory.Exists(Path.Combine(candidate, "data")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("The game's content folder was not found beside the program or above it.");
    }
}
