/*
 * Drives the watch-ad pop-up through clicks, or through direct calls on the handler's AdsDisplay,
 * and then reads the state of the elements. The pop-up is closed while it carries the class "ads"
 * and open once that class is gone, so the checks look for the class rather than a display style.
 * The dim behind it is a separate element that is switched through its display style. Each test
 * builds its own world and steps it once before acting on it.
 */
using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// The watch-ad pop-up: the offer from the ads button, the defeat offer, and closing it. The plain layout has no
/// style sheet, so every element stays clickable whatever its classes; one test goes through the game's layout.
/// </summary>
public sealed class WatchAdPopUpTests
{
    private const string BonusTitle = "Want Bonus Gold?";
    private const string BonusText = "Watch an ad to get $$$ reward!";
    private const string DefeatTitle = "Defeated!";
    private const string DefeatText = "You were defeated by the boss! Watch an ad to continue fight the boss.";

    /// <summary>
    /// The starting states are chosen so that a change shows: the dim is hidden, the prestige
    /// pop-up is visible and the watch-ad pop-up is closed. The label texts "title" and "text"
    /// belong to neither offer, so a label that still holds one was not written to.
    /// </summary>
    private const string Plain = """
        <Button name="ads-button" text="AD"/>
        <Element name="PopUpDim" style="display: none; height: 40px"/>
        <Element name="PrestigePopUp" style="display: flex; height: 40px"/>
        <Element name="WatchAdPopUp" class="ads">
          <Label name="headerTitle" text="title"/>
          <Label name="AdsText" text="text"/>
          <Button name="No" text="No"/>
          <Button name="Yes" text="Yes"/>
        </Element>
        """;

    [Fact]
    public void TheAdsButtonOpensTheBonusOfferOverADimAndASecondClickClosesBoth()
    {
        using HudWorld hud = HudWorld.Custom(Plain);
        hud.Step();

        hud.Click("ads-button");
        AssertOpen(hud, BonusTitle, BonusText);
        Assert.Equal(DisplayMode.Flex, hud.Find<Element>("PopUpDim").Style.Display);
        Assert.Equal(DisplayMode.None, hud.Find<Element>("PrestigePopUp").Style.Display);

        // The same button toggles: this click puts the class back and hides the dim again.
        hud.Click("ads-button");
        Assert.True(hud.Find<Element>("WatchAdPopUp").HasClass("ads"));
        Assert.Equal(DisplayMode.None, hud.Find<Element>("PopUpDim").Style.Display);
    }

    [Fact]
    public void ABossDefeatOpensTheDefeatOfferAndLeavesTheDimAndThePrestigePopUp()
    {
        using LogCapture log = new();
        using HudWorld hud = HudWorld.Custom(Plain);
        hud.Step();

        hud.Handler.AdsDisplay.DefeatedByBossWatchAds();

        AssertOpen(hud, DefeatTitle, DefeatText);
        // The full list is compared, so a second warning would fail the test as well.
        Assert.Equal(["[UIADS] CALLED"], log.Warnings);
        // Both values are the ones the layout starts with, which shows that the defeat offer
        // changes neither element, unlike the ads button.
        Assert.Equal(DisplayMode.None, hud.Find<Element>("PopUpDim").Style.Display);
        Assert.Equal(DisplayMode.Flex, hud.Find<Element>("PrestigePopUp").Style.Display);
    }

    [Fact]
    public void ADefeatArrivingOverTheBonusOfferTurnsItIntoTheDefeatOffer()
    {
        using HudWorld hud = HudWorld.Custom(Plain);
        hud.Step();

        hud.Click("ads-button");
        hud.Handler.AdsDisplay.DefeatedByBossWatchAds();

        AssertOpen(hud, DefeatTitle, DefeatText);
        // The dim is visible only because the button showed it earlier; the defeat call replaces
        // the texts and leaves it as it was.
        Assert.Equal(DisplayMode.Flex, hud.Find<Element>("PopUpDim").Style.Display);
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Yes")]
    public void NoAndYesCloseThePopUpAndItsDim(string button)
    {
        using HudWorld hud = HudWorld.Custom(Plain);
        hud.Step();
        hud.Click("ads-button");

        hud.Click(button);

        Assert.True(hud.Find<Element>("WatchAdPopUp").HasClass("ads"));
        Assert.Equal(DisplayMode.None, hud.Find<Element>("PopUpDim").Style.Display);
        // Closing does not reset the labels, so the title of the last offer stays in the hidden
        // pop-up.
        Assert.Equal(BonusTitle, hud.Find<Label>("headerTitle").Text);
    }

    [Fact]
    public void ACompletedAdIsOnlyLogged()
    {
        using LogCapture log = new();
        using HudWorld hud = HudWorld.Custom(Plain);
        hud.Step();

        hud.Handler.AdsDisplay.ShowRewardPopUp();

        // Only the start and the end of the line are fixed; the part between them may vary.
        string line = Assert.Single(log.Warnings);
        Assert.StartsWith("[Rewarded] ", line);
        Assert.EndsWith(" Rewarded Ad Completed! You received $$$", line);
        Assert.True(hud.Find<Element>("WatchAdPopUp").HasClass("ads"));
        Assert.Equal("title", hud.Find<Label>("headerTitle").Text);
    }

    [Fact]
    public void InTheGamesLayoutThePopUpOpensFromTheIconStripAndNoGivesTheScreenBack()
    {
        using HudWorld hud = HudWorld.Game();
        hud.Step();
        Element popUp = hud.Find<Element>("WatchAdPopUp");
        // Here the style sheet applies, so a closed pop-up takes no width at all.
        Assert.Equal(0f, popUp.ResolvedWidth);

        hud.Click("scrollButton");
        // Lets half a second pass after the click on the strip's button, before the ads button
        // inside it is clicked.
        hud.StepSeconds(0.5f);
        hud.Click("ads-button");
        Assert.False(popUp.HasClass("ads"));
        Assert.True(popUp.ResolvedWidth > 0f);
        // At this point the dim is what a pointer would hit, so it covers the screen there. After
        // No the same point hits nothing.
        Assert.Same(hud.Find<Element>("PopUpDim"), hud.World.Ui.PickAt(new(540f, 1300f)));

        hud.Click("No");
        Assert.Equal(0f, popUp.ResolvedWidth);
        Assert.Null(hud.World.Ui.PickAt(new(540f, 1300f)));
    }

    /// <summary>
    /// Checks the missing class and both texts, but not the dim, because its state depends on how
    /// the offer was opened.
    /// </summary>
    private static void AssertOpen(HudWorld hud, string title, string text)
    {
        Assert.False(hud.Find<Element>("WatchAdPopUp").HasClass("ads"));
        Assert.Equal(title, hud.Find<Label>("headerTitle").Text);
        Assert.Equal(text, hud.Find<Label>("AdsText").Text);
    }
}
