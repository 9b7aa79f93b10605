using System.Numerics;
using Engine.Assets;
using Engine.Graphics;
using Engine.UI;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// The UI sample in a real window on the virtual display: clicks on its button through the window open, close and
/// open its panel again, and the last frame shows the document with the panel slid in. Where to click and where the
/// panel lies come from the same document laid out here, headless, at the window's size.
/// </summary>
public sealed class UiSampleWindowTests
{
    private const string Program = "UiSample.dll";
    private const string Opened = "UiSample: panel open";
    private const string Closed = "UiSample: panel closed";

    // Fills of the sample's style sheet.
    private static readonly (byte R, byte G, byte B) ScreenBlue = (0x1d, 0x2b, 0x3a);
    private static readonly (byte R, byte G, byte B) TopBarBlue = (0x2e, 0x4a, 0x66);
    private static readonly (byte R, byte G, byte B) PanelCream = (0xf4, 0xea, 0xd5);
    private static readonly (byte R, byte G, byte B) RowSand = (0xe6, 0xd3, 0xad);
    private static readonly (byte R, byte G, byte B) BuyGreen = (0x4c, 0xaf, 0x50);
    private static readonly (byte R, byte G, byte B) DisabledGrey = (0x9e, 0x9e, 0x9e);

    [Fact]
    public void TheButtonSlidesThePanelInAndOutAndTheLastFrameShowsTheOpenPanel()
    {
        ProgramUnderTest.SkipUnlessWindowsCanBeDriven();
        string screenshot = Path.Combine(Path.GetTempPath(), $"alamat-uisample-{Guid.NewGuid():N}.png");
        using ProgramUnderTest run = ProgramUnderTest.Start(Program, "--screenshot", screenshot);
        try
        {
            ulong window = run.FindWindow();
            (int width, int height) = ProgramUnderTest.WindowSize(window);
            (Vector2 button, Rect openPanel) = PlaceInWindow(width, height);

            ClickUntilOneMore(run, window, button, Opened);
            ClickUntilOneMore(run, window, button, Closed);
            ClickUntilOneMore(run, window, button, Opened);

            // Let the slide (0.35 s) finish before the last frame is taken.
            Thread.Sleep(1000);
            ProgramUnderTest.CloseWindow(window);
            Assert.Equal(0, run.WaitForExit());
            Assert.Equal([Opened, Closed, Opened], run.Output.Split('\n').Where(l => l is Opened or Closed));
            Assert.Equal((width, height), ProgramUnderTest.SizeOf(screenshot));

            ImageResult image = ProgramUnderTest.ReadPng(screenshot);
            int panelPixels = Count(image, openPanel, PanelCream);
            Assert.True(
                panelPixels > openPanel.Width * openPanel.Height * 0.3f,
                $"The panel is not drawn in its open place {openPanel}: {panelPixels} pixel(s) of its colour.");
            Rect whole = new(0f, 0f, width, height);
            foreach ((byte R, byte G, byte B) fill in new[] { ScreenBlue, TopBarBlue, RowSand, BuyGreen, DisabledGrey })
            {
                Assert.True(Count(image, whole, fill) > 100, $"No {fill} of the document in the last frame.");
            }
        }
        finally
        {
            File.Delete(screenshot);
        }
    }

    /// <summary>The button's centre and the open panel's rectangle in window pixels, from the document laid out at the window's size.</summary>
    private static (Vector2 Button, Rect OpenPanel) PlaceInWindow(int width, int height)
    {
        // The program copies its document here at build time; the fonts are the repository's content.
        LayoutAsset? asset = new AssetStore(Path.Combine(AppContext.BaseDirectory, "sample-content")).Load<LayoutAsset>("Sample");
        Assert.NotNull(asset);
        UiSystem ui = new(AssetStore.FromDefaultLocation());
        ui.SetScreenSize(width, height);
        Element root = asset.Instantiate();
        ui.Attach(root);
        ui.Update(0f);

        Button? button = root.Query<Button>("PanelButton");
        Element? panel = root.Query<Element>("SamplePanel");
        Assert.NotNull(button);
        Assert.NotNull(panel);
        Rect buttonRect = ToWindow(ui, button.ResolvedRect);
        Vector2 centre = new(MathF.Round(buttonRect.X + (buttonRect.Width / 2f)), MathF.Round(buttonRect.Y + (buttonRect.Height / 2f)));
        Assert.Same(button, ui.PickAt(centre));

        // Resolved rectangles are before translations: where the panel sits once slid all the way in.
        return (centre, ToWindow(ui, panel.ResolvedRect));
    }

    /// <summary>The UI's own fit of the reference area into the screen (a scale and an offset), run backwards.</summary>
    private static Rect ToWindow(UiSystem ui, Rect reference)
    {
        Vector2 origin = ui.ToReference(Vector2.Zero);
        float referencePerPixel = ui.ToReference(Vector2.UnitX).X - origin.X;
        return new Rect(
            (reference.X - origin.X) / referencePerPixel,
            (reference.Y - origin.Y) / referencePerPixel,
            reference.Width / referencePerPixel,
            reference.Height / referencePerPixel);
    }

    /// <summary>
    /// Clicks until the program prints <paramref name="line"/> once more. Clicks in the first frames can be missed;
    /// the test checks at the end that every click that counted toggled the panel once.
    /// </summary>
    private static void ClickUntilOneMore(ProgramUnderTest run, ulong window, Vector2 at, string line)
    {
        int before = Occurrences(run, line);
        for (int attempt = 0; attempt < 5; attempt++)
        {
            ProgramUnderTest.Click(window, (int)at.X, (int)at.Y);
            for (int wait = 0; wait < 20 && Occurrences(run, line) == before; wait++)
            {
                Thread.Sleep(100);
            }

            if (Occurrences(run, line) > before)
            {
                return;
            }
        }

        Assert.Fail($"No further \"{line}\" after clicking the button at {at}. Output:\n{run.Output}");
    }

    private static int Occurrences(ProgramUnderTest run, string line) => run.Output.Split('\n').Count(l => l == line);

    /// <summary>Pixels inside a window rectangle within a few steps of a colour (the fills are drawn flat).</summary>
    private static int Count(ImageResult image, Rect area, (byte R, byte G, byte B) fill)
    {
        int x0 = Math.Max(0, (int)area.X);
        int y0 = Math.Max(0, (int)area.Y);
        int x1 = Math.Min(image.Width, (int)area.Right);
        int y1 = Math.Min(image.Height, (int)area.Bottom);
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int i = ((y * image.Width) + x) * 3;
                bool near = Math.Abs(image.Data[i] - fill.R) <= 3 && Math.Abs(image.Data[i + 1] - fill.G) <= 3 && Math.Abs(image.Data[i + 2] - fill.B) <= 3;
                count += near ? 1 : 0;
            }
        }

        return count;
    }
}
