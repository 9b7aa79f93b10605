using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// The banner across the screen whose text scrolls from right to left when a boss level comes up. It is ready
/// one frame after it gets the layout document, once the layout has given its elements a width.
/// </summary>
public class BossBannerController : Component
{
    internal float scrollSpeed = 500f;
    internal float delayBeforeScroll = 0.2f;

    // "BannerContainer" gives the start offset, "BossBanner" is what is shown and hidden.
    private Element? bossBanner;
    private Element? bannerContainer;
    private Label? bossText;
    private float textWidth;
    private float containerWidth;
    private bool isInitialized;
    private bool isScrolling;

    public virtual void Initialized(LayoutDocument document)
    {
        Element root = document.Root;
        bannerContainer = root.Query<Element>("BossBanner");
        bossBanner = root.Query<Element>("BannerContainer");
        bossText = root.Query<Label>("bossFightText");
        if (bannerContainer is null || bossBanner is null || bossText is null)
        {
            Log.Error($"[BossBannerController] Banner elements not found: {MissingNames()}. Check their names in the layout editor.");
            Enabled = false;
            return;
        }

        bannerContainer.Style.Display = DisplayMode.None;
        StartRoutine(InitializeWidthsNextFrame());
    }

    public void ShowBossBanner(string bossName)
    {
        if (!isInitialized)
        {
            Log.Warning("Boss Banner not initialized yet. Call Initialize() first.");
            return;
        }

        BattleServices.Audio?.PlayBossHorn();
        bossText!.Text = bossName;
        StartRoutine(PrepareAndScroll());
    }

    protected override void OnFrame()
    {
        if (!isInitialized || !isScrolling || bossText is null)
        {
            return;
        }

        float newLeft = (bossText.Style.Left?.Value ?? 0f) - scrollSpeed * Time.FrameDuration;
        if (newLeft < -textWidth)
        {
            // The text has wholly left the container on the left.
            isScrolling = false;
            bannerContainer!.Style.Display = DisplayMode.None;
            return;
        }

        bossText.Style.Left = Length.Pixels(newLeft);
    }

    private IEnumerator<Wait> InitializeWidthsNextFrame()
    {
        yield return Wait.NextFrame;
        Measure();
        isInitialized = true;
    }

    private IEnumerator<Wait> PrepareAndScroll()
    {
        // One frame for the layout to resolve the widths of the shown banner and the new text.
        bannerContainer!.Style.Display = DisplayMode.Flex;
        yield return Wait.NextFrame;
        Measure();
        bossText!.Style.Left = Length.Pixels(containerWidth);
        yield return Wait.Seconds(delayBeforeScroll);
        isScrolling = true;
    }

    private void Measure()
    {
        textWidth = bossText!.ResolvedWidth;
        containerWidth = bossBanner!.ResolvedWidth;
    }

    private string MissingNames()
    {
        List<string> missing = new();
        if (bannerContainer is null)
        {
            missing.Add("\"BossBanner\"");
        }

        if (bossBanner is null)
        {
            missing.Add("\"BannerContainer\"");
        }

        if (bossText is null)
        {
            missing.Add("\"bossFightText\"");
        }

        return string.Join(", ", missing);
    }
}
