using Engine.Core;

namespace Engine.Animation;

/// <summary>Advances every animator once per frame and fires animation events.</summary>
public sealed class AnimationSystem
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
