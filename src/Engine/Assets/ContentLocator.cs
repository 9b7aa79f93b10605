using Engine.Core;

namespace Engine.Assets;

/// <summary>Finds the game's content folder: beside the program when installed, above it in a build tree.</summary>
public static class ContentLocator
{
    /// <summary>
    /// The content folder: the one the program's "_CONTENT_DIR" environment variable names when set (read only once
    /// the program has set its name), else the nearest "content" folder at or above the program; throws when there is none.
    /// </summary>
    public static string Find()
    {
        string? fromEnvironment = ProgramIdentity.Name.Length == 0 ? null : Environment.GetEnvironmentVariable(ProgramIdentity.EnvironmentVariable("CONTENT_DIR"));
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
