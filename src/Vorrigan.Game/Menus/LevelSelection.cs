using System.Collections;
using Vorrigan.Game.Ads;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Menus;

/// <summary>The level grid: levels up to the saved progress are playable, a level button starts that level.</summary>
public class LevelSelection : Behaviour
{
    public GameManager? Game;
    public int level;
    public string levelkey = "Level";
    public Sprite[] LevelIcon = [];
    public Sprite levellock;
    public GameObject Container;
    public int totallevel;
    public string adUnitIdInterstitial = AdSettings.InterstitialUnit;
    public string bannerAdUnitId = AdSettings.BannerUnit;
    public int retryAttempt { get => ads.retryAttemptInterstitial; set => ads.retryAttemptInterstitial = value; }
    public AudioClip Clicksound;
    public AudioSource audio;
    public AudioClip? defaultClip;

    /// <summary>"SavedLevel" as read when the screen last started.</summary>
    public static ref int levelcount => ref RunState.Current.LevelCount;

    /// <summary>This screen's ad continuation code; nothing sets it, a closing interstitial clears it.</summary>
    public static ref int c => ref RunState.Current.LevelSelectionCode;

    readonly AdPlacements ads = new(AdFormats.Interstitial);

    protected override void Start()
    {
        audio = GetComponent<AudioSource>()!;
        if (audio is not null)
        {
            audio.volume = 1f;
            defaultClip = audio.clip;
        }
        Game = FindObjectOfType<GameManager>();
        level = SaveKeys.ReadLevel(levelkey);
        levelcount = SaveKeys.ReadSavedLevel();
        LevelSelect();
        Button_Unlock();
        // The keyboard starts on the furthest level the player may play.
        int next = Math.Min(levelcount, totallevel - 1);
        if (Container.transform.childCount > next) Container.transform.GetChild(next).GetComponent<Button>()!.focusFirst = true;
        // Every visit starts the level's consecutive-failure count afresh.
        GameManager.skip = 0;
        ads.Begin(this, new AdUnits(adUnitIdInterstitial), OnInterstitialClosed);
    }

    void LevelSelect()
    {
        for (int i = levelcount + 1; i <= totallevel - 1; i++)
            if (levelcount < i) Lock(i);
    }

    void Button_Unlock()
    {
        for (int i = levelcount; i >= 1; i--)
        {
            if (i > levelcount) continue;
            var child = Container.transform.GetChild(i);
            child.GetComponent<Image>()!.sprite = LevelIcon[i];
            child.GetComponent<Button>()!.enabled = true;
            if (child.GetComponent<Animator>() is { } pulse) pulse.enabled = true;
        }
    }

    void Lock(int i)
    {
        var child = Container.transform.GetChild(i);
        child.GetComponent<Image>()!.sprite = levellock;
        child.GetComponent<Button>()!.enabled = false;
    }

    /// <summary>Shows the padlock on every level from <paramref name="first"/> up and stops their buttons; animators stay as they are.</summary>
    internal void LockFrom(int first)
    {
        for (int i = first; i <= totallevel - 1; i++) Lock(i);
    }

    void Play_ButtonClickSound() => AudioSource.PlayClipAtPoint(Clicksound, transform.position);

    public void PlayLevel(int val)
    {
        Play_ButtonClickSound();
        if (ads.ShowInterstitial())
        {
            Prefs.SetInt(SaveKeys.Level, val);
            StartCoroutine(LevelStart());
            return;
        }
        SceneManager.LoadScene(SceneNames.Loading);
        Prefs.SetInt(SaveKeys.Level, val);
    }

    /// <summary>Locks every level but level 0 again and clears progress; coins and animals stay.</summary>
    public void Reset()
    {
        level = SaveKeys.ReadLevel(levelkey);
        SaveKeys.ResetProgress();
        LockFrom(1);
    }

    public void SoundPlay()
    {
        Play_ButtonClickSound();
        SoundSwitch.On();
    }

    public void SoundStop()
    {
        Play_ButtonClickSound();
        SoundSwitch.Off();
    }

    /// <summary>Back to the main menu, without an ad in the way.</summary>
    public void Home()
    {
        Play_ButtonClickSound();
        SceneManager.LoadScene(SceneNames.Mainmenu);
    }

    public void ShowInterstitial() => ads.ShowInterstitial();

    IEnumerator LevelStart()
    {
        yield return new WaitForSeconds(0.25f);
        SceneManager.LoadScene(SceneNames.Loading);
    }

    void OnInterstitialClosed() => c = 0;
}
