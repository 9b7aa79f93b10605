/// <summary>One artifact template, shown to the player as a relic.</summary>
public class ArtifactData : EquipmentData
{
    public int rarityWeight;
    public float costMultiplier;
    public int artifactLevel;
}
