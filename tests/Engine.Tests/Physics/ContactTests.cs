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

    [Theory]
    [MemberData(nameof(Cases))]
    public void ShapesTouchUpToTheirEdges(string first, string second, float x, float scale, bool touch)
    {
        TestWorld t = new();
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
        TestWorld t = new();
        SceneObject a = t.World.CreateObject("a");
        a.Attach(new BoxCollider());
        ContactLog log = a.Attach(new ContactLog());
        SceneObject b = t.World.CreateObject("b");
        b.Attach(new BoxCollider());
        SceneObject c = t.World.CreateObject("c");
        c.Attach(new BoxCollider());
        log.OnContact = _ => a.IsActive = false;

        t.Step();

        Assert.Equal(["b"], log.Names);
    }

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

        protected override void OnTriggerBegin(Collider other)
        {
            Names.Add(other.SceneObject.Name);
            OnContact?.Invoke(other);
        }
    }
}
