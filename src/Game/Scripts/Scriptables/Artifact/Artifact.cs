/// <summary>One artifact as the player holds it, saved in the "Artifacts" list.</summary>
[Serializable]
public class Artifact
{
    public string? artifactName;
    public string? description;
    public EquipmentEffect? effect;
    public int rarityWeight;
    public float upgradeCost;
    public int artifactLevel;
    public float costMultiplier;
    public bool isActive;

    /// <summary>A new artifact from a template (which must carry an effect), with its own copy of the effect.</summary>
    public static Artifact FROMSO(ArtifactData so) => new()
    {
        artifactName = so.equipmentName,
        description = so.description,
        effect = EffectCopy.Of(so.effect!),
        rarityWeight = so.rarityWeight,
        upgradeCost = so.cost,
        costMultiplier = so.costMultiplier,
        artifactLevel = so.artifactLevel,
        isActive = so.isActive,
    };
}
