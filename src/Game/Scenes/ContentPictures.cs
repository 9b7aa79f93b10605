/// <summary>
/// Where the pictures of heroes, relics and main weapons lie below content/sprites: the name in lower case, with
/// spaces and hyphens as underscores ("Lorenzo Tagpuan" is heroes/lorenzo_tagpuan, "Bakunawa Scale" is
/// relics/bakunawa_scale, "Sword" is weapons/sword).
/// </summary>
public static class ContentPictures
{
    public static string Hero(string heroName) => "heroes/" + FileName(heroName);

    /// <summary>A hero's head-and-shoulders picture for the panels: heroes/portraits/NAME.</summary>
    public static string HeroPortrait(string heroName) => "heroes/portraits/" + FileName(heroName);

    public static string Relic(string artifactName) => "relics/" + FileName(artifactName);

    public static string Weapon(string weaponName) => "weapons/" + FileName(weaponName);

    private static string FileName(string name) => name.Trim().ToLowerInvariant().Replace(' ', '_').Replace('-', '_');
}
