/*
 * Checks when elements raise GeometryChanged and which rectangles the event carries. Two tests
 * instantiate a shared slider document and subscribe before Attach, because attaching already runs
 * the first layout. The third subscribes after Show and so sees only what a later change causes.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class GeometryChangedTests
{
    private const string Document = """
        <Layout>
          <Element style="padding: 40px"><Slider name="AudioSlider" value="0.8"/><Slider name="MusicSlider" value="0.3"/></Element>
        </Layout>
        """;

    [Fact]
    public void FiresAfterTheFirstLayoutAndAfterAResizeButNotOnQuietFrames()
    {
        using UiHarness ui = new();
        Element root = ui.Write(Document)!.Instantiate();
        List<GeometryChangedEvent> events = new();
        root.GeometryChanged += events.Add;

        ui.Attach(root);
        ui.Step(3);
        // Attaching and three further steps must give a single event, since nothing moved after
        // the first layout.
        Assert.Equal(new Rect(0, 0, 1080, 1920), Assert.Single(events).NewRect);

        // A taller reference size changes the root's rectangle, just as a resize would.
        ui.Ui.ReferenceSize = new Vector2(1080f, 2340f);
        ui.Step();
        Assert.Equal(2, events.Count);
        Assert.Equal(new Rect(0, 0, 1080, 1920), events[1].OldRect);
        Assert.Equal(2340f, events[1].NewRect.Height);
    }

    [Fact]
    public void HandlersMayChangeTheTreeAndTheNewElementsAreLaidOutInTheSameFrame()
    {
        using UiHarness ui = new();
        Element root = ui.Write(Document)!.Instantiate();
        Element audioHandle = root.Query<Slider>("AudioSlider")!.Query<Element>(Slider.DragHandleName)!;
        Element musicHandle = root.Query<Slider>("MusicSlider")!.Query<Element>(Slider.DragHandleName)!;
        // The handler adds children each time it runs, so a second event on the root would leave
        // four in each handle; the count after five more steps checks that this does not happen.
        root.GeometryChanged += _ =>
        {
            audioHandle.Add(Decoration("Bar", "a_bar"));
            audioHandle.Add(Decoration("NewDragger", "new_a_drag"));
            musicHandle.Add(Decoration("Bar", "m_bar"));
            musicHandle.Add(Decoration("NewDragger", "new_m_drag"));
        };

        ui.Attach(root);

        Assert.Equal(["Bar", "NewDragger"], audioHandle.Children.Select(c => c.Name));
        Assert.Equal(["Bar", "NewDragger"], musicHandle.Children.Select(c => c.Name));
        // No Step comes between Attach and this line, so the child's position must come from a
        // layout made after the handler ran, within the same call.
        Assert.Equal(audioHandle.ResolvedRect.X + 2f, audioHandle.Children[0].ResolvedRect.X, 3);
        ui.Step(5);
        Assert.Equal(2, audioHandle.Children.Count);
    }

    [Fact]
    public void ElementsWhoseRectangleChangedAreReported()
    {
        using UiHarness ui = new(400, 300);
        // With flex-start the label is as wide as its text; stretched, it would stay at 400 and a
        // longer text would change nothing.
        Element root = ui.Show("<Label name='Text' text='short' style='align-self: flex-start'/><Element name='Below' style='height: 10px'/>".Replace('\'', '"'));
        Label text = root.Query<Label>("Text")!;
        Element below = root.Query<Element>("Below")!;
        List<string> changed = new();
        text.GeometryChanged += e => changed.Add($"text {e.OldRect.Width < e.NewRect.Width}");
        below.GeometryChanged += _ => changed.Add("below");

        text.Text = "a rather longer text";
        ui.Step();

        // The longer text widens the label but leaves its height alone, so the element below does
        // not move and must not report.
        Assert.Equal(["text True"], changed);
    }

    private static Element Decoration(string name, string className)
    {
        Element element = new() { Name = name };
        element.AddClass(className);
        return element;
    }
}
