using Engine.Audio;

namespace Desktop;

/// <summary>Where no sound card is open: voices are handed out and end at once, so the game runs on unchanged.</summary>
internal sealed class SilentAudioDevice : IAudioDevice
{
    private int nextVoice;

    public bool IsAvailable => false;

    public int Play(AudioClip clip, float gain, bool loop) => ++nextVoice;

    public void SetGain(int voice, float gain)
    {
    }

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => false;
}
