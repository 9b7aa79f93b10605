/*
 * Turns a HeroLook and a BodyPose into one layered figure. Draw places the hip, Pose derives the
 * other joints from it, and the part methods then paint from back to front: backdrop, back arm,
 * bow string, legs, torso, head, then the front arm and weapon. Since each fill lies over the
 * earlier ones, the order of calls is what decides depth. Joints are computed without the lean,
 * which is applied by turning the painter about the hip, so anything drawn from them belongs
 * inside such a turn.
 */
using System.Numerics;
using ContentGen.Drawing;

namespace ContentGen.Art.Figures;

/// <summary>
/// Draws a chibi humanoid facing right, in a 100-unit design square with the feet on y = 96. Heroes and the player
/// share it so their proportions and line weight match; the look and the pose make each one distinct.
/// </summary>
internal static class Humanoid
{
    /// <summary>
    /// The skull and the hair cap scale with this radius, but the face, curls, spikes and the
    /// headgear in HeroRoster use fixed offsets, so changing it means adjusting those as well.
    /// </summary>
    private const float HeadRadius = 13f;

    public static void Draw(Painter p, HeroLook look, BodyPose pose)
    {
        Vector2 hip = new(50f + pose.X, 68f - pose.Crouch + pose.Y);
        // These positions are upright; the lean comes only from the Turn scopes below.
        Joints j = Pose(hip, pose);

        // The lean is opened twice because the legs, which must stay planted, are painted between
        // the two scopes. Merging them would tilt the legs or change the depth order.
        using (p.Turn(pose.Lean, hip.X, hip.Y))
        {
            look.Behind?.Invoke(p, j, pose);
            DrawArm(p, look, j.BackShoulder, j.BackElbow, j.BackHand, back: true);
            if (look.Weapon is WeaponKind.Bow)
            {
                // The string and arrow go in before the legs and torso so that the body hides them
                // where they cross; the bow itself comes later through Weapons.Held.
                Weapons.BowString(p, j, pose);
            }
        }

        DrawLegs(p, look, hip, pose);

        using (p.Turn(pose.Lean, hip.X, hip.Y))
        {
            DrawTorso(p, look, j);
            DrawHead(p, look, j, pose);
            // Equal angles mean that the pose has no swing, and no trail is drawn.
            if (pose.SmearTo != pose.SmearFrom)
            {
                Weapons.Smear(p, j.FrontShoulder, look.Weapon == WeaponKind.Kampilan ? 42f : 38f, pose.SmearFrom, pose.SmearTo);
            }

            // For these long weapons the front arm is painted last, so the hand closes over the
            // shaft. The others are painted over the hand.
            if (look.Weapon is WeaponKind.Rifle or WeaponKind.Staff or WeaponKind.Spear or WeaponKind.ThunderSpear)
            {
                Weapons.Held(p, look.Weapon, j.FrontHand, pose);
                DrawArm(p, look, j.FrontShoulder, j.FrontElbow, j.FrontHand, back: false);
            }
            else
            {
                DrawArm(p, look, j.FrontShoulder, j.FrontElbow, j.FrontHand, back: false);
                Weapons.Held(p, look.Weapon, j.FrontHand, pose);
            }
        }
    }

    /// <summary>
    /// Builds the skeleton outward from the hip: neck, head and shoulders by fixed offsets, then
    /// elbows and hands by angle. With no offsets in the pose the hip is (50, 68), the neck (50,
    /// 48) and the untilted head (51.5, 36.5).
    /// </summary>
    private static Joints Pose(Vector2 hip, BodyPose pose)
    {
        Vector2 neck = hip + new Vector2(0f, -20f);
        // Only the head's centre moves here; DrawHead turns the features about that centre by the
        // same tilt.
        Vector2 head = neck + Rotate(new Vector2(1.5f, -11.5f), pose.HeadTilt);
        Vector2 fs = neck + new Vector2(2.5f, 3.5f);
        Vector2 bs = neck + new Vector2(-2.5f, 3.5f);
        Vector2 fe = fs + (Joints.Direction(pose.FrontShoulder) * 9.5f);
        // The elbow angle is added to the shoulder angle, so it is a bend and not an absolute
        // direction. Shoulder 90 with elbow 0 puts the hand 18.5 units straight ahead of the
        // shoulder; elbow 90 points the forearm up.
        Vector2 fh = fe + (Joints.Direction(pose.FrontShoulder + pose.FrontElbow) * 9f);
        Vector2 be = bs + (Joints.Direction(pose.BackShoulder) * 9.5f);
        Vector2 bh = be + (Joints.Direction(pose.BackShoulder + pose.BackElbow) * 9f);
        return new Joints(hip, neck, head, fs, fe, fh, bs, be, bh, pose.Lean);
    }

    /// <summary>
    /// With y growing downward a positive angle turns clockwise on screen, so a positive head tilt
    /// carries the head forward.
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2((v.X * MathF.Cos(a)) - (v.Y * MathF.Sin(a)), (v.X * MathF.Sin(a)) + (v.Y * MathF.Cos(a)));
    }

    /// <summary>
    /// Paints the forearm first, so the sleeve overlaps it at the elbow, and the hand last. The
    /// back arm is darkened to set it behind the body.
    /// </summary>
    private static void DrawArm(Painter p, HeroLook look, Vector2 shoulder, Vector2 elbow, Vector2 hand, bool back)
    {
        float dim = back ? 0.22f : 0f;
        Rgba skin = look.Skin.Darker(dim);
        Style skinStyle = Style.Toon(skin);
        p.Fill(new Capsule(elbow.X, elbow.Y, hand.X, hand.Y, 3.3f, 2.9f), skinStyle);
        Rgba sleeve = look.BareChest ? skin : look.Top.Darker(dim);
        p.Fill(new Capsule(shoulder.X, shoulder.Y, elbow.X, elbow.Y, 3.9f, 3.4f), Style.Toon(sleeve));
        if (look.Tattoo is Rgba ink && look.BareChest)
        {
            Vector2 mid = Vector2.Lerp(shoulder, elbow, 0.55f);
            // Pose always places the elbow 9.5 units from the shoulder, so this vector has a
            // length to normalise. Its perpendicular lays the tattoo band across the arm.
            Vector2 n = Vector2.Normalize(elbow - shoulder);
            Vector2 side = new(-n.Y, n.X);
            p.Fill(new Capsule(mid.X - (side.X * 3.3f), mid.Y - (side.Y * 3.3f), mid.X + (side.X * 3.3f), mid.Y + (side.Y * 3.3f), 0.9f), Style.Flat(ink.Darker(dim)));
        }

        if (look.Armband is Rgba band)
        {
            // At 80 percent of the way the sleeve has narrowed to about 3.5, so a radius of 3.7
            // just shows around it.
            Vector2 at = Vector2.Lerp(shoulder, elbow, 0.8f);
            p.Fill(new Circle(at.X, at.Y, 3.7f), Style.Toon(band.Darker(dim)));
        }

        p.Fill(new Circle(hand.X, hand.Y, 3.3f), skinStyle);
    }

    private static void DrawLegs(Painter p, HeroLook look, Vector2 hip, BodyPose pose)
    {
        // The feet keep this height whatever the hip does, so a bobbing body stretches or shortens
        // the legs instead of lifting the feet.
        float footY = 94.5f;
        for (int side = 0; side < 2; side++)
        {
            bool back = side == 0;
            float dim = back ? 0.22f : 0f;
            // With the hip at 50 and a stride of 5, the back foot lands at 45 and the front foot
            // at 56; the extra unit keeps the feet apart when the stride is 0.
            float footX = hip.X + (back ? -pose.Stride : pose.Stride + 1f);
            Vector2 top = hip + new Vector2(back ? -2.5f : 2.5f, 0f);
            Vector2 foot = new(footX, footY);
            // The knee is the midpoint of hip and foot pushed forward, not a solved joint, so the
            // leg segments have no fixed length.
            Vector2 knee = Vector2.Lerp(top, foot, 0.5f) + new Vector2(2.5f + (pose.Crouch * 0.5f), 0f);
            Rgba skin = look.Skin.Darker(dim);
            bool bareLegs = look.BareChest && !look.Skirt;
            Rgba cloth = bareLegs ? skin : look.Bottom.Darker(dim);
            p.Fill(new Capsule(knee.X, knee.Y, foot.X, foot.Y - 1f, 3.7f, 3.1f), Style.Toon(bareLegs ? skin : cloth));
            p.Fill(new Capsule(top.X, top.Y, knee.X, knee.Y, 4.6f, 3.9f), Style.Toon(cloth));
            p.Fill(new Ellipse(foot.X + 2f, foot.Y, 4.6f, 2.4f), Style.Toon(Rgba.Hex("#5a3424").Darker(dim)));
        }
    }

    private static void DrawTorso(Painter p, HeroLook look, Joints j)
    {
        Vector2 h = j.Hip;
        Vector2 n = j.Neck;
        Rgba body = look.BareChest ? look.Skin : look.Top;
        // The neck goes in before the torso, which then covers its lower end.
        p.Fill(new Capsule(n.X + 0.5f, n.Y - 4f, n.X + 0.5f, n.Y + 2f, 3f), Style.Toon(look.Skin.Darker(0.1f)));
        Shape torso = new Polygon(h.X - 5.5f, h.Y + 3f, h.X + 6f, h.Y + 3f, n.X + 8f, n.Y + 8f, n.X + 5.5f, n.Y + 2.5f, n.X - 5.5f, n.Y + 2.5f, n.X - 7.5f, n.Y + 8f).Inflate(2.2f);
        p.Fill(torso, Style.Toon(body));
        if (look.BareChest && look.Tattoo is Rgba ink)
        {
            for (int i = 0; i < 3; i++)
            {
                float y = n.Y + 7f + (i * 3.2f);
                p.Fill(Paths.Curve(n.X - 5f, y, n.X + 2f, y + 2.5f, n.X + 8.5f, y - 1f, 0.7f, 0.4f), Style.Flat(ink));
            }
        }
        else if (!look.BareChest)
        {
            p.Fill(new Polygon(n.X + 1f, n.Y + 1f, n.X + 7.5f, n.Y + 1.5f, n.X + 3.5f, n.Y + 7f), Style.Toon(look.Skin.Darker(0.1f)).NoLine());
        }

        if (look.Skirt)
        {
            // The hem is at a fixed y of 91, not relative to the hip, so the skirt stretches as
            // the body bobs. It still turns with the lean, unlike the legs.
            p.Fill(new Polygon(h.X - 9f, h.Y - 1f, h.X + 9.5f, h.Y - 1f, h.X + 13f, 91f, h.X - 11f, 91f).Inflate(1.5f), Style.Toon(look.Bottom) with { Bottom = look.Bottom.Darker(0.2f) });
            p.Fill(new RoundBox(h.X + 1f, 86f, 12.5f, 1.4f, 1f), Style.Flat(look.Sash));
        }
        else if (look.BareChest)
        {
            // The bahag: a loincloth flap hanging in front.
            p.Fill(new Polygon(h.X - 4f, h.Y + 2f, h.X + 9f, h.Y + 2f, h.X + 7f, h.Y + 15f, h.X + 1f, h.Y + 14f).Inflate(1f), Style.Toon(look.Bottom));
        }

        // Filled after the torso and the skirt or loincloth to cover the seam between them.
        p.Fill(new RoundBox(h.X + 0.5f, h.Y + 1f, 10f, 2.4f, 1.5f), Style.Toon(look.Sash));
        p.Fill(Paths.Curve(h.X - 7f, h.Y + 1.5f, h.X - 11f, h.Y + 6f, h.X - 10f, h.Y + 12f, 1.8f, 0.9f), Style.Toon(look.Sash));
    }

    private static void DrawHead(Painter p, HeroLook look, Joints j, BodyPose pose)
    {
        Vector2 c = j.Head;
        using (p.Turn(pose.HeadTilt, c.X, c.Y))
        {
            // Long hair and the bun are painted before the skull so that they hang behind it;
            // DrawHair adds only the cap and fringe for these styles.
            if (look.HairStyle == HairStyle.Long)
            {
                p.Fill(Paths.Ribbon(Paths.Quad(c + new Vector2(-6f, -6f), c + new Vector2(-16f, 10f), c + new Vector2(-11f, 30f)), t => 8f - (4f * t)), Style.Toon(look.Hair));
            }

            if (look.HairStyle == HairStyle.Bun)
            {
                p.Fill(new Circle(c.X - 11f, c.Y - 8f, 5.2f), Style.Toon(look.Hair));
            }

            Style skin = Style.Toon(look.Skin);
            p.Fill(new Ellipse(c.X, c.Y, HeadRadius, HeadRadius - 0.5f), skin);
            p.Fill(new Circle(c.X - 6f, c.Y + 2f, 2.3f), skin);
            DrawFace(p, look, c, pose.Blink);
            DrawHair(p, look, c);
            look.Headgear?.Invoke(p, c, pose.HeadTilt);
        }
    }

    private static void DrawFace(Painter p, HeroLook look, Vector2 c, bool blink)
    {
        Style eye = Style.Flat(look.Eye);
        // Closed eyes are thin bars at the same places, without the white highlights, which would
        // otherwise float on the lids.
        if (blink)
        {
            p.Fill(new Capsule(c.X + 4f, c.Y + 1.5f, c.X + 8f, c.Y + 1.5f, 0.8f), eye);
            p.Fill(new Capsule(c.X - 1.5f, c.Y + 1.5f, c.X + 1.5f, c.Y + 1.5f, 0.7f), eye);
        }
        else
        {
            p.Fill(new Ellipse(c.X + 6f, c.Y + 1f, 1.9f, 2.7f), eye);
            p.Fill(new Ellipse(c.X - 0.2f, c.Y + 1f, 1.6f, 2.4f), eye);
            p.Fill(new Circle(c.X + 6.6f, c.Y - 0.2f, 0.8f), Style.Flat(Rgba.White));
            p.Fill(new Circle(c.X + 0.3f, c.Y - 0.2f, 0.6f), Style.Flat(Rgba.White));
        }

        Style brow = Style.Flat(look.Hair.Darker(0.2f));
        p.Fill(new Capsule(c.X + 4f, c.Y - 3.6f, c.X + 8.2f, c.Y - 3.2f, 0.7f), brow);
        p.Fill(new Capsule(c.X - 2f, c.Y - 3.3f, c.X + 1.2f, c.Y - 3.5f, 0.6f), brow);
        p.Fill(new Ellipse(c.X + 8.5f, c.Y + 5f, 2f, 1.2f), Style.Flat(Rgba.Hex("#e8707066")));
        if (look.Mustache)
        {
            p.Fill(Paths.Curve(c.X + 2.5f, c.Y + 7.8f, c.X + 6.5f, c.Y + 5.5f, c.X + 10.5f, c.Y + 7.8f, 1.1f, 0.4f), Style.Flat(look.Hair));
        }

        p.Fill(new Capsule(c.X + 5f, c.Y + 8.3f, c.X + 8f, c.Y + 7.8f, 0.6f), Style.Flat(Rgba.Hex("#6a2a2a")));
    }

    private static void DrawHair(Painter p, HeroLook look, Vector2 c)
    {
        Style hair = Style.Toon(look.Hair);
        // The removed circle lies forward and down from the cap's centre, which opens the face and
        // leaves hair over the crown and the back of the head.
        Shape cap = new Circle(c.X - 1.2f, c.Y - 1.8f, HeadRadius + 0.9f).Minus(new Circle(c.X + 5.5f, c.Y + 5.5f, HeadRadius - 0.5f));
        switch (look.HairStyle)
        {
            case HairStyle.Spiky:
                List<Shape> spikes = [cap];
                for (int i = 0; i < 5; i++)
                {
                    float a = (-160f + (i * 32f)) * MathF.PI / 180f;
                    Vector2 root = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 10f);
                    // Each tip is turned back by 0.25 radians, about 14 degrees, from its root, so
                    // the spikes sweep towards the back. The roots, at 10 units, start inside the
                    // head, and the union joins them to the cap as one shape.
                    Vector2 tip = c + (new Vector2(MathF.Cos(a - 0.25f), MathF.Sin(a - 0.25f)) * 20f);
                    spikes.Add(Paths.Curve(root.X, root.Y, (root.X + tip.X) / 2f, ((root.Y + tip.Y) / 2f) - 1f, tip.X, tip.Y, 4.2f, 0.3f));
                }

                p.Fill(new Union(spikes), hair);
                break;
            case HairStyle.Curly:
                List<Shape> curls = [cap];
                for (int i = 0; i < 9; i++)
                {
                    float a = (-200f + (i * 22f)) * MathF.PI / 180f;
                    // Steps of 22 degrees at radius 12.5 put the centres about 4.8 units apart, so
                    // curls of radius 4.3 overlap without gaps.
                    curls.Add(new Circle(c.X - 1f + (MathF.Cos(a) * 12.5f), c.Y - 1f + (MathF.Sin(a) * 12.5f), 4.3f));
                }

                p.Fill(new Union(curls), hair);
                break;
            default:
                p.Fill(cap.Plus(Paths.Leaf(c.X + 1f, c.Y - 12f, c.X + 9f, c.Y - 10f, c.X + 11f, c.Y - 3f, 2.6f)), hair);
                break;
        }
    }
}
