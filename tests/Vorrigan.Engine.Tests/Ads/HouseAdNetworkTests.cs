/*
 * Runs the house ad network inside a headless host and checks event order, countdowns, single
 * closes, failures and banners. The usual path is: Start wires up network, host and log; a load
 * request is followed by simulated time until the ad is ready; a show request is reported from a
 * later frame; PressClose then clicks the close button. The seed test needs no host and calls Pump
 * itself.
 */
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Tests.Ads;

public class HouseAdNetworkTests
{
    const string Unit = "0123456789abcdef";

    static (HeadlessHost host, HouseAdNetwork ads, AdEventLog log) Start(HouseAdSettings? settings = null)
    {
        // A test that passes its own settings replaces both of these lengths, not just the values
        // it names.
        var ads = new HouseAdNetwork(settings ?? new HouseAdSettings { InterstitialCountdown = 2f, RewardedLength = 3f });
        var host = new HeadlessHost(ads: ads);
        host.Load("Empty", _ => new GameObject("Game"));
        return (host, ads, new AdEventLog(ads.Events));
    }

    static bool Visible(HeadlessHost host, string name)
    {
        // GameObject.Find is static and searches the current engine, so the host's engine is made
        // current until this method returns.
        using var _ = host.Engine.MakeCurrent();
        return GameObject.Find(name) is not null;
    }

    /// <summary>Presses the close button as the player would, through the pointer.</summary>
    static void PressClose(HeadlessHost host) => host.Click(HouseAdView.CloseButtonName);

    [Fact]
    public void EventsArriveOnlyThroughThePumpOnTheFrameLoopsThread()
    {
        var (host, ads, log) = Start();
        using var _ = host;
        // A real SDK's callers and callbacks may sit on other threads; requests from one must still report on the main thread.
        var caller = new Thread(() => { ads.Initialize(); ads.LoadInterstitial(Unit); ads.LoadRewardedAd(Unit); });
        caller.Start();
        // After the join all three requests have been made, yet the log must still be empty
        // because no frame has pumped the events.
        caller.Join();
        Assert.Empty(log.Names);

        host.Seconds(0.5f);
        Assert.Equal(["SdkInitialized"], log.Names);
        Assert.False(ads.IsInterstitialReady(Unit));

        // With the default latency the loads finish between 0.5 and 1.1 simulated seconds, which
        // is why 1.1 is the usual wait before showing.
        host.Seconds(0.6f);
        Assert.Equal(["SdkInitialized", "InterstitialLoaded", "RewardedLoaded"], log.Names);
        Assert.Equal([Environment.CurrentManagedThreadId], log.Threads);
        Assert.True(ads.IsInterstitialReady(Unit));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShownAdClosesExactlyOnceAndOnlyAfterItsCountdown(bool rewarded)
    {
        var (host, ads, log) = Start();
        using var _ = host;
        string kind = rewarded ? "Rewarded" : "Interstitial";
        if (rewarded) ads.LoadRewardedAd(Unit); else ads.LoadInterstitial(Unit);
        host.Seconds(1.1f);
        if (rewarded) ads.ShowRewardedAd(Unit); else ads.ShowInterstitial(Unit);
        Assert.DoesNotContain(kind + "Displayed", log.Names); // reported from the next frame, not from inside the call

        host.Frame();
        Assert.Equal(1, log.Count(kind + "Displayed"));
        Assert.True(Visible(host, "AdFullScreen"));
        Assert.Equal(rewarded, Visible(host, "AdProgress"));
        Assert.False(Visible(host, HouseAdView.CloseButtonName));

        // Start sets 3 seconds for rewarded ads and 2 for interstitials, so the extra 0.1 carries
        // either one past its countdown.
        host.Seconds(rewarded ? 3.1f : 2.1f);
        Assert.True(Visible(host, HouseAdView.CloseButtonName));
        // The reward is earned by reaching the end of the countdown: it is already logged here,
        // before the close button is pressed.
        Assert.Equal(rewarded ? 1 : 0, log.Count("RewardedReceivedReward"));
        PressClose(host);
        host.Frame();
        Assert.False(Visible(host, "AdFullScreen"));
        Assert.Equal(1, log.Count(kind + "Hidden"));

        // Closing again, or waiting, never reports a second close.
        host.Seconds(2f);
        Assert.Equal(1, log.Count(kind + "Hidden"));
        // Showing uses up the loaded ad, so another one needs a new load request.
        Assert.False(rewarded ? ads.IsRewardedAdReady(Unit) : ads.IsInterstitialReady(Unit));
    }

    [Fact]
    public void AFullScreenAdTakesThePressesMeantForTheGameBelow()
    {
        var ads = new HouseAdNetwork(new HouseAdSettings { InterstitialCountdown = 1f });
        using var host = new HeadlessHost(ads: ads);
        var log = new AdEventLog(ads.Events);
        int gamePresses = 0;
        host.Load("Menu", _ =>
        {
            var canvas = new GameObject("MenuCanvas", isUi: true);
            canvas.AddComponent<Canvas>();
            var play = new GameObject("PlayButton", isUi: true);
            play.transform.SetParent(canvas.transform, false);
            play.AddComponent<Image>();
            play.AddComponent<Button>().onClick.AddListener(() => gamePresses++);
        });
        // Proves that the button works with no ad up, so the unchanged count further down must be
        // due to the ad.
        host.Click("PlayButton");
        Assert.Equal(1, gamePresses);

        ads.LoadInterstitial(Unit);
        host.Seconds(1.1f);
        ads.ShowInterstitial(Unit);
        host.Frame();
        // The click lands where the button is on screen, but the ad now lies on top and takes it.
        host.Click("PlayButton");
        host.Frame(); // the ad's own click event comes through the next pump
        Assert.Equal(1, gamePresses);
        Assert.Equal(1, log.Count("InterstitialClicked"));

        host.Seconds(1.1f);
        PressClose(host);
        host.Click("PlayButton");
        Assert.Equal(2, gamePresses);
    }

    [Fact]
    public void ShowingWhenNothingIsReadyDoesNothingButSayIt()
    {
        // A fill rate of 0 makes the load fail, so the only event is RewardedLoadFailed; the two
        // show requests raise none and just leave a log line.
        var (host, ads, log) = Start(new HouseAdSettings { FillRate = 0 });
        using var _ = host;
        ads.ShowInterstitial(Unit); // never loaded
        ads.LoadRewardedAd(Unit);
        ads.ShowRewardedAd(Unit);   // still loading
        host.Seconds(1.5f);

        Assert.Equal(["RewardedLoadFailed"], log.Names);
        Assert.False(Visible(host, "AdFullScreen"));
        Assert.True(host.Log.Contains("shown before one was ready"));
        Assert.False(host.Log.Contains(Unit)); // ad units are build settings and stay out of the log
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADisplayFailureReportsDisplayFailedAndNeverClosed(bool rewarded)
    {
        var (host, ads, log) = Start(new HouseAdSettings { DisplayFailureRate = 1 });
        using var _ = host;
        string kind = rewarded ? "Rewarded" : "Interstitial";
        if (rewarded) ads.LoadRewardedAd(Unit); else ads.LoadInterstitial(Unit);
        host.Seconds(1.1f);
        if (rewarded) ads.ShowRewardedAd(Unit); else ads.ShowInterstitial(Unit);
        // Ten seconds give a wrong Hidden event time to turn up before the exact list is compared.
        host.Seconds(10f);

        Assert.Equal([kind + "Loaded", kind + "DisplayFailed"], log.Names);
        Assert.False(Visible(host, "AdFullScreen"));
        Assert.False(rewarded ? ads.IsRewardedAdReady(Unit) : ads.IsInterstitialReady(Unit));
    }

    [Fact]
    public void AnInterstitialIsReadyAtMostOncePerInterval()
    {
        var (host, ads, log) = Start(new HouseAdSettings { InterstitialInterval = 60f, InterstitialCountdown = 1f });
        using var _ = host;
        ads.LoadInterstitial(Unit);
        host.Seconds(1.1f);
        ads.ShowInterstitial(Unit);
        host.Seconds(1.2f);
        PressClose(host);
        ads.LoadInterstitial(Unit);

        // About 1.2 seconds have passed since the show, so this wait ends near 56.2 of the 60 and
        // the next one reaches 61.2. The second load is held back until the interval is over, then
        // reports Loaded as usual.
        Assert.False(host.RunUntil(() => ads.IsInterstitialReady(Unit), 55f));
        Assert.True(host.RunUntil(() => ads.IsInterstitialReady(Unit), 5f));
        Assert.Equal(2, log.Count("InterstitialLoaded"));
    }

    [Fact]
    public void FillsRepeatUnderTheSameSeed()
    {
        static string Outcomes(int seed)
        {
            // With no latency a load settles in the next pump, so the 24 rounds need no host or
            // frame loop.
            var ads = new HouseAdNetwork(new HouseAdSettings { FillRate = 0.5, Seed = seed, LoadLatency = 0 });
            var log = new AdEventLog(ads.Events);
            for (int i = 0; i < 24; i++)
            {
                ads.LoadRewardedAd(Unit);
                ads.Pump(0.1f);
                // A filled ad is shown and closed within its round, so that the next load starts
                // with nothing ready and nothing on screen.
                if (ads.IsRewardedAdReady(Unit)) { ads.ShowRewardedAd(Unit); ads.Pump(10f); ads.CloseFullScreen(); ads.Pump(0.1f); }
            }
            return string.Join(",", log.Names.Where(n => n.Contains("Load")));
        }
        string a = Outcomes(7);
        Assert.Equal(a, Outcomes(7));
        // Both outcomes have to appear among the 24 rounds; a run of only one kind would repeat
        // under any seed and prove nothing.
        Assert.Contains("RewardedLoaded", a);
        Assert.Contains("RewardedLoadFailed", a);
    }

    [Fact]
    public void AnAdOnScreenDuringASceneChangeStaysUntilClosed()
    {
        var (host, ads, log) = Start(new HouseAdSettings { InterstitialCountdown = 1f });
        using var _ = host;
        host.Engine.Scenes.Register("Next", _ => new GameObject("NextScreen"));
        ads.LoadInterstitial(Unit);
        host.Seconds(1.1f);
        ads.ShowInterstitial(Unit);
        host.Frame();
        // LoadScene is static and acts on the current engine, hence the short scope around it; the
        // frames that follow bring in the new scene.
        using (host.Engine.MakeCurrent()) SceneManager.LoadScene("Next");
        host.Seconds(1.2f);

        Assert.True(Visible(host, "NextScreen"));
        PressClose(host);
        host.Frame();
        Assert.Equal(1, log.Count("InterstitialHidden"));
        Assert.False(Visible(host, "AdFullScreen"));
    }

    [Fact]
    public void BannerShowsAtTheTopInItsColourOnceLoadedAndHides()
    {
        var (host, ads, log) = Start();
        using var _ = host;
        var purple = new Color(0.5f, 0, 0.5f);
        ads.Initialize();
        ads.Initialize(); // every screen initialises again
        ads.CreateBanner(Unit, AdPosition.TopCenter);
        ads.SetBannerBackgroundColor(Unit, purple);
        ads.ShowBanner(Unit);
        host.Frame();
        Assert.False(Visible(host, "AdBanner"));

        host.Seconds(1.1f);
        // Each Initialize call reports back, and the show request made before the banner had
        // loaded is remembered until it has.
        Assert.Equal(["SdkInitialized", "SdkInitialized", "BannerLoaded"], log.Names);
        using (host.Engine.MakeCurrent())
        {
            var strip = GameObject.Find("AdBanner")!;
            Assert.Equal(purple, strip.GetComponent<Image>()!.color);
            var rect = (RectTransform)strip.transform;
            Assert.Equal(1f, rect.anchorMin.Y); // pinned to the top edge
        }
        ads.HideBanner(Unit);
        host.Frame();
        Assert.False(Visible(host, "AdBanner"));
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillHearTheEvent()
    {
        var (host, ads, log) = Start();
        using var _ = host;
        // Subscribed ahead of the counting handler on purpose: a plain multicast call would stop
        // at this exception and leave the counter at 0.
        ads.Events.InterstitialLoaded += (_, _) => throw new InvalidOperationException("handler broke");
        int later = 0;
        ads.Events.InterstitialLoaded += (_, _) => later++;
        ads.LoadInterstitial(Unit);
        host.Seconds(1.2f);

        Assert.Equal(1, later);
        // The exception is counted and logged by the engine; had it come out of host.Seconds, the
        // test would have ended there.
        Assert.Equal(1, host.Engine.ExceptionCount);
        Assert.True(host.Log.Contains("handler broke"));
    }
}
