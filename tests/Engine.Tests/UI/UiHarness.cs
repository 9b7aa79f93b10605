using System.Numerics;
using Engine.Assets;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A UI over the real fonts with documents written to a temporary content folder. The screen is the reference size,
/// so screen and reference pixels are the same; frames are stepped at a fixed time.
/// </summary>
internal sealed class UiHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "alamat-ui-" + Guid.NewGuid().ToString("N"));

    public UiHarness(float width = 1080f, float height = 1920f)
    {
        Directory.CreateDirectory(Path.Combine(folder, "ui"));
        Documents = new AssetStore(folder);
        Ui = new UiSystem(RepositoryContent.Store()) { ReferenceSize = new Vector2(width, height) };
        Ui.SetScreenSize(width, height);
    }

    public UiSystem Ui { get; }

    /// <summary>Where the test's documents, style sheets and sprites are loaded from.</summary>
    public AssetStore Documents { get; }

    /// <summary>Writes ui/Test.xml (and ui/Test.css when given); the document refers to the sheet itself.</summary>
    public LayoutAsset? Write(string xml, string? css = null, string name = "Test")
    {
        File.WriteAllText(Path.Combine(folder, "ui", name + ".xml"), xml);
        if (css is not null)
        {
            File.WriteAllText(Path.Combine(folder, "ui", name + ".css"), css);
        }

        return Documents.Load<LayoutAsset>(name);
    }

    /// <summary>A document with one style sheet, its body given, attached and laid out once.</summary>
    public Element Show(string body, string css = "")
    {
        LayoutAsset asset = Write($"<Layout><Style src=\"Test.css\"/>{body}</Layout>", css) ?? throw new InvalidOperationException("Document did not load.");
        return Attach(asset.Instantiate());
    }

    public Element Attach(Element root)
    {
        Ui.Attach(root);
        Step();
        return root;
    }

    public void Step(int frames = 1, float frameTime = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            Ui.Update(frameTime);
        }
    }

    /// <summary>Press in one frame, release in the next, at a reference position.</summary>
    public void Click(Vector2 at) => Click(at, at);

    public void Click(Vector2 pressAt, Vector2 releaseAt)
    {
        Ui.HandlePointer(pressAt, pressed: true, held: true, released: false, wheelDelta: 0f);
        Step();
        Ui.HandlePointer(releaseAt, pressed: false, held: false, released: true, wheelDelta: 0f);
        Step();
    }

    public void Click(Element element) => Click(Centre(element));

    public static Vector2 Centre(Element element) =>
        new(element.ResolvedRect.X + (element.ResolvedWidth / 2f), element.ResolvedRect.Y + (element.ResolvedHeight / 2f));

    public RenderList Draw()
    {
        RenderList list = new();
        Ui.BuildDrawList(list);
        return list;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
