namespace Vorrigan.Engine.Ads;

/// <summary>
/// How the house-ad network behaves, so every path of the game's ad handling can be exercised:
/// how often loads fill, how long they take, how often a show fails, and how often interstitials come.
/// </summary>
public sealed record HouseAdSettings
{
    /// <summary>Share of loads that fill, 0..1.</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Seconds of real time from a load request to its loaded or load-failed event.</summary>
    public float LoadLatency { get; init; } = 1f;

    /// <summary>Share of shows of a ready ad that fail with display-failed, 0..1.</summary>
    public double DisplayFailureRate { get; init; }

    /// <summary>An interstitial becomes ready at most this many seconds after the previous one was shown.</summary>
    public float InterstitialInterval { get; init; } = 60f;

    /// <summary>Seconds an interstitial stays on screen before its close button appears.</summary>
    public float InterstitialCountdown { get; init; } = 5f;

    /// <summary>Length of a rewarded video in seconds; the reward and the close button come at its end.</summary>
    public float RewardedLength { get; init; } = 8f;

    /// <summary>Seconds before a banner or MREC that did not fill asks again, as real networks refresh them.</summary>
    public float PlacementRetryDelay { get; init; } = 30f;

    /// <summary>What the ads show, in turn; with none they are plain panels.</summary>
    public IReadOnlyList<HouseAdCreative> Creatives { get; init; } = [];

    /// <summary>Seed of the fill and failure draws, so runs repeat.</summary>
    public int Seed { get; init; } = 1;
}
