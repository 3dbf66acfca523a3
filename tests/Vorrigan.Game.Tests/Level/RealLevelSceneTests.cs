/*
 * Plays the level scene built by GameScenes, not a test fixture, through briefing, start, pause
 * and resume. A host is created, the scenes are registered on its engine and "Level" is saved
 * before MainScene is loaded, because the scene picks its level from there. One test uses scripted
 * ads for each level, the other the house ads with a real wait for the close button.
 */
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Tests.Ads;

namespace Vorrigan.Game.Tests.Level;

/// <summary>The game's own level scene, as its builder makes it, driven through mission, clock and pause.</summary>
public class RealLevelSceneTests
{
    /// <summary>
    /// The animal is the level modulo 3, so the ten rows cover every level and use each of the
    /// three animals at least three times.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(9, 0)]
    public void EveryLevelStartsRunsItsClockAndPausesWithoutAnError(int level, int animal)
    {
        var ads = new ScriptedAdNetwork();
        using var host = new HeadlessHost(ads: ads);
        GameScenes.Register(host.Engine);
        InAppurchase.count = animal;
        Prefs.SetInt("Level", level);
        host.Load("MainScene");
        // The instruction panel needs this time to appear, and StartOk belongs to that panel.
        host.Seconds(2.2f);
        var gm = EngineObject.FindObjectOfType<GameManager>()!;
        Assert.Equal(level, gm.level_no);
        Assert.True(gm.Instruction.activeSelf);

        gm.StartOk();
        host.Seconds(2f);
        Assert.True(gm.timecheck);
        // Two seconds have run, and half a second is left as slack for the start itself.
        Assert.True(gm.timer < LevelTable.Rows[level].Clock - 1.5f);
        gm.PauseManu();
        host.Seconds(0.5f);
        gm.Resume();
        host.Seconds(0.5f);
        Assert.True(gm.timecheck);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void WithTheHouseAdsTheMissionButtonShowsAnInterstitialAndTheLevelStartsWhenItIsClosed()
    {
        // A load time of 0.5 seconds lets the interstitial be ready within the 2.2 seconds before
        // the button is pressed.
        using var host = new HeadlessHost(ads: new HouseAdNetwork(new HouseAdSettings { LoadLatency = 0.5f, InterstitialInterval = 0f }));
        GameScenes.Register(host.Engine);
        Prefs.SetInt("Level", 5);
        host.Load("MainScene");
        host.Seconds(2.2f);
        var gm = EngineObject.FindObjectOfType<GameManager>()!;
        Assert.True(gm.Ads.IsInterstitialReady);

        gm.StartOk();
        // The start waits as code 1 in GameManager.d. While the ad is up the clock must not run;
        // closing it sets d to 0 and starts the level.
        Assert.Equal(1, GameManager.d);
        host.Seconds(1f);
        Assert.False(gm.timecheck);
        Assert.True(host.RunUntil(() => GameObject.Find("AdCloseButton") is not null, 10f));
        host.Seconds(6f);
        host.Click("AdCloseButton");
        host.Frames(2);
        Assert.Equal(0, GameManager.d);
        Assert.True(gm.timecheck);
        Assert.False(gm.Instruction.activeSelf);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }
}
