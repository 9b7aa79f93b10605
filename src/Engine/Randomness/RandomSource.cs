namespace Engine.Randomness;

/// <summary>
/// A seedable source of uniform random numbers. Each consumer owns one, so one feature's draws never shift
/// another's in tests.
/// </summary>
public sealed class RandomSource
{
    private static int nextSeed = Environment.TickCount;
    private static int? globalSeed;
    private readonly Random random;

    /// <summary>A source whose draws are fixed by <paramref name="seed"/>.</summary>
    public RandomSource(int seed)
    {
        random = new Random(seed);
    }

    /// <summary>A source seeded from the process-wide seed (see <see cref="SetGlobalSeed"/>), distinct per consumer.</summary>
    public RandomSource()
        : this(NextSeed())
    {
    }

    /// <summary>Makes every source created afterwards deterministic (the program's --seed).</summary>
    public static void SetGlobalSeed(int seed)
    {
        globalSeed = seed;
        nextSeed = seed;
    }

    /// <summary>A float in the closed range [min, max].</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 steps so that both ends can be drawn, as a closed range promises.
        double unit = random.Next(0, (1 << 24) + 1) / (double)(1 << 24);
        return (float)(min + (max - min) * unit);
    }

    /// <summary>An integer in the half-open range [min, max); min itself when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    private static int NextSeed()
    {
        int seed = Interlocked.Increment(ref nextSeed);
        return globalSeed is null ? seed : unchecked(seed * 16777619);
    }
}
