/*
 * Draws the HUD, menu and panel pictures and saves them through the ContentWriter that Write
 * receives. Icons are drawn in units of 100 across and pass through Still.Render, which scales
 * them and adds the ink outline. Frame, Button, Banner, Bar and SpeechBubble instead make their
 * own canvas, measure in pixels and skip that outline pass, so any dark edge they have comes from
 * their strokes. MenuButton wraps an icon method in a shared button face and saves a resting and
 * an active picture. Every drawing is built back to front, so moving a Fill call changes what is
 * hidden.
 */
using System.Numerics;
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>
/// HUD and panel pictures at the phone reference size (1080 x 1920): counters' icons, the four menu buttons in their
/// two states, nine-slice frames and bars, the settings icon, the boss banner and the speech bubble.
/// </summary>
internal static class UiArt
{
    /// <summary>
    /// The dark edge of the popup and card frames; it is separate from Palette.Wood, which the
    /// icons use for wooden parts.
    /// </summary>
    private static readonly Rgba Wood = Rgba.Hex("#6a4024");

    public static void Write(ContentWriter output)
    {
        output.Png("sprites/ui/gold_icon.png", Still.Render(96, 96, GoldIcon, 2f));
        output.Png("sprites/ui/diwa_icon.png", Still.Render(96, 96, DiwaIcon, 2f));
        output.Png("sprites/ui/boss_timer_icon.png", Still.Render(96, 96, BossTimerIcon, 2f));
        MenuButton(output, "tapdamage", TapIcon);
        MenuButton(output, "herodps", HeroIcon);
        MenuButton(output, "equipment", EquipmentIcon);
        MenuButton(output, "relic", RelicIcon);
        output.Png("sprites/ui/burger.png", Still.Render(96, 96, p => Burger(p, false), 2f));
        output.Png("sprites/ui/burger_active.png", Still.Render(96, 96, p => Burger(p, true), 2f));
        output.Png("sprites/ui/popup_frame.png", Frame(192, 192, 40f, Rgba.Hex("#f6e8c8"), Wood, Palette.Gold));
        output.Png("sprites/ui/panel_bg.png", Frame(128, 128, 20f, Rgba.Hex("#23344ae6"), Rgba.Hex("#15202e"), Rgba.Hex("#4a6a8a")));
        output.Png("sprites/ui/button.png", Button(128, 64, "#ffb03a", "#e86a1a", "#8a3a10"));
        output.Png("sprites/ui/button_buy.png", Button(128, 64, "#8ee05a", "#3fa83a", "#1e5a1a"));
        output.Png("sprites/ui/button_disabled.png", Button(128, 64, "#a8a4a0", "#7c7874", "#4a4644"));
        // Reuses the menu's finger with active set, which changes nothing but the spark, giving
        // the paler of its two colours.
        output.Png("sprites/ui/upgrade_tap.png", Still.Render(128, 128, p => TapIcon(p, true), 2.5f));
        output.Png("sprites/ui/upgrade_chance.png", Still.Render(128, 128, ChanceIcon, 2.5f));
        output.Png("sprites/ui/upgrade_crit.png", Still.Render(128, 128, CritIcon, 2.5f));
        output.Png("sprites/ui/card_bg.png", Frame(96, 96, 18f, Rgba.Hex("#f6e8c8"), Wood, Rgba.Hex("#c8a070")));
        output.Png("sprites/ui/banner.png", Banner(1080, 140));
        output.Png("sprites/ui/health_bar_bg.png", Bar(512, 48, Rgba.Hex("#2a1630"), Rgba.Hex("#4a2a40"), true));
        output.Png("sprites/ui/health_bar_fill.png", Bar(512, 48, Rgba.Hex("#ff5a4a"), Rgba.Hex("#b01a2a"), false));
        output.Png("sprites/ui/speech_bubble.png", SpeechBubble(256, 160));
    }

    /// <summary>
    /// Saves name.png and name_active.png from one drawing; the icon callback receives the state so
    /// that it can brighten its own details.
    /// </summary>
    private static void MenuButton(ContentWriter output, string name, Action<Painter, bool> icon)
    {
        foreach (bool active in new[] { false, true })
        {
            string file = active ? $"sprites/ui/menu/{name}_active.png" : $"sprites/ui/menu/{name}.png";
            output.Png(file, Still.Render(160, 160, p =>
            {
                if (active)
                {
                    p.Fill(new Circle(50f, 50f, 48f), Style.Flat("#ffe27a") with { Opacity = 0.5f, Soft = 10f });
                }

                // Negative y is up. The active face rises 3 units, which is 4.8 pixels at 160
                // pixels across.
                float lift = active ? -3f : 0f;
                // The shadow stays put while the face lifts, so more of it shows: its lower edge
                // is at 94 units against a face ending at 90 when resting and 87 when active.
                p.Fill(new RoundBox(50f, 54f, 40f, 40f, 12f), Style.Flat(Palette.Ink) with { Opacity = 0.5f });
                Style face = active
                    ? Style.Toon("#f0a030") with { Bottom = Rgba.Hex("#c8601a"), Stroke = Palette.GoldLight, StrokeWidth = 3f }
                    : Style.Toon("#8a5a32") with { Bottom = Rgba.Hex("#5a3820"), Stroke = Rgba.Hex("#b08050"), StrokeWidth = 2.5f };
                p.Fill(new RoundBox(50f, 50f + lift, 40f, 40f, 12f), face);
                p.Fill(new RoundBox(50f, 36f + lift, 34f, 14f, 10f), Style.Flat(Rgba.White) with { Opacity = 0.12f });
                // Shifts the icon together with the face, so icon methods can draw around (50, 50)
                // without knowing about the lift.
                using (p.Move(0f, lift))
                {
                    icon(p, active);
                }
            }, 2.5f));
        }
    }

    private static void TapIcon(Painter p, bool active)
    {
        // A pointing finger striking a spark: the tap.
        p.Fill(Paths.Star(38f, 36f, 16f, 5f, 8), Style.Flat(active ? "#fffbe0" : "#ffe27a"));
        p.Fill(new Capsule(44f, 42f, 66f, 74f, 7f, 9f), Style.Toon(Palette.Skin));
        p.Fill(new RoundBox(66f, 72f, 12f, 10f, 5f, 35f), Style.Toon(Palette.Skin));
        p.Fill(new Ellipse(45f, 43f, 4f, 3f, 55f), Style.Toon(Palette.Cream, 0.2f));
    }

    private static void ChanceIcon(Painter p)
    {
        // A target struck dead centre: the chance of a critical hit.
        p.Fill(new Circle(50f, 52f, 34f), Style.Toon(Palette.Cream));
        p.Fill(new Circle(50f, 52f, 25f), Style.Toon(Palette.Red));
        p.Fill(new Circle(50f, 52f, 16f), Style.Toon(Palette.Cream));
        p.Fill(new Circle(50f, 52f, 8f), Style.Toon(Palette.Red));
        p.Fill(new Capsule(52f, 50f, 80f, 22f, 2.5f), Style.Toon(Palette.Wood));
        p.Fill(new Polygon(76f, 14f, 90f, 12f, 84f, 26f), Style.Toon(Palette.Leaf));
    }

    private static void CritIcon(Painter p)
    {
        // A burst of light: the weight of a critical hit.
        p.Fill(new Circle(50f, 50f, 40f), Style.Flat("#ffe27a") with { Opacity = 0.45f, Soft = 12f });
        // Both stars share a centre and eight points, so the smaller, lighter one sits inside the
        // larger as a hot core.
        p.Fill(Paths.Star(50f, 50f, 40f, 16f, 8), Style.Toon("#ff8a2a") with { Bottom = Rgba.Hex("#d8401a") });
        p.Fill(Paths.Star(50f, 50f, 24f, 10f, 8), Style.Toon(Palette.GoldLight));
    }

    private static void HeroIcon(Painter p, bool active)
    {
        // A datu's head in his red putong, with a bow behind him.
        p.Fill(Paths.Ribbon(Paths.Quad(new(24f, 24f), new(12f, 52f), new(24f, 80f)), _ => 2.5f), Style.Toon(Palette.Wood));
        p.Fill(new Capsule(24f, 24f, 24f, 80f, 0.8f), Style.Flat(Palette.Cream));
        p.Fill(new Circle(54f, 56f, 20f), Style.Toon(Palette.Skin));
        // Cutting the second circle out leaves a cap over the top of the head and keeps the face
        // clear; the cut's highest point is y = 42.
        p.Fill(new Circle(53f, 48f, 21f).Minus(new Circle(56f, 62f, 20f)), Style.Toon("#c42a30"));
        p.Fill(Paths.Curve(36f, 40f, 28f, 30f, 34f, 22f, 4f, 1f), Style.Toon("#c42a30"));
        p.Fill(new Ellipse(62f, 58f, 2.6f, 3.6f), Style.Flat(Palette.Ink));
        p.Fill(new Ellipse(50f, 58f, 2.2f, 3.2f), Style.Flat(Palette.Ink));
        p.Fill(Paths.Curve(50f, 66f, 57f, 71f, 64f, 66f, 1.6f, 0.6f), Style.Flat("#2a1a1a"));
        // The band reaches down to y = 42.2, just over the top of the cap's cut edge, so it has to
        // be painted after the cap.
        p.Fill(new RoundBox(54f, 40f, 19f, 2.2f, 1.5f), active ? Style.Gold : Style.Toon(Palette.GoldDark));
    }

    private static void EquipmentIcon(Painter p, bool active)
    {
        // Crossed sword and kampilan.
        Style steel = Style.Toon(Palette.Steel, 0.3f) with { Light = Rgba.White };
        // One upright sword, tip at the top, is drawn twice and turned about the centre; the
        // second lies over the first where they cross.
        foreach (float turn in new[] { -45f, 45f })
        {
            // The scope must end before the next turn. If the first were still open, -45 and 45
            // would add up to 0 and the second sword would stand upright.
            using (p.Turn(turn, 50f, 50f))
            {
                p.Fill(new Capsule(50f, 82f, 50f, 70f, 4f), Style.Toon(Palette.WoodDark));
                p.Fill(new RoundBox(50f, 68f, 12f, 2.6f, 2f), active ? Style.Gold : Style.Toon(Palette.GoldDark));
                p.Fill(new Polygon(45.5f, 66f, 54.5f, 66f, 54f, 24f, 50f, 14f, 46f, 24f), steel);
            }
        }
    }

    private static void RelicIcon(Painter p, bool active)
    {
        p.Fill(Paths.Curve(30f, 18f, 50f, 40f, 70f, 18f, 1.6f, 1.6f), Style.Toon("#7a3a2a"));
        // The gold triangle, widened by 3 units, stays visible as a rim around the smaller one
        // painted next; the cord above was drawn first so its lower part is hidden.
        p.Fill(new Polygon(50f, 82f, 26f, 38f, 74f, 38f).Inflate(3f), Style.Gold);
        // The inner triangle's colour is the one thing the active state changes here.
        p.Fill(new Polygon(50f, 72f, 34f, 43f, 66f, 43f), Style.Toon(active ? "#d8304a" : "#8e1c2c"));
        p.Fill(new Ellipse(50f, 52f, 8f, 5f), Style.Toon(Palette.Cream, 0.2f));
        p.Fill(new Circle(50f, 52f, 3f), Style.Flat(Palette.Ink));
    }

    private static void GoldIcon(Painter p)
    {
        // The product scales first and then moves, so the offset is not itself shrunk: the point
        // (50, 50) lands on (61, 63).
        using (p.Push(Matrix3x2.CreateScale(0.62f) * Matrix3x2.CreateTranslation(30f, 32f)))
        {
            EffectArt.Coin(p);
        }

        // The larger coin comes second and so lies in front; here (50, 50) lands on (39, 47), up
        // and to the left of the first.
        using (p.Push(Matrix3x2.CreateScale(0.7f) * Matrix3x2.CreateTranslation(4f, 12f)))
        {
            EffectArt.Coin(p);
        }
    }

    private static void DiwaIcon(Painter p)
    {
        // Diwa: a spirit flame, violet at the heart.
        p.Fill(new Circle(50f, 58f, 40f), Style.Flat("#b89aff") with { Opacity = 0.4f, Soft = 14f });
        // The triangle's base is as wide as the circle (x 22 to 78 is 50 plus or minus 28), so the
        // flame's sides run into its round foot; the tip at x = 56 gives it a lean.
        p.Fill(new Circle(50f, 66f, 28f).Plus(new Polygon(22f, 62f, 56f, 6f, 78f, 62f)), Style.Toon("#7a4fd0") with { Light = Rgba.Hex("#d8c8ff") });
        // Built the same way with radius 16 and a base from x 34 to 66, so its proportions need
        // the circle and triangle changed together.
        p.Fill(new Circle(50f, 70f, 16f).Plus(new Polygon(34f, 66f, 54f, 30f, 66f, 66f)), Style.Toon("#b89aff", 0.2f).NoLine());
        p.Fill(new Circle(50f, 72f, 7f), Style.Flat("#fff8ff"));
    }

    private static void BossTimerIcon(Painter p)
    {
        // An hourglass in a dark frame with red sand running.
        Style frame = Style.Toon("#4a2a30");
        p.Fill(new RoundBox(50f, 10f, 34f, 6f, 3f), frame);
        p.Fill(new RoundBox(50f, 90f, 34f, 6f, 3f), frame);
        // The posts end at y 12 and 88, inside the plates centred on 10 and 90, so no gap opens at
        // the joints.
        p.Fill(new Capsule(22f, 12f, 22f, 88f, 3f).Plus(new Capsule(78f, 12f, 78f, 88f, 3f)), frame);
        Style glass = Style.Flat("#e8f4ff") with { Opacity = 0.55f };
        Shape bulbs = new Polygon(30f, 16f, 70f, 16f, 54f, 50f, 70f, 84f, 30f, 84f, 46f, 50f).Inflate(2f);
        // The half-transparent glass goes under the sand, which leaves the red at full strength.
        p.Fill(bulbs, glass);
        p.Fill(new Polygon(36f, 26f, 64f, 26f, 52f, 46f, 48f, 46f), Style.Toon("#e0303a"));
        p.Fill(new Polygon(32f, 84f, 68f, 84f, 50f, 64f), Style.Toon("#e0303a"));
        // The stream runs on to y = 72, past the top of the lower pile at 64, so the two stay
        // connected.
        p.Fill(new Capsule(50f, 48f, 50f, 72f, 1.2f), Style.Flat("#e0303a"));
        p.Fill(bulbs, Style.Flat(Rgba.White) with { Opacity = 0f, Stroke = Palette.Ink, StrokeWidth = 2f });
    }

    /// <summary>Three bars on a wooden disc; while the sheet is open the disc is lit orange, as an open menu button is.</summary>
    private static void Burger(Painter p, bool active)
    {
        if (active)
        {
            p.Fill(new Circle(50f, 50f, 48f), Style.Flat("#ffe27a") with { Opacity = 0.5f, Soft = 8f });
        }

        p.Fill(new Circle(50f, 50f, 44f), active ? Style.Toon("#f0a030") with { Stroke = Palette.GoldLight, StrokeWidth = 2.5f } : Style.Toon("#8a5a32") with { Stroke = Rgba.Hex("#b08050"), StrokeWidth = 2.5f });
        Style bar = Style.Toon(Palette.Cream, 0.2f);
        for (int i = 0; i < 3; i++)
        {
            // The bars fall at y 32, 50 and 68, which puts the middle one on the disc's centre.
            p.Fill(new Capsule(30f, 32f + (i * 18f), 70f, 32f + (i * 18f), 6f), bar);
        }
    }

    /// <summary>A nine-slice frame: plain straight borders of <paramref name="border"/> pixels, corners in the border zone.</summary>
    internal static Canvas Frame(int w, int h, float border, Rgba fill, Rgba edge, Rgba trim)
    {
        // Stacks three rounded plates, edge, trim and fill, each inset further so that the one
        // below shows as a band. With a border of 20 the insets are 2, 7 and 11 pixels.
        Canvas c = new(w, h);
        Painter p = new(c);
        // Corner radii shrink with the insets so that curves finish inside the border. For a
        // border of 20 the fill's corner ends at 11 + 7 = 18 pixels; raising a radius or inset
        // factor could push a curve into the part a nine-slice stretches.
        float r = border * 0.7f;
        p.Fill(new RoundBox(w / 2f, h / 2f, (w / 2f) - 2f, (h / 2f) - 2f, r), Style.Flat(edge) with { Stroke = Palette.Ink, StrokeWidth = 3f });
        p.Fill(new RoundBox(w / 2f, h / 2f, (w / 2f) - (border * 0.35f), (h / 2f) - (border * 0.35f), r * 0.7f), Style.Flat(trim) with { Stroke = trim.Darker(0.4f), StrokeWidth = 1.5f });
        p.Fill(new RoundBox(w / 2f, h / 2f, (w / 2f) - (border * 0.55f), (h / 2f) - (border * 0.55f), r * 0.5f), Style.Flat(fill) with { Stroke = fill.Darker(0.25f), StrokeWidth = 2f });
        return c;
    }

    /// <summary>A push button: a face shading from <paramref name="top"/> to <paramref name="bottom"/> over a darker lip.</summary>
    private static Canvas Button(int w, int h, string top, string bottom, string lip)
    {
        Canvas c = new(w, h);
        Painter p = new(c);
        // The lip sits 4 pixels lower than the face at equal size, so a 4 pixel strip shows
        // beneath it: at height 64 the lip spans y 7 to 63 and the face 3 to 59.
        p.Fill(new RoundBox(w / 2f, (h / 2f) + 3f, (w / 2f) - 2f, (h / 2f) - 4f, 16f), Style.Flat(Rgba.Hex(lip)) with { Stroke = Palette.Ink, StrokeWidth = 2.5f });
        p.Fill(new RoundBox(w / 2f, (h / 2f) - 1f, (w / 2f) - 2f, (h / 2f) - 4f, 16f), Style.Flat(Rgba.Hex(top)) with { Bottom = Rgba.Hex(bottom), Stroke = Palette.Ink, StrokeWidth = 2.5f });
        // A faint gloss on the upper half, kept 12 pixels from either side so it stays off the ink
        // stroke.
        p.Fill(new RoundBox(w / 2f, (h / 2f) - 9f, (w / 2f) - 12f, 6f, 6f), Style.Flat(Rgba.White) with { Opacity = 0.3f });
        return c;
    }

    private static Canvas Banner(int w, int h)
    {
        Canvas c = new(w, h);
        Painter p = new(c);
        // The body runs the full width with no side margin, and stops 10 pixels short of the top
        // and bottom, where the gold bands cover its edges.
        p.Fill(new RoundBox(w / 2f, h / 2f, w / 2f, (h / 2f) - 10f, 6f), Style.Flat(Rgba.Hex("#8e1c2c")) with { Bottom = Rgba.Hex("#4a0a16") });
        Style gold = Style.Flat(Palette.Gold) with { Stroke = Palette.GoldDark, StrokeWidth = 1.5f };
        p.Fill(new RoundBox(w / 2f, 14f, w / 2f, 5f, 2f), gold);
        p.Fill(new RoundBox(w / 2f, h - 14f, w / 2f, 5f, 2f), gold);
        // Teeth are 20 pixels wide at a 40 pixel pitch. At width 1080 they run from x = 20 to
        // 1060, leaving the same 10 pixel margin at both ends; a width that is no multiple of 40
        // would end unevenly.
        for (int x = 20; x < w; x += 40)
        {
            p.Fill(new Polygon(x - 10f, 22f, x + 10f, 22f, x, 32f), Style.Flat(Palette.GoldDark) with { Opacity = 0.8f });
            // Mirrors the upper tooth by measuring from h, so both rows point to the middle.
            p.Fill(new Polygon(x - 10f, h - 22f, x + 10f, h - 22f, x, h - 32f), Style.Flat(Palette.GoldDark) with { Opacity = 0.8f });
        }

        return c;
    }

    private static Canvas Bar(int w, int h, Rgba top, Rgba bottom, bool frame)
    {
        Canvas c = new(w, h);
        Painter p = new(c);
        // Serves as both half height and corner radius, which makes the ends full half circles: 22
        // pixels for a bar 48 high.
        float r = (h / 2f) - 2f;
        // Trough and fill use the same box, so pictures of equal size line up when laid over each
        // other; the flag picks a thick ink stroke or a thin one in a darker shade of the fill.
        p.Fill(new RoundBox(w / 2f, h / 2f, (w / 2f) - 2f, r, r), Style.Flat(top) with { Bottom = bottom, Stroke = frame ? Palette.Ink : bottom.Darker(0.3f), StrokeWidth = frame ? 4f : 2f });
        if (!frame)
        {
            // The gloss is sized from the height, spanning roughly y 10.6 to 20.2 of 48, and is
            // left off the trough.
            p.Fill(new RoundBox(w / 2f, h * 0.32f, (w / 2f) - 14f, h * 0.1f, h * 0.1f), Style.Flat(Rgba.White) with { Opacity = 0.4f });
        }

        return c;
    }

    private static Canvas SpeechBubble(int w, int h)
    {
        Canvas c = new(w, h);
        Painter p = new(c);
        // The body ends at h - 30 and the tail starts at h - 40, so they overlap by 10 pixels at
        // any height. Joining them before the fill lets one ink line run around both; two separate
        // fills would draw a line across the join.
        Shape bubble = new RoundBox(w / 2f, (h / 2f) - 12f, (w / 2f) - 4f, (h / 2f) - 18f, 28f)
            .Plus(new Polygon(40f, h - 40f, 80f, h - 40f, 30f, h - 4f));
        p.Fill(bubble, Style.Flat(Palette.Cream) with { Stroke = Palette.Ink, StrokeWidth = 4f });
        return c;
    }
}
