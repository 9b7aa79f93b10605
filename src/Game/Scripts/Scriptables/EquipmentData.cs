/// <summary>Common fields of the equipment templates; authored content, never changed at run time.</summary>
public class EquipmentData
{
    public string? equipmentName;
    public string? description;
    public EquipmentEffect? effect;
    public bool isActive;
    public float cost;
}
