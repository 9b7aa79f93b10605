using Engine.Graphics;

public partial class UIRelicTab
{
    /// <summary>One relic picture, for the artifact of that name.</summary>
    [Serializable]
    public class RelicImageMapping
    {
        public string relicName = null!;
        public Sprite? image;
    }
}
