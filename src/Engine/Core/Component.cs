using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Input;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The world calls the hooks: creation (at once when the object is
/// made or copied), first frame (once, before the first every-frame hook, in execution order), every frame
/// (while enabled and the object is active), quit (the application is closing) and destruction.
/// </summary>
[DynamicallyAccessedMembers(ComponentCopier.CopiedMembers)]
public abstract class Component
{
    // The world's bookkeeping in one word, the creation number above four flags, so that the base class takes
    // 16 bytes besides the header: a small component then fits the allocation size below.
    private const int FlagBits = 4;
    private const long EnabledFlag = 1;
    private const long ArrivedFlag = 2;
    private const long CreatedFlag = 4;
    private const long StartedFlag = 8;

    private long state = EnabledFlag;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The world the object lives in. Only valid on live objects, not on templates.</summary>
    public World World => SceneObject.World ?? throw new InvalidOperationException($"\"{SceneObject.Name}\" is a template, not in a world.");

    /// <summary>A disabled component gets no every-frame hook.</summary>
    public bool Enabled
    {
        get => Has(EnabledFlag);
        set => Set(EnabledFlag, value);
    }

    /// <summary>Its object was removed from its world; every reference to it now counts as not set.</summary>
    public bool IsDestroyed => SceneObject?.IsDestroyed ?? false;

    /// <summary>The object's name, for convenience in game code and logs.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Live, enabled and on an active object: what the world's every-frame work asks of a component.</summary>
    internal bool IsInPlay => !IsDestroyed && Enabled && SceneObject.IsActiveInTree;

    internal bool Arrived
    {
        get => Has(ArrivedFlag);
        set => Set(ArrivedFlag, value);
    }

    internal bool Created
    {
        get => Has(CreatedFlag);
        set => Set(CreatedFlag, value);
    }

    internal bool Started
    {
        get => Has(StartedFlag);
        set => Set(StartedFlag, value);
    }

    /// <summary>Order of creation in its world.</summary>
    internal long Sequence
    {
        get => state >> FlagBits;
        set => state = (value << FlagBits) | (state & ((1L << FlagBits) - 1));
    }

    /// <summary>The frame clock of this component's world.</summary>
    protected GameTime Time => World.Time;

    /// <summary>This frame's input.</summary>
    protected InputState Input => World.Input;

    /// <summary>The first component of type <typeparamref name="T"/> on the same object (derived types included), or null.</summary>
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <summary>Starts a timed routine; its first step runs now, up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Routines.Start(this, steps);

    /// <summary>Stops one routine; a routine that already ended is left alone.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => SceneObject.World?.Routines.StopAll(this);

    /// <summary>Copies an object template into this world.</summary>
    protected SceneObject Instantiate(SceneObject template) => World.Instantiate(template);

    /// <summary>Copies an object template into this world at a position and rotation about z.</summary>
    protected SceneObject Instantiate(SceneObject template, Vector3 position, float rotation = 0f, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    /// <summary>Removes an object at the end of this frame, or once <paramref name="delay"/> seconds have passed.</summary>
    protected void Destroy(SceneObject? target, float delay = 0f) => World.Destroy(target, delay);

    /// <summary>The first live component of a type on an active object, in creation order.</summary>
    protected T? FindFirst<T>()
        where T : class => World.FindFirst<T>();

    /// <summary>Creation hook: runs once, at once when the object is made or copied (with the whole scene when it is built), or when an inactive object first becomes active.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>First-frame hook: runs once, before the component's first every-frame hook, in execution order.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Every-frame hook: runs each frame while enabled and the object is active, in execution order.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Quit hook: the application is closing; objects are still alive.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>Destruction hook: the object is removed at the end of this frame.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Another collider began to touch one of this object's trigger colliders.</summary>
    protected virtual void OnTriggerBegin(Physics.Collider other)
    {
    }

    /// <summary>Called on a fresh copy made by instantiation: give it its own copies of per-instance state.</summary>
    protected virtual void OnCopied()
    {
    }

    internal Component CopyShallow()
    {
        Component copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.Arrived = false;
        copy.Created = false;
        copy.Started = false;
        return copy;
    }

    internal void RunCreate() => OnCreate();

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFrame() => OnFrame();

    internal void RunQuit() => OnQuit();

    internal void RunDestroyed() => OnDestroyed();

    internal void RunTriggerBegin(Physics.Collider other) => OnTriggerBegin(other);

    internal void RunCopied() => OnCopied();

    private bool Has(long flag) => (state & flag) != 0;

    private void Set(long flag, bool on) => state = on ? state | flag : state & ~flag;
}
