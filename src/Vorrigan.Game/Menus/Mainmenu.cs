/*
 * Runs the main menu, from the timed entry of its buttons to leaving the game. Most actions first
 * offer an interstitial: if one takes over, the action's code is kept and the closing handler
 * carries it out; otherwise the action runs at once and another ad is requested. The reset
 * question and the exit panels lock the menu buttons while they are up, and the method that closes
 * them must unlock them again. Escape is read each frame and either answers the reset question or
 * starts the exit flow.
 */
using System.Collections;
using Vorrigan.Game.Ads;
using Vorrigan.Game.Level;
using Vorrigan.Game.Settings;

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
    /// <summary>Asks before a reset: one click must not lock every level again.</summary>
    public GameObject ResetConfirm;
    public GameObject FbButton;
    public GameObject RateusButton;
    public GameObject MrecPanel;
    /// <summary>The settings screen over the menu; while it is open, Escape is its back key.</summary>
    public SettingsScreen? settings;
    /// <summary>
    /// Looked up in Start and null when the scene has no level grid; StartOver depends on it.
    /// </summary>
    public LevelSelection? levelselection;
    public string adUnitIdInterstitial = AdSettings.MenuInterstitialUnit;
    public string bannerAdUnitId = AdSettings.BannerUnit;
    public string MrecAdUnitId = AdSettings.MrecUnit;
    public int retryAttempt { get => ads.retryAttemptInterstitial; set => ads.retryAttemptInterstitial = value; }
    public AudioClip Clicksound;
    public AudioSource audio;
    public AudioClip? defaultClip;

    /// <summary>The action held back by the interstitial on screen (1 play … 8 quit); 0 when none.</summary>
    public static ref int a => ref RunState.Current.MainmenuCode;

    /// <summary>Continuation codes of the main menu's interstitials.</summary>
    public const int PlayCode = 1, FacebookCode = 2, YoutubeCode = 3, TwitterCode = 4, MoreGamesCode = 5, RateCode = 6, ExitOfferCode = 7, QuitCode = 8;

    readonly AdPlacements ads = new(AdFormats.Interstitial | AdFormats.Mrec);

    protected override void Start()
    {
        audio = GetComponent<AudioSource>()!;
        if (audio is not null)
        {
            audio.volume = 1f;
            defaultClip = audio.clip;
        }
        levelselection = FindObjectOfType<LevelSelection>();
        Exit.SetActive(false);
        RateUs.SetActive(false);
        ResetConfirm.SetActive(false);
        ads.Begin(this, new AdUnits(adUnitIdInterstitial, Mrec: MrecAdUnitId), OnInterstitialClosed);
        // The buttons come in over two seconds: until Play takes presses, Enter would press the settings gear.
        EngineContext.Current.UI.HoldFocus = true;
        // The buttons take presses only at the end of this coroutine, which also releases the
        // focus hold set above.
        StartCoroutine(PlayMode());
        if (EngineContext.Current.Storage.TellRestored()) EngineContext.Current.Platform.ShowToast(RestoredNotice);
    }

    public const string RestoredNotice = "Your progress was restored from a backup.";

    protected override void Update()
    {
        // GetKey stays true for as long as the key is held, so one press spans many frames;
        // escapeAnswered exists for that reason.
        bool escape = Input.GetKey(KeyCode.Escape);
        // The Escape that answered the reset question must not go on to open the exit flow.
        if (escapeAnswered)
        {
            // Stays set while the key is held and clears on the first frame it is up. Only a new
            // press after that reaches the checks below.
            escapeAnswered = escape;
            return;
        }
        // An open settings screen handles Escape itself, so the menu must not react to the same
        // key.
        if (!escape || settings is { IsOpen: true }) return;
        if (ResetConfirm.activeSelf)
        {
            // Escape counts as "no" to the reset question, so progress is kept.
            KeepProgress();
            escapeAnswered = true;
        }
        else RateusExit();
    }

    /// <summary>
    /// True from the moment Escape answers the reset question until that key is released.
    /// </summary>
    bool escapeAnswered;

    /// <summary>
    /// Eight buttons appear after 1 s, Play after 1.5 s, and all nine take presses after 2 s.
    /// </summary>
    IEnumerator PlayMode()
    {
        yield return new WaitForSeconds(1f);
        ShareButton.SetActive(true);
        MoreButton.SetActive(true);
        TwitterButton.SetActive(true);
        ResetButton.SetActive(true);
        YoutubeButton.SetActive(true);
        ExitButton.SetActive(true);
        FbButton.SetActive(true);
        RateusButton.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        PlayButton.SetActive(true);
        // The play button's pulse is decoration: a button without one must still come in.
        if (PlayButton.GetComponent<Animator>() is { } pulse) pulse.enabled = true;
        yield return new WaitForSeconds(0.5f);
        // Buttons are enabled before the focus hold ends, so that focus has a working Play button
        // to land on.
        SetButtonsEnabled(true);
        EngineContext.Current.UI.HoldFocus = false;
    }

    /// <summary>The nine menu buttons take presses only when enabled; panels lock them.</summary>
    void SetButtonsEnabled(bool on)
    {
        ButtonOf(FbButton).enabled = on;
        ButtonOf(RateusButton).enabled = on;
        ButtonOf(ShareButton).enabled = on;
        ButtonOf(MoreButton).enabled = on;
        ButtonOf(TwitterButton).enabled = on;
        ButtonOf(ResetButton).enabled = on;
        ButtonOf(YoutubeButton).enabled = on;
        ButtonOf(ExitButton).enabled = on;
        ButtonOf(PlayButton).enabled = on;
    }

    /// <summary>
    /// Each object passed in must carry a Button; without one, the caller's access to enabled
    /// throws.
    /// </summary>
    static Button ButtonOf(GameObject go) => go.GetComponent<Button>()!;

    void Play_ButtonClickSound() => AudioSource.PlayClipAtPoint(Clicksound, transform.position);

    public void Play()
    {
        Play_ButtonClickSound();
        // True means the ad goes first: return now, and OnInterstitialClosed loads the shop when
        // it sees PlayCode.
        if (ads.Interrupt(ref a, PlayCode)) return;
        SceneManager.LoadScene(SceneNames.InAppurchase);
        ads.LoadInterstitial();
    }

    public void Rateus() => OpenGated(RateCode, MenuLinks.RateUs);
    public void Moregames() => OpenGated(MoreGamesCode, MenuLinks.MoreGames);
    public void Facebook() => OpenGated(FacebookCode, MenuLinks.Facebook);
    public void Youtube() => OpenGated(YoutubeCode, MenuLinks.Youtube);
    public void Twitter() => OpenGated(TwitterCode, MenuLinks.Twitter);

    /// <summary>
    /// Shared by the five link buttons. The code and address passed in must agree with the matching
    /// case in OnInterstitialClosed, or the link opened after an ad would differ from the one
    /// opened without.
    /// </summary>
    void OpenGated(int code, string url)
    {
        Play_ButtonClickSound();
        if (ads.Interrupt(ref a, code)) return;
        Application.OpenURL(url);
        ads.LoadInterstitial();
    }

    /// <summary>Hands the recommendation to the system's share sheet; no ad comes first.</summary>
    public void Share()
    {
        Play_ButtonClickSound();
        // Builds an Android send intent with plain text and starts a chooser for it from the
        // current activity. The setters return the intent in Java, so they are called with a
        // return type, while startActivity returns nothing and uses the plain Call.
        var intentClass = new AndroidJavaClass("android.content.Intent");
        var player = new AndroidJavaClass(AndroidBridge.PlayerClass);
        var intent = new AndroidJavaObject("android.content.Intent");
        string message = MenuLinks.ShareMessage;
        intent.Call<AndroidJavaObject>("setAction", intentClass.GetStatic<string>("ACTION_SEND"));
        intent.Call<AndroidJavaObject>("putExtra", intentClass.GetStatic<string>("EXTRA_TEXT"), message);
        intent.Call<AndroidJavaObject>("setType", "text/plain");
        var activity = player.GetStatic<AndroidJavaObject>("currentActivity");
        var chooser = intentClass.CallStatic<AndroidJavaObject>("createChooser", intent, "Share");
        activity.Call("startActivity", chooser);
    }

    /// <summary>The reset button: asks first.</summary>
    public void Reset()
    {
        Play_ButtonClickSound();
        ResetConfirm.SetActive(true);
        // The menu stays locked until KeepProgress or StartOver answers, as both enable the
        // buttons again.
        SetButtonsEnabled(false);
    }

    public void KeepProgress()
    {
        Play_ButtonClickSound();
        ResetConfirm.SetActive(false);
        SetButtonsEnabled(true);
    }

    /// <summary>Confirmed: back to the first level; coins, animals and best times stay.</summary>
    public void StartOver()
    {
        Play_ButtonClickSound();
        ResetConfirm.SetActive(false);
        SetButtonsEnabled(true);
        var grid = levelselection;
        // Without a grid the question just closes and the saved progress is left as it is.
        if (grid is null) return;
        // Read before ResetProgress, so the grid's level field keeps the number from before the
        // reset; read afterwards it would be 0.
        grid.level = SaveKeys.ReadLevel(grid.levelkey);
        SaveKeys.ResetProgress();
        // Level 0 stays open, matching the saved progress of 0.
        grid.LockFrom(1);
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

    /// <summary>
    /// Also called by Update for Escape, so the key takes the same route as a press, click sound
    /// and ad included.
    /// </summary>
    public void RateusExit()
    {
        Play_ButtonClickSound();
        if (ads.Interrupt(ref a, ExitOfferCode)) return;
        OpenExitFlow();
        ads.LoadInterstitial();
    }

    /// <summary>
    /// First of two panels: RateUs here, then Exit through RateusNo. The menu buttons stay locked
    /// across both until No enables them.
    /// </summary>
    void OpenExitFlow()
    {
        RateUs.SetActive(true);
        SetButtonsEnabled(false);
        ads.ShowMrec(MrecPanel);
    }

    public void RateusNo()
    {
        Play_ButtonClickSound();
        RateUs.SetActive(false);
        Exit.SetActive(true);
    }

    public void Yes()
    {
        Play_ButtonClickSound();
        // With an ad on screen, quitting waits for it to close and then happens under QuitCode.
        if (ads.Interrupt(ref a, QuitCode)) return;
        Application.Quit();
        ads.LoadInterstitial();
    }

    public void No()
    {
        Play_ButtonClickSound();
        Exit.SetActive(false);
        SetButtonsEnabled(true);
    }

    public void HideMrecAds() => ads.HideMrec(MrecPanel);

    public void ShowInterstitial() => ads.ShowInterstitial();

    void OnInterstitialClosed()
    {
        // The cases repeat what the buttons do when no ad intervenes, so a change to one route
        // belongs in the other too. With code 0, as after a plain ShowInterstitial, no action
        // follows.
        switch (a)
        {
            case PlayCode: SceneManager.LoadScene(SceneNames.InAppurchase); break;
            case FacebookCode: OpenAndReload(MenuLinks.Facebook); break;
            case YoutubeCode: OpenAndReload(MenuLinks.Youtube); break;
            case TwitterCode: OpenAndReload(MenuLinks.Twitter); break;
            case MoreGamesCode: OpenAndReload(MenuLinks.MoreGames); break;
            case RateCode: OpenAndReload(MenuLinks.RateUs); break;
            case ExitOfferCode: OpenExitFlow(); break;
            case QuitCode: Application.Quit(); break;
        }
        // Cleared after the action so that the close of a later ad does not repeat it.
        a = 0;
    }

    /// <summary>
    /// The player is still in the menu after a link, so the next interstitial is requested here.
    /// </summary>
    void OpenAndReload(string url)
    {
        Application.OpenURL(url);
        ads.LoadInterstitial();
    }
}
