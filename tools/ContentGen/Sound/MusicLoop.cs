/*
 * Renders the music by mixing voices into one 441000-sample buffer: melody first, then pad, bass
 * and plucked notes chord by chord, then the shaker and two low drones. Positions are counted in
 * beats and turned into seconds with Beat. Voices add to what is already there, so their tails can
 * overlap. The result is not levelled; SoundBank does that before encoding.
 */
using ContentGen.Drawing;

namespace ContentGen.Sound;

/// <summary>
/// The calm battle music: eight bars at 96 beats a minute (20 s) in A minor pentatonic, with a bamboo-like
/// melody, a plucked lute and bass, a soft pad and a shaker. Every voice wraps past the end into the start, so the
/// loop has no seam.
/// </summary>
internal static class MusicLoop
{
    private const float Beat = 60f / 96f;
    /// <summary>
    /// Must stay equal to the four chords of eight beats each that Render lays out.
    /// </summary>
    private const int Beats = 32;

    /// <summary>
    /// Start in beats from the top of the loop, then MIDI note number: (1.5f, 72) sounds 0.9375 s
    /// in.
    /// </summary>
    private static readonly (float Beat, int Note)[] Melody =
    [
        (0f, 76), (1f, 74), (1.5f, 72), (2f, 69), (3f, 72), (4f, 74), (5f, 76), (6f, 79), (6.5f, 76), (7f, 74),
        (8f, 72), (9f, 69), (9.5f, 72), (10f, 74), (11f, 72), (12f, 69), (13f, 67), (14f, 69), (15f, 72),
        (16f, 76), (17f, 79), (18f, 81), (19f, 79), (19.5f, 76), (20f, 74), (21f, 76), (22f, 79), (23f, 76),
        (24f, 74), (25f, 76), (25.5f, 74), (26f, 72), (27f, 69), (28f, 67), (29f, 69), (30f, 72),
    ];

    private static readonly int[][] Chords = [[57, 60, 64], [53, 57, 60], [48, 55, 60], [55, 59, 62]];

    public static float[] Render()
    {
        float[] s = Synth.Silence(Beats * Beat);
        Rng rng = Rng.For("music");
        foreach ((float beat, int note) in Melody)
        {
            Bamboo(s, beat * Beat, Synth.Midi(note), 0.32f);
        }

        for (int chord = 0; chord < 4; chord++)
        {
            float at = chord * 8f * Beat;
            foreach (int note in Chords[chord])
            {
                Pad(s, at, 8f * Beat, Synth.Midi(note));
            }

            // The bass plays the chord's first note an octave down: 57 becomes 45, which is 110
            // Hz.
            int root = Chords[chord][0] - 12;
            foreach (float b in new[] { 0f, 3f, 4f, 6.5f })
            {
                Synth.Pluck(s, at + (b * Beat), Synth.Midi(root), 1.6f, 0.3f, 0.996f, rng);
            }

            for (int i = 0; i < 8; i++)
            {
                // Picks the chord notes in the order 0, 2, 1, 0, 2, 1, 0, 2, raised an octave and
                // placed halfway between beats.
                int note = Chords[chord][(i * 2) % 3] + 12;
                Synth.Pluck(s, at + ((i + 0.5f) * Beat), Synth.Midi(note), 0.9f, 0.07f, 0.993f, rng);
            }
        }

        for (int i = 0; i < Beats * 2; i++)
        {
            // There are two hits per beat, and every second beat is louder: i = 2 is beat 1, i = 6
            // is beat 3.
            float level = i % 4 == 2 ? 0.05f : 0.025f;
            Shaker(s, i * Beat / 2f, level, rng);
        }

        foreach (float b in new[] { 0f, 16f })
        {
            // The two drones lie 1.5 Hz apart, so together they pulse slowly.
            Synth.Tone(s, b * Beat, 3f, _ => 110f, Synth.Decay(0.12f, 1.2f, 0.01f));
            Synth.Tone(s, b * Beat, 3f, _ => 111.5f, Synth.Decay(0.08f, 1.4f, 0.01f));
        }

        return s;
    }

    /// <summary>A struck bamboo tone: a round fundamental with a quick, woody overtone.</summary>
    private static void Bamboo(float[] s, float at, float f, float level)
    {
        Synth.Tone(s, at, 1.2f, _ => f, Synth.Decay(level, 4.5f));
        Synth.Tone(s, at, 0.4f, _ => f * 3.9f, Synth.Decay(level * 0.25f, 22f));
        Synth.Tone(s, at, 0.6f, _ => f * 2f, Synth.Decay(level * 0.12f, 9f));
    }

    private static void Pad(float[] s, float at, float length, float f)
    {
        // Fades in over 1.2 s and out over the last 1.2 s, which reach 0.8 s into the next chord:
        // a 5 s chord fades from 4.6 to 5.8 s while its successor rises.
        Func<float, float> env = t => 0.035f * MathF.Min(t / 1.2f, 1f) * Math.Clamp((length + 0.8f - t) / 1.2f, 0f, 1f);
        Synth.Tone(s, at, length + 0.8f, _ => f * 0.998f, env);
        Synth.Tone(s, at, length + 0.8f, _ => f * 1.003f, env);
        Synth.Tone(s, at, length + 0.8f, _ => f * 2f, t => env(t) * 0.25f);
    }

    private static void Shaker(float[] s, float at, float level, Rng rng)
    {
        int from = (int)(at * Synth.Rate);
        int count = (int)(0.06f * Synth.Rate);
        float previous = 0f;
        for (int i = 0; i < count; i++)
        {
            float noise = (rng.Float() * 2f) - 1f;
            // Subtracting the previous sample thins out the low end of the noise and leaves the
            // hiss.
            float high = noise - previous;
            previous = noise;
            float t = i / Synth.Rate;
            s[(from + i) % s.Length] += high * level * MathF.Min(t / 0.008f, 1f) * MathF.Exp(-t * 60f);
        }
    }
}
