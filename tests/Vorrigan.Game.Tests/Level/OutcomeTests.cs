/*
 * Checks what happens after a level ends: the win payment, the unlocking of levels, the skip offer
 * after repeated failures and the rewarded video that skips a level. A LevelFixture sets the
 * starting level and saved values, and Play gets the level running. Tests then raise the success
 * or fail flags, which the game manager takes up in its next frame and turns into panels about a
 * second later, or call the button handlers directly. Results are read from panels, saved values
 * and the recorded ad calls.
 */
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Ads;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Tests.Level;

public class OutcomeTests
{
    [Fact]
    public void AWinPaysSixHundredOnceAndShowsTheSuccessPanelAfterASecond()
    {
        using var f = new LevelFixture(4, totalScore: 1000);
        f.Play();
        var gm = f.Gm;
        gm.success = gm.success_canvas = true;
        // The two waits bracket the one second delay: at 0.9 neither panel nor payment has come,
        // at 1.1 both have. The 600 is therefore paid together with the panel, not when the flag
        // is raised.
        f.Host.Seconds(0.9f);
        Assert.False(gm.Success.activeSelf);
        Assert.Equal(1000, Prefs.GetInt("TotalScore"));
        f.Host.Seconds(0.2f);
        Assert.True(gm.Success.activeSelf);
        Assert.True(gm.MrecPanel.activeSelf);
        Assert.Contains(AdSettings.MrecUnit, f.Ads.VisibleMrecs);
        Assert.Equal(1600, Prefs.GetInt("TotalScore"));
        Assert.Equal("1600", gm.score.text);

        // A second completion in the same level (another routine, a late vehicle) shows the panel again but pays nothing.
        gm.Success.SetActive(false);
        gm.success = true;
        f.Host.Seconds(1.1f);
        Assert.True(gm.Success.activeSelf);
        Assert.Equal(1600, Prefs.GetInt("TotalScore"));
        Assert.Equal("1600", gm.score.text);
        Assert.Equal(0, GameManager.skip);
    }

    // level won, "SavedLevel" before → "Level", "SavedLevel", level_no after leaving
    [Theory]
    [InlineData(0, 0, 0, 1, 1)]
    [InlineData(3, 7, 3, 7, 4)]
    [InlineData(8, 8, 8, 9, 9)]
    [InlineData(9, 5, 9, 9, 9)]
    [InlineData(9, 9, 9, 9, 9)]
    public void LeavingAWonLevelUnlocksTheNextOne(int level, int saved, int levelKey, int savedAfter, int levelNoAfter)
    {
        // The rows follow next = min(level + 1, 9) and saved = max(saved, next). Replaying level 3
        // with 7 saved keeps 7 and moves level_no to 4. Winning level 9 with 5 saved stores 9,
        // since there is no level 10. "Level" keeps the level just won.
        using var f = new LevelFixture(level, savedLevel: saved);
        f.Play();
        f.Gm.Nextlevel();
        Assert.Equal(levelKey, Prefs.GetInt("Level"));
        Assert.Equal(savedAfter, Prefs.GetInt("SavedLevel"));
        Assert.Equal(levelNoAfter, f.Gm.level_no);
        Assert.Contains(("HideBanner", AdSettings.BannerUnit), f.Ads.Calls.Select(c => (c.Call, c.Unit)));
        // The scene change takes effect in the next frame, so the values above are read from a
        // game manager that is still loaded.
        f.Host.Frame();
        Assert.Equal("LevelSelection", f.SceneName);
    }

    [Fact]
    public void ThirdFailureInARowOffersTheSkipThenTheCountStartsAgain()
    {
        // GameManager.skip outlives the reload between rounds and counts the failures. The third
        // round shows the skip offer and puts the count back to 0, so the fourth shows the plain
        // fail panel and leaves 1.
        using var f = new LevelFixture(3);
        string[] shown = new string[4];
        for (int round = 0; round < 4; round++)
        {
            f.Play();
            f.Gm.fail = f.Gm.fail_canvas = true;
            f.Host.Seconds(1.1f);
            // Exactly one of the two panels may be up; both or neither would fail here.
            Assert.NotEqual(f.Gm.Fail.activeSelf, f.Gm.Skip.activeSelf);
            shown[round] = f.Gm.Skip.activeSelf ? "skip" : "fail";
            f.Gm.Restart();
            f.Host.Frame();
            Assert.Equal("Loading", f.SceneName);
            f.Reload();
        }
        Assert.Equal(["fail", "fail", "skip", "fail"], shown);
        Assert.Equal(1, GameManager.skip);
    }

    [Fact]
    public void SuccessAndFailInOneFrameStartBothRoutines()
    {
        // Neither flag blocks the other. Both are cleared in the same frame, and the failure is
        // counted at once, before its panel appears. The win still pays: 50 + 600 = 650.
        using var f = new LevelFixture(7, totalScore: 50);
        f.Play();
        var gm = f.Gm;
        gm.success = gm.fail = true;
        f.Host.Frame();
        Assert.False(gm.success);
        Assert.False(gm.fail);
        Assert.Equal(1, GameManager.skip);
        f.Host.Seconds(1.1f);
        Assert.True(gm.Success.activeSelf);
        Assert.True(gm.Fail.activeSelf);
        Assert.Equal(650, Prefs.GetInt("TotalScore"));
    }

    [Fact]
    public void TheCameraButtonCyclesThroughFiveDistances()
    {
        // Each press moves on one step, adding 2.5 to the distance and 1.5 to the height. The
        // start step is (6, 3), so the first press already shows the second entry, the fifth wraps
        // round, and six presses leave cam at 6 mod 5 = 1.
        using var f = new LevelFixture(0);
        var follow = f.Gm.PlayerCam.GetComponent<PlayerCamera>()!;
        var seen = new List<(float, float)>();
        for (int i = 0; i < 6; i++)
        {
            f.Gm.BuffaloCamera();
            seen.Add((follow.distance, follow.height));
        }
        Assert.Equal([(8.5f, 4.5f), (11f, 6f), (13.5f, 7.5f), (16f, 9f), (6f, 3f), (8.5f, 4.5f)], seen);
        Assert.Equal(1, GameManager.cam);
    }

    [Fact]
    public void ThePanelsLeadFromSkipOfferToVideoAndBackToFail()
    {
        // The level is never started, since the handlers just switch panels. Three ways out of the
        // video offer are followed, and all must end on the fail panel. The panels are set by hand
        // between them so each way starts from its own panel.
        using var f = new LevelFixture(1);
        var gm = f.Gm;
        gm.Skip.SetActive(true);
        gm.Skiplevel();
        Assert.False(gm.Skip.activeSelf);
        Assert.True(gm.Video.activeSelf);
        gm.No_Video();
        Assert.False(gm.Video.activeSelf);
        Assert.True(gm.VideoNot.activeSelf);
        gm.VideoNotWatch();
        Assert.False(gm.VideoNot.activeSelf);
        Assert.True(gm.Fail.activeSelf);

        gm.Fail.SetActive(false);
        gm.Video.SetActive(true);
        gm.VideoNotWatched();
        Assert.False(gm.Video.activeSelf);
        Assert.True(gm.Fail.activeSelf);

        gm.Fail.SetActive(false);
        gm.VideoNot.SetActive(true);
        gm.No_Rate();
        Assert.False(gm.VideoNot.activeSelf);
        Assert.True(gm.Fail.activeSelf);
    }

    [Fact]
    public void WatchingTheVideoSkipsTheLevelTwoSecondsAfterItIsShown()
    {
        // The skip counts as winning the level: with 6 saved, 7 is unlocked and "Level" keeps 6.
        // The waits of 1.9 and 0.2 seconds bracket the two second delay before the scene changes.
        using var f = new LevelFixture(6, savedLevel: 6);
        f.Ads.RewardedReady = true;
        f.Gm.Video.SetActive(true);
        f.Gm.WatchVideo();
        Assert.Equal(1, f.Ads.CountOf("ShowRewardedAd"));
        f.Host.Seconds(1.9f);
        Assert.Equal("MainScene", f.SceneName);
        f.Host.Seconds(0.2f);
        Assert.Equal("LevelSelection", f.SceneName);
        Assert.Equal(6, Prefs.GetInt("Level"));
        Assert.Equal(7, Prefs.GetInt("SavedLevel"));
    }

    [Fact]
    public void WithNoVideoReadyTheNoVideoPanelShowsAndAnotherIsRequested()
    {
        using var f = new LevelFixture(6);
        // The count is taken first because the setup may already have requested a video; just one
        // more request is expected from the refused try.
        int loads = f.Ads.CountOf("LoadRewardedAd");
        f.Gm.Video.SetActive(true);
        f.Gm.WatchVideo();
        Assert.False(f.Gm.Video.activeSelf);
        Assert.True(f.Gm.VideoNot.activeSelf);
        Assert.Equal(loads + 1, f.Ads.CountOf("LoadRewardedAd"));
        // Three seconds is longer than the two second skip delay, so a skip started by mistake
        // would have left the scene by now.
        f.Host.Seconds(3f);
        Assert.Equal("MainScene", f.SceneName);
    }
}
