using System.Collections;

namespace Vorrigan.Game.Menus;

/// <summary>The level grid: levels up to the saved progress are playable, a level button starts that level.</summary>
public class LevelSelection : Behaviour
{
    public int level;
    public string levelkey = "Level";
    public Sprite[] LevelIcon = [];
    public Sprite levellock;
    public GameObject Container;
    public int totallevel;
    public string adUnitIdInterstitial = "";
    public string bannerAdUnitId = "";
    public int retryAttempt;
    public AudioClip Clicksound;
    public AudioSource audio;
    public AudioClip? defaultClip;

    /// <summary>"SavedLevel" as read when the screen last started.</summary>
    public static int levelcount;

    /// <summary>This screen's ad continuation code; nothing sets it, a closing interstitial clears it.</summary>
    public static int c;

    public void PlayLevel(int val) { }
    public void Reset() { }
    public void SoundPlay() { }
    public void SoundStop() { }
    public void ShowInterstitial() { }

    IEnumerator LevelStart()
    {
        yield return new WaitForSeconds(0.25f);
    }
}
