/*
 * Draws each weapon in a frame carried by the hand: d is the unit vector along the weapon and side
 * is its perpendicular, so every point is the hand plus some distance along and some across. Held
 * picks the shape and is called by Humanoid.Draw near the front arm, while BowString and Smear are
 * separate because they belong to other depths of the figure. Angles follow Joints.Direction, and
 * none of these methods applies the lean, so callers must already have turned the painter.
 */
using System.Numerics;
using ContentGen.Drawing;

namespace ContentGen.Art.Figures;

/// <summary>The weapons humanoids hold, drawn from the hand along the pose's weapon direction.</summary>
internal static class Weapons
{
    private static readonly Style Steel = Style.Toon(Palette.Steel, 0.3f) with { Light = Rgba.White };
    private static readonly Style Wood = Style.Toon(Palette.Wood);
    private static readonly Style Gold = Style.Toon(Palette.Gold);

    public static void Held(Painter p, WeaponKind kind, Vector2 hand, BodyPose pose)
    {
        // The weapon angle is absolute, not relative to the forearm, so a pose must change it
        // together with the arm if the two are to stay aligned.
        Vector2 d = Joints.Direction(pose.Weapon);
        // A quarter turn of d: a weapon pointing forward, (1, 0), gives (0, 1), which is down the
        // screen.
        Vector2 side = new(-d.Y, d.X);
        // There is no default case, so a kind without a branch here draws nothing and raises no
        // error.
        switch (kind)
        {
            case WeaponKind.Sword:
                Blade(p, hand, d, side, 26f, 2.4f, 0.6f, false);
                break;
            case WeaponKind.Kampilan:
                // The kampilan widens from 1.8 at the guard to 3.6 at the end, whereas the sword
                // narrows from 2.4 to 0.6.
                Blade(p, hand, d, side, 30f, 1.8f, 3.6f, true);
                break;
            case WeaponKind.Spear:
                Spear(p, hand, d, side, Palette.Wood, Palette.Steel, lightning: false, pose.Flash);
                break;
            case WeaponKind.ThunderSpear:
                Spear(p, hand, d, side, Palette.Gold, Rgba.Hex("#fff27a"), lightning: true, pose.Flash);
                break;
            case WeaponKind.Bow:
                Bow(p, hand, d, side, pose);
                break;
            case WeaponKind.Rifle:
                // The barrel length also picks the body: Gun treats anything above 15 as a long
                // gun with a stock.
                Gun(p, hand, d, side, 26f, pose.Flash);
                break;
            case WeaponKind.Pistol:
                Gun(p, hand, d, side, 11f, pose.Flash);
                break;
            case WeaponKind.Staff:
                Staff(p, hand, d, side, pose.Flash);
                break;
        }
    }

    /// <summary>The bow's string runs from the limb tips to the back hand, with the arrow while drawn.</summary>
    public static void BowString(Painter p, Joints j, BodyPose pose)
    {
        Vector2 d = Joints.Direction(pose.Weapon);
        Vector2 side = new(-d.Y, d.X);
        // The string ends repeat the limb tips computed in Bow, 17 across and 3 back from the
        // hand; change both together or the string comes off the bow.
        Vector2 top = j.FrontHand + (side * 17f) - (d * 3f);
        Vector2 bottom = j.FrontHand - (side * 17f) - (d * 3f);
        // The nock is placed from the front hand and Draw; BackHand is not read, so the pose has
        // to bring that hand to it. Draw 0 puts it 3 units back, in line with the tips, for a
        // straight string, and Draw 1 puts it 14 back.
        Vector2 pull = j.FrontHand - (d * (3f + (11f * pose.Draw)));
        Style cord = Style.Flat(Palette.Cream);
        p.Fill(new Capsule(top.X, top.Y, pull.X, pull.Y, 0.5f), cord);
        p.Fill(new Capsule(bottom.X, bottom.Y, pull.X, pull.Y, 0.5f), cord);
        // Below this small threshold the bow counts as at rest and has no arrow.
        if (pose.Draw > 0.05f)
        {
            // The tip stays 7 units ahead of the front hand while the tail follows the string, so
            // the shaft is 21 units long at full draw.
            Vector2 tip = j.FrontHand + (d * 7f);
            p.Fill(new Capsule(pull.X, pull.Y, tip.X, tip.Y, 0.8f), Wood);
            p.Fill(new Polygon(tip.X + (d.X * 4f), tip.Y + (d.Y * 4f), tip.X + (side.X * 2f), tip.Y + (side.Y * 2f), tip.X - (side.X * 2f), tip.Y - (side.Y * 2f)), Steel);
            p.Fill(new Polygon(pull.X, pull.Y, pull.X - (d.X * 3f) + (side.X * 2f), pull.Y - (d.Y * 3f) + (side.Y * 2f), pull.X + (d.X * 2f), pull.Y + (d.Y * 2f)), Style.Toon(Palette.Red));
        }
    }

    /// <summary>A bright crescent trail that a swung weapon tip leaves, thickest in the middle of the swing.</summary>
    public static void Smear(Painter p, Vector2 centre, float radius, float fromDegrees, float toDegrees)
    {
        List<Vector2> arc = [];
        for (int i = 0; i <= 20; i++)
        {
            // Twenty equal steps include both end angles, and the sweep may run either way, since
            // a negative difference just steps backwards.
            float a = fromDegrees + ((toDegrees - fromDegrees) * i / 20f);
            // The path dips inward by up to 3.5 at mid-swing, so a radius of 38 becomes 34.5
            // there.
            arc.Add(centre + (Joints.Direction(a) * (radius - (3.5f * MathF.Sin(MathF.PI * i / 20f)))));
        }

        // In float arithmetic the sine at t = 1 comes out slightly below zero, and a fractional
        // power of a negative number is NaN, hence the clamp. The last factor grows with t, so the
        // trail is widest a little past the middle, near t = 0.6, and tapers to nothing at both
        // ends.
        p.Fill(Paths.Ribbon(arc, t => 4.5f * MathF.Pow(MathF.Max(MathF.Sin(MathF.PI * t), 0f), 0.7f) * (0.4f + (0.6f * t))), Style.Flat(Rgba.Hex("#fffbe0")) with { Opacity = 0.85f, Soft = 1.6f });
    }

    /// <summary>
    /// Lengths count from the hand, not from the guard: a sword of 26 has its blade edges from 4.5
    /// to 26 and its point at 30.
    /// </summary>
    private static void Blade(Painter p, Vector2 h, Vector2 d, Vector2 side, float length, float baseWidth, float tipWidth, bool forked)
    {
        Vector2 pommel = h - (d * 5f);
        p.Fill(new Capsule(pommel.X, pommel.Y, h.X + (d.X * 3f), h.Y + (d.Y * 3f), 1.5f), Style.Toon(Palette.WoodDark));
        if (forked)
        {
            // The kampilan's split pommel: the open jaws of a guardian beast.
            Vector2 jaw = pommel - (d * 1.5f);
            p.Fill(Paths.Curve(pommel.X, pommel.Y, jaw.X + (side.X * 3f), jaw.Y + (side.Y * 3f), jaw.X + (side.X * 3.5f) - (d.X * 2f), jaw.Y + (side.Y * 3.5f) - (d.Y * 2f), 1.4f, 0.5f), Gold);
            p.Fill(Paths.Curve(pommel.X, pommel.Y, jaw.X - (side.X * 3f), jaw.Y - (side.Y * 3f), jaw.X - (side.X * 3.5f) - (d.X * 2f), jaw.Y - (side.Y * 3.5f) - (d.Y * 2f), 1.4f, 0.5f), Gold);
        }

        Vector2 g = h + (d * 3.5f);
        p.Fill(new Capsule(g.X - (side.X * 3.5f), g.Y - (side.Y * 3.5f), g.X + (side.X * 3.5f), g.Y + (side.Y * 3.5f), 1.2f), Gold);
        Vector2 b0 = h + (d * 4.5f);
        Vector2 b1 = h + (d * length);
        // The outline climbs the positive side, rounds the tip and returns down the negative side.
        // Points must be added in that order, or the polygon crosses itself.
        List<Vector2> outline =
        [
            b0 + (side * baseWidth),
            b1 + (side * tipWidth),
        ];
        if (forked)
        {
            outline.Add(b1 + (d * 1.5f) + (side * tipWidth * 0.2f));
            // This point drops back between its neighbours to cut the notch. For the kampilan the
            // three lie 31.5, 28.8 and 32.5 units from the hand.
            outline.Add(b1 - (d * 1.2f));
            outline.Add(b1 + (d * 2.5f) - (side * tipWidth * 0.6f));
        }
        else
        {
            outline.Add(b1 + (d * 4f) - (side * tipWidth * 0.5f));
        }

        outline.Add(b1 - (side * tipWidth * 0.6f));
        outline.Add(b0 - (side * baseWidth));
        p.Fill(new Polygon(outline), Steel);
    }

    /// <summary>
    /// The shaft runs from 17 units behind the hand to 22 ahead, and the head takes the point to
    /// 34, or 37 for lightning. Only the lightning head reacts to flash.
    /// </summary>
    private static void Spear(Painter p, Vector2 h, Vector2 d, Vector2 side, Rgba shaft, Rgba head, bool lightning, float flash)
    {
        Vector2 butt = h - (d * 17f);
        Vector2 top = h + (d * 22f);
        p.Fill(new Capsule(butt.X, butt.Y, top.X, top.Y, 1.4f), Style.Toon(shaft));
        p.Fill(new Circle(top.X, top.Y, 2f), Style.Toon(Palette.Red));
        Vector2 point = top + (d * (lightning ? 15f : 12f));
        if (lightning)
        {
            if (flash > 0f)
            {
                // Painted before the head so that it glows from behind; as flash goes from 0 to 1
                // the radius grows from 7 to 13 and the opacity from 0.35 to 0.7.
                p.Fill(new Circle(point.X - (d.X * 5f), point.Y - (d.Y * 5f), 7f + (6f * flash)), Style.Flat(Rgba.Hex("#fff6a0")) with { Opacity = 0.35f + (0.35f * flash), Soft = 6f });
            }

            Vector2 a = top + (d * 6f) + (side * 4.5f);
            Vector2 b = top + (d * 9f) - (side * 3f);
            // Both edges zigzag the same way, because the return points are a and b shifted across
            // by about 5 units, which gives a bolt and not a leaf.
            p.Fill(new Polygon(top.X + (side.X * 3f), top.Y + (side.Y * 3f), a.X, a.Y, b.X, b.Y, point.X, point.Y, b.X - (side.X * 5f), b.Y - (side.Y * 5f), a.X - (side.X * 5.5f), a.Y - (side.Y * 5.5f), top.X - (side.X * 3f), top.Y - (side.Y * 3f)), Style.Toon(head) with { Light = Rgba.White });
        }
        else
        {
            p.Fill(Paths.Leaf(top.X, top.Y, top.X + (d.X * 6f), top.Y + (d.Y * 6f), point.X, point.Y, 3.2f), Steel);
        }
    }

    private static void Bow(Painter p, Vector2 h, Vector2 d, Vector2 side, BodyPose pose)
    {
        Vector2 top = h + (side * 17f) - (d * 3f);
        Vector2 bottom = h - (side * 17f) - (d * 3f);
        Vector2 bulge = h + (d * 5f);
        // The two limbs meet at the hand, where both are 2.2 wide, and thin to 0.8 at the tips, so
        // the width functions have to mirror each other.
        p.Fill(Paths.Ribbon(Paths.Quad(top, bulge + (side * 8f), h), t => 0.8f + (1.4f * t)), Wood);
        p.Fill(Paths.Ribbon(Paths.Quad(h, bulge - (side * 8f), bottom), t => 2.2f - (1.4f * t)), Wood);
        p.Fill(new Circle(h.X, h.Y, 2.2f), Style.Toon(Palette.Red));
        if (pose.Flash > 0f)
        {
            Vector2 f = h + (d * 9f);
            p.Fill(Paths.Star(f.X, f.Y, 5f + (4f * pose.Flash), 1.8f, 4), Style.Flat(Rgba.Hex("#fffbd0")) with { Opacity = pose.Flash });
        }
    }

    /// <summary>
    /// Shared by rifle and pistol; the barrel length sets the muzzle and, through the test below,
    /// whether a stock and fore-end or a short grip is drawn.
    /// </summary>
    private static void Gun(Painter p, Vector2 h, Vector2 d, Vector2 side, float barrel, float flash)
    {
        Vector2 muzzle = h + (d * barrel);
        if (barrel > 15f)
        {
            Vector2 stockEnd = h - (d * 11f);
            p.Fill(new Polygon(h.X + (side.X * 2f), h.Y + (side.Y * 2f), stockEnd.X + (side.X * 1.5f), stockEnd.Y + (side.Y * 1.5f), stockEnd.X - (side.X * 4.5f), stockEnd.Y - (side.Y * 4.5f), h.X - (side.X * 2f), h.Y - (side.Y * 2f)).Inflate(0.6f), Wood);
            Vector2 fore = h + (d * 15f);
            p.Fill(new Capsule(h.X, h.Y, fore.X, fore.Y, 2f), Wood);
        }
        else
        {
            Vector2 grip = h - (side * 4f) - (d * 2.5f);
            p.Fill(new Capsule(h.X, h.Y, grip.X, grip.Y, 2f, 2.6f), Wood);
            p.Fill(new Circle(h.X + (d.X * 2f) - (side.X * 1.5f), h.Y + (d.Y * 2f) - (side.Y * 1.5f), 1.5f), Gold);
        }

        Vector2 breech = h - (d * 1f) + (side * 1f);
        p.Fill(new Capsule(breech.X, breech.Y, muzzle.X + (side.X * 1f), muzzle.Y + (side.Y * 1f), 1.3f), Style.Toon(Rgba.Hex("#4a4e5a")));
        // Glow and star both scale with flash, so skipping zero avoids shapes without size.
        if (flash > 0f)
        {
            Vector2 f = muzzle + (d * 4f) + (side * 1f);
            p.Fill(new Circle(f.X, f.Y, 7f * flash), Style.Flat(Rgba.Hex("#ffd060")) with { Opacity = 0.5f, Soft = 4f });
            p.Fill(Paths.Star(f.X, f.Y, 9f * flash, 3f * flash, 5), Style.Toon(Rgba.Hex("#ffe890")) with { Stroke = Rgba.Hex("#e0602a") });
        }
    }

    /// <summary>
    /// Its orb glows even at rest, so flash strengthens the light instead of switching it on.
    /// </summary>
    private static void Staff(Painter p, Vector2 h, Vector2 d, Vector2 side, float flash)
    {
        Vector2 foot = h - (d * 20f);
        Vector2 head = h + (d * 14f);
        p.Fill(new Capsule(foot.X, foot.Y, head.X, head.Y, 1.5f, 1.8f), Wood);
        // The orb's radius equals this offset, so it just touches the end of the staff.
        Vector2 orb = head + (d * 4.5f);
        p.Fill(Paths.Leaf(head.X, head.Y, head.X + (side.X * 6f), head.Y + (side.Y * 6f), head.X + (side.X * 9f) - (d.X * 6f), head.Y + (side.Y * 9f) - (d.Y * 6f), 1.8f), Style.Toon(Palette.Red));
        p.Fill(Paths.Leaf(head.X, head.Y, head.X - (side.X * 6f), head.Y - (side.Y * 6f), head.X - (side.X * 9f) - (d.X * 6f), head.Y - (side.Y * 9f) - (d.Y * 6f), 1.8f), Style.Toon(Palette.Teal));
        // Flash from 0 to 1 takes the halo from radius 7 to 11.5 and from opacity 0.3 to 0.75; the
        // solid orb is filled afterwards and keeps its size.
        p.Fill(new Circle(orb.X, orb.Y, 7f + (4.5f * flash)), Style.Flat(Rgba.Hex("#9ff5e8")) with { Opacity = 0.3f + (0.45f * flash), Soft = 5f });
        p.Fill(new Circle(orb.X, orb.Y, 4.5f), Style.Toon(Rgba.Hex("#6ee6d4")) with { Light = Rgba.White });
    }
}
