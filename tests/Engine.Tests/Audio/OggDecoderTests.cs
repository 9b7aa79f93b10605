/*
 * Decodes a real Ogg fixture through the asset store and judges it by its signal, since lossy
 * compression rules out comparing exact samples. It also checks which format wins when a name has
 * both, and that a forged stream length cannot drive the size of the decode buffer.
 */
using Engine.Audio;
using Engine.Tests.Graphics;

namespace Engine.Tests.Audio;

public sealed class OggDecoderTests : IDisposable
{
    private readonly ContentWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AnOggClipDecodesToItsLengthChannelsAndSignal()
    {
        // Fixtures/tone.ogg: oggenc -q 0 of 0.25 s at 8 kHz, a 440 Hz tone of amplitude 8000 on the left and its negative on the right.
        world.Write("sounds/music.ogg", File.ReadAllBytes(Fixture("tone.ogg")));

        AudioClip clip = world.Assets.Load<AudioClip>("music")!;

        Assert.Equal((8000, 2), (clip.SampleRate, clip.Channels));
        Assert.Equal(0.25f, clip.Length, 0.01f);
        short[] s = clip.Samples;
        // Samples are interleaved, left at even indices and right at odd. The cast to int matters
        // because Math.Abs throws on the smallest short.
        int peak = Enumerable.Range(0, s.Length / 2).Max(i => Math.Abs((int)s[2 * i]));
        Assert.InRange(peak, 6500, 9500);
        // For a sine of amplitude 8000 and its inverse the mean product is about -(8000 * 8000) /
        // 2 = -32 million. Equal channels would give the same size with a plus sign.
        double antiPhase = Enumerable.Range(0, s.Length / 2).Average(i => (double)s[2 * i] * s[(2 * i) + 1]);
        Assert.True(antiPhase < -1e6, "the right channel is the left one inverted");
    }

    [Fact]
    public void AWavIsPreferredOverAnOggOfTheSameName()
    {
        world.Write("sounds/music.ogg", File.ReadAllBytes(Fixture("tone.ogg")));
        world.Write("sounds/music.wav", WavFile.Pcm(1000, 1, 16, 1000));

        // The WAV lasts 1000 / 1000 = 1 s and the Ogg 0.25 s, so the length tells which one was
        // loaded.
        Assert.Equal(1f, world.Assets.Load<AudioClip>("music")!.Length);
    }

    [Fact]
    public void AFileThatDeclaresBillionsOfSamplesGetsNoBufferOfThatSize()
    {
        // The last page's granule position is where the decoder reads the stream's length from.
        byte[] file = OggPages.WithLastGranule(File.ReadAllBytes(Fixture("tone.ogg")), 1L << 30);
        world.Write("sounds/huge.ogg", file);

        long before = GC.GetAllocatedBytesForCurrentThread();
        AudioClip? clip = world.Assets.Load<AudioClip>("huge");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Taken at its word, 2^30 stereo frames of 16-bit samples would need 4 GiB. The counter
        // covers the current thread only, and the forged file was built before it was first read.
        Assert.InRange(allocated, 0, 16 << 20);
        Assert.NotNull(clip);
    }

    private static string Fixture(string name) => RepoFile.Find($"tests/Engine.Tests/Audio/Fixtures/{name}");
}
