/*
 * Walks the chunks of a WAVE file held in memory and turns its PCM data into 16-bit samples for a
 * clip. Decode checks the header, then picks up the format and data chunks in whichever order they
 * come and steps over the others. ReadFormat accepts only layouts that ToSamples can convert, so
 * conversion waits until the loop is done and both chunks have been seen. A rejected file gives
 * null and a reason for the caller to report.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads RIFF WAVE files holding 8- or 16-bit PCM, mono or stereo.</summary>
internal static class WavDecoder
{
    private const ushort Pcm = 1;
    private const ushort Extensible = 0xFFFE;

    /// <summary>The clip, or null with the reason the file cannot be played.</summary>
    public static AudioClip? Decode(string name, ReadOnlySpan<byte> file, out string? problem)
    {
        problem = null;
        // The length test comes first because the slices after it would throw on a shorter file;
        // the size field in bytes 4 to 7 is not read.
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            problem = "not a RIFF WAVE file";
            return null;
        }

        int channels = 0;
        int sampleRate = 0;
        int bits = 0;
        ReadOnlySpan<byte> data = default;
        bool hasFormat = false;
        bool hasData = false;
        int at = 12;
        while (at + 8 <= file.Length)
        {
            ReadOnlySpan<byte> id = file.Slice(at, 4);
            uint declared = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            int start = at + 8;

            // A cut-short last chunk keeps what is there.
            int size = (int)Math.Min(declared, (uint)(file.Length - start));
            ReadOnlySpan<byte> body = file.Slice(start, size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (!ReadFormat(body, out channels, out sampleRate, out bits, out problem))
                {
                    return null;
                }

                hasFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Only a view of the bytes is kept, since the format needed to convert them may
                // come in a later chunk; a second data chunk replaces the first.
                data = body;
                hasData = true;
            }

            // Chunks are padded to an even length.
            at = start + size + (size & 1);
        }

        if (!hasFormat || !hasData)
        {
            problem = hasFormat ? "no \"data\" chunk" : "no \"fmt \" chunk";
            return null;
        }

        return new AudioClip(name, sampleRate, channels, ToSamples(data, channels, bits));
    }

    private static bool ReadFormat(ReadOnlySpan<byte> body, out int channels, out int sampleRate, out int bits, out string? problem)
    {
        channels = sampleRate = bits = 0;
        problem = null;
        if (body.Length < 16)
        {
            problem = "the \"fmt \" chunk is too short";
            return false;
        }

        ushort format = BinaryPrimitives.ReadUInt16LittleEndian(body);
        if (format == Extensible && body.Length >= 26)
        {
            // The sub-format's first two bytes carry the real format code.
            format = BinaryPrimitives.ReadUInt16LittleEndian(body.Slice(24, 2));
        }

        channels = BinaryPrimitives.ReadUInt16LittleEndian(body.Slice(2, 2));
        // Capped before the cast, so a rate above int.MaxValue cannot turn negative.
        sampleRate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(body.Slice(4, 4)), int.MaxValue);
        bits = BinaryPrimitives.ReadUInt16LittleEndian(body.Slice(14, 2));
        // The first test that fails supplies the reason; null means the format is accepted.
        problem = format != Pcm ? $"format {format} is not PCM"
            : channels is not (1 or 2) ? $"{channels} channels (only mono and stereo are played)"
            : bits is not (8 or 16) ? $"{bits}-bit samples (only 8 and 16 are played)"
            : sampleRate <= 0 ? "no sample rate"
            : null;
        return problem is null;
    }

    private static short[] ToSamples(ReadOnlySpan<byte> data, int channels, int bits)
    {
        int bytesPerFrame = channels * bits / 8;
        // Counts whole frames only: 7 bytes of 16-bit stereo give 7 / 4 = 1 frame, so 2 samples,
        // and the last 3 bytes are dropped. ReadFormat's checks keep the divisor above zero.
        int count = data.Length / bytesPerFrame * channels;
        short[] samples = new short[count];
        if (bits == 8)
        {
            // 8-bit PCM is unsigned around 128.
            for (int i = 0; i < count; i++)
            {
                // Maps 0 to -32768, 128 to 0 and 255 to 32512.
                samples[i] = (short)((data[i] - 128) << 8);
            }
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2));
            }
        }

        return samples;
    }
}
