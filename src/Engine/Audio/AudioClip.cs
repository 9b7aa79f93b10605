using Engine.Assets;

namespace Engine.Audio;

/// <summary>A decoded sound: 16-bit PCM samples, interleaved by channel. The backend keeps its own copy in <see cref="BackendHandle"/>.</summary>
public sealed class AudioClip : ILoadableAsset<AudioClip>
{
    /// <summary>A clip of interleaved 16-bit samples.</summary>
    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    /// <summary>The name it was loaded or made by.</summary>
    public string Name { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>Channels interleaved in <see cref="Samples"/>: 1 mono, 2 stereo.</summary>
    public int Channels { get; }

    /// <summary>Interleaved samples.</summary>
    public short[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Channels <= 0 || SampleRate <= 0 ? 0f : (float)Samples.Length / Channels / SampleRate;

    /// <summary>Whatever the audio backend keeps for this clip.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Loads "sounds/NAME.wav" (or .ogg).</summary>
    public static AudioClip? LoadFrom(AssetStore store, string name) => AudioClipDecoder.Load(store, name);
}
