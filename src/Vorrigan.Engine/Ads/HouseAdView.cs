using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Ads;

/// <summary>
/// Draws the house ads as engine UI on a canvas above every other: the banner strip at the top, the
/// MREC panel in the centre, and the full-screen interstitial or rewarded video with its countdown or
/// progress bar and then its close button. Scene changes destroy the canvas; it is rebuilt when needed,
/// so an ad on screen during a scene change stays on screen.
/// </summary>
internal sealed class HouseAdView(HouseAdNetwork network)
{
    public const int SortingOrder = 30000;
    public const string CloseButtonName = "AdCloseButton";

    GameObject? root;
    GameObject bannerStrip = null!, mrecPanel = null!, fullScreen = null!, closeButton = null!, progressTrack = null!;
    Image stripImage = null!, bannerBody = null!, mrecBody = null!, fullBody = null!, progress = null!;
    Text bannerHeadline = null!, bannerLine = null!, mrecHeadline = null!, mrecLine = null!, fullHeadline = null!, fullLine = null!, countdown = null!;
    int shownSeconds = -1;

    public void Sync(PlacedAd? banner, PlacedAd? mrec, FullScreenAd? ad)
    {
        if (!root.IsAlive())
        {
            if (banner is null && mrec is null && ad is null) return;
            Build();
        }
        bannerStrip.SetActive(banner is not null);
        if (banner is not null)
        {
            Place((RectTransform)bannerStrip.transform, banner.Position == AdPosition.BottomCenter ? 0f : 1f);
            stripImage.color = banner.Background;
            Fill(network.CreativeOf(banner.Slot.Creative), bannerBody, bannerHeadline, bannerLine);
        }
        mrecPanel.SetActive(mrec is not null);
        if (mrec is not null)
        {
            var r = (RectTransform)mrecPanel.transform;
            float y = mrec.Position switch { AdPosition.TopCenter => 1f, AdPosition.BottomCenter => 0f, _ => 0.5f };
            r.anchorMin = r.anchorMax = new Vector2(0.5f, y);
            r.pivot = new Vector2(0.5f, y);
        }
        if (mrec is not null) Fill(network.CreativeOf(mrec.Slot.Creative), mrecBody, mrecHeadline, mrecLine);
        fullScreen.SetActive(ad is not null);
        if (ad is null) { shownSeconds = -1; return; }
        TakeBack(ad);
        Fill(network.CreativeOf(ad.Creative), fullBody, fullHeadline, fullLine);
        progressTrack.SetActive(ad.Rewarded);
        progress.fillAmount = ad.Progress;
        closeButton.SetActive(ad.Closable);
        int left = ad.SecondsLeft;
        if (left != shownSeconds)
        {
            shownSeconds = left;
            countdown.text = ad.Closable ? "" : ad.Rewarded ? $"Reward in {left}" : $"Close in {left}";
        }
    }

    /// <summary>
    /// A full-screen ad keeps the back key from the game beneath it; the key closes the ad only once
    /// its close button shows.
    /// </summary>
    void TakeBack(FullScreenAd ad)
    {
        var input = EngineContext.Current.Input;
        bool back = false;
        foreach (var k in BackKeys)
            if (input.GetKeyDown(k)) { input.Consume(k); back = true; }
        if (back && ad.Closable) network.CloseFullScreen();
    }

    static readonly Input.KeyCode[] BackKeys = [Input.KeyCode.Escape, Input.KeyCode.JoystickButton1];

    /// <summary>Pins a full-width strip to the top (1) or bottom (0) edge.</summary>
    static void Place(RectTransform strip, float edge)
    {
        strip.anchorMin = new Vector2(0, edge);
        strip.anchorMax = new Vector2(1, edge);
        strip.pivot = new Vector2(0.5f, edge);
    }

    static void Fill(HouseAdCreative c, Image body, Text headline, Text line)
    {
        body.color = c.Panel;
        headline.color = c.Accent;
        headline.text = c.Headline;
        line.text = c.Line;
    }

    void Build()
    {
        shownSeconds = -1;
        root = new GameObject("HouseAdCanvas", isUi: true);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;

        // Banner: a strip across the top in the screen's chosen colour, the ad centred in it at a phone banner's size.
        bannerStrip = Node("AdBanner", root, out var strip);
        strip.anchorMin = new Vector2(0, 1); strip.anchorMax = new Vector2(1, 1); strip.pivot = new Vector2(0.5f, 1);
        strip.sizeDelta = new Vector2(0, AdSizes.Banner.Y); strip.anchoredPosition = Vector2.Zero;
        stripImage = bannerStrip.AddComponent<Image>();
        stripImage.raycastTarget = false; // the strip is only a backdrop; the game's top buttons stay pressable beside the ad
        var bannerAd = Node("AdBannerBody", bannerStrip, out var bannerRect);
        bannerRect.sizeDelta = AdSizes.Banner;
        bannerBody = Clickable(bannerAd, () => network.ClickPlacement(mrec: false));
        bannerHeadline = Label(bannerAd, "AdBannerHeadline", new Vector2(0, 22), new Vector2(600, 40), 32, bold: true);
        bannerLine = Label(bannerAd, "AdBannerLine", new Vector2(0, -22), new Vector2(600, 34), 22, bold: false);

        // MREC: a medium rectangle in the centre.
        mrecPanel = Node("AdMrec", root, out var mrecRect);
        mrecRect.sizeDelta = new Vector2(400, 334);
        mrecBody = Clickable(mrecPanel, () => network.ClickPlacement(mrec: true));
        mrecBody.cornerRadius = 12;
        mrecHeadline = Label(mrecPanel, "AdMrecHeadline", new Vector2(0, 70), new Vector2(360, 60), 40, bold: true);
        mrecLine = Label(mrecPanel, "AdMrecLine", new Vector2(0, -40), new Vector2(360, 120), 24, bold: false);
        var tag = Label(mrecPanel, "AdMrecTag", new Vector2(160, 150), new Vector2(60, 24), 16, bold: false);
        tag.text = "Ad";

        // Full screen: covers and blocks the game; countdown or progress, then the close button.
        fullScreen = Node("AdFullScreen", root, out var fullRect);
        fullRect.Stretch();
        fullBody = Clickable(fullScreen, network.ClickFullScreen);
        fullHeadline = Label(fullScreen, "AdHeadline", new Vector2(0, 90), new Vector2(1000, 110), 84, bold: true);
        fullLine = Label(fullScreen, "AdLine", new Vector2(0, -30), new Vector2(1000, 80), 36, bold: false);
        countdown = Label(fullScreen, "AdCountdown", Vector2.Zero, new Vector2(260, 50), 28, bold: false);
        AnchorTopRight((RectTransform)countdown.transform, new Vector2(-24, -20));
        countdown.alignment = TextAnchor.MiddleRight;

        progressTrack = Node("AdProgressTrack", fullScreen, out var trackRect);
        trackRect.anchorMin = new Vector2(0.1f, 0); trackRect.anchorMax = new Vector2(0.9f, 0); trackRect.pivot = new Vector2(0.5f, 0);
        trackRect.sizeDelta = new Vector2(0, 18); trackRect.anchoredPosition = new Vector2(0, 60);
        var track = progressTrack.AddComponent<Image>();
        track.color = new Color(0, 0, 0, 0.45f);
        track.raycastTarget = false;
        var bar = Node("AdProgress", progressTrack, out var barRect);
        barRect.Stretch();
        progress = bar.AddComponent<Image>();
        progress.type = ImageType.Filled;
        progress.fillMethod = FillMethod.Horizontal;
        progress.color = Color.white;
        progress.raycastTarget = false;

        closeButton = Node(CloseButtonName, fullScreen, out var closeRect);
        closeRect.sizeDelta = new Vector2(150, 56);
        AnchorTopRight(closeRect, new Vector2(-24, -16));
        var closeImage = closeButton.AddComponent<Image>();
        closeImage.color = new Color(0, 0, 0, 0.7f);
        closeImage.cornerRadius = 10;
        closeButton.AddComponent<Button>().onClick.AddListener(network.CloseFullScreen);
        var closeText = Label(closeButton, "AdCloseLabel", Vector2.Zero, new Vector2(150, 56), 26, bold: true);
        closeText.text = "Close  X";

        bannerStrip.SetActive(false);
        mrecPanel.SetActive(false);
        fullScreen.SetActive(false);
    }

    static GameObject Node(string name, GameObject parent, out RectTransform rect)
    {
        var go = new GameObject(name, isUi: true);
        rect = (RectTransform)go.transform;
        rect.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>The ad itself: a press opens the advertiser, but the keyboard's focus never lands on it.</summary>
    static Image Clickable(GameObject go, Action onClick)
    {
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.navigable = false;
        button.onClick.AddListener(onClick);
        return image;
    }

    static Text Label(GameObject parent, string name, Vector2 position, Vector2 size, int fontSize, bool bold)
    {
        var go = Node(name, parent, out var rect);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        var t = go.AddComponent<Text>();
        t.fontSize = fontSize;
        t.bold = bold;
        t.color = Color.white;
        return t;
    }

    static void AnchorTopRight(RectTransform rect, Vector2 offset)
    {
        rect.anchorMin = rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(1, 1);
        rect.anchoredPosition = offset;
    }
}
