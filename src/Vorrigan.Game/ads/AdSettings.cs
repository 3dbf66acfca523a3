namespace Vorrigan.Game.Ads;

/// <summary>
/// The SDK key, the ad units and the store identifier the screens use. They are build settings of
/// the release; this class is the one place the game reads them from, so switching the source only
/// touches it. None of them is ever written to the log.
/// </summary>
public static class AdSettings
{
    public const string SdkKey = "vQ7pR2kXn9sLw4cTzB8mH1dYfJ6gA3eU5oK0iNrVbC7xSqP2lM9tWjE4hZ8yGaD1uF6wOcR3nT5kL0vX2pQ9s";

    /// <summary>Interstitial unit of the splash, level selection and the level scene.</summary>
    public const string InterstitialUnit = "3f9a1c7e5b2d8046";

    /// <summary>Interstitial unit of the main menu and animal selection.</summary>
    public const string MenuInterstitialUnit = "8b4e2a6c0d9f1357";

    public const string BannerUnit = "5c1d7f3b9e0a2468";
    public const string RewardedUnit = "a7e3c9b1f5d02846";
    public const string MrecUnit = "1e6b4d8f2a9c7035";

    /// <summary>The application identifier used in store links.</summary>
    public const string ApplicationId = "com.vorrigan.wildcity";
}
