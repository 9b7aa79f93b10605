namespace Desktop.Tests;

/// <summary>Lines of the game's log that window tests wait for or count.</summary>
internal static class GameLog
{
    /// <summary>The battle is set up: its character took its damage from the record.</summary>
    public const string Ready = "[Character] Player initialized with damage:";

    /// <summary>The character's line for every tap that the battle accepts (one not over the UI).</summary>
    public const string Hit = "warning: touch";

    /// <summary>How many taps the battle has accepted so far.</summary>
    public static int Hits(ProgramUnderTest run) => run.Output.Split('\n').Count(line => line == Hit);
}
