/*
 * Checks how AudioMixer turns exposed decibel levels into gains, and how those gains reach a sound
 * that is already playing. The constructor puts a recording device into the world and exposes two
 * groups under names that differ from the groups' own. Levels are then set by exposed name and
 * read back from the group, the mixer or the device's voice.
 */
using Engine.Audio;
using Engine.Tests.Graphics;

namespace Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly ContentWorld world = new();
    private readonly RecordingAudioDevice device = new();
    private readonly AudioMixer mixer;
    private readonly MixerGroup music;

    public AudioMixerTests()
    {
        world.World.Audio.Device = device;
        mixer = world.World.Audio.Mixer;
        music = mixer.AddGroup("Music");
        mixer.Expose("MusicVolume", music);
        mixer.Expose("SoundFXVolume", mixer.AddGroup("SoundFX"));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The gain is 10^(dB / 20), so -20 gives 0.1 and -79.9 gives about 0.0001012. At -80 the
    /// formula would still give 0.0001, but from there down the gain is cut to exactly zero while
    /// the level reads back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-79.9f, 0.0001012f)]
    [InlineData(-80f, 0f)]
    [InlineData(-144f, 0f)]
    public void AGroupPlaysAtTenToTheDecibelsOverTwentyAndIsSilentFromMinus80(float decibels, float gain)
    {
        Assert.True(mixer.SetLevel("MusicVolume", decibels));

        Assert.Equal(gain, music.Gain, 0.0001f);
        Assert.True(mixer.TryGetLevel("MusicVolume", out float read));
        Assert.Equal(decibels, read);
    }

    [Fact]
    public void AnUnexposedNameIsRefusedAndChangesNothing()
    {
        mixer.SetLevel("MusicVolume", -10f);

        // "Music" is the group's own name, not its exposed one, and the next line differs only in
        // case. Neither may reach the group.
        Assert.False(mixer.SetLevel("Music", -80f));
        Assert.False(mixer.SetLevel("musicvolume", -80f));
        Assert.False(mixer.TryGetLevel("MasterVolume", out _));
        Assert.Equal(-10f, music.VolumeDecibels);
    }

    [Fact]
    public void BuildingTheMixerAgainKeepsItsGroupsAndTheirLevels()
    {
        mixer.SetLevel("MusicVolume", -30f);

        MixerGroup again = mixer.AddGroup("Music");
        mixer.Expose("MusicVolume", again);

        Assert.Same(music, again);
        Assert.Equal(-30f, music.VolumeDecibels);
    }

    [Fact]
    public void APlayingLoopingSourceFollowsAChangeInTheSameFrame()
    {
        SoundSource source = world.Add<SoundSource>("Music");
        source.Clip = new AudioClip("theme", 8000, 1, new short[800]);
        source.Loop = true;
        source.Volume = 0.5f;
        source.OutputGroup = music;
        source.PlayOnFirstFrame = true;
        world.Step();
        // The gain sent to the voice is the source's volume times the group's gain: 0.5 * 1 here,
        // then 0.5 * 0.1 = 0.05 after the change to -20 dB.
        Assert.Equal(0.5f, device.GainOf(device.LastVoice));

        mixer.SetLevel("MusicVolume", -20f);
        world.Step();
        Assert.Equal(0.05f, device.GainOf(device.LastVoice), 0.0001f);

        mixer.SetLevel("MusicVolume", -80f);
        world.Step();
        Assert.Equal(0f, device.GainOf(device.LastVoice));
        // Silence through the level does not end the voice, so a loop can be heard again when the
        // level is raised.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ExposingAGroupOfAnotherMixerIsRefused()
    {
        // It has the same name as a group of this mixer, so the refusal must rest on which mixer
        // owns the group.
        MixerGroup foreign = new AudioMixer().AddGroup("Music");

        Assert.Throws<ArgumentException>(() => mixer.Expose("Other", foreign));
    }
}
