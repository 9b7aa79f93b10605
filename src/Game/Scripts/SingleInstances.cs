using Engine.Core;
using Engine.Diagnostics;

/// <summary>The game's single-instance services: the first live one holds the slot, a later one removes its own object.</summary>
internal static class SingleInstances
{
    /// <summary>
    /// What the slot holds next: <paramref name="candidate"/> when the slot has no other live instance; otherwise
    /// the instance already there, after <paramref name="duplicateError"/> (when given) is logged and the
    /// candidate's object is destroyed.
    /// </summary>
    public static T ClaimOrDestroy<T>(T? slot, T candidate, string? duplicateError = null)
        where T : Component
    {
        if (SingleInstance.TryClaim(ref slot, candidate))
        {
            return candidate;
        }

        if (duplicateError is not null)
        {
            Log.Error(duplicateError);
        }

        candidate.World.Destroy(candidate.SceneObject);
        return slot!;
    }
}
