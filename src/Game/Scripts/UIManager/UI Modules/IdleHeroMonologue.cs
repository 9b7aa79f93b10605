/*
 * Initialized finds the bubble's elements in the layout and hides the container, so it has to run
 * before ShowMonologue. ShowMonologue fills those elements, shows the container and starts a
 * routine that hides it again. The set of heroes already shown lives as long as the component and
 * is never cleared.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// A speech bubble for idle heroes: name, line and portrait, shown once per hero name for four seconds.
/// Nothing in the game asks it to speak yet.
/// </summary>
public class IdleHeroMonologue : Component
{
    private const string Owner = "IdleHeroMonologue";
    private const float ShowSeconds = 4f;

    private readonly HashSet<string> shownHeroes = new(StringComparer.Ordinal);
    private Element? popUpDialogue;
    private Label? idleNameLabel;
    private Label? monologueLabel;
    private Element? imageElement;

    public void Initialized(LayoutDocument document)
    {
        Element root = document.Root;
        popUpDialogue = LayoutLookup.Required<Element>(root, "MonoContainer", Owner);
        idleNameLabel = LayoutLookup.Required<Label>(root, "idleName", Owner);
        monologueLabel = LayoutLookup.Required<Label>(root, "monologue", Owner);
        imageElement = LayoutLookup.Required<Element>(root, "Image", Owner);
        SetShown(false);
    }

    public void ShowMonologue(string heroName, Sprite? heroImage, string monologueText)
    {
        // Add returns false for a name already in the set, so one call both tests and records it;
        // "Ann" and "ann" count as two heroes.
        if (!shownHeroes.Add(heroName))
        {
            return;
        }

        LabelText.Show(idleNameLabel, heroName);
        LabelText.Show(monologueLabel, monologueText);
        SetShown(true);
        // Without a sprite the element keeps the background it had.
        if (heroImage is not null && imageElement is not null)
        {
            imageElement.Style.BackgroundImage = new StyleImage(heroImage);
        }

        StartRoutine(HideAfterSeconds(ShowSeconds));
    }

    public IEnumerator<Wait> HideAfterSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SetShown(false);
    }

    private void SetShown(bool shown) => ElementDisplay.Set(popUpDialogue, shown ? DisplayMode.Flex : DisplayMode.None);
}
