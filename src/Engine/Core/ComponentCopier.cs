using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Copies an object template's hierarchy: every component is copied field by field, then references to
/// objects, transforms and components inside the template are pointed at their copies, as an editor's
/// template instantiation does.
/// </summary>
internal static class ComponentCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    /// <summary>
    /// Copies <paramref name="template"/> and its children; the copies of their components are appended to
    /// <paramref name="copiedComponents"/>. <paramref name="map"/> is scratch space, empty on entry and on return.
    /// </summary>
    public static SceneObject CopyHierarchy(SceneObject template, List<Component> copiedComponents, Dictionary<object, object> map)
    {
        SceneObject root = CopyObject(template, map, copiedComponents);
        foreach (Component copy in copiedComponents)
        {
            Remap(copy, map);
        }

        map.Clear();
        return root;
    }

    private static SceneObject CopyObject(SceneObject source, Dictionary<object, object> map, List<Component> copied)
    {
        SceneObject copy = new(source.Name) { Tag = source.Tag };
        if (!source.IsActive)
        {
            copy.IsActive = false;
        }

        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (Component component in source.Components)
        {
            Component clone = component.CopyShallow();
            map[component] = clone;
            copy.AdoptCopiedComponent(clone);
            copied.Add(clone);
        }

        foreach (Transform child in source.Transform.Children)
        {
            SceneObject childCopy = CopyObject(child.SceneObject, map, copied);
            childCopy.Transform.SetParent(copy.Transform, keepWorldPosition: false);
        }

        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (FieldInfo field in ReferenceFields.GetOrAdd(copy.GetType(), FindReferenceFields))
        {
            object? value = field.GetValue(copy);
            if (value is not null && map.TryGetValue(value, out object? replacement))
            {
                field.SetValue(copy, replacement);
            }
        }
    }

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        List<FieldInfo> fields = new();
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType == typeof(SceneObject) || f.FieldType == typeof(Transform) || typeof(Component).IsAssignableFrom(f.FieldType))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    }
}
