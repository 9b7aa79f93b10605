/*
 * Exercises ComponentList on its own: a test registers components by hand, then runs Update or
 * Sweep directly, while TestWorld only supplies live objects and carries out their removal.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>The per-kind lists the world's systems walk: kinds, removal, and components made during a pass.</summary>
public sealed class ComponentListTests
{
    [Fact]
    public void AListTakesItsKindOnlyAndAComponentMadeDuringAPassWaitsForTheNext()
    {
        using TestWorld t = new();
        ComponentList<Recorder> list = new();
        SceneObject host = t.World.CreateObject("host");
        list.Register(host.Attach<Recorder>());
        // A component of another kind is ignored without an exception, so callers can offer every
        // component to every list.
        list.Register(host.Attach<Plain>());
        List<Recorder> updated = new();

        list.Update(0f, (r, _) =>
        {
            updated.Add(r);
            // Grows the list while it is being walked. If the pass saw the newcomer, each visit
            // would add another and the pass would never end.
            list.Register(host.Attach<Recorder>());
        });

        Assert.Single(updated);
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void SweepDropsRemovedComponentsAfterHandingThemOver()
    {
        using TestWorld t = new();
        ComponentList<Recorder> list = new();
        Recorder kept = t.World.CreateObject("kept").Attach<Recorder>();
        Recorder gone = t.World.CreateObject("gone").Attach<Recorder>();
        list.Register(kept);
        list.Register(gone);
        t.World.Destroy(gone.SceneObject);
        // Destruction completes at the end of a frame, and Sweep hands over only components that
        // have been removed by then.
        t.Step();
        List<Recorder> handed = new();

        list.Sweep(handed.Add);

        Assert.Equal([gone], handed);
        Assert.Same(kept, Assert.Single(Enumerable.Range(0, list.Count).Select(i => list[i])));
    }

    private sealed class Plain : Component
    {
    }
}
