/*
 * Supplies the steps a sound is built from: Silence allocates the buffer, SweptNoise, Tone and
 * Pluck add into it, and Level finishes it in place. Times are in seconds and become sample
 * positions through Rate; envelopes take the time since their layer began. Tone and Pluck wrap
 * past the end of the buffer, so it must not be empty, while SweptNoise stops there.
 */
using ContentGen.Drawing;
using ContentGen.Output;

namespace ContentGen.Sound;

/// <summary>Small building blocks for the sounds: tones, filtered noise, plucked strings, envelopes and levelling.</summary>
internal static class Synth
{
    public const float Rate = WavFile.SampleRate;

    public static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>
    /// Note 69 is 440 Hz and 12 notes double the frequency, so 57 gives 220 Hz.
    /// </summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Noise through a band-pass whose centre follows <paramref name="centre"/>(t), scaled by <paramref name="gain"/>(t).</summary>
    public static void SweptNoise(float[] into, float start, float seconds, Func<float, float> centre, Func<float, float> gain, float q, Rng rng)
    {
        int from = (int)(start * Rate);
        int count = (int)(seconds * Rate);
        float x1 = 0f, x2 = 0f, y1 = 0f, y2 = 0f;
        for (int i = 0; i < count && from + i < into.Length; i++)
        {
            float t = i / Rate;
            // The centre is held between 40 and 9922.5 Hz, below half the sample rate. The
            // coefficients are worked out for each sample so that the band can move.
            float w = 2f * MathF.PI * Math.Clamp(centre(t), 40f, Rate * 0.45f) / Rate;
            float alpha = MathF.Sin(w) / (2f * q);
            float a0 = 1f + alpha;
            float x = (rng.Float() * 2f) - 1f;
            float y = ((alpha * x) - (alpha * x2) + (2f * MathF.Cos(w) * y1) - ((1f - alpha) * y2)) / a0;
            // The older values must shift first, or x2 and y2 would receive the new sample.
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            into[from + i] += y * gain(t);
        }
    }

    /// <summary>Adds a sine partial whose frequency and level may change over time.</summary>
    public static void Tone(float[] into, float start, float seconds, Func<float, float> frequency, Func<float, float> gain)
    {
        int from = (int)(start * Rate);
        int count = (int)(seconds * Rate);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / Rate;
            // Summing the phase step by step keeps the wave continuous while the frequency
            // changes.
            phase += 2f * MathF.PI * frequency(t) / Rate;
            int at = (from + i) % into.Length;
            into[at] += MathF.Sin(phase) * gain(t);
        }
    }

    /// <summary>A plucked string (Karplus-Strong); wraps around the end so loops stay seamless.</summary>
    public static void Pluck(float[] into, float start, float frequency, float seconds, float level, float damping, Rng rng)
    {
        // The ring length sets the pitch in whole samples: 110 Hz gives 200.
        int period = Math.Max(2, (int)(Rate / frequency));
        float[] ring = new float[period];
        for (int i = 0; i < period; i++)
        {
            ring[i] = ((rng.Float() * 2f) - 1f) * level;
        }

        int from = (int)(start * Rate);
        int count = (int)(seconds * Rate);
        float previous = 0f;
        for (int i = 0; i < count; i++)
        {
            int k = i % period;
            float current = ring[k];
            // Averaging neighbours dulls the high partials first; a lower damping makes the string
            // die away sooner.
            ring[k] = damping * 0.5f * (current + ring[(k + 1) % period]);
            float smoothed = (current + previous) * 0.5f;
            previous = current;
            // The last 200 samples, about 9 ms, fade out so that stopping the string makes no
            // click.
            float fade = i > count - 200 ? (count - i) / 200f : 1f;
            into[(from + i) % into.Length] += smoothed * fade;
        }
    }

    /// <summary>
    /// The attack must be above zero, or t / attack is 0 / 0 at the start and gives NaN.
    /// </summary>
    public static Func<float, float> Decay(float level, float rate, float attack = 0.004f) =>
        t => level * MathF.Min(t / attack, 1f) * MathF.Exp(-rate * t);

    /// <summary>Scales the clip so its peak sits at <paramref name="dbfs"/> and softens the first and last milliseconds.</summary>
    public static float[] Level(float[] samples, float dbfs = -3f, bool fadeEdges = true)
    {
        if (fadeEdges)
        {
            int edge = (int)(0.003f * Rate);
            for (int i = 0; i < edge && i < samples.Length; i++)
            {
                samples[i] *= i / (float)edge;
                samples[samples.Length - 1 - i] *= i / (float)edge;
            }
        }

        // Measured after the fades so that the final peak meets the target, about 0.708 for -3
        // dBFS. An empty clip throws here.
        float peak = samples.Max(MathF.Abs);
        float target = MathF.Pow(10f, dbfs / 20f);
        // A silent clip stays as it is, which avoids dividing by zero.
        if (peak > 0f)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] *= target / peak;
            }
        }

        return samples;
    }
}
