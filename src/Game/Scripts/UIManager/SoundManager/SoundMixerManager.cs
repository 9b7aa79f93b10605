using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;

/// <summary>Turns the volume sliders' linear levels into decibels on the mixer's exposed music and sound-effect volumes.</summary>
public class SoundMixerManager : Component
{
    private const float QuietestLevel = 0.0001f;

    internal AudioMixer? audioMixer;

    public void SetMusicVolume(float level) => SetVolume("MusicVolume", level);

    public void SetSoundFXVolume(float level) => SetVolume("SoundFXVolume", level);

    /// <summary>0 dB at full volume, -80 dB at 0.0001 and below.</summary>
    private static float ToDecibels(float level) => 20f * MathF.Log10(Math.Clamp(level, QuietestLevel, 1f));

    // A mixer without the exposed name, or a level that is not a number, leaves the volume as it was.
    private void SetVolume(string parameter, float level)
    {
        if (float.IsNaN(level))
        {
            return;
        }

        float decibels = ToDecibels(level);
        if (audioMixer is not null && audioMixer.SetLevel(parameter, decibels))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Mixer] {0}: {1:0.0} dB", parameter, decibels));
        }
    }
}
