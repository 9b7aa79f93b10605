using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Copies an object template's hierarchy: every component is copied field by field, then references to
/// objects, transforms and components inside the template are pointed at their copies, as an editor's
/// template instantiation does. Lists, arrays and dictionaries become the copy's own, so that changing a
/// copy's list never changes the template's or another copy's; what they hold is re-pointed the same way.
/// </summary>
internal static class ComponentCopier
{
    /// <summary>The members the copier reads on every component class, which a trimmed build therefore keeps.</summary>
    public const DynamicallyAccessedMemberTypes CopiedMembers = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private static readonly ConcurrentDictionary<Type, CopiedField[]> FieldsByType = new();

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

        Component[] sourceComponents = source.AttachedComponents;
        Component[] clones = sourceComponents.Length == 0 ? sourceComponents : new Component[sourceComponents.Length];
        for (int i = 0; i < clones.Length; i++)
        {
            Component clone = sourceComponents[i].CopyShallow();
            map[sourceComponents[i]] = clone;
            clones[i] = clone;
            copied.Add(clone);
        }

        copy.AdoptCopiedComponents(clones);
        Transform from = source.Transform;
        copy.Transform.ReserveChildren(from.ChildCount);
        for (int i = 0; i < from.ChildCount; i++)
        {
            SceneObject childCopy = CopyObject(from.GetChild(i).SceneObject, map, copied);
            childCopy.Transform.SetParent(copy.Transform, keepWorldPosition: false);
        }

        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        // Not GetOrAdd with the method: the component's type keeps its fields only while it is passed on directly.
        Type type = copy.GetType();
        if (!FieldsByType.TryGetValue(type, out CopiedField[]? fields))
        {
            fields = FieldsByType.GetOrAdd(type, FindCopiedFields(type));
        }

        foreach (CopiedField copied in fields)
        {
            object? value = copied.Field.GetValue(copy);
            if (value is null)
            {
                continue;
            }

            if (copied.Container is { } own)
            {
                copied.Field.SetValue(copy, own(value, map));
            }
            else if (map.TryGetValue(value, out object? replacement))
            {
                copied.Field.SetValue(copy, replacement);
            }
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Each class up to Component is itself a component, whose fields the attribute on Component keeps.")]
    private static CopiedField[] FindCopiedFields([DynamicallyAccessedMembers(CopiedMembers)] Type type)
    {
        List<CopiedField> fields = new();
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (ContainerCopy.For(f.FieldType) is { } container)
                {
                    fields.Add(new CopiedField(f, container));
                }
                else if (f.FieldType == typeof(SceneObject) || f.FieldType == typeof(Transform) || typeof(Component).IsAssignableFrom(f.FieldType))
                {
                    fields.Add(new CopiedField(f, null));
                }
            }
        }

        return fields.ToArray();
    }

    /// <summary>A field the copier visits: a reference to re-point, or a container to replace by the copy's own.</summary>
    private readonly record struct CopiedField(FieldInfo Field, Func<object, Dictionary<object, object>, object>? Container);
}
