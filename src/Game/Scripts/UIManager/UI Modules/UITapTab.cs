/*
 * Sells three upgrades and the prestige through one pattern: a click checks its references, Charge
 * takes the gold, the character's stat is raised, and the record's level and price move on before
 * the labels are redrawn. Initialized finds the elements, attaches the handlers and fills the
 * labels, and has to run before the panel can react. OnFrame then keeps the buttons in step with
 * the gold. The panel holds no copy of prices or levels; everything goes through Record, which is
 * null while no live game manager exists. Prestige differs by its fixed price and by the pop-up
 * between the click and the charge.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// The tap panel: sells tap damage, crit chance and crit damage for gold, and starts a prestige after its yes/no
/// pop-up. Prices, levels and stats live in the player record, read afresh at every use; each purchase multiplies
/// its price by 1.1 to the power of the stage level. Every frame each button is enabled only while it is affordable.
/// </summary>
public class UITapTab : Component
{
    private const string Owner = "UITapTab";

    private Label? costLabel;
    private Label? plusDamageLabel;
    private Label? chanceCost;
    private Label? ChanceAddedDamageLabel;
    private Label? headerTitleDamage;
    private Label? currentDamage;
    private Label? level;
    private Label? CritCost;
    private Label? CritAddedDamageLabel;
    private Label? DiwaValueText;
    private Label? PrestigeCost;
    private Label? critChancePercent;
    private Label? chanceLevel;
    private Label? CritCurrentDamage;
    private Label? CritLevel;

    /// <summary>The player character whose stats the upgrades raise.</summary>
    public Character? playerCharacter;

    private Element? PrestigePopup;
    private Button? upgradeTapButton;
    private Button? prestigeButton;
    private Button? critChanceButton;
    private Button? critDmgButton;
    private Button? PrestigeYes;
    private Button? PrestigeNo;

    /// <summary>
    /// The damage factor is relative, so its step grows with the damage, while the two crit values
    /// are fixed amounts added per purchase.
    /// </summary>
    private readonly float damageIncreaseFactor;
    private readonly float critChanceIncrease;
    private readonly float critDamageMultiplier;
    private readonly float costGrowthRate;
    private readonly int PRESTIGECOST;

    public UITapTab()
    {
        damageIncreaseFactor = 1.1f;
        critChanceIncrease = 0.01f;
        critDamageMultiplier = 0.01f;
        costGrowthRate = 1.1f;
        PRESTIGECOST = 1000;
    }

    /// <summary>
    /// Code that uses Record! relies on an earlier check in the same path that the game manager is
    /// alive.
    /// </summary>
    private static Data? Record => Alive.Is(GameManager.Instance) ? GameManager.Instance!.data : null;

    /// <summary>What one tap-damage purchase adds at the given tap damage.</summary>
    private float DamageStep(float damage) => damage * (damageIncreaseFactor - 1f);

    /// <summary>
    /// Should run once per layout, because OnClick adds a handler on each call and a second run on
    /// the same buttons would make one click buy twice.
    /// </summary>
    public virtual void Initialized(LayoutDocument document)
    {
        Data? data = Record;
        Element root = document.Root;
        // Looked up without Find, so a missing pop-up is not part of the error below;
        // PrestigeButtonClicked warns about it when clicked.
        PrestigePopup = root.Query<Element>("PrestigePopUp");
        // Filled by the local function Find as a side effect, so every lookup has to come before
        // the count is tested.
        List<string> missing = new();
        costLabel = Find<Label>("Cost");
        plusDamageLabel = Find<Label>("AddedDamageLabel");
        chanceCost = Find<Label>("ChanceCost");
        ChanceAddedDamageLabel = Find<Label>("ChanceAddedDamageLabel");
        headerTitleDamage = Find<Label>("header-title-damage");
        currentDamage = Find<Label>("currentDamage");
        level = Find<Label>("level");
        CritCost = Find<Label>("CritCost");
        CritAddedDamageLabel = Find<Label>("CritAddedDamageLabel");
        DiwaValueText = Find<Label>("DiwaValueText");
        PrestigeCost = Find<Label>("PrestigeCost");
        critChancePercent = Find<Label>("critChancePercent");
        chanceLevel = Find<Label>("chancelevel");
        CritCurrentDamage = Find<Label>("CritCurrentDamage");
        CritLevel = Find<Label>("CritLevel");
        upgradeTapButton = Find<Button>("Test-button");
        prestigeButton = Find<Button>("Prestige-button");
        critChanceButton = Find<Button>("Chance-button");
        critDmgButton = Find<Button>("Crit-button");
        PrestigeYes = Find<Button>("PrestigeYes");
        PrestigeNo = Find<Button>("PrestigeNo");

        if (missing.Count > 0)
        {
            Log.Error($"[{Owner}] The layout lacks {string.Join(", ", missing.Select(name => $"\"{name}\""))}; what needs them is skipped.");
        }

        // Attached before the record is checked, so the buttons react even if the game manager
        // appears only later.
        OnClick(upgradeTapButton, UpgradeTapDamageClicked);
        OnClick(prestigeButton, PrestigeButtonClicked);
        OnClick(critChanceButton, chanceButtonClicked);
        OnClick(critDmgButton, critButtonClicked);
        OnClick(PrestigeYes, OnPrestigeYesClicked);
        OnClick(PrestigeNo, OnPrestigeNoClicked);

        // Without a game manager there is no record to show; the buttons stay disabled and a click says why.
        if (data is null)
        {
            return;
        }

        // The step labels show what the next purchase adds, so a purchase never looks like it did nothing.
        UpgradeButtonDisplay(data.tapDamageCost, DamageStep(data.damage));
        UpdateCritChanceDisplay(data.critChanceCost, critChanceIncrease);
        UpdateCritDamageDisplay(data.critDamageCost, critDamageMultiplier);
        Log.Warning(string.Format(CultureInfo.CurrentCulture, "[PRESTIGE COOOOOOOOOOSTTTTTTT]{0}", data.prestigeCost));
        UpdatePrestigeDisplay(PRESTIGECOST);

        // One line names every missing element, so a layout without the whole panel is one complaint, not twenty.
        T? Find<T>(string name)
            where T : Element
        {
            T? found = root.Query<T>(name);
            if (found is null)
            {
                missing.Add(name);
            }

            return found;
        }
    }

    /// <summary>
    /// Without a record the price is null, not 0, and SetAffordable turns null into a disabled
    /// button.
    /// </summary>
    public void UpdateTapButtonState() => SetAffordable(upgradeTapButton, Record?.tapDamageCost);

    public void UpdateCritChanceButtonState() => SetAffordable(critChanceButton, Record?.critChanceCost);

    public void UpdateCritDmgButtonState() => SetAffordable(critDmgButton, Record?.critDamageCost);

    /// <summary>
    /// The price is a constant, so the record is tested explicitly to get the same null as the
    /// other buttons have without a game manager.
    /// </summary>
    public void UpdatePrestigeButtonState() => SetAffordable(prestigeButton, Record is null ? null : PRESTIGECOST);

    /// <summary>
    /// The damage argument is the amount the next purchase adds, not the total; the total comes
    /// from the record. Without a record only the price and the step are written.
    /// </summary>
    public void UpgradeButtonDisplay(int cost, float damage)
    {
        Data? data = Record;
        LabelText.Show(costLabel, Utility.FormatGold(cost));
        // In the damage format: the single-precision step (0.100000024 per unit of damage) would otherwise show
        // its noise in the seventh digit, "+0.5000001 dmg" for a damage of 5.
        LabelText.Show(plusDamageLabel, "+" + Utility.FormatDamage(damage) + " dmg");
        if (data is not null)
        {
            LabelText.Show(currentDamage, "Dmg: " + Utility.FormatDamage(data.damage));
            LabelText.Show(level, string.Format(CultureInfo.CurrentCulture, "Level: {0}", data.tapLevel));
        }

        UpdateTapButtonState();
    }

    /// <summary>
    /// Chances are fractions, shown as percentages: the step 0.01 times 100 reads "+1.0% crit
    /// chance", and a stored chance of 0.25 reads "25.0%".
    /// </summary>
    public void UpdateCritChanceDisplay(int cost, float addedChance)
    {
        Data? data = Record;
        LabelText.Show(chanceCost, Utility.FormatGold(cost));
        LabelText.Show(ChanceAddedDamageLabel, "+" + FloatText.OneDecimal(addedChance * 100f, "% crit chance"));
        if (data is not null)
        {
            LabelText.Show(critChancePercent, FloatText.OneDecimal(data.critChance * 100f, "%"));
            LabelText.Show(chanceLevel, string.Format(CultureInfo.CurrentCulture, "Lvl: {0}", data.critChanceLevel));
        }

        UpdateCritChanceButtonState();
    }

    /// <summary>
    /// Unlike the chance, the multiplier is shown as stored, without the factor 100: 1.5 reads
    /// "1.50x".
    /// </summary>
    public void UpdateCritDamageDisplay(int cost, float addedMultiplier)
    {
        Data? data = Record;
        LabelText.Show(CritCost, Utility.FormatGold(cost));

        // Two decimals: the step is 0.01, which one decimal would show as 0.0.
        LabelText.Show(CritAddedDamageLabel, "+" + FloatText.TwoDecimals(addedMultiplier, "x crit dmg"));
        if (data is not null)
        {
            LabelText.Show(CritCurrentDamage, FloatText.TwoDecimals(data.critMultiplier, "x"));
            LabelText.Show(CritLevel, string.Format(CultureInfo.CurrentCulture, "Lvl: {0}", data.critDamageLevel));
        }

        UpdateCritDmgButtonState();
    }

    public void UpdatePrestigeDisplay(int cost)
    {
        string text = cost.ToString(CultureInfo.CurrentCulture);
        LabelText.Show(PrestigeCost, text);
        Log.Warning("[PRESTIGE COST]" + text);
    }

    /// <summary>
    /// Gold also changes outside this panel, for example when the weapon shop lowers data.gold
    /// directly, so affordability is checked each frame and not only after a purchase made here.
    /// </summary>
    protected override void OnFrame()
    {
        UpdateTapButtonState();
        UpdateCritChanceButtonState();
        UpdateCritDmgButtonState();
        UpdatePrestigeButtonState();
    }

    private static void OnClick(Button? button, Action handler)
    {
        if (button is not null)
        {
            // The lambda drops the click event, which lets the handlers be plain methods without
            // parameters.
            button.Clicked += _ => handler();
        }
    }

    private static void SetAffordable(Button? button, int? price)
    {
        if (button is not null)
        {
            // A price that is not null implies that the caller just read it from a live record, so
            // Record! holds here. The pattern test comes first and skips the gold when there is no
            // price.
            button.Enabled = price is int cost && UpgradePrice.Affordable(Record!.gold, cost);
        }
    }

    /// <summary>
    /// Both references are checked before Charge, so gold is not taken for an upgrade that cannot
    /// be applied.
    /// </summary>
    private void UpgradeTapDamageClicked()
    {
        if (!Alive.Is(GameManager.Instance))
        {
            Log.Error("[UIHandler] GameManager instance is NULL!");
            return;
        }

        if (!Alive.Is(playerCharacter))
        {
            Log.Warning("PlayerCharacter reference not set!");
            return;
        }

        Data data = Record!;
        if (!Charge(data.tapDamageCost))
        {
            return;
        }

        // The step is worked out from the damage before the raise: 50 gives about 5. The labels
        // below read data.damage again, so they have to come after this call.
        playerCharacter!.IncreaseDamage(DamageStep(data.damage));
        data.tapLevel += 1;
        // The exponent is the stage level, not the upgrade's own level. A price of 100 becomes
        // about 110 at stage 1 but about 161 at stage 5, so the same upgrade gets dearer faster on
        // later stages.
        data.tapDamageCost = UpgradePrice.Next(data.tapDamageCost, costGrowthRate, data.currentLevel);
        LabelText.Show(headerTitleDamage, " || Tap Damage: " + Utility.FormatDamage(data.damage));
        UpgradeButtonDisplay(data.tapDamageCost, DamageStep(data.damage));
    }

    private void chanceButtonClicked()
    {
        // The order matters: the first test makes Record! and playerCharacter! valid, and Charge
        // comes last because it spends the gold as it answers.
        if (CritReferencesSet() && Charge(Record!.critChanceCost))
        {
            Data data = Record!;
            playerCharacter!.IncreaseCritChance(critChanceIncrease);
            data.critChanceLevel += 1;
            data.critChanceCost = UpgradePrice.Next(data.critChanceCost, costGrowthRate, data.currentLevel);
            UpdateCritChanceDisplay(data.critChanceCost, critChanceIncrease);
        }
    }

    private void critButtonClicked()
    {
        // As with the crit chance, a failed reference test or too little gold leaves level, price
        // and stat unchanged.
        if (CritReferencesSet() && Charge(Record!.critDamageCost))
        {
            Data data = Record!;
            playerCharacter!.IncreaseCritMultiplier(critDamageMultiplier);
            data.critDamageLevel += 1;
            data.critDamageCost = UpgradePrice.Next(data.critDamageCost, costGrowthRate, data.currentLevel);
            UpdateCritDamageDisplay(data.critDamageCost, critDamageMultiplier);
        }
    }

    /// <summary>
    /// Tests and logs in one step, so callers can use it as a plain condition without a message of
    /// their own.
    /// </summary>
    private bool CritReferencesSet()
    {
        if (Alive.Is(GameManager.Instance) && Alive.Is(playerCharacter))
        {
            return true;
        }

        Log.Warning("Missing GameManager or PlayerCharacter reference!");
        return false;
    }

    /// <summary>Spends <paramref name="price"/> when the gold pays it; otherwise nothing happens.</summary>
    private static bool Charge(int price)
    {
        if (!UpgradePrice.Affordable(Record!.gold, price))
        {
            return false;
        }

        // Spending is a negative amount passed to AddGold: a price of 150 adds -150.
        GameManager.Instance!.AddGold(-(float)price);
        return true;
    }

    /// <summary>
    /// Only opens the pop-up; no gold is spent until Yes is clicked.
    /// </summary>
    private void PrestigeButtonClicked()
    {
        if (PrestigePopup is null)
        {
            Log.Warning("not found!");
            return;
        }

        PrestigePopup.Style.Display = DisplayMode.Flex;
        PrestigeManager? prestige = PrestigeManager.prestigeManager;
        if (Alive.Is(prestige) && Record is not null)
        {
            // The gain is worked out when the pop-up opens and is not refreshed while it stays
            // open. Without a prestige manager or a record the pop-up still opens, with the
            // label's earlier text.
            LabelText.Show(DiwaValueText, FloatText.General(prestige!.PrestigeGain()) + " Diwa");
        }
    }

    /// <summary>
    /// Both checks come before the charge, so a missing manager costs no gold; in that case the
    /// pop-up also stays open. Otherwise the fixed price is taken, the prestige runs and the pop-up
    /// closes, in that order.
    /// </summary>
    private void OnPrestigeYesClicked()
    {
        PrestigeManager? prestige = PrestigeManager.prestigeManager;
        if (!Alive.Is(prestige))
        {
            Log.Error("PrestigeManager is not initialized!");
            return;
        }

        if (Record is null)
        {
            Log.Error("[UIHandler] GameManager instance is NULL!");
            return;
        }

        GameManager.Instance!.AddGold(-PRESTIGECOST);
        prestige!.Prestige();
        HidePopUp();
    }

    /// <summary>
    /// Declining only hides the pop-up; gold and record stay untouched.
    /// </summary>
    private void OnPrestigeNoClicked() => HidePopUp();

    private void HidePopUp() => ElementDisplay.Set(PrestigePopup, DisplayMode.None);
}
