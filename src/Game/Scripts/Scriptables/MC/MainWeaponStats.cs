/// <summary>One main-weapon template.</summary>
public class MainWeaponStats : EquipmentData
{
    public bool isEquipped;
}
