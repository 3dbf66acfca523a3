/*
 * Holds the main menu's object and sound references and the code of the action that waits behind
 * an interstitial. That code is static, so all instances of the menu share it and it outlives the
 * scene object; a value left above 0 is still there when the next menu starts.
 */
using System.Collections;

namespace Vorrigan.Game.Menus;

/// <summary>The main menu: play, links, share, reset of progress, sound, and the exit flow.</summary>
public class Mainmenu : Behaviour
{
    public GameObject Exit;
    public GameObject RateUs;
    public GameObject PlayButton;
    public GameObject ExitButton;
    public GameObject ShareButton;
    public GameObject MoreButton;
    public GameObject TwitterButton;
    public GameObject YoutubeButton;
    public GameObject ResetButton;
    public GameObject FbButton;
    public GameObject RateusButton;
    public GameObject MrecPanel;
    /// <summary>
    /// Null until assigned, so test it before use.
    /// </summary>
    public LevelSelection? levelselection;
    public string adUnitIdInterstitial = "";
    public string bannerAdUnitId = "";
    public string MrecAdUnitId = "";
    public int retryAttempt;
    public AudioClip Clicksound;
    public AudioSource audio;
    public AudioClip? defaultClip;

    /// <summary>The action held back by the interstitial on screen (1 play … 8 quit); 0 when none.</summary>
    public static int a;

    public void Play() { }
    public void Rateus() { }
    public void Moregames() { }
    public void Facebook() { }
    public void Youtube() { }
    public void Twitter() { }
    public void Share() { }
    public void Reset() { }
    public void SoundPlay() { }
    public void SoundStop() { }
    public void RateusExit() { }
    public void RateusNo() { }
    public void Yes() { }
    public void No() { }
    public void HideMrecAds() { }
    public void ShowInterstitial() { }

    /// <summary>
    /// Waits one second and ends. Calling it only creates the enumerator; the wait begins once a
    /// coroutine runner steps it.
    /// </summary>
    IEnumerator PlayMode()
    {
        yield return new WaitForSeconds(1f);
    }
}
