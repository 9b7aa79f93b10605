namespace Engine.Audio;

/// <summary>Where sounds are heard: the desktop's sound card, or nothing (headless).</summary>
public interface IAudioDevice
{
    /// <summary>False when sounds are only simulated.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a voice playing a clip at a linear gain; returns its id.</summary>
    int Play(AudioClip clip, float gain, bool loop);

    void SetGain(int voice, float gain);

    void Stop(int voice);

    bool IsPlaying(int voice);
}
