namespace Vorrigan.Engine.Ads;

/// <summary>The interstitial or rewarded video on screen now, and how far it has played.</summary>
internal sealed class FullScreenAd(string unit, bool rewarded, float length, int creative)
{
    public readonly string Unit = unit;
    public readonly bool Rewarded = rewarded;
    public readonly float Length = length;
    public readonly int Creative = creative;
    public double Elapsed;
    public bool RewardGiven;

    public bool Closable => Elapsed >= Length;

    /// <summary>Whole seconds left before the close button, as the countdown shows them.</summary>
    public int SecondsLeft => Closable ? 0 : (int)Math.Ceiling(Length - Elapsed);

    public float Progress => Length <= 0 ? 1f : (float)Math.Min(1.0, Elapsed / Length);
}
