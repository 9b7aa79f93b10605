namespace Engine.Timing;

/// <summary>The wall clock: local date and time, replaceable in tests.</summary>
public static class LocalClock
{
    private static Func<DateTime>? fixedNow;

    /// <summary>Local time now.</summary>
    public static DateTime Now => fixedNow?.Invoke() ?? DateTime.Now;

    /// <summary>Makes <see cref="Now"/> answer from <paramref name="source"/>; null restores the real clock.</summary>
    public static void Override(Func<DateTime>? source) => fixedNow = source;
}
