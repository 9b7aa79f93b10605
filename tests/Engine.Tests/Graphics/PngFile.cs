/*
 * Builds a PNG in memory from a function that gives each pixel. Encode compresses the rows into
 * one zlib stream, then writes the signature and the IHDR, IDAT and IEND chunks in the order the
 * format demands. WriteChunk frames each one with its length, type and checksum, using a CRC table
 * that is built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Graphics;

/// <summary>Writes small RGBA PNG files for fixtures, so tests need no picture files checked in.</summary>
internal static class PngFile
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>A picture whose pixel at (x, y) is given by <paramref name="pixel"/> as RGBA bytes.</summary>
    public static byte[] Encode(int width, int height, Func<int, int, uint> pixel)
    {
        using MemoryStream raw = new();
        // The block must close before raw is read: disposing the stream writes the last compressed
        // bytes, and leaveOpen keeps raw usable after that.
        using (ZLibStream zlib = new(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Byte 0 of each row stays 0, the PNG filter type for unfiltered data. The buffer is
            // reused, as every pixel is overwritten.
            byte[] row = new byte[1 + (width * 4)];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    // Big-endian order puts red first: 0x336633FF becomes 33 66 33 FF.
                    BinaryPrimitives.WriteUInt32BigEndian(row.AsSpan(1 + (x * 4)), pixel(x, y));
                }

                zlib.Write(row);
            }
        }

        byte[] header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // 8 bits per channel and colour type 6, RGBA. The last three bytes stay 0: standard
        // compression and filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;

        using MemoryStream png = new();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", raw.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A picture of one colour (0xRRGGBBAA).</summary>
    public static byte[] Solid(int width, int height, uint rgba) => Encode(width, height, (_, _) => rgba);

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length, so the running value passes from
        // one call to the next and is inverted only at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        uint[] table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
