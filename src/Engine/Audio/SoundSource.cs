using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays a clip through a mixer group at a linear volume, once or looping. What is heard is the volume times the
/// group's gain. Destroying the source stops its sound.
/// </summary>
public sealed class SoundSource : Component
{
    private const int NoVoice = 0;

    private int voice = NoVoice;
    private IAudioDevice? device;
    private float appliedGain;

    /// <summary>What it plays; without a clip, playing does nothing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Linear volume, 1 = the clip as recorded.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Starts over at the end until stopped; taken when playing starts.</summary>
    public bool Loop { get; set; }

    /// <summary>The mixer group it plays through; none plays at its own volume.</summary>
    public MixerGroup? OutputGroup { get; set; }

    /// <summary>Starts playing on the source's first frame.</summary>
    public bool PlayOnFirstFrame { get; set; }

    /// <summary>Whether its sound is being heard now.</summary>
    public bool IsPlaying => voice != NoVoice && device!.IsPlaying(voice);

    /// <summary>The linear gain the device plays it at.</summary>
    public float EffectiveGain => MathF.Max(0f, Volume) * (OutputGroup?.Gain ?? 1f);

    /// <summary>Plays the clip from its start (a sound already playing starts over); without a clip, nothing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
        {
            return;
        }

        device = World.Audio.ActiveDevice;
        appliedGain = EffectiveGain;
        voice = device.Play(Clip, appliedGain, Loop);
    }

    /// <summary>Stops its sound; a silent source stays silent.</summary>
    public void Stop()
    {
        if (voice != NoVoice)
        {
            device!.Stop(voice);
            voice = NoVoice;
        }
    }

    /// <summary>Follows volume and mixer changes while playing; lets go of a voice that has ended.</summary>
    internal void Refresh()
    {
        if (voice == NoVoice)
        {
            return;
        }

        if (!device!.IsPlaying(voice))
        {
            voice = NoVoice;
            return;
        }

        float gain = EffectiveGain;
        if (gain != appliedGain)
        {
            appliedGain = gain;
            device.SetGain(voice, gain);
        }
    }

    /// <summary>Plays on the first frame when <see cref="PlayOnFirstFrame"/> is set.</summary>
    protected override void OnFirstFrame()
    {
        if (PlayOnFirstFrame)
        {
            Play();
        }
    }

    /// <summary>A copy of a playing source is silent until played.</summary>
    protected override void OnCopied()
    {
        // A copy of a playing source is silent until played.
        voice = NoVoice;
        device = null;
    }
}
