/*
 * Compares streams as hex text for a set of named graphs: the game's against the legacy
 * formatter's, or the game's own before and after a read. Objects reach the legacy formatter
 * through OracleMirror, which turns the game's graph into one that formatter can write.
 */
extern alias oracle;

using oracle::SaveFormatOracle;

/// <summary>
/// The game's writer against the legacy formatter, byte for byte, and each side reading what the other wrote.
/// </summary>
public sealed class SaveFormatOracleTests
{
    [Theory]
    [MemberData(nameof(SaveGraphs.Names), MemberType = typeof(SaveGraphs))]
    public void WriterMatchesTheLegacyFormatterByteForByte(string graph)
    {
        object value = SaveGraphs.Build(graph);

        // The library name is part of the stream, so the game's writer must be given the legacy
        // one for the bytes to match.
        byte[] ours = SaveKind.Of(value).Encode(value, LegacyFormatter.LibraryName);
        byte[] legacy = LegacyFormatter.Serialize(OracleMirror.Of(value));

        Assert.Equal(Convert.ToHexString(legacy), Convert.ToHexString(ours));
    }

    [Theory]
    [MemberData(nameof(SaveGraphs.Names), MemberType = typeof(SaveGraphs))]
    public void ReaderGivesBackTheSameGraph(string graph)
    {
        object value = SaveGraphs.Build(graph);
        SaveKind kind = SaveKind.Of(value);
        byte[] written = kind.Encode(value, SaveSchema.LibraryName);

        object read = kind.Decode(written);

        // Equal bytes on a second write mean equal values, nulls, sharing and list capacities.
        Assert.Equal(Convert.ToHexString(written), Convert.ToHexString(kind.Encode(read, SaveSchema.LibraryName)));
    }

    [Theory]
    [MemberData(nameof(SaveGraphs.Names), MemberType = typeof(SaveGraphs))]
    public void TheLegacyFormatterReadsWhatSaveDataWrote(string graph)
    {
        using TempDataFolder folder = new();
        object value = SaveGraphs.Build(graph);
        SaveKind.Of(value).Save(value, "Probe");

        // The graph read here is written again by the legacy formatter, as is the mirror of the
        // original, so the library name in the file cannot cause a difference.
        object legacy = LegacyFormatter.Deserialize(Convert.FromBase64String(File.ReadAllText(folder.Main("Probe"))));

        Assert.Equal(
            Convert.ToHexString(LegacyFormatter.Serialize(OracleMirror.Of(value))),
            Convert.ToHexString(LegacyFormatter.Serialize(legacy)));
    }

    /// <summary>
    /// Takes StorableNames instead of Names because loading refuses values no game stores, such as
    /// level 0, and such a graph could not come back here.
    /// </summary>
    [Theory]
    [MemberData(nameof(SaveGraphs.StorableNames), MemberType = typeof(SaveGraphs))]
    public void LoadDataReadsWhatTheLegacyFormatterWrote(string graph)
    {
        using TempDataFolder folder = new();
        object value = SaveGraphs.Build(graph);
        byte[] legacy = LegacyFormatter.Serialize(OracleMirror.Of(value));
        folder.Put(folder.Main("Probe"), Convert.ToBase64String(legacy) + "\n");

        SaveKind kind = SaveKind.Of(value);
        object? loaded = kind.Load("Probe");

        Assert.NotNull(loaded);
        Assert.IsType(kind.Type, loaded);

        Assert.Equal(Convert.ToHexString(legacy), Convert.ToHexString(kind.Encode(loaded, LegacyFormatter.LibraryName)));
    }
}
