namespace Vorrigan.Engine.Ads;

/// <summary>
/// Every event of the ad network, raised on the main thread from the frame loop. Handlers are not
/// filtered by ad unit: every registered interstitial handler hears every interstitial.
/// </summary>
public sealed class AdEvents
{
    public event Action? SdkInitialized;

    public event Action<string, AdInfo>? InterstitialLoaded;
    public event Action<string, AdError>? InterstitialLoadFailed;
    public event Action<string, AdInfo>? InterstitialDisplayed;
    public event Action<string, AdError, AdInfo>? InterstitialDisplayFailed;
    public event Action<string, AdInfo>? InterstitialClicked;
    public event Action<string, AdInfo>? InterstitialHidden;

    public event Action<string, AdInfo>? RewardedLoaded;
    public event Action<string, AdError>? RewardedLoadFailed;
    public event Action<string, AdInfo>? RewardedDisplayed;
    public event Action<string, AdError, AdInfo>? RewardedDisplayFailed;
    public event Action<string, AdInfo>? RewardedClicked;
    public event Action<string, AdInfo>? RewardedHidden;
    public event Action<string, AdReward, AdInfo>? RewardedReceivedReward;
    public event Action<string, AdInfo>? RewardedRevenuePaid;

    public event Action<string, AdInfo>? BannerLoaded;
    public event Action<string, AdError>? BannerLoadFailed;
    public event Action<string, AdInfo>? BannerClicked;
    public event Action<string, AdInfo>? BannerRevenuePaid;
    public event Action<string, AdInfo>? BannerExpanded;
    public event Action<string, AdInfo>? BannerCollapsed;

    public event Action<string, AdInfo>? MRecLoaded;
    public event Action<string, AdError>? MRecLoadFailed;
    public event Action<string, AdInfo>? MRecClicked;
    public event Action<string, AdInfo>? MRecRevenuePaid;
    public event Action<string, AdInfo>? MRecExpanded;
    public event Action<string, AdInfo>? MRecCollapsed;

    /// <summary>Which event to raise; networks queue these and the frame loop raises them.</summary>
    public enum Kind
    {
        SdkInitialized,
        InterstitialLoaded, InterstitialLoadFailed, InterstitialDisplayed, InterstitialDisplayFailed, InterstitialClicked, InterstitialHidden,
        RewardedLoaded, RewardedLoadFailed, RewardedDisplayed, RewardedDisplayFailed, RewardedClicked, RewardedHidden, RewardedReceivedReward, RewardedRevenuePaid,
        BannerLoaded, BannerLoadFailed, BannerClicked, BannerRevenuePaid, BannerExpanded, BannerCollapsed,
        MRecLoaded, MRecLoadFailed, MRecClicked, MRecRevenuePaid, MRecExpanded, MRecCollapsed,
    }

    public readonly record struct Pending(Kind Kind, string Unit, AdInfo Info, AdError Error, AdReward Reward);

    internal void Raise(in Pending e)
    {
        switch (e.Kind)
        {
            case Kind.SdkInitialized: SdkInitialized?.Invoke(); break;
            case Kind.InterstitialLoaded: InterstitialLoaded?.Invoke(e.Unit, e.Info); break;
            case Kind.InterstitialLoadFailed: InterstitialLoadFailed?.Invoke(e.Unit, e.Error); break;
            case Kind.InterstitialDisplayed: InterstitialDisplayed?.Invoke(e.Unit, e.Info); break;
            case Kind.InterstitialDisplayFailed: InterstitialDisplayFailed?.Invoke(e.Unit, e.Error, e.Info); break;
            case Kind.InterstitialClicked: InterstitialClicked?.Invoke(e.Unit, e.Info); break;
            case Kind.InterstitialHidden: InterstitialHidden?.Invoke(e.Unit, e.Info); break;
            case Kind.RewardedLoaded: RewardedLoaded?.Invoke(e.Unit, e.Info); break;
            case Kind.RewardedLoadFailed: RewardedLoadFailed?.Invoke(e.Unit, e.Error); break;
            case Kind.RewardedDisplayed: RewardedDisplayed?.Invoke(e.Unit, e.Info); break;
            case Kind.RewardedDisplayFailed: RewardedDisplayFailed?.Invoke(e.Unit, e.Error, e.Info); break;
            case Kind.RewardedClicked: RewardedClicked?.Invoke(e.Unit, e.Info); break;
            case Kind.RewardedHidden: RewardedHidden?.Invoke(e.Unit, e.Info); break;
            case Kind.RewardedReceivedReward: RewardedReceivedReward?.Invoke(e.Unit, e.Reward, e.Info); break;
            case Kind.RewardedRevenuePaid: RewardedRevenuePaid?.Invoke(e.Unit, e.Info); break;
            case Kind.BannerLoaded: BannerLoaded?.Invoke(e.Unit, e.Info); break;
            case Kind.BannerLoadFailed: BannerLoadFailed?.Invoke(e.Unit, e.Error); break;
            case Kind.BannerClicked: BannerClicked?.Invoke(e.Unit, e.Info); break;
            case Kind.BannerRevenuePaid: BannerRevenuePaid?.Invoke(e.Unit, e.Info); break;
            case Kind.BannerExpanded: BannerExpanded?.Invoke(e.Unit, e.Info); break;
            case Kind.BannerCollapsed: BannerCollapsed?.Invoke(e.Unit, e.Info); break;
            case Kind.MRecLoaded: MRecLoaded?.Invoke(e.Unit, e.Info); break;
            case Kind.MRecLoadFailed: MRecLoadFailed?.Invoke(e.Unit, e.Error); break;
            case Kind.MRecClicked: MRecClicked?.Invoke(e.Unit, e.Info); break;
            case Kind.MRecRevenuePaid: MRecRevenuePaid?.Invoke(e.Unit, e.Info); break;
            case Kind.MRecExpanded: MRecExpanded?.Invoke(e.Unit, e.Info); break;
            case Kind.MRecCollapsed: MRecCollapsed?.Invoke(e.Unit, e.Info); break;
        }
    }
}
