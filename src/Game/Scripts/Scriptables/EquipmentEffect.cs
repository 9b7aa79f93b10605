/// <summary>One effect of an equipment template or item; every item owns its own instance.</summary>
[Serializable]
public class EquipmentEffect
{
    public EquipmentEffectType effectType;
    public float value;
    public float scalingValue;
}
