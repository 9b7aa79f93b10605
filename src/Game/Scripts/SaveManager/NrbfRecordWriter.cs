/*
 * Turns calls into the bytes of a save stream, one record at a time. The record methods write a
 * kind byte first and then that record's fixed fields, while Text, Byte, Int32 and the other raw
 * methods add the names, type codes and values that complete an open class record. SaveGraphWriter
 * chooses the order: Header, Library, the object records, then End. Nothing here checks that
 * order, so a skipped or extra call shifts the meaning of the bytes after it.
 */
using System.Text;

/// <summary>
/// Writes the individual records of an MS-NRBF stream (little-endian, length-prefixed UTF-8 texts). It knows the
/// bytes of each record kind the save files use, nothing about ids or object graphs.
/// </summary>
internal sealed class NrbfRecordWriter : IDisposable
{
    /// <summary>
    /// These kind bytes open each record; a reader picks the layout of what follows from them, so
    /// they are fixed by the format.
    /// </summary>
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;

    private const byte BinaryArraySingle = 0;

    private readonly BinaryWriter writer;

    public NrbfRecordWriter(Stream output)
    {
        // BinaryWriter puts a variable-length byte count before each string, and leaveOpen leaves
        // the stream to the caller that supplied it.
        writer = new BinaryWriter(output, new UTF8Encoding(false), leaveOpen: true);
    }

    /// <summary>
    /// After the root's id come the header id -1 and the format version, major 1 and minor 0. The
    /// root id must be known before anything else is written.
    /// </summary>
    public void Header(int rootId)
    {
        writer.Write(SerializedStreamHeader);
        writer.Write(rootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
    }

    public void Library(int libraryId, string libraryName)
    {
        writer.Write(BinaryLibrary);
        writer.Write(libraryId);
        writer.Write(libraryName);
    }

    /// <summary>Starts a class record of the game library; member names and types follow from the caller.</summary>
    public void ClassWithMembersAndTypesStart(int objectId, string className, int memberCount)
    {
        writer.Write(ClassWithMembersAndTypes);
        writer.Write(objectId);
        writer.Write(className);
        writer.Write(memberCount);
    }

    /// <summary>Starts a class record of the base library, which names no library of its own.</summary>
    public void SystemClassWithMembersAndTypesStart(int objectId, string className, int memberCount)
    {
        writer.Write(SystemClassWithMembersAndTypes);
        writer.Write(objectId);
        writer.Write(className);
        writer.Write(memberCount);
    }

    /// <summary>
    /// Names and types are left out and taken from the record whose id is metadataId, so that
    /// record must come earlier and the values must follow in its member order.
    /// </summary>
    public void ClassWithIdRecord(int objectId, int metadataId)
    {
        writer.Write(ClassWithId);
        writer.Write(objectId);
        writer.Write(metadataId);
    }

    /// <summary>
    /// The 1 written before the length is the number of dimensions. The caller must follow with
    /// references and null runs that together cover exactly length slots.
    /// </summary>
    public void BinaryArrayOfClass(int objectId, int length, string elementClass, int libraryId)
    {
        writer.Write(BinaryArray);
        writer.Write(objectId);
        writer.Write(BinaryArraySingle);
        writer.Write(1);
        writer.Write(length);
        writer.Write(NrbfCodes.Class);
        ClassTypeInfo(elementClass, libraryId);
    }

    public void ObjectString(int objectId, string value)
    {
        writer.Write(BinaryObjectString);
        writer.Write(objectId);
        writer.Write(value);
    }

    public void Reference(int idRef)
    {
        writer.Write(MemberReference);
        writer.Write(idRef);
    }

    public void Null() => writer.Write(ObjectNull);

    /// <summary>A run of nulls in its shortest form.</summary>
    public void Nulls(int count)
    {
        // One null takes 1 byte, 2 to 255 take 2 bytes, and 256 or more take 5, because 255 is the
        // most a byte can count. Callers pass at least 1.
        if (count == 1)
        {
            writer.Write(ObjectNull);
        }
        else if (count < 256)
        {
            writer.Write(ObjectNullMultiple256);
            writer.Write((byte)count);
        }
        else
        {
            writer.Write(ObjectNullMultiple);
            writer.Write(count);
        }
    }

    public void End() => writer.Write(MessageEnd);

    public void ClassTypeInfo(string className, int libraryId)
    {
        writer.Write(className);
        writer.Write(libraryId);
    }

    public void Text(string value) => writer.Write(value);

    public void Byte(byte value) => writer.Write(value);

    public void Int32(int value) => writer.Write(value);

    public void Int64(long value) => writer.Write(value);

    public void Single(float value) => writer.Write(value);

    public void Boolean(bool value) => writer.Write(value);

    public void Dispose() => writer.Dispose();
}
