/*
 * Checks the hero book through the buttons a player presses and the warnings the book logs as it
 * rebuilds. Tests that need heroes save player data with a level before the first step, because
 * the game reads it then and puts the matching heroes on the field. OpenBook reaches the book
 * through the icon strip, PageOf fetches the page now shown, and Page sums up its number and the
 * state of both paging buttons.
 */
using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// The hero book in the real game scene: one page per hero name on the field, paged by its buttons, rebuilt at
/// every hero announcement whether it is open or not, opened and closed by the book button.
/// </summary>
public sealed class HeroBookTests
{
    [Fact]
    public void WithNoHeroesTheBookSaysSoAndCannotBePaged()
    {
        using GameHarness game = new();
        game.Step();
        using LogCapture log = new();

        OpenBook(game);

        Assert.Equal(DisplayMode.Flex, game.Find<Element>("ContainerDim").Style.Display);
        // The message must be the container's only child, so no page may be left beside it.
        Label message = Assert.IsType<Label>(Assert.Single(game.Find<Element>("bookContainer").Children));
        Assert.Equal("No heroes discovered yet.", message.Text);
        Assert.False(game.Find<Button>("prev-button").Enabled);
        Assert.False(game.Find<Button>("next-button").Enabled);
        Assert.Contains("[HeroBook] Raw total heroes: 0", log.Warnings);
    }

    [Fact]
    public void ThreeHeroesMakeThreePagesPagedToTheEndAndBack()
    {
        using GameHarness game = new();
        // Must be saved before the first step, which loads it. Level 9 brings three heroes, level
        // 5 in the tests below brings two.
        SaveSystem.SaveData(new Data { currentLevel = 9 }, "PlayerData");
        game.Step();
        OpenBook(game);
        Button next = game.Find<Button>("next-button");
        Button prev = game.Find<Button>("prev-button");
        Assert.Equal(("1/3", false, true), Page(game));

        game.Click(next);
        game.Click(next);
        Assert.Equal(("3/3", true, false), Page(game));

        using LogCapture log = new();
        // On the last page the button is disabled, so this click must do nothing. The empty
        // warning list shows that no page was built again, as building one logs a "Showing hero"
        // line.
        game.Click(next);
        Assert.Equal(("3/3", true, false), Page(game));
        Assert.Empty(log.Warnings);

        game.Click(prev);
        Assert.Equal(("2/3", true, true), Page(game));
        // Page 2 of 3 shows the hero at index 1, so pages follow the order of the field's hero
        // list.
        Assert.Equal(game.Game.idleHeroes[1].heroSprite, PageOf(game).Query<Element>("HeroBookContainer")!.Style.BackgroundImage!.Value.Sprite);
    }

    [Fact]
    public void HeroesOfTheSameNameShareOnePageShowingTheFirst()
    {
        using GameHarness game = new();
        SaveSystem.SaveData(new Data { currentLevel = 5 }, "PlayerData");
        game.Step();
        List<IdleHero> heroes = game.Game.idleHeroes;
        // The two names are made equal before the book opens, because opening it is what gathers
        // the pages again.
        heroes[1].heroName = heroes[0].heroName;
        using LogCapture log = new();

        OpenBook(game);

        Assert.Equal(("1/1", false, false), Page(game));
        // The raw total counts heroes before equal names are merged, hence 2 here beside a single
        // page "1/1".
        Assert.Contains("[HeroBook] Raw total heroes: 2", log.Warnings);
        Assert.Contains($"[HeroBook] Showing hero 1/1: {heroes[0].heroName}", log.Warnings);
    }

    [Fact]
    public void AHeroAnnouncedWhileTheBookIsClosedRebuildsItsPageAndLeavesItClosed()
    {
        using GameHarness game = new();
        game.Step();
        using LogCapture log = new();

        // Reaching level 2 brings the first hero while nobody has opened the book.
        game.TapUntilLevel(2);

        Assert.Equal(DisplayMode.None, game.Find<Element>("ContainerDim").Style.Display);
        Assert.Contains("[HeroBook] Showing hero 1/1: Datu Makalum", log.Warnings);

        // The hero panel heard of the hero first, then the book.
        Assert.Equal(
            ["[HeroSpawned] Datu Makalum(Clone)", "[HeroBook] Raw total heroes: 1"],
            log.Warnings.Where(w => w.StartsWith("[HeroSpawned]", StringComparison.Ordinal) || w.StartsWith("[HeroBook] Raw", StringComparison.Ordinal)));
        Assert.Equal(("1/1", false, false), Page(game));
    }

    [Fact]
    public void TheBookOpensOverThePrestigePopUpAndItsExitClosesItKeepingThePage()
    {
        using GameHarness game = new();
        SaveSystem.SaveData(new Data { currentLevel = 5 }, "PlayerData");
        game.Step();
        Element dim = game.Find<Element>("ContainerDim");
        Element prestige = game.Find<Element>("PrestigePopUp");
        // Shown by hand, so that opening the book has a pop-up to hide.
        prestige.Style.Display = DisplayMode.Flex;

        OpenBook(game);
        Assert.Equal((DisplayMode.Flex, DisplayMode.None), (dim.Style.Display, prestige.Style.Display));
        game.Click(game.Find<Button>("next-button"));
        game.Click(game.Find<Button>("ExitButton"));
        // Closing the book does not bring the prestige pop-up back.
        Assert.Equal((DisplayMode.None, DisplayMode.None), (dim.Style.Display, prestige.Style.Display));

        // The icon strip is still open from OpenBook, so the book button is pressed directly;
        // pressing "scrollButton" again could close the strip.
        game.Click(game.Find<Button>("book-button"));
        Assert.Equal(DisplayMode.Flex, dim.Style.Display);
        // The rebuild on opening keeps the page reached before, 2 of 2, and does not return to the
        // first.
        Assert.Equal(("2/2", true, false), Page(game));
    }

    /// <summary>Opens the HUD's icon strip, then presses the book button in it.</summary>
    private static void OpenBook(GameHarness game)
    {
        game.Click(game.Find<Button>("scrollButton"));
        // A click lands where the element is drawn at that moment, so the strip gets time to open
        // before the button in it is pressed.
        game.StepSeconds(0.3f);
        game.Click(game.Find<Button>("book-button"));
    }

    /// <summary>
    /// Also asserts that the container holds exactly one child: a rebuild that left the old page
    /// behind would fail here.
    /// </summary>
    private static Element PageOf(GameHarness game) => Assert.Single(game.Find<Element>("bookContainer").Children);

    private static (string Number, bool Prev, bool Next) Page(GameHarness game) =>
        (PageOf(game).Query<Label>("pageNumber")!.Text, game.Find<Button>("prev-button").Enabled, game.Find<Button>("next-button").Enabled);
}
