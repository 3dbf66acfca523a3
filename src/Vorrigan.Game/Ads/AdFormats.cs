namespace Vorrigan.Game.Ads;

/// <summary>The ad formats a screen uses.</summary>
[Flags]
public enum AdFormats
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 4,
    Mrec = 8,
}
