/*
 * Subscribes to an ad network's events on construction and turns each one it hears into its name,
 * kept in arrival order, so tests can compare whole sequences or count one kind. The event
 * arguments are dropped. Create it before driving the network, since events raised earlier are not
 * recorded.
 */
using Vorrigan.Engine.Ads;

namespace Vorrigan.Engine.Tests.Ads;

/// <summary>Every event a network raises, in order, with the thread it arrived on.</summary>
sealed class AdEventLog
{
    public readonly List<string> Names = new();
    /// <summary>
    /// Being a set, it holds a single entry exactly when the recorded events came from one thread.
    /// </summary>
    public readonly HashSet<int> Threads = new();

    public AdEventLog(AdEvents e)
    {
        // Runs on whichever thread raises the event, so the id noted is the raiser's, not that of
        // the test that subscribed.
        void Add(string name) { Names.Add(name); Threads.Add(Environment.CurrentManagedThreadId); }
        e.SdkInitialized += () => Add("SdkInitialized");
        e.InterstitialLoaded += (_, _) => Add("InterstitialLoaded");
        e.InterstitialLoadFailed += (_, _) => Add("InterstitialLoadFailed");
        e.InterstitialDisplayed += (_, _) => Add("InterstitialDisplayed");
        e.InterstitialDisplayFailed += (_, _, _) => Add("InterstitialDisplayFailed");
        e.InterstitialHidden += (_, _) => Add("InterstitialHidden");
        e.InterstitialClicked += (_, _) => Add("InterstitialClicked");
        e.RewardedLoaded += (_, _) => Add("RewardedLoaded");
        e.RewardedLoadFailed += (_, _) => Add("RewardedLoadFailed");
        e.RewardedDisplayed += (_, _) => Add("RewardedDisplayed");
        e.RewardedDisplayFailed += (_, _, _) => Add("RewardedDisplayFailed");
        e.RewardedHidden += (_, _) => Add("RewardedHidden");
        e.RewardedReceivedReward += (_, _, _) => Add("RewardedReceivedReward");
        e.BannerLoaded += (_, _) => Add("BannerLoaded");
        e.BannerLoadFailed += (_, _) => Add("BannerLoadFailed");
        e.MRecLoaded += (_, _) => Add("MRecLoaded");
    }

    public int Count(string name) => Names.Count(n => n == name);
}
