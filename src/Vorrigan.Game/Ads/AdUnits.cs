namespace Vorrigan.Game.Ads;

/// <summary>The ad-unit identifiers one screen asks for; formats the screen does not use may be empty.</summary>
public readonly record struct AdUnits(string Interstitial, string Banner = "", string Rewarded = "", string Mrec = "");
