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
}
