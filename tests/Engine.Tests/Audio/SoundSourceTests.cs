/*
 * Follows a SoundSource from Play to the end of its voice, with a recording device, with no device
 * and with one that reports itself unavailable. All tests share one half-second clip, and time
 * moves only through world.Step, so the frame on which a sound ends is exact. Where a recording
 * device is set, its list of stopped voices shows which sounds were ended and in what order.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Graphics;

namespace Engine.Tests.Audio;

public sealed class SoundSourceTests : IDisposable
{
    /// <summary>
    /// Four of these make the clip's 0.5 s, and 0.125 is exact in binary, so the steps add up with
    /// no rounding: still playing after three, over after four.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly ContentWorld world = new();

    public SoundSourceTests()
    {
        // Half a second of sound.
        world.Write("sounds/slash1.wav", WavFile.Pcm(16000, 1, 16, 8000));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AOneShotSourcePlaysItsClipAndIsRemovedByADelayedDestroyWhenItEnds()
    {
        RecordingAudioDevice device = new();
        world.World.Audio.Device = device;
        // The template is made outside the world and only its copy plays. The output group is set
        // on the template, the clip and volume on the copy.
        SceneObject template = new("SoundFXObject");
        template.Attach<SoundSource>().OutputGroup = world.World.Audio.Mixer.AddGroup("SoundFX");

        AudioClip clip = world.Assets.Load<AudioClip>("slash1")!;
        SceneObject copy = world.World.Instantiate(template, new System.Numerics.Vector3(1f, 2f, 0f));
        SoundSource source = copy.Get<SoundSource>()!;
        source.Clip = clip;
        source.Volume = 1f;
        source.Play();
        // The delay equals the clip's length, so the object is alive at 0.375 s and removed at 0.5
        // s, in the same frame the sound would end.
        world.World.Destroy(copy, clip.Length);

        world.Step(3, Frame);
        Assert.True(source.IsPlaying);
        Assert.False(copy.IsDestroyed);

        world.Step(1, Frame);
        Assert.True(copy.IsDestroyed);
        // The voice must be stopped once only, although its end and the removal of its source fall
        // together.
        Assert.Equal([device.LastVoice], device.Stopped);
    }

    [Fact]
    public void WithoutADeviceASoundPlaysSilentlyForItsLengthAndSaysSoOnce()
    {
        using LogCapture log = new();
        SoundSource source = world.Add<SoundSource>("Horn");
        source.Clip = world.Assets.Load<AudioClip>("slash1");
        source.Play();

        world.Step(3, Frame);
        Assert.True(source.IsPlaying);
        Assert.True(world.World.Audio.IsSilent);

        world.Step(1, Frame);
        Assert.False(source.IsPlaying);
        // Other parts may log as well, so only the audio lines are compared. One line is expected
        // for the whole run, not one per sound or frame.
        Assert.Equal(["Audio: no sound device, running silent."], log.Infos.Where(l => l.StartsWith("Audio:", StringComparison.Ordinal)));
    }

    [Fact]
    public void DestroyingASourceStopsItsSoundAndCopiesPlayOnTheirOwnVoices()
    {
        RecordingAudioDevice device = new();
        world.World.Audio.Device = device;
        SoundSource first = world.Add<SoundSource>("A");
        first.Clip = world.Assets.Load<AudioClip>("slash1");
        first.Loop = true;
        first.Play();
        SoundSource second = world.World.Instantiate(first.SceneObject).Get<SoundSource>()!;
        // The original is playing when it is copied, but playback does not carry over: the copy is
        // silent until its own Play, which gives it a separate voice.
        Assert.False(second.IsPlaying);
        second.Play();

        world.World.Destroy(first.SceneObject);
        // Destroy only marks the object, so a frame has to pass before its voice is stopped.
        world.Step();

        Assert.Equal([1], device.Stopped);
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void PlayingAgainStartsOverAndStopEndsTheVoice()
    {
        RecordingAudioDevice device = new();
        world.World.Audio.Device = device;
        SoundSource source = world.Add<SoundSource>("Button");
        source.Clip = world.Assets.Load<AudioClip>("slash1");

        source.Play();
        source.Play();
        // The second Play ends voice 1 and starts voice 2, so a source holds one voice at a time
        // and Stop below ends the newer one.
        Assert.Equal([1], device.Stopped);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal([1, 2], device.Stopped);
    }

    [Fact]
    public void ADeviceThatCannotSoundIsReplacedByTheSilentSimulation()
    {
        world.World.Audio.Device = new MutedDevice();
        SoundSource source = world.Add<SoundSource>("Horn");
        source.Clip = world.Assets.Load<AudioClip>("slash1");
        source.Play();

        world.Step(1, Frame);

        Assert.True(world.World.Audio.IsSilent);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Stands for a device that exists but cannot sound. Play throws to mark a call that must not
    /// be made while IsAvailable is false; the silent simulation has to keep the time instead.
    /// </summary>
    private sealed class MutedDevice : IAudioDevice
    {
        public bool IsAvailable => false;

        public int Play(AudioClip clip, float gain, bool loop) => throw new InvalidOperationException("not used when unavailable");

        public void SetGain(int voice, float gain)
        {
        }

        public void Stop(int voice)
        {
        }

        public bool IsPlaying(int voice) => false;
    }
}
