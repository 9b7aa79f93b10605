using System.Globalization;
using System.Numerics;
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>
/// The two intro clips as picture sequences at half the battle backdrops' size (270 x 480, drawn in the same
/// 540 x 960 design space and fitted to the screen by the player): the title rising with the dawn, then a
/// moonlit forest where a kapre smokes under the balete tree among fireflies.
/// </summary>
internal static class IntroArt
{
    private const int Width = 270;
    private const int Height = 480;
    private const int DesignWidth = 540;
    private const int DesignHeight = 960;
    private const float FramesPerSecond = 6f;

    /// <summary>The title as the intro and the loading screen spell it: its letters' size and the gap between them.</summary>
    private const string TitleWord = "ALAMAT";
    private const float TitleLetter = 68f;
    private const float TitleGap = 14f;

    /// <summary>The title's left edge when centred across the design width.</summary>
    private static readonly float TitleLeft = (DesignWidth - ((TitleWord.Length * TitleLetter) + ((TitleWord.Length - 1) * TitleGap))) / 2f;

    /// <summary>Strokes of the title's letters in a 100-unit box (x across, y down), as segment end points.</summary>
    private static readonly Dictionary<char, float[]> Letters = new()
    {
        ['A'] = [8, 100, 50, 0, 50, 0, 92, 100, 26, 64, 74, 64],
        ['L'] = [22, 0, 22, 100, 22, 100, 86, 100],
        ['M'] = [10, 100, 10, 0, 10, 0, 50, 62, 50, 62, 90, 0, 90, 0, 90, 100],
        ['T'] = [8, 0, 92, 0, 50, 0, 50, 100],
    };

    public static void Write(ContentWriter output)
    {
        Clip(output, "intro_title", 15, Title);
        Clip(output, "intro_folklore", 24, Folklore);
        output.Png("sprites/ui/loading_backdrop.png", LoadingBackdrop());
    }

    /// <summary>
    /// The loading screen's picture at the battle backdrops' size: the title in gold under a night sky with a
    /// crescent moon, and palms on the ridges below, where the tale's night of the intro ends.
    /// </summary>
    private static Canvas LoadingBackdrop()
    {
        Canvas c = new(DesignWidth, DesignHeight);
        Painter p = new(c);
        Rng rng = Rng.For("loading_backdrop");
        Scenery.Sky(c, "#0c1226", "#1c2438", "#2c3458", "#463a68");
        Scenery.Stars(p, 60, 620f, rng, DesignWidth);
        p.Fill(new Circle(420f, 150f, 110f), Style.Flat("#dfe8ff") with { Opacity = 0.18f, Soft = 80f });
        p.Fill(Paths.Crescent(420f, 150f, 46f, 18f, -10f, 40f), Style.Flat("#f4f0dc") with { Soft = 1.5f });
        p.Fill(Scenery.Ridge(DesignWidth, DesignHeight, 730f, 34f, 90f, rng), Style.Flat("#262a4c"));
        Scenery.Mist(p, 760f, 26f, "#8a8ab8", 0.18f, DesignWidth);
        p.Fill(Scenery.Ridge(DesignWidth, DesignHeight, 820f, 22f, 60f, rng, 0.8f), Style.Flat("#171a34"));
        for (int i = 0; i < 5; i++)
        {
            Scenery.Palm(p, 40f + (i * 115f) + rng.Range(-20f, 20f), 940f, rng.Range(140f, 200f), rng.Range(-30f, 30f), Style.Flat("#0d0f22"));
        }

        Word(p, TitleWord, TitleLeft, 300f, TitleLetter, TitleGap, 1f);
        p.Fill(new Capsule(70f, 410f, 470f, 410f, 6f), Style.Toon(Palette.Gold));
        return c;
    }

    private static void Clip(ContentWriter output, string name, int frames, Action<Canvas, Painter, float> paint)
    {
        for (int i = 0; i < frames; i++)
        {
            Canvas c = new(Width, Height);
            Painter p = new(c);
            using (p.Push(Matrix3x2.CreateScale(Width / (float)DesignWidth)))
            {
                paint(c, p, i / (float)(frames - 1));
            }

            output.Png(string.Create(CultureInfo.InvariantCulture, $"clips/{name}/frame_{i:D3}.png"), c);
        }

        output.Text($"clips/{name}/clip.json", string.Create(CultureInfo.InvariantCulture, $"{{ \"fps\": {FramesPerSecond}, \"frames\": {frames} }}\n"));
    }

    /// <summary>Dawn over the ridges; the letters of the title come up one after another, then a gold line under them.</summary>
    private static void Title(Canvas c, Painter p, float t)
    {
        Rng rng = Rng.For("intro_title");
        Scenery.Sky(c, "#141a38", "#3a2c5c", "#b85a78", "#f4b06a");
        Scenery.Stars(p, 40, 420f, rng, DesignWidth);
        float sunY = 760f - (150f * t);
        p.Fill(new Circle(270f, sunY, 200f), Style.Flat("#ffd890") with { Opacity = 0.35f, Soft = 140f });
        p.Fill(new Circle(270f, sunY, 86f), Style.Flat("#ffe8a8") with { Soft = 3f });
        p.Fill(Scenery.Ridge(DesignWidth, DesignHeight, 720f, 40f, 80f, rng), Style.Flat("#3a2a50"));
        p.Fill(Scenery.Ridge(DesignWidth, DesignHeight, 800f, 26f, 50f, rng, 0.8f), Style.Flat("#22183a"));
        for (int i = 0; i < 6; i++)
        {
            Scenery.Palm(p, 30f + (i * 100f) + rng.Range(-20f, 20f), 900f, rng.Range(150f, 220f), rng.Range(-30f, 30f), Style.Flat("#140e26"));
        }

        for (int k = 0; k < TitleWord.Length; k++)
        {
            float shown = Math.Clamp(((t * 1.8f) - (k * 0.13f)) / 0.25f, 0f, 1f);
            if (shown > 0f)
            {
                Word(p, TitleWord[k].ToString(), TitleLeft + (k * (TitleLetter + TitleGap)), 300f + ((1f - shown) * 40f), TitleLetter, TitleGap, shown);
            }
        }

        float line = Math.Clamp((t - 0.7f) / 0.3f, 0f, 1f);
        if (line > 0f)
        {
            float half = 200f * line;
            p.Fill(new Capsule(270f - half, 440f, 270f + half, 440f, 6f), Style.Toon(Palette.Gold));
        }
    }

    /// <summary>A word of the title's letters (A, L, M, T) in gold with an ink edge, its first letter's top left at (x, y).</summary>
    public static void Word(Painter p, string word, float x, float y, float size, float gap, float opacity)
    {
        float k = size / 100f;
        float stroke = size * 10f / 68f;
        List<Shape> parts = [];
        for (int letter = 0; letter < word.Length; letter++)
        {
            float[] strokes = Letters[word[letter]];
            float left = x + (letter * (size + gap));
            for (int i = 0; i < strokes.Length; i += 4)
            {
                parts.Add(new Capsule(left + (strokes[i] * k), y + (strokes[i + 1] * k), left + (strokes[i + 2] * k), y + (strokes[i + 3] * k), stroke));
            }
        }

        Union shape = new(parts);
        p.Fill(shape.Inflate(stroke / 2f), Style.Flat(Palette.Ink) with { Opacity = opacity });
        p.Fill(shape, Style.Toon(Palette.Gold) with { Bottom = Palette.GoldDark, Opacity = opacity });
    }

    /// <summary>A slow pan across the moonlit forest: the kapre's ember glows, its smoke rises and the fireflies drift.</summary>
    private static void Folklore(Canvas c, Painter p, float t)
    {
        Rng rng = Rng.For("intro_folklore");
        Scenery.Sky(c, "#0a1028", "#18284e", "#2a4468", "#20384a");
        Scenery.Stars(p, 50, 500f, rng, DesignWidth);
        p.Fill(new Circle(410f, 190f, 120f), Style.Flat("#dfe8ff") with { Opacity = 0.3f, Soft = 90f });
        p.Fill(new Circle(410f, 190f, 54f), Style.Flat("#f2f4ff") with { Soft = 2f });
        using (p.Move(-30f + (60f * t), 0f))
        {
            p.Fill(Scenery.Ridge(DesignWidth + 80, DesignHeight, 560f, 34f, 70f, rng), Style.Flat("#1e3448"));
            Scenery.Mist(p, 600f, 30f, "#8aa8c8", 0.25f, DesignWidth + 80);
            Style trunk = Style.Flat("#12202e");
            Style crown = Style.Flat("#162a38");
            for (int i = 0; i < 7; i++)
            {
                Scenery.Tree(p, (i * 90f) + rng.Range(-20f, 20f), 700f, rng.Range(200f, 280f), trunk, crown, rng);
            }

            p.Fill(Scenery.Ridge(DesignWidth + 80, DesignHeight, 760f, 10f, 60f, rng), Style.Flat("#0e1a24"));
            Balete(p);
            Kapre(p, t);
        }

        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(20f, 520f) + (MathF.Sin((t * 6.28f) + i) * 14f);
            float y = rng.Range(420f, 900f) + (MathF.Cos((t * 4.7f) + (i * 1.7f)) * 10f);
            float glow = 0.55f + (0.45f * MathF.Sin((t * 12f) + (i * 2.3f)));
            p.Fill(new Circle(x, y, 9f), Style.Flat("#e8ff8a") with { Opacity = 0.3f * glow, Soft = 9f });
            p.Fill(new Circle(x, y, 3f), Style.Flat("#f4ffb0") with { Opacity = glow, Soft = 1.2f });
        }
    }

    private static void Balete(Painter p)
    {
        Style bark = Style.Flat("#0a121a");
        p.Fill(new Polygon(40f, 980f, 200f, 980f, 170f, 700f, 190f, 420f, 140f, 260f, 60f, 300f, 90f, 520f, 60f, 760f), bark);
        p.Fill(new Union([new Circle(110f, 250f, 150f), new Circle(230f, 210f, 110f), new Circle(0f, 230f, 120f)]), bark);
        for (int i = 0; i < 8; i++)
        {
            float x = 70f + (i * 16f);
            p.Fill(Paths.Curve(x, 300f, x + 10f, 520f, x + 4f, 760f + (i * 14f), 2f, 3f), bark);
        }
    }

    private static void Kapre(Painter p, float t)
    {
        // A giant sitting against the trunk, black against the moonlit mist; only its eyes and ember show colour.
        Style body = Style.Flat("#05080e");
        p.Fill(new Union(
        [
            new Ellipse(330f, 760f, 90f, 150f),
            new Circle(330f, 590f, 58f),
            new Capsule(270f, 690f, 220f, 800f, 26f, 20f),
            new Capsule(390f, 690f, 440f, 640f, 26f, 20f),
            new Capsule(300f, 880f, 270f, 960f, 34f),
            new Capsule(370f, 880f, 410f, 960f, 34f),
        ]), body);
        bool blink = t is > 0.48f and < 0.54f;
        if (!blink)
        {
            foreach (float eye in new[] { 312f, 348f })
            {
                p.Fill(new Circle(eye, 582f, 14f), Style.Flat("#ff6a2a") with { Opacity = 0.4f, Soft = 12f });
                p.Fill(new Circle(eye, 582f, 5f), Style.Flat("#ffd070") with { Soft = 1.2f });
            }
        }

        float ember = 0.6f + (0.4f * MathF.Sin(t * 18f));
        p.Fill(new Capsule(440f, 640f, 470f, 628f, 5f), Style.Flat("#3a2a20"));
        p.Fill(new Circle(472f, 627f, 16f), Style.Flat("#ff7a2a") with { Opacity = 0.5f * ember, Soft = 14f });
        p.Fill(new Circle(472f, 627f, 5f), Style.Flat("#ffc060") with { Soft = 1.2f });
        for (int k = 0; k < 5; k++)
        {
            float age = ((t * 1.5f) + (k * 0.2f)) % 1f;
            float x = 476f + (MathF.Sin((age * 5f) + k) * 18f);
            float y = 610f - (age * 300f);
            p.Fill(new Circle(x, y, 12f + (age * 30f)), Style.Flat("#b8c4d8") with { Opacity = 0.35f * (1f - age), Soft = 14f });
        }
    }
}
