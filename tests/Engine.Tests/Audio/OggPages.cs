using System.Buffers.Binary;

namespace Engine.Tests.Audio;

/// <summary>Edits Ogg pages of a fixture and seals them again with the page checksum the format requires.</summary>
internal static class OggPages
{
    private const int HeaderSize = 27;

    /// <summary>A copy of the file whose last page claims the stream ends at sample <paramref name="granule"/>.</summary>
    public static byte[] WithLastGranule(byte[] file, long granule)
    {
        byte[] copy = (byte[])file.Clone();
        int last = -1;
        for (int at = 0; at + HeaderSize <= copy.Length; at += PageLength(copy, at))
        {
            last = at;
        }

        BinaryPrimitives.WriteInt64LittleEndian(copy.AsSpan(last + 6), granule);
        Span<byte> page = copy.AsSpan(last, PageLength(copy, last));
        page.Slice(22, 4).Clear();
        BinaryPrimitives.WriteUInt32LittleEndian(page[22..], Checksum(page));
        return copy;
    }

    private static int PageLength(byte[] file, int at)
    {
        int segments = file[at + 26];
        int body = 0;
        for (int i = 0; i < segments; i++)
        {
            body += file[at + HeaderSize + i];
        }

        return HeaderSize + segments + body;
    }

    /// <summary>The format's CRC-32: polynomial 0x04C11DB7, no reflection, starting from zero.</summary>
    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        foreach (byte b in page)
        {
            crc ^= (uint)b << 24;
            for (int bit = 0; bit < 8; bit++)
            {
                crc = (crc & 0x80000000u) != 0 ? (crc << 1) ^ 0x04C11DB7u : crc << 1;
            }
        }

        return crc;
    }
}
