/*
 * Checks that pausing freezes the mission's targets and that resuming puts them back, level by
 * level. Playing starts a level; a test then sets the pair flags on f.Pc and often the animator
 * poses, calls PauseManu and Resume on the game manager, and compares poses, run flags, navigation
 * agents, HUD and clock. Some levels freeze their targets while others just switch the HUD, the
 * clock and the shared pause flag. The last tests cover the ad panel and a resume that has to wait
 * for an interstitial.
 */
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Navigation;
using Vorrigan.Game.Ads;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Tests.Level;

public class PauseTests
{
    static Animator Anim(GameObject go) => go.GetComponent<Animator>()!;
    /// <summary>
    /// Tells whether the navigation agent is switched on, which is how these tests see if an animal
    /// is frozen.
    /// </summary>
    static bool Agent(GameObject go) => go.GetComponent<NavMeshAgent>()!.enabled;

    static void Pose(GameObject go, params (string name, bool value)[] flags)
    {
        foreach (var (name, value) in flags) Anim(go).SetBool(name, value);
    }

    /// <summary>
    /// Compares just the flags that are passed in, so a pose may differ in others without failing.
    /// </summary>
    static void AssertPose(GameObject go, params (string name, bool value)[] flags)
    {
        foreach (var (name, value) in flags) Assert.True(Anim(go).GetBool(name) == value, $"{go.name} {name} should be {value}");
    }

    /// <summary>
    /// The caller owns the fixture and must dispose of it, hence the using at each call.
    /// </summary>
    static LevelFixture Playing(int level)
    {
        var f = new LevelFixture(level);
        f.Play();
        return f;
    }

    [Fact]
    public void InLevel4TheRunningPairDecidesAndTheAlertedPairIsIgnored()
    {
        // In level 4 the targets are Characters 4 to 7, in pairs (4, 5) and (6, 7). Pause flags go
        // by pair and run flags by slot, so isPause2 stands for slots 2 and 3, whose run flags are
        // isRunFast2 and isRunFast3.
        using var f = Playing(4);
        var pc = f.Pc;
        pc.isPause2 = true;        // pair 1 runs
        pc.isAnimalAlert = true;   // pair 0 is alerted
        pc.isRunFast = pc.isRunFast2 = pc.isRunFast3 = true;
        var c = pc.Characters;
        // All four start in the same pose, so the pair that is passed over can be told from the
        // pair that is posed.
        foreach (var go in new[] { c[4], c[5], c[6], c[7] }) Pose(go, ("isIdle", true), ("isIdle1", false), ("isRun", true));

        f.Gm.PauseManu();
        AssertPose(c[6], ("isIdle", false), ("isIdle1", true), ("isRun", false));
        AssertPose(c[7], ("isIdle", false), ("isIdle1", true), ("isRun", false));
        AssertPose(c[4], ("isIdle", true), ("isIdle1", false), ("isRun", true));
        AssertPose(c[5], ("isIdle", true), ("isIdle1", false), ("isRun", true));
        Assert.False(pc.isRunFast2);
        Assert.False(pc.isRunFast3);
        // Slot 0 belongs to the alerted pair, which the running pair overrules, so its run flag is
        // left alone.
        Assert.True(pc.isRunFast);
        Assert.True(pc.isPause);
        // Agents stop for both pairs, and for Animals 4 and 5 as well, although just one pair
        // changes its pose.
        foreach (var go in new[] { c[4], c[5], c[6], c[7], pc.Animals[4], pc.Animals[5] }) Assert.False(Agent(go), go.name);
        Assert.False(f.IconShown(1));
        Assert.False(f.Gm.timecheck);

        f.Gm.Resume();
        // Resume does not restore the poses from before the pause, where isIdle was true; it
        // writes the running pose of its own.
        AssertPose(c[6], ("isIdle", false), ("isIdle1", false), ("isRun", true));
        AssertPose(c[7], ("isIdle", false), ("isIdle1", false), ("isRun", true));
        Assert.True(pc.isRunFast2);
        Assert.True(pc.isRunFast3);
        Assert.False(pc.isPause);
        foreach (var go in new[] { c[4], c[5], c[6], c[7], pc.Animals[4], pc.Animals[5] }) Assert.True(Agent(go), go.name);
        Assert.True(f.IconShown(1));
        Assert.True(f.Gm.timecheck);
        Assert.Equal(0, f.Host.Engine.ExceptionCount);
    }

    [Fact]
    public void Level1CalmEatsAtResumeAndStandsAtPauseEvenWithAPairFlagBeyondItsPairs()
    {
        // A flag counts only if the level has that pair. Were the third pair's flag taken up here,
        // the four animals would not get the calm pose.
        using var f = Playing(1);
        f.Pc.isPause3 = true; // level 1 has two pairs: a third pair's flag counts as calm
        f.Gm.PauseManu();
        for (int i = 0; i < 4; i++) AssertPose(f.Pc.Animals[i], ("isEating", false), ("isIdle", true));
        f.Gm.Resume();
        for (int i = 0; i < 4; i++) AssertPose(f.Pc.Animals[i], ("isEating", true), ("isIdle", false));
    }

    [Fact]
    public void Level3CalmPausesAndResumesToTheSamePose()
    {
        using var f = Playing(3);
        f.Gm.PauseManu();
        for (int i = 0; i < 4; i++) AssertPose(f.Pc.Characters[i], ("isIdle", true), ("isIdle1", false));
        // The pose is turned round between the two calls, so the last check can pass only if
        // Resume writes the calm pose itself.
        for (int i = 0; i < 4; i++) Pose(f.Pc.Characters[i], ("isIdle", false), ("isIdle1", true));
        f.Gm.Resume();
        for (int i = 0; i < 4; i++) AssertPose(f.Pc.Characters[i], ("isIdle", true), ("isIdle1", false));
    }

    [Fact]
    public void Level6AlertedPairTakesItsOwnStylesAndNoIconIsTouched()
    {
        // The six targets are Animals 6 to 11, so pair 2 is 10 and 11. The two members differ in
        // style: 10 swaps isEating for isAngry, while 11 swaps isIdle for isIdle1. Animals[6],
        // outside the alerted pair, gets no pose.
        using var f = Playing(6);
        f.Pc.isAnimalAlert2 = true; // pair 2: a goat in style A, a cow in style I
        // The icon is switched on by hand, so a pause that hid it would be noticed.
        f.Gm.Propicon[0].SetActive(true);
        f.Gm.PauseManu();
        AssertPose(f.Pc.Animals[10], ("isIdle", false), ("isEating", true), ("isAngry", false));
        AssertPose(f.Pc.Animals[11], ("isIdle", true), ("isIdle1", false));
        AssertPose(f.Pc.Animals[6], ("isIdle", false), ("isEating", false));
        Assert.True(f.IconShown(0));
        f.Gm.Resume();
        AssertPose(f.Pc.Animals[10], ("isIdle", false), ("isEating", false), ("isAngry", true));
        AssertPose(f.Pc.Animals[11], ("isIdle", false), ("isIdle1", true));
        Assert.True(f.IconShown(0));
    }

    [Fact]
    public void ATakenTargetIsLeftAsItsOwnHandlingLeftIt()
    {
        using var f = Playing(3);
        var pc = f.Pc;
        pc.isPause1 = true; // pair 0 runs
        pc.isRunFast = pc.isRunFast1 = true;
        f.Pb.eat = 0;       // slot 0 taken (even slots go 1 → 0)
        var taken = pc.Characters[0];
        // Agent and pose are set by hand to a mix that neither Pause nor Resume would write for a
        // runner, so any touch on the taken target shows up.
        taken.GetComponent<NavMeshAgent>()!.enabled = false;
        Pose(taken, ("isIdle", true), ("isRun", true));

        f.Gm.PauseManu();
        // Slot 0 is skipped, so its run flag stays raised through the pause, while slot 1 is
        // handled as usual and gets its flag back at Resume.
        Assert.True(pc.isRunFast);
        Assert.False(pc.isRunFast1);
        AssertPose(taken, ("isIdle", true), ("isRun", true));
        f.Gm.Resume();
        Assert.False(Agent(taken));
        AssertPose(taken, ("isIdle", true), ("isRun", true));
        Assert.True(pc.isRunFast1);
        AssertPose(pc.Characters[1], ("isRun", true));
        Assert.True(Agent(pc.Characters[1]));
    }

    [Fact]
    public void ATargetKilledJustBeforeThePauseDoesNotStopThePauseHalfWay()
    {
        using var f = Playing(7);
        // The destroyed object is still listed and not yet marked as taken. Pause and Resume must
        // step over it and still reach the next slot, Characters[12], as well as the clock and the
        // ad panel.
        var dead = f.Pc.Characters[11]; // slot 3 of level 7
        EngineObject.Destroy(dead); // its flag flips only when its completion routine runs
        f.Host.Frame();
        f.Gm.PauseManu();
        Assert.False(f.Gm.timecheck);
        Assert.True(f.Pc.isPause);
        Assert.False(Agent(f.Pc.Characters[12]));
        Assert.True(f.Gm.MrecPanel.activeSelf);
        f.Gm.Resume();
        Assert.True(Agent(f.Pc.Characters[12]));
        Assert.True(f.Gm.timecheck);
    }

    // level, counter icon the pause hides (-1 none)
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 2)]
    [InlineData(8, 0)]
    [InlineData(9, 2)]
    public void LevelsWithoutFrozenTargetsToggleTheHudControlsIconClockAndThePauseFlag(int level, int icon)
    {
        using var f = Playing(level);
        var gm = f.Gm;
        // These flags would start pair handling in a level that freezes its targets. Here
        // isRunFast must stay raised and all agents must stay on.
        f.Pc.isPause1 = f.Pc.isRunFast = true;
        f.Gm.PauseManu();
        Assert.True(gm.Pause.activeSelf);
        foreach (var hidden in new[] { gm.PlayerControl, gm.Minimap, gm.camButton, gm.Player_Buttons[0], gm.Player_Buttons[1] })
            Assert.False(hidden.activeSelf, hidden.name);
        // The paused HUD uses the names ending in 1 and the running HUD the plain ones, so both
        // sets are checked, in this order.
        Assert.Equal(["Score1", "Timer1", "PlayerLife1", "Pause1", "Cam1"], f.HudStates());
        Assert.False(f.IconShown(icon));
        Assert.False(gm.timecheck);
        Assert.True(f.Pc.isPause);   // raised in every level: no wild animal chases or bites in a pause
        Assert.True(f.Pc.isRunFast);
        Assert.True(gm.MrecPanel.activeSelf);
        Assert.All(f.Pc.Animals, a => Assert.True(Agent(a)));
        Assert.All(f.Pc.Characters, a => Assert.True(Agent(a)));

        // An exact comparison is right here, as a stopped clock must not lose even one frame's
        // time.
        float left = gm.timer;
        f.Host.Seconds(1f);
        Assert.Equal(left, gm.timer);

        gm.Resume();
        Assert.False(gm.Pause.activeSelf);
        foreach (var shown in new[] { gm.PlayerControl, gm.Minimap, gm.camButton, gm.Player_Buttons[0], gm.Player_Buttons[1] })
            Assert.True(shown.activeSelf, shown.name);
        Assert.Equal(["Score", "Timer", "PlayerLife", "Pause", "Cam"], f.HudStates());
        Assert.True(f.IconShown(icon));
        Assert.True(gm.timecheck);
        Assert.True(f.Pc.isRunFast);
        Assert.False(f.Pc.isPause);
    }

    [Fact]
    public void TheMrecOfThePauseStaysAfterResumeUntilItIsHidden()
    {
        // Hiding the ad is a step of its own: Resume leaves both the ad and its panel up, and
        // HideMrecAds takes both away.
        using var f = Playing(7);
        f.Gm.PauseManu();
        f.Gm.Resume();
        Assert.Contains(AdSettings.MrecUnit, f.Ads.VisibleMrecs);
        Assert.True(f.Gm.MrecPanel.activeSelf);
        f.Gm.HideMrecAds();
        Assert.DoesNotContain(AdSettings.MrecUnit, f.Ads.VisibleMrecs);
        Assert.False(f.Gm.MrecPanel.activeSelf);
    }

    [Fact]
    public void ResumeBehindAnInterstitialStaysPausedUntilItClosesAndAFailedDisplayKeepsItPaused()
    {
        // With an interstitial ready, Resume just stores code 6 in GameManager.d and leaves the
        // game paused. The real resume runs when the ad closes, which also sets d back to 0. After
        // a failed display nothing closes, so the game stays paused with the code kept, and a
        // second press of Resume has to work.
        using var f = Playing(7);
        f.Gm.PauseManu();
        f.Ads.InterstitialReady = true;
        f.Gm.Resume();
        Assert.Equal(6, GameManager.d);
        f.Ads.Queue(Vorrigan.Engine.Ads.AdEvents.Kind.InterstitialDisplayFailed);
        f.Host.Frames(2);
        Assert.True(f.Gm.Pause.activeSelf);
        Assert.True(f.Pc.isPause);
        Assert.Equal(6, GameManager.d);

        f.Ads.InterstitialReady = true;
        f.Gm.Resume();
        f.Ads.CloseInterstitial();
        f.Host.Frame();
        Assert.False(f.Gm.Pause.activeSelf);
        Assert.False(f.Pc.isPause);
        Assert.True(Agent(f.Pc.Characters[15]));
        Assert.Equal(0, GameManager.d);
    }
}
