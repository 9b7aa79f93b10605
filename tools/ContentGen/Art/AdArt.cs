using System.Numerics;
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>
/// The pictures of our own ad cards in content/ads, each promoting a part of the game itself: a banner with the
/// title between a spill of gold and a play button, a full-screen card of a relic on its glow, and one of a treasure chest of coins.
/// The captions are the cards' texts, drawn by the ads layer.
/// </summary>
internal static class AdArt
{
    private static readonly Style Wood = Style.Toon("#8a5430") with { Bottom = Rgba.Hex("#5a3218") };

    public static void Write(ContentWriter output)
    {
        output.Png("ads/banner_alamat.png", Banner());
        output.Png("ads/card_relics.png", Card("card_relics", "#141a3a", "#3a2a6a", "#6a4a9a", Relic));
        output.Png("ads/card_gold.png", Card("card_gold", "#3a1a10", "#8a3a1a", "#e08a3a", Chest));
    }

    private static Canvas Banner()
    {
        // Coins on the left, the title, and a play button that says "tap to play" without words.
        Canvas c = new(480, 120);
        Painter p = new(c);
        p.Fill(new RoundBox(240f, 60f, 234f, 54f, 18f), Style.Toon("#2a1a3a") with { Bottom = Rgba.Hex("#1a1028"), Stroke = Palette.Gold, StrokeWidth = 3f });
        Rng rng = Rng.For("banner_alamat");
        for (int i = 0; i < 9; i++)
        {
            Coin(p, 52f + rng.Range(-26f, 26f), 60f + rng.Range(-24f, 24f), rng.Range(10f, 15f));
        }

        IntroArt.Word(p, "ALAMAT", 104f, 42f, 36f, 8f, 1f);
        p.Fill(new Circle(426f, 60f, 32f), Style.Toon(Palette.Gold) with { Bottom = Palette.GoldDark, Stroke = Palette.Ink, StrokeWidth = 3f });
        p.Fill(new Polygon(414f, 44f, 414f, 76f, 442f, 60f), Style.Flat("#2a1a3a"));
        for (int i = 0; i < 3; i++)
        {
            p.Fill(Paths.Star(382f + rng.Range(-6f, 6f), 30f + (i * 30f), 7f, 1.6f, 4), Style.Flat("#fff4c0") with { Opacity = 0.9f });
        }

        return c;
    }

    private static Canvas Card(string name, string top, string middle, string bottom, Action<Painter, Rng> subject)
    {
        Canvas c = new(540, 960);
        Scenery.Sky(c, top, middle, bottom);
        Painter p = new(c);
        Rng rng = Rng.For(name);
        for (int i = 0; i < 14; i++)
        {
            float angle = i * MathF.PI / 7f;
            Vector2 end = new(270f + (MathF.Cos(angle) * 700f), 420f + (MathF.Sin(angle) * 700f));
            Vector2 side = new(270f + (MathF.Cos(angle + 0.12f) * 700f), 420f + (MathF.Sin(angle + 0.12f) * 700f));
            p.Fill(new Polygon(270f, 420f, end.X, end.Y, side.X, side.Y), Style.Flat("#fff0c0") with { Opacity = 0.08f, Soft = 6f });
        }

        p.Fill(new Circle(270f, 420f, 210f), Style.Flat("#ffe8a0") with { Opacity = 0.35f, Soft = 120f });
        subject(p, rng);
        for (int i = 0; i < 18; i++)
        {
            float r = rng.Range(5f, 12f);
            p.Fill(Paths.Star(rng.Range(40f, 500f), rng.Range(120f, 760f), r * 2f, r * 0.4f, 4), Style.Flat("#fff8d8") with { Opacity = rng.Range(0.5f, 1f) });
        }

        IntroArt.Word(p, "ALAMAT", 95f, 60f, 50f, 12f, 1f);
        return c;
    }

    private static void Relic(Painter p, Rng rng)
    {
        // An agimat on its cord: a golden triangle with an eye of red stone, the sign of the relic panel.
        // The cord runs up from the charm's corners to the ring it hangs from.
        Style cord = Style.Toon("#7a3a2a");
        p.Fill(Paths.Curve(150f, 340f, 200f, 270f, 262f, 222f, 5f, 4f), cord);
        p.Fill(Paths.Curve(390f, 340f, 340f, 270f, 278f, 222f, 5f, 4f), cord);
        p.Fill(new Circle(270f, 206f, 20f).Minus(new Circle(270f, 206f, 11f)), Style.Gold);
        Polygon charm = new(270f, 620f, 130f, 330f, 410f, 330f);
        p.Fill(charm.Inflate(14f), Style.Gold);
        p.Fill(new Polygon(270f, 560f, 175f, 360f, 365f, 360f), Style.Toon("#c0821c"));
        p.Fill(new Ellipse(270f, 420f, 52f, 30f), Style.Toon(Palette.Cream));
        p.Fill(new Circle(270f, 420f, 24f), Style.Toon(Palette.Red) with { Light = Rgba.Hex("#ff9aa0") });
        p.Fill(new Circle(262f, 412f, 7f), Style.Flat("#fff4f0"));
    }

    private static void Chest(Painter p, Rng rng)
    {
        // A treasure chest spilling the gold a boss pays.
        for (int i = 0; i < 26; i++)
        {
            Coin(p, 270f + rng.Range(-170f, 170f), 690f + rng.Range(-20f, 70f), rng.Range(18f, 28f));
        }

        p.Fill(new RoundBox(270f, 560f, 170f, 100f, 18f), Wood);
        p.Fill(new Polygon(100f, 470f, 440f, 470f, 410f, 360f, 130f, 360f), Wood);
        for (int i = 0; i < 22; i++)
        {
            Coin(p, 270f + rng.Range(-140f, 140f), 440f + rng.Range(-30f, 30f), rng.Range(20f, 30f));
        }

        p.Fill(new RoundBox(270f, 560f, 176f, 13f, 6f), Style.Gold);
        p.Fill(new RoundBox(270f, 580f, 30f, 35f, 10f), Style.Gold);
        p.Fill(new Circle(270f, 584f, 10f), Style.Flat(Palette.Ink));
    }

    private static void Coin(Painter p, float x, float y, float r)
    {
        p.Fill(new Circle(x, y, r), Style.Gold);
        p.Fill(new Circle(x, y, r * 0.62f), Style.Flat(Palette.GoldDark) with { Opacity = 0.6f });
    }
}
