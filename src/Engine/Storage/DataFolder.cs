using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// The application's persistent data folder. The program resolves it once at start-up; tests point it at a
/// fresh temporary folder. Everything the game writes (saves, the log) lives below it.
/// </summary>
public static class DataFolder
{
    /// <summary>Environment variable that overrides the default location: the program's name and "_DATA_DIR".</summary>
    public static string EnvironmentVariable => ProgramIdentity.EnvironmentVariable("DATA_DIR");

    private static string? path;

    /// <summary>The folder in use; resolved from the environment on first use when nobody set it.</summary>
    public static string Location
    {
        get => path ??= Resolve(null);
        set => path = Validate(value);
    }

    /// <summary>
    /// Picks the folder: the explicit option, else the environment variable, else the platform default, with every
    /// link on its way resolved. Throws <see cref="InvalidDataFolderException"/> when the result is not a safe,
    /// application-specific folder.
    /// </summary>
    public static string Resolve(string? option)
    {
        string? chosen = option;
        if (string.IsNullOrWhiteSpace(chosen))
        {
            chosen = Environment.GetEnvironmentVariable(EnvironmentVariable);
        }

        if (string.IsNullOrWhiteSpace(chosen))
        {
            chosen = Path.Combine(PlatformDataHome(), ProgramIdentity.Required);
        }

        return Validate(WithoutLinks(Validate(chosen)));
    }

    private static string PlatformDataHome()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathFullyQualified(xdg))
            {
                return xdg;
            }

            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
    }

    /// <summary>The path with each link along it replaced by what it points to; parts that do not exist stay as they are.</summary>
    private static string WithoutLinks(string full)
    {
        int hops = 0;
        return WithoutLinks(full, ref hops);
    }

    private static string WithoutLinks(string full, ref int hops)
    {
        string resolved = Path.GetPathRoot(full)!;
        foreach (string part in full[resolved.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            string next = Path.Combine(resolved, part);
            try
            {
                if (new FileInfo(next).LinkTarget is not null)
                {
                    // A loop of links is refused rather than followed for ever.
                    if (++hops > 40)
                    {
                        throw new InvalidDataFolderException($"The data folder \"{full}\" lies behind a loop of links.");
                    }

                    next = WithoutLinks(new FileInfo(next).ResolveLinkTarget(returnFinalTarget: true)!.FullName, ref hops);
                }
            }
            catch (IOException e)
            {
                throw new InvalidDataFolderException($"The data folder \"{full}\" lies behind a link that cannot be followed: {e.Message}");
            }

            resolved = next;
        }

        return resolved;
    }

    private static string Validate(string candidate)
    {
        if (!Path.IsPathFullyQualified(candidate))
        {
            throw new InvalidDataFolderException($"The data folder must be an absolute path: \"{candidate}\".");
        }

        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(candidate));
        string home = Path.TrimEndingDirectorySeparator(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        bool isRoot = Path.GetPathRoot(full) == full || full.Length <= 1;
        if (isRoot || string.Equals(full, home, StringComparison.Ordinal))
        {
            throw new InvalidDataFolderException($"The data folder must be a folder of its own, not \"{full}\".");
        }

        return full;
    }
}
