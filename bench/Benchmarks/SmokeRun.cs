/// <summary>Set by "--smoke": benchmarks that bring a job of their own leave it out, so that the smoke run's job alone runs.</summary>
internal static class SmokeRun
{
    public static bool IsOn { get; set; }
}
