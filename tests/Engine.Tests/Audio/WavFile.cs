using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Audio;

/// <summary>Builds PCM WAV files for fixtures.</summary>
internal static class WavFile
{
    /// <summary>A file of <paramref name="frames"/> frames; every sample is <paramref name="sample"/> (in the file's own encoding).</summary>
    public static byte[] Pcm(int sampleRate, int channels, int bits, int frames, int sample = 0, bool withListChunk = false)
    {
        int bytesPerSample = bits / 8;
        byte[] data = new byte[frames * channels * bytesPerSample];
        for (int i = 0; i < frames * channels; i++)
        {
            if (bits == 8)
            {
                data[i] = (byte)sample;
            }
            else
            {
                BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), (short)sample);
            }
        }

        using MemoryStream file = new();
        using BinaryWriter w = new(file);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * bytesPerSample);
        w.Write((short)(channels * bytesPerSample));
        w.Write((short)bits);
        if (withListChunk)
        {
            // An odd-sized chunk before the samples, padded to even, as editors write them.
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }

        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        byte[] bytes = file.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
