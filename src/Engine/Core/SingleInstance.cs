namespace Engine.Core;

/// <summary>
/// Helper for scene-wide services reached through a static member: the first live instance keeps the slot,
/// a later one is told it is a duplicate.
/// </summary>
public static class SingleInstance
{
    /// <summary>
    /// Claims <paramref name="slot"/> for <paramref name="candidate"/> when the slot holds no live other instance.
    /// Returns false when another live instance already holds it.
    /// </summary>
    public static bool TryClaim<T>(ref T? slot, T candidate)
        where T : Component
    {
        if (Alive.Is(slot) && !ReferenceEquals(slot, candidate))
        {
            return false;
        }

        slot = candidate;
        return true;
    }
}
