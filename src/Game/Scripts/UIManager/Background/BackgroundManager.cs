using Engine.Core;
using Engine.Graphics;

/// <summary>
/// Shows the battle's background: the boss picture on boss levels, otherwise the picture of the era set when the
/// last boss level began. The era lives only as long as the scene.
/// </summary>
public class BackgroundManager : Component
{
    private const string BossBannerText = "Boss Fight! - Boss Fight! - Boss Fight! -";

    /// <summary>The scene's single live background service; a destroyed one counts as none.</summary>
    public static BackgroundManager? Instance;

    internal Sprite?[]? eraBackgrounds;
    internal Sprite? bossBackground;
    internal SpriteRenderer? backgroundRenderer;
    internal float yOffset = 5f;
    private int currentEraIndex;

    /// <summary>Shows the background of a level, puts it at its height and fits it to the camera's view.</summary>
    public void ChangeBackground(bool isBossLevel, int currentLevel)
    {
        if (!Alive.Is(backgroundRenderer) || eraBackgrounds is not { Length: > 0 } eras)
        {
            return;
        }

        if (isBossLevel)
        {
            backgroundRenderer!.Sprite = bossBackground;
            BattleServices.Banner?.ShowBossBanner(BossBannerText);

            currentEraIndex = Math.Min(currentLevel / 10, eras.Length - 1);
        }
        else
        {
            backgroundRenderer!.Sprite = eras[currentEraIndex];
        }

        Transform placed = backgroundRenderer.Transform;
        placed.Position = placed.Position with { Y = yOffset };
        BackgroundScaler? scaler = backgroundRenderer.Get<BackgroundScaler>();
        if (Alive.Is(scaler))
        {
            scaler!.ScaleNow();
        }
    }

    protected override void OnCreate() => Instance = SingleInstances.ClaimOrDestroy(Instance, this);
}
