using Engine.Graphics;

public partial class UIHeroTab
{
    /// <summary>A hero's name and its portrait, one entry of <see cref="heroImages"/>.</summary>
    [Serializable]
    public class HeroImageMapping
    {
        public string heroName = string.Empty;
        public Sprite? image;
    }
}
