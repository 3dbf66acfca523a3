using System.Collections;
using Vorrigan.Game.Ads;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Level;

/// <summary>
/// The level scene's controller: builds the saved level with the selected animal, shows the mission,
/// runs the clock, turns success and fail requests into the end panels, pays and unlocks, pauses the
/// level's targets, and offers its ads.
/// </summary>
[ExecutionOrder(-100)]
public class GameManager : Behaviour
{
    public GameObject[] Player = [];
    public GameObject[] PlayerCols = [];
    public GameObject[] RotateCamera = [];
    public GameObject[] Player_Buttons = [];
    public GameObject[] Propicon = [];
    public GameObject PlayerCam;
    public GameObject Levels;
    public GameObject Success;
    /// <summary>The closing panel shown instead of <see cref="Success"/> when the last level is won.</summary>
    public GameObject? End;
    public GameObject Fail;
    public GameObject Pause;
    public GameObject Skip;
    public GameObject Video;
    public GameObject VideoNot;
    public GameObject Maincanvas;
    public GameObject Minimap;
    public GameObject Instruction;
    public GameObject PlayerControl;
    public GameObject camButton;
    public GameObject MrecPanel;
    public Color newColor = new(0f, 0f, 0f, 0f);
    public Text Ins_text;
    public Text score;
    public Text Timer_;
    public Text DestroyNo_Prop;
    public Text DestroyNo_Human;
    public Text DestroyNo_Car;
    public Image playerLife;
    public float timer;
    public int totalscore;
    public int level_no;
    public int destroy_no_prop;
    public int destroy_no_human;
    public int destroy_no_car;
    public bool success;
    public bool fail;
    public bool success_canvas;
    public bool fail_canvas;
    public bool timecheck;
    public PlayerCollision? playercol;
    public PlayerButton? PlayButton;
    public string adUnitIdInterstitial = AdSettings.InterstitialUnit;
    public string bannerAdUnitId = AdSettings.BannerUnit;
    public string adUnitIdReward = AdSettings.RewardedUnit;
    public string MrecAdUnitId = AdSettings.MrecUnit;
    public int retryAttemptReward { get => ads.retryAttemptReward; set => ads.retryAttemptReward = value; }
    public int retryAttemptInterstitial { get => ads.retryAttemptInterstitial; set => ads.retryAttemptInterstitial = value; }
    public AudioClip? Clicksound;
    public AudioSource audio;

    /// <summary>Next step of the camera-distance cycle, 0..4, for the whole run.</summary>
    public static ref int cam => ref RunState.Current.Cam;

    /// <summary>Failures in a row since level selection last opened: 0, 1, 2.</summary>
    public static ref int skip => ref RunState.Current.Skip;

    /// <summary>The action waiting for the level scene's interstitial to close; 0 for none.</summary>
    public static ref int d => ref RunState.Current.LevelCode;

    /// <summary>Continuation codes of the level scene's interstitials.</summary>
    public const int StartCode = 1, NextCode = 2, HomeCode = 3, RestartCode = 4, RateCode = 5, ResumeCode = 6;

    public const float EndPanelDelay = 1f;
    public const float SkipLeaveDelay = 2f;

    /// <summary>Follow-camera distance and height by step of the camera button.</summary>
    static readonly (float distance, float height)[] CameraSteps = [(8.5f, 4.5f), (11f, 6f), (13.5f, 7.5f), (16f, 9f), (6f, 3f)];

    readonly AdPlacements ads = new(AdFormats.Banner | AdFormats.Interstitial | AdFormats.Rewarded | AdFormats.Mrec);
    bool coinsPaid;

    /// <summary>This win's time in seconds and its stars, for the success panel; 0 until the level is won.</summary>
    public float runTime;
    public int runStars;
    public bool runBest;

    /// <summary>The level scene's ads, for the components that share them.</summary>
    public AdPlacements Ads => ads;

    static int SelectedAnimal => RunState.Current.SelectedAnimal;

    protected override void Awake()
    {
        level_no = SaveKeys.ReadLevel();
        foreach (var p in Player) p.SetActive(false);
        foreach (var b in Player_Buttons) b.SetActive(false);
        foreach (var icon in Propicon) icon.SetActive(false);
        var animal = Player[SelectedAnimal];
        animal.SetActive(true);
        // The map's arrow shows the heading, and only the model turns, never the animal's root.
        var model = animal.transform.childCount > 0 ? animal.transform.GetChild(0) : animal.transform;
        Minimap.GetComponent<MapCanvasController>()!.playerTransform = model;
        PlayerCam.GetComponent<PlayerCamera>()!.target = animal.transform;
    }

    protected override void Start()
    {
        Time.timeScale = 1f;
        audio = GetComponent<AudioSource>()!;
        audio.volume = 1f;
        totalscore = SaveKeys.ReadCoins();
        score.text = totalscore.ToString();
        playercol = FindObjectOfType<PlayerCollision>();
        PlayButton = FindObjectOfType<PlayerButton>();
        LevelStart();
        ads.Begin(this, new AdUnits(adUnitIdInterstitial, bannerAdUnitId, adUnitIdReward, MrecAdUnitId), OnInterstitialClosed, newColor);
    }

    public void LevelStart()
    {
        Levels.transform.GetChild(level_no).gameObject.SetActive(true);
        var row = LevelTable.Rows[level_no];
        timer = row.Clock;
        switch (row.Icon)
        {
            case LevelRow.Props:
                destroy_no_prop = row.Target;
                DestroyNo_Prop.text = row.Target.ToString();
                break;
            case LevelRow.Humans:
                destroy_no_human = row.Target;
                DestroyNo_Human.text = row.Target.ToString();
                break;
            case LevelRow.Vehicles:
                destroy_no_car = row.Target;
                DestroyNo_Car.text = row.Target.ToString();
                break;
        }
        if (row.Icon != LevelRow.NoCounter) Propicon[row.Icon].SetActive(row.IconShownAtBuild);
        Player[SelectedAnimal].transform.position = PlayerCols[level_no].transform.position;
        Ins_text.text = row.Mission;
        StartCoroutine(Ins_Start());
    }

    /// <summary>Brings up the mission panel with the HUD and controls out of the way.</summary>
    public IEnumerator Ins_Start()
    {
        yield return new WaitForSeconds(0.2f);
        Minimap.SetActive(false);
        Maincanvas.SetActive(false);
        PlayerControl.SetActive(false);
        camButton.SetActive(false);
        SetLevelIcon(false);
        yield return new WaitForSeconds(1.8f);
        Instruction.SetActive(true);
    }

    protected override void Update()
    {
        if (timecheck) SetTime();
        if (success)
        {
            StartCoroutine(SuccessIE());
            success = false;
        }
        if (fail)
        {
            if (skip == 2)
            {
                StartCoroutine(SkipIE());
                fail = false;
                skip = 0;
            }
            else
            {
                StartCoroutine(FailIE());
                fail = false;
                skip++;
            }
        }
    }

    /// <summary>Plays the HUD groups' and the camera button's shown or hidden states.</summary>
    public void SlideHud(bool shown)
    {
        var hud = Maincanvas.transform;
        var states = shown ? HudGroups.Shown : HudGroups.Hidden;
        for (int i = 0; i < states.Length; i++)
            hud.GetChild(i).GetComponent<Animator>()!.Play(states[i]);
        camButton.GetComponent<Animator>()!.Play(shown ? HudGroups.CamShown : HudGroups.CamHidden);
    }

    /// <summary>Shows or hides the current level's counter icon; levels without a counter have none.</summary>
    public void SetLevelIcon(bool shown)
    {
        int icon = LevelTable.IconOf(level_no);
        if (icon != LevelRow.NoCounter) Propicon[icon].SetActive(shown);
    }

    public void Play_ButtonClickSound() => AudioSource.PlayClipAtPoint(Clicksound, transform.position);

    // ---- the clock and the outcome ----

    public void StartOk()
    {
        Play_ButtonClickSound();
        if (ads.Interrupt(ref d, StartCode)) return;
        BeginPlay();
    }

    void BeginPlay()
    {
        Instruction.SetActive(false);
        Maincanvas.SetActive(true);
        PlayerControl.SetActive(true);
        PlayerCam.SetActive(true);
        Minimap.SetActive(true);
        camButton.SetActive(true);
        Player_Buttons[ActionButton.Attack].SetActive(true);
        Player_Buttons[ActionButton.Walk].SetActive(true);
        SetLevelIcon(true);
        timecheck = true;
        ads.LoadInterstitial();
    }

    /// <summary>One step of the countdown; the time runs out in the first frame that starts below 1 s.</summary>
    public void SetTime()
    {
        if (timer > 1f)
        {
            timer -= Time.deltaTime;
            int seconds = (int)MathF.Floor(timer % 60f);
            int minutes = (int)MathF.Floor(timer / 60f);
            Timer_.text = ClockText.Of(minutes, seconds);
        }
        else if (timer < 1f)
        {
            TimeOut();
        }
    }

    void TimeOut()
    {
        LevelEnd.Request(this, won: false);
        LevelEnd.Present(this, LevelEnding.TimeOut, playercol, RotateCamera[SelectedAnimal]);
    }

    public IEnumerator SuccessIE()
    {
        yield return new WaitForSeconds(EndPanelDelay);
        // Another completion in the same level must not pay again.
        if (!coinsPaid)
        {
            coinsPaid = true;
            float clock = LevelTable.Rows[level_no].Clock;
            runTime = clock - timer;
            runStars = LevelRecords.Record(level_no, runTime, clock, out runBest);
            totalscore = SaveKeys.PayWin(totalscore);
            score.text = totalscore.ToString();
        }
        // The last level's win ends the game: a closing panel, with no Next to an empty grid.
        (level_no == SaveKeys.LastLevel && End is not null ? End : Success).SetActive(true);
        ads.ShowMrec(MrecPanel);
    }

    public IEnumerator FailIE()
    {
        yield return new WaitForSeconds(EndPanelDelay);
        ads.ShowMrec(MrecPanel);
        Fail.SetActive(true);
    }

    public IEnumerator SkipIE()
    {
        yield return new WaitForSeconds(EndPanelDelay);
        Skip.SetActive(true);
        ads.ShowMrec(MrecPanel);
    }

    public void Nextlevel()
    {
        Play_ButtonClickSound();
        if (ads.Interrupt(ref d, NextCode)) return;
        LeaveTowardsLevelSelection();
    }

    void LeaveTowardsLevelSelection()
    {
        SceneManager.LoadScene(SceneNames.LevelSelection);
        SaveKeys.AdvanceProgress(ref level_no);
        ads.HideBanner();
    }

    public void Home()
    {
        Play_ButtonClickSound();
        if (ads.Interrupt(ref d, HomeCode)) return;
        GoHome();
    }

    void GoHome()
    {
        SceneManager.LoadScene(SceneNames.Mainmenu);
        ads.HideBanner();
    }

    public void Restart()
    {
        Play_ButtonClickSound();
        if (ads.Interrupt(ref d, RestartCode)) return;
        Replay();
    }

    void Replay()
    {
        SceneManager.LoadScene(SceneNames.Loading);
        ads.HideBanner();
    }

    public void Rateus()
    {
        Play_ButtonClickSound();
        if (ads.Interrupt(ref d, RateCode)) return;
        Rate();
    }

    void Rate()
    {
        Application.OpenURL(AdSettings.StoreLink);
        ads.LoadInterstitial();
    }

    public void Skiplevel()
    {
        Play_ButtonClickSound();
        Skip.SetActive(false);
        Video.SetActive(true);
    }

    public void WatchVideo()
    {
        Play_ButtonClickSound();
        if (ads.ShowRewarded())
        {
            StartCoroutine(LevelLeave());
            return;
        }
        Video.SetActive(false);
        VideoNot.SetActive(true);
        ads.LoadRewardedAd();
    }

    /// <summary>The level counts as skipped once the video has been shown, watched to the end or not.</summary>
    public IEnumerator LevelLeave()
    {
        yield return new WaitForSeconds(SkipLeaveDelay);
        LeaveTowardsLevelSelection();
    }

    public void VideoNotWatched()
    {
        Play_ButtonClickSound();
        Video.SetActive(false);
        Fail.SetActive(true);
    }

    public void No_Video()
    {
        Play_ButtonClickSound();
        Video.SetActive(false);
        VideoNot.SetActive(true);
    }

    public void VideoNotWatch()
    {
        Play_ButtonClickSound();
        VideoNot.SetActive(false);
        Fail.SetActive(true);
    }

    public void No_Rate()
    {
        Play_ButtonClickSound();
        VideoNot.SetActive(false);
        Fail.SetActive(true);
    }

    public void BuffaloCamera()
    {
        Play_ButtonClickSound();
        var follow = PlayerCam.GetComponent<PlayerCamera>()!;
        int step = (uint)cam < (uint)CameraSteps.Length ? cam : 0;
        (follow.distance, follow.height) = CameraSteps[step];
        cam = (step + 1) % CameraSteps.Length;
    }

    public void HideMrecAds() => ads.HideMrec(MrecPanel);

    public void ShowInterstitial() => ads.ShowInterstitial();

    /// <summary>An interstitial this scene showed has closed: carry out the action that waited for it.</summary>
    void OnInterstitialClosed()
    {
        int code = d;
        d = 0;
        switch (code)
        {
            case StartCode: BeginPlay(); break;
            case NextCode: LeaveTowardsLevelSelection(); break;
            case HomeCode: GoHome(); break;
            case RestartCode: Replay(); break;
            case RateCode: Rate(); break;
            case ResumeCode: ResumePlay(); break;
        }
    }

    // ---- pause and resume ----

    public void PauseManu()
    {
        Play_ButtonClickSound();
        Pause.SetActive(true);
        PlayerControl.SetActive(false);
        Minimap.SetActive(false);
        SlideHud(false);
        camButton.SetActive(false);
        Player_Buttons[ActionButton.Attack].SetActive(false);
        Player_Buttons[ActionButton.Walk].SetActive(false);
        PauseSlots.Apply(level_no, playercol!, PlayButton!, resume: false);
        SetLevelIcon(false);
        timecheck = false;
        ads.ShowMrec(MrecPanel);
    }

    public void Resume()
    {
        Play_ButtonClickSound();
        if (ads.Interrupt(ref d, ResumeCode)) return;
        ResumePlay();
    }

    void ResumePlay()
    {
        Pause.SetActive(false);
        PlayerControl.SetActive(true);
        Minimap.SetActive(true);
        SlideHud(true);
        camButton.SetActive(true);
        Player_Buttons[ActionButton.Attack].SetActive(true);
        Player_Buttons[ActionButton.Walk].SetActive(true);
        PauseSlots.Apply(level_no, playercol!, PlayButton!, resume: true);
        SetLevelIcon(true);
        timecheck = true;
        ads.LoadInterstitial();
    }
}
