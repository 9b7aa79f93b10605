/*
 * Builds a three-state sprite sheet for each monster it is given. Write picks the frame size,
 * scale and outline, then Idle, Hurt and Spoof each call the monster's Draw through one shared
 * FrameRenderer with different poses and transforms. Tints run as the renderer's finish step,
 * after the outline and before the shadow is laid, so they colour the figure and leave the shadow
 * alone. Spoof also has DrawPuff paint smoke and stars over the finished frame.
 */
using System.Numerics;
using ContentGen.Art.Monsters;
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Art;

/// <summary>
/// Turns each monster into its sheet: a breathing idle loop, a recoil with a white-then-red flash, and a vanishing
/// puff of smoke and sparkles.
/// </summary>
internal static class MonsterArt
{
    public const int EnemyFrame = 192;
    public const int BossFrame = 256;
    public const float IdleFps = 8f;
    public const float HurtFps = 12f;
    public const float SpoofFps = 14f;

    private static readonly Rgba HurtRed = Rgba.Hex("#ff4a4a");

    public static void Write(ContentWriter output, IEnumerable<Monster> monsters)
    {
        foreach (Monster m in monsters)
        {
            int size = m.IsBoss ? BossFrame : EnemyFrame;
            // The 100-unit design square fills 94% of the frame: 192 * 0.94 / 100 gives about 1.80
            // pixels per unit for an enemy and 256 gives about 2.41 for a boss.
            float scale = size * 0.94f / 100f;
            FrameRenderer frames = new(size, size, scale, size / 2f, size - 8f) { ShadowWidth = m.ShadowWidth, OutlineWidth = m.IsBoss ? 2.6f : 2.2f };
            SpriteSheet.Write(output, $"enemies/{m.File}", 64, 0.5f, 8f / size,
            [
                new SheetState("MonsterIdle", Idle(frames, m), IdleFps, true),
                new SheetState("MonsterHurt", Hurt(frames, m), HurtFps, false),
                new SheetState("MonsterSpoof", Spoof(frames, m, Rng.For(m.File)), SpoofFps, false),
            ]);
        }
    }

    private static List<Canvas> Idle(FrameRenderer frames, Monster m)
    {
        List<Canvas> result = [];
        for (int i = 0; i < 6; i++)
        {
            // Phase runs 0, 1/6 up to 5/6 and stops short of 1, so the loop does not show its
            // starting pose twice in a row. The fifth frame is the blink.
            MonsterPose pose = new(i / 6f, i == 4, 0f);
            result.Add(frames.Render(p => m.Draw(p, pose), 1f + (0.03f * pose.Breath)));
        }

        return result;
    }

    private static List<Canvas> Hurt(FrameRenderer frames, Monster m)
    {
        (float Lean, float Squash, Rgba Tint, float Amount, float Face)[] beats =
        [
            (11f, 0.9f, Rgba.White, 0.75f, 1f),
            (8f, 0.94f, HurtRed, 0.4f, 1f),
            (4f, 0.98f, HurtRed, 0.15f, 0.4f),
            (1.5f, 1f, HurtRed, 0f, 0f),
        ];
        List<Canvas> result = [];
        foreach ((float lean, float squash, Rgba tint, float amount, float face) in beats)
        {
            MonsterPose pose = new(0.1f, false, face);
            // The lean and squash both pivot on (50, 96), the point FrameRenderer maps to the
            // feet, so the monster reels without sliding. Squash trades width for height: 0.9 wide
            // gives 2 - 0.9 = 1.1 tall. Face values above 0.5 make the shared eyes squint, which
            // covers the first two beats; at 0.4 they are open again.
            result.Add(frames.Render(
                p =>
                {
                    using (p.Turn(lean, 50f, 96f))
                    using (p.Scale(squash, 2f - squash, 50f, 96f))
                    {
                        m.Draw(p, pose);
                    }
                },
                finish: c => Filters.Tint(c, tint, amount)));
        }

        return result;
    }

    private static List<Canvas> Spoof(FrameRenderer frames, Monster m, Rng rng)
    {
        const int count = 7;
        Vector2[] puffs = new Vector2[9];
        float[] sizes = new float[puffs.Length];
        // Directions and sizes are drawn once, before the frame loop, so a puff keeps its course
        // and relative size through the whole animation instead of jumping about.
        for (int i = 0; i < puffs.Length; i++)
        {
            float a = (i * MathF.PI * 2f / puffs.Length) + rng.Range(-0.3f, 0.3f);
            puffs[i] = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.8f);
            sizes[i] = rng.Range(0.7f, 1.3f);
        }

        List<Canvas> result = [];
        for (int k = 0; k < count; k++)
        {
            float t = k / (float)(count - 1);
            // The body shrinks over frames 0 to 3 and is gone from frame 4. The same value scales
            // the shadow, and at zero the renderer skips it, so figure and shadow vanish together.
            // Frame 2, for example, is 0.5 wide and 0.575 tall.
            float body = k switch { 0 => 1f, 1 => 0.8f, 2 => 0.5f, 3 => 0.25f, _ => 0f };
            MonsterPose pose = new(0.1f, false, 1f);
            Canvas frame = frames.Render(
                p =>
                {
                    if (body > 0f)
                    {
                        using (p.Scale(k == 0 ? 1.08f : body, k == 0 ? 0.92f : body * 1.15f, 50f, m.CentreY))
                        {
                            m.Draw(p, pose);
                        }
                    }
                },
                body,
                c => Filters.Tint(c, k == 0 ? Rgba.White : Rgba.Hex("#d8c8ff"), k == 0 ? 0.85f : 0.6f));
            // Smoke goes on after Render returns, so it covers the body and escapes the tint.
            DrawPuff(frames, frame, m, t, puffs, sizes);
            result.Add(frame);
        }

        return result;
    }

    private static void DrawPuff(FrameRenderer frames, Canvas frame, Monster m, float t, Vector2[] dirs, float[] sizes)
    {
        if (t <= 0f)
        {
            return;
        }

        // A canvas of its own lets the outline follow the smoke alone, not the monster already in
        // the frame.
        Canvas smoke = new(frame.Width, frame.Height);
        Painter p = new(smoke);
        // Repeats the placement in FrameRenderer.Render without its mirroring, so puffs share the
        // monster's design coordinates. Change the two together.
        Matrix3x2 place = Matrix3x2.CreateTranslation(-50f, -96f) * Matrix3x2.CreateScale(frames.Scale) * Matrix3x2.CreateTranslation(frames.FeetX, frames.FeetY);
        // Full opacity until t = 0.6, then a straight fall to zero: frame 4 (t = 0.67) gives 0.83,
        // frame 5 gives 0.42 and frame 6 gives 0, which leaves the last frame empty.
        float fade = t < 0.6f ? 1f : 1f - ((t - 0.6f) / 0.4f);
        using (p.Push(place))
        {
            for (int i = 0; i < dirs.Length; i++)
            {
                float reach = 10f + (30f * MathF.Sqrt(t));
                // The sine swells the puff to its largest near t = 0.43 and shrinks it after; past
                // t = 0.75 the extra 0.7 thins it further.
                float r = sizes[i] * (6f + (10f * MathF.Sin(MathF.Min(t * 1.3f, 1f) * MathF.PI * 0.9f))) * (t > 0.75f ? 0.7f : 1f);
                Vector2 c = new Vector2(50f, m.CentreY) + (dirs[i] * reach) - new Vector2(0f, 10f * t);
                p.Fill(new Circle(c.X, c.Y, r), Style.Toon(Rgba.Hex("#efe8ff"), 0.25f) with { Opacity = fade, Shade = Rgba.Hex("#b8a8d8") });
            }

            p.Fill(new Circle(50f, m.CentreY - (8f * t), 12f * (1f - t)), Style.Toon(Rgba.Hex("#ffffff"), 0.2f) with { Opacity = fade });
            for (int i = 0; i < 5; i++)
            {
                float a = (i * 72f + 20f) * MathF.PI / 180f;
                float reach = 20f + (34f * t);
                Vector2 s = new Vector2(50f, m.CentreY - 6f) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach);
                p.Fill(Paths.Star(s.X, s.Y, 5f * fade, 1.8f * fade, 4), Style.Toon(Palette.Gold) with { Opacity = fade });
            }
        }

        frame.Draw(Filters.Outline(smoke, Palette.Ink.WithAlpha(0.6f * fade), 1.5f), 0, 0);
    }
}
