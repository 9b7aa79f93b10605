using System.Formats.Nrbf;

/// <summary>
/// Maps a decoded MS-NRBF stream onto the game's records. Only the known class names and members are read;
/// nothing named in the stream is ever resolved to a type. Any mismatch throws <see cref="InvalidDataException"/>
/// (or the decoder's own exception), which the caller treats as an unreadable copy.
/// </summary>
internal sealed class SaveGraphReader
{
    // Records referred to more than once map to one object, as the legacy reader gives them.
    private readonly Dictionary<SerializationRecordId, object> mapped = new();

    private SaveGraphReader()
    {
    }

    /// <summary>Decodes <paramref name="stream"/> as a root of kind <typeparamref name="T"/>.</summary>
    public static T Decode<T>(Stream stream)
        where T : class
    {
        SaveRoot<T> shape = SaveRoots.For<T>();
        SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
        return shape.Read(new SaveGraphReader(), root);
    }

    public T ReadRecordRoot<T>(SaveClass<T> shape, SerializationRecord root)
        where T : class, new() =>
        ReadObject(shape, root as ClassRecord ?? throw WrongKind(root));

    public List<T?> ReadListRoot<T>(SaveClass<T> element, SerializationRecord root)
        where T : class, new()
    {
        // The list is known by its shape, not by its type name, which differs between runtimes.
        ClassRecord list = root as ClassRecord ?? throw WrongKind(root);
        int size = ReadPrimitive<int>(list, SaveSchema.ListSize);
        if (list.GetArrayRecord(SaveSchema.ListItems) is not SZArrayRecord<SerializationRecord> items
            || !items.TypeName.IsSZArray
            || items.TypeName.GetElementType().FullName != element.Name)
        {
            throw WrongKind(root);
        }

        if (items.Length > SaveSchema.MaxListSlots || size < 0 || size > items.Length)
        {
            throw new InvalidDataException($"A list of {size} in {items.Length} slots is out of range.");
        }

        SerializationRecord?[] slots = items.GetArray();
        List<T?> result = new(items.Length);
        for (int i = 0; i < size; i++)
        {
            result.Add(slots[i] switch
            {
                null => null,
                ClassRecord record => ReadObject(element, record),
                SerializationRecord other => throw WrongKind(other),
            });
        }

        return result;
    }

    public TTarget? ReadReference<TTarget>(ClassRecord owner, string member, SaveClass<TTarget> target)
        where TTarget : class, new()
    {
        ClassRecord? record = ReadClassMember(owner, member);
        return record is null ? null : ReadObject(target, record);
    }

    /// <summary>
    /// A member that must hold a value of exactly the primitive type <typeparamref name="TValue"/>: the decoder's
    /// own getters would read a null, a null text or an object record as 0 or false.
    /// </summary>
    public static TValue ReadPrimitive<TValue>(ClassRecord owner, string member)
        where TValue : struct =>
        owner.GetRawValue(member) is TValue value
            ? value
            : throw new InvalidDataException($"{member} holds no {typeof(TValue).Name}.");

    public static string? ReadString(ClassRecord owner, string member) =>
        owner.GetSerializationRecord(member) switch
        {
            null => null,
            PrimitiveTypeRecord<string> text => text.Value,
            SerializationRecord other => throw WrongKind(other),
        };

    public static int ReadEnum(ClassRecord owner, string member, string enumClass)
    {
        ClassRecord record = ReadClassMember(owner, member) ?? throw new InvalidDataException($"{member} holds no value.");
        RequireClass(record, enumClass);
        return ReadPrimitive<int>(record, SaveSchema.EnumValue);
    }

    private T ReadObject<T>(SaveClass<T> shape, ClassRecord record)
        where T : class, new()
    {
        if (mapped.TryGetValue(record.Id, out object? known))
        {
            return known as T ?? throw WrongKind(record);
        }

        RequireClass(record, shape.Name);
        T value = shape.Create();
        mapped[record.Id] = value;
        shape.ReadMembers(this, record, value);
        return value;
    }

    private static ClassRecord? ReadClassMember(ClassRecord owner, string member) =>
        owner.GetSerializationRecord(member) switch
        {
            null => null,
            ClassRecord record => record,
            SerializationRecord other => throw WrongKind(other),
        };

    private static void RequireClass(ClassRecord record, string className)
    {
        if (record.TypeName.FullName != className)
        {
            throw WrongKind(record);
        }
    }

    private static InvalidDataException WrongKind(SerializationRecord record) =>
        new($"Unexpected {record.RecordType} record {record.TypeName.FullName}.");
}
