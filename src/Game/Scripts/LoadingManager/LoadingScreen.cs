/*
 * Starts a background load of a scene by build index and mirrors its progress on the panel, slider
 * and text. SceneLoader only starts the routine, which then updates the display once a frame until
 * the operation is done. Each display field is optional, and a missing one never stops the load.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// A loader for any scene by build index, with a panel, a slider and a percent text; a control starts it through
/// <see cref="SceneLoader"/>, no code does.
/// </summary>
public class LoadingScreen : Component
{
    public SceneObject? loadingScreen;
    public Slider? progressBar;
    public Label? progressText;

    public void SceneLoader(int sceneindex) => StartRoutine(LoadingScreenLoader(sceneindex));

    private IEnumerator<Wait> LoadingScreenLoader(int sceneindex)
    {
        SceneLoadOperation? operation = World.Scenes.LoadInBackground(sceneindex);
        // With no operation the routine ends before the panel is shown, so the current screen
        // stays as it was.
        if (operation is null)
        {
            yield break;
        }

        ReportUnset(!Alive.Is(loadingScreen), nameof(loadingScreen));
        ReportUnset(progressBar is null, nameof(progressBar));
        ReportUnset(progressText is null, nameof(progressText));
        if (Alive.Is(loadingScreen))
        {
            loadingScreen!.IsActive = true;
        }

        while (!operation.IsDone)
        {
            // Progress 0.45 becomes 0.5, shown as "50%"; from 0.9 upward the clamp holds it at 1.
            float progress = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            if (progressText is not null)
            {
                progressText.Text = (progress * 100f) + "%";
            }

            if (progressBar is not null)
            {
                progressBar.Value = progress;
            }

            yield return Wait.NextFrame;
        }
    }

    private static void ReportUnset(bool unset, string field)
    {
        if (unset)
        {
            Log.Error($"[LoadingScreen] {field} is not set; the scene loads without it.");
        }
    }
}
