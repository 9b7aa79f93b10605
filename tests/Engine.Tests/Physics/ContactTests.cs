/*
 * Checks which colliders touch and which contacts a world step reports, in what order. Objects are
 * placed in a TestWorld and stepped, and ContactLog components write down each OnTriggerBegin they
 * receive. The small cases read one object's own list. The crowd test gives its logs a shared
 * journal and compares it with a plain loop over all pairs.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Which shapes touch: boxes, circles and the two mixed, at their edges, with the objects' scales.</summary>
public sealed class ContactTests
{
    /// <summary>First shape at the origin, the second at (x, 0): "box:W" or "circle:R", a scale for the second, and whether they touch.</summary>
    public static TheoryData<string, string, float, float, bool> Cases => new()
    {
        { "box:1", "box:1", 1.0f, 1f, true },
        { "box:1", "box:1", 1.01f, 1f, false },
        { "box:1", "box:1", 1.4f, 2f, true },
        { "circle:0.5", "circle:0.5", 1.0f, 1f, true },
        { "circle:0.5", "circle:0.5", 1.01f, 1f, false },
        { "circle:0.5", "circle:0.5", 1.4f, 2f, true },
        { "circle:0.5", "box:1", 1.0f, 1f, true },
        { "circle:0.5", "box:1", 1.01f, 1f, false },
        { "box:1", "circle:0.5", 1.4f, 2f, true },
        { "box:1", "circle:0.5", 1.51f, 2f, false },
    };

    /// <summary>
    /// Shapes count as touching when their edges just meet: two boxes of width 1 reach 0.5 + 0.5,
    /// so they touch at 1.0 but not at 1.01. The second object's scale enlarges its shape: at scale
    /// 2 the reach is 0.5 + 1 = 1.5, so 1.4 touches and 1.51 does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ShapesTouchUpToTheirEdges(string first, string second, float x, float scale, bool touch)
    {
        using TestWorld t = new();
        SceneObject a = t.World.CreateObject("a");
        Add(a, first);
        a.Attach(new ContactLog());
        SceneObject b = t.World.CreateObject("b");
        b.Transform.Position = new Vector3(x, 0f, 0f);
        b.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Add(b, second);

        t.Step();

        Assert.Equal(touch ? ["b"] : [], a.Get<ContactLog>()!.Names);
    }

    [Fact]
    public void AColliderSwitchedOffByATriggerHandlerTouchesNothingMoreInThatStep()
    {
        using TestWorld t = new();
        SceneObject a = t.World.CreateObject("a");
        a.Attach(new BoxCollider());
        ContactLog log = a.Attach(new ContactLog());
        SceneObject b = t.World.CreateObject("b");
        b.Attach(new BoxCollider());
        SceneObject c = t.World.CreateObject("c");
        c.Attach(new BoxCollider());
        // All three boxes lie at the origin. The contact with b comes first and its handler
        // switches a off, so the pair of a and c, which also overlaps, must go unreported.
        log.OnContact = _ => a.IsActive = false;

        t.Step();

        Assert.Equal(["b"], log.Names);
    }

    [Fact]
    public void ACrowdReportsTheContactsThatBeganInTheOrderOfEveryPairTakenInTurn()
    {
        using TestWorld t = new();
        // The fixed seed makes the crowd and its moves repeatable from run to run.
        Random random = new(3);
        List<string> journal = new();
        List<Collider> colliders = new();
        for (int i = 0; i < 120; i++)
        {
            SceneObject o = t.World.CreateObject("o" + i);
            o.Transform.Position = new Vector3((random.NextSingle() * 12f) - 6f, (random.NextSingle() * 4f) - 2f, 0f);
            // Circles and boxes are mixed. Box widths run from -0.2 to 1.4, so the crowd also
            // covers negative sizes.
            Collider collider = i % 3 == 0
                ? o.Attach(new CircleCollider { Radius = random.NextSingle() * 0.6f })
                : o.Attach(new BoxCollider { Size = new Vector2((random.NextSingle() * 1.6f) - 0.2f, random.NextSingle()) });
            // Every fourth collider is no trigger, so there are pairs of two non-triggers, which
            // must not be reported.
            collider.IsTrigger = i % 4 != 0;
            colliders.Add(collider);
            o.Attach(new ContactLog { Journal = journal });
        }

        // Holds the index pairs that touched in the previous step; only a pair missing from it
        // counts as a new contact.
        HashSet<(int, int)> before = new();
        for (int step = 0; step < 3; step++)
        {
            journal.Clear();
            // The step runs before the expected list is built; the objects move only at the end of
            // the loop, so both see the same positions.
            t.Step();

            // Every pair in turn, as the contacts must come: each pair that touches now and did not before, both ways.
            List<string> expected = new();
            HashSet<(int, int)> now = new();
            for (int i = 0; i < colliders.Count; i++)
            {
                for (int j = i + 1; j < colliders.Count; j++)
                {
                    Collider a = colliders[i];
                    Collider b = colliders[j];
                    if ((a.IsTrigger || b.IsTrigger) && a.WorldShape.Overlaps(b.WorldShape))
                    {
                        now.Add((i, j));
                        if (!before.Contains((i, j)))
                        {
                            // The collider created earlier is told first, then the later one. The
                            // order is part of what is checked, because the lists are compared
                            // item by item.
                            expected.Add($"o{i}>o{j}");
                            expected.Add($"o{j}>o{i}");
                        }
                    }
                }
            }

            // Guards against a step in which nothing begins, where two empty lists would match and
            // prove nothing.
            Assert.NotEmpty(expected);
            Assert.Equal(expected, journal);
            before = now;
            foreach (Collider c in colliders)
            {
                // Moves each object by up to 0.4 units per axis, so that some pairs part and
                // others meet. A pair that parts and later meets again is reported again.
                c.Transform.Position += new Vector3((random.NextSingle() - 0.5f) * 0.8f, (random.NextSingle() - 0.5f) * 0.8f, 0f);
            }
        }
    }

    /// <summary>
    /// Splits text such as "circle:0.5" into kind and size. The invariant culture keeps the decimal
    /// point readable on a machine that uses a comma.
    /// </summary>
    private static void Add(SceneObject target, string shape)
    {
        string[] parts = shape.Split(':');
        float size = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        if (parts[0] == "box")
        {
            target.Attach(new BoxCollider { Size = new Vector2(size, size) });
        }
        else
        {
            target.Attach(new CircleCollider { Radius = size });
        }
    }

    private sealed class ContactLog : Component
    {
        public List<string> Names { get; } = new();

        public Action<Collider>? OnContact { get; set; }

        /// <summary>Where every object's contacts go, as "self>other", when given.</summary>
        public List<string>? Journal { get; init; }

        protected override void OnTriggerBegin(Collider other)
        {
            // The name is noted before OnContact runs, so a contact is recorded even when its
            // handler switches the object off.
            Names.Add(other.SceneObject.Name);
            Journal?.Add(SceneObject.Name + ">" + other.SceneObject.Name);
            OnContact?.Invoke(other);
        }
    }
}
