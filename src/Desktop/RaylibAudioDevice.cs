using Engine.Audio;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The sound card through Raylib. Each voice is its own alias of the clip's sound, so one clip can overlap
/// itself, each at its own gain; a looping voice is started again whenever it has run out.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, (Sound Alias, bool Loop)> voices = new();
    private readonly List<AudioClip> loadedClips = new();
    private readonly List<int> ended = new();
    private int nextVoice;

    private RaylibAudioDevice()
    {
    }

    public bool IsAvailable => true;

    /// <summary>Opens the default sound card; null where there is none (the engine then runs silent and says so).</summary>
    public static RaylibAudioDevice? Open()
    {
        bool ready = SoundLibraryQuiet.While(() =>
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        });
        return ready ? new RaylibAudioDevice() : null;
    }

    public int Play(AudioClip clip, float gain, bool loop)
    {
        int voice = ++nextVoice;
        if (clip.Channels <= 0 || clip.Samples.Length < clip.Channels)
        {
            // Nothing to hear: a voice that has already ended.
            return voice;
        }

        Sound alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, gain);
        Raylib.PlaySound(alias);
        voices[voice] = (alias, loop);
        return voice;
    }

    public void SetGain(int voice, float gain)
    {
        if (voices.TryGetValue(voice, out (Sound Alias, bool Loop) v))
        {
            Raylib.SetSoundVolume(v.Alias, gain);
        }
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out (Sound Alias, bool Loop) v))
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out (Sound Alias, bool Loop) v) && (v.Loop || Raylib.IsSoundPlaying(v.Alias));

    /// <summary>Once a frame: restarts looping voices that ran out and frees voices that ended.</summary>
    public void Update()
    {
        ended.Clear();
        foreach ((int voice, (Sound alias, bool loop)) in voices)
        {
            if (Raylib.IsSoundPlaying(alias))
            {
                continue;
            }

            if (loop)
            {
                Raylib.PlaySound(alias);
            }
            else
            {
                ended.Add(voice);
            }
        }

        foreach (int voice in ended)
        {
            Stop(voice);
        }
    }

    public void Dispose()
    {
        foreach (int voice in voices.Keys.ToArray())
        {
            Stop(voice);
        }

        foreach (AudioClip clip in loadedClips)
        {
            if (clip.BackendHandle is ClipSound loaded)
            {
                Raylib.UnloadSound(loaded.Sound);
                clip.BackendHandle = null;
            }
        }

        loadedClips.Clear();
        Raylib.CloseAudioDevice();
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (clip.BackendHandle is ClipSound loaded)
        {
            return loaded.Sound;
        }

        Sound sound;
        fixed (short* samples = clip.Samples)
        {
            Wave wave = new()
            {
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        clip.BackendHandle = new ClipSound(sound);
        loadedClips.Add(clip);
        return sound;
    }
}
