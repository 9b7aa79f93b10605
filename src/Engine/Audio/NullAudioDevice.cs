namespace Engine.Audio;

/// <summary>
/// Playback without a sound card: nothing is heard, but each voice plays for its clip's length on the world's
/// clock, so that game code waiting for a sound to end behaves as it would with sound.
/// </summary>
internal sealed class NullAudioDevice : IAudioDevice
{
    // Each voice's end on this device's clock.
    private readonly Dictionary<int, double> voices = new();
    private readonly List<int> ended = new();
    private double now;
    private int nextVoice;

    public bool IsAvailable => false;

    public int Play(AudioClip clip, float gain, bool loop)
    {
        int voice = ++nextVoice;
        voices[voice] = loop ? double.PositiveInfinity : now + clip.Length;
        return voice;
    }

    // Nothing is heard, so a gain changes nothing.
    public void SetGain(int voice, float gain)
    {
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out double endsAt) && now < endsAt;

    /// <summary>Moves the clock on and forgets voices that have ended.</summary>
    public void Advance(float deltaTime)
    {
        now += deltaTime;
        ended.Clear();
        foreach ((int voice, double endsAt) in voices)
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
