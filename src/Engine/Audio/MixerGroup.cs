namespace Engine.Audio;

/// <summary>A named channel of the mixer that sound sources play through, with its volume in decibels.</summary>
public sealed class MixerGroup
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilentDecibels = -80f;

    internal MixerGroup(string name, float volumeDecibels)
    {
        Name = name;
        VolumeDecibels = volumeDecibels;
    }

    /// <summary>The group's name in the mixer.</summary>
    public string Name { get; }

    /// <summary>0 dB plays sources at their own volume; every -20 dB divides it by ten.</summary>
    public float VolumeDecibels { get; set; }

    /// <summary>The linear factor of <see cref="VolumeDecibels"/>: 10^(dB/20), and 0 from -80 dB down.</summary>
    public float Gain => VolumeDecibels <= SilentDecibels ? 0f : MathF.Pow(10f, VolumeDecibels / 20f);
}
