using Engine.Graphics;

public partial class UIShopTab
{
    /// <summary>A weapon's name and its picture, one entry of <see cref="weaponImages"/>.</summary>
    [Serializable]
    public class WeaponImageMapping
    {
        public string weaponName = string.Empty;
        public Sprite? image;
    }
}
