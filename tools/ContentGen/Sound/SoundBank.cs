/*
 * Synthesises the sound effects as float sample buffers, then levels, encodes and writes them with
 * the music loop as WAV files. Each effect starts from a silent buffer of fixed length in seconds
 * and layers tones and filtered noise into it. Noise is seeded by name within each effect, so
 * changing one sound leaves the others' noise alone.
 */
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Sound;

/// <summary>Every game sound: sword whooshes, clicks, the boss horn and the music loop.</summary>
internal static class SoundBank
{
    public static void Write(ContentWriter output)
    {
        Save(output, "slash1", Slash1());
        Save(output, "slash2", Slash2());
        Save(output, "slash3", Slash3());
        Save(output, "button_click", ButtonClick());
        Save(output, "menu_click", MenuClick());
        Save(output, "boss_horn", BossHorn());
        // Bypasses Save because a loop must not fade at its edges, which would leave a dip at the
        // seam.
        output.Bytes("sounds/music_loop.wav", WavFile.Encode(Synth.Level(MusicLoop.Render(), -3f, fadeEdges: false)));
    }

    private static void Save(ContentWriter output, string name, float[] samples) =>
        output.Bytes($"sounds/{name}.wav", WavFile.Encode(Synth.Level(samples)));

    private static float[] Slash1()
    {
        float[] s = Synth.Silence(0.28f);
        // The sweep climbs from 700 to 3300 at 0.1 s, returns to 700 at 0.2 s and stays there, as
        // Min stops the sine going negative.
        Synth.SweptNoise(s, 0f, 0.28f, t => 700f + (2600f * MathF.Sin(MathF.Min(t / 0.2f, 1f) * MathF.PI)), Whoosh(0.07f, 16f), 1.4f, Rng.For("slash1"));
        return s;
    }

    private static float[] Slash2()
    {
        float[] s = Synth.Silence(0.34f);
        Synth.SweptNoise(s, 0f, 0.34f, t => 2800f - (2200f * MathF.Min(t / 0.25f, 1f)), Whoosh(0.05f, 13f), 1.2f, Rng.For("slash2"));
        Synth.Tone(s, 0.04f, 0.25f, _ => 3150f, Synth.Decay(0.05f, 18f, 0.01f));
        Synth.Tone(s, 0.04f, 0.25f, _ => 4720f, Synth.Decay(0.03f, 24f, 0.01f));
        return s;
    }

    private static float[] Slash3()
    {
        float[] s = Synth.Silence(0.4f);
        Rng rng = Rng.For("slash3");
        Synth.SweptNoise(s, 0f, 0.2f, t => 900f + (1800f * t / 0.2f), Whoosh(0.05f, 22f), 1.3f, rng);
        // Starts 0.07 s before the first sweep ends, so the two strokes overlap. Both draw on one
        // rng, so swapping the calls changes the noise.
        Synth.SweptNoise(s, 0.13f, 0.27f, t => 2400f - (1500f * MathF.Min(t / 0.22f, 1f)), Whoosh(0.06f, 14f), 1.3f, rng);
        return s;
    }

    /// <summary>
    /// Both branches give 1 at peakAt, so the envelope has no jump there.
    /// </summary>
    private static Func<float, float> Whoosh(float peakAt, float fall) =>
        t => t < peakAt ? MathF.Pow(t / peakAt, 2f) : MathF.Exp(-fall * (t - peakAt));

    private static float[] ButtonClick()
    {
        float[] s = Synth.Silence(0.09f);
        Synth.Tone(s, 0f, 0.09f, t => 1500f - (5000f * t), Synth.Decay(0.8f, 55f, 0.002f));
        Synth.SweptNoise(s, 0f, 0.02f, _ => 3000f, Synth.Decay(0.3f, 200f, 0.001f), 0.8f, Rng.For("button"));
        return s;
    }

    private static float[] MenuClick()
    {
        float[] s = Synth.Silence(0.16f);
        // Pitch drops a quarter, 560 to 420, in the first 0.05 s, then holds.
        Synth.Tone(s, 0f, 0.16f, t => 560f * (1f - (0.25f * MathF.Min(t / 0.05f, 1f))), Synth.Decay(0.8f, 32f, 0.002f));
        Synth.Tone(s, 0f, 0.16f, _ => 1650f, Synth.Decay(0.2f, 60f, 0.002f));
        Synth.SweptNoise(s, 0f, 0.02f, _ => 1800f, Synth.Decay(0.35f, 220f, 0.001f), 1f, Rng.For("menu"));
        return s;
    }

    private static float[] BossHorn()
    {
        // A low brass call: a short pickup note rising into a long swelling one, brighter as it gets louder.
        float[] s = Synth.Silence(1.5f);
        Horn(s, 0f, 0.28f, 73.4f, 0.7f);
        Horn(s, 0.26f, 1.24f, 98f, 1f);
        Horn(s, 0.3f, 1.2f, 146.8f, 0.35f);
        Synth.SweptNoise(s, 0.26f, 1.2f, _ => 400f, t => 0.05f * Swell(t, 1.2f), 0.7f, Rng.For("horn"));
        return s;
    }

    private static void Horn(float[] s, float start, float length, float pitch, float level)
    {
        for (int n = 1; n <= 14; n++)
        {
            // Gives each pair of lambdas its own copy instead of the shared loop variable.
            int harmonic = n;
            Synth.Tone(
                s,
                start,
                length,
                t => pitch * harmonic * (1f - (0.03f * MathF.Exp(-t / 0.05f))) * (1f + (t > 0.35f ? 0.004f * MathF.Sin(2f * MathF.PI * 5f * t) : 0f)),
                t =>
                {
                    float env = Swell(t, length);
                    // Louder moments let upper harmonics through: the falloff constant runs from
                    // 1.5 at silence to 8.5 at full swell.
                    float brightness = 1.5f + (7f * env);
                    return level * env * MathF.Exp(-harmonic / brightness) / MathF.Sqrt(harmonic);
                });
        }
    }

    private static float Swell(float t, float length)
    {
        // Attack and release multiply, so notes shorter than 0.42 s never reach full level: the
        // 0.28 s pickup is only about 0.45 at t = 0.12.
        float attack = MathF.Min(t / 0.12f, 1f);
        float release = Math.Clamp((length - t) / 0.3f, 0f, 1f);
        return attack * release * (0.8f + (0.2f * MathF.Min(t / 0.6f, 1f)));
    }
}
