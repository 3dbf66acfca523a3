using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Ads;

/// <summary>
/// The ad network as screens use it. Readiness answers at once; show returns at once; exactly one
/// hidden event follows a successful display and a display failure raises display-failed only.
/// Every event reaches <see cref="Events"/> on the main thread through <see cref="Pump"/>.
/// </summary>
public interface IAdNetwork
{
    AdEvents Events { get; }

    /// <summary>May be called again by every screen; later calls only raise the initialised event again.</summary>
    void SetSdkKey(string sdkKey);
    void Initialize();

    void CreateBanner(string adUnitId, AdPosition position);
    void SetBannerBackgroundColor(string adUnitId, Color color);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);

    void CreateMRec(string adUnitId, AdPosition position);
    void ShowMRec(string adUnitId);
    void HideMRec(string adUnitId);

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);

    /// <summary>Advances the network by the frame's real time and raises the events that are due.</summary>
    void Pump(float unscaledDeltaTime);
}
