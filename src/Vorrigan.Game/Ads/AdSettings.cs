using Vorrigan.Game.App;

namespace Vorrigan.Game.Ads;

/// <summary>
/// The SDK key, the ad units and the store identifier the screens use, as the build was made with
/// them. None of them is ever written to the log.
/// </summary>
public static class AdSettings
{
    static BuildSettings S => BuildSettings.Current;

    public static string SdkKey => S.SdkKey;

    /// <summary>Interstitial unit of the splash, level selection and the level scene.</summary>
    public static string InterstitialUnit => S.InterstitialUnit;

    /// <summary>Interstitial unit of the main menu and animal selection.</summary>
    public static string MenuInterstitialUnit => S.MenuInterstitialUnit;

    public static string BannerUnit => S.BannerUnit;
    public static string RewardedUnit => S.RewardedUnit;
    public static string MrecUnit => S.MrecUnit;

    /// <summary>The application identifier used in store links.</summary>
    public static string ApplicationId => S.ApplicationId;

    /// <summary>The game's store page in the store's own scheme.</summary>
    public static string StoreLink => S.StoreLink;
}
