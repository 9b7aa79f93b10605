namespace ContentGen.Drawing;

/// <summary>A small seeded generator (SplitMix64), so every run draws and sounds exactly the same.</summary>
internal sealed class Rng(ulong seed)
{
    private ulong state = seed;

    /// <summary>A generator seeded from a name (FNV-1a), stable across runs unlike string hash codes.</summary>
    public static Rng For(string name)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in name)
        {
            h = (h ^ c) * 1099511628211UL;
        }

        return new Rng(h);
    }

    public ulong Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Float() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + ((max - min) * Float());
}
