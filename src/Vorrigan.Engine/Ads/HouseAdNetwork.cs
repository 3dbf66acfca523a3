/*
 * Simulates an ad provider in-process. A load request marks a unit's slot as loading with its
 * outcome already drawn, and Pump advances the clock and turns due loads into ready ads or errors.
 * Show moves a ready interstitial or rewarded slot into the single full-screen ad, which Pump ages
 * and CloseFullScreen ends, while banners and MRECs stay placed and are shown or hidden. Pump
 * hands the view what to draw, and the view calls back for clicks and closing. Slots, clock, draws
 * and queue are shared under one lock, and without regular Pump calls no load completes and no
 * event is raised.
 */
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Ads;

/// <summary>
/// The shipped ad network: the game's own house ads, drawn in the window as engine UI on a top-most
/// canvas. Calls may come from any thread; every event is queued and raised by <see cref="Pump"/> on
/// the thread that runs the frame loop. Fill, latency, display failures and the interstitial cap come
/// from <see cref="HouseAdSettings"/> and a seeded draw, so a run repeats exactly.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    const string NetworkName = "House";
    /// <summary>
    /// Guards the mutable state below. The private helpers that change slots or the queue don't
    /// take it themselves, so their callers must hold it.
    /// </summary>
    readonly object gate = new();
    /// <summary>
    /// One sequence serves both fill and display-failure draws, so an extra load or show shifts
    /// every later outcome; a run repeats only if its calls come in the same order.
    /// </summary>
    readonly Random rng;
    readonly Queue<AdEvents.Pending> queue = new();
    readonly Dictionary<string, AdSlot> interstitials = new(StringComparer.Ordinal);
    readonly Dictionary<string, AdSlot> rewarded = new(StringComparer.Ordinal);
    readonly Dictionary<string, PlacedAd> banners = new(StringComparer.Ordinal);
    readonly Dictionary<string, PlacedAd> mrecs = new(StringComparer.Ordinal);
    readonly HouseAdView view;
    /// <summary>
    /// Seconds summed from the deltas given to Pump, not wall time; due times are compared with it.
    /// </summary>
    double clock;
    /// <summary>
    /// Negative infinity makes the cap vanish from the Math.Max in LoadInterstitial until a first
    /// interstitial has been displayed.
    /// </summary>
    double lastInterstitialShown = double.NegativeInfinity;
    FullScreenAd? showing;
    int nextCreative;

    public HouseAdNetwork(HouseAdSettings? settings = null)
    {
        Settings = settings ?? new HouseAdSettings();
        // Settings must be assigned first, as the seed comes from them.
        rng = new Random(Settings.Seed);
        view = new HouseAdView(this);
    }

    public HouseAdSettings Settings { get; }
    public AdEvents Events { get; } = new();
    public bool Initialized { get; private set; }

    /// <summary>True while an interstitial or rewarded video covers the screen.</summary>
    public bool IsShowingFullScreen { get { lock (gate) return showing is not null; } }

    /// <summary>
    /// The key is ignored: house ads are drawn locally and need no account.
    /// </summary>
    public void SetSdkKey(string sdkKey) { }

    public void Initialize()
    {
        lock (gate)
        {
            Initialized = true;
            Enqueue(AdEvents.Kind.SdkInitialized, "");
        }
    }

    // Banners and MRECs: created hidden and loading; shown once loaded and asked for.

    public void CreateBanner(string adUnitId, AdPosition position) => Create(banners, adUnitId, position);
    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        // A unit not yet created is ignored, so the colour must be set after CreateBanner.
        lock (gate) if (banners.TryGetValue(adUnitId, out var b)) b.Background = color;
    }
    public void ShowBanner(string adUnitId) => SetVisible(banners, adUnitId, true);
    public void HideBanner(string adUnitId) => SetVisible(banners, adUnitId, false);

    public void CreateMRec(string adUnitId, AdPosition position) => Create(mrecs, adUnitId, position);
    public void ShowMRec(string adUnitId) => SetVisible(mrecs, adUnitId, true);
    public void HideMRec(string adUnitId) => SetVisible(mrecs, adUnitId, false);

    void Create(Dictionary<string, PlacedAd> placements, string unit, AdPosition position)
    {
        lock (gate)
        {
            // Creating a unit again only moves it; its load, visibility and paid state carry on,
            // and no draw is used.
            if (placements.TryGetValue(unit, out var existing)) { existing.Position = position; return; }
            var p = new PlacedAd(unit, position);
            placements[unit] = p;
            BeginLoad(p.Slot, clock + Settings.LoadLatency);
        }
    }

    void SetVisible(Dictionary<string, PlacedAd> placements, string unit, bool visible)
    {
        // Asking before the load is done is fine: the wish is kept and takes effect once the slot
        // is ready. An unknown unit is ignored.
        lock (gate) if (placements.TryGetValue(unit, out var p)) p.Visible = visible;
    }

    // Interstitials and rewarded videos.

    public void LoadInterstitial(string adUnitId)
    {
        lock (gate)
        {
            var slot = SlotOf(interstitials, adUnitId);
            // A load under way or a ready ad is kept, so repeated requests neither restart the
            // wait nor use a draw.
            if (slot.State != AdSlotState.Empty) return;
            // The later of latency and cap wins. With latency 1 and interval 60, after a display
            // at clock 100, a load at 110 is due at 160, and one at 170 is due at 171.
            BeginLoad(slot, Math.Max(clock + Settings.LoadLatency, lastInterstitialShown + Settings.InterstitialInterval));
            if (!slot.WillFill) slot.DueAt = clock + Settings.LoadLatency; // no fill is known without waiting for the cap
        }
    }

    public bool IsInterstitialReady(string adUnitId)
    {
        lock (gate) return interstitials.TryGetValue(adUnitId, out var s) && s.State == AdSlotState.Ready;
    }

    public void ShowInterstitial(string adUnitId) => Show(interstitials, adUnitId, rewardedAd: false);

    public void LoadRewardedAd(string adUnitId)
    {
        lock (gate)
        {
            var slot = SlotOf(rewarded, adUnitId);
            if (slot.State == AdSlotState.Empty) BeginLoad(slot, clock + Settings.LoadLatency);
        }
    }

    public bool IsRewardedAdReady(string adUnitId)
    {
        lock (gate) return rewarded.TryGetValue(adUnitId, out var s) && s.State == AdSlotState.Ready;
    }

    public void ShowRewardedAd(string adUnitId) => Show(rewarded, adUnitId, rewardedAd: true);

    static AdSlot SlotOf(Dictionary<string, AdSlot> slots, string unit)
    {
        if (!slots.TryGetValue(unit, out var slot)) slots[unit] = slot = new AdSlot();
        return slot;
    }

    void BeginLoad(AdSlot slot, double dueAt)
    {
        slot.State = AdSlotState.Loading;
        // NextDouble is at least 0 and below 1, so a rate of 1 fills every time and 0 never does.
        // Drawing now rather than at the due time lets LoadInterstitial shorten the wait of a load
        // that won't fill.
        slot.WillFill = rng.NextDouble() < Settings.FillRate;
        slot.DueAt = dueAt;
        // The index advances even for loads that won't fill; CreativeOf wraps it.
        slot.Creative = nextCreative++;
    }

    void Show(Dictionary<string, AdSlot> slots, string unit, bool rewardedAd)
    {
        lock (gate)
        {
            if (!slots.TryGetValue(unit, out var slot) || slot.State != AdSlotState.Ready)
            {
                // The unit is a build setting and stays out of the log.
                Log($"An {(rewardedAd ? "rewarded ad" : "interstitial")} was shown before one was ready; nothing happens.");
                return;
            }
            // The ad is spent before the checks below, so a failed display also needs a new load.
            slot.State = AdSlotState.Empty;
            var failed = rewardedAd ? AdEvents.Kind.RewardedDisplayFailed : AdEvents.Kind.InterstitialDisplayFailed;
            // Tested before the failure draw, so a clash leaves the random sequence untouched.
            if (showing is not null) { EnqueueError(failed, unit, -23, "Another ad is already on screen."); return; }
            if (rng.NextDouble() < Settings.DisplayFailureRate) { EnqueueError(failed, unit, -5001, "The ad failed to display."); return; }
            float length = rewardedAd ? Settings.RewardedLength : Settings.InterstitialCountdown;
            showing = new FullScreenAd(unit, rewardedAd, length, slot.Creative);
            // The cap runs from display, not from closing, and failed displays don't count towards
            // it.
            if (!rewardedAd) lastInterstitialShown = clock;
            Enqueue(rewardedAd ? AdEvents.Kind.RewardedDisplayed : AdEvents.Kind.InterstitialDisplayed, unit);
            if (rewardedAd) Enqueue(AdEvents.Kind.RewardedRevenuePaid, unit);
        }
    }

    /// <summary>The close button: ends the ad on screen once its countdown or video has run.</summary>
    internal void CloseFullScreen()
    {
        lock (gate)
        {
            // A press before the countdown or video has run its length is dropped, as is a second
            // press once the ad is gone.
            if (showing is not { Closable: true } ad) return;
            showing = null;
            Enqueue(ad.Rewarded ? AdEvents.Kind.RewardedHidden : AdEvents.Kind.InterstitialHidden, ad.Unit);
        }
    }

    /// <summary>A press on the ad itself rather than its close button.</summary>
    internal void ClickFullScreen()
    {
        lock (gate)
        {
            if (showing is { } ad) Enqueue(ad.Rewarded ? AdEvents.Kind.RewardedClicked : AdEvents.Kind.InterstitialClicked, ad.Unit);
        }
    }

    internal void ClickPlacement(bool mrec)
    {
        lock (gate)
        {
            // Chosen by the same rule Pump uses for drawing, so the click is credited to the
            // placement on screen.
            var p = FirstShown(mrec ? mrecs : banners);
            if (p is not null) Enqueue(mrec ? AdEvents.Kind.MRecClicked : AdEvents.Kind.BannerClicked, p.Unit);
        }
    }

    public void Pump(float unscaledDeltaTime)
    {
        PlacedAd? banner, mrec;
        FullScreenAd? ad;
        int due;
        lock (gate)
        {
            // Negative deltas count as zero, so time never runs backwards and due loads can't
            // become undue.
            clock += Math.Max(0f, unscaledDeltaTime);
            foreach (var (unit, slot) in interstitials)
                Settle(slot, unit, AdEvents.Kind.InterstitialLoaded, AdEvents.Kind.InterstitialLoadFailed);
            foreach (var (unit, slot) in rewarded)
                Settle(slot, unit, AdEvents.Kind.RewardedLoaded, AdEvents.Kind.RewardedLoadFailed);
            foreach (var (unit, p) in banners) SettlePlacement(p, unit, mrec: false);
            foreach (var (unit, p) in mrecs) SettlePlacement(p, unit, mrec: true);
            if (showing is { } s)
            {
                s.Elapsed += Math.Max(0f, unscaledDeltaTime);
                // Given once, on the frame the video reaches its length, and without waiting for
                // the close. The view learns of the closable ad only after this, so the reward is
                // queued ahead of the hidden event.
                if (s.Rewarded && s.Closable && !s.RewardGiven)
                {
                    s.RewardGiven = true;
                    queue.Enqueue(new AdEvents.Pending(AdEvents.Kind.RewardedReceivedReward, s.Unit, Info(s.Unit), default, new AdReward("coins", 1)));
                }
            }
            banner = FirstShown(banners);
            mrec = FirstShown(mrecs);
            ad = showing;
            // Counted before the view runs, so a close by the back key during Sync is also raised
            // next frame.
            due = queue.Count;
        }
        // Without a current engine context nothing is drawn, but loads and events still work.
        if (EngineContext.HasCurrent) view.Sync(banner, mrec, ad);
        // Events queued by handlers while raising wait for the next frame.
        for (int i = 0; i < due; i++)
        {
            AdEvents.Pending e;
            lock (gate) e = queue.Dequeue();
            // Raised outside the lock, so a handler doesn't hold up other threads. Handlers may
            // load or show ads but must not call Pump: a nested call would drain events this loop
            // has already counted.
            Events.Raise(e);
        }
    }

    void Settle(AdSlot slot, string unit, AdEvents.Kind loaded, AdEvents.Kind failed)
    {
        if (slot.State != AdSlotState.Loading || slot.DueAt > clock) return;
        // A ready ad doesn't expire; it waits until it is shown.
        if (slot.WillFill) { slot.State = AdSlotState.Ready; Enqueue(loaded, unit); }
        else { slot.State = AdSlotState.Empty; EnqueueError(failed, unit, 204, "No fill."); }
    }

    void SettlePlacement(PlacedAd p, string unit, bool mrec)
    {
        var slot = p.Slot;
        if (slot.State == AdSlotState.Loading && slot.DueAt <= clock)
        {
            if (slot.WillFill) { slot.State = AdSlotState.Ready; Enqueue(mrec ? AdEvents.Kind.MRecLoaded : AdEvents.Kind.BannerLoaded, unit); }
            else
            {
                EnqueueError(mrec ? AdEvents.Kind.MRecLoadFailed : AdEvents.Kind.BannerLoadFailed, unit, 204, "No fill.");
                // Unlike interstitials and rewarded ads, a placement retries by itself. The delay
                // replaces the latency: with 30, a miss at clock 10 is settled again at 40, with a
                // new draw and creative.
                BeginLoad(slot, clock + Settings.PlacementRetryDelay);
            }
        }
        // Not an else branch, so a visible placement that has just loaded pays in the same pass,
        // after its loaded event. It pays once in its life, however often it is hidden and shown.
        if (slot.State == AdSlotState.Ready && p.Visible && !p.RevenuePaid)
        {
            p.RevenuePaid = true;
            Enqueue(mrec ? AdEvents.Kind.MRecRevenuePaid : AdEvents.Kind.BannerRevenuePaid, unit);
        }
    }

    /// <summary>
    /// At most one placement of each kind is drawn; others that are visible and ready wait until it
    /// is hidden.
    /// </summary>
    static PlacedAd? FirstShown(Dictionary<string, PlacedAd> placements)
    {
        foreach (var (_, p) in placements)
            if (p.Visible && p.Slot.State == AdSlotState.Ready) return p;
        return null;
    }

    static readonly HouseAdCreative Plain = new("", "", Color.FromHex(0x37474F), Color.white);

    internal HouseAdCreative CreativeOf(int index)
    {
        var all = Settings.Creatives;
        // With 3 creatives, index 7 gives 7 % 3 = 1, the second one. The empty list is handled
        // first because the remainder by zero would throw.
        return all.Count == 0 ? Plain : all[index % all.Count];
    }

    static AdInfo Info(string unit) => new(unit, NetworkName, 0.0);

    void Enqueue(AdEvents.Kind kind, string unit) => queue.Enqueue(new AdEvents.Pending(kind, unit, Info(unit), default, default));

    void EnqueueError(AdEvents.Kind kind, string unit, int code, string message) =>
        queue.Enqueue(new AdEvents.Pending(kind, unit, Info(unit), new AdError(code, message), default));

    static void Log(string message)
    {
        if (EngineContext.HasCurrent) EngineContext.Current.Log.Info(message);
    }
}
