using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The hero panel: one slot for each hero of the roster, hidden until a hero of that name is on the field. A slot,
/// its entry of the game manager's hero stats and its hero share one record; the slot's button buys the next damage
/// upgrade. The stats are saved as "HeroStats" whenever a hero is announced and after every upgrade.
/// </summary>
public partial class UIHeroTab : Component
{
    private const string Owner = "UIHeroTab";
    private const string heroStatsFileName = "HeroStats";

    /// <summary>The roster in slot order; slot i's record is entry i of the game manager's hero stats.</summary>
    public static readonly IReadOnlyList<string> Roster =
    [
        "Datu Makalum", "Dumakulem", "Mayari", "Bagwis", "Malay", "Negrito", "Lorenzo Tagpuan", "Rufino Balangay",
    ];

    /// <summary>The slot logos' portraits by hero name.</summary>
    internal List<HeroImageMapping> heroImages = new();

    private readonly Dictionary<string, Sprite?> heroImageDict = new(StringComparer.Ordinal);

    /// <summary>The slot template, cloned once for each roster name.</summary>
    internal LayoutTemplate? heroTemplate;

    private readonly Dictionary<string, HeroUIData> heroUIDict = new(StringComparer.Ordinal);

    public Label? noheroes;

    public virtual void Initialized(LayoutDocument document)
    {
        Element root = document.Root;
        ScrollView? scrollView = root.Query<ScrollView>("ScrollView");
        noheroes = root.Query<Label>("noheroes");
        if (scrollView is null)
        {
            Log.Error("ScrollView not found!");
            return;
        }

        // The HUD without the battle has no heroes to show; the panel simply stays empty there.
        GameManager? game = GameManager.Instance;
        if (!Alive.Is(game))
        {
            return;
        }

        if (heroTemplate is null)
        {
            Log.Error($"[{Owner}] No hero slot template is set; the hero panel stays empty.");
            return;
        }

        List<HeroStatsRuntime> stats = game!.allHeroStats;
        for (int i = 0; i < Roster.Count; i++)
        {
            string name = Roster[i];
            HeroStatsRuntime? record = RecordOf(game, stats, i);
            if (record is null)
            {
                // A scene without a hero database (the battle alone) shows only the heroes it has saved stats for.
                if (game.heroDatabase is not null)
                {
                    Log.Error($"[{Owner}] No hero template named \"{name}\" and no saved stats for it; its slot is left out.");
                }

                continue;
            }

            Element clone = heroTemplate.Instantiate();
            scrollView.ContentContainer.Add(clone);
            HeroUIData slot = new()
            {
                container = clone,
                heroName = clone.Query<Label>("UpgradeHero"),
                logo = clone.Query<Element>("logo"),
                currentDamage = clone.Query<Label>("HerocurrentDamage"),
                currentLevel = clone.Query<Label>("Herolevel"),
                currentCost = clone.Query<Label>("HeroCost"),
                addedDamageLabel = clone.Query<Label>("HeroAddedDamageLabel"),
                upgradeButton = clone.Query<Button>("ButtonUpsForIdleHero"),
                runtimeStats = record,
            };
            clone.Style.Display = DisplayMode.None;
            heroUIDict[name] = slot;
        }

        foreach (HeroImageMapping mapping in heroImages)
        {
            heroImageDict[mapping.heroName] = mapping.image;
        }

        IdleHeroManager? heroes = IdleHeroManager.Instance;
        if (Alive.Is(heroes))
        {
            heroes!.OnHeroSpawned += OnHeroSpawned;
        }

        BindExistingHeroes();
    }

    protected override void OnFrame()
    {
        foreach (HeroUIData slot in heroUIDict.Values)
        {
            UpdateUpgradeButtonState(slot);
        }
    }

    /// <summary>A hero's name as the slots know it: its object name without "(Clone)", trimmed.</summary>
    private static string LookupName(string objectName) => objectName.Replace("(Clone)", string.Empty, StringComparison.Ordinal).Trim();

    /// <summary>
    /// Slot <paramref name="index"/>'s record: the saved one, or a new one from the hero's template stored at that
    /// index (the list grows with empty entries until it reaches it). Null when neither exists.
    /// </summary>
    private static HeroStatsRuntime? RecordOf(GameManager game, List<HeroStatsRuntime> stats, int index)
    {
        if (index < stats.Count && stats[index] is HeroStatsRuntime saved)
        {
            return saved;
        }

        HeroStatsSO? template = game.heroDatabase?.GetTemplateByName(Roster[index]);
        if (template is null)
        {
            return null;
        }

        while (stats.Count <= index)
        {
            stats.Add(null!);
        }

        HeroStatsRuntime made = HeroStatsRuntime.FROMSO(template);
        stats[index] = made;
        return made;
    }

    private static void SaveStats() => SaveSystem.SaveData(GameManager.Instance!.allHeroStats, heroStatsFileName);

    private void OnHeroSpawned(IdleHero hero)
    {
        Log.Warning("[HeroSpawned] " + hero.SceneObject.Name);
        string name = LookupName(hero.SceneObject.Name);
        if (noheroes is not null)
        {
            noheroes.Style.Display = DisplayMode.None;
        }

        if (heroUIDict.TryGetValue(name, out HeroUIData? slot))
        {
            BindHero(slot, hero);
        }
        else
        {
            Log.Warning("No UI slot found for hero: " + hero.SceneObject.Name);
        }

        hero.stats.isActive = true;
        SaveStats();
    }

    private void BindHero(HeroUIData slot, IdleHero hero)
    {
        slot.hero = hero;
        slot.container.Style.Display = DisplayMode.Flex;
        hero.ApplyStats(slot.runtimeStats);
        UpdateHeroUI(slot);
        if (slot.logo is not null && heroImageDict.TryGetValue(LookupName(hero.SceneObject.Name), out Sprite? portrait) && portrait is not null)
        {
            slot.logo.Style.BackgroundImage = new StyleImage(portrait);
        }

        // One action per button: binding the slot again replaces it.
        if (slot.upgradeButton is not null)
        {
            slot.upgradeButton.ClickAction = () => UpgradeHero(slot);
        }
    }

    private void BindExistingHeroes()
    {
        foreach (IdleHero hero in World.FindAll<IdleHero>())
        {
            OnHeroSpawned(hero);
        }
    }

    private static void UpdateHeroUI(HeroUIData slot)
    {
        HeroStatsRuntime stats = slot.runtimeStats;
        LabelText.Show(slot.heroName, LookupName(stats.heroName ?? string.Empty));
        LabelText.Show(slot.currentDamage, "Dmg: " + Utility.FormatDamage(stats.heroDamage));
        LabelText.Show(slot.currentLevel, string.Format(CultureInfo.CurrentCulture, "Level: {0}", stats.heroLevel));
        LabelText.Show(slot.currentCost, Utility.FormatGold(stats.upgradeCost));
        LabelText.Show(slot.addedDamageLabel, "+" + FloatText.General(stats.heroDamage) + " dmg");
        UpdateUpgradeButtonState(slot);
    }

    private static void UpdateUpgradeButtonState(HeroUIData slot)
    {
        if (!Alive.Is(slot.hero) || slot.upgradeButton is null)
        {
            return;
        }

        slot.upgradeButton.Enabled = Alive.Is(GameManager.Instance) && UpgradePrice.Affordable(GameManager.Instance!.data.gold, slot.runtimeStats.upgradeCost);
    }

    private static void UpgradeHero(HeroUIData slot)
    {
        GameManager? game = GameManager.Instance;
        if (!Alive.Is(slot.hero) || !Alive.Is(game))
        {
            return;
        }

        HeroStatsRuntime stats = slot.runtimeStats;
        int cost = stats.upgradeCost;
        if (!UpgradePrice.Affordable(game!.data.gold, cost))
        {
            Log.Info("Not enough gold to upgrade.");
            return;
        }

        game.AddGold(-(float)cost);
        float increment = stats.baseDamage * MathF.Pow(stats.DamageIncreaseFactor, (float)stats.heroLevel);
        stats.heroDamage += increment;
        slot.hero!.UpgradeDPS(increment);
        stats.heroLevel += 1;
        stats.upgradeCost = UpgradePrice.Next(cost, stats.CostGrowthRate, stats.heroLevel);
        UpdateHeroUI(slot);
        Log.Info(string.Format(CultureInfo.CurrentCulture, "Upgraded {0} to {1} damage!", stats.heroName, FloatText.General(stats.heroDamage)));
        SaveStats();
    }
}
