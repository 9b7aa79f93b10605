namespace Engine.Audio;

/// <summary>
/// Playback without a sound card: nothing is heard, but each voice plays for its clip's length on the world's
/// clock, so that game code waiting for a sound to end behaves as it would with sound.
/// </summary>
internal sealed class NullAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, (double EndsAt, float Gain)> voices = new();
    private readonly List<int> ended = new();
    private double now;
    private int nextVoice;

    public bool IsAvailable => false;

    public int Play(AudioClip clip, float gain, bool loop)
    {
        int voice = ++nextVoice;
        voices[voice] = (loop ? double.PositiveInfinity : now + clip.Length, gain);
        return voice;
    }

    public void SetGain(int voice, float gain)
    {
        if (voices.TryGetValue(voice, out (double EndsAt, float Gain) v))
        {
            voices[voice] = (v.EndsAt, gain);
        }
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out (double EndsAt, float Gain) v) && now < v.EndsAt;

    /// <summary>The gain a voice would be heard at, or null when it is not playing.</summary>
    public float? GainOf(int voice) => IsPlaying(voice) ? voices[voice].Gain : null;

    /// <summary>Moves the clock on and forgets voices that have ended.</summary>
    public void Advance(float deltaTime)
    {
        now += deltaTime;
        ended.Clear();
        foreach ((int voice, (double endsAt, float _)) in voices)
        {
            if (now >= endsAt)
            {
                ended.Add(voice);
            }
        }

        foreach (int voice in ended)
        {
            voices.Remove(voice);
        }
    }
}
