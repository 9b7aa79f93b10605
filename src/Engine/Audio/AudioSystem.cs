using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Plays the world's sound sources on the audio device, through the mixer. Without a device that can sound (none
/// installed, as in tests and CI) playback is simulated on the frame clock and one info line says so.
/// </summary>
public sealed class AudioSystem
{
    private readonly NullAudioDevice silent = new();
    private readonly ComponentList<SoundSource> sources = new();
    private bool toldSilent;

    /// <summary>The world's mixer; scene compositions add its groups and exposed parameters.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>The sound card, installed by the world's owner before the first frame; null or one without sound plays silently.</summary>
    public IAudioDevice? Device { get; set; }

    /// <summary>Whether sounds are only simulated.</summary>
    public bool IsSilent => ActiveDevice == silent;

    internal IAudioDevice ActiveDevice => Device is { IsAvailable: true } device ? device : silent;

    internal void Register(Component component) => sources.Register(component);

    // A removed source's sound ends with it.
    internal void Sweep() => sources.Sweep(static source => source.Stop());

    internal void Update(float deltaTime)
    {
        if (!toldSilent && IsSilent)
        {
            toldSilent = true;
            Log.Info("Audio: no sound device, running silent.");
        }

        silent.Advance(deltaTime);
        sources.Update(deltaTime, static (source, _) => source.Refresh());
    }
}
