using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// The build list and the active scene. Loads take effect at the end of a frame: the old scene's objects are
/// destroyed (objects kept across loads stay), the new scene is built and its creation hooks run.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly List<SceneDefinition> buildList = new();
    private SceneLoadOperation? pending;

    internal SceneManager(World world)
    {
        this.world = world;
    }

    /// <summary>Name of the active scene; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = string.Empty;

    /// <summary>Build index of the active scene; -1 before the first load.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>Replaces the build list; the active scene stays.</summary>
    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        buildList.Clear();
        buildList.AddRange(scenes);
    }

    /// <summary>The build index of the scene of that name, or -1.</summary>
    public int IndexOf(string name) => buildList.FindIndex(s => s.Name == name);

    /// <summary>
    /// Builds a scene at once, for the program's start; called inside a frame (a hook, a trigger) it waits for the
    /// end of the frame as <see cref="Load(string)"/> does, since the frame's loops are walking the old scene.
    /// </summary>
    public void LoadNow(string name)
    {
        if (world.IsStepping)
        {
            Load(name);
            return;
        }

        int index = IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene \"{name}\" is not in the build list.");
            return;
        }

        Activate(index, null);
    }

    /// <summary>Replaces the active scene at the end of this frame. Repeated requests collapse into one.</summary>
    public SceneLoadOperation? Load(string name) => Request(IndexOf(name), name, background: false);

    /// <summary>
    /// Prepares a scene on the workers over the coming frames (progress counts its finished loads up to 0.9) and
    /// activates it at the end of the first frame that finds it prepared with <see cref="SceneLoadOperation.ActivationAllowed"/> set.
    /// </summary>
    public SceneLoadOperation? LoadInBackground(int buildIndex) => Request(buildIndex, NameAt(buildIndex), background: true);

    /// <summary>Prepares the scene of that name over the coming frames, as <see cref="LoadInBackground(int)"/> does.</summary>
    public SceneLoadOperation? LoadInBackground(string name) => Request(IndexOf(name), name, background: true);

    /// <summary>Advances a pending load; called by the world at the end of each frame.</summary>
    internal void EndOfFrame()
    {
        SceneLoadOperation? op = pending;
        if (op is null)
        {
            return;
        }

        if (op.Preparation is ScenePreparation preparation && preparation.Finished is int finished && finished < preparation.Total)
        {
            op.Progress = 0.9f * finished / preparation.Total;
            return;
        }

        op.Progress = 0.9f;
        if (!op.ActivationAllowed)
        {
            return;
        }

        pending = null;
        Activate(op.BuildIndex, op.Preparation);
        op.Progress = 1f;
        op.IsDone = true;
    }

    private string NameAt(int index) => index >= 0 && index < buildList.Count ? buildList[index].Name : $"#{index}";

    private SceneLoadOperation? Request(int index, string name, bool background)
    {
        if (index < 0 || index >= buildList.Count)
        {
            Log.Error($"Scene \"{name}\" is not in the build list.");
            return null;
        }

        if (pending is not null && pending.BuildIndex == index)
        {
            return pending;
        }

        // A background load starts decoding at once, so the workers get on with it while this frame finishes.
        pending = new SceneLoadOperation(index, name, background ? ScenePreparation.Start(world.Assets, buildList[index]) : null);
        return pending;
    }

    private void Activate(int index, ScenePreparation? prepared)
    {
        // The scene's pictures decode side by side on the workers and here, rather than one after another in its build.
        SceneDefinition scene = buildList[index];
        (prepared ?? ScenePreparation.Start(world.Assets, scene)).Wait();
        world.ClearScene();
        ActiveSceneName = scene.Name;
        ActiveSceneIndex = index;
        Log.Info($"Scene \"{scene.Name}\" starts.");
        world.BuildScene(scene.Build);
    }
}
