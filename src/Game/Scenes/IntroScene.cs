using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.Video;

/// <summary>
/// The intro scene: the title clip, then the folklore clip with its overlay, a skip button, the scene changer
/// that goes on to the loading scene, and the ads manager that the game keeps from here on.
/// </summary>
public static class IntroScene
{
    public const string Name = "Intro";

    /// <summary>Seconds past the two clips before the countdown loads the next scene anyway.</summary>
    private const float CountdownMargin = 1.5f;

    public static SceneDefinition Create() => new(Name, Build);

    private static void Build(World world)
    {
        VideoClip? title = world.Assets.Load<VideoClip>("intro_title");
        VideoClip? folklore = world.Assets.Load<VideoClip>("intro_folklore");
        SceneObject first = AddClip(world, "Intro Video 1", title);
        SceneObject second = AddClip(world, "Intro Video 2", folklore);

        SceneObject overlay = world.CreateObject("Intro Canvas");
        overlay.Attach(new LayoutDocument("IntroOverlay"));

        ChangeSceneOnTimer changer = world.CreateObject("SceneChanger").Attach<ChangeSceneOnTimer>();
        changer.sceneName = LoadingScene.Name;
        changer.videoObject1 = first;
        changer.videoObject2 = second;
        changer.canvas = overlay;
        changer.changeTime = (title?.Length ?? 0f) + (folklore?.Length ?? 0f) + CountdownMargin;

        SceneObject controls = world.CreateObject("Intro Controls");
        controls.Attach(new LayoutDocument("Intro"));
        ButtonBinding skip = controls.Attach<ButtonBinding>();
        skip.buttonName = "Skip";
        skip.action = changer.Skip;

        AdsSceneContent.Build(world);
    }

    private static SceneObject AddClip(World world, string name, VideoClip? clip)
    {
        SceneObject video = world.CreateObject(name);
        video.Attach<VideoPlayer>().Clip = clip;
        return video;
    }
}
