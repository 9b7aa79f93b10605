using Engine.Core;

/// <summary>The artifact bonus factors the battle multiplies by: 1 where no artifact service is in the scene.</summary>
internal static class EffectBonus
{
    public static float Of(EquipmentEffectType type)
    {
        ArtifactManager? artifacts = ArtifactManager.Instance;
        return Alive.Is(artifacts) ? artifacts!.GetEffectValue(type) : 1f;
    }
}
