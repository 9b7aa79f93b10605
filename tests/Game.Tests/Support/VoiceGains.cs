using Engine.Audio;

/// <summary>A sound card stand-in that keeps every voice it was asked to play, with its current gain.</summary>
internal sealed class VoiceGains : IAudioDevice
{
    private readonly Dictionary<int, (AudioClip Clip, float Gain)> voices = new();

    public bool IsAvailable => true;

    /// <summary>The voices started so far, in order.</summary>
    public List<int> Started { get; } = new();

    public AudioClip ClipOf(int voice) => voices[voice].Clip;

    public float GainOf(int voice) => voices[voice].Gain;

    public int Play(AudioClip clip, float gain, bool loop)
    {
        int voice = Started.Count + 1;
        Started.Add(voice);
        voices[voice] = (clip, gain);
        return voice;
    }

    public void SetGain(int voice, float gain) => voices[voice] = (voices[voice].Clip, gain);

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => true;
}
