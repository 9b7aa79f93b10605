namespace Engine.Audio;

/// <summary>Where sounds are heard: the desktop's sound card, or nothing (headless).</summary>
public interface IAudioDevice
{
    /// <summary>False when sounds are only simulated.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a voice playing a clip at a linear gain; returns its id.</summary>
    int Play(AudioClip clip, float gain, bool loop);

    /// <summary>Changes a playing voice's linear gain.</summary>
    void SetGain(int voice, float gain);

    /// <summary>Stops a voice; an ended or unknown voice is left alone.</summary>
    void Stop(int voice);

    /// <summary>Whether a voice is still sounding (a clip that is not looping ends by itself).</summary>
    bool IsPlaying(int voice);
}
