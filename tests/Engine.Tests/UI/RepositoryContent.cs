using Engine.Assets;

namespace Engine.Tests.UI;

/// <summary>The repository's content folder (fonts) and the test samples, found above the test binary as the program finds its own.</summary>
internal static class RepositoryContent
{
    private static readonly Lazy<string> Root = new(ContentLocator.Find);

    /// <summary>A store over content/, where the UI's fonts are.</summary>
    public static AssetStore Store() => new(Root.Value);

    public static string SamplesFolder => Path.Combine(Path.GetDirectoryName(Root.Value)!, "tests", "Engine.Tests", "Samples");
}
