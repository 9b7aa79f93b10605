/*
 * Checks three sound components in a test world without listening to anything: the library picks a
 * clip, the player clones a source object for it, and the mixer manager turns slider levels into
 * decibels. The library reaches the player through the player's static instance, so tests of
 * library sounds call Player() first even where they drop its result. What was played is read back
 * from the cloned sources, which live only as long as their clips, so those tests look before
 * stepping any frame.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Randomness;

/// <summary>The sound library, the one-shot sound-effect player and the mixer volumes.</summary>
public sealed class SoundTests : IDisposable
{
    private readonly EffectsWorld effects = new();
    /// <summary>
    /// The group the source template sends to; a clone must carry it over.
    /// </summary>
    private readonly MixerGroup soundFx;

    public SoundTests()
    {
        soundFx = effects.World.Audio.Mixer.AddGroup("SoundFX");
    }

    public void Dispose() => effects.Dispose();

    [Fact]
    public void EachClipPlaysOnItsOwnSourceRemovedWhenTheClipHasPlayed()
    {
        SoundFxManager player = Player();
        SceneObject holder = effects.World.CreateObject("Holder");
        holder.Place(new Vector3(2f, 3f, 0f));

        player.PlaySoundFXClip(Clip(1.5f), holder.Transform, 0.7f);
        // The 1.5 s clip starts 32 frames ahead of the 0.25 s one. The short one is gone after 16
        // frames of its own; the long one still lives after 32 + 16 + 47 = 95 and goes on the
        // 96th. Both fit 64 frames a second, so another frame length would change these counts.
        effects.Step(32);
        player.PlaySoundFXClip(Clip(0.25f), holder.Transform, 1f);

        List<SoundSource> sources = effects.Named("SoundFxObject(Clone)").Select(o => o.Get<SoundSource>()!).ToList();
        Assert.Equal(2, sources.Count);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        Assert.Equal((new Vector3(2f, 3f, 0f), 0.7f, soundFx), (sources[0].Transform.Position, sources[0].Volume, sources[0].OutputGroup));

        effects.Step(16);
        Assert.False(Alive.Is(sources[1]));
        effects.Step(47);
        Assert.True(Alive.Is(sources[0]));
        effects.Step();
        Assert.False(Alive.Is(sources[0]));
    }

    [Fact]
    public void NoClipMakesNoSource()
    {
        SoundFxManager player = Player();

        player.PlaySoundFXClip(null, player.Transform, 1f);

        Assert.Empty(effects.Named("SoundFxObject(Clone)"));
    }

    [Fact]
    public void TheSlashSoundIsDrawnUniformlyFromAllClips()
    {
        Player();
        AudioManager library = Library();
        AudioClip[] clips = [Clip(0.1f, "a"), Clip(0.1f, "b"), Clip(0.1f, "c")];
        library.slashSounds = clips;
        library.random = new RandomSource(3);
        // A second source with the same seed predicts the library's draws. This holds only while
        // the library makes exactly one Range(0, 3) draw per sound; an extra draw would shift the
        // whole sequence.
        RandomSource same = new(3);

        for (int i = 0; i < 12; i++)
        {
            library.PlayRandomSlashSound();
        }

        // The query is lazy and draws from the second source as it is read, so reading it twice
        // would give different clips.
        IEnumerable<AudioClip> expected = Enumerable.Range(0, 12).Select(_ => clips[same.Range(0, 3)]);
        Assert.Equal(expected, PlayedClips());
        // Shows that this seed reaches all three clips within twelve draws, so the comparison
        // above covers each index.
        Assert.Equal(3, PlayedClips().Distinct().Count());
    }

    [Fact]
    public void EachSoundOfTheLibraryPlaysItsClipWhereTheLibraryStands()
    {
        Player();
        AudioManager library = Library();
        library.Transform.Position = new Vector3(0f, 1f, 0f);
        AudioClip menu = Clip(0.1f, "menu");
        AudioClip button = Clip(0.1f, "button");
        AudioClip horn = Clip(0.1f, "horn");
        AudioClip slash = Clip(0.1f, "slash");
        // The position in the array decides the use: index 0 is the menu sound and index 1 the
        // button sound.
        library.buttonSounds = [menu, button, Clip(0.1f, "unused")];
        library.hornSound = horn;
        library.slashSounds = [slash];

        library.PlayMenuSound();
        library.PlayButtonSound();
        library.PlayBossHorn();
        library.PlayRandomSlashSound();
        library.PlayRandomSlashSound();

        Assert.Equal([menu, button, horn, slash, slash], PlayedClips());
        Assert.All(effects.Named("SoundFxObject(Clone)"), o => Assert.Equal(new Vector3(0f, 1f, 0f), o.Transform.Position));
        Assert.All(effects.Named("SoundFxObject(Clone)"), o => Assert.Equal(1f, o.Get<SoundSource>()!.Volume));
    }

    [Fact]
    public void MissingClipsAreSilentAndLeaveNoSource()
    {
        Player();
        AudioManager library = Library();
        AudioClip menu = Clip(0.1f, "menu");
        // With a single entry, index 1 for the button is out of range. The horn is never set, and
        // the slash list is tried both empty and null. The menu sound comes last to show that the
        // library still plays afterwards.
        library.buttonSounds = [menu];
        library.slashSounds = [];

        library.PlayButtonSound();
        library.PlayBossHorn();
        library.PlayRandomSlashSound();
        library.slashSounds = null;
        library.PlayRandomSlashSound();
        library.PlayMenuSound();

        Assert.Equal([menu], PlayedClips());
    }

    [Fact]
    public void WithoutASoundEffectPlayerNothingPlays()
    {
        // The horn has a clip, so only the absent player can keep it silent.
        AudioManager library = Library();
        library.hornSound = Clip(0.1f);

        library.PlayBossHorn();

        Assert.Empty(effects.Named("SoundFxObject(Clone)"));
    }

    [Fact]
    public void ASecondLibrarySaysSoAndRemovesItselfWhileASecondPlayerStaysUnused()
    {
        AudioManager library = Library();
        SoundFxManager player = Player();
        using LogCapture log = new();

        AudioManager secondLibrary = Library();
        SoundFxManager secondPlayer = Player();
        effects.Step();

        // The whole error list is compared, so it also proves that the second player logs no
        // error.
        Assert.Equal(["[AudioManager] Multiple instances detected! Destroying duplicate."], log.Errors);
        Assert.True(secondLibrary.IsDestroyed);
        Assert.Same(library, AudioManager.instance);
        Assert.False(secondPlayer.IsDestroyed);
        Assert.Same(player, SoundFxManager.instance);
    }

    /// <summary>
    /// Decibels are 20 × log10(level), with the level held between 0.0001 and 1: 0.5 gives 20 ×
    /// -0.30103 = -6.0206. The lower bound turns 0, whose logarithm is minus infinity, into -80,
    /// and the upper one turns 1.5 into 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(0.00001f, -80f)]
    [InlineData(1.5f, 0f)]
    public void SliderLevelsBecomeDecibelsOnTheirOwnParameter(float level, float decibels)
    {
        AudioMixer mixer = effects.World.Audio.Mixer;
        // Both groups start at 3 dB, which no slider level can produce, so a group that was not
        // written to is easy to tell.
        MixerGroup music = mixer.AddGroup("Music", 3f);
        MixerGroup sounds = mixer.AddGroup("Effects", 3f);
        mixer.Expose("MusicVolume", music);
        mixer.Expose("SoundFXVolume", sounds);
        SoundMixerManager volumes = effects.Add<SoundMixerManager>("Settings");
        volumes.audioMixer = mixer;

        volumes.SetMusicVolume(level);
        Assert.Equal((decibels, 3f), (music.VolumeDecibels, sounds.VolumeDecibels), Close);
        volumes.SetSoundFXVolume(level);
        Assert.Equal(decibels, sounds.VolumeDecibels, 4);
    }

    [Fact]
    public void WithoutAMixerOrItsParametersTheVolumesStay()
    {
        AudioMixer mixer = effects.World.Audio.Mixer;
        MixerGroup music = mixer.AddGroup("Music", -3f);
        SoundMixerManager volumes = effects.Add<SoundMixerManager>("Settings");

        // The first call has no mixer at all; the later two have one, but no parameter is exposed
        // on it. Neither case may throw or move a group.
        volumes.SetMusicVolume(0.5f);
        volumes.audioMixer = mixer;
        volumes.SetMusicVolume(0.5f);
        volumes.SetSoundFXVolume(0.5f);

        Assert.Equal(-3f, music.VolumeDecibels);
        Assert.Equal(0f, soundFx.VolumeDecibels);
    }

    [Fact]
    public void ASliderLevelThatIsNotANumberLeavesTheMixerAsItWas()
    {
        AudioMixer mixer = effects.World.Audio.Mixer;
        MixerGroup music = mixer.AddGroup("Music", -3f);
        mixer.Expose("MusicVolume", music);
        SoundMixerManager volumes = effects.Add<SoundMixerManager>("Settings");
        volumes.audioMixer = mixer;

        // NaN compares as neither below nor above a bound, so clamping alone would let it through
        // to the mixer.
        volumes.SetMusicVolume(float.NaN);

        Assert.Equal(-3f, music.VolumeDecibels);
    }

    private static bool Close((float, float) a, (float, float) b) =>
        MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

    /// <summary>A clip of silence lasting <paramref name="seconds"/>.</summary>
    private static AudioClip Clip(float seconds, string name = "clip") => new(name, 1000, 1, new short[(int)MathF.Round(seconds * 1000)]);

    private SoundFxManager Player()
    {
        // The template stays outside the world, so it is not counted among the sources; its name
        // gives the clones "SoundFxObject(Clone)".
        SoundSource template = new SceneObject("SoundFxObject").Attach<SoundSource>();
        template.OutputGroup = soundFx;
        SoundFxManager player = effects.Add<SoundFxManager>("SoundFxManager");
        player.soundFxObject = template;
        return player;
    }

    private AudioManager Library() => effects.Add<AudioManager>("AudioManager");

    /// <summary>
    /// Sees only sources that still exist, in the order they were made; a clip that has finished is
    /// missing from the list.
    /// </summary>
    private List<AudioClip> PlayedClips() =>
        effects.Named("SoundFxObject(Clone)").Select(o => o.Get<SoundSource>()!.Clip!).ToList();
}
