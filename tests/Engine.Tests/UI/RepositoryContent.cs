/*
 * Finds the content folder once, on first use, and derives from it both the asset store and the
 * samples path that tests read.
 */
using Engine.Assets;

namespace Engine.Tests.UI;

/// <summary>The repository's content folder (fonts) and the test samples, found above the test binary.</summary>
internal static class RepositoryContent
{
    /// <summary>
    /// Lazy runs the search once and also keeps a thrown exception, so later uses fail the same way
    /// without searching again.
    /// </summary>
    private static readonly Lazy<string> Root = new(FindContent);

    /// <summary>A store over content/, where the UI's fonts are.</summary>
    public static AssetStore Store() => new(Root.Value);

    public static string SamplesFolder => Path.Combine(Path.GetDirectoryName(Root.Value)!, "tests", "Engine.Tests", "Samples");

    private static string FindContent()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(ContentLocator.EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment) && File.Exists(Path.Combine(fromEnvironment, "fonts", "DejaVuSans.ttf")))
        {
            return fromEnvironment;
        }

        // Walks from the binary's folder to the drive root and takes the nearest match; testing
        // for a font file skips unrelated folders named content.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "fonts", "DejaVuSans.ttf")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("content/fonts was not found above the test binary.");
    }
}
