using Engine.UI;

public partial class UIHeroTab
{
    /// <summary>One slot of the panel: its elements, the hero bound to it and the record it shares.</summary>
    public class HeroUIData
    {
        public Element container = null!;
        public Label? heroName;
        public Element? logo;
        public Label? currentDamage;
        public Label? currentLevel;
        public Label? currentCost;
        public Label? addedDamageLabel;
        public Button? upgradeButton;
        public IdleHero? hero;
        public HeroStatsRuntime runtimeStats = null!;
    }
}
