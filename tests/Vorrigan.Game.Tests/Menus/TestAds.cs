using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Game.Tests.Menus;

/// <summary>The shipped house-ad network tuned for tests: quick loads, no cap, short ads, closed by its own button.</summary>
static class TestAds
{
    public static HouseAdNetwork Filling(double displayFailureRate = 0) => new(new HouseAdSettings
    {
        FillRate = 1,
        LoadLatency = 0.1f,
        InterstitialInterval = 0,
        InterstitialCountdown = 0.5f,
        RewardedLength = 0.5f,
        DisplayFailureRate = displayFailureRate,
    });

    public static HouseAdNetwork NeverFilling() => new(new HouseAdSettings { FillRate = 0, LoadLatency = 0.1f });

    public static bool FullScreenUp => GameObject.Find("AdFullScreen") is not null;
    public static bool MrecUp => GameObject.Find("AdMrec") is not null;
    public static bool BannerUp => GameObject.Find("AdBanner") is not null;

    /// <summary>Waits for the ad's close button and presses it.</summary>
    public static void CloseFullScreen(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => GameObject.Find("AdCloseButton") is not null, 5f), "the ad never became closable");
        host.Click("AdCloseButton");
    }
}
