using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>
/// The physics step: moves rigid bodies, then reports each pair of colliders that began to touch since the
/// last step, where at least one of them is a trigger, to the components of both objects.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();
    private readonly List<RigidBody> bodies = new();
    private readonly List<Component> receivers = new();
    private HashSet<(long, long)> touching = new();
    private HashSet<(long, long)> touchingNow = new();

    internal void Register(Component component)
    {
        if (component is Collider collider)
        {
            colliders.Add(collider);
        }
        else if (component is RigidBody body)
        {
            bodies.Add(body);
        }
    }

    internal void Sweep()
    {
        colliders.RemoveAll(c => c.IsDestroyed);
        bodies.RemoveAll(b => b.IsDestroyed);
    }

    internal void Step(float deltaTime)
    {
        foreach (RigidBody body in bodies)
        {
            if (body.Enabled && !body.IsDestroyed && body.SceneObject.ActiveInHierarchy)
            {
                body.Integrate(deltaTime);
            }
        }

        touchingNow.Clear();
        int count = colliders.Count;
        for (int i = 0; i < count; i++)
        {
            Collider a = colliders[i];
            if (!IsLive(a))
            {
                continue;
            }

            for (int j = i + 1; j < count; j++)
            {
                Collider b = colliders[j];
                if (!IsLive(b) || a.SceneObject == b.SceneObject || (!a.IsTrigger && !b.IsTrigger) || !a.Overlaps(b))
                {
                    continue;
                }

                (long, long) key = (a.Sequence, b.Sequence);
                touchingNow.Add(key);
                if (!touching.Contains(key))
                {
                    Report(a, b);
                    Report(b, a);
                }
            }
        }

        (touching, touchingNow) = (touchingNow, touching);
    }

    private static bool IsLive(Collider c) => c.Enabled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy;

    private void Report(Collider self, Collider other)
    {
        // A handler may add components or destroy things; walk a copy of the receivers.
        receivers.Clear();
        receivers.AddRange(self.SceneObject.Components);
        foreach (Component component in receivers)
        {
            if (component.IsDestroyed || !IsLive(self))
            {
                continue;
            }

            try
            {
                component.RunTriggerBegin(other);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
