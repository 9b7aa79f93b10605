using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>
/// The physics step: moves rigid bodies, then reports each pair of colliders that began to touch since the
/// last step, where at least one of them is a trigger, to the components of both objects.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly ComponentList<Collider> colliders = new();
    private readonly ComponentList<RigidBody> bodies = new();
    private readonly List<Component> receivers = new();
    private (bool Live, ColliderShape Shape)[] shapes = new (bool, ColliderShape)[64];
    private HashSet<(long, long)> touching = new();
    private HashSet<(long, long)> touchingNow = new();

    internal void Register(Component component)
    {
        colliders.Register(component);
        bodies.Register(component);
    }

    internal void Sweep()
    {
        colliders.Sweep();
        bodies.Sweep();
    }

    internal void Step(float deltaTime)
    {
        bodies.Update(deltaTime, static (body, dt) =>
        {
            if (body.IsInPlay)
            {
                body.Integrate(dt);
            }
        });

        touchingNow.Clear();
        int count = colliders.Count;
        MeasureShapes(count);
        for (int i = 0; i < count; i++)
        {
            if (!shapes[i].Live)
            {
                continue;
            }

            Collider a = colliders[i];
            for (int j = i + 1; j < count; j++)
            {
                Collider b = colliders[j];
                if (!shapes[j].Live || a.SceneObject == b.SceneObject || (!a.IsTrigger && !b.IsTrigger) || !shapes[i].Shape.Overlaps(shapes[j].Shape))
                {
                    continue;
                }

                // A trigger handler earlier in this step may have switched either one off.
                if (!a.IsInPlay || !b.IsInPlay)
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

    /// <summary>Each collider's liveness and shape, once per step, where the objects stand after the bodies moved.</summary>
    private void MeasureShapes(int count)
    {
        if (shapes.Length < count)
        {
            shapes = new (bool, ColliderShape)[Math.Max(count, shapes.Length * 2)];
        }

        for (int i = 0; i < count; i++)
        {
            Collider c = colliders[i];
            shapes[i] = c.IsInPlay ? (true, c.WorldShape) : default;
        }
    }

    private void Report(Collider self, Collider other)
    {
        // A handler may add components or destroy things; walk a copy of the receivers.
        receivers.Clear();
        receivers.AddRange(self.SceneObject.Components);
        foreach (Component component in receivers)
        {
            if (component.IsDestroyed || !self.IsInPlay)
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
