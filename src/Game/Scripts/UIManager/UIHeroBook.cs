/*
 * Turns the live heroes listed by GameManager into pages and shows one of them at a time in the
 * layout. Initialize has to run first: it looks up the elements, wires the buttons and subscribes
 * to the hero manager, and the handlers rely on the fields it filled. Opening, paging and hero
 * announcements meet in RefreshHeroBook, which empties the container, gathers the pages anew and
 * hands over to ShowPage, ShowMessage or DisablePaging. The page index outlives both a rebuild and
 * a closing, so the book reopens where it was left, as far as that page still exists.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// The hero book: a pop-up with one page per hero name met on the field, the hero's picture and "n/N", paged by
/// a next and a previous button. The book button opens and closes it; the page is rebuilt when the book opens,
/// when the page changes and at every hero announcement.
/// </summary>
public class UIHeroBook : Component
{
    private const string Owner = "UIHeroBook";
    private const string MessageClass = "book-message";

    internal LayoutTemplate? heroTemplate;

    private Button? toggleBook;
    private Element? container;
    private Element? mainContainer;
    private Element? containerDim;
    private Element? PrestigePopup;
    private Button? nextButton;
    private Button? prevButton;
    private Button? exitButton;
    /// <summary>
    /// Zero-based; the page shown to the player is this plus one. It may point past the end when
    /// heroes have gone, until the next rebuild clamps it.
    /// </summary>
    private int currentPage;
    /// <summary>
    /// The first live hero of each name, in field order, as of the last rebuild that found one. The
    /// paging handlers take their upper bound from it.
    /// </summary>
    private List<IdleHero> uniqueHeroes = new();

    public virtual void Initialize(LayoutDocument document)
    {
        Element root = document.Root;
        toggleBook = LayoutLookup.Required<Button>(root, "book-button", Owner);
        mainContainer = LayoutLookup.Required<Element>(root, "mainBookContainer", Owner);
        container = LayoutLookup.Required<Element>(root, "bookContainer", Owner);
        containerDim = LayoutLookup.Required<Element>(root, "ContainerDim", Owner);
        nextButton = LayoutLookup.Required<Button>(root, "next-button", Owner);
        prevButton = LayoutLookup.Required<Button>(root, "prev-button", Owner);
        // The prestige pop-up is only hidden here; a layout without one has nothing to hide.
        PrestigePopup = root.Query<Element>("PrestigePopUp");
        exitButton = LayoutLookup.Required<Button>(root, "ExitButton", Owner);
        // These four are dereferenced without a check in the handlers and the rebuild. Leaving
        // before any subscription means that none of that code is ever called with one of them
        // missing; the toggle and exit buttons are optional and are checked one by one.
        if (container is null || containerDim is null || nextButton is null || prevButton is null)
        {
            return;
        }

        nextButton.Clicked += OnNextClicked;
        if (exitButton is not null)
        {
            exitButton.Clicked += OnExitClicked;
        }

        prevButton.Clicked += OnPrevClicked;
        if (toggleBook is not null)
        {
            toggleBook.Clicked += OnToggleBookClicked;
        }

        ElementDisplay.Set(mainContainer, DisplayMode.Flex);

        // Without a hero manager no hero is ever announced; the book still pages through the heroes on the field.
        IdleHeroManager? heroes = IdleHeroManager.Instance;
        if (Alive.Is(heroes))
        {
            heroes!.OnHeroSpawned += RefreshHeroBook;
        }
    }

    protected override void OnDestroyed()
    {
        // The event holds a reference to this book, so a manager that outlives it would go on
        // calling a destroyed component. A manager that is already gone needs no unsubscribing.
        IdleHeroManager? manager = IdleHeroManager.Instance;
        if (Alive.Is(manager))
        {
            manager!.OnHeroSpawned -= RefreshHeroBook;
        }
    }

    /// <summary>
    /// The announced hero is not read: the parameter is there to fit the event, and the button
    /// handlers pass null. The pages come from the whole list each time.
    /// </summary>
    private void RefreshHeroBook(IdleHero? announced)
    {
        // Cleared before any early return, so an old page never stays beside a message or a new
        // page.
        container!.Clear();
        GameManager? game = GameManager.Instance;
        List<IdleHero>? heroes = Alive.Is(game) ? game!.idleHeroes : null;
        Log.Warning(string.Format(CultureInfo.CurrentCulture, "[HeroBook] Raw total heroes: {0}", heroes?.Count.ToString(CultureInfo.CurrentCulture)));
        if (heroes is not { Count: > 0 })
        {
            ShowMessage("No heroes discovered yet.");
            return;
        }

        List<IdleHero> pages = new();
        HashSet<string> names = new(StringComparer.Ordinal);
        bool anyLive = false;
        foreach (IdleHero hero in heroes)
        {
            if (Alive.Is(hero))
            {
                anyLive = true;
                // Add returns false for a name already met, which keeps one page per name. Heroes
                // named A, B, A give two pages, and the second A is skipped. The comparison is
                // ordinal, so names differing in case get separate pages.
                if (names.Add(hero.heroName))
                {
                    pages.Add(hero);
                }
            }
        }

        if (!anyLive)
        {
            DisablePaging();
            return;
        }

        uniqueHeroes = pages;
        // At least one live hero was found, so the list is not empty and the upper bound is not
        // below zero, which Clamp would reject. With index 4 and only three pages left, the index
        // becomes 2 and the label reads 3/3.
        currentPage = Math.Clamp(currentPage, 0, uniqueHeroes.Count - 1);
        IdleHero shown = uniqueHeroes[currentPage];
        if (!Alive.Is(shown))
        {
            ShowMessage("Error: Hero data missing.");
            return;
        }

        ShowPage(shown);
        prevButton!.Enabled = currentPage > 0;
        nextButton!.Enabled = currentPage < uniqueHeroes.Count - 1;
    }

    private void ShowPage(IdleHero hero)
    {
        // Without a template the container stays empty, but the caller still sets the paging
        // buttons.
        if (heroTemplate is null)
        {
            Log.Error($"[{Owner}] No page template is set; the book shows no page.");
            return;
        }

        Element page = heroTemplate.Instantiate();
        Element? portrait = page.Query<Element>("HeroBookContainer");
        if (hero.heroSprite is not null && portrait is not null)
        {
            portrait.Style.BackgroundImage = new StyleImage(hero.heroSprite);
        }

        if (page.Query<Label>("pageNumber") is { } pageNumber)
        {
            pageNumber.Text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", currentPage + 1, uniqueHeroes.Count);
        }

        container!.Add(page);
        Log.Warning(string.Format(CultureInfo.CurrentCulture, "[HeroBook] Showing hero {0}/{1}: {2}", currentPage + 1, uniqueHeroes.Count, hero.heroName));
    }

    private void ShowMessage(string text)
    {
        Label message = new(text);
        message.AddClass(MessageClass);
        container!.Add(message);
        DisablePaging();
    }

    private void DisablePaging()
    {
        prevButton!.Enabled = false;
        nextButton!.Enabled = false;
    }

    private void OnNextClicked(ClickEvent click)
    {
        // The count is tested against the last rebuild; should the list shrink in the rebuild that
        // follows, the clamp there brings the index back.
        if (uniqueHeroes.Count > 0 && currentPage < uniqueHeroes.Count - 1)
        {
            currentPage++;
            RefreshHeroBook(null);
        }
    }

    private void OnPrevClicked(ClickEvent click)
    {
        if (currentPage > 0)
        {
            currentPage--;
            RefreshHeroBook(null);
        }
    }

    private void OnExitClicked(ClickEvent click) => containerDim!.Style.Display = DisplayMode.None;

    private void OnToggleBookClicked(ClickEvent click)
    {
        // Any display value other than None counts as open, so the first click closes a book that
        // the layout shows from the start.
        if (containerDim!.Style.Display == DisplayMode.None)
        {
            ElementDisplay.Set(PrestigePopup, DisplayMode.None);
            containerDim.Style.Display = DisplayMode.Flex;
            RefreshHeroBook(null);
            return;
        }

        containerDim.Style.Display = DisplayMode.None;
    }
}
