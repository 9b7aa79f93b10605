using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

/// <summary>The game scene: the main camera, the shared data files, then each subsystem's part of the scene, one line each.</summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The folders below content/sprites whose pictures the scene shows.</summary>
    private static readonly string[] PictureFolders = ["backgrounds", "character", "effects", "enemies", "heroes", "projectiles", "relics", "ui", "weapons"];

    /// <summary>The scene, whose loads first decode its pictures and read the HUD's document and style sheets on the workers.</summary>
    public static SceneDefinition Create() =>
        new(Name, Build, [assets => assets.Load<LayoutAsset>(HudSceneContent.DocumentName)], PictureFolders);

    /// <summary>The main camera: a portrait view ten units tall, centred on y = 5 where the backgrounds are placed.</summary>
    internal static Camera AddMainCamera(World world)
    {
        Camera camera = world.CreateObject("Main Camera").Attach<Camera>();
        camera.OrthographicSize = 5f;

        // Dusk blue behind the era pictures, where the view reaches past them.
        camera.Background = Color.FromBytes(28, 36, 56);
        camera.SceneObject.Place(new Vector3(0f, 5f, -10f));
        return camera;
    }

    private static void Build(World world)
    {
        AddMainCamera(world);

        // Read once here, so a bad file is one error line and every part shares the same database.
        HeroDatabase? heroes = DataAssets.LoadHeroDatabase(world.Assets);
        List<GameManager.EraConfig> eras = EnemyTemplates.LoadEras(world.Assets);

        BattleSceneContent.Build(world, heroes, eras);
        HeroSceneContent.Build(world, heroes);
        EffectsSceneContent.Build(world, eras.Count);
        HudSceneContent.Build(world);

        // Kept from an earlier scene when the game came through the intro; this one serves a start straight into the game.
        AdsSceneContent.Build(world);
    }
}
