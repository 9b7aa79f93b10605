using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Copies of the containers a component may hold (arrays, lists, dictionaries): the same entries in a container of
/// the copy's own, with entries that are copied objects, transforms or components pointed at their copies.
/// </summary>
internal static class ContainerCopy
{
    /// <summary>The copier for a field of <paramref name="fieldType"/>, or null when it is no such container.</summary>
    public static Func<object, Dictionary<object, object>, object>? For(Type fieldType)
    {
        string? method = fieldType switch
        {
            { IsSZArray: true } => nameof(CopyArray),
            { IsGenericType: true } when fieldType.GetGenericTypeDefinition() == typeof(List<>) => nameof(CopyList),
            { IsGenericType: true } when fieldType.GetGenericTypeDefinition() == typeof(Dictionary<,>) => nameof(CopyDictionary),
            _ => null,
        };
        if (method is null)
        {
            return null;
        }

        Type[] arguments = fieldType.IsArray ? [fieldType.GetElementType()!] : fieldType.GetGenericArguments();
        return typeof(ContainerCopy).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(arguments)
            .CreateDelegate<Func<object, Dictionary<object, object>, object>>();
    }

    private static object CopyArray<T>(object source, Dictionary<object, object> map)
    {
        T[] array = (T[])source;

        // An empty array cannot change, so every copy may share it.
        if (array.Length == 0)
        {
            return array;
        }

        T[] copy = (T[])array.Clone();
        Repoint(copy, map);
        return copy;
    }

    private static object CopyList<T>(object source, Dictionary<object, object> map)
    {
        List<T> copy = new((List<T>)source);
        Repoint(copy, map);
        return copy;
    }

    private static object CopyDictionary<TKey, TValue>(object source, Dictionary<object, object> map)
        where TKey : notnull
    {
        Dictionary<TKey, TValue> dictionary = (Dictionary<TKey, TValue>)source;
        Dictionary<TKey, TValue> copy = new(dictionary, dictionary.Comparer);
        if (typeof(TValue).IsValueType)
        {
            return copy;
        }

        foreach ((TKey key, TValue value) in dictionary)
        {
            if (value is not null && map.TryGetValue(value, out object? replacement))
            {
                copy[key] = (TValue)replacement;
            }
        }

        return copy;
    }

    private static void Repoint<T>(IList<T> entries, Dictionary<object, object> map)
    {
        if (typeof(T).IsValueType)
        {
            return;
        }

        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i] is { } entry && map.TryGetValue(entry, out object? replacement))
            {
                entries[i] = (T)replacement;
            }
        }
    }
}
