using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

namespace UiSample;

/// <summary>The sample's one scene: the sample document over a plain background, its button wired to the panel.</summary>
internal static class SampleBuildList
{
    public const string SceneName = "UiSample";

    /// <summary>The sample document's name.</summary>
    public const string DocumentName = "Sample";

    /// <summary>
    /// Where the program's own document and style sheet are copied at build time. The fonts come from the game's
    /// content, as for every program, so the document is handed to the world's store under its name.
    /// </summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "sample-content");

    public static IReadOnlyList<SceneDefinition> Create() => [new SceneDefinition(SceneName, Build)];

    private static void Build(World world)
    {
        Camera camera = world.CreateObject("Main Camera").Attach<Camera>();
        camera.Background = Color.FromBytes(12, 16, 24);

        if (new AssetStore(ContentFolder).Load<LayoutAsset>(DocumentName) is { } document)
        {
            world.Assets.Add(DocumentName, document);
        }

        SceneObject screen = world.CreateObject("Sample Screen");
        screen.Attach<LayoutDocument>().DocumentName = DocumentName;
        screen.Attach<PanelToggle>();
    }
}
