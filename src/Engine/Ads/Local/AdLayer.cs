using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Ads.Local;

/// <summary>
/// What our ads look like on the screen: the service's own two layout documents, a banner at its position under
/// every scene's documents (the game's sheets and pop-ups cover it, so it hides none of their controls), and a
/// full-screen card above them all that covers the screen and takes every click.
/// </summary>
internal sealed class AdLayer
{
    /// <summary>Under the documents of the scenes, which sit in the default layer.</summary>
    public const int BannerLayer = -1000;

    /// <summary>Above the documents of the scenes.</summary>
    public const int FullScreenLayer = 1000;

    private static readonly Dictionary<BannerPosition, string> PositionClasses = new()
    {
        [BannerPosition.TopLeft] = "top-left",
        [BannerPosition.TopCenter] = "top-center",
        [BannerPosition.TopRight] = "top-right",
        [BannerPosition.BottomLeft] = "bottom-left",
        [BannerPosition.BottomCenter] = "bottom-center",
        [BannerPosition.BottomRight] = "bottom-right",
        [BannerPosition.Center] = "center",
    };

    private readonly Element? banner;
    private readonly Element? fullScreen;
    private readonly Element? picture;
    private readonly Label? caption;
    private readonly Label? countdown;
    private readonly Button? close;
    private readonly Element? testTag;

    public AdLayer(UiSystem ui, LayoutAsset? bannerDocument, LayoutAsset? fullScreenDocument, Action bannerClicked, Action pictureClicked, Action closeClicked)
    {
        Element bannerRoot = bannerDocument?.Instantiate() ?? new Element();
        Element root = fullScreenDocument?.Instantiate() ?? new Element();
        ui.Attach(bannerRoot, layer: BannerLayer);
        ui.Attach(root, layer: FullScreenLayer);
        banner = bannerRoot.Query<Element>("AdBanner");
        fullScreen = root.Query<Element>("AdFullScreen");
        picture = root.Query<Element>("AdPicture");
        caption = root.Query<Label>("AdCaption");
        countdown = root.Query<Label>("AdCountdown");
        close = root.Query<Button>("AdClose");
        testTag = root.Query<Element>("AdTestTag");
        if (banner is not null)
        {
            banner.Clicked += _ => bannerClicked();
        }

        if (picture is not null)
        {
            picture.Clicked += _ => pictureClicked();
        }

        if (close is not null)
        {
            close.Clicked += _ => closeClicked();
        }
    }

    /// <summary>Whether the document has what a full-screen card needs, a way out above all.</summary>
    public bool CanShowFullScreen => fullScreen is not null && close is not null;

    public void ShowBanner(AdCard card, BannerPosition position)
    {
        if (banner is null)
        {
            Log.Error("[Ads service] The banner's document has no \"AdBanner\"; the banner is not drawn.");
            return;
        }

        banner.Style.BackgroundImage = new StyleImage(card.Picture);
        MoveBanner(position);
        banner.Style.Display = DisplayMode.Flex;
    }

    public void MoveBanner(BannerPosition position)
    {
        if (banner is null)
        {
            return;
        }

        foreach (string positionClass in PositionClasses.Values)
        {
            banner.RemoveClass(positionClass);
        }

        banner.AddClass(PositionClasses[position]);
    }

    public void ShowFullScreen(AdCard card, bool testMode)
    {
        if (picture is not null)
        {
            picture.Style.BackgroundImage = new StyleImage(card.Picture);
        }

        if (caption is not null)
        {
            caption.Text = card.Caption;
        }

        if (testTag is not null)
        {
            testTag.Style.Display = testMode ? DisplayMode.Flex : DisplayMode.None;
        }

        fullScreen!.Style.Display = DisplayMode.Flex;
    }

    /// <summary>The countdown's line and whether the close button takes clicks yet.</summary>
    public void ShowCountdown(string text, bool closable)
    {
        if (countdown is not null)
        {
            countdown.Text = text;
        }

        close!.Enabled = closable;
    }

    public void HideFullScreen()
    {
        if (fullScreen is not null)
        {
            fullScreen.Style.Display = DisplayMode.None;
        }
    }
}
