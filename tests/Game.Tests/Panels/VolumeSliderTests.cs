/*
 * Checks the two volume sliders at three depths: the icon chosen for a value, the decibels set on
 * the mixer's exposed parameters, and the gain that reaches the audio device in a full game. The
 * first tests work on a HudWorld, where the mixer groups are added by hand; the last one runs
 * GameHarness with a recording device in place. Between them, one test changes the layout
 * repeatedly to show that the handles' decorations are not added twice.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The volume sliders of the settings sheet: their speaker icons by the value, their decibels on the mixer's exposed
/// volumes, and the decorations in their drag handles.
/// </summary>
public sealed class VolumeSliderTests
{
    /// <summary>
    /// Both sides of each limit are listed: muted up to and including 0.01, low below 0.33, medium
    /// below 0.66, high from there. Values outside 0 to 1 take the icon at their end.
    /// </summary>
    public static TheoryData<float, string> Icons => new()
    {
        { -1f, "muted" },
        { 0f, "muted" },
        { 0.01f, "muted" },
        { 0.0101f, "low" },
        { 0.3299f, "low" },
        { 0.33f, "medium" },
        { 0.6599f, "medium" },
        { 0.66f, "high" },
        { 1f, "high" },
        { 2f, "high" },
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void EachSliderShowsTheIconOfItsValue(float value, string icon)
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        SliderHandler sliders = hud.Handler.Get<SliderHandler>()!;

        sliders.UpdateAudioLogo(value);
        sliders.UpdateMusicLogo(value);

        Assert.Equal(Picture("sound_" + icon), hud.Find<Element>("Audio-logo").Style.BackgroundImage);
        Assert.Equal(Picture("music_" + icon), hud.Find<Element>("Music-logo").Style.BackgroundImage);
    }

    [Fact]
    public void MovingASliderSetsItsOwnVolumeInDecibelsAndItsIcon()
    {
        using HudWorld hud = HudWorld.Game();
        AudioMixer mixer = hud.World.Audio.Mixer;
        // Both groups start at -3 dB so that a level written at start, or by the wrong slider,
        // would show as a change.
        mixer.Expose("MusicVolume", mixer.AddGroup("Music", -3f));
        mixer.Expose("SoundFXVolume", mixer.AddGroup("SoundFX", -3f));
        hud.Step();
        Slider sound = hud.Find<Slider>("AudioSlider");
        Slider music = hud.Find<Slider>("MusicSlider");

        // At start the icons follow the sliders and the mixer keeps its own levels.
        Assert.Equal(Picture("sound_high"), hud.Find<Element>("Audio-logo").Style.BackgroundImage);
        Assert.Equal((-3f, -3f), (Level(mixer, "SoundFXVolume"), Level(mixer, "MusicVolume")));

        using LogCapture log = new();
        // The level is 20 × log10(value): 0.5 gives -6.02 dB and 0.0001 gives -80. Zero has no
        // finite logarithm, so it is held at -80 as well.
        foreach ((float value, float decibels) in new[] { (0f, -80f), (0.0001f, -80f), (1f, 0f), (0.5f, -6.0206f) })
        {
            sound.Value = value;
            Assert.Equal(decibels, Level(mixer, "SoundFXVolume"), 3);
        }

        Assert.Equal(-3f, Level(mixer, "MusicVolume"));
        music.Value = 0f;
        Assert.Equal(-80f, Level(mixer, "MusicVolume"));
        Assert.Equal(Picture("music_muted"), hud.Find<Element>("Music-logo").Style.BackgroundImage);
        Assert.Equal("[Mixer] MusicVolume: -80.0 dB", log.Infos.Last());
    }

    [Fact]
    public void EachDragHandleGetsOneBarAndOneDraggerHoweverOftenTheLayoutChanges()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        for (int change = 0; change < 6; change++)
        {
            // The width alternates between 1080 and 1081, so successive steps see a different size
            // and the layout is worked out again.
            hud.World.Ui.ReferenceSize = new(1080f + (change % 2), 1920f);
            hud.Step();
        }

        foreach ((string slider, string bar, string dragger) in new[] { ("AudioSlider", "a_bar", "new_a_drag"), ("MusicSlider", "m_bar", "new_m_drag") })
        {
            Element handle = hud.Find<Slider>(slider).DragHandle;
            // Assert.Single returns the one class of each child and fails if there are more, so
            // both the children and their classes are checked for doubles.
            Assert.Equal([("Bar", bar), ("NewDragger", dragger)], handle.Children.Select(c => (c.Name, Assert.Single(c.Classes))));
        }
    }

    [Fact]
    public void TheMusicAndEverySoundEffectAreHeardAtTheSlidersVolumes()
    {
        using GameHarness game = new();
        VoiceGains device = new();
        // The device has to be in place before the first step, or the start of the music would not
        // be recorded.
        game.World.Audio.Device = device;
        game.Step();
        int music = Assert.Single(device.Started, v => device.ClipOf(v).Name == "music_loop");
        float musicAtStart = device.GainOf(music);
        game.Click(game.Find<Button>("burgerButton"));
        game.StepSeconds(0.5f);

        game.Find<Slider>("MusicSlider").Value = 0.5f;
        game.Find<Slider>("AudioSlider").Value = 0.1f;
        game.Step();
        game.Click(game.Find<Button>("exit-icon"));

        // The gain is compared with the one at start, so the clip's own loudness drops out and
        // only the slider's half remains.
        Assert.Equal(musicAtStart * 0.5f, device.GainOf(music), 3);
        // The exit click comes after the sliders have moved, so its sound is the newest voice and
        // starts at the new volume.
        int click = device.Started[^1];
        Assert.Equal("button_click", device.ClipOf(click).Name);
        Assert.Equal(0.1f, device.GainOf(click), 3);
    }

    private static StyleImage Picture(string name) => new(GameHarness.Assets.Load<Sprite>("ui/settings/" + name));

    /// <summary>
    /// A parameter that is not exposed gives NaN, which equals none of the expected levels, so the
    /// check fails instead of passing on a default.
    /// </summary>
    private static float Level(AudioMixer mixer, string parameter) => mixer.TryGetLevel(parameter, out float decibels) ? decibels : float.NaN;
}
