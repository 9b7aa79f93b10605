using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A thing in a scene: a name, a tag, an active flag, a transform and its components. An object that belongs
/// to no world is an object template: it runs no hooks and is copied into a world by <see cref="World.Instantiate(SceneObject)"/>.
/// </summary>
public sealed class SceneObject
{
    /// <summary>The tag of an object nobody tagged.</summary>
    public const string DefaultTag = "";

    // Exactly as long as the object has components (attaching replaces it), so that a copy carries no list and no spare room.
    private Component[] components = [];
    private bool isActive = true;

    /// <summary>An object template of that name, belonging to no world, with an empty transform and no components.</summary>
    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The object's name, as finds and logs show it.</summary>
    public string Name { get; set; }

    /// <summary>A label game code tests contacts by; <see cref="DefaultTag"/> (empty) unless set.</summary>
    public string Tag { get; set; } = DefaultTag;

    /// <summary>Where the object stands, and its parent and children.</summary>
    public Transform Transform { get; }

    /// <summary>The world this object lives in; null for an object template.</summary>
    public World? World { get; internal set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The components as the array itself, so that the engine's walks over them allocate no enumerator.</summary>
    internal Component[] AttachedComponents => components;

    /// <summary>The object's own active flag; creation hooks waiting on an inactive object run once it is set.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value)
            {
                return;
            }

            isActive = value;
            World?.ObjectActivationChanged(this);
        }
    }

    /// <summary>Active itself and every parent active: only such objects get every-frame hooks and are drawn.</summary>
    public bool IsActiveInTree
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                if (!t.SceneObject.isActive)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Removed from its world; every reference to it now counts as not set.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was called; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Survives scene loads (a root object with its children).</summary>
    public bool KeptAcrossLoads { get; internal set; }

    /// <summary>Adds a component. On a live object outside scene building its creation hook runs at once.</summary>
    public T Attach<T>()
        where T : Component, new()
    {
        T component = new();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds a component made elsewhere (a subclass with constructor arguments).</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        AttachComponent(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> (derived types included), or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Places the object in the world (position, rotation about z).</summary>
    public void Place(Vector3 position, float rotation = 0f)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    /// <summary>The object's name.</summary>
    public override string ToString() => Name;

    /// <summary>Takes the copied components without telling any world; the copier registers the whole copy at once.</summary>
    internal void AdoptCopiedComponents(Component[] copies)
    {
        foreach (Component component in copies)
        {
            component.SceneObject = this;
        }

        components = copies;
    }

    private void AttachComponent(Component component)
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException("A component belongs to one scene object.");
        }

        component.SceneObject = this;
        Component[] grown = new Component[components.Length + 1];
        components.CopyTo(grown, 0);
        grown[^1] = component;
        components = grown;
        World?.ComponentAdded(component);
    }
}
