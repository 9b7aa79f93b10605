/*
 * Describes how each hero differs from the shared body that Humanoid draws. Every private method
 * builds one HeroLook of colours, flags and a weapon kind, and All runs them once, when the class
 * is initialised. The Behind and Headgear delegates are only stored at that point; they run during
 * Humanoid.Draw, Behind ahead of the body parts and Headgear after the face and hair. Their shapes
 * are in design units with y growing downward, and later fills lie over earlier ones, so the order
 * inside a delegate matters.
 */
using System.Numerics;
using ContentGen.Drawing;

namespace ContentGen.Art.Figures;

/// <summary>The eight heroes: file name, whether the art faces right, and the look.</summary>
internal static class HeroRoster
{
    /// <summary>
    /// Each row calls its builder here, so a new hero needs both a builder and a row; a look
    /// without a row never reaches readers of this list.
    /// </summary>
    public static IReadOnlyList<(string File, bool FacesRight, HeroLook Look)> All { get; } =
    [
        ("datu_makalum", false, DatuMakalum()),
        ("dumakulem", true, Dumakulem()),
        ("mayari", false, Mayari()),
        ("bagwis", false, Bagwis()),
        ("malay", false, Malay()),
        ("negrito", false, Negrito()),
        ("lorenzo_tagpuan", false, LorenzoTagpuan()),
        ("rufino_balangay", false, RufinoBalangay()),
    ];

    /// <summary>
    /// Top is left out because BareChest makes Humanoid colour the torso and upper arms with Skin.
    /// The tattoo also needs BareChest, and Bottom colours only the loincloth, since the legs stay
    /// bare without a skirt.
    /// </summary>
    private static HeroLook DatuMakalum() => new()
    {
        Skin = Rgba.Hex("#b8774a"),
        BareChest = true,
        Tattoo = Rgba.Hex("#24304a"),
        Bottom = Rgba.Hex("#b3262e"),
        Sash = Palette.Gold,
        Armband = Palette.Gold,
        Mustache = true,
        Weapon = WeaponKind.Kampilan,
        Headgear = (p, c, _) =>
        {
            // The red putong of a datu, with its knot standing at the back.
            Style red = Style.Toon(Rgba.Hex("#c42a30"));
            // Cutting out a circle of nearly the same size, 10 units lower and 3 further forward,
            // leaves a cap. It reaches 17.2 above the head centre and is thicker at the back than
            // over the brow.
            p.Fill(new Circle(c.X - 1f, c.Y - 3f, 14.2f).Minus(new Circle(c.X + 2f, c.Y + 7f, 14f)), red);
            p.Fill(Paths.Curve(c.X - 11f, c.Y - 8f, c.X - 17f, c.Y - 16f, c.X - 13f, c.Y - 21f, 3f, 1f), red);
            p.Fill(new RoundBox(c.X + 1f, c.Y - 7.5f, 13f, 1.3f, 1f, -6f), Style.Toon(Palette.Gold));
        },
    };

    /// <summary>
    /// The glow in Behind follows the pose: its opacity is 0.18 when Flash is 0 and 0.33 when Flash
    /// is 1.
    /// </summary>
    private static HeroLook Dumakulem() => new()
    {
        Skin = Rgba.Hex("#a8683e"),
        Hair = Rgba.Hex("#e6f2ff"),
        HairStyle = HairStyle.Spiky,
        Top = Rgba.Hex("#1f6f8b"),
        Bottom = Rgba.Hex("#1d2a4a"),
        Sash = Palette.Gold,
        Armband = Palette.Gold,
        Eye = Rgba.Hex("#1a4a8a"),
        Weapon = WeaponKind.ThunderSpear,
        Behind = (p, j, pose) => p.Fill(new Circle(j.Neck.X, j.Neck.Y - 4f, 24f), Style.Flat(Rgba.Hex("#8fd8ff")) with { Opacity = 0.18f + (0.15f * pose.Flash), Soft = 10f }),
        Headgear = (p, c, _) =>
        {
            p.Fill(new RoundBox(c.X + 1f, c.Y - 6f, 13.5f, 1.5f, 1f, -4f), Style.Toon(Palette.Gold));
            // The bolt spans 12 to 3 units above the head centre and crosses the band at 6, so it
            // has to be filled after the band.
            p.Fill(new Polygon(c.X + 3f, c.Y - 12f, c.X + 6f, c.Y - 7f, c.X + 4f, c.Y - 7f, c.X + 6f, c.Y - 3f, c.X + 1f, c.Y - 8f, c.X + 3f, c.Y - 8f), Style.Toon(Rgba.Hex("#fff27a")));
        },
    };

    /// <summary>
    /// The halo in Behind is centred near j.Head, which already includes the shift from the head
    /// tilt. Its radius of 19 leaves a rim of roughly 6 around the 13-unit head.
    /// </summary>
    private static HeroLook Mayari() => new()
    {
        Skin = Rgba.Hex("#d9a27a"),
        Hair = Rgba.Hex("#d6dcf2"),
        HairStyle = HairStyle.Long,
        Top = Rgba.Hex("#e9e2ff"),
        Skirt = true,
        Bottom = Rgba.Hex("#7050b8"),
        Sash = Rgba.Hex("#c9d3ff"),
        Eye = Rgba.Hex("#4a3a8a"),
        Weapon = WeaponKind.Bow,
        Behind = (p, j, _) => p.Fill(new Circle(j.Head.X - 2f, j.Head.Y - 2f, 19f), Style.Flat(Rgba.Hex("#e8eeff")) with { Opacity = 0.35f, Soft = 8f }),
        Headgear = (p, c, _) =>
        {
            p.Fill(Paths.Crescent(c.X + 1f, c.Y - 14f, 5.5f, 2.2f, -1.8f, 4.6f), Style.Toon(Palette.Moon) with { Light = Rgba.White });
            p.Fill(new RoundBox(c.X + 1f, c.Y - 8f, 12.5f, 1f, 0.8f, -5f), Style.Toon(Rgba.Hex("#c9d3ff")));
        },
    };

    private static HeroLook Bagwis() => new()
    {
        Skin = Rgba.Hex("#c08456"),
        Hair = Rgba.Hex("#3a2418"),
        HairStyle = HairStyle.Bun,
        Top = Rgba.Hex("#3f8f4f"),
        Bottom = Rgba.Hex("#6a4a2a"),
        Sash = Rgba.Hex("#e0b040"),
        Weapon = WeaponKind.Bow,
        Behind = (p, j, pose) =>
        {
            // Two feathered wings spread from the shoulders, beating slowly with the breath.
            float lift = pose.Y * 2f;
            // The full-size wing is filled first; the second, at three quarters of the size and
            // turned 18 degrees nearer to upright, lies over it.
            for (int wing = 0; wing < 2; wing++)
            {
                float spread = wing == 0 ? 1f : 0.75f;
                Rgba colour = wing == 0 ? Rgba.Hex("#2f9e8a") : Rgba.Hex("#24806e");
                for (int f = 0; f < 5; f++)
                {
                    // Plain cosine and sine put 0 forward and -90 up, unlike Joints.Direction.
                    // Without lift the first wing fans from -125 (up and back) to -205 (back and
                    // slightly down). A pose.Y of 1 lowers the body and adds 2 degrees, which
                    // raises the wing.
                    float a = (-125f - (f * 20f) + (wing * 18f) + lift) * MathF.PI / 180f;
                    Vector2 root = j.Neck + new Vector2(-4f, 6f);
                    // Feathers lose 3 units per step: 34 down to 22 on the first wing, 25.5 down
                    // to 16.5 on the second.
                    Vector2 tip = root + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (34f - (f * 3f)) * spread);
                    // Dividing by 6 stops the blend at two thirds on the last feather, so it keeps
                    // some of the wing's own colour.
                    p.Fill(Paths.Leaf(root.X, root.Y, ((root.X + tip.X) / 2f) + 3f, ((root.Y + tip.Y) / 2f) - 4f, tip.X, tip.Y, 5f), Style.Toon(Rgba.Lerp(colour, Rgba.Hex("#cfe86a"), f / 6f)));
                }
            }
        },
        Headgear = (p, c, _) =>
        {
            p.Fill(new RoundBox(c.X + 1f, c.Y - 7f, 13f, 1.4f, 1f, -5f), Style.Toon(Rgba.Hex("#e0b040")));
            p.Fill(Paths.Leaf(c.X - 8f, c.Y - 9f, c.X - 12f, c.Y - 18f, c.X - 7f, c.Y - 26f, 2.6f), Style.Toon(Rgba.Hex("#e0503a")));
            p.Fill(Paths.Leaf(c.X - 6f, c.Y - 10f, c.X - 7f, c.Y - 18f, c.X - 1f, c.Y - 24f, 2.2f), Style.Toon(Rgba.Hex("#2f9e8a")));
        },
    };

    private static HeroLook Malay() => new()
    {
        Skin = Rgba.Hex("#c5865a"),
        Hair = Rgba.Hex("#1e1418"),
        HairStyle = HairStyle.Long,
        Top = Rgba.Hex("#e07b39"),
        Skirt = true,
        Bottom = Rgba.Hex("#a4343a"),
        Sash = Palette.Gold,
        Armband = Palette.Gold,
        Weapon = WeaponKind.Staff,
        Headgear = (p, c, _) =>
        {
            p.Fill(new RoundBox(c.X + 1f, c.Y - 7.5f, 13f, 1.5f, 1f, -5f), Style.Toon(Palette.Teal));
            for (int i = 0; i < 4; i++)
            {
                // The beads climb 0.4 for every 5 units forward, from (-8, -8.5) to (7, -9.7)
                // relative to the head centre, so the row slants instead of lying level.
                p.Fill(new Circle(c.X - 8f + (i * 5f), c.Y - 8.5f - (i * 0.4f), 1f), Style.Flat(Palette.Gold));
            }

            p.Fill(Paths.Star(c.X - 9f, c.Y - 10f, 4.5f, 2f, 5), Style.Toon(Rgba.Hex("#f25c7a")));
            // Shares the star's centre and is filled after it, or the petals would hide it.
            p.Fill(new Circle(c.X - 9f, c.Y - 10f, 1.4f), Style.Flat(Palette.Gold));
        },
    };

    private static HeroLook Negrito() => new()
    {
        Skin = Rgba.Hex("#6b4330"),
        Hair = Rgba.Hex("#141010"),
        HairStyle = HairStyle.Curly,
        BareChest = true,
        Tattoo = Rgba.Hex("#3a2218"),
        Bottom = Rgba.Hex("#b8322e"),
        Sash = Rgba.Hex("#d9b26a"),
        Weapon = WeaponKind.Spear,
        Headgear = (p, c, _) =>
        {
            p.Fill(new RoundBox(c.X + 1f, c.Y - 6f, 13.8f, 1.4f, 1f, -5f), Style.Toon(Rgba.Hex("#d9b26a")));
            // Both leaves start at the back of the band, 10 units behind the head centre, and
            // point away from the face.
            p.Fill(Paths.Leaf(c.X - 10f, c.Y - 8f, c.X - 16f, c.Y - 12f, c.X - 20f, c.Y - 8f, 2.6f), Style.Toon(Palette.Leaf));
            p.Fill(Paths.Leaf(c.X - 10f, c.Y - 7f, c.X - 16f, c.Y - 4f, c.X - 19f, c.Y + 1f, 2.2f), Style.Toon(Rgba.Hex("#7ab83a")));
        },
    };

    /// <summary>
    /// Hair is not set, so the brows, moustache and hair cap take the default colour of HeroLook,
    /// as they do for DatuMakalum.
    /// </summary>
    private static HeroLook LorenzoTagpuan() => new()
    {
        Skin = Rgba.Hex("#c48a5e"),
        Top = Rgba.Hex("#f2efe6"),
        Bottom = Rgba.Hex("#8a2530"),
        Sash = Rgba.Hex("#c42a30"),
        Mustache = true,
        Weapon = WeaponKind.Rifle,
        Headgear = (p, c, _) =>
        {
            // A woven salakot, wide and low, with its crown knob.
            Style straw = Style.Toon(Rgba.Hex("#d9b066")) with { Bottom = Rgba.Hex("#b68a44") };
            // The hat is 40 units wide before inflation, against a head of 26. Its front rim is 2
            // units higher than the back one, and the knob below sits at the apex, so the two must
            // move together.
            p.Fill(new Polygon(c.X - 19f, c.Y - 5f, c.X + 21f, c.Y - 7f, c.X + 1f, c.Y - 19f).Inflate(1.2f), straw);
            p.Fill(new Circle(c.X + 1f, c.Y - 19.5f, 2.2f), Style.Toon(Palette.Gold));
            p.Fill(new Capsule(c.X - 10f, c.Y - 9.5f, c.X + 12f, c.Y - 10.5f, 0.6f), Style.Flat(Rgba.Hex("#9a6a30")));
        },
    };

    private static HeroLook RufinoBalangay() => new()
    {
        Skin = Rgba.Hex("#b97a4c"),
        Hair = Rgba.Hex("#2a1a12"),
        Top = Rgba.Hex("#2d5f9a"),
        Bottom = Rgba.Hex("#d8c9a3"),
        Sash = Rgba.Hex("#d8363a"),
        Weapon = WeaponKind.Pistol,
        Headgear = (p, c, _) =>
        {
            Style cloth = Style.Toon(Rgba.Hex("#d8363a"));
            p.Fill(new Circle(c.X - 1f, c.Y - 3f, 14.2f).Minus(new Circle(c.X + 3f, c.Y + 6f, 14f)), cloth);
            // Both tails leave the same point at the back of the cloth and end apart, which makes
            // them read as two ends of one knot.
            p.Fill(Paths.Curve(c.X - 12f, c.Y - 3f, c.X - 18f, c.Y + 1f, c.X - 19f, c.Y + 8f, 2.2f, 1f), cloth);
            p.Fill(Paths.Curve(c.X - 12f, c.Y - 3f, c.X - 15f, c.Y + 4f, c.X - 14f, c.Y + 10f, 2f, 0.8f), cloth);
            p.Fill(new Circle(c.X - 3.5f, c.Y + 5.5f, 1.2f), Style.Flat(Palette.Gold));
        },
    };
}
