/*
 * Builds the effects from the real assets and checks what the content itself must get right: files
 * that load, pictures in the right number and order, the slash's closing event and the sound
 * routing. Most tests build just the effects in an EffectsWorld. The background test runs the
 * whole game scene instead, because its drawing order has meaning only next to the other
 * renderers.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Graphics;

/// <summary>The effects' part of the game scene, built from the real content.</summary>
public sealed class EffectsContentTests : IDisposable
{
    private readonly EffectsWorld effects = new();

    public void Dispose() => effects.Dispose();

    [Fact]
    public void EveryPictureSoundAndFontLoadsWithoutAnErrorLine()
    {
        using LogCapture log = new();

        effects.BuildEffects();
        // The frame lets the new objects run, so lines logged at their start are captured as well
        // as those logged while building.
        effects.Step();

        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void ThereIsOneBackgroundPerEraDrawnBehindEverythingOfTheGameScene()
    {
        using GameHarness game = new();
        game.Step(2);

        BackgroundManager backgrounds = BackgroundManager.Instance!;
        // Both counts must agree, since a boss level picks the next picture by era index.
        Assert.Equal(EraTableFile.Load(EffectsWorld.Assets)!.eras.Count, backgrounds.eraBackgrounds!.Length);
        Assert.All(backgrounds.eraBackgrounds, Assert.NotNull);
        Assert.NotNull(backgrounds.bossBackground);
        SpriteRenderer background = backgrounds.backgroundRenderer!;
        Assert.NotNull(background.Get<BackgroundScaler>());
        List<SpriteRenderer> others = game.World.FindAll<SpriteRenderer>().Where(r => r != background).ToList();
        // Without this check, the one below would pass on an empty list.
        Assert.NotEmpty(others);
        Assert.All(others, r => Assert.True(r.SortingOrder > background.SortingOrder, $"\"{r.Name}\" is drawn behind the background."));

        // The pictures are drawn for a 9:16 view ten units tall, so the fit leaves them as they are.
        Assert.Equal(new System.Numerics.Vector3(1f, 1f, 1f), background.Transform.LocalScale);
    }

    [Fact]
    public void TheSlashSheetEndsItsSlashByTheDestroyCall()
    {
        effects.BuildEffects();

        AnimationState slash = TouchSlash.Instance!.slashEffect!.Get<Animator>()!.Controller!.FindState("Slash")!;

        Assert.False(slash.Loop);
        // The last event sits exactly at the clip's end and calls DestroySelf by name, so the
        // slash plays in full before it goes. The method name is text in the content, and nameof
        // makes a rename show up here.
        Assert.Equal((slash.Length, nameof(SlashEffect.DestroySelf)), (slash.Events[^1].Time, slash.Events[^1].MethodName));
    }

    [Fact]
    public void MusicLoopsOnTheMusicGroupAndSoundEffectsGoThroughTheirOwn()
    {
        effects.BuildEffects();
        effects.Step();
        AudioMixer mixer = effects.World.Audio.Mixer;

        // Two different levels, so a parameter wired to the wrong group would show the other's
        // number.
        Assert.True(mixer.SetLevel("MusicVolume", -10f));
        Assert.True(mixer.SetLevel("SoundFXVolume", -20f));
        Assert.Equal(-10f, mixer.FindGroup(EffectsSceneContent.MusicGroup)!.VolumeDecibels);
        Assert.Equal(-20f, mixer.FindGroup(EffectsSceneContent.SoundFxGroup)!.VolumeDecibels);
        SoundSource music = effects.Named("BackgroundMusic")[0].Get<SoundSource>()!;
        Assert.True(music is { Loop: true, IsPlaying: true });
        Assert.Same(mixer.FindGroup(EffectsSceneContent.MusicGroup), music.OutputGroup);

        AudioManager.instance!.PlayButtonSound();
        // The click plays on a copy of the sound object, so the copy's output group is checked,
        // not the template's.
        SoundSource click = effects.Named("SoundFxObject(Clone)")[0].Get<SoundSource>()!;
        Assert.Same(mixer.FindGroup(EffectsSceneContent.SoundFxGroup), click.OutputGroup);
    }
}
