/*
 * Times the two waiting screens in simulated seconds: the splash, which leads to the main menu,
 * and the loading bar, which leads to the level. Start creates the host and registers empty
 * destination scenes, so it must run before a scene is loaded, and each test then watches the
 * active scene's name. The ad network decides whether the splash moves on by itself or is held by
 * an interstitial.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Menus;

public sealed class SplashAndLoadingTests : IDisposable
{
    HeadlessHost host = null!;

    HeadlessHost Start(Vorrigan.Engine.Ads.IAdNetwork ads)
    {
        host = new HeadlessHost(ads: ads);
        host.Engine.Scenes.Register("Mainmenu", _ => { });
        host.Engine.Scenes.Register("MainScene", _ => { });
        return host;
    }

    public void Dispose() => host?.Dispose();

    string Scene => host.Engine.Scenes.Active.name;

    void LoadSplash() => host.Load("Splash", _ => new GameObject("Splash").AddComponent<SplashScreen>());

    [Fact]
    public void WithNoInterstitialTheMainMenuOpensAfterFiveSeconds()
    {
        Start(TestAds.NeverFilling());
        LoadSplash();
        host.Seconds(4.9f);
        Assert.Equal("Splash", Scene);
        // Loads failed at 0.1 s and, after the 2 s back-off, at 2.2 s.
        Assert.Equal(2, EngineObject.FindObjectOfType<SplashScreen>()!.retryAttempt);
        // Together with the 4.9 s before it, this passes the five-second mark by 0.1 s.
        host.Seconds(0.2f);
        Assert.Equal("Mainmenu", Scene);
        Assert.Equal(0, SplashScreen.a);
    }

    [Fact]
    public void AnInterstitialReadyAtFiveSecondsHoldsTheMenuUntilItCloses()
    {
        Start(TestAds.Filling());
        LoadSplash();
        host.Seconds(4.9f);
        Assert.False(TestAds.FullScreenUp);
        host.Seconds(0.2f);
        Assert.True(TestAds.FullScreenUp);
        Assert.Equal(1, SplashScreen.a);
        // Ten idle seconds show that only closing the ad, not a timeout, releases the splash.
        host.Seconds(10f);
        Assert.Equal("Splash", Scene);

        TestAds.CloseFullScreen(host);
        host.Frames(2);
        Assert.Equal("Mainmenu", Scene);
        Assert.Equal(0, SplashScreen.a);
    }

    [Fact]
    public void AnInterstitialThatFailsToDisplayDoesNotStrandThePlayer()
    {
        // A failure rate of 1 makes each ad load normally and then fail when it is shown, so no
        // close event can be counted on to open the menu.
        Start(TestAds.Filling(displayFailureRate: 1));
        LoadSplash();
        host.Seconds(5.1f);
        host.Frames(2);
        Assert.Equal("Mainmenu", Scene);
        Assert.Equal(0, SplashScreen.a);
    }

    [Fact]
    public void LoadingCountsOneToHundredPercentThenOpensTheLevelAboutASecondLater()
    {
        Start(TestAds.NeverFilling());
        Image fill = null!;
        Text label = null!;
        host.Load("Loading", _ =>
        {
            var ui = new MenuUi();
            fill = ui.Panel("Bar").AddComponent<Image>();
            fill.type = ImageType.Filled;
            fill.fillAmount = 0f;
            label = ui.Label("Percent");
            var loading = new GameObject("Loading").AddComponent<Loading>();
            loading.Fill = fill;
            loading.text = label;
        });

        var labels = new List<string>();
        float firstStepAt = -1f, lastStepAt = -1f;
        float elapsed = 0f;
        // Steps one frame at a time and records the label whenever it changes; the ten-second
        // limit stops a stuck screen from looping for ever.
        while (Scene == "Loading" && elapsed < 10f)
        {
            string before = label.text;
            host.Frame();
            // Time is added before the scene check, so the frame that opens the level is counted
            // in the wait after the last step.
            elapsed += host.Backend.FrameTime;
            if (Scene != "Loading") break;
            if (label.text != before)
            {
                labels.Add(label.text);
                if (firstStepAt < 0) firstStepAt = elapsed;
                lastStepAt = elapsed;
            }
        }

        Assert.Equal("MainScene", Scene);
        Assert.Equal("1%", labels[0]);
        Assert.Equal("100%", labels[^1]);
        // Comparing the full list catches a skipped, repeated or out-of-order percentage, which
        // the first and last entries alone would miss.
        Assert.Equal(Enumerable.Range(1, 100).Select(i => i + "%"), labels);
        Assert.Equal(1f, fill.fillAmount, 3);
        Assert.InRange(firstStepAt, 1f, 1.1f);
        // The gap between showing 100% and the level opening is about one second, with a little
        // room for whole frames.
        Assert.InRange(elapsed - lastStepAt, 0.95f, 1.1f);
    }
}
