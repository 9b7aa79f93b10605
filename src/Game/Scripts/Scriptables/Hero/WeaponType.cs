/// <summary>The weapon a hero fights with.</summary>
public enum WeaponType
{
    Sword = 0,
    Spear = 1,
    Bow = 2,
    Gun = 3,
    Staff = 4,
}
