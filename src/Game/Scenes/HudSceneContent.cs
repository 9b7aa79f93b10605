using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The HUD's part of the game scene: the UI root on the object that holds the game's layout document, with the
/// screen components it hands that document to, the menu buttons' pictures, the panels' templates and pictures, and
/// the volume sliders with the mixer component they drive.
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
        root.SettingDisplay = AddSettings(ui, world.Assets);
        root.MenuTabDisplay.settingsSheet = root.SettingDisplay;
        root.TapTabDisplay = ui.Attach<UITapTab>();
        root.TapTabDisplay.playerCharacter = world.FindFirst<Character>();
        root.AdsDisplay = ui.Attach<UIAdsHandler>();
        LayoutAsset? layout = world.Assets.Load<LayoutAsset>(documentName);
        root.HeroDisplay = AddHeroPanel(ui, world.Assets, layout);
        root.BannerDisplay = ui.Attach<BossBannerController>();
        root.BookDisplay = ui.Attach<UIHeroBook>();
        root.BookDisplay.heroTemplate = layout?.GetTemplate("HeroBookPage");
        root.RelicDisplay = AddRelicPanel(ui, world, layout);
        root.ShopDisplay = AddShop(ui, world, layout);
        AddVolumeSliders(ui, world);
    }

    private static UISettings AddSettings(SceneObject ui, AssetStore assets)
    {
        UISettings settings = ui.Attach<UISettings>();
        settings.burgerDefaultSprite = assets.Load<Sprite>("ui/burger");
        settings.burgerActiveSprite = assets.Load<Sprite>("ui/burger_active");
        return settings;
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

    /// <summary>The relic panel with its card template and the picture of every relic the artifact service knows.</summary>
    private static UIRelicTab AddRelicPanel(SceneObject ui, World world, LayoutAsset? layout)
    {
        UIRelicTab panel = ui.Attach<UIRelicTab>();
        panel.relicTemplate = layout?.GetTemplate("RelicCard");
        foreach (ArtifactData artifact in world.FindFirst<ArtifactManager>()?.masterArtifactList ?? [])
        {
            if (artifact?.equipmentName is string name)
            {
                panel.relicImages.Add(new UIRelicTab.RelicImageMapping { relicName = name, image = world.Assets.Load<Sprite>(ContentPictures.Relic(name)) });
            }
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

    /// <summary>The sliders read the document of this same object and set the world mixer's exposed volumes.</summary>
    private static void AddVolumeSliders(SceneObject ui, World world)
    {
        ui.Attach<SoundMixerManager>().audioMixer = world.Audio.Mixer;
        SliderHandler sliders = ui.Attach<SliderHandler>();
        AssetStore assets = world.Assets;
        sliders.mutedMSprite = assets.Load<Sprite>("ui/settings/music_muted");
        sliders.lowMVolumeSprite = assets.Load<Sprite>("ui/settings/music_low");
        sliders.mediumMVolumeSprite = assets.Load<Sprite>("ui/settings/music_medium");
        sliders.highMVolumeSprite = assets.Load<Sprite>("ui/settings/music_high");
        sliders.mutedFXSprite = assets.Load<Sprite>("ui/settings/sound_muted");
        sliders.lowFXVolumeSprite = assets.Load<Sprite>("ui/settings/sound_low");
        sliders.mediumFXVolumeSprite = assets.Load<Sprite>("ui/settings/sound_medium");
        sliders.highFXVolumeSprite = assets.Load<Sprite>("ui/settings/sound_high");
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
