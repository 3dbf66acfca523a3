/*
 * Plays through the shop: browsing animals, buying with coins, earning coins from a rewarded video
 * and leaving for level selection. Open stores the purse and ownership flags, then builds a
 * ShopScene; the tests click its buttons and compare controls, panels and stored preferences. The
 * ad network passed in decides the route, since one that never fills leads straight to the
 * purchase panels while a filling one puts an interstitial in front. Tests that need a loaded ad
 * must let simulated time pass before clicking.
 */
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Menus;

public sealed class ShopTests : IDisposable
{
    HeadlessHost host = null!;

    /// <summary>
    /// Preferences are written after the host exists and before the scene is built, because the
    /// shop shows the stored purse from its first frame. A flag of 1 in car2 or car3 marks the
    /// second or third animal as owned.
    /// </summary>
    ShopScene Open(Vorrigan.Engine.Ads.IAdNetwork ads, int coins = 0, int car2 = 0, int car3 = 0)
    {
        host = new HeadlessHost(ads: ads);
        // An empty scene under this name gives the play button somewhere to go without loading the
        // real level selection.
        host.Engine.Scenes.Register("LevelSelection", _ => { });
        Prefs.SetInt("TotalScore", coins);
        Prefs.SetInt("car2", car2);
        Prefs.SetInt("car3", car3);
        return new ShopScene(host);
    }

    public void Dispose() => host?.Dispose();

    string Scene => host.Engine.Scenes.Active.name;

    [Fact]
    public void AFreshStoreOffersTheFreeAnimalAndSendsAShortPurseToTheVideoPanel()
    {
        var s = Open(TestAds.NeverFilling());
        Assert.Equal("0", s.Shop.TotalscoreText.text);
        Assert.True(s.Shop.Player[0].activeSelf);
        Assert.False(s.Shop.Player[1].activeSelf);
        // The order is unlock, play, next, back, price: the first animal is free, so it can be
        // played at once, and nothing lies before it to go back to.
        Assert.Equal((false, true, true, false, false), s.Controls);

        host.Click("Nextbutton");
        Assert.Equal(1, InAppurchase.count);
        Assert.True(s.Shop.Player[1].activeSelf);
        Assert.False(s.Shop.Player[0].activeSelf);
        Assert.Equal((true, false, true, true, true), s.Controls);
        Assert.Equal("1800", s.Shop.PlayerpriceText.text);

        host.Click("Unlockbutton");
        // With 0 coins against a price of 1800, the unlock button leads to the video offer instead
        // of the purchase panel.
        Assert.True(s.Shop.Watchvideo.activeSelf);
        Assert.False(s.Shop.Unlock.activeSelf);
        Assert.False(s.Shop.MainCanvas.activeSelf);
        Assert.True(s.Shop.MrecPanel.activeSelf);

        host.Click("NoWatch");
        Assert.True(s.Shop.MainCanvas.activeSelf);
        Assert.Equal((true, false, true, true, true), s.Controls);
    }

    [Fact]
    public void BuyingWithExactlyTheCoinsLeavesNoneAndTheAnimalStaysOwned()
    {
        // The purse equals the price, the boundary case: 1800 - 1800 leaves 0, and the purchase
        // must still go through.
        var s = Open(TestAds.NeverFilling(), coins: 1800);
        host.Click("Nextbutton");
        host.Click("Unlockbutton");
        Assert.True(s.Shop.Unlock.activeSelf);
        host.Click("Buy");

        Assert.Equal(0, Prefs.GetInt("TotalScore"));
        Assert.Equal(1, Prefs.GetInt("car2"));
        Assert.Equal("0", s.Shop.TotalscoreText.text);
        Assert.False(s.Shop.Unlock.activeSelf);
        Assert.True(s.Shop.MainCanvas.activeSelf);
        Assert.Equal((false, true, true, true, true), s.Controls);

        // A second scene on the same host keeps the preferences, so ownership has to come from
        // storage and not from the old component. The price, still up just after buying, is gone
        // on this visit.
        s = new ShopScene(host);
        host.Click("Nextbutton");
        Assert.Equal((false, true, true, true, false), s.Controls);
    }

    [Fact]
    public void TheDearerAnimalCanBeBoughtWhileTheCheaperStaysLocked()
    {
        var s = Open(TestAds.NeverFilling(), coins: 3000);
        host.Click("Nextbutton");
        host.Click("Nextbutton");
        Assert.Equal(2, InAppurchase.count);
        Assert.Equal("3000", s.Shop.PlayerpriceText.text);
        // The last animal has no next button, and it is offered although the second one is still
        // locked.
        Assert.Equal((true, false, false, true, true), s.Controls);
        host.Click("Unlockbutton");
        host.Click("Buy");
        Assert.Equal(1, Prefs.GetInt("car3"));
        Assert.Equal(0, Prefs.GetInt("car2"));
        Assert.Equal(0, Prefs.GetInt("TotalScore"));
        Assert.Equal((false, true, false, true, true), s.Controls);

        host.Click("Backbutton");
        Assert.Equal((true, false, true, true, true), s.Controls);
        Assert.Equal("1800", s.Shop.PlayerpriceText.text);
    }

    [Fact]
    public void ARewardedVideoPaysFifteenHundredTwoSecondsAfterItShowsEvenWhenClosedEarly()
    {
        var s = Open(TestAds.Filling(), coins: 100);
        // Ads load after 0.1 s in this network, so 0.3 s leaves an interstitial ready before the
        // unlock click.
        host.Seconds(0.3f);
        host.Click("Nextbutton");
        host.Click("Unlockbutton");
        // An interstitial comes first; the purchase step opens when it closes.
        Assert.Equal(2, InAppurchase.b);
        Assert.False(s.Shop.Watchvideo.activeSelf);
        TestAds.CloseFullScreen(host);
        host.Frames(2);
        Assert.Equal(0, InAppurchase.b);
        Assert.True(s.Shop.Watchvideo.activeSelf);

        host.Click("Watch");
        Assert.Equal(3, InAppurchase.b);
        TestAds.CloseFullScreen(host);
        host.Frames(2);
        Assert.Equal(0, InAppurchase.b);
        // The test ad can be closed after about half a second, so the two-second wait is still
        // running and the purse must be unchanged.
        Assert.Equal(100, Prefs.GetInt("TotalScore"));

        // Added to the time already spent on the ad, 1.6 s passes the two-second mark, and 100 +
        // 1500 gives 1600.
        host.Seconds(1.6f);
        Assert.Equal(1600, Prefs.GetInt("TotalScore"));
        Assert.Equal("1600", s.Shop.TotalscoreText.text);
        Assert.False(s.Shop.Watchvideo.activeSelf);
        Assert.True(s.Shop.MainCanvas.activeSelf);
    }

    [Fact]
    public void TheHouseVideoCannotBeClosedBeforeItHasPlayedItsCloseComesAtTheEnd()
    {
        // Uses the network's default video length instead of the half second in TestAds, so there
        // is a long stretch in which the video must refuse to close.
        var ads = new Vorrigan.Engine.Ads.HouseAdNetwork(new Vorrigan.Engine.Ads.HouseAdSettings { LoadLatency = 0.1f, InterstitialInterval = 0f });
        var s = Open(ads, coins: 100);
        host.Seconds(0.3f);
        var shop = Vorrigan.Engine.Core.EngineObject.FindObjectOfType<InAppurchase>()!;
        shop.WatchVideo();
        float shownAt = host.Engine.Time.realtimeSinceStartup;
        host.Frame();
        // Read from fresh settings, which matches the running network because that one does not
        // override the length.
        float length = new Vorrigan.Engine.Ads.HouseAdSettings().RewardedLength;
        // Back, a press on the video and waiting all leave it playing, with no close to press, to its end.
        float played = 0f;
        // Tries to dismiss the video about every quarter second. The loop ends when the close
        // button appears, and fails if the video vanishes first or runs more than a second past
        // its length.
        while (true)
        {
            host.TapKey(Vorrigan.Engine.Input.KeyCode.Escape);
            host.Click("AdFullScreen");
            host.Seconds(0.25f);
            played = host.Engine.Time.realtimeSinceStartup - shownAt;
            // Object lookups need this host's engine to be current; the scope ends with each pass,
            // before the host runs again.
            using var _ = host.Engine.MakeCurrent();
            Assert.True(TestAds.FullScreenUp, $"the video was gone {played:F1} s in");
            if (Vorrigan.Engine.Core.GameObject.Find("AdCloseButton") is not null) break;
            Assert.True(played < length + 1f, "the close never came");
        }
        // The button is looked for only once per pass, so it may be noticed up to one pass late;
        // the 0.4 s allowance covers that.
        Assert.InRange(played, length, length + 0.4f);
        // The coins are already paid while the video is still on screen, so the reward does not
        // wait for the close.
        using (host.Engine.MakeCurrent()) Assert.Equal(1600, Prefs.GetInt("TotalScore"));
        host.Click("AdCloseButton");
        host.Frame();
        using (host.Engine.MakeCurrent()) Assert.False(TestAds.FullScreenUp);
        Assert.Equal(0, InAppurchase.b);
    }

    [Fact]
    public void RewardedCoinsArriveNoSoonerThanTwoSeconds()
    {
        Open(TestAds.Filling(), coins: 100);
        host.Seconds(0.3f);
        var shop = Vorrigan.Engine.Core.EngineObject.FindObjectOfType<InAppurchase>()!;
        shop.WatchVideo();
        // The two checks bracket the delay: nothing after 1.9 s, the full 1500 after 2.1 s.
        host.Seconds(1.9f);
        Assert.Equal(100, Prefs.GetInt("TotalScore"));
        host.Seconds(0.2f);
        Assert.Equal(1600, Prefs.GetInt("TotalScore"));
    }

    [Fact]
    public void WithNoVideoTheNoVideoPanelAndTheMrecShow()
    {
        var s = Open(TestAds.NeverFilling(), coins: 100);
        host.Click("Nextbutton");
        host.Click("Unlockbutton");
        host.Click("Watch");
        Assert.True(s.Shop.Notenoughcoins.activeSelf);
        Assert.False(s.Shop.Watchvideo.activeSelf);
        Assert.True(s.Shop.MainCanvas.activeSelf);
        Assert.True(s.Shop.MrecPanel.activeSelf);
        Assert.Equal(100, Prefs.GetInt("TotalScore"));

        host.Click("Ok");
        // Dismissing this panel leaves the MREC backdrop up; it has its own button to hide it.
        Assert.False(s.Shop.Notenoughcoins.activeSelf);
        Assert.True(s.Shop.MrecPanel.activeSelf);
        host.Click("HideMrec");
        Assert.False(s.Shop.MrecPanel.activeSelf);
    }

    [Fact]
    public void TheSelectedAnimalStartsAtZeroOnEveryVisit()
    {
        host = new HeadlessHost(ads: TestAds.NeverFilling());
        // The selection is static and outlives a scene, so a leftover value is planted to show
        // that opening the shop resets it.
        InAppurchase.count = 2;
        var s = new ShopScene(host);
        Assert.Equal(0, InAppurchase.count);
        host.Click("Nextbutton");
        Assert.Equal(1, InAppurchase.count);
        s = new ShopScene(host);
        Assert.Equal(0, InAppurchase.count);
        Assert.True(s.Shop.Player[0].activeSelf);
    }

    [Fact]
    public void PlayWithAnInterstitialOpensLevelSelectionWhenItClosesAndHidesTheBanner()
    {
        // The second animal is marked as owned, otherwise selecting it would hide the play button.
        Open(TestAds.Filling(), car2: 1);
        host.Seconds(0.3f);
        Assert.True(TestAds.BannerUp);
        host.Click("Nextbutton");
        host.Click("Playbutton");
        Assert.Equal(1, InAppurchase.b);
        // A full second passes with the ad still open, to show that the scene change waits for the
        // close and not for a timer.
        host.Seconds(1f);
        Assert.Equal("InAppurchase", Scene);
        TestAds.CloseFullScreen(host);
        host.Frames(3);
        Assert.Equal("LevelSelection", Scene);
        // The chosen animal must survive the scene change, since the selection is reset only when
        // the shop opens again.
        Assert.Equal(1, InAppurchase.count);
        Assert.Equal(0, InAppurchase.b);
        Assert.False(TestAds.BannerUp);
    }

    [Fact]
    public void PlayWithNoInterstitialOpensLevelSelectionAtOnce()
    {
        Open(TestAds.NeverFilling());
        host.Click("Playbutton");
        host.Frame();
        Assert.Equal("LevelSelection", Scene);
        Assert.Equal(0, InAppurchase.count);
    }
}
