/*
 * Selects the weapon that Weapons.Held draws and its layering in Humanoid.Draw.
 */
namespace ContentGen.Art.Figures;

internal enum WeaponKind
{
    Sword,
    Kampilan,
    Spear,
    ThunderSpear,
    Bow,
    Rifle,
    Pistol,
    Staff,
}
