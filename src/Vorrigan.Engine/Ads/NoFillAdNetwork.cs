/*
 * Answers every load with a failure and every readiness question with false, so callers take their
 * no-ad path. Initialize and the loads only queue an event, and Pump raises it later, so no caller
 * is answered inside its own call. The banner, MREC and show methods do nothing and raise no
 * event.
 */
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Ads;

/// <summary>A network that never fills: every load fails and nothing is ever ready (the --no-ads switch).</summary>
public sealed class NoFillAdNetwork : IAdNetwork
{
    readonly Queue<AdEvents.Pending> queue = new();

    public AdEvents Events { get; } = new();

    public void SetSdkKey(string sdkKey) { }
    public void Initialize() => queue.Enqueue(new AdEvents.Pending(AdEvents.Kind.SdkInitialized, "", default, default, default));
    public void CreateBanner(string adUnitId, AdPosition position) { }
    public void SetBannerBackgroundColor(string adUnitId, Color color) { }
    public void ShowBanner(string adUnitId) { }
    public void HideBanner(string adUnitId) { }
    public void CreateMRec(string adUnitId, AdPosition position) { }
    public void ShowMRec(string adUnitId) { }
    public void HideMRec(string adUnitId) { }

    public void LoadInterstitial(string adUnitId) => Fail(AdEvents.Kind.InterstitialLoadFailed, adUnitId);
    public bool IsInterstitialReady(string adUnitId) => false;
    public void ShowInterstitial(string adUnitId) { }

    public void LoadRewardedAd(string adUnitId) => Fail(AdEvents.Kind.RewardedLoadFailed, adUnitId);
    public bool IsRewardedAdReady(string adUnitId) => false;
    public void ShowRewardedAd(string adUnitId) { }

    void Fail(AdEvents.Kind kind, string unit) =>
        queue.Enqueue(new AdEvents.Pending(kind, unit, default, new AdError(204, "No fill"), default));

    public void Pump(float unscaledDeltaTime)
    {
        // The count is taken before raising because a handler may ask for another load at once.
        // Two queued failures that both retry give two events now and two at the next Pump, where
        // looping until empty would never end.
        int n = queue.Count;
        for (int i = 0; i < n; i++) Events.Raise(queue.Dequeue());
    }
}
