public partial class UIShopTab
{
    /// <summary>Which of the shop's two lists is shown.</summary>
    public enum TabState
    {
        Store = 0,
        Bag = 1,
    }
}
