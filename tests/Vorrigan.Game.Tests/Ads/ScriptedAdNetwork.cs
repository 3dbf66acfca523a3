/*
 * Stands in for an ad service without showing anything. Calls are recorded at once, while their
 * outcomes wait in a queue that Pump passes to Events, the object AdPlacements listens to.
 * Readiness and load failures are plain flags set by the test, and the visible sets follow the
 * show and hide calls.
 */
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;

namespace Vorrigan.Game.Tests.Ads;

/// <summary>
/// An ad network the test drives by hand: it says which ads are ready, records every call with the
/// game time it came at, and delivers the events the test queues at the next frame's pump.
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    readonly Queue<AdEvents.Pending> queue = new();

    public AdEvents Events { get; } = new();

    public bool InterstitialReady;
    public bool RewardedReady;

    /// <summary>Answer every interstitial or rewarded load with a failure at the next pump.</summary>
    public bool FailInterstitialLoads, FailRewardedLoads;

    public readonly List<(string Call, string Unit, float Time)> Calls = new();
    public readonly HashSet<string> VisibleBanners = new(), VisibleMrecs = new();

    /// <summary>
    /// Matches the whole recorded name. The create calls carry their position, as in
    /// "CreateBanner:TopCenter", so a bare "CreateBanner" counts nothing.
    /// </summary>
    public int CountOf(string call) => Calls.FindAll(c => c.Call == call).Count;
    public List<float> TimesOf(string call) => Calls.FindAll(c => c.Call == call).ConvertAll(c => c.Time);

    /// <summary>
    /// Game time can be read only while an engine is current; a call made outside one is stamped 0.
    /// </summary>
    void Record(string call, string unit) =>
        Calls.Add((call, unit, EngineContext.HasCurrent ? Time.time : 0f));

    public void Queue(AdEvents.Kind kind, string unit = "unit") =>
        queue.Enqueue(new AdEvents.Pending(kind, unit, new AdInfo(unit, "Scripted", 0), new AdError(204, "No fill"), default));

    /// <summary>The interstitial on screen is closed by the player.</summary>
    public void CloseInterstitial() => Queue(AdEvents.Kind.InterstitialHidden);

    public void SetSdkKey(string sdkKey) => Record("SetSdkKey", sdkKey);
    public void Initialize() { Record("Initialize", ""); Queue(AdEvents.Kind.SdkInitialized); }
    public void CreateBanner(string adUnitId, AdPosition position) => Record("CreateBanner:" + position, adUnitId);
    public void SetBannerBackgroundColor(string adUnitId, Color color) => Record("SetBannerBackgroundColor", adUnitId);
    public void ShowBanner(string adUnitId) { Record("ShowBanner", adUnitId); VisibleBanners.Add(adUnitId); }
    public void HideBanner(string adUnitId) { Record("HideBanner", adUnitId); VisibleBanners.Remove(adUnitId); }
    public void CreateMRec(string adUnitId, AdPosition position) => Record("CreateMRec:" + position, adUnitId);
    public void ShowMRec(string adUnitId) { Record("ShowMRec", adUnitId); VisibleMrecs.Add(adUnitId); }
    public void HideMRec(string adUnitId) { Record("HideMRec", adUnitId); VisibleMrecs.Remove(adUnitId); }

    /// <summary>
    /// A failure is queued, not raised inside the call, so the caller gets control back first.
    /// Without the flag there is no answer at all, and a test that wants a success queues the
    /// loaded event itself.
    /// </summary>
    public void LoadInterstitial(string adUnitId)
    {
        Record("LoadInterstitial", adUnitId);
        if (FailInterstitialLoads) Queue(AdEvents.Kind.InterstitialLoadFailed, adUnitId);
    }

    public bool IsInterstitialReady(string adUnitId) => InterstitialReady;

    /// <summary>
    /// Showing uses the ad up, so the test must set the flag again for another one. No hidden event
    /// follows until the test calls CloseInterstitial.
    /// </summary>
    public void ShowInterstitial(string adUnitId)
    {
        Record("ShowInterstitial", adUnitId);
        InterstitialReady = false;
    }

    public void LoadRewardedAd(string adUnitId)
    {
        Record("LoadRewardedAd", adUnitId);
        if (FailRewardedLoads) Queue(AdEvents.Kind.RewardedLoadFailed, adUnitId);
    }

    public bool IsRewardedAdReady(string adUnitId) => RewardedReady;

    public void ShowRewardedAd(string adUnitId)
    {
        Record("ShowRewardedAd", adUnitId);
        RewardedReady = false;
    }

    public void Pump(float unscaledDeltaTime)
    {
        // The count is fixed before anything is raised. A handler that loads again may queue
        // another failure at once; that one waits for the next pump, so a chain of failures cannot
        // keep this loop running.
        int n = queue.Count;
        for (int i = 0; i < n; i++) Events.Raise(queue.Dequeue());
    }
}
