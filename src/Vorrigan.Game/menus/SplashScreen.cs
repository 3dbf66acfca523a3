using System.Collections;

namespace Vorrigan.Game.Menus;

/// <summary>The start scene: starts the ad network, shows the splash for five seconds, then the main menu.</summary>
public class SplashScreen : Behaviour
{
    public string adUnitIdInterstitial = "";
    public int retryAttempt;

    /// <summary>1 while the splash's interstitial is up: open the main menu when it closes.</summary>
    public static int a;

    IEnumerator LevelStart()
    {
        yield return new WaitForSeconds(2.5f);
    }

    IEnumerator LevelStartup()
    {
        yield return new WaitForSeconds(2.5f);
    }
}
