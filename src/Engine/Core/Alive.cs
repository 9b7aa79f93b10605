namespace Engine.Core;

/// <summary>
/// The one test for "is this reference set": a destroyed scene object or component counts as not set, so
/// single-instance fields that outlive their scene read as empty without anyone clearing them.
/// </summary>
public static class Alive
{
    /// <summary>Whether the object reference is set and the object not destroyed.</summary>
    public static bool Is(SceneObject? target) => target is not null && !target.IsDestroyed;

    /// <summary>Whether the component reference is set and its object not destroyed.</summary>
    public static bool Is(Component? target) => target is not null && !target.IsDestroyed;

    /// <summary>Whether the transform reference is set and its object not destroyed.</summary>
    public static bool Is(Transform? target) => target is not null && !target.SceneObject.IsDestroyed;
}
