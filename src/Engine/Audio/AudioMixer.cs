namespace Engine.Audio;

/// <summary>
/// The mixer: named groups, and parameters exposed by name that set a group's volume in decibels. A change
/// reaches every sound already playing through the group in the same frame's audio update. Building the same
/// group or parameter again (a scene built twice) keeps the one there.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, MixerGroup> groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MixerGroup> exposed = new(StringComparer.Ordinal);

    /// <summary>The group called <paramref name="name"/>, made at <paramref name="volumeDecibels"/> if it does not exist yet.</summary>
    public MixerGroup AddGroup(string name, float volumeDecibels = 0f)
    {
        if (!groups.TryGetValue(name, out MixerGroup? group))
        {
            group = new MixerGroup(name, volumeDecibels);
            groups.Add(name, group);
        }

        return group;
    }

    /// <summary>The group of that name, or null.</summary>
    public MixerGroup? FindGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>Exposes a group's volume under a parameter name, for <see cref="SetLevel"/> and <see cref="TryGetLevel"/>.</summary>
    public void Expose(string parameter, MixerGroup group)
    {
        if (!groups.TryGetValue(group.Name, out MixerGroup? own) || own != group)
        {
            throw new ArgumentException($"Group \"{group.Name}\" belongs to another mixer.", nameof(group));
        }

        exposed.TryAdd(parameter, group);
    }

    /// <summary>Sets an exposed volume in decibels; false, changing nothing, when no parameter has that name.</summary>
    public bool SetLevel(string name, float decibels)
    {
        if (!exposed.TryGetValue(name, out MixerGroup? group))
        {
            return false;
        }

        group.VolumeDecibels = decibels;
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false when no parameter has that name.</summary>
    public bool TryGetLevel(string name, out float decibels)
    {
        if (exposed.TryGetValue(name, out MixerGroup? group))
        {
            decibels = group.VolumeDecibels;
            return true;
        }

        decibels = 0f;
        return false;
    }
}
