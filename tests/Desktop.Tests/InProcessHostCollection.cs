namespace Desktop.Tests;

/// <summary>
/// Tests that run the host inside this process read back its log file, to which every line of the process goes
/// while the host runs; they run alone, so that another test's error line never lands in their log.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessHostCollection
{
    public const string Name = "The host run in this process";
}
