/*
 * Hands out voice numbers and keeps the latest gain of each voice until it is stopped. Nothing
 * here ends a voice by itself, so even a clip that doesn't loop counts as playing until Stop is
 * called.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A sound card stand-in that remembers each voice's gain and whether it was stopped.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, float> playing = new();
    private int nextVoice;

    public bool IsAvailable => true;

    public List<int> Stopped { get; } = new();

    public int LastVoice => nextVoice;

    public int Play(AudioClip clip, float gain, bool loop)
    {
        // Numbers start at 1 and aren't reused, so LastVoice is 0 before the first Play.
        playing[++nextVoice] = gain;
        return nextVoice;
    }

    public void SetGain(int voice, float gain)
    {
        if (playing.ContainsKey(voice))
        {
            playing[voice] = gain;
        }
    }

    public void Stop(int voice)
    {
        // Remove succeeds once per voice, so a repeated Stop adds no second entry.
        if (playing.Remove(voice))
        {
            Stopped.Add(voice);
        }
    }

    public bool IsPlaying(int voice) => playing.ContainsKey(voice);

    public float GainOf(int voice) => playing[voice];
}
