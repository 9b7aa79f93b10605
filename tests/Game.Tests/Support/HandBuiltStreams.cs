/// <summary>Streams built record by record, for shapes no honest writer produces.</summary>
internal static class HandBuiltStreams
{
    /// <summary>
    /// Taken from the schema, so the library name in these streams is the usual one and only their
    /// shape is odd.
    /// </summary>
    public const string Library = SaveSchema.LibraryName;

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
    public static void HeroListStart(NrbfRecordWriter records, int length, int size)
    {
        records.Header(1);
        records.Library(2, Library);
        // The element type is spelled with its library inside the generic name. A system class
        // record carries no library id, so the values follow the type data directly.
        records.SystemClassWithMembersAndTypesStart(1, $"System.Collections.Generic.List`1[[HeroStatsRuntime, {Library}]]", 3);
        // The format wants all names, then all kinds, then the extra type data, then the values;
        // another order would make a reader take one for the other.
        records.Text("_items");
        records.Text("_size");
        records.Text("_version");
        records.Byte(NrbfCodes.Class);
        records.Byte(NrbfCodes.Primitive);
        records.Byte(NrbfCodes.Primitive);
        records.ClassTypeInfo("HeroStatsRuntime[]", 2);
        records.Byte(NrbfCodes.Int32);
        records.Byte(NrbfCodes.Int32);
        // The items array is referred to by id 3 before it is written below. size goes in
        // unchecked and may disagree with length.
        records.Reference(3);
        records.Int32(size);
        records.Int32(0);
        records.BinaryArrayOfClass(3, length, "HeroStatsRuntime", 2);
    }

    /// <summary>A player record root whose first member is stored as <paramref name="firstMemberCode"/>, not Int32.</summary>
    public static byte[] PlayerRecord(byte firstMemberCode, Action<NrbfRecordWriter> firstValue)
    {
        (string Name, byte Code)[] members =
        [
            ("currentLevel", firstMemberCode), ("gold", NrbfCodes.Single), ("diwa", NrbfCodes.Single), ("isBossActive", NrbfCodes.Boolean),
            ("lastLevel", NrbfCodes.Int32), ("tapLevel", NrbfCodes.Int32), ("tapDamageCost", NrbfCodes.Int32), ("damage", NrbfCodes.Single),
            ("critChanceLevel", NrbfCodes.Int32), ("critChanceCost", NrbfCodes.Int32), ("critChance", NrbfCodes.Single),
            ("critDamageLevel", NrbfCodes.Int32), ("critDamageCost", NrbfCodes.Int32), ("critMultiplier", NrbfCodes.Single),
            ("prestigeCost", NrbfCodes.Int32),
        ];
        return Build(records =>
        {
            records.Header(1);
            records.Library(2, Library);
            records.ClassWithMembersAndTypesStart(1, "Data", members.Length);
            Array.ForEach(members, m => records.Text(m.Name));
            Array.ForEach(members, _ => records.Byte(NrbfCodes.Primitive));
            // Only the first code comes from the caller; the rest match the ordinary record.
            Array.ForEach(members, m => records.Byte(m.Code));
            records.Int32(2);
            // Must write a value of the kind firstMemberCode names, or the values after it shift.
            firstValue(records);
            foreach ((string _, byte code) in members.Skip(1))
            {
                if (code == NrbfCodes.Boolean)
                {
                    records.Boolean(false);
                }
                else
                {
                    // Four zero bytes serve for Int32 and Single alike, since 0f has the same bits
                    // as 0.
                    records.Int32(0);
                }
            }
        });
    }
}
