using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

/// <summary>The current enemy's health bar, hit points and name.</summary>
public class UIHealthBar : Component
{
    private const string Owner = "UIHealthBar";

    private Element? EnemyHealthBar;
    private Element? EnemyHBContainer;
    private Label? enemyName;
    private Label? enemyHP;

    // The name last given, so that the same enemy's name is not cut out of its object's name every frame.
    private string? shownName;

    // The whole hit points on show (0 for none left), so that a hit leaving them unchanged formats no text.
    private int? shownHitPoints;

    public virtual void Initialized(LayoutDocument document)
    {
        Element root = document.Root;
        EnemyHealthBar = root.Query<Element>("EnemyHealthBar");
        EnemyHBContainer = root.Query<Element>("EnemyHBContainer");
        enemyName = root.Query<Label>("EnemyName");
        enemyHP = LayoutLookup.Required<Label>(root, "EnemyHP", Owner);
        shownName = null;
        shownHitPoints = null;
    }

    public void EnemyTookDamage(float currentHealth, float maxHealth)
    {
        if (EnemyHealthBar is null)
        {
            Log.Error("[UIHandler] Cannot update EnemyHealthBar, it's null!");
            return;
        }

        // An enemy without positive, finite health figures shows an empty bar rather than a width of NaN.
        float ratio = maxHealth > 0f && float.IsFinite(maxHealth) && float.IsFinite(currentHealth) ? Math.Clamp(currentHealth / maxHealth, 0f, 1f) : 0f;
        EnemyHealthBar.Style.Width = Length.Percent(ratio * 100f);
        int hitPoints = currentHealth > 0f ? TruncateSaturated(currentHealth) : 0;
        if (enemyHP is not null && shownHitPoints != hitPoints)
        {
            enemyHP.Text = currentHealth > 0f ? Utility.FormatGold(hitPoints) : "0";
            shownHitPoints = hitPoints;
        }
    }

    public void ShowHealthBar() => ElementDisplay.Set(EnemyHBContainer, DisplayMode.Flex);

    public void HideHealthBar() => ElementDisplay.Set(EnemyHBContainer, DisplayMode.None);

    public void UpdateEnemyName(string name)
    {
        if (enemyName is null)
        {
            Log.Error("[UIHandler] Cannot update Enemy Name!");
            return;
        }

        if (name == shownName)
        {
            return;
        }

        shownName = name;
        enemyName.Text = name.Replace("(Clone)", string.Empty, StringComparison.Ordinal).Trim();
    }

    /// <summary>
    /// The bound is 2 to the power 31, one above int.MaxValue, which a float cannot hold exactly.
    /// From there on the value no longer fits an int, so it is capped instead of cast.
    /// </summary>
    private static int TruncateSaturated(float health) => health >= 2147483648f ? int.MaxValue : (int)health;
}
