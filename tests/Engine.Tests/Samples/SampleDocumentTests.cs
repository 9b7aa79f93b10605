/*
 * Loads the sample layout, wires its button to toggle one class and compares where the panel is
 * drawn before and after each click. The handler moves nothing itself, so the new position has to
 * come from the document's own styles.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Samples;

/// <summary>The sample document (Samples/ui/Sample.xml): its button slides the panel in and out.</summary>
public sealed class SampleDocumentTests
{
    [Fact]
    public void TheButtonSlidesThePanelInAndOut()
    {
        using LogCapture log = new();
        using UiHarness ui = new();
        LayoutAsset? asset = new AssetStore(RepositoryContent.SamplesFolder).Load<LayoutAsset>("Sample");
        Assert.NotNull(asset);
        Element root = ui.Attach(asset.Instantiate());
        Element panel = root.Query<Element>("SamplePanel")!;
        Button button = root.Query<Button>("PanelButton")!;
        button.ClickAction = () =>
        {
            if (panel.HasClass("bottomsheet-up"))
            {
                panel.RemoveClass("bottomsheet-up");
            }
            else
            {
                panel.AddClass("bottomsheet-up");
            }
        };
        // The harness screen is 1920 high, so a top edge at 1920 puts the panel just below the
        // visible area.
        Assert.Equal(1920f, panel.DrawnRect.Y);

        ui.Click(button);
        // Thirty frames let the slide finish; the next check is exact, so a panel still moving
        // would fail it.
        ui.Step(30);
        Assert.Equal(1920f - panel.ResolvedHeight, panel.DrawnRect.Y);
        Assert.True(ui.Ui.IsPointerOverElement(UiHarness.Centre(root.Query<Button>("Cost")!)));

        ui.Click(button);
        ui.Step(30);
        Assert.Equal(1920f, panel.DrawnRect.Y);
        Assert.Empty(log.Entries);
    }
}
