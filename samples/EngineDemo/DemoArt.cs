using Engine.Audio;
using Engine.Graphics;

namespace EngineDemo;

/// <summary>The demo's picture and sound, made in code so that the demo needs no content of the game's.</summary>
internal static class DemoArt
{
    /// <summary>A faceted gem: a diamond shaded from a bright top-left to a deep bottom-right, on transparency.</summary>
    public static Texture Gem(int size)
    {
        byte[] pixels = new byte[size * size * 4];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half;
                float dy = (y + 0.5f - half) / half;
                float edge = MathF.Abs(dx) + MathF.Abs(dy);
                if (edge > 1f)
                {
                    continue;
                }

                // Four facets, lit from the top-left, with a light rim.
                float light = (dx < 0f ? 0.25f : 0f) + (dy < 0f ? 0.35f : 0f) + 0.4f;
                float rim = edge > 0.9f ? 0.3f : 0f;
                int i = (y * size + x) * 4;
                pixels[i] = ToByte(0.15f + 0.3f * light + rim);
                pixels[i + 1] = ToByte(0.55f * light + 0.35f * (1f - edge) + rim);
                pixels[i + 2] = ToByte(0.45f + 0.55f * light + rim);
                pixels[i + 3] = 255;
            }
        }

        return new Texture("demo-gem", size, size, pixels);
    }

    /// <summary>A short bell-like tone: two partials with a quick decay, mono 16-bit at 44.1 kHz.</summary>
    public static AudioClip Chime()
    {
        const int rate = 44100;
        const float seconds = 0.4f;
        short[] samples = new short[(int)(rate * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float envelope = MathF.Exp(-9f * t);
            float wave = 0.7f * MathF.Sin(2f * MathF.PI * 880f * t) + 0.3f * MathF.Sin(2f * MathF.PI * 1320f * t);
            samples[i] = (short)(short.MaxValue * 0.5f * envelope * wave);
        }

        return new AudioClip("demo-chime", rate, 1, samples);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
