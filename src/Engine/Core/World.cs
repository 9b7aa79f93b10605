using System.Numerics;
using System.Reflection;
using Engine.Ads;
using Engine.Animation;
using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Engine.Video;

namespace Engine.Core;

/// <summary>
/// The running game: the objects of the active scene and those kept across loads, and the frame loop.
/// One frame (<see cref="Step"/>): input, UI events, first-frame hooks, every-frame hooks, physics, timed
/// routines, animation and media, UI layout, drawing, end-of-frame routines, then removal of destroyed objects
/// and any scene change.
/// </summary>
public sealed class World
{
    private static readonly Dictionary<Type, int> OrderCache = new();

    private readonly IInputSource inputSource;
    private readonly List<SceneObject> objects = new();
    private readonly List<Component> components = new();
    private readonly List<Component> ordered = new();
    private readonly List<Component> arrived = new();
    private readonly List<Component> startBatch = new();
    private readonly List<(SceneObject Target, double DueAt)> delayedDestroys = new();
    private readonly List<Component> deferredCreation = new();
    private readonly List<SceneObject> removing = new();
    private readonly List<Component> removedComponents = new();
    private readonly Stack<(List<Component>, Dictionary<object, object>)> copyScratch = new();
    private readonly Dictionary<string, string> cloneNames = new();
    private long sequence;
    private AdsService ads = new UnsupportedAdsService();
    private bool building;
    private bool removalsPending;

    /// <summary>An empty world over an asset store, reading its input from <paramref name="input"/> (none: scripted input that stays idle).</summary>
    public World(AssetStore assets, IInputSource? input = null)
    {
        Assets = assets;
        Ui = new UiSystem(assets);
        inputSource = input ?? new ScriptedInput();
        Routines = new RoutineScheduler(Time);
        Scenes = new SceneManager(this);
        Input.SetPointerOverUiTest(Ui.IsPointerOverElement);
    }

    /// <summary>Where the world's content is loaded from.</summary>
    public AssetStore Assets { get; }

    /// <summary>The frame clock.</summary>
    public GameTime Time { get; } = new();

    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();

    /// <summary>The timed routines of the world's components.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Rigid bodies and trigger contacts.</summary>
    public PhysicsWorld Physics { get; } = new();

    /// <summary>The UI documents, their layout, pointer handling and drawing.</summary>
    public UiSystem Ui { get; }

    /// <summary>Turns sprites, world texts and particles into render commands.</summary>
    public WorldRenderer Renderer { get; } = new();

    /// <summary>Advances the animators.</summary>
    public AnimationSystem Animation { get; } = new();

    /// <summary>The sound sources, the mixer and the sound device.</summary>
    public AudioSystem Audio { get; } = new();

    /// <summary>Advances the video players.</summary>
    public VideoSystem Video { get; } = new();

    /// <summary>The build list and scene loads.</summary>
    public SceneManager Scenes { get; }

    /// <summary>
    /// The ads service (by default one that reports ads as unsupported). While it shows a full-screen ad, game time
    /// stands still and no key reaches the game; the ad's own layer takes the pointer.
    /// </summary>
    public AdsService Ads
    {
        get => ads;
        set
        {
            ads = value;
            ads.Bind(this);
        }
    }

    /// <summary>The device the game runs on, as the game may ask it.</summary>
    public DevicePlatform Platform { get; set; } = DevicePlatform.Desktop;

    /// <summary>Width of the screen in pixels, as the program last reported it.</summary>
    public float ScreenWidth { get; private set; } = 1080f;

    /// <summary>Height of the screen in pixels, as the program last reported it.</summary>
    public float ScreenHeight { get; private set; } = 1920f;

    /// <summary>The first live camera on an active object.</summary>
    public Camera? MainCamera => FindFirst<Camera>();

    /// <summary>Live objects of the active scene and those kept across loads, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Inside <see cref="Step"/>: the frame's loops are walking the object and component lists.</summary>
    internal bool IsStepping { get; private set; }

    /// <summary>Takes the screen's size in pixels (the program calls it when the window changes), for the world and the UI.</summary>
    public void SetScreenSize(float width, float height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        Ui.SetScreenSize(width, height);
    }

    /// <summary>Creates an empty live object in the active scene.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        SceneObject created = new(name);
        created.Transform.SetParent(parent, keepWorldPosition: false);
        Register(created);
        return created;
    }

    /// <summary>Copies an object template (or a live object) into the world where the template stands.</summary>
    public SceneObject Instantiate(SceneObject template) =>
        Instantiate(template, template.Transform.Position, template.Transform.Rotation, null);

    /// <summary>
    /// Copies an object template into the world at a position and rotation about z. The copy is named after the
    /// template followed by "(Clone)"; its creation hooks have run when this returns, except while a scene is being
    /// built, where they run with the scene's.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation = 0f, Transform? parent = null)
    {
        // Scratch lists come from a small pool, since a creation hook may instantiate again.
        (List<Component> copied, Dictionary<object, object> map) = copyScratch.Count > 0
            ? copyScratch.Pop()
            : (new List<Component>(), new Dictionary<object, object>(ReferenceEqualityComparer.Instance));
        SceneObject copy = ComponentCopier.CopyHierarchy(template, copied, map);
        copy.Name = CloneName(template.Name);
        copy.Transform.SetParent(parent, keepWorldPosition: false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        RegisterHierarchy(copy);
        foreach (Component component in copied)
        {
            Invoke(component, static c => c.RunCopied());
        }

        // While a scene is being built the copy waits, like everything else, for the scene's creation round.
        if (!building)
        {
            foreach (Component component in copied)
            {
                ComponentArrived(component);
            }
        }

        copied.Clear();
        copyScratch.Push((copied, map));
        return copy;
    }

    /// <summary>Destroys an object (and its children) at the end of this frame, or once the delay has passed. Twice is once.</summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed || target.World != this)
        {
            return;
        }

        if (delay > 0f)
        {
            delayedDestroys.Add((target, Time.TimeSinceStart + delay));
            return;
        }

        MarkForRemoval(target);
    }

    /// <summary>Keeps a root object (with its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        if (target.Transform.Parent is not null)
        {
            Log.Warning($"Only root objects can be kept across scene loads: \"{target.Name}\".");
            return;
        }

        MarkKept(target);
    }

    /// <summary>The first live component of a type on an active object, in creation order.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match && IsFindable(c, includeInactive: false))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every live component of a type (derived types included), in creation order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> results = new();
        FindAll(results, includeInactive);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> with every live component of a type, without allocating.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        foreach (Component c in components)
        {
            if (c is T match && IsFindable(c, includeInactive))
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds; draws into <paramref name="render"/> when given.</summary>
    public void Step(float deltaTime, RenderList? render = null)
    {
        IsStepping = true;
        try
        {
            // A full-screen ad holds the game: its time (timed routines, physics, animation) and its keys wait.
            bool adShowing = ads.IsShowingFullScreen;
            float gameDelta = adShowing ? 0f : deltaTime;
            Time.Advance(gameDelta);
            InputFrame sampled = inputSource.Sample();
            if (adShowing)
            {
                sampled.KeysPressed = 0;
            }

            Input.BeginFrame(sampled);
            InputFrame frame = Input.Frame;
            Ui.HandlePointer(frame.PointerPosition, Input.PointerPressed, frame.PointerDown, Input.PointerReleased, frame.WheelDelta);
            RunFirstFrameHooks();
            RunEveryFrameHooks();
            Physics.Step(gameDelta);
            Routines.ResumeTimed();
            Animation.Update(gameDelta);
            Renderer.Update(gameDelta);
            Video.Update(gameDelta);
            Audio.Update(deltaTime);
            ads.Update(deltaTime);
            Ui.Update(deltaTime);
            if (render is not null)
            {
                Render(render);
            }

            Routines.ResumeEndOfFrame();
            EndOfFrame();
        }
        finally
        {
            IsStepping = false;

            // Even a frame that failed hands its lines on, so that its error is on disk before anything else happens.
            Log.EndFrame(deltaTime);
        }
    }

    /// <summary>Draws the world through the main camera, then the UI on top.</summary>
    public void Render(RenderList render)
    {
        render.Clear();
        Renderer.Render(render, MainCamera);
        Ui.BuildDrawList(render);
    }

    /// <summary>Runs every live component's quit hook, as the application closes; objects stay alive meanwhile.</summary>
    public void Quit()
    {
        MergeArrived();
        foreach (Component c in ordered.ToArray())
        {
            if (!c.IsDestroyed && c.Created)
            {
                Invoke(c, static x => x.RunQuit());
            }
        }
    }

    internal void ComponentAdded(Component component)
    {
        component.Sequence = ++sequence;
        components.Add(component);
        Physics.Register(component);
        Renderer.Register(component);
        Animation.Register(component);
        Audio.Register(component);
        Video.Register(component);
        if (!building)
        {
            ComponentArrived(component);
        }
    }

    internal void ObjectActivationChanged(SceneObject target)
    {
        if (!target.IsActiveInTree || deferredCreation.Count == 0)
        {
            return;
        }

        // Creation hooks of objects made inactive wait until they are first active.
        for (int i = 0; i < deferredCreation.Count; i++)
        {
            Component c = deferredCreation[i];
            if (!c.IsDestroyed && c.SceneObject.IsActiveInTree)
            {
                deferredCreation.RemoveAt(i--);
                Create(c);
            }
        }
    }

    /// <summary>Destroys every object of the active scene, running destruction hooks; kept objects stay.</summary>
    internal void ClearScene()
    {
        foreach (SceneObject o in objects)
        {
            if (!o.KeptAcrossLoads && o.Transform.Parent is null)
            {
                MarkForRemoval(o);
            }
        }

        delayedDestroys.RemoveAll(d => !d.Target.KeptAcrossLoads);
        RemovePending();
    }

    /// <summary>Builds a scene: objects first, then every creation hook, so all run before any first frame.</summary>
    internal void BuildScene(Action<World> build)
    {
        building = true;
        int firstNew = components.Count;
        try
        {
            build(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            building = false;
        }

        foreach (Component c in components.GetRange(firstNew, components.Count - firstNew))
        {
            if (!c.Arrived)
            {
                ComponentArrived(c);
            }
        }
    }

    private static int OrderOf(Type type)
    {
        lock (OrderCache)
        {
            if (!OrderCache.TryGetValue(type, out int order))
            {
                order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
                OrderCache[type] = order;
            }

            return order;
        }
    }

    private static void Invoke(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static bool IsFindable(Component c, bool includeInactive) =>
        !c.IsDestroyed && !c.SceneObject.IsDestroyPending && (includeInactive || c.SceneObject.IsActiveInTree);

    private string CloneName(string templateName)
    {
        if (!cloneNames.TryGetValue(templateName, out string? name))
        {
            name = templateName + "(Clone)";
            cloneNames[templateName] = name;
        }

        return name;
    }

    private void Register(SceneObject target)
    {
        target.World = this;
        objects.Add(target);
        foreach (Component c in target.AttachedComponents)
        {
            ComponentAdded(c);
        }
    }

    private void RegisterHierarchy(SceneObject root)
    {
        bool wasBuilding = building;
        building = true;
        try
        {
            Register(root);
            for (int i = 0; i < root.Transform.ChildCount; i++)
            {
                RegisterHierarchy(root.Transform.GetChild(i).SceneObject);
            }
        }
        finally
        {
            building = wasBuilding;
        }
    }

    private void ComponentArrived(Component component)
    {
        component.Arrived = true;
        arrived.Add(component);
        if (component.SceneObject.IsActiveInTree)
        {
            Create(component);
        }
        else
        {
            deferredCreation.Add(component);
        }
    }

    private void Create(Component component)
    {
        if (component.Created || component.IsDestroyed)
        {
            return;
        }

        component.Created = true;
        Invoke(component, static c => c.RunCreate());
    }

    private void MergeArrived()
    {
        foreach (Component c in arrived)
        {
            int order = OrderOf(c.GetType());
            int lo = 0;
            int hi = ordered.Count;
            while (lo < hi)
            {
                int mid = (lo + hi) / 2;
                Component m = ordered[mid];
                int mo = OrderOf(m.GetType());
                if (mo < order || (mo == order && m.Sequence < c.Sequence))
                {
                    lo = mid + 1;
                }
                else
                {
                    hi = mid;
                }
            }

            ordered.Insert(lo, c);
        }

        arrived.Clear();
    }

    private void RunFirstFrameHooks()
    {
        // Components created by a first-frame hook get theirs in a later round of the same frame.
        while (true)
        {
            MergeArrived();
            startBatch.Clear();
            foreach (Component c in ordered)
            {
                // An object destroyed this frame still gets its every-frame hook, but no first frame.
                if (!c.Started && c.Created && c.IsInPlay && !c.SceneObject.IsDestroyPending)
                {
                    startBatch.Add(c);
                }
            }

            if (startBatch.Count == 0)
            {
                return;
            }

            foreach (Component c in startBatch)
            {
                if (!c.Started && !c.IsDestroyed)
                {
                    c.Started = true;
                    Invoke(c, static x => x.RunFirstFrame());
                }
            }
        }
    }

    private void RunEveryFrameHooks()
    {
        // Components that arrive during this pass wait for the next frame's first-frame round.
        int count = ordered.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = ordered[i];
            if (c.Started && c.IsInPlay)
            {
                try
                {
                    c.RunFrame();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
    }

    private void EndOfFrame()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            (SceneObject target, double dueAt) = delayedDestroys[i];
            if (target.IsDestroyed)
            {
                delayedDestroys.RemoveAt(i);
            }
            else if (Time.TimeSinceStart >= dueAt)
            {
                delayedDestroys.RemoveAt(i);
                MarkForRemoval(target);
            }
        }

        RemovePending();
        Scenes.EndOfFrame();
    }

    private void MarkForRemoval(SceneObject target)
    {
        if (target.IsDestroyPending)
        {
            return;
        }

        target.IsDestroyPending = true;
        removalsPending = true;
        for (int i = 0; i < target.Transform.ChildCount; i++)
        {
            MarkForRemoval(target.Transform.GetChild(i).SceneObject);
        }
    }

    private void MarkKept(SceneObject target)
    {
        target.KeptAcrossLoads = true;
        for (int i = 0; i < target.Transform.ChildCount; i++)
        {
            MarkKept(target.Transform.GetChild(i).SceneObject);
        }
    }

    private void RemovePending()
    {
        // A destruction hook may destroy more objects; they go in another round of the same removal.
        while (removalsPending)
        {
            removalsPending = false;
            removing.Clear();
            foreach (SceneObject o in objects)
            {
                if (o.IsDestroyPending && !o.IsDestroyed)
                {
                    removing.Add(o);
                }
            }

            // A destruction hook may add components to its object: walk a copy.
            foreach (SceneObject o in removing)
            {
                removedComponents.AddRange(o.Components);
                foreach (Component c in removedComponents)
                {
                    if (c.Created)
                    {
                        Invoke(c, static x => x.RunDestroyed());
                    }
                }

                removedComponents.Clear();
            }

            foreach (SceneObject o in removing)
            {
                o.IsDestroyed = true;
            }

            foreach (SceneObject o in removing)
            {
                if (o.Transform.Parent is { } parent && !parent.SceneObject.IsDestroyed)
                {
                    o.Transform.DetachFromParentForRemoval();
                }
            }

            objects.RemoveAll(o => o.IsDestroyed);
            components.RemoveAll(c => c.IsDestroyed);
            ordered.RemoveAll(c => c.IsDestroyed);
            arrived.RemoveAll(c => c.IsDestroyed);
            deferredCreation.RemoveAll(c => c.IsDestroyed);
            Routines.Sweep();
            Physics.Sweep();
            Renderer.Sweep();
            Animation.Sweep();
            Audio.Sweep();
            Video.Sweep();
        }
    }
}
