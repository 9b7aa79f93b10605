/*
 * Shows a level between its two neighbours, rewriting the labels only when the level differs from
 * the one on show. Initialized looks up the labels and forgets the shown level, and
 * UpdateLevelDisplay does the rest on each call.
 */
using System.Globalization;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

/// <summary>The previous, current and next level; the current one is tinted red on boss levels.</summary>
public class UILevelDisplay : Component
{
    private const string Owner = "UILevelDisplay";

    private static readonly Color BossLevelColor = Color.FromBytes(153, 0, 6);
    private static readonly Color LevelColor = Color.FromBytes(97, 76, 55);

    private int levelNumber;
    private int prevLevel;
    private int nextLevel;
    private Label? levelDisplay;
    private Label? prevlevelDisplay;
    private Label? nextlevelDisplay;

    // The level on show, so that the three texts are made only when it changes.
    private int? shownLevel;

    public virtual void Initialized(LayoutDocument document)
    {
        Element root = document.Root;
        levelDisplay = root.Query<Label>("LevelDisplay");
        prevlevelDisplay = LayoutLookup.Required<Label>(root, "prevLevelDisplay", Owner);
        nextlevelDisplay = LayoutLookup.Required<Label>(root, "nextLevelDisplay", Owner);
        // Null equals no level, so the first update after a new layout always fills the fresh
        // labels.
        shownLevel = null;
    }

    public void UpdateLevelDisplay(int level)
    {
        levelNumber = level;
        prevLevel = level - 1;
        nextLevel = level + 1;
        // Without the middle label nothing is drawn and the level is not remembered as shown.
        if (levelDisplay is null || level == shownLevel)
        {
            return;
        }

        shownLevel = level;
        LabelText.Show(prevlevelDisplay, prevLevel.ToString(CultureInfo.CurrentCulture));
        levelDisplay.Text = levelNumber.ToString(CultureInfo.CurrentCulture);
        LabelText.Show(nextlevelDisplay, nextLevel.ToString(CultureInfo.CurrentCulture));

        // Every tenth level counts as a boss level: 20 gives remainder 0 and the boss colour, 21
        // gives 1 and the normal one.
        levelDisplay.Style.Color = level % 10 == 0 ? BossLevelColor : LevelColor;
    }
}
