using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// The game scene's UI root: it sits on the object that holds the layout document, keeps the references to the
/// screen components and, on its first frame, hands each of them the document in a fixed order.
/// </summary>
[ExecutionOrder(ExecutionOrders.UIHandler)]
public class UIHandler : Component
{
    public UIHealthBar HealthBarDisplay = null!;
    public UIGoldDisplay GoldDisplay = null!;
    public UIBossTimer BossTimerDisplay = null!;
    public UILevelDisplay LevelDisplay = null!;
    public UIMenuTab MenuTabDisplay = null!;
    public UISettings SettingDisplay = null!;
    public UITapTab TapTabDisplay = null!;
    public UIAdsHandler AdsDisplay = null!;
    public UIHeroTab HeroDisplay = null!;
    public BossBannerController BannerDisplay = null!;
    public UIHeroBook BookDisplay = null!;
    public UIRelicTab RelicDisplay = null!;
    public UIShopTab ShopDisplay = null!;

    /// <summary>The scene's single live UI root; a destroyed one counts as none, so the next scene's root takes over.</summary>
    public static UIHandler? instance { get; private set; }

    public void InitializeUI()
    {
        LayoutDocument? document = Get<LayoutDocument>();
        if (!Alive.Is(document))
        {
            Log.Error($"[UIHandler] \"{Name}\" has no layout document; no display is set up.");
            return;
        }

        // A reference left unset skips its own step only; every later display is still set up.
        Run(HealthBarDisplay, nameof(HealthBarDisplay), display => display.Initialized(document!));
        Run(GoldDisplay, nameof(GoldDisplay), display => display.Initialized(document!));
        Run(BossTimerDisplay, nameof(BossTimerDisplay), display => display.Initialized(document!));
        Run(LevelDisplay, nameof(LevelDisplay), display => display.Initialized(document!));
        Run(MenuTabDisplay, nameof(MenuTabDisplay), display => display.Initialized(document!));
        Run(SettingDisplay, nameof(SettingDisplay), display => display.Initialized(document!));
        Run(TapTabDisplay, nameof(TapTabDisplay), display => display.Initialized(document!));
        Run(AdsDisplay, nameof(AdsDisplay), display => display.Initialized(document!));
        Run(RelicDisplay, nameof(RelicDisplay), display => display.Initialized(document!));
        Run(ShopDisplay, nameof(ShopDisplay), display => display.Initialized(document!));
        Run(HeroDisplay, nameof(HeroDisplay), display => display.Initialized(document!));
        Run(BannerDisplay, nameof(BannerDisplay), display => display.Initialized(document!));

        // Last of all, after the hero panel has bound its slots.
        Run(BookDisplay, nameof(BookDisplay), display => display.Initialize(document!));
    }

    protected override void OnCreate() =>
        instance = SingleInstances.ClaimOrDestroy(instance, this, "[UIHandler] Multiple instances detected! Destroying duplicate.");

    protected override void OnFirstFrame() => InitializeUI();

    private static void Run<T>(T? display, string field, Action<T> initialize)
        where T : Component
    {
        if (!Alive.Is(display))
        {
            Log.Error($"[UIHandler] {field} is not set; its display is not set up.");
            return;
        }

        initialize(display!);
    }
}
