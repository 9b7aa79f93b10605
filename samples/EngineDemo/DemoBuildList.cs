/*
 * Describes the demo's scene and fills a world with it: the gem's picture and the chime are made
 * in code, while the caption's font is loaded from the world's assets. Create hands out the
 * definition with Build as a delegate, so no object exists until Build is given a world. Build
 * makes the controller last, because it links it to the gem, sparks and chime made before.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Text;

namespace EngineDemo;

/// <summary>The demo's one scene: a turning gem (sprite), a caption (world text), sparks and a chime on each click.</summary>
internal static class DemoBuildList
{
    public const string SceneName = "Demo";

    public static IReadOnlyList<SceneDefinition> Create() => [new SceneDefinition(SceneName, Build)];

    private static void Build(World world)
    {
        Camera camera = world.CreateObject("Main Camera").Attach<Camera>();
        camera.Background = Color.FromBytes(24, 28, 48);

        SceneObject gem = world.CreateObject("Gem");
        gem.Transform.Position = new Vector3(0f, 1f, 0f);
        SpriteRenderer gemSprite = gem.Attach<SpriteRenderer>();
        // 128 pixels at 48 per unit make the gem about 2.67 units wide.
        gemSprite.Sprite = Sprite.FromTexture(DemoArt.Gem(128), pixelsPerUnit: 48f);

        SceneObject caption = world.CreateObject("Caption");
        caption.Transform.Position = new Vector3(0f, -2.5f, 0f);
        WorldText text = caption.Attach<WorldText>();
        text.Font = world.Assets.Load<Font>("DejaVuSans");
        text.FontSize = 45;
        text.Color = Color.FromBytes(250, 226, 160);
        text.Text = "Alamat engine demo\nclick anywhere";

        ParticleEffect sparks = world.CreateObject("Sparks").Attach<ParticleEffect>();
        sparks.Duration = 0.2f;
        sparks.BurstCount = 40;
        sparks.EmissionRate = 60f;
        sparks.MaxSpeed = 4f;
        sparks.Lifetime = 0.8f;
        sparks.Gravity = 6f;
        sparks.StartSize = 0.18f;
        sparks.StartColor = Color.FromBytes(255, 214, 90);
        sparks.EndColor = Color.FromBytes(255, 90, 40, 0);

        SoundSource chime = world.CreateObject("Chime").Attach<SoundSource>();
        chime.Clip = DemoArt.Chime();

        DemoController controller = world.CreateObject("Demo").Attach<DemoController>();
        // The controller skips whichever of these links is null, so one left out here silently
        // drops its effect.
        controller.Gem = gem.Transform;
        controller.Sparks = sparks;
        controller.Chime = chime;
    }
}
