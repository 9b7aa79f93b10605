/// <summary>
/// Copies shaped to hurt the reader: each is simply unreadable, fails fast and allocates little, and nothing in
/// it is ever turned into a type.
/// </summary>
public sealed class SaveHostileInputTests
{
    /// <summary>
    /// Only the names travel as theory data; the test looks its stream up by name, so a case added
    /// to the dictionary runs without further wiring.
    /// </summary>
    public static TheoryData<string> Unreadable => new(Streams.Keys);

    /// <summary>
    /// Every read of this property makes a new dictionary, but its values are functions, so no
    /// stream is built until a test calls the one it picked.
    /// </summary>
    private static Dictionary<string, Func<byte[]>> Streams => new()
    {
        ["50 million null slots"] = () => HeroList(50_000_000, 0, r => r.Nulls(50_000_000)),
        ["65,537 slots"] = () => HeroList(SaveSchema.MaxListSlots + 1, 0, r => r.Nulls(SaveSchema.MaxListSlots + 1)),
        ["size beyond the slots"] = () => HeroList(4, 5, r => r.Nulls(4)),
        ["negative size"] = () => HeroList(4, -1, r => r.Nulls(4)),
        ["dangling element reference"] = () => HeroList(1, 1, r => r.Reference(99)),
        ["element of another class"] = () => HeroList(1, 1, r =>
        {
            // The list's only slot points ahead to object 4, which follows at once as a class
            // record with one Int32 member. The member name is one a hero has, so the class name
            // is what sets the element apart.
            r.Reference(4);
            WriteClass(r, 4, "System.Diagnostics.Process", ("heroID", NrbfCodes.Int32));
            r.Int32(1);
        }),
        ["effect pointing back at its artifact"] = SelfReferencingArtifact,
        ["a float where an integer belongs"] = () => HandBuiltStreams.PlayerRecord(NrbfCodes.Single, r => r.Single(17f)),
        ["a long where an integer belongs"] = () => HandBuiltStreams.PlayerRecord(NrbfCodes.Int64, r => r.Int64(17)),
        ["a record kind without member types"] = () => HandBuiltStreams.Build(r =>
        {
            // Written field by field: the record kind, object id 1, the class name, a member count
            // of 0 and library id 2.
            r.Header(1);
            r.Library(2, HandBuiltStreams.Library);
            r.Byte(3);
            r.Int32(1);
            r.Text("Data");
            r.Int32(0);
            r.Int32(2);
        }),
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void HostileCopyIsUnreadable(string shape)
    {
        using TempDataFolder folder = new();
        // Built before the allocation counter is read, so the cost of making the stream is not
        // charged to the reader.
        byte[] stream = Streams[shape]();
        string path = folder.Main("Probe");
        folder.Put(path, Convert.ToBase64String(stream));

        // The counter covers this thread alone, so tests running in parallel do not disturb it; it
        // also means the reads must stay on this thread to be measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // A single | runs both reads whatever the first returns, so each stream is tried as a list
        // root and as a record root.
        bool read = SaveFileReader.TryRead(path, out List<HeroStatsRuntime>? heroes) | SaveFileReader.TryRead(path, out Data? _);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(read);
        Assert.Null(heroes);
        // The limit of 1,048,576 bytes covers both reads together. An array for 50 million
        // references would take about 400 MB in a 64-bit process, so reserving the claimed length
        // up front fails here.
        Assert.True(allocated < 1 << 20, $"{allocated} bytes allocated");
    }

    /// <summary>
    /// The accepting side of the slot limit: the case with one slot more must be refused.
    /// </summary>
    [Fact]
    public void ListOfTheLargestAcceptedLengthReads()
    {
        using TempDataFolder folder = new();
        string path = folder.Main("Probe");
        folder.Put(path, Convert.ToBase64String(HeroList(SaveSchema.MaxListSlots, 1, r => r.Nulls(SaveSchema.MaxListSlots))));

        Assert.True(SaveFileReader.TryRead(path, out List<HeroStatsRuntime>? heroes));
        // Size 1 takes in the first slot although it is null, so the list holds one null element
        // and the other slots are only spare capacity.
        Assert.Null(Assert.Single(heroes));
    }

    /// <summary>
    /// length is the slot count the array declares, size is the count the list claims; slots must
    /// write what follows the array header.
    /// </summary>
    private static byte[] HeroList(int length, int size, Action<NrbfRecordWriter> slots) =>
        HandBuiltStreams.Build(r =>
        {
            HandBuiltStreams.HeroListStart(r, length, size);
            slots(r);
        });

    /// <summary>
    /// Object 1 is the artifact, and its effect member refers to id 1 again, so the reader meets an
    /// Artifact where an EquipmentEffect is declared.
    /// </summary>
    private static byte[] SelfReferencingArtifact() => HandBuiltStreams.Build(r =>
    {
        r.Header(1);
        r.Library(2, HandBuiltStreams.Library);
        r.ClassWithMembersAndTypesStart(1, "Artifact", 8);
        foreach (string name in new[] { "artifactName", "description", "effect", "rarityWeight", "upgradeCost", "artifactLevel", "costMultiplier", "isActive" })
        {
            r.Text(name);
        }

        // One kind per member, in the order of the names above; the five zeros belong to the
        // members that get a primitive code below.
        foreach (byte type in new byte[] { NrbfCodes.String, NrbfCodes.String, NrbfCodes.Class, 0, 0, 0, 0, 0 })
        {
            r.Byte(type);
        }

        // Only class and primitive members carry extra type data, so the two strings are skipped
        // and the effect's class comes first.
        r.ClassTypeInfo("EquipmentEffect", 2);
        foreach (byte code in new[] { NrbfCodes.Int32, NrbfCodes.Single, NrbfCodes.Int32, NrbfCodes.Single, NrbfCodes.Boolean })
        {
            r.Byte(code);
        }

        // Library id 2 closes the class description; the values follow in member order.
        r.Int32(2);
        r.Null();
        r.Null();
        r.Reference(1);
        r.Int32(0);
        r.Single(0f);
        r.Int32(0);
        r.Single(0f);
        r.Boolean(true);
    });

    /// <summary>
    /// Stops after the library id, so the caller must write the member values next. Works for
    /// primitive members only.
    /// </summary>
    private static void WriteClass(NrbfRecordWriter r, int id, string name, params (string Name, byte Code)[] members)
    {
        r.ClassWithMembersAndTypesStart(id, name, members.Length);
        // Names, kinds and codes are each stored as a complete run, hence three passes over the
        // same members.
        Array.ForEach(members, m => r.Text(m.Name));
        Array.ForEach(members, _ => r.Byte(NrbfCodes.Primitive));
        Array.ForEach(members, m => r.Byte(m.Code));
        r.Int32(2);
    }
}
