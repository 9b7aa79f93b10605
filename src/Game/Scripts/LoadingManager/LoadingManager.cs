using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// The loading scene: loads the next scene in build order in the background and fills the bar as it goes,
/// holding the new scene back until the bar has caught up and for half a second more.
/// </summary>
public class LoadingManager : Component
{
    /// <summary>The progress reported while activation is held tops out here.</summary>
    private const float HeldProgress = 0.9f;

    /// <summary>The bar's name in this object's layout document.</summary>
    internal string progressBarName = "ProgressBar";
    private FillImage? progressBarImage;

    protected override void OnFirstFrame()
    {
        // The document is loaded when the scene starts, so the bar is found there by its name.
        progressBarImage = Get<LayoutDocument>()?.Root.Query<FillImage>(progressBarName);
        if (progressBarImage is null)
        {
            Log.Error($"[LoadingManager] No fill image \"{progressBarName}\" in the loading scene's document; loading without a bar.");
        }

        StartRoutine(PrepareAndLoadGame());
    }

    private IEnumerator<Wait> PrepareAndLoadGame()
    {
        SceneLoadOperation? operation = World.Scenes.LoadInBackground(World.Scenes.ActiveSceneIndex + 1);
        if (operation is null)
        {
            yield break;
        }

        operation.ActivationAllowed = false;
        float shown = 0f;
        while (!operation.IsDone)
        {
            float target = Math.Clamp(operation.Progress / HeldProgress, 0f, 1f);
            float step = Time.FrameDuration;
            shown = MathF.Abs(target - shown) <= step ? target : shown + (MathF.Sign(target - shown) * step);
            if (progressBarImage is not null)
            {
                progressBarImage.FillAmount = shown;
            }

            if (operation.Progress >= HeldProgress && shown >= 0.99f)
            {
                yield return Wait.Seconds(0.5f);
                operation.ActivationAllowed = true;
            }

            yield return Wait.NextFrame;
        }
    }
}
