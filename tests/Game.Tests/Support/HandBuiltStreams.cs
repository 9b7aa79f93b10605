/// <summary>Streams built record by record, for shapes no honest writer produces.</summary>
internal static class HandBuiltStreams
{
    /// <summary>
    /// Taken from the schema, so the library name in these streams is the usual one and only their
    /// shape is odd.
    /// </summary>
    public const string Library = SaveSchema.LibraryName;

    /// <summary>BinaryTypeEnum of a member declared as any object.</summary>
    public const byte ObjectType = 2;

    /// <summary>PrimitiveTypeEnum of a double.</summary>
    public const byte Double = 6;

    /// <summary>
    /// body writes everything from the header on; only the end record is added here.
    /// </summary>
    public static byte[] Build(Action<NrbfRecordWriter> body)
    {
        using MemoryStream stream = new();
        // The writer is disposed before the bytes are taken, so nothing it may still hold is lost.
        // ToArray works on a MemoryStream even after it is closed.
        using (NrbfRecordWriter records = new(stream))
        {
            body(records);
            records.End();
        }

        return stream.ToArray();
    }

    /// <summary>A hero-stats list root (id 1) whose array (id 3) has <paramref name="length"/> slots; the slots follow.</summary>
    public static void HeroListStart(NrbfRecordWriter records, int length, int size) =>
        HeroListStart(records, length, r => r.Int32(size), NrbfCodes.Primitive);

    /// <summary>As above, with the size member declared as <paramref name="sizeType"/> and written by <paramref name="size"/>.</summary>
    public static void HeroListStart(NrbfRecordWriter records, int length, Action<NrbfRecordWriter> size, byte sizeType)
    {
        records.Header(1);
        records.Library(2, Library);
        records.SystemClassWithMembersAndTypesStart(1, $"System.Collections.Generic.List`1[[HeroStatsRuntime, {Library}]]", 3);
        records.Text("_items");
        records.Text("_size");
        records.Text("_version");
        records.Byte(NrbfCodes.Class);
        records.Byte(sizeType);
        records.Byte(NrbfCodes.Primitive);
        records.ClassTypeInfo("HeroStatsRuntime[]", 2);
        if (sizeType == NrbfCodes.Primitive)
        {
            records.Byte(NrbfCodes.Int32);
        }

        records.Byte(NrbfCodes.Int32);
        records.Reference(3);
        size(records);
        records.Int32(0);
        records.BinaryArrayOfClass(3, length, "HeroStatsRuntime", 2);
    }

    /// <summary>The members of a new player record, with their values.</summary>
    public static readonly (string Name, object Value)[] PlayerMembers =
    [
        ("currentLevel", 1), ("gold", 0f), ("diwa", 50f), ("isBossActive", false), ("lastLevel", 0), ("tapLevel", 0),
        ("tapDamageCost", 10), ("damage", 1f), ("critChanceLevel", 0), ("critChanceCost", 15), ("critChance", 0.4f),
        ("critDamageLevel", 0), ("critDamageCost", 20), ("critMultiplier", 1.35f), ("prestigeCost", 1000),
    ];

    /// <summary>The members of an offline record written at a quit on 17 May 2024.</summary>
    public static readonly (string Name, object Value)[] OfflineMembers =
    [
        ("lastPlayTimeBinary", new DateTime(2024, 5, 17, 13, 30, 0, DateTimeKind.Local).ToBinary()),
        ("savedTotalDPS", 42.5f),
        ("savedEnemyMaxHealth", 1297f),
    ];

    /// <summary>
    /// A record root of <paramref name="className"/> holding <paramref name="members"/> inline, except the member
    /// <paramref name="odd"/>, declared with <paramref name="binaryType"/> (and <paramref name="primitiveCode"/>
    /// when that is primitive) and written by <paramref name="oddValue"/>.
    /// </summary>
    public static byte[] RecordRoot(
        string className,
        (string Name, object Value)[] members,
        string odd,
        byte binaryType,
        byte primitiveCode,
        Action<NrbfRecordWriter> oddValue) =>
        Build(records =>
        {
            records.Header(1);
            records.Library(2, Library);
            records.ClassWithMembersAndTypesStart(1, className, members.Length);
            Array.ForEach(members, m => records.Text(m.Name));
            Array.ForEach(members, m => records.Byte(m.Name == odd ? binaryType : NrbfCodes.Primitive));
            foreach ((string name, object value) in members)
            {
                if (name != odd)
                {
                    records.Byte(CodeOf(value));
                }
                else if (binaryType == NrbfCodes.Primitive)
                {
                    records.Byte(primitiveCode);
                }
            }

            records.Int32(2);
            foreach ((string name, object value) in members)
            {
                if (name == odd)
                {
                    oddValue(records);
                }
                else
                {
                    WriteValue(records, value);
                }
            }
        });

    /// <summary>A player record root whose level is stored inline as <paramref name="code"/>, not Int32.</summary>
    public static byte[] PlayerRecord(byte code, Action<NrbfRecordWriter> level) =>
        RecordRoot("Data", PlayerMembers, "currentLevel", NrbfCodes.Primitive, code, level);

    private static byte CodeOf(object value) => value switch
    {
        int => NrbfCodes.Int32,
        long => NrbfCodes.Int64,
        float => NrbfCodes.Single,
        bool => NrbfCodes.Boolean,
        _ => throw new ArgumentException($"No primitive: {value}"),
    };

    private static void WriteValue(NrbfRecordWriter records, object value)
    {
        Action<NrbfRecordWriter> write = value switch
        {
            int i => r => r.Int32(i),
            long l => r => r.Int64(l),
            float f => r => r.Single(f),
            bool b => r => r.Boolean(b),
            _ => throw new ArgumentException($"No primitive: {value}"),
        };
        write(records);
    }
}
