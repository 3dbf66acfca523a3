using System.Collections;

namespace Vorrigan.Game.Menus;

/// <summary>Animal selection: browse the player animals, buy them with coins, earn coins by a video, play.</summary>
public class InAppurchase : Behaviour
{
    public GameObject[] Player = [];
    public GameObject Unlock;
    public GameObject Notenoughcoins;
    public GameObject Watchvideo;
    public GameObject MainCanvas;
    public GameObject Unlockbutton;
    public GameObject Playbutton;
    public GameObject Nextbutton;
    public GameObject Backbutton;
    public GameObject playerprice;
    public GameObject Pricebutton;
    public GameObject MrecPanel;
    public Color newColor = new(0, 0, 0, 0);
    public Text TotalscoreText;
    public Text PlayerpriceText;
    public int totalscore;
    public int Playerprice;
    public string Playerpricestr = "";
    public int purchase1;
    public int purchase2;
    public int purchase3;
    public int purchase4;

    /// <summary>The selected animal index: which player animal the level scene activates. Lives for the process.</summary>
    public static int count;

    public int q;
    public int p = 1;

    /// <summary>What to do when the interstitial closes: 1 level selection, 2 purchase panel, 3 rewarded ad shown.</summary>
    public static int b;

    public string adUnitIdInterstitial = "";
    public string bannerAdUnitId = "";
    public string adUnitIdReward = "";
    public string MrecAdUnitId = "";
    public int retryAttemptReward;
    public int retryAttemptInterstitial;
    public AudioClip Clicksound;
    public AudioSource audio;
    public AudioClip? defaultClip;

    public void NextPlayer() { }
    public void BackPlayer() { }
    public void UnLock() { }
    public void UnLockCars() { }
    public void No() { }
    public void WatchVideo() { }
    public void NoWatchVideo() { }
    public void Ok() { }
    public void Play() { }
    public void HideMrecAds() { }
    public void ShowInterstitial() { }

    IEnumerator AddScore()
    {
        yield return new WaitForSeconds(2f);
    }
}
