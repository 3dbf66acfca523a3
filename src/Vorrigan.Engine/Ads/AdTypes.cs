namespace Vorrigan.Engine.Ads;

public enum AdPosition { TopCenter, Centered, BottomCenter }

/// <summary>What an ad event says about the ad.</summary>
public readonly record struct AdInfo(string AdUnitIdentifier, string NetworkName, double Revenue);

/// <summary>Why an ad did not load or show.</summary>
public readonly record struct AdError(int Code, string Message);

/// <summary>The reward a rewarded ad grants.</summary>
public readonly record struct AdReward(string Label, int Amount);
