using Engine.Core;

namespace Engine.Animation;

/// <summary>Advances every animator on an active object once per frame and fires animation events.</summary>
public sealed class AnimationSystem
{
    private readonly ComponentList<Animator> animators = new();

    internal void Register(Component component) => animators.Register(component);

    internal void Sweep() => animators.Sweep();

    // Animators made by an event during this pass start on the next frame.
    internal void Update(float deltaTime) => animators.Update(deltaTime, static (animator, dt) =>
    {
        // Not before its creation hook has run (an object made inactive waits for it).
        if (animator.Created && animator.IsInPlay)
        {
            animator.Advance(dt);
        }
    });
}
