using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The HUD's part of the game scene: the UI root on the object that holds the game's layout document, with the
/// screen components it hands that document to, the menu buttons' pictures and the panels' templates and pictures.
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
        root.TapTabDisplay = ui.Attach<UITapTab>();
        root.TapTabDisplay.playerCharacter = world.FindFirst<Character>();
        root.AdsDisplay = ui.Attach<UIAdsHandler>();
        LayoutAsset? layout = world.Assets.Load<LayoutAsset>(documentName);
        root.HeroDisplay = AddHeroPanel(ui, world.Assets, layout);
        root.BannerDisplay = ui.Attach<BossBannerController>();
        root.ShopDisplay = AddShop(ui, world, layout);
    }

    /// <summary>The hero panel with its slot template and every roster hero's portrait.</summary>
    private static UIHeroTab AddHeroPanel(SceneObject ui, AssetStore assets, LayoutAsset? layout)
    {
        UIHeroTab panel = ui.Attach<UIHeroTab>();
        panel.heroTemplate = layout?.GetTemplate("HeroSlot");
        foreach (string hero in UIHeroTab.Roster)
        {
            panel.heroImages.Add(new UIHeroTab.HeroImageMapping { heroName = hero, image = assets.Load<Sprite>(ContentPictures.HeroPortrait(hero)) });
        }

        return panel;
    }

    /// <summary>The weapon shop with its card template and the picture of every weapon the weapon manager knows.</summary>
    private static UIShopTab AddShop(SceneObject ui, World world, LayoutAsset? layout)
    {
        UIShopTab shop = ui.Attach<UIShopTab>();
        shop.weaponItemTemplate = layout?.GetTemplate("WeaponCard");
        foreach (MainWeaponStats weapon in world.FindFirst<MainWeaponManager>()?.masterArtifactList ?? [])
        {
            if (weapon?.equipmentName is string name)
            {
                shop.weaponImages.Add(new UIShopTab.WeaponImageMapping { weaponName = name, image = world.Assets.Load<Sprite>(ContentPictures.Weapon(name)) });
            }
        }

        return shop;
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
