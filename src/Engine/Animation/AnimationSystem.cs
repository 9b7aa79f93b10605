using Engine.Core;

namespace Engine.Animation;

/// <summary>Advances every animator on an active object once per frame and fires animation events.</summary>
public sealed class AnimationSystem
{
    private readonly List<Animator> animators = new();

    internal void Register(Component component)
    {
        if (component is Animator animator)
        {
            animators.Add(animator);
        }
    }

    internal void Sweep() => animators.RemoveAll(static a => a.IsDestroyed);

    internal void Update(float deltaTime)
    {
        // Animators made by an event during this pass start on the next frame.
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            Animator animator = animators[i];
            if (!animator.IsDestroyed && animator.Created && animator.Enabled && animator.SceneObject.ActiveInHierarchy)
            {
                animator.Advance(deltaTime);
            }
        }
    }
}
