/// <summary>One main weapon as the player holds it, saved in the "MainWeapon" list.</summary>
[Serializable]
public class MainWeapon
{
    public string? weaponName;
    public string? description;
    public EquipmentEffect? effect;
    public bool isOwned;
    public bool isEquipped;
    public float weaponCost;

    /// <summary>A new weapon from a template (which must carry an effect), with its own copy of the effect.</summary>
    public static MainWeapon FROMSO(MainWeaponStats so) => new()
    {
        weaponName = so.equipmentName,
        description = so.description,
        effect = EffectCopy.Of(so.effect!),
        isOwned = so.isActive,
        isEquipped = so.isEquipped,
        weaponCost = so.cost,
    };
}
