/// <summary>
/// What became of one save handed to the save writer, known once the writer is done with it. A save folded into
/// one still waiting shares that one's outcome, since its record is what gets written.
/// </summary>
public sealed class SaveOutcome
{
    /// <summary>True once the save's main copy is on disk; false while it waits, and for good when it failed or was refused.</summary>
    public bool Written { get; internal set; }
}
