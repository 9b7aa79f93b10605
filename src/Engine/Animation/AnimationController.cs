using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>
/// The named states an animator can play, the first being where it starts. Shared by every animator that uses it.
/// Loaded from a sheet ("sprites/PATH.png" with "sprites/PATH.anim.json", one state per row) or built in code.
/// </summary>
public sealed class AnimationController : ILoadableAsset<AnimationController>
{
    private readonly List<AnimationState> states = new();
    private readonly Dictionary<string, AnimationState> byName = new(StringComparer.Ordinal);

    /// <summary>An empty controller; add its states with <see cref="AddState"/>.</summary>
    public AnimationController(string name)
    {
        Name = name;
    }

    /// <summary>The controller's name, as loaded or given.</summary>
    public string Name { get; }

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimationState> States => states;

    /// <summary>The state an animator enters when nothing else was asked: the first one added.</summary>
    public AnimationState? DefaultState => states.Count > 0 ? states[0] : null;

    /// <summary>Loads the sheet "sprites/NAME.png" described by "sprites/NAME.anim.json".</summary>
    public static AnimationController? LoadFrom(AssetStore store, string name) => AnimationSheetLoader.Load(store, name);

    /// <summary>Adds a state; names are unique.</summary>
    public AnimationState AddState(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop)
    {
        if (byName.ContainsKey(name))
        {
            throw new ArgumentException($"Controller \"{Name}\" already has a state \"{name}\".", nameof(name));
        }

        AnimationState state = new(name, frames, framesPerSecond, loop);
        states.Add(state);
        byName.Add(name, state);
        return state;
    }

    /// <summary>Whether a state of that name exists (exact, ordinal).</summary>
    public bool HasState(string name) => byName.ContainsKey(name);

    /// <summary>The state of that name, or null.</summary>
    public AnimationState? FindState(string name) => byName.GetValueOrDefault(name);

    /// <summary>
    /// Makes playback of a state call <paramref name="receive"/> on each of the object's components that is a
    /// <typeparamref name="T"/> when it passes <paramref name="timeSeconds"/>, again on each loop. Events of one name
    /// at one time are one event, so several component types can receive it. False, with an error line, when the
    /// state does not exist.
    /// </summary>
    public bool AddEvent<T>(string state, float timeSeconds, string methodName, Action<T> receive)
        where T : Component
    {
        if (!byName.TryGetValue(state, out AnimationState? target))
        {
            Log.Error($"Animation controller \"{Name}\" has no state \"{state}\" for the event \"{methodName}\".");
            return false;
        }

        target.EventAt(timeSeconds, methodName).Bind(receive);
        return true;
    }
}
