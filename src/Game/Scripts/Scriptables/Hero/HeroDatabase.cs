/// <summary>Every hero template, found by its trimmed name (exact, case-sensitive).</summary>
public class HeroDatabase
{
    public List<HeroStatsSO?> allHeroes = new();

    // Built on the first lookup and then kept: later changes to allHeroes need another Initialize.
    private Dictionary<string, HeroStatsSO>? lookUpTable;

    /// <summary>Builds a new name table from <see cref="allHeroes"/>; a later entry with the same name wins.</summary>
    public void Initialize()
    {
        Dictionary<string, HeroStatsSO> table = new(StringComparer.Ordinal);
        foreach (HeroStatsSO? hero in allHeroes)
        {
            if (hero is null || string.IsNullOrEmpty(hero.heroName))
            {
                continue;
            }

            table[hero.heroName.Trim()] = hero;
        }

        lookUpTable = table;
    }

    /// <summary>The template whose trimmed name equals the trimmed <paramref name="name"/>, or null.</summary>
    public HeroStatsSO? GetTemplateByName(string name)
    {
        if (lookUpTable is null)
        {
            Initialize();
        }

        return lookUpTable!.GetValueOrDefault(name.Trim());
    }
}
