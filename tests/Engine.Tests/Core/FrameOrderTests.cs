/*
 * Pins down the order of work inside one frame by letting hooks, collisions and a routine write to
 * a shared journal, which is then compared as a whole. Probe supplies the hooks. Two more tests
 * cover when a trigger begins and how far a RigidBody moves per step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void OneFramePassesInputHooksPhysicsRoutinesEndOfFrameThenRemoval()
    {
        using TestWorld t = new();
        List<string> journal = new();
        SceneObject a = t.World.CreateObject("a");
        a.Attach(new BoxCollider());
        Probe probe = a.Attach(new Probe { Journal = journal });
        SceneObject b = t.World.CreateObject("b");
        b.Attach(new BoxCollider());
        b.Transform.Position = new Vector3(10, 0, 0);
        // Gets the creation and first-frame work out of the way, so that the journal below holds a
        // single frame.
        t.Step();
        journal.Clear();

        probe.StartRoutine(Steps());
        probe.MoveInto = b;
        t.Input.Tap(new Vector2(5, 5));
        t.Step();

        // The routine is started before the step, so its wait for the next frame ends within that
        // step, after the hooks and physics. It destroys the object there, yet still reaches its
        // end-of-frame part because removal comes last.
        Assert.Equal(["routine.first", "update pressed=True", "trigger b", "routine.next-frame", "routine.end-of-frame", "destroyed"], journal);

        IEnumerator<Wait> Steps()
        {
            journal.Add("routine.first");
            yield return Wait.NextFrame;
            journal.Add("routine.next-frame");
            t.World.Destroy(a);
            yield return Wait.EndOfFrame;
            journal.Add("routine.end-of-frame");
        }
    }

    [Fact]
    public void TriggerBeginsOnceWhileTouchingAndNotForDisabledColliders()
    {
        using TestWorld t = new();
        List<string> journal = new();
        SceneObject a = t.World.CreateObject("a");
        a.Attach(new CircleCollider { Radius = 0.5f });
        a.Attach(new Probe { Journal = journal });
        SceneObject b = t.World.CreateObject("b") ;
        b.Tag = "Enemy";
        BoxCollider box = b.Attach(new BoxCollider { Size = new Vector2(1, 1) });
        // The box's left edge is at 0.9 - 0.5 = 0.4 and the circle reaches 0.5, so they overlap by
        // 0.1. Three steps of contact must give one entry.
        b.Transform.Position = new Vector3(0.9f, 0, 0);

        t.Step(3);
        Assert.Equal(["trigger b"], journal.Where(j => j.StartsWith("trigger", StringComparison.Ordinal)));

        // The box leaves and comes back while disabled. With an enabled collider that would count
        // as a second contact.
        box.Enabled = false;
        b.Transform.Position = new Vector3(5, 0, 0);
        t.Step();
        b.Transform.Position = new Vector3(0.9f, 0, 0);
        t.Step();
        Assert.Single(journal, j => j.StartsWith("trigger", StringComparison.Ordinal));

        // Enabling a collider that already overlaps begins a new contact, though nothing has
        // moved.
        box.Enabled = true;
        t.Step();
        Assert.Equal(2, journal.Count(j => j.StartsWith("trigger", StringComparison.Ordinal)));
    }

    [Fact]
    public void RigidBodyMovesByItsVelocityEachPhysicsStep()
    {
        using TestWorld t = new();
        SceneObject o = t.World.CreateObject("slash");
        o.Attach(new RigidBody { LinearVelocity = new Vector2(10, -5) });

        t.Step(2);

        // Two steps of 0.1 s at a velocity of (10, -5) give (2, -1), compared to four decimal
        // places.
        Assert.Equal(2f, o.Transform.Position.X, 4);
        Assert.Equal(-1f, o.Transform.Position.Y, 4);
    }

    private sealed class Probe : Component
    {
        public List<string> Journal { get; init; } = new();

        public SceneObject? MoveInto { get; set; }

        protected override void OnFrame()
        {
            // The move happens in the frame hook, ahead of physics, so the contact is found in the
            // same frame. Clearing the target makes it a single move.
            if (MoveInto is not null)
            {
                Transform.Position = MoveInto.Transform.Position;
                MoveInto = null;
            }

            // Frames without a finger write nothing, which keeps them out of the compared journal.
            if (Input.FingerCount > 0)
            {
                Journal.Add($"update pressed={Input.TouchAt(0).Phase == Engine.Input.TouchPhase.Pressed}");
            }
        }

        protected override void OnTriggerBegin(Collider other) => Journal.Add($"trigger {other.SceneObject.Name}");

        protected override void OnDestroyed() => Journal.Add("destroyed");
    }
}
