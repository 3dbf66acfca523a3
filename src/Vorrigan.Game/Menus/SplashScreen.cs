using System.Collections;
using Vorrigan.Game.Ads;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Menus;

/// <summary>The start scene: starts the ad network, shows the splash for five seconds, then the main menu.</summary>
public class SplashScreen : Behaviour
{
    public string adUnitIdInterstitial = AdSettings.InterstitialUnit;
    public int retryAttempt { get => ads.retryAttemptInterstitial; set => ads.retryAttemptInterstitial = value; }

    /// <summary><see cref="MainmenuCode"/> while the splash's interstitial is up: open the main menu when it closes.</summary>
    public static ref int a => ref RunState.Current.SplashCode;

    public const int MainmenuCode = 1;

    readonly AdPlacements ads = new(AdFormats.Interstitial);
    Action<string, AdError, AdInfo>? onDisplayFailed;
    IAdNetwork? network;

    protected override void Start()
    {
        ads.Begin(this, new AdUnits(adUnitIdInterstitial), OnInterstitialClosed);
        // A failed display sends no close event; without this the player would be stuck on the splash.
        network = EngineContext.Current.Ads;
        onDisplayFailed = OnInterstitialDisplayFailed;
        network.Events.InterstitialDisplayFailed += onDisplayFailed;
        StartCoroutine(LevelStart());
    }

    protected override void OnDestroy()
    {
        if (network is not null && onDisplayFailed is not null) network.Events.InterstitialDisplayFailed -= onDisplayFailed;
    }

    IEnumerator LevelStart()
    {
        yield return new WaitForSeconds(2.5f);
        StartCoroutine(LevelStartup());
    }

    IEnumerator LevelStartup()
    {
        yield return new WaitForSeconds(2.5f);
        if (ads.Interrupt(ref a, MainmenuCode)) yield break;
        SceneManager.LoadScene(SceneNames.Mainmenu);
    }

    void OnInterstitialClosed()
    {
        if (a == MainmenuCode) SceneManager.LoadScene(SceneNames.Mainmenu);
        a = 0;
    }

    void OnInterstitialDisplayFailed(string unit, AdError error, AdInfo info)
    {
        if (a != MainmenuCode) return;
        a = 0;
        Debug.Log("Splash interstitial failed to display; opening the main menu.");
        SceneManager.LoadScene(SceneNames.Mainmenu);
    }
}
