using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The UI's frame work (style changes, layout, draw list) for a document of about 300 elements: a HUD strip and a
/// scrolling panel of 40 cards, each a container with an icon, three labels and a button.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// A card adds seven elements (card, logo, texts, three labels, button), so 42 cards give 294;
    /// the screen, the strip, its three counters and the list bring the markup to 300 inside
    /// Layout.
    /// </summary>
    private const int Cards = 42;

    private readonly RenderList frame = new();
    private readonly List<Label> labels = new();
    /// <summary>
    /// First index is the text set (0 or 1), second is the position in labels.
    /// </summary>
    private string[][] texts = [];
    private UiSystem ui = null!;
    private string folder = string.Empty;
    private int frameNumber;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "alamat-bench-ui", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "ui"));
        File.WriteAllText(Path.Combine(folder, "ui", "Bench.xml"), Document());
        // The document refers to Bench.css by name, so the sheet is written before the document is
        // loaded.
        File.WriteAllText(Path.Combine(folder, "ui", "Bench.css"), Sheet);
        ui = new UiSystem(AssetStore.FromDefaultLocation());
        ui.SetScreenSize(1080f, 1920f);
        // The document comes from a store on the temporary folder, while the UI system itself was
        // given the default store.
        Element root = new AssetStore(folder).Load<LayoutAsset>("Bench")!.Instantiate();
        ui.Attach(root);
        Collect(root);

        // Texts are made up front: the game makes its own texts, the benchmark measures the toolkit.
        texts = Enumerable.Range(0, 2).Select(v => labels.Select((_, i) => (i * 37 + v).ToString(CultureInfo.InvariantCulture) + " gold").ToArray()).ToArray();
        // Runs the first pass over the newly attached tree here, so that its one-time work stays
        // out of the measurements.
        QuietFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>Nothing changes: must allocate nothing.</summary>
    [Benchmark]
    public void QuietFrame()
    {
        ui.Update(FrameTime);
        // The list is reused from frame to frame, so the previous frame's content is dropped
        // before the new one is built.
        frame.Clear();
        ui.BuildDrawList(frame);
    }

    /// <summary>One HUD counter gets a new text, as the gold counter does at a hit: the cards need no new layout.</summary>
    [Benchmark]
    public void OneCounterChanges()
    {
        labels[0].Text = texts[frameNumber++ & 1][0];
        ui.Update(FrameTime);
        frame.Clear();
        ui.BuildDrawList(frame);
    }

    /// <summary>A tenth of the labels get a new text, as counters do every frame.</summary>
    [Benchmark]
    public void TenthOfLabelsChange()
    {
        // The low bit alternates between the two sets, also after the counter overflows. The sets
        // differ at each index: label 10 reads "370 gold" from one and "371 gold" from the other,
        // so an assignment is a real change and not a repeat of the same text.
        string[] set = texts[frameNumber++ & 1];
        for (int i = 0; i < labels.Count; i += 10)
        {
            labels[i].Text = set[i];
        }

        ui.Update(FrameTime);
        frame.Clear();
        ui.BuildDrawList(frame);
    }

    private static string Document()
    {
        System.Text.StringBuilder xml = new("<Layout><Style src=\"Bench.css\"/><Element class=\"screen\">");
        xml.Append("<Element class=\"hud\"><Label class=\"counter\" text=\"0\"/><Label class=\"counter\" text=\"0\"/><Label class=\"counter\" text=\"0\"/></Element>");
        xml.Append("<ScrollView class=\"list\">");
        for (int i = 0; i < Cards; i++)
        {
            xml.Append("<Element class=\"card\"><Element class=\"logo\"/><Element class=\"texts\">");
            xml.Append($"<Label class=\"title\" text=\"Relic {i}\"/><Label class=\"level\" text=\"Level: {i}\"/><Label class=\"value\" text=\"Value: 1.{i}\"/>");
            xml.Append("</Element><Button class=\"buy\" text=\"Buy\"/></Element>");
        }

        xml.Append("</ScrollView></Element></Layout>");
        return xml.ToString();
    }

    /// <summary>
    /// Walks depth first, parent before children, so labels are in document order with the three
    /// counters of the strip in front. Setup builds texts from this list, which keeps the indices
    /// of both in step.
    /// </summary>
    private void Collect(Element element)
    {
        if (element is Label label)
        {
            labels.Add(label);
        }

        foreach (Element child in element.Children)
        {
            Collect(child);
        }
    }

    /// <summary>
    /// The class names here must match those in Document, or the elements lose their sizes and
    /// colours and the layout measured is a different one.
    /// </summary>
    private const string Sheet = """
        .screen { flex-grow: 1; pointer-events: none; }
        .hud { flex-direction: row; justify-content: space-between; height: 120px; padding: 20px; background-color: #2e4a66; }
        .counter { color: #ffd54f; font-size: 48px; }
        .list { flex-grow: 1; }
        .card { flex-direction: row; align-items: center; height: 160px; margin: 10px 20px; padding: 16px; background-color: #e6d3ad; border-radius: 16px; border-width: 2px; border-color: #614c37; }
        .logo { width: 120px; height: 120px; background-color: #8d6e63; border-radius: 12px; }
        .texts { flex-grow: 1; padding-left: 20px; }
        .title { font-size: 40px; color: #614c37; }
        .level, .value { font-size: 30px; color: #795548; }
        .buy { width: 200px; height: 90px; font-size: 40px; color: #ffffff; background-color: #4caf50; }
        """;
}
