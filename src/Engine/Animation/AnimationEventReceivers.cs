using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Animation;

/// <summary>Finds, once per component type, the parameterless method an animation event names.</summary>
internal static class AnimationEventReceivers
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type Type, string Method), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string methodName) =>
        Cache.GetOrAdd((type, methodName), static key => Search(key.Type, key.Method));

    private static MethodInfo? Search(Type type, string methodName)
    {
        // Walk up by hand: private methods of base classes are not visible from the derived type.
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            MethodInfo? method = t.GetMethod(methodName, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null)
            {
                return method;
            }
        }

        return null;
    }
}
