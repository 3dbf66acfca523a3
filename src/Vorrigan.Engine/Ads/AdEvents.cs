/*
 * Turns queued records of ad network activity into C# events. A Pending value carries a Kind and
 * the data that could go with it; Raise picks the event for that Kind and hands its handlers, with
 * just the fields they take, to the Fire overload of matching arity. Fire calls the handlers one
 * by one, synchronously on the caller's thread, and passes an exception to Report, which gives it
 * to the current engine context or, when there is none, throws. The only state kept here is the
 * handler lists, so a new event needs its declaration, a Kind and a case in Raise.
 */
namespace Vorrigan.Engine.Ads;

/// <summary>
/// Every event of the ad network, raised on the main thread from the frame loop. Handlers are not
/// filtered by ad unit: every registered interstitial handler hears every interstitial.
/// </summary>
public sealed class AdEvents
{
    public event Action? SdkInitialized;

    /// <summary>
    /// The string is the Unit of the raised Pending, by which a handler can pick out its own ad
    /// unit. The same holds for the other events that take a string.
    /// </summary>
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
    /// <summary>
    /// The reward comes before the ad info, just as the error does in the display-failed events;
    /// Raise has to pass them in this order.
    /// </summary>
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
        /// <summary>
        /// Being first, this is the zero value, so a default Pending names this event. The member
        /// names also reach error reports as text.
        /// </summary>
        SdkInitialized,
        InterstitialLoaded, InterstitialLoadFailed, InterstitialDisplayed, InterstitialDisplayFailed, InterstitialClicked, InterstitialHidden,
        RewardedLoaded, RewardedLoadFailed, RewardedDisplayed, RewardedDisplayFailed, RewardedClicked, RewardedHidden, RewardedReceivedReward, RewardedRevenuePaid,
        BannerLoaded, BannerLoadFailed, BannerClicked, BannerRevenuePaid, BannerExpanded, BannerCollapsed,
        MRecLoaded, MRecLoadFailed, MRecClicked, MRecRevenuePaid, MRecExpanded, MRecCollapsed,
    }

    /// <summary>
    /// One shape serves all kinds, so a queue can hold them together. Raise reads only the fields
    /// that its Kind's event takes: for BannerLoadFailed those are Unit and Error, and whatever
    /// Info and Reward hold is ignored.
    /// </summary>
    public readonly record struct Pending(Kind Kind, string Unit, AdInfo Info, AdError Error, AdReward Reward);

    /// <summary>
    /// Raises one event; each handler is guarded so a failing one does not stop the others or the frame.
    /// Public so that networks outside the engine (scripted ones in tests, other SDK bridges) can deliver events.
    /// </summary>
    public void Raise(in Pending e)
    {
        // There is no default case: a Kind without a line here is dropped silently, with no
        // handler called and nothing reported.
        switch (e.Kind)
        {
            case Kind.SdkInitialized: Fire(SdkInitialized, e.Kind); break;
            case Kind.InterstitialLoaded: Fire(InterstitialLoaded, e.Kind, e.Unit, e.Info); break;
            case Kind.InterstitialLoadFailed: Fire(InterstitialLoadFailed, e.Kind, e.Unit, e.Error); break;
            case Kind.InterstitialDisplayed: Fire(InterstitialDisplayed, e.Kind, e.Unit, e.Info); break;
            case Kind.InterstitialDisplayFailed: Fire(InterstitialDisplayFailed, e.Kind, e.Unit, e.Error, e.Info); break;
            case Kind.InterstitialClicked: Fire(InterstitialClicked, e.Kind, e.Unit, e.Info); break;
            case Kind.InterstitialHidden: Fire(InterstitialHidden, e.Kind, e.Unit, e.Info); break;
            case Kind.RewardedLoaded: Fire(RewardedLoaded, e.Kind, e.Unit, e.Info); break;
            case Kind.RewardedLoadFailed: Fire(RewardedLoadFailed, e.Kind, e.Unit, e.Error); break;
            case Kind.RewardedDisplayed: Fire(RewardedDisplayed, e.Kind, e.Unit, e.Info); break;
            case Kind.RewardedDisplayFailed: Fire(RewardedDisplayFailed, e.Kind, e.Unit, e.Error, e.Info); break;
            case Kind.RewardedClicked: Fire(RewardedClicked, e.Kind, e.Unit, e.Info); break;
            case Kind.RewardedHidden: Fire(RewardedHidden, e.Kind, e.Unit, e.Info); break;
            case Kind.RewardedReceivedReward: Fire(RewardedReceivedReward, e.Kind, e.Unit, e.Reward, e.Info); break;
            case Kind.RewardedRevenuePaid: Fire(RewardedRevenuePaid, e.Kind, e.Unit, e.Info); break;
            case Kind.BannerLoaded: Fire(BannerLoaded, e.Kind, e.Unit, e.Info); break;
            case Kind.BannerLoadFailed: Fire(BannerLoadFailed, e.Kind, e.Unit, e.Error); break;
            case Kind.BannerClicked: Fire(BannerClicked, e.Kind, e.Unit, e.Info); break;
            case Kind.BannerRevenuePaid: Fire(BannerRevenuePaid, e.Kind, e.Unit, e.Info); break;
            case Kind.BannerExpanded: Fire(BannerExpanded, e.Kind, e.Unit, e.Info); break;
            case Kind.BannerCollapsed: Fire(BannerCollapsed, e.Kind, e.Unit, e.Info); break;
            case Kind.MRecLoaded: Fire(MRecLoaded, e.Kind, e.Unit, e.Info); break;
            case Kind.MRecLoadFailed: Fire(MRecLoadFailed, e.Kind, e.Unit, e.Error); break;
            case Kind.MRecClicked: Fire(MRecClicked, e.Kind, e.Unit, e.Info); break;
            case Kind.MRecRevenuePaid: Fire(MRecRevenuePaid, e.Kind, e.Unit, e.Info); break;
            case Kind.MRecExpanded: Fire(MRecExpanded, e.Kind, e.Unit, e.Info); break;
            case Kind.MRecCollapsed: Fire(MRecCollapsed, e.Kind, e.Unit, e.Info); break;
        }
    }

    static void Fire(Action? handlers, Kind site)
    {
        // An event without subscribers is null, so there is nothing to call.
        if (handlers is null) return;
        // Enumerated in place: the handler list as an array would be made anew for every event.
        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            // The try is inside the loop so that a failure ends one call only: if the second of
            // three handlers throws and Report returns, the third still runs. Delegates are
            // immutable, so a handler that subscribes or unsubscribes here changes the next raise,
            // not this one.
            try { d(); }
            catch (Exception ex) { Report(d, site, ex); }
        }
    }

    /// <summary>
    /// Generic, so that struct arguments reach the handlers without boxing, and the typed delegates
    /// are called directly rather than through DynamicInvoke.
    /// </summary>
    static void Fire<T1, T2>(Action<T1, T2>? handlers, Kind site, T1 a, T2 b)
    {
        if (handlers is null) return;
        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try { d(a, b); }
            catch (Exception ex) { Report(d, site, ex); }
        }
    }

    static void Fire<T1, T2, T3>(Action<T1, T2, T3>? handlers, Kind site, T1 a, T2 b, T3 c)
    {
        if (handlers is null) return;
        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try { d(a, b, c); }
            catch (Exception ex) { Report(d, site, ex); }
        }
    }

    /// <summary>
    /// Called from the catch blocks of Fire, so anything thrown here leaves the handler loop and
    /// Raise as well.
    /// </summary>
    static void Report(Delegate handler, Kind site, Exception ex)
    {
        // Without an engine context nothing can take the report, so the failure goes to the caller
        // of Raise and the remaining handlers are not run. Wrapping keeps the handler's exception,
        // with its stack trace, as the inner one.
        if (!Core.EngineContext.HasCurrent) throw new AggregateException(ex);
        // Target is the object the handler is bound to, and null for a static method; the site is
        // the Kind's name, such as "BannerLoaded".
        Core.EngineContext.Current.Guard.ReportHandler(handler.Target, site.ToString(), ex);
    }
}
