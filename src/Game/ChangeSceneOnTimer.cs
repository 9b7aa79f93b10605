using Engine.Core;
using Engine.Diagnostics;
using Engine.Video;

/// <summary>
/// The intro: plays the first clip, then the second with the overlay shown, and loads the next scene when the
/// second clip ends, when the countdown runs out, or at once on <see cref="Skip"/>. The next scene is asked for
/// once, whichever comes first.
/// </summary>
public class ChangeSceneOnTimer : Component
{
    public float changeTime;
    public string sceneName = string.Empty;
    public SceneObject? videoObject1;
    public SceneObject? videoObject2;
    public SceneObject? canvas;
    private VideoPlayer? videoPlayer1;
    private VideoPlayer? videoPlayer2;
    private bool hasSkipped;
    private bool loadRequested;

    public void LoadNextScene()
    {
        // The countdown asks every frame and a clip's end may ask too; one load is enough.
        if (loadRequested)
        {
            return;
        }

        loadRequested = true;
        World.Scenes.Load(sceneName);
    }

    public void OnFirstVideoFinished(VideoPlayer player)
    {
        videoObject1!.IsActive = false;
        videoObject2!.IsActive = true;
        videoPlayer2?.Play();
        if (Alive.Is(canvas))
        {
            canvas!.IsActive = true;
        }
    }

    public void OnSecondVideoFinished(VideoPlayer player) => LoadNextScene();

    /// <summary>For the intro's skip control.</summary>
    public void Skip()
    {
        if (hasSkipped)
        {
            return;
        }

        hasSkipped = true;
        StopIfPlaying(videoPlayer1);
        StopIfPlaying(videoPlayer2);
        LoadNextScene();
    }

    protected override void OnFirstFrame()
    {
        bool first = IsSet(videoObject1, nameof(videoObject1));
        bool second = IsSet(videoObject2, nameof(videoObject2));
        if (!first || !second)
        {
            // Without both clips there is no intro to show.
            LoadNextScene();
            return;
        }

        videoPlayer1 = videoObject1!.Get<VideoPlayer>();
        videoPlayer2 = videoObject2!.Get<VideoPlayer>();
        if (Alive.Is(videoPlayer1))
        {
            videoPlayer1!.ClipEnded += OnFirstVideoFinished;
            videoPlayer1.Play();
        }

        if (Alive.Is(videoPlayer2))
        {
            videoPlayer2!.ClipEnded += OnSecondVideoFinished;
            videoObject2.IsActive = false;
        }

        if (Alive.Is(canvas))
        {
            canvas!.IsActive = false;
        }
    }

    protected override void OnFrame()
    {
        changeTime -= Time.FrameDuration;
        if (changeTime <= 0f && !hasSkipped)
        {
            LoadNextScene();
        }
    }

    private static void StopIfPlaying(VideoPlayer? player)
    {
        if (Alive.Is(player) && player!.IsPlaying)
        {
            player.Stop();
        }
    }

    private static bool IsSet(SceneObject? target, string field)
    {
        if (Alive.Is(target))
        {
            return true;
        }

        Log.Error($"[ChangeSceneOnTimer] {field} is not set; the next scene is loaded at once.");
        return false;
    }
}
