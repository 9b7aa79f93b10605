using NVorbis;

namespace Engine.Audio;

/// <summary>Reads Ogg Vorbis files into 16-bit samples.</summary>
internal static class OggDecoder
{
    /// <summary>Samples the first buffer holds at most: about eleven seconds of 48 kHz stereo.</summary>
    private const int LargestFirstBuffer = 1 << 20;

    /// <summary>The clip, or null with the reason the file cannot be played.</summary>
    public static AudioClip? Decode(string name, byte[] file, out string? problem)
    {
        problem = null;
        try
        {
            using VorbisReader reader = new(new MemoryStream(file, writable: false), closeOnDispose: true);
            int channels = reader.Channels;
            if (channels <= 0 || reader.SampleRate <= 0)
            {
                problem = "no audio stream";
                return null;
            }

            // The declared length sizes the buffer only up to a cap, since a corrupt header can declare billions of
            // samples; a longer stream grows it as it decodes.
            long declared = Math.Max(0L, reader.TotalSamples) * channels;
            short[] samples = new short[(int)Math.Min(declared, LargestFirstBuffer)];
            float[] buffer = new float[4096 * channels];
            int count = 0;
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                if (count + read > samples.Length)
                {
                    Array.Resize(ref samples, (int)Math.Min(Array.MaxLength, Math.Max(count + read, samples.Length * 2L)));
                }

                for (int i = 0; i < read; i++)
                {
                    samples[count++] = (short)Math.Clamp(buffer[i] * short.MaxValue, short.MinValue, short.MaxValue);
                }
            }

            Array.Resize(ref samples, count);
            return new AudioClip(name, reader.SampleRate, channels, samples);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IndexOutOfRangeException or EndOfStreamException or NotSupportedException or InvalidOperationException)
        {
            problem = e.Message;
            return null;
        }
    }
}
