using Engine.Core;

namespace Engine.Video;

/// <summary>Advances the world's video players and raises their end-of-clip events.</summary>
public sealed class VideoSystem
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
