/*
 * Runs the shop screen where the player pages through animals, buys them with coins and leaves for
 * level selection. Paging moves the selection and redraws the controls from owned flags read once
 * at start. Unlock leads to the purchase panel or, when coins are short, to the offer of a video
 * that pays coins. Play and unlock may first be held up by an interstitial: the pending step is
 * then kept as a code, and the ad's closing handler carries it out. Coin changes go through the
 * saved total and are read back before being shown.
 */
using System.Collections;
using Vorrigan.Game.Ads;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Menus;

/// <summary>Animal selection: browse the player animals, buy them with coins, earn coins by a video, play.</summary>
public class InAppurchase : Behaviour
{
    /// <summary>
    /// The order matters: the index here is also the selection index, which picks the bought flag,
    /// the price and the controls.
    /// </summary>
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
    public static ref int count => ref RunState.Current.SelectedAnimal;

    /// <summary>
    /// Index of the animal on display. It starts at 0 and moves together with count, so the two
    /// must stay equal for the price and owned flag to fit the animal shown.
    /// </summary>
    public int q;
    /// <summary>
    /// The value saved as the bought flag. ShowControls takes 0 as not owned, so it must not be 0.
    /// </summary>
    public int p = 1;

    /// <summary>What to do when the interstitial closes: 1 level selection, 2 purchase panel, 3 rewarded ad shown.</summary>
    public static ref int b => ref RunState.Current.ShopCode;

    /// <summary>Continuation codes of the shop's ads: the play and unlock buttons' interstitials, and the coin video.</summary>
    public const int PlayCode = 1, UnlockCode = 2, VideoCode = 3;

    public string adUnitIdInterstitial = AdSettings.MenuInterstitialUnit;
    public string bannerAdUnitId = AdSettings.BannerUnit;
    public string adUnitIdReward = AdSettings.RewardedUnit;
    public string MrecAdUnitId = AdSettings.MrecUnit;
    public int retryAttemptReward { get => ads.retryAttemptReward; set => ads.retryAttemptReward = value; }
    public int retryAttemptInterstitial { get => ads.retryAttemptInterstitial; set => ads.retryAttemptInterstitial = value; }
    public AudioClip Clicksound;
    public AudioSource audio;
    public AudioClip? defaultClip;

    public const int Price1 = 1800, Price2 = 3000;
    const int VideoCoins = 1500;

    readonly AdPlacements ads = new(AdFormats.Banner | AdFormats.Interstitial | AdFormats.Rewarded | AdFormats.Mrec);
    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate that Start added.
    /// </summary>
    Action<string, AdInfo>? onRewardedHidden;
    IAdNetwork? network;

    protected override void Start()
    {
        // The selection outlives the scene while q starts at 0 with the new screen, so it is reset
        // here to bring them into step.
        count = 0;
        audio = GetComponent<AudioSource>()!;
        if (audio is not null)
        {
            audio.volume = 1f;
            defaultClip = audio.clip;
        }
        totalscore = SaveKeys.ReadCoins();
        // Writes the total back after ReadCoins has brought it into range, so a negative saved
        // value is replaced by 0.
        StoreScore(totalscore);
        // The flags are copied once. ShowControls looks only at these copies, so a purchase has to
        // update them as well as the store.
        purchase1 = Prefs.GetInt(SaveKeys.BoughtAnimal[0]);
        purchase2 = Prefs.GetInt(SaveKeys.BoughtAnimal[1]);
        purchase3 = Prefs.GetInt(SaveKeys.BoughtAnimal[2]);
        // The screen opens on animal 0, which needs no purchase, so the unlock and back buttons
        // and the three panels start hidden.
        Unlock.SetActive(false);
        Notenoughcoins.SetActive(false);
        Watchvideo.SetActive(false);
        Backbutton.SetActive(false);
        Unlockbutton.SetActive(false);
        for (int i = 0; i < Player.Length; i++) Player[i].SetActive(false);
        Player[count].SetActive(true);

        ads.Begin(this, new AdUnits(adUnitIdInterstitial, bannerAdUnitId, adUnitIdReward, MrecAdUnitId), OnInterstitialClosed, newColor);
        network = EngineContext.Current.Ads;
        onRewardedHidden = OnRewardedClosed;
        network.Events.RewardedHidden += onRewardedHidden;
    }

    protected override void OnDestroy()
    {
        // Uses the network stored in Start, so the handler comes off the object it was added to;
        // the null tests cover a screen destroyed before Start got that far.
        if (network is not null && onRewardedHidden is not null) network.Events.RewardedHidden -= onRewardedHidden;
    }

    void Play_ButtonClickSound() => AudioSource.PlayClipAtPoint(Clicksound, transform.position);

    /// <summary>Writes the coin total, reads it back and shows it.</summary>
    void StoreScore(int value)
    {
        Prefs.SetInt(SaveKeys.TotalScore, value);
        totalscore = SaveKeys.ReadCoins();
        TotalscoreText.text = totalscore.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void NextPlayer()
    {
        Play_ButtonClickSound();
        if (q < Player.Length - 1)
        {
            Player[q].SetActive(false);
            q++;
            Player[q].SetActive(true);
            count++;
        }
        // Runs even when the end of the row stopped the move, so the controls are redrawn for the
        // same animal.
        ShowControls();
    }

    public void BackPlayer()
    {
        Play_ButtonClickSound();
        if (q > 0)
        {
            Player[q].SetActive(false);
            q--;
            Player[q].SetActive(true);
            count--;
        }
        ShowControls();
    }

    /// <summary>The controls of the animal on display: play when free or owned, unlock and price otherwise.</summary>
    void ShowControls()
    {
        // Index 0 is free, 1 costs 1800 and 2 costs 3000. Another index leaves the controls and
        // the price as they were, so a further animal needs its own case here.
        switch (count)
        {
            case 0:
                SetControls(unlock: false, play: true, next: true, back: false);
                break;
            case 1:
                SetControls(unlock: purchase2 == 0, play: purchase2 != 0, next: true, back: true);
                if (purchase2 == 0) SetPrice(Price1);
                break;
            case 2:
                SetControls(unlock: purchase3 == 0, play: purchase3 != 0, next: false, back: true);
                if (purchase3 == 0) SetPrice(Price2);
                break;
        }
    }

    void SetControls(bool unlock, bool play, bool next, bool back)
    {
        Unlockbutton.SetActive(unlock);
        Playbutton.SetActive(play);
        Nextbutton.SetActive(next);
        Backbutton.SetActive(back);
        Pricebutton.SetActive(unlock);
    }

    void SetPrice(int price)
    {
        // CanBuy and UnLockCars use this stored price, so it must be set for the animal on display
        // before either runs.
        Playerprice = price;
        PlayerpriceText.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Sets the button both ways: with three animals it shows at index 0 and 1 and hides at 2.
    /// </summary>
    void NextByPosition() => Nextbutton.SetActive(count < Player.Length - 1);

    void NextInsideRange()
    {
        // Only turns the button on, and only between the ends; with three animals that is index 1.
        // At either end the button keeps its present state.
        if (count > 0 && count < Player.Length - 1) Nextbutton.SetActive(true);
    }

    /// <summary>
    /// Index 0 is left out because it is not for sale. Exactly the price is enough: 1800 coins buy
    /// the first paid animal, 1799 do not.
    /// </summary>
    bool CanBuy => count is >= 1 and <= 3 && totalscore >= Playerprice;

    public void UnLock()
    {
        Play_ButtonClickSound();
        // On true the step is put off: OnInterstitialClosed sees UnlockCode and opens the purchase
        // step itself. Otherwise it opens at once and the next interstitial is requested.
        if (ads.Interrupt(ref b, UnlockCode)) return;
        OpenPurchaseStep();
        ads.LoadInterstitial();
    }

    /// <summary>
    /// Shared by UnLock and the ad's closing handler, so both routes judge the coins at the moment
    /// the panel opens.
    /// </summary>
    void OpenPurchaseStep()
    {
        if (CanBuy) Unlock.SetActive(true);
        else Watchvideo.SetActive(true);
        MainCanvas.SetActive(false);
        Nextbutton.SetActive(false);
        Backbutton.SetActive(false);
        ads.ShowMrec(MrecPanel);
    }

    public void UnLockCars()
    {
        Play_ButtonClickSound();
        // Checked again on confirming, and it keeps the subtraction below from going under 0: 2000
        // coins less 1800 leaves 200.
        if (CanBuy)
        {
            // The key array counts from 0 and the purchase fields from 1, so index 1 pairs "car2"
            // with purchase2.
            string key = SaveKeys.BoughtAnimal[count];
            Prefs.SetInt(key, p);
            Prefs.SetInt(SaveKeys.TotalScore, totalscore - Playerprice);
            int owned = Prefs.GetInt(key);
            if (count == 1) purchase2 = owned;
            else if (count == 2) purchase3 = owned;
            else purchase4 = owned;
            totalscore = SaveKeys.ReadCoins();
            TotalscoreText.text = totalscore.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Playbutton.SetActive(true);
            Unlockbutton.SetActive(false);
            Unlock.SetActive(false);
        }
        // Reached with or without a purchase; after one, totalscore already holds the reduced
        // total, so this does not charge twice.
        StoreScore(totalscore);
        MainCanvas.SetActive(true);
        NextByPosition();
        Backbutton.SetActive(true);
    }

    public void No()
    {
        Play_ButtonClickSound();
        Unlock.SetActive(false);
        Watchvideo.SetActive(false);
        Notenoughcoins.SetActive(false);
        MainCanvas.SetActive(true);
        Backbutton.SetActive(true);
        NextInsideRange();
    }

    public void WatchVideo()
    {
        Play_ButtonClickSound();
        // True means a video is on screen: AddScore then pays and restores the screen, so the
        // fallback below must not run.
        if (ads.ShowRewarded())
        {
            b = VideoCode;
            StartCoroutine(AddScore());
            return;
        }
        // No video could be shown, so the total is stored unchanged, the player is told coins are
        // short, and another rewarded ad is requested.
        StoreScore(totalscore);
        Watchvideo.SetActive(false);
        Notenoughcoins.SetActive(true);
        MainCanvas.SetActive(true);
        Backbutton.SetActive(true);
        NextInsideRange();
        ads.ShowMrec(MrecPanel);
        ads.LoadRewardedAd();
    }

    public void NoWatchVideo()
    {
        Play_ButtonClickSound();
        Watchvideo.SetActive(false);
        MainCanvas.SetActive(true);
        Backbutton.SetActive(true);
        NextInsideRange();
    }

    public void Ok()
    {
        Play_ButtonClickSound();
        MainCanvas.SetActive(true);
        NextByPosition();
        Backbutton.SetActive(true);
        Notenoughcoins.SetActive(false);
        Watchvideo.SetActive(false);
    }

    public void Play()
    {
        Play_ButtonClickSound();
        if (ads.Interrupt(ref b, PlayCode)) return;
        LeaveForLevels();
    }

    void LeaveForLevels()
    {
        SceneManager.LoadScene(SceneNames.LevelSelection);
        ads.HideBanner();
    }

    /// <summary>Back to the main menu, without an ad in the way.</summary>
    public void Home()
    {
        Play_ButtonClickSound();
        SceneManager.LoadScene(SceneNames.Mainmenu);
        ads.HideBanner();
    }

    public void HideMrecAds() => ads.HideMrec(MrecPanel);

    public void ShowInterstitial() => ads.ShowInterstitial();

    // The coins come from this timer, not from the network's reward event, so closing the video early still pays.
    IEnumerator AddScore()
    {
        yield return new WaitForSeconds(2f);
        // AddCoins stops at the top of the int range instead of wrapping. From 300 coins the video
        // leads to 1800, just enough for the first paid animal.
        StoreScore(SaveKeys.AddCoins(totalscore, VideoCoins));
        Watchvideo.SetActive(false);
        MainCanvas.SetActive(true);
        Backbutton.SetActive(true);
        NextInsideRange();
    }

    void OnInterstitialClosed()
    {
        // The code is read before it is cleared. VideoCode and 0 match neither branch, so such a
        // close starts no step.
        if (b == PlayCode) LeaveForLevels();
        else if (b == UnlockCode) OpenPurchaseStep();
        b = 0;
    }

    void OnRewardedClosed(string unit, AdInfo info) => b = 0;
}
