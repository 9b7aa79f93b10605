using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The HUD's part of the game scene: the UI root on the object that holds the game's layout document, with the
/// screen components it hands that document to, and the menu buttons' pictures.
/// </summary>
public static class HudSceneContent
{
    /// <summary>The game screen's layout document in content/ui.</summary>
    public const string DocumentName = "Game";

    public static void Build(World world) => Build(world, DocumentName);

    /// <summary>The same HUD over another layout document (tests use variants of the game's).</summary>
    internal static void Build(World world, string documentName)
    {
        SceneObject ui = world.CreateObject("UI Root");
        ui.Attach(new LayoutDocument(documentName));
        UIHandler root = ui.Attach<UIHandler>();
        root.HealthBarDisplay = ui.Attach<UIHealthBar>();
        root.GoldDisplay = ui.Attach<UIGoldDisplay>();
        root.BossTimerDisplay = ui.Attach<UIBossTimer>();
        root.LevelDisplay = ui.Attach<UILevelDisplay>();
        root.MenuTabDisplay = AddMenuBar(ui, world.Assets);
        root.AdsDisplay = ui.Attach<UIAdsHandler>();
        root.BannerDisplay = ui.Attach<BossBannerController>();
    }

    private static UIMenuTab AddMenuBar(SceneObject ui, AssetStore assets)
    {
        UIMenuTab menu = ui.Attach<UIMenuTab>();
        menu.tapDamageDefault = assets.Load<Sprite>("ui/menu/tapdamage");
        menu.tapDamageActive = assets.Load<Sprite>("ui/menu/tapdamage_active");
        menu.heroDPSDefault = assets.Load<Sprite>("ui/menu/herodps");
        menu.heroDPSActive = assets.Load<Sprite>("ui/menu/herodps_active");
        menu.equipmentDefault = assets.Load<Sprite>("ui/menu/equipment");
        menu.equipmentActive = assets.Load<Sprite>("ui/menu/equipment_active");
        menu.relicDefault = assets.Load<Sprite>("ui/menu/relic");
        menu.relicActive = assets.Load<Sprite>("ui/menu/relic_active");
        return menu;
    }
}
