/*
 * Checks which parts of a component's fields a copy made by World.Instantiate owns and which it
 * shares with its template. A template is built outside the world with a Holder whose fields cover
 * arrays, lists and dictionaries of values and of references. The tests then change one copy and
 * look at the template, and where there is one at a second copy, for changes that leaked through a
 * shared container. References are compared by identity, since those to objects inside the
 * template must lead into the copy.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Tests.Core;

public sealed class TemplateCopyTests
{
    [Fact]
    public void ACopyOwnsItsListsArraysAndDictionariesWhoseEntriesInsideTheTemplatePointAtTheCopy()
    {
        using TestWorld t = new();
        SceneObject template = new("Chest");
        SceneObject lid = new("Lid");
        // Makes the lid part of the template, so references to it have to be redirected in a copy;
        // "outside" has no such tie and stays shared.
        lid.Transform.SetParent(template.Transform);
        SceneObject outside = t.World.CreateObject("outside");
        Texture picture = Texture.Solid("coin", 2, 2, Color.White);
        Holder holder = template.Attach<Holder>();
        holder.Scores = [1, 2, 3];
        holder.Names.Add("gold");
        holder.Counts["gold"] = 5;
        holder.Points.Add(new Vector3(1f, 2f, 3f));
        holder.Parts = [lid, outside];
        holder.Pictures.Add(picture);
        holder.ByName["lid"] = lid.Transform;

        Holder first = t.World.Instantiate(template).Get<Holder>()!;
        // This copy is left unchanged: a container shared between copies, or with the template,
        // would show the edits made to the first one.
        Holder second = t.World.Instantiate(template).Get<Holder>()!;
        first.Scores[0] = 100;
        first.Names.Add("silver");
        first.Counts["gold"] = 50;
        first.Points[0] = Vector3.Zero;
        first.Pictures.Clear();

        Assert.Equal([1, 2, 3], holder.Scores);
        Assert.Equal([1, 2, 3], second.Scores);
        Assert.Equal(["gold"], holder.Names);
        Assert.Equal(["gold"], second.Names);
        Assert.Equal(5, holder.Counts["gold"]);
        Assert.Equal(5, second.Counts["gold"]);
        Assert.Equal(new Vector3(1f, 2f, 3f), second.Points[0]);
        Assert.Same(picture, Assert.Single(second.Pictures));
        Assert.Single(holder.Pictures);

        // Inside the template: the copy's own; outside it (another object, an asset): shared.
        SceneObject secondLid = second.Transform.GetChild(0).SceneObject;
        Assert.Same(secondLid, second.Parts[0]);
        Assert.Same(outside, second.Parts[1]);
        // The template's own references must still lead to its own lid, so redirecting may not
        // write into the source's containers.
        Assert.Same(lid, holder.Parts[0]);
        Assert.Same(secondLid.Transform, second.ByName["lid"]);
        Assert.Same(lid.Transform, holder.ByName["lid"]);
    }

    [Fact]
    public void AnEmptyOrMissingContainerStaysSoInTheCopy()
    {
        using TestWorld t = new();
        SceneObject template = new("Empty");
        Holder holder = template.Attach<Holder>();
        // Covers null apart from empty: a null array must come out as null and not as an empty
        // one, and must not make the copying fail.
        holder.Parts = null!;

        Holder copy = t.World.Instantiate(template).Get<Holder>()!;
        // The copied list is empty but must be a separate one; if it were shared, "gold" style
        // additions like this would turn up in the template.
        copy.Names.Add("new");

        Assert.Empty(copy.Scores);
        Assert.Null(copy.Parts);
        Assert.Empty(holder.Names);
    }

    /// <summary>
    /// One field for each kind of container under test: Scores, Counts, Points and Names hold plain
    /// values, Parts and ByName hold references into the object tree, Pictures holds assets.
    /// </summary>
    private sealed class Holder : Component
    {
        public int[] Scores = [];
        public SceneObject[] Parts = [];
        public Dictionary<string, int> Counts = new();
        public List<Vector3> Points = new();
        public List<Texture> Pictures = new();
        public Dictionary<string, Transform> ByName = new();

        // Read-only fields too: the copier, like an editor's copy, gives the copy a list of its own.
        public readonly List<string> Names = new();
    }
}
