using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>
/// The physics step: moves rigid bodies, then reports each pair of colliders that began to touch since the
/// last step, where at least one of them is a trigger, to the components of both objects. Pairs are found by
/// sweeping the shapes along x, so the cost follows the colliders and the pairs near each other, not every pair.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly ComponentList<Collider> colliders = new();
    private readonly ComponentList<RigidBody> bodies = new();
    private readonly List<Component> receivers = new();
    private (bool Live, ColliderShape Shape)[] shapes = new (bool, ColliderShape)[64];
    private float[] sweepStarts = new float[64];
    private int[] sweepOrder = new int[64];
    private long[] candidates = new long[64];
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

        // Reported in the order of registration, pair by pair, as a walk over every pair would.
        int found = FindCandidates(count);
        Array.Sort(candidates, 0, found);
        for (int k = 0; k < found; k++)
        {
            int i = (int)(candidates[k] >> 32);
            int j = (int)(candidates[k] & 0xFFFFFFFF);
            Collider a = colliders[i];
            Collider b = colliders[j];
            if (a.SceneObject == b.SceneObject || (!a.IsTrigger && !b.IsTrigger) || !shapes[i].Shape.Overlaps(shapes[j].Shape))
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

        (touching, touchingNow) = (touchingNow, touching);
    }

    /// <summary>Each collider's liveness and shape, once per step, where the objects stand after the bodies moved.</summary>
    private void MeasureShapes(int count)
    {
        if (shapes.Length < count)
        {
            int size = Math.Max(count, shapes.Length * 2);
            shapes = new (bool, ColliderShape)[size];
            sweepStarts = new float[size];
            sweepOrder = new int[size];
        }

        for (int i = 0; i < count; i++)
        {
            Collider c = colliders[i];
            shapes[i] = c.IsInPlay ? (true, c.WorldShape) : default;
        }
    }

    /// <summary>
    /// The pairs of live shapes whose bounds overlap, each as (lower index, higher index) packed in a long: the shapes
    /// sorted by their left edge, each tried against those that start before it ends.
    /// </summary>
    private int FindCandidates(int count)
    {
        int live = 0;
        for (int i = 0; i < count; i++)
        {
            if (shapes[i].Live)
            {
                Bounds2D bounds = shapes[i].Shape.Bounds;
                sweepStarts[live] = MathF.Min(bounds.Min.X, bounds.Max.X);
                sweepOrder[live++] = i;
            }
        }

        Array.Sort(sweepStarts, sweepOrder, 0, live);
        int found = 0;
        for (int p = 0; p < live; p++)
        {
            int i = sweepOrder[p];
            Bounds2D bounds = shapes[i].Shape.Bounds;
            float end = MathF.Max(bounds.Min.X, bounds.Max.X);
            for (int q = p + 1; q < live && sweepStarts[q] <= end; q++)
            {
                int j = sweepOrder[q];
                if (!bounds.Overlaps(shapes[j].Shape.Bounds))
                {
                    continue;
                }

                if (found == candidates.Length)
                {
                    Array.Resize(ref candidates, candidates.Length * 2);
                }

                candidates[found++] = i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;
            }
        }

        return found;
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
