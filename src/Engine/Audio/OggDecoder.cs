using NVorbis;

namespace Engine.Audio;

/// <summary>Reads Ogg Vorbis files into 16-bit samples.</summary>
internal static class OggDecoder
{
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

            // The stream's declared length sizes the buffer; a stream longer than declared grows it.
            short[] samples = new short[(int)Math.Clamp(reader.TotalSamples * channels, 0, Array.MaxLength)];
            float[] buffer = new float[4096 * channels];
            int count = 0;
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                if (count + read > samples.Length)
                {
                    Array.Resize(ref samples, Math.Max(count + read, samples.Length * 2));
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
