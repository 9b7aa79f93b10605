/*
 * Drives one pop-up that two situations share, each writing its own texts before the panel
 * appears. Initialized finds the elements and hooks up the clicks, so it has to run before the
 * other methods can have any visible effect. The ads button toggles the pop-up and its dim layer,
 * and a boss defeat opens the same panel through DefeatedByBossWatchAds. Both answer buttons close
 * it, and only the accepting one goes on to the rewarded ad component.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// The pop-up that offers a rewarded ad: as bonus gold from the ads button, or to go on after a boss defeat.
/// It is hidden while it carries the style class "ads"; the dim layer behind it is shown and hidden inline.
/// </summary>
public class UIAdsHandler : Component
{
    private const string Owner = "UIAdsHandler";
    private const string HiddenClass = "ads";
    private const string AdsServiceName = "Ads service";

    private Button? adsButton;
    private Button? nothanks;
    private Button? watchAds;
    private Label? headerTitle;
    private Label? adsText;
    private Element? adsPanel;
    private Element? PrestigePopup;
    private Element? PopUpDim;
    private RewardedAds? rewardedAds;

    /// <summary>
    /// Run once for each layout: the click handlers add up, and a second one on the ads button
    /// would open and close the pop-up within the same click.
    /// </summary>
    public virtual void Initialized(LayoutDocument document)
    {
        Element root = document.Root;
        adsButton = LayoutLookup.Required<Button>(root, "ads-button", Owner);
        nothanks = LayoutLookup.Required<Button>(root, "No", Owner);
        watchAds = LayoutLookup.Required<Button>(root, "Yes", Owner);
        adsPanel = LayoutLookup.Required<Element>(root, "WatchAdPopUp", Owner);
        PrestigePopup = LayoutLookup.Required<Element>(root, "PrestigePopUp", Owner);
        headerTitle = LayoutLookup.Required<Label>(root, "headerTitle", Owner);
        adsText = LayoutLookup.Required<Label>(root, "AdsText", Owner);
        PopUpDim = LayoutLookup.Required<Element>(root, "PopUpDim", Owner);
        // Looked up only here, so an ad component that joins the scene later is not noticed.
        rewardedAds = World.FindFirst<RewardedAds>();

        if (adsButton is not null)
        {
            adsButton.Clicked += _ => OnWatchAdsClicked();
        }

        if (nothanks is not null)
        {
            nothanks.Clicked += _ => OnNoThanksButtonClicked();
        }

        if (watchAds is not null)
        {
            watchAds.Clicked += _ => OnWatchAdsButtonClicked();
        }
    }

    /// <summary>
    /// Swaps in the defeat texts before the panel is revealed, because the labels may still hold
    /// the bonus gold offer from an earlier opening.
    /// </summary>
    public void DefeatedByBossWatchAds()
    {
        SetTexts("Defeated!", "You were defeated by the boss! Watch an ad to continue fight the boss.");
        Log.Warning("[UIADS] CALLED");
        adsPanel?.RemoveClass(HiddenClass);
    }

    public void ShowRewardPopUp()
    {
        Log.Warning("[Rewarded] " + AdsServiceName + " Rewarded Ad Completed! You received $$$");
    }

    private void OnWatchAdsClicked()
    {
        BattleServices.Audio?.PlayButtonSound();
        ElementDisplay.Set(PopUpDim, DisplayMode.Flex);
        // Hidden whichever way the toggle goes, so the prestige pop-up does not stay open beside
        // the ad offer.
        ElementDisplay.Set(PrestigePopup, DisplayMode.None);

        if (adsPanel is null)
        {
            return;
        }

        // The style class itself is the open or closed state; no separate flag has to be kept in
        // step with it.
        if (adsPanel.HasClass(HiddenClass))
        {
            OfferBonusGoldWatchAds();
            adsPanel.RemoveClass(HiddenClass);
        }
        else
        {
            // Closing from the ads button takes the dim away too, so no invisible layer is left catching taps.
            adsPanel.AddClass(HiddenClass);
            ElementDisplay.Set(PopUpDim, DisplayMode.None);
        }
    }

    private void OfferBonusGoldWatchAds()
    {
        SetTexts("Want Bonus Gold?", "Watch an ad to get $$$ reward!");
    }

    private void OnNoThanksButtonClicked()
    {
        BattleServices.Audio?.PlayButtonSound();
        ElementDisplay.Set(PopUpDim, DisplayMode.None);
        adsPanel?.AddClass(HiddenClass);
    }

    private void OnWatchAdsButtonClicked()
    {
        BattleServices.Audio?.PlayButtonSound();
        ElementDisplay.Set(PopUpDim, DisplayMode.None);
        adsPanel?.AddClass(HiddenClass);
        // Checked after the pop-up has closed, so the player gets back to the game even in a scene
        // without an ad component.
        if (!Alive.Is(rewardedAds))
        {
            Log.Warning("[UIAdsHandler] No rewarded ad component in the scene; no ad is shown.");
            return;
        }

        rewardedAds!.ShowRewardedAd();
    }

    private void SetTexts(string title, string text)
    {
        LabelText.Show(headerTitle, title);
        LabelText.Show(adsText, text);
    }
}
