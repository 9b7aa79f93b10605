/*
 * Draws small interface pictures and hands each to the ContentWriter under a fixed path. Write is
 * the entry point and drives two routes. Icons go through Still.Render, which calls a private draw
 * method with a Painter scaled so the picture is 100 units wide, then adds an ink outline. Card
 * and reset button plates come from UiArt.Frame, which works in pixels and gets no outline pass.
 * The draw methods keep no state beyond the shared styles below, and in them the order of fills
 * matters, since later shapes cover earlier ones.
 */
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>
/// Pictures of the relic panel, the hero book and the settings sheet: the relic cards, the book's button and page
/// turns, the close button of the book and the sheet, the eight volume icons, the slider knob and the reset button.
/// </summary>
internal static class SheetArt
{
    private static readonly Style Glyph = Style.Toon(Palette.Cream, 0.2f);
    private static readonly Style Muted = Style.Toon(Palette.Red) with { Light = Rgba.Hex("#ff8a8a") };
    /// <summary>
    /// Carries the same colours and stroke width as the resting face in UiArt.MenuButton, so the
    /// page buttons match the menu only while both places are edited together.
    /// </summary>
    private static readonly Style WoodFace = Style.Toon("#8a5a32") with { Bottom = Rgba.Hex("#5a3820"), Stroke = Rgba.Hex("#b08050"), StrokeWidth = 2.5f };

    /// <summary>
    /// The index is also the number of lit waves passed to VolumeIcon, and the word becomes part of
    /// the file name, so reordering entries changes which picture a name gets.
    /// </summary>
    private static readonly string[] Levels = ["muted", "low", "medium", "high"];

    public static void Write(ContentWriter output)
    {
        output.Png("sprites/ui/relics/card.png", UiArt.Frame(96, 96, 20f, Rgba.Hex("#1c2440"), Rgba.Hex("#0e1220"), Palette.GoldDark));
        output.Png("sprites/ui/relics/discover_card.png", UiArt.Frame(96, 96, 20f, Rgba.Hex("#2a1c48"), Rgba.Hex("#120a24"), Rgba.Hex("#b89aff")));
        output.Png("sprites/ui/relics/unknown.png", Still.Render(128, 128, UnknownRelic, 2.4f));

        output.Png("sprites/ui/book/book_icon.png", Still.Render(96, 96, BookIcon, 2f));
        // At 200 x 120 the scale is 2 pixels per unit, so the drawing area is 100 x 60 units and
        // its vertical centre is y = 30, not 50.
        output.Png("sprites/ui/book/prev.png", Still.Render(200, 120, p => PageTurn(p, -1f), 2f));
        output.Png("sprites/ui/book/next.png", Still.Render(200, 120, p => PageTurn(p, 1f), 2f));

        for (int level = 0; level < Levels.Length; level++)
        {
            // Copied inside the loop body so that the lambdas hold this pass's value; a for loop's
            // own variable is shared by the lambdas of every pass.
            int bars = level;
            output.Png($"sprites/ui/settings/music_{Levels[level]}.png", Still.Render(128, 128, p => VolumeIcon(p, "#2a5a7a", Note, bars), 2.4f));
            output.Png($"sprites/ui/settings/sound_{Levels[level]}.png", Still.Render(128, 128, p => VolumeIcon(p, "#6a4a1a", Speaker, bars), 2.4f));
        }

        output.Png("sprites/ui/settings/knob.png", Still.Render(64, 64, Knob, 2f));
        output.Png("sprites/ui/close.png", Still.Render(100, 100, Close, 2f));
        output.Png("sprites/ui/settings/reset_button.png", UiArt.Frame(96, 96, 24f, Rgba.Hex("#c8323c"), Rgba.Hex("#5a0a16"), Rgba.Hex("#ff8a6a")));
    }

    /// <summary>A glyph on a disc with 0 (a red cross: muted) to 3 sound waves.</summary>
    private static void VolumeIcon(Painter p, string disc, Action<Painter> glyph, int waves)
    {
        // The radius of 46 leaves 4 units, about 5 pixels at this size, between disc and canvas
        // edge, which is room for the 2.4 pixel outline.
        p.Fill(new Circle(50f, 50f, 46f), Style.Toon(disc) with { Stroke = Rgba.Hex(disc).Lighter(0.35f), StrokeWidth = 2.5f });
        glyph(p);
        if (waves == 0)
        {
            p.Fill(new Capsule(62f, 38f, 84f, 62f, 4.5f).Plus(new Capsule(62f, 62f, 84f, 38f, 4.5f)), Muted);
            return;
        }

        for (int i = 0; i < 3; i++)
        {
            // Successive arcs start 6 units further right and are 20 units taller: the first spans
            // y 40 to 60, the third y 20 to 80.
            float reach = 10f + (i * 10f);
            // Unlit waves are still drawn, but faint, so the icon keeps its shape between levels;
            // with waves = 1 the first arc is solid and the other two are faded.
            Style wave = i < waves ? Glyph : Glyph.Faded(0.25f).NoLine();
            p.Fill(Paths.Curve(56f + (i * 6f), 50f - reach, 60f + reach, 50f, 56f + (i * 6f), 50f + reach, 3.2f, 3.2f), wave);
        }
    }

    private static void Speaker(Painter p)
    {
        p.Fill(new RoundBox(26f, 50f, 8f, 11f, 2f).Plus(new Polygon(30f, 39f, 50f, 24f, 50f, 76f, 30f, 61f)), Glyph);
    }

    private static void Note(Painter p)
    {
        // Two beamed quavers.
        p.Fill(new Ellipse(24f, 68f, 9f, 7f, -20f).Plus(new Ellipse(46f, 62f, 9f, 7f, -20f)), Glyph);
        p.Fill(new Capsule(31f, 66f, 31f, 30f, 2.4f).Plus(new Capsule(53f, 60f, 53f, 24f, 2.4f)), Glyph);
        p.Fill(new Polygon(29f, 28f, 55f, 20f, 55f, 29f, 29f, 37f), Glyph);
    }

    private static void Knob(Painter p)
    {
        p.Fill(new Circle(50f, 50f, 42f), Style.Gold);
        p.Fill(new Circle(50f, 50f, 24f), Style.Toon(Palette.GoldDark, 0.2f));
        p.Fill(new Ellipse(40f, 36f, 12f, 7f, -30f), Style.Flat(Rgba.White) with { Opacity = 0.45f });
    }

    private static void Close(Painter p)
    {
        p.Fill(new Circle(50f, 50f, 44f), Style.Toon(Palette.Crimson) with { Light = Rgba.Hex("#e85a5a"), Stroke = Rgba.Hex("#ff9a8a"), StrokeWidth = 2.5f });
        p.Fill(new Capsule(32f, 32f, 68f, 68f, 7f).Plus(new Capsule(32f, 68f, 68f, 32f, 7f)), Glyph);
    }

    /// <summary>A wooden pill with an arrow pointing the way the pages turn (-1 back, 1 on).</summary>
    private static void PageTurn(Painter p, float direction)
    {
        p.Fill(new RoundBox(50f, 30f, 46f, 26f, 24f), WoodFace);
        // Tip and tail mirror about x = 50: direction 1 gives tip 68 and tail 38, direction -1
        // gives tip 32 and tail 62.
        float tip = 50f + (direction * 18f);
        float tail = 50f - (direction * 12f);
        p.Fill(new Polygon(tip, 30f, tail, 12f, tail, 48f).Inflate(2f), Glyph);
    }

    private static void BookIcon(Painter p)
    {
        // An open book: two cream pages on a red cover, a gold ribbon down the middle.
        p.Fill(new Polygon(6f, 26f, 50f, 34f, 94f, 26f, 94f, 82f, 50f, 90f, 6f, 82f), Style.Toon("#a02a30"));
        p.Fill(new Polygon(12f, 20f, 48f, 28f, 48f, 82f, 12f, 74f), Style.Toon(Palette.Cream, 0.15f));
        p.Fill(new Polygon(52f, 28f, 88f, 20f, 88f, 74f, 52f, 82f), Style.Toon(Palette.Cream, 0.15f));
        for (int i = 0; i < 3; i++)
        {
            // Text lines sit at y 38, 50 and 62 and drop 5 units towards the spine, close to the
            // slope of the page tops.
            float y = 38f + (i * 12f);
            p.Fill(new Capsule(18f, y - 2f, 42f, y + 3f, 1.4f).Plus(new Capsule(58f, y + 3f, 82f, y - 2f, 1.4f)), Style.Flat("#b8a488"));
        }

        // Painted last to cover the gap between the pages at x 48 to 52; the point at (50, 90)
        // cuts the notch in its lower end.
        p.Fill(new Polygon(47f, 28f, 53f, 28f, 53f, 96f, 50f, 90f, 47f, 96f), Style.Toon(Palette.Gold));
    }

    private static void UnknownRelic(Painter p)
    {
        // A sleeping relic: a violet glow around a question mark.
        p.Fill(new Circle(50f, 52f, 42f), Style.Flat("#b89aff") with { Opacity = 0.45f, Soft = 20f });
        // The arc over the top, the hook back to the middle and the short stem overlap at their
        // ends, so the joined mark has no gaps.
        p.Fill(Paths.Curve(34f, 34f, 50f, 8f, 66f, 34f, 7f, 7f).Plus(Paths.Curve(66f, 34f, 68f, 50f, 50f, 58f, 7f, 7f), new Capsule(50f, 56f, 50f, 66f, 7f)), Style.Toon("#e8d8ff", 0.25f));
        p.Fill(new Circle(50f, 82f, 7f), Style.Toon("#e8d8ff", 0.25f));
    }
}
