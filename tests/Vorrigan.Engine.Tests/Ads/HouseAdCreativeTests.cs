/*
 * Plays three interstitials in a row on a headless host and collects the headline each one shows.
 * The network is driven as a game would drive it: load, wait, show, sit out the countdown, then
 * click the close button. The tests compare the headlines with the creatives that were passed in.
 */
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Tests.Ads;

/// <summary>House ads say what the application gives them, one creative after another; given none, they are plain panels.</summary>
public class HouseAdCreativeTests
{
    const string Unit = "0123456789abcdef";

    static readonly HouseAdCreative[] Two =
    [
        new("First", "the first line", Color.FromHex(0x112233), Color.FromHex(0x445566)),
        new("Second", "the second line", Color.FromHex(0x778899), Color.FromHex(0xAABBCC)),
    ];

    static string[] HeadlinesOfThreeInterstitials(HouseAdCreative[] creatives)
    {
        // The waits below depend on these: 0.2 s outlasts the load latency, 1.1 s outlasts the
        // countdown, and an interval of 0 lets the next ad follow at once.
        var ads = new HouseAdNetwork(new HouseAdSettings { InterstitialCountdown = 1f, InterstitialInterval = 0f, LoadLatency = 0.1f, Creatives = creatives });
        using var host = new HeadlessHost(ads: ads);
        host.Load("Empty", _ => new GameObject("Game"));
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            ads.LoadInterstitial(Unit);
            host.Seconds(0.2f);
            ads.ShowInterstitial(Unit);
            host.Frame();
            using (host.Engine.MakeCurrent()) seen.Add(GameObject.Find("AdHeadline")!.GetComponent<Text>()!.text);
            host.Seconds(1.1f);
            host.Click(HouseAdView.CloseButtonName);
            host.Frame();
        }
        // The engine catches and counts exceptions thrown in component steps, so a broken ad view
        // might otherwise go unnoticed here.
        Assert.Equal(0, host.Engine.ExceptionCount);
        return seen.ToArray();
    }

    /// <summary>
    /// Two creatives for three ads: the third wraps round to the first.
    /// </summary>
    [Fact]
    public void TheCreativesComeInTurn() => Assert.Equal(["First", "Second", "First"], HeadlinesOfThreeInterstitials(Two));

    [Fact]
    public void WithoutCreativesTheAdsStillShowAndClose() => Assert.Equal(["", "", ""], HeadlinesOfThreeInterstitials([]));
}
