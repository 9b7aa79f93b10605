/*
 * Checks the render commands that the UI produces from markup and style sheets: draw grouping,
 * clipping, layering, scaling, text fitting and images. Each test shows a document in a UiHarness,
 * draws it and inspects the commands, whose order is the painting order. Markup is written with
 * single quotes for readability and turned into double quotes before it is shown. Filled boxes are
 * recognised by the FillRect kind, glyphs and images by the Quad kind.
 */
using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DrawingTests
{
    [Fact]
    public void AListOfCardsCostsAHandfulOfDrawGroups()
    {
        using UiHarness ui = new();
        string cards = string.Concat(Enumerable.Range(0, 12).Select(i =>
            $"<Element class='card'><Label text='Card {i}'/><Label text='{i * 37} gold'/><Button text='Buy'/></Element>"));
        ui.Show($"<ScrollView style='flex-grow: 1'>{cards}</ScrollView>".Replace('\'', '"'), ".card { height: 150px; background-color: #334455; border-width: 2px; border-color: #ffffff; border-radius: 8px; }");

        RenderList list = ui.Draw();

        // The list must be long for the group limit to mean anything: over 200 commands have to
        // fit into at most six groups.
        Assert.True(list.Count > 200);
        Assert.InRange(ui.Ui.LastDrawGroupCount, 1, 6);
    }

    [Fact]
    public void CardsScrolledOutOfTheListAreNotDrawn()
    {
        using UiHarness ui = new(400, 300);
        string cards = string.Concat(Enumerable.Range(0, 50).Select(i => $"<Element style='height: 100px; background-color: #334455'/>"));
        ui.Show($"<ScrollView style='height: 250px'>{cards}</ScrollView>".Replace('\'', '"'));

        // The view is 250 pixels high and the cards 100, so those at 0, 100 and 200 show, the
        // third only in part; the other 47 must add no command.
        Assert.Equal(3, ui.Draw().Commands.ToArray().Count(c => c.Kind == RenderCommandKind.FillRect));
    }

    [Fact]
    public void AnOverlayStaysAboveTheTextItCovers()
    {
        using UiHarness ui = new(400, 300);
        ui.Show(
            "<Label text='under' style='font-size: 40px'/><Element name='Dim' style='position: absolute; left: 0; top: 0; width: 400px; height: 300px; background-color: rgba(0, 0, 0, 0.5)'/>".Replace('\'', '"'));

        RenderCommand[] commands = ui.Draw().Commands.ToArray();

        int lastGlyph = Array.FindLastIndex(commands, c => c.Kind == RenderCommandKind.Quad);
        // The overlay is found by its width of 400, which matches the whole screen.
        int dim = Array.FindIndex(commands, c => c.Kind == RenderCommandKind.FillRect && c.Destination.Width == 400f);
        // Later commands paint over earlier ones, so the overlay has to follow the last glyph and
        // must not be grouped ahead of the text.
        Assert.True(dim > lastGlyph);
    }

    [Fact]
    public void BoxesAreDrawnScaledIntoTheScreenWithTheirOpacity()
    {
        using UiHarness ui = new(400, 300);
        ui.Show(
            "<Element style='opacity: 0.5; padding: 10px'><Element style='height: 20px; background-color: #ff0000; border-radius: 4px; opacity: 0.5'/></Element>".Replace('\'', '"'));
        // Twice the size the harness was created with, so all lengths double on the screen.
        ui.Ui.SetScreenSize(800f, 600f);

        RenderCommand fill = ui.Draw().Commands.ToArray().Single(c => c.Kind == RenderCommandKind.FillRect);

        // The padding of 10 leaves a box of 380 by 20 at (10, 10), which doubles to 760 by 40 at
        // (20, 20).
        Assert.Equal(new Rect(20, 20, 760, 40), fill.Destination);
        // Opacity multiplies down the tree: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, fill.Color.A);
        Assert.Equal(8f, fill.CornerRadius);
    }

    [Theory]
    [InlineData("851.7589")]
    [InlineData("1000.0M")]
    [InlineData("2.1B")]
    public void TextInABoxSizedByTheSheetShrinksToStayInsideIt(string text)
    {
        using UiHarness ui = new(400, 300);
        // The same text is shown twice, first in a 150 pixel row that limits it and then free at
        // its full 40 pixels, to compare glyph heights.
        ui.Show(
            $"<Element style='flex-direction: row; width: 150px'><Label text='{text}' style='flex-grow: 1; flex-basis: 0; font-size: 40px; padding: 0 6px'/></Element><Label text='{text}' style='font-size: 40px'/>".Replace('\'', '"'));

        RenderCommand[] glyphs = ui.Draw().Commands.ToArray().Where(c => c.Kind == RenderCommandKind.Quad).ToArray();
        // Both labels yield the same number of glyphs and are drawn in document order, so the
        // first half belongs to the boxed one.
        RenderCommand[] boxed = glyphs[..(glyphs.Length / 2)];
        RenderCommand[] free = glyphs[(glyphs.Length / 2)..];

        // The 6 pixel padding leaves 6 to 144 for the text; the limits of 5 and 145 allow one
        // pixel of slack.
        Assert.InRange(boxed.Min(g => g.Destination.X), 5f, 150f);
        Assert.InRange(boxed.Max(g => g.Destination.Right), 0f, 145f);
        float freeHeight = free.Max(g => g.Destination.Height);
        float boxedHeight = boxed.Max(g => g.Destination.Height);
        // Only "2.1B", with fewer than five characters, fits at full size and must keep it; the
        // two longer texts have to shrink.
        Assert.True(text.Length < 5 ? boxedHeight == freeHeight : boxedHeight < freeHeight, $"glyphs {boxedHeight} px high in the box, {freeHeight} px free");
    }

    [Fact]
    public void InlineImagesBeatTheSheetAndAnEmptyOneDrawsNothing()
    {
        using UiHarness ui = new(400, 300);
        // Both textures are 4 pixels wide because ImageTexture finds an image by that width.
        Texture sheetTexture = Texture.Solid("sheet", 4, 4, Color.White);
        Texture iconTexture = Texture.Solid("icon", 4, 4, Color.White);
        ui.Documents.Add("panel", Sprite.FromTexture(sheetTexture));
        Element root = ui.Show("<Button name='TapDamage' style='width: 100px; height: 50px'/>".Replace('\'', '"'), "#TapDamage { background-image: url(\"panel\"); }");
        Button button = root.Query<Button>("TapDamage")!;
        Assert.Same(sheetTexture, ImageTexture(ui));

        button.Style.BackgroundImage = new StyleImage(Sprite.FromTexture(iconTexture));
        ui.Step();
        Assert.Same(iconTexture, ImageTexture(ui));

        // A StyleImage holding null still counts as set inline, so it hides the sheet's image
        // instead of falling back to it.
        button.Style.BackgroundImage = new StyleImage(null);
        ui.Step();
        Assert.Null(ImageTexture(ui));
    }

    [Fact]
    public void ANineSlicedImageKeepsItsCornersAndStretchesItsMiddle()
    {
        using UiHarness ui = new(400, 300);
        Texture texture = Texture.Solid("frame", 30, 30, Color.White);
        ui.Documents.Add("frame", Sprite.FromTexture(texture));
        // The selector asks for an Element inside another Element, so an outermost one gets no
        // image and the nine quads belong to one box.
        ui.Show("<Element style='width: 200px; height: 100px'/>".Replace('\'', '"'), "Element Element { background-image: url(frame); background-slice: 10px; }");

        RenderCommand[] quads = ui.Draw().Commands.ToArray().Where(c => c.Texture == texture).ToArray();

        // Three rows of three pieces, from the top left: index 0 is the first corner, 4 the middle
        // and 8 the last corner. Corners keep their 10 pixels, and the middle takes the rest, 200
        // - 20 by 100 - 20.
        Assert.Equal(9, quads.Length);
        Assert.Equal(new Rect(0, 0, 10, 10), quads[0].Destination);
        Assert.Equal(new Rect(10, 10, 180, 80), quads[4].Destination);
        Assert.Equal(new Rect(190, 90, 10, 10), quads[8].Destination);
    }

    [Fact]
    public void TextIsPlacedByItsAlignmentInsideTheBox()
    {
        using UiHarness ui = new(400, 300);
        Element root = ui.Show("<Button name='B' text='Go' style='width: 300px; height: 100px; padding: 0'/>".Replace('\'', '"'));
        Button button = root.Query<Button>("B")!;

        RenderCommand[] glyphs = ui.Draw().Commands.ToArray().Where(c => c.Kind == RenderCommandKind.Quad).ToArray();

        Assert.Equal(2, glyphs.Length);
        float left = glyphs.Min(g => g.Destination.X);
        float right = glyphs.Max(g => g.Destination.Right);
        // The button sets no alignment, so its default must centre the text: around 150 across and
        // 50 down, with some slack for the shapes of the glyphs.
        Assert.InRange((left + right) / 2f, 145f, 155f);
        Assert.InRange(glyphs.Average(g => g.Destination.Y + (g.Destination.Height / 2f)), 40f, 60f);
        Assert.NotNull(button);
    }

    /// <summary>
    /// Draws the UI and returns the texture of the first quad whose texture is 4 pixels wide, or
    /// null when no such image is drawn. The width is what tells images from glyph quads.
    /// </summary>
    private static Texture? ImageTexture(UiHarness ui) =>
        ui.Draw().Commands.ToArray().Where(c => c.Kind == RenderCommandKind.Quad && c.Texture!.Width == 4).Select(c => c.Texture).FirstOrDefault();
}
