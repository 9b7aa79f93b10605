/*
 * Turns the artifact service's list into cards and spends Diwa on it. Initialized loads the list,
 * builds a card for each active artifact and leaves the discover button null when the panel cannot
 * work, which also switches off the frame refresh. Discovering and upgrading change the same
 * artifact objects the service holds, then write the whole list to the save. The two maps lead
 * from an artifact object to its card and its button, so they hold only while the service keeps
 * those objects.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The relic panel: Diwa discovers a random undiscovered artifact (its card joins the list) and upgrades the
/// discovered ones, each purchase saved at once. Every frame each button is enabled only while the Diwa is there.
/// </summary>
public partial class UIRelicTab : Component
{
    private const string Owner = "UIRelicTab";
    private const string ArtifactsFileName = "Artifacts";
    private const string AllDiscoveredText = "All Artifacts Discovered!";

    /// <summary>Title colours by rarity weight, 1 to 5; other weights keep the template's colour.</summary>
    private static readonly Color[] RarityColors =
    [
        new(1f, 1f, 1f, 1f),
        new(0.5f, 1f, 0.5f, 1f),
        new(0.5f, 0.8f, 1f, 1f),
        new(0.8f, 0.5f, 1f, 1f),
        new(1f, 0.8f, 0.4f, 1f),
    ];

    internal List<RelicImageMapping> relicImages = new();
    internal LayoutTemplate? relicTemplate;

    private readonly Dictionary<string, Sprite?> relicImageDict = new(StringComparer.Ordinal);
    /// <summary>
    /// The price of a discovery stays the same however many have been made, unlike the upgrade
    /// costs, which are multiplied after each purchase.
    /// </summary>
    private readonly float discoverCost = 50f;

    // A card belongs to one artifact object, whatever its field values.
    private readonly Dictionary<Artifact, Element> artifactUIMap = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds only artifacts whose card has an upgrade button; the frame refresh walks this map
    /// rather than the full list.
    /// </summary>
    private readonly Dictionary<Artifact, Button> artifactButtonMap = new(ReferenceEqualityComparer.Instance);

    private Button? DiscoverButton;
    private ScrollView? scrollView;
    private string discoverText = string.Empty;

    /// <summary>
    /// Needs a living game manager. Initialized checks for one before it sets the button or any
    /// click handler that leads here.
    /// </summary>
    private static Data Record => GameManager.Instance!.data;

    public virtual void Initialized(LayoutDocument document)
    {
        // A scene without the artifact service or the record (a HUD on its own) has no relics and no Diwa to show.
        if (!Alive.Is(ArtifactManager.Instance) || !Alive.Is(GameManager.Instance))
        {
            return;
        }

        Element root = document.Root;
        DiscoverButton = LayoutLookup.Required<Button>(root, "DiscoverButton", Owner);
        scrollView = LayoutLookup.Required<ScrollView>(root, "RelicScrollView", Owner);
        if (DiscoverButton is null || scrollView is null)
        {
            // Cleared even if only the scroll view is missing, because OnFrame takes a non-null
            // button as the sign that the panel is ready.
            DiscoverButton = null;
            return;
        }

        DiscoverButton.Clicked += DiscoverRelic;

        // Made once: the every-frame refresh sets this same text without building a new one.
        discoverText = string.Format(CultureInfo.CurrentCulture, "{0} DIWA", discoverCost);
        DiscoverButton.Text = discoverText;
        scrollView.Clear();

        // From here on the bonuses, the cards and the saves all use this freshly loaded list.
        ArtifactManager.Instance!.LoadOrInitializeArtifacts();
        foreach (RelicImageMapping mapping in relicImages)
        {
            // With two pictures under one name, the first in the list is kept.
            relicImageDict.TryAdd(mapping.relicName, mapping.image);
        }

        foreach (Artifact artifact in ArtifactManager.Instance.AllArtifacts)
        {
            if (artifact.isActive)
            {
                AddRelicUI(artifact);
            }
        }

        CheckAllArtifactsDiscovered();
    }

    protected override void OnFrame()
    {
        if (DiscoverButton is null)
        {
            return;
        }

        float diwa = Record.diwa;
        foreach ((Artifact artifact, Button button) in artifactButtonMap)
        {
            // An exact balance is enough: with 80 Diwa, a cost of 80 leaves the button enabled and
            // 80.5 disables it.
            button.Enabled = diwa >= artifact.upgradeCost;
        }

        CheckAllArtifactsDiscovered();
    }

    /// <summary>
    /// Builds the card completely before it joins the scroll view and the card map, so a missing
    /// template or container leaves no half-filled card behind.
    /// </summary>
    private void AddRelicUI(Artifact artifact)
    {
        if (relicTemplate is null)
        {
            Log.Error($"[{Owner}] No relic card template is set; the card of \"{artifact.artifactName}\" is not shown.");
            return;
        }

        Element card = relicTemplate.Instantiate();
        Element? container = LayoutLookup.Required<Element>(card, "RelicContainer", Owner);
        if (container is null)
        {
            return;
        }

        SetText(container, "title", artifact.artifactName ?? string.Empty);
        SetText(container, "effect", artifact.effect?.effectType.ToString() ?? string.Empty);
        ShowLevelAndValue(container, artifact);
        ShowPicture(container, artifact);
        SetText(container, "Cost", Utility.FormatDamage(artifact.upgradeCost));
        Log.Warning(string.Format(CultureInfo.CurrentCulture, "[RARITY] {0}", artifact.rarityWeight));

        Button? upgrade = LayoutLookup.Required<Button>(container, "Test-button", Owner);
        if (upgrade is not null)
        {
            // The handler captures the artifact object, so a click reads its cost at that moment
            // and not the one from when the card was made.
            upgrade.Clicked += click => BuyRelicUpgrade(click, artifact);
            artifactButtonMap[artifact] = upgrade;
        }

        if (artifact.rarityWeight is >= 1 and <= 5 && container.Query<Label>("title") is { } title)
        {
            // Weights start at 1 and the array at 0: weight 1 takes the first colour, weight 5 the
            // last.
            title.Style.Color = RarityColors[artifact.rarityWeight - 1];
        }

        scrollView!.Add(card);
        artifactUIMap[artifact] = card;
    }

    /// <summary>
    /// Rewrites the parts an upgrade changes, along with the picture. Title, effect name and rarity
    /// colour stay as AddRelicUI set them. An artifact without a card is passed over.
    /// </summary>
    private void UpdateRelicUI(Artifact artifact)
    {
        if (!artifactUIMap.TryGetValue(artifact, out Element? card) || card.Query<Element>("RelicContainer") is not { } container)
        {
            return;
        }

        ShowLevelAndValue(container, artifact);
        SetText(container, "Cost", Utility.FormatDamage(artifact.upgradeCost));
        ShowPicture(container, artifact);
    }

    private void BuyRelicUpgrade(ClickEvent click, Artifact artifact)
    {
        Data record = Record;
        // Checked again at the click, since the button's enabled state dates from the last refresh
        // and the balance may have dropped since.
        if (record.diwa < artifact.upgradeCost)
        {
            return;
        }

        Log.Info("artifact level up!");
        artifact.artifactLevel++;
        // The old cost is paid before it grows. With 250 Diwa, a cost of 100 and a multiplier of
        // 1.5, 150 Diwa remain and the next upgrade costs 150.
        record.diwa -= artifact.upgradeCost;
        artifact.upgradeCost *= artifact.costMultiplier;
        if (artifact.effect is { } effect)
        {
            // The value grows by a fixed step while the cost grows by a factor: from 10 with a
            // step of 2 it goes to 12, then 14.
            effect.value += effect.scalingValue;
        }

        // Saved after level, cost and value have all changed, so the file holds the three in step.
        SaveSystem.SaveData(ArtifactManager.Instance!.AllArtifacts, ArtifactsFileName);
        Log.Info(artifact.artifactLevel.ToString(CultureInfo.CurrentCulture));
        Log.Info(FloatText.General(artifact.upgradeCost));
        Log.Info(FloatText.General(artifact.effect?.value ?? 0f));
        UpdateRelicUI(artifact);
    }

    private void DiscoverRelic(ClickEvent click)
    {
        Data record = Record;
        if (record.diwa < discoverCost)
        {
            return;
        }

        // Asked first, so that a click with nothing left to find costs nothing.
        Artifact? found = ArtifactManager.Instance!.GetRandomInactiveArtifact();
        if (found is null)
        {
            Log.Info("All artifacts discovered!");
        }
        else
        {
            record.diwa -= discoverCost;
            UIHandler.instance!.GoldDisplay.UpdateDiwa(record.diwa);
            AddRelicUI(found);
            Log.Info("DISCOVERED: " + found.artifactName + " is now active.");
            // Set before the save, so the next load builds this card again, and before the closing
            // check, so this artifact no longer counts as undiscovered.
            found.isActive = true;
            SaveSystem.SaveData(ArtifactManager.Instance.AllArtifacts, ArtifactsFileName);
        }

        CheckAllArtifactsDiscovered();
    }

    /// <summary>
    /// Uses the random pick only as a test for whether anything is left, and runs every frame, so
    /// GetRandomInactiveArtifact must not activate what it returns.
    /// </summary>
    private void CheckAllArtifactsDiscovered()
    {
        if (ArtifactManager.Instance!.GetRandomInactiveArtifact() is null)
        {
            DiscoverButton!.Text = AllDiscoveredText;
            DiscoverButton.Enabled = false;
            return;
        }

        // Text and state are both set again on this path, so the button recovers if an
        // undiscovered artifact turns up after the list had run out.
        DiscoverButton!.Text = discoverText;
        DiscoverButton.Enabled = Record.diwa >= discoverCost;
    }

    private void ShowLevelAndValue(Element container, Artifact artifact)
    {
        SetText(container, "level", string.Format(CultureInfo.CurrentCulture, "Level: {0}", artifact.artifactLevel));
        // An artifact without an effect shows a value of 0.
        SetText(container, "value", "Value: " + Utility.FormatDamage(artifact.effect?.value ?? 0f));
    }

    /// <summary>The relic's picture on "logo"; a card without one, or a relic without a picture, shows none.</summary>
    private void ShowPicture(Element container, Artifact artifact)
    {
        // The name is tested before the lookup because a dictionary throws on a null key.
        if (container.Query<Element>("logo") is { } logo && artifact.artifactName is { } name && relicImageDict.GetValueOrDefault(name) is { } picture)
        {
            logo.Style.BackgroundImage = new StyleImage(picture);
        }
    }

    /// <summary>
    /// Searches inside the given container only, so the same label names can repeat in every card.
    /// </summary>
    private static void SetText(Element container, string labelName, string text) =>
        LabelText.Show(LayoutLookup.Required<Label>(container, labelName, Owner), text);
}
