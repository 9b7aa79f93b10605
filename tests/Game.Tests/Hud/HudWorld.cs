using System.Numerics;
using System.Xml.Linq;
using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;

/// <summary>
/// The HUD alone, headless: the game's UI root with its screen components over the game's layout document (or a
/// variant of it), on a 1080 x 1920 screen stepped at 1/60 s, without the battle. Clicks go through the pointer.
/// </summary>
internal sealed class HudWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private const string VariantName = "Variant";

    private readonly string? folder;

    private HudWorld(AssetStore assets, string documentName, string? folder)
    {
        this.folder = folder;
        World = new World(assets, Input);
        World.SetScreenSize(1080f, 1920f);
        World.Scenes.SetBuildList([new SceneDefinition("Hud", world => HudSceneContent.Build(world, documentName))]);
        World.Scenes.LoadNow("Hud");
    }

    public ScriptedInput Input { get; } = new();

    /// <summary>The world, built but not stepped: the UI root's first frame is the first step.</summary>
    public World World { get; }

    public UIHandler Handler => World.FindFirst<UIHandler>()!;

    public Element Root => Handler.Get<LayoutDocument>()!.Root;

    /// <summary>The game's own layout document.</summary>
    public static HudWorld Game() => new(GameHarness.Assets, HudSceneContent.DocumentName, null);

    /// <summary>The game's layout document with the named elements (and what they hold) taken out.</summary>
    public static HudWorld Without(params string[] elementNames)
    {
        XDocument layout = XDocument.Load(Path.Combine(GameHarness.Assets.ContentRoot, "ui", HudSceneContent.DocumentName + ".xml"));
        foreach (string name in elementNames)
        {
            XElement element = layout.Descendants().Single(e => (string?)e.Attribute("name") == name);
            element.Remove();
        }

        return Variant(layout.ToString(), copyGameFiles: true);
    }

    /// <summary>A layout document of its own, given as the elements inside its &lt;Layout&gt;.</summary>
    public static HudWorld Custom(string body) => Variant($"<Layout>{body}</Layout>", copyGameFiles: false);

    public T Find<T>(string name)
        where T : Element => Root.Query<T>(name) ?? throw new InvalidOperationException($"No {typeof(T).Name} \"{name}\" in the layout.");

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(frameTime);
        }
    }

    /// <summary>Runs <paramref name="call"/> inside the next frame, as game code does, and steps that frame.</summary>
    public void During(Action call, float frameTime = FrameTime)
    {
        FrameAction runner = World.FindFirst<FrameAction>() ?? World.CreateObject("FrameAction").Attach<FrameAction>();
        runner.Queue(call);
        Step(1, frameTime);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Presses the middle of an element for one frame and releases it in the next, as a player's tap.</summary>
    public void Click(Element element)
    {
        Rect rect = element.ResolvedRect;
        Input.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        Step(2);
    }

    public void Click(string buttonName) => Click(Find<Button>(buttonName));

    public void Dispose()
    {
        // Ending the scene destroys the UI root, so the next world's root is not taken for a duplicate.
        World.Scenes.SetBuildList([new SceneDefinition("Closed", static _ => { })]);
        World.Scenes.LoadNow("Closed");
        if (folder is not null)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static HudWorld Variant(string layoutXml, bool copyGameFiles)
    {
        string folder = Path.Combine(Path.GetTempPath(), "alamat-hud-" + Guid.NewGuid().ToString("N"));
        string ui = Path.Combine(folder, "ui");
        Directory.CreateDirectory(ui);
        File.WriteAllText(Path.Combine(ui, VariantName + ".xml"), layoutXml);
        if (copyGameFiles)
        {
            // With the style sheets go the documents the game's layout includes.
            string[] shared = Directory.GetFiles(Path.Combine(GameHarness.Assets.ContentRoot, "ui"), "*.css")
                .Concat(Directory.GetFiles(Path.Combine(GameHarness.Assets.ContentRoot, "ui"), "*.xml").Where(f => Path.GetFileNameWithoutExtension(f) != HudSceneContent.DocumentName))
                .ToArray();
            foreach (string file in shared)
            {
                File.Copy(file, Path.Combine(ui, Path.GetFileName(file)));
            }
        }

        return new HudWorld(WithSharedPictures(folder), VariantName, folder);
    }

    /// <summary>A store over the variant's folder that takes the fonts and the HUD's and panels' pictures from the game's content.</summary>
    private static AssetStore WithSharedPictures(string folder)
    {
        AssetStore shared = GameHarness.Assets;
        AssetStore store = new(folder);
        foreach (string font in new[] { "DejaVuSans", "DejaVuSans-Bold" })
        {
            store.Add(font, shared.Load<Font>(font)!);
        }

        string sprites = Path.Combine(shared.ContentRoot, "sprites");
        IEnumerable<string> pictures = new[] { "ui", "heroes/portraits", "weapons" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(sprites, folder), "*.png", SearchOption.AllDirectories));
        foreach (string picture in pictures)
        {
            string name = Path.ChangeExtension(Path.GetRelativePath(sprites, picture), null).Replace('\\', '/');
            store.Add(name, shared.Load<Sprite>(name)!);
        }

        return store;
    }
}
