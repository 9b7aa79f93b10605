/// <summary>
/// The effect an item built from a template gets: its own record with the template's values, so that upgrading
/// the item never changes the template.
/// </summary>
internal static class EffectCopy
{
    public static EquipmentEffect Of(EquipmentEffect template) => new()
    {
        effectType = template.effectType,
        value = template.value,
        scalingValue = template.scalingValue,
    };
}
