/*
 * Exercises AdPlacements through a real screen on a headless host, with ScriptedAdNetwork in place
 * of an ad service. A test sets the network's flags or queues events, lets the host run frames so
 * that they are delivered, and then reads the recorded calls and the screen's counters. Events
 * queued by hand have no effect until the next frame. The network and host are fields, and xUnit
 * makes a new instance of the class for each test case, so no calls carry over.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Hosting;
using Vorrigan.Game.Ads;

namespace Vorrigan.Game.Tests.Ads;

public class AdPlacementsTests : IDisposable
{
    readonly ScriptedAdNetwork net = new();
    readonly HeadlessHost host;

    /// <summary>
    /// The host is made here because a field initialiser cannot refer to another instance field;
    /// net already exists when the constructor body runs.
    /// </summary>
    public AdPlacementsTests() => host = new HeadlessHost(ads: net);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives one gap fewer than there are times. Rounding to whole seconds hides the frame or so
    /// between a failed load and the moment its failure is delivered.
    /// </summary>
    static List<float> Gaps(List<float> times)
    {
        var gaps = new List<float>();
        for (int i = 1; i < times.Count; i++) gaps.Add(MathF.Round(times[i] - times[i - 1]));
        return gaps;
    }

    [Theory]
    [InlineData(AdFormats.Interstitial, "LoadInterstitial")]
    [InlineData(AdFormats.Rewarded, "LoadRewardedAd")]
    public void FailedLoadsRetryAfterDoublingDelaysUpToAMinuteAndASuccessStartsOver(AdFormats format, string load)
    {
        // The flags are read at the moment of a load, and the screen asks for its first ad as it
        // starts, so they must be set before the screen exists.
        net.FailInterstitialLoads = net.FailRewardedLoads = true;
        var screen = AdScreen.In(host, "Shop", format);
        // Eight loads make seven gaps: the first comes at start, then one after each delay. The
        // extra second covers the frames lost in delivering the failures.
        host.Seconds(2 + 4 + 8 + 16 + 32 + 64 + 64 + 1);
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Gaps(net.TimesOf(load)));

        net.FailInterstitialLoads = net.FailRewardedLoads = false;
        // The eighth load failed too, so a 64-second retry is still waiting. Letting it run out
        // now keeps it from being counted among the loads checked below.
        host.Seconds(64);
        net.Queue(format == AdFormats.Interstitial ? AdEvents.Kind.InterstitialLoaded : AdEvents.Kind.RewardedLoaded);
        host.Frame();
        Assert.Equal(0, format == AdFormats.Interstitial ? screen.Ads.retryAttemptInterstitial : screen.Ads.retryAttemptReward);

        int before = net.CountOf(load);
        net.Queue(format == AdFormats.Interstitial ? AdEvents.Kind.InterstitialLoadFailed : AdEvents.Kind.RewardedLoadFailed);
        host.Frame();
        Assert.Equal(2f, screen.Ads.LastRetryDelay);
        // The delay is back at 2 seconds: nothing may be asked for at 1.9, and exactly one load
        // must have come by 2.1.
        host.Seconds(1.9f);
        Assert.Equal(before, net.CountOf(load));
        host.Seconds(0.2f);
        Assert.Equal(before + 1, net.CountOf(load));
    }

    [Fact]
    public void TheRetryDelayCountsGameTime()
    {
        net.FailInterstitialLoads = true;
        AdScreen.In(host, "Menu", AdFormats.Interstitial);
        host.Frame();
        // With the time scale at zero, five seconds of frames must not use up any of the 2-second
        // delay; it runs once the scale is back at 1.
        Vorrigan.Engine.Core.Time.timeScale = 0f;
        host.Seconds(5f);
        Assert.Equal(1, net.CountOf("LoadInterstitial"));
        Vorrigan.Engine.Core.Time.timeScale = 1f;
        host.Seconds(2.1f);
        Assert.Equal(2, net.CountOf("LoadInterstitial"));
    }

    [Fact]
    public void ADisplayFailureAsksAgainAtOnceWithoutCountingAFailure()
    {
        var screen = AdScreen.In(host, "Menu", AdFormats.Interstitial | AdFormats.Rewarded);
        net.Queue(AdEvents.Kind.InterstitialDisplayFailed);
        net.Queue(AdEvents.Kind.RewardedDisplayFailed);
        host.Frame();
        // One load comes from the screen's start and one from the display failure, within the same
        // frame and with no delay. The failure must not be reported as a close either.
        Assert.Equal(2, net.CountOf("LoadInterstitial"));
        Assert.Equal(2, net.CountOf("LoadRewardedAd"));
        Assert.Equal(0, screen.Ads.retryAttemptInterstitial);
        Assert.Equal(0, screen.Closed);
    }

    [Theory]
    [InlineData(AdFormats.Banner | AdFormats.Interstitial | AdFormats.Rewarded | AdFormats.Mrec,
        "SetSdkKey Initialize CreateBanner:TopCenter SetBannerBackgroundColor ShowBanner LoadInterstitial LoadRewardedAd CreateMRec:Centered")]
    [InlineData(AdFormats.Interstitial | AdFormats.Mrec, "SetSdkKey Initialize LoadInterstitial CreateMRec:Centered")]
    [InlineData(AdFormats.Interstitial, "SetSdkKey Initialize LoadInterstitial")]
    public void ScreenStartBringsUpItsFormatsInOrder(AdFormats formats, string calls)
    {
        AdScreen.In(host, "Screen", formats);
        Assert.Equal(calls, string.Join(' ', net.Calls.ConvertAll(c => c.Call)));
        // The recorder keeps a call's argument in Unit, so for SetSdkKey that field holds the key.
        Assert.Equal(Vorrigan.Game.App.BuildSettings.Current.SdkKey, net.Calls[0].Unit);
        Assert.DoesNotContain("mrec", net.VisibleMrecs);
    }

    [Fact]
    public void AnInterruptedActionWaitsOnlyWhenAnAdIsReady()
    {
        var screen = AdScreen.In(host, "Screen", AdFormats.Interstitial);
        int code = 0;
        // With no ad ready, the caller is told to go on at once and its code is left untouched.
        // With one ready, the code is stored, the ad is shown and the result is true.
        Assert.False(screen.Ads.Interrupt(ref code, 4));
        Assert.Equal(0, code);
        Assert.Equal(0, net.CountOf("ShowInterstitial"));

        net.InterstitialReady = true;
        Assert.True(screen.Ads.Interrupt(ref code, 4));
        Assert.Equal(4, code);
        Assert.Equal(1, net.CountOf("ShowInterstitial"));
        net.CloseInterstitial();
        host.Frame();
        Assert.Equal(1, screen.Closed);
    }

    [Fact]
    public void LeavingAScreenRemovesItsHandlersAndDropsItsPendingRetry()
    {
        net.FailInterstitialLoads = true;
        var first = AdScreen.In(host, "First", AdFormats.Interstitial);
        host.Frame(); // the failure arrives: a retry waits 2 s
        Assert.Equal(1, net.CountOf("LoadInterstitial"));
        net.FailInterstitialLoads = false;

        var second = AdScreen.In(host, "Second", AdFormats.Interstitial);
        Assert.False(first.Ads.IsListening);
        // The baseline is taken after the second screen's own load, so another load within 5
        // seconds could only be the first screen's 2-second retry.
        int loads = net.CountOf("LoadInterstitial");
        host.Seconds(5f);
        Assert.Equal(loads, net.CountOf("LoadInterstitial"));

        net.CloseInterstitial();
        host.Frame();
        Assert.Equal(0, first.Closed);
        Assert.Equal(1, second.Closed);
    }

    [Fact]
    public void AMediumRectangleLeftShowingGoesWithItsScreen()
    {
        var first = AdScreen.In(host, "First", AdFormats.Interstitial | AdFormats.Mrec);
        var panel = new GameObject("MrecPanel");
        first.Ads.ShowMrec(panel);
        Assert.Contains(AdScreen.Units.Mrec, net.VisibleMrecs);

        // The second screen does not use the medium rectangle, and the network drops a unit from
        // VisibleMrecs only on HideMRec, so the hide has to come from the first screen's
        // departure.
        AdScreen.In(host, "Second", AdFormats.Interstitial);
        Assert.Empty(net.VisibleMrecs);
    }
}
