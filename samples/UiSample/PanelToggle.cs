using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace UiSample;

/// <summary>
/// Wires the document's "PanelButton" to slide "SamplePanel" in and out (its style sheet animates the class) and
/// logs each click's outcome: the window test reads these lines.
/// </summary>
internal sealed class PanelToggle : Component
{
    public const string ButtonName = "PanelButton";
    public const string PanelName = "SamplePanel";
    public const string OpenClass = "bottomsheet-up";

    protected override void OnFirstFrame()
    {
        // The document is loaded by the layout-document component's creation hook, which has run by now.
        Element root = Get<LayoutDocument>()?.Root ?? new Element();
        Element? panel = root.Query<Element>(PanelName);
        Button? button = root.Query<Button>(ButtonName);
        if (panel is null || button is null)
        {
            Log.Error($"UiSample: the document has no \"{ButtonName}\" button or no \"{PanelName}\" element.");
            return;
        }

        button.ClickAction = () => Toggle(panel);
    }

    private static void Toggle(Element panel)
    {
        if (panel.HasClass(OpenClass))
        {
            panel.RemoveClass(OpenClass);
            Log.Info("UiSample: panel closed");
        }
        else
        {
            panel.AddClass(OpenClass);
            Log.Info("UiSample: panel open");
        }
    }
}
