/*
 * Writes small sound files into a ContentWorld and loads them through its asset store, so the file
 * lookup, the decoder and the error report are tested together. WavFile builds valid WAV bytes,
 * which some tests then cut or patch to break one property at a time. A file that cannot be
 * decoded must give null and a single logged error, not an exception.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Tests.Graphics;

namespace Engine.Tests.Audio;

public sealed class AudioClipDecoderTests : IDisposable
{
    private readonly ContentWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Samples come out as 16-bit whatever the file holds. Eight-bit WAV is unsigned around 128, so
    /// 0xC0 gives (192 - 128) * 256 = 16384 and 0x00 gives -128 * 256 = -32768.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 16, 11025, 1000, 1000, false)]
    [InlineData(44100, 2, 16, 22050, -1234, -1234, true)]
    [InlineData(8000, 1, 8, 4000, 0xC0, 64 << 8, false)]
    [InlineData(11025, 2, 8, 2205, 0x00, -128 << 8, true)]
    public void AWavClipHasItsLengthAndSamples(int rate, int channels, int bits, int frames, int stored, int decoded, bool listChunk)
    {
        world.Write("sounds/slash.wav", WavFile.Pcm(rate, channels, bits, frames, stored, listChunk));

        AudioClip clip = world.Assets.Load<AudioClip>("slash")!;

        Assert.Equal((float)frames / rate, clip.Length, 0.0001f);
        Assert.Equal((rate, channels), (clip.SampleRate, clip.Channels));
        Assert.Equal(frames * channels, clip.Samples.Length);
        Assert.All(clip.Samples, s => Assert.Equal(decoded, s));
    }

    [Fact]
    public void ACutShortWavKeepsItsWholeFrames()
    {
        byte[] full = WavFile.Pcm(1000, 2, 16, 100);
        // A stereo 16-bit frame takes 4 bytes, so 400 bytes of samples less 6 leave 394: 98 whole
        // frames and 2 bytes that must be dropped.
        world.Write("sounds/cut.wav", full.AsSpan(0, full.Length - 6).ToArray());

        Assert.Equal(98, world.Assets.Load<AudioClip>("cut")!.Samples.Length / 2);
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        byte[] pcm24 = WavFile.Pcm(8000, 1, 16, 10);
        // The offsets follow the header WavFile.Pcm writes: format tag at 20, channel count at 22,
        // bits per sample at 34. Each is a little-endian 16-bit field whose low byte is enough to
        // patch.
        pcm24[34] = 24;
        byte[] compressed = WavFile.Pcm(8000, 1, 16, 10);
        compressed[20] = 2;
        byte[] surround = WavFile.Pcm(8000, 1, 16, 10);
        surround[22] = 6;
        return new()
        {
            { "not a RIFF WAVE file", "hello"u8.ToArray() },
            { "24-bit", pcm24 },
            { "not PCM", compressed },
            { "6 channels", surround },
            { "no \"data\" chunk", WavFile.Pcm(8000, 1, 16, 10).AsSpan(0, 36).ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void AWavThatCannotBePlayedIsOneErrorNamingIt(string reason, byte[] file)
    {
        world.Write("sounds/horn.wav", file);
        using LogCapture log = new();

        Assert.Null(world.Assets.Load<AudioClip>("horn"));

        string error = Assert.Single(log.Errors);
        Assert.Contains("sounds/horn.wav", error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void ABrokenOggIsOneErrorNamingIt()
    {
        world.Write("sounds/music.ogg", "OggS but not really"u8.ToArray());
        using LogCapture log = new();

        Assert.Null(world.Assets.Load<AudioClip>("music"));

        Assert.Contains("sounds/music.ogg", Assert.Single(log.Errors));
    }
}
