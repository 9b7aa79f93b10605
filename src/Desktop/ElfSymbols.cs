/*
 * Finds functions by name in an ELF file and returns the addresses its symbol table gives them.
 * FindFunctions checks the header, loads the section table, then for each symbol table loads the
 * entries and their linked string table, and resolves names through NameAt. Read fetches each
 * piece at an absolute offset. A file of another format gives an empty result, while one cut short
 * throws.
 */
using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Desktop;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF file, where a shared library keeps the addresses of
/// its local functions as well as its exported ones.
/// </summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The full table's section type; the dynamic table, type 11, is passed over.
    /// </summary>
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;
    private const int FunctionType = 2;

    /// <summary>The file-relative address of each named function found in the file's symbol table; names not there are left out.</summary>
    public static Dictionary<string, ulong> FindFunctions(string path, params string[] names)
    {
        HashSet<string> wanted = new(names, StringComparer.Ordinal);
        Dictionary<string, ulong> found = new(StringComparer.Ordinal);
        using SafeFileHandle file = File.OpenHandle(path);
        byte[] header = Read(file, 0, 64);
        // After the magic, 2 means 64-bit and 1 little-endian; the fixed offsets and widths below
        // hold for that layout alone.
        if (header is not [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, ..])
        {
            return found;
        }

        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        byte[] sections = Read(file, sectionsAt, sectionSize * sectionCount);
        for (int i = 0; i < sectionCount; i++)
        {
            ReadOnlySpan<byte> section = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType)
            {
                continue;
            }

            // For a symbol table, this field is the index of the section holding its names.
            int linked = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            ReadOnlySpan<byte> stringSection = sections.AsSpan(linked * sectionSize, sectionSize);
            byte[] symbols = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]));
            byte[] strings = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(stringSection[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(stringSection[32..]));
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                ReadOnlySpan<byte> symbol = symbols.AsSpan(at, SymbolSize);
                ulong address = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // The low four bits hold the type and the high four the binding, so 0x02 (local)
                // and 0x12 (global) both pass. Address 0 marks a function imported from elsewhere.
                if ((symbol[4] & 0xF) != FunctionType || address == 0)
                {
                    continue;
                }

                string name = NameAt(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (wanted.Contains(name))
                {
                    // When a name occurs twice, as local functions may, the last entry wins.
                    found[name] = address;
                }
            }
        }

        return found;
    }

    private static string NameAt(byte[] strings, int start)
    {
        if (start >= strings.Length)
        {
            return string.Empty;
        }

        // Without a closing zero, IndexOf gives -1 and the length turns negative, so the name runs
        // to the table's end.
        int length = Array.IndexOf(strings, (byte)0, start) - start;
        return Encoding.ASCII.GetString(strings, start, length < 0 ? strings.Length - start : length);
    }

    private static byte[] Read(SafeFileHandle file, long offset, int count)
    {
        byte[] bytes = new byte[count];
        int read = 0;
        while (read < count)
        {
            // One read may return fewer bytes than asked, hence the loop; 0 means the file has
            // ended.
            int got = RandomAccess.Read(file, bytes.AsSpan(read), offset + read);
            if (got == 0)
            {
                throw new EndOfStreamException("The ELF file is shorter than its headers say.");
            }

            read += got;
        }

        return bytes;
    }
}
