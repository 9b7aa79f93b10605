/*
 * Encode looks up the root's shape, which calls back into WriteRecordRoot or WriteListRoot, and
 * those write the header, the library and then the objects. Members write themselves through
 * WriteString, WriteEnum and WriteReference. Strings and enumerations go inline, but a referenced
 * object leaves only its id and waits in a queue that is drained after the list's array. Each
 * number comes from one shared counter, so adding, dropping or reordering a single lookup changes
 * the ids that follow. An instance serves one graph only.
 */
using System.Globalization;

/// <summary>
/// Writes one saved object graph as an MS-NRBF stream, numbering objects the way the legacy formatter does so
/// that the bytes match files written by earlier versions of the game exactly.
/// </summary>
internal sealed class SaveGraphWriter
{
    /// <summary>
    /// Compares by reference, so two equal strings held in different instances get separate ids and
    /// are both written in full.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Maps a class or enumeration name to the id of the record that spelled out its members; for
    /// enumerations that id is negative.
    /// </summary>
    private readonly Dictionary<string, int> firstRecordOfClass = new(StringComparer.Ordinal);
    private readonly Queue<(object Value, int Id, ISaveClass Class)> pending = new();
    private readonly string libraryName;
    private int counter = 1;
    private object? previous;
    private int previousId;
    private int libraryId;

    private SaveGraphWriter(NrbfRecordWriter records, string libraryName)
    {
        Records = records;
        this.libraryName = libraryName;
    }

    public NrbfRecordWriter Records { get; }

    /// <summary>The stream of <paramref name="root"/>, its game classes written under <paramref name="libraryName"/>.</summary>
    public static byte[] Encode<T>(T root, string libraryName = SaveSchema.LibraryName)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(root);
        // The lookup uses the compile-time T, so a list passed through a variable of an interface
        // type throws NotSupportedException.
        SaveRoot<T> shape = SaveRoots.For<T>();
        using MemoryStream buffer = new();
        using (NrbfRecordWriter records = new(buffer))
        {
            SaveGraphWriter graph = new(records, libraryName);
            graph.WriteRoot(shape, root);
        }

        // Read after the record writer is disposed, which flushes it into the buffer.
        return buffer.ToArray();
    }

    public void WriteRecordRoot<T>(SaveClass<T> shape, T root)
        where T : class, new()
    {
        // The root is asked for first and so gets id 1, and the library gets 2. The queue is not
        // drained on this path, so the shape must hold no reference members; both record roots
        // hold only primitives.
        int rootId = IdOf(root, out _);
        Records.Header(rootId);
        DeclareLibrary();
        WriteObject(shape, root, rootId);
    }

    public void WriteListRoot<T>(SaveClass<T> element, List<T?> list)
        where T : class, new()
    {
        // For a list of two distinct items the ids run: list 1, library 2, array 3, items 4 and 5.
        // Objects the items refer to are numbered later, while the items are being written.
        int rootId = IdOf(list, out _);
        Records.Header(rootId);
        DeclareLibrary();

        string listClass = string.Format(CultureInfo.InvariantCulture, SaveSchema.ListClassFormat, element.Name, libraryName);
        Records.SystemClassWithMembersAndTypesStart(rootId, listClass, 3);
        Records.Text(SaveSchema.ListItems);
        Records.Text(SaveSchema.ListSize);
        Records.Text(SaveSchema.ListVersion);
        Records.Byte(NrbfCodes.Class);
        Records.Byte(NrbfCodes.Primitive);
        Records.Byte(NrbfCodes.Primitive);
        Records.ClassTypeInfo(element.Name + "[]", libraryId);
        Records.Byte(NrbfCodes.Int32);
        Records.Byte(NrbfCodes.Int32);

        // The array is an object of its own in the stream; a fresh key stands for it.
        int arrayId = IdOf(new object(), out _);
        Records.Reference(arrayId);
        Records.Int32(list.Count);

        // The legacy formatter stores the list's modification count here; readers ignore it.
        Records.Int32(list.Count);

        WriteSlots(element, list, arrayId);
        WritePending();
    }

    public void WriteObject<T>(SaveClass<T> shape, T value, int objectId)
        where T : class, new()
    {
        // The first object of a class carries the full description and later ones only point to
        // it: if the first Artifact has id 4, the next is written as its own id, then 4, then its
        // values.
        if (firstRecordOfClass.TryGetValue(shape.Name, out int metadataId))
        {
            Records.ClassWithIdRecord(objectId, metadataId);
        }
        else
        {
            firstRecordOfClass[shape.Name] = objectId;
            Records.ClassWithMembersAndTypesStart(objectId, shape.Name, shape.Members.Count);
            foreach (SaveMember<T> member in shape.Members)
            {
                Records.Text(member.Name);
            }

            // The layout goes by column: all names, then all type bytes, then all extra type
            // information. Merging these loops would break the format.
            foreach (SaveMember<T> member in shape.Members)
            {
                Records.Byte(member.BinaryType);
            }

            foreach (SaveMember<T> member in shape.Members)
            {
                member.WriteTypeInfo(Records, libraryId);
            }

            Records.Int32(libraryId);
        }

        // Values have no names beside them, so they must follow the order in which the names were
        // declared.
        foreach (SaveMember<T> member in shape.Members)
        {
            member.WriteValue(this, value);
        }
    }

    public void WriteString(string? text)
    {
        if (text is null)
        {
            Records.Null();
            return;
        }

        int id = IdOf(text, out bool isNew);
        if (isNew)
        {
            Records.ObjectString(id, text);
        }
        else
        {
            Records.Reference(id);
        }
    }

    public void WriteReference<TTarget>(SaveClass<TTarget> shape, TTarget? target)
        where TTarget : class, new()
    {
        if (target is null)
        {
            Records.Null();
            return;
        }

        Records.Reference(Enqueue(shape, target));
    }

    /// <summary>
    /// With the counter at 7 the record gets id -7 and the next number is 8. This bypasses IdOf, so
    /// the object asked for last stays the same.
    /// </summary>
    public void WriteEnum(string enumClass, int number)
    {
        // Enumeration values are value types to the legacy formatter: a negative id of their own.
        int id = -counter++;
        if (firstRecordOfClass.TryGetValue(enumClass, out int metadataId))
        {
            Records.ClassWithIdRecord(id, metadataId);
        }
        else
        {
            firstRecordOfClass[enumClass] = id;
            Records.ClassWithMembersAndTypesStart(id, enumClass, 1);
            Records.Text(SaveSchema.EnumValue);
            Records.Byte(NrbfCodes.Primitive);
            Records.Byte(NrbfCodes.Int32);
            Records.Int32(libraryId);
        }

        Records.Int32(number);
    }

    private void WriteRoot<T>(SaveRoot<T> shape, T root)
        where T : class
    {
        shape.Write(this, root);
        Records.End();
    }

    /// <summary>
    /// Must run before any class record, since those embed libraryId, which is 0 until now. The
    /// fresh key only uses up a number.
    /// </summary>
    private void DeclareLibrary()
    {
        libraryId = IdOf(new object(), out _);
        Records.Library(libraryId, libraryName);
    }

    /// <summary>
    /// The array has as many slots as the list's Capacity, not its Count, and the spare ones are
    /// written as nulls. Growing or trimming a list therefore changes the bytes even when its items
    /// stay the same.
    /// </summary>
    private void WriteSlots<T>(SaveClass<T> element, List<T?> list, int arrayId)
        where T : class, new()
    {
        Records.BinaryArrayOfClass(arrayId, list.Capacity, element.Name, libraryId);
        int nulls = list.Capacity - list.Count;
        int pendingNulls = 0;
        foreach (T? item in list)
        {
            if (item is null)
            {
                pendingNulls++;
                continue;
            }

            if (pendingNulls > 0)
            {
                Records.Nulls(pendingNulls);
                pendingNulls = 0;
            }

            Records.Reference(Enqueue(element, item));
        }

        // Nulls at the end of the list join the spare slots in one run: an item and a null in a
        // list of capacity 4 give one reference and then a run of 1 + 2 = 3.
        pendingNulls += nulls;
        if (pendingNulls > 0)
        {
            Records.Nulls(pendingNulls);
        }
    }

    /// <summary>
    /// An object that already has an id is not queued again, so an item listed twice yields two
    /// references and one record.
    /// </summary>
    private int Enqueue(ISaveClass shape, object value)
    {
        int id = IdOf(value, out bool isNew);
        if (isNew)
        {
            pending.Enqueue((value, id, shape));
        }

        return id;
    }

    /// <summary>
    /// Writing an object may queue more, so the loop runs until the queue is empty. Being first in,
    /// first out, it puts all list items before the effects they refer to.
    /// </summary>
    private void WritePending()
    {
        while (pending.TryDequeue(out (object Value, int Id, ISaveClass Class) next))
        {
            next.Class.WriteObject(this, next.Value, next.Id);
        }
    }

    /// <summary>
    /// The legacy numbering: one counter for everything; asking again for the object asked for last costs
    /// nothing, while any other lookup uses up a number even when the object already has one.
    /// </summary>
    private int IdOf(object value, out bool isNew)
    {
        if (ReferenceEquals(value, previous))
        {
            isNew = false;
            return previousId;
        }

        // Asking for A, A, B, A and then C gives 1, 1, 2, 1 and 4: the second A is free, while the
        // last A spends 3 and still returns 1.
        int next = counter++;
        isNew = !ids.TryGetValue(value, out int id);
        if (isNew)
        {
            id = next;
            ids[value] = id;
        }

        previous = value;
        previousId = id;
        return id;
    }
}
