namespace Vorrigan.Game.Ads;

/// <summary>
/// The ads of one screen, owned by its controller: starts the SDK, requests the screen's formats,
/// retries failed loads with a growing delay, shows interstitials in place of actions and hands
/// their close back to the screen. Its handlers listen only while the screen is loaded.
/// </summary>
/// <remarks>
/// Typical use in a controller: <c>ads.Begin(this, units, OnInterstitialClosed)</c> at screen start;
/// a button does <c>if (ads.Interrupt(ref d, 3)) return;</c> before its action; the closed handler
/// switches on the code, carries the action out and sets the code to 0.
/// </remarks>
public sealed class AdPlacements
{
    /// <summary>The longest retry delay is 2^6 s.</summary>
    const int MaxBackoffExponent = 6;

    readonly Action<string, AdInfo> onInterstitialLoaded, onInterstitialHidden, onRewardedLoaded, onBannerLoaded;
    readonly Action<string, AdError> onInterstitialLoadFailed, onRewardedLoadFailed;
    readonly Action<string, AdError, AdInfo> onInterstitialDisplayFailed, onRewardedDisplayFailed;
    readonly Action onSdkInitialized = static () => { };

    IAdNetwork? network;
    Behaviour? screen;
    Action? interstitialClosed;
    // When each format asks again, in game time; none pending is infinity. Checked each frame by the
    // screen's lifetime component, so that a retry costs no routine and no wait object.
    double interstitialRetryAt = double.PositiveInfinity, rewardedRetryAt = double.PositiveInfinity;

    /// <summary>Consecutive failed loads of each format on this screen.</summary>
    public int retryAttemptInterstitial, retryAttemptReward;

    public AdPlacements(AdFormats formats)
    {
        Formats = formats;
        onInterstitialLoaded = (_, _) => retryAttemptInterstitial = 0;
        onInterstitialLoadFailed = (_, _) => interstitialRetryAt = ScheduleRetry(ref retryAttemptInterstitial);
        onInterstitialDisplayFailed = (_, _, _) => LoadInterstitial();
        onInterstitialHidden = (_, _) => interstitialClosed?.Invoke();
        onRewardedLoaded = (_, _) => retryAttemptReward = 0;
        onRewardedLoadFailed = (_, _) => rewardedRetryAt = ScheduleRetry(ref retryAttemptReward);
        onRewardedDisplayFailed = (_, _, _) => LoadRewardedAd();
        onBannerLoaded = (unit, _) => Net.ShowBanner(unit);
    }

    public AdFormats Formats { get; }
    public AdUnits Units { get; private set; }

    /// <summary>True from <see cref="Begin"/> until the screen is left.</summary>
    public bool IsListening { get; private set; }

    /// <summary>The delay the latest failed load waits before asking again, in seconds of game time.</summary>
    public float LastRetryDelay { get; private set; }

    IAdNetwork Net => network ?? EngineContext.Current.Ads;

    /// <summary>
    /// Screen start: SDK, banner, interstitial, rewarded, MREC in that order, for the formats this
    /// screen uses. <paramref name="interstitialClosed"/> is the screen's dispatch on its code.
    /// The handlers are removed when <paramref name="owner"/>'s object goes with its scene.
    /// </summary>
    public void Begin(Behaviour owner, AdUnits units, Action? interstitialClosed = null, Color bannerColor = default)
    {
        if (IsListening) Leave();
        screen = owner;
        Units = units;
        this.interstitialClosed = interstitialClosed;
        network = EngineContext.Current.Ads;
        var events = network.Events;
        IsListening = true;
        (owner.GetComponent<AdScreenLifetime>() ?? owner.gameObject.AddComponent<AdScreenLifetime>()).placements = this;

        events.SdkInitialized += onSdkInitialized;
        network.SetSdkKey(AdSettings.SdkKey);
        network.Initialize();

        if (Formats.HasFlag(AdFormats.Banner))
        {
            network.CreateBanner(units.Banner, AdPosition.TopCenter);
            network.SetBannerBackgroundColor(units.Banner, bannerColor);
            network.ShowBanner(units.Banner);
            events.BannerLoaded += onBannerLoaded;
        }
        if (Formats.HasFlag(AdFormats.Interstitial))
        {
            events.InterstitialLoaded += onInterstitialLoaded;
            events.InterstitialLoadFailed += onInterstitialLoadFailed;
            events.InterstitialDisplayFailed += onInterstitialDisplayFailed;
            events.InterstitialHidden += onInterstitialHidden;
            LoadInterstitial();
        }
        if (Formats.HasFlag(AdFormats.Rewarded))
        {
            events.RewardedLoaded += onRewardedLoaded;
            events.RewardedLoadFailed += onRewardedLoadFailed;
            events.RewardedDisplayFailed += onRewardedDisplayFailed;
            LoadRewardedAd();
        }
        if (Formats.HasFlag(AdFormats.Mrec))
            network.CreateMRec(units.Mrec, AdPosition.Centered);
    }

    /// <summary>The screen is left: stop answering the SDK and drop pending retries.</summary>
    public void Leave()
    {
        if (!IsListening) return;
        IsListening = false;
        var events = network!.Events;
        events.SdkInitialized -= onSdkInitialized;
        events.BannerLoaded -= onBannerLoaded;
        events.InterstitialLoaded -= onInterstitialLoaded;
        events.InterstitialLoadFailed -= onInterstitialLoadFailed;
        events.InterstitialDisplayFailed -= onInterstitialDisplayFailed;
        events.InterstitialHidden -= onInterstitialHidden;
        events.RewardedLoaded -= onRewardedLoaded;
        events.RewardedLoadFailed -= onRewardedLoadFailed;
        events.RewardedDisplayFailed -= onRewardedDisplayFailed;
        interstitialRetryAt = rewardedRetryAt = double.PositiveInfinity;
        interstitialClosed = null;
        // The medium rectangle floats over whatever comes next; a screen that showed one takes it with it,
        // or it would sit over the next screen's buttons.
        if (Formats.HasFlag(AdFormats.Mrec)) network.HideMRec(Units.Mrec);
    }

    public void LoadInterstitial() => Net.LoadInterstitial(Units.Interstitial);
    public void LoadRewardedAd() => Net.LoadRewardedAd(Units.Rewarded);

    public bool IsInterstitialReady => Net.IsInterstitialReady(Units.Interstitial);
    public bool IsRewardedReady => Net.IsRewardedAdReady(Units.Rewarded);

    /// <summary>Shows an interstitial if one is ready; sets no code. Returns whether one is on screen.</summary>
    public bool ShowInterstitial()
    {
        if (!Net.IsInterstitialReady(Units.Interstitial)) return false;
        Net.ShowInterstitial(Units.Interstitial);
        return true;
    }

    /// <summary>
    /// An action the player asked for: if an interstitial is ready it is shown and the screen's
    /// continuation code is set to <paramref name="action"/>, and the caller stops (true); otherwise
    /// the caller carries the action out at once (false).
    /// </summary>
    public bool Interrupt(ref int code, int action)
    {
        if (!ShowInterstitial()) return false;
        code = action;
        return true;
    }

    /// <summary>Shows a rewarded video if one is ready; returns whether it is on screen.</summary>
    public bool ShowRewarded()
    {
        if (!Net.IsRewardedAdReady(Units.Rewarded)) return false;
        Net.ShowRewardedAd(Units.Rewarded);
        return true;
    }

    public void ShowBanner() => Net.ShowBanner(Units.Banner);
    public void HideBanner() => Net.HideBanner(Units.Banner);

    /// <summary>Raises the MREC over its backdrop panel; only <see cref="HideMrec"/> takes it down.</summary>
    public void ShowMrec(GameObject panel)
    {
        panel.SetActive(true);
        Net.ShowMRec(Units.Mrec);
    }

    public void HideMrec(GameObject panel)
    {
        panel.SetActive(false);
        Net.HideMRec(Units.Mrec);
    }

    /// <summary>The delay after the n-th failure in a row: 2, 4, 8, 16, 32, then 64 s for good.</summary>
    public static float RetryDelay(int failures) => 1 << Math.Min(MaxBackoffExponent, failures);

    double ScheduleRetry(ref int counter)
    {
        counter++;
        LastRetryDelay = RetryDelay(counter);
        return screen.IsAlive() ? Time.timeAsDouble + LastRetryDelay : double.PositiveInfinity;
    }

    /// <summary>Asks again for each format whose retry time has come.</summary>
    internal void RetryDue(double now)
    {
        if (!IsListening) return;
        if (now >= interstitialRetryAt)
        {
            interstitialRetryAt = double.PositiveInfinity;
            LoadInterstitial();
        }
        if (now >= rewardedRetryAt)
        {
            rewardedRetryAt = double.PositiveInfinity;
            LoadRewardedAd();
        }
    }
}
