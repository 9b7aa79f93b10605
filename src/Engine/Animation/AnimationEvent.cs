using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// A call made when a state's playback passes a time, named after the method it calls. The receivers are bound in
/// code, one per component type, so that nothing is looked up by name at run time and a trimmed build keeps them.
/// </summary>
public sealed class AnimationEvent
{
    private readonly List<(Type Kind, Func<Component, bool> TryReceive)> receivers = new();

    internal AnimationEvent(float time, string methodName)
    {
        Time = time;
        MethodName = methodName;
    }

    /// <summary>Seconds into the state at which the event fires.</summary>
    public float Time { get; }

    /// <summary>The name of the method the receivers call, for warnings and for reading.</summary>
    public string MethodName { get; }

    /// <summary>Binds <paramref name="receive"/> for components of <typeparamref name="T"/>; a second binding for the same type is ignored.</summary>
    internal void Bind<T>(Action<T> receive)
        where T : Component
    {
        if (receivers.Exists(r => r.Kind == typeof(T)))
        {
            return;
        }

        receivers.Add((typeof(T), component =>
        {
            if (component is not T receiver)
            {
                return false;
            }

            receive(receiver);
            return true;
        }));
    }

    /// <summary>Delivers the event to one component; false when no receiver is bound for its type. A receiver that throws is logged.</summary>
    internal bool Deliver(Component component)
    {
        bool received = false;
        foreach ((Type _, Func<Component, bool> tryReceive) in receivers)
        {
            try
            {
                received |= tryReceive(component);
            }
            catch (Exception e)
            {
                received = true;
                Log.Exception(e);
            }
        }

        return received;
    }
}
