/// <summary>Hero templates are found by their trimmed name, exactly, from a table built on the first lookup.</summary>
public sealed class HeroDatabaseTests
{
    /// <summary>
    /// expected is an index into allHeroes, or -1 for no match. " Mayari" shows that the requested
    /// name is trimmed too, and "mayari" that case counts. "Bagwis" gives 5 and not 4: of two names
    /// equal after trimming, the later wins. "" finds nothing, although templates with empty and
    /// null names are present.
    /// </summary>
    [Theory]
    [InlineData("Mayari", 0)]
    [InlineData(" Mayari", 0)]
    [InlineData("mayari", -1)]
    [InlineData("Bagwis", 5)]
    [InlineData("", -1)]
    [InlineData("Malay", -1)]
    public void FindsTheTemplateByItsTrimmedName(string name, int expected)
    {
        HeroDatabase database = new()
        {
            allHeroes =
            [
                Template("Mayari "),
                null,
                Template(""),
                Template(null),
                Template("Bagwis"),
                Template("  Bagwis\t"),
            ],
        };

        // Compares by reference, which is what tells the two Bagwis templates apart.
        Assert.Same(expected < 0 ? null : database.allHeroes[expected], database.GetTemplateByName(name));
    }

    [Fact]
    public void EmptyDatabaseFindsNothing()
    {
        Assert.Null(new HeroDatabase().GetTemplateByName("Mayari"));
    }

    [Fact]
    public void TheTableIsBuiltOnceUntilInitializedAgain()
    {
        HeroDatabase database = new() { allHeroes = [Template("Mayari")] };
        Assert.NotNull(database.GetTemplateByName("Mayari"));

        database.allHeroes.Add(Template("Malay"));
        // The first lookup fixed the table, so a template added later stays invisible until
        // Initialize runs.
        Assert.Null(database.GetTemplateByName("Malay"));

        database.Initialize();
        Assert.NotNull(database.GetTemplateByName("Malay"));
    }

    private static HeroStatsSO Template(string? name) => new() { heroName = name };
}
