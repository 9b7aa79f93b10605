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
}
