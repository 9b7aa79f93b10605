using Engine.Core;

namespace Engine.Audio;

/// <summary>Plays the world's sound sources on the audio device, through the mixer.</summary>
public sealed class AudioSystem
{
    internal void Register(Component component)
    {
    }

    internal void Sweep()
    {
    }

    internal void Update(float deltaTime)
    {
    }
}
