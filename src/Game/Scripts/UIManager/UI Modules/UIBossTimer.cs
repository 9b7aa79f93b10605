/*
 * Shows the boss countdown while time, level and enemy state all allow it; each call to
 * UpdateBossTimer decides afresh.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>The boss countdown, shown only while a boss fight runs.</summary>
public class UIBossTimer : Component
{
    private Element? bossTimerDisplay;
    private Label? timer;

    public virtual void Initialized(LayoutDocument document)
    {
        Element root = document.Root;
        bossTimerDisplay = root.Query<Element>("BossTimerContainer");
        timer = root.Query<Label>("Timer");
    }

    public void UpdateBossTimer(int time, bool isAlive)
    {
        if (bossTimerDisplay is null || timer is null)
        {
            return;
        }

        int level = GameManager.Instance!.data.currentLevel;
        // Boss levels are the multiples of ten. With the boss alive, level 20 and 15 seconds left
        // show "15", while level 21, or 0 seconds, hides the display.
        if (time < 1 || level % 10 != 0 || !isAlive)
        {
            bossTimerDisplay.Style.Display = DisplayMode.None;
            return;
        }

        bossTimerDisplay.Style.Display = DisplayMode.Flex;
        timer.Text = time.ToString(CultureInfo.CurrentCulture);
    }
}
