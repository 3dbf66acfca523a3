/*
 * Tests the level clock: the text it shows, the moment time runs out and what the time-out
 * switches on and off. Each test starts play through a LevelFixture, writes the time left straight
 * into gm.timer and steps the host frame by frame.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Tests.Level;

public class ClockTests
{
    /// <summary>
    /// The label shows the time after the frame's own step has been taken off, cut to whole
    /// seconds. So 125.4 reads 02 : 05, while 70 drops just below 70 and reads 01 : 09.
    /// </summary>
    [Theory]
    [InlineData(125.4f, " 02 : 05")]
    [InlineData(61.9f, " 01 : 01")]
    [InlineData(150.2f, " 02 : 30")]
    [InlineData(7.3f, " 00 : 07")]
    [InlineData(9.5f, " 00 : 09")]
    [InlineData(10.5f, " 00 : 10")]
    [InlineData(70f, " 01 : 09")]
    public void TheClockShowsMinutesAndSecondsLeft(float left, string text)
    {
        using var f = new LevelFixture(0);
        f.Play();
        f.Gm.timer = left;
        f.Host.Frame();
        Assert.Equal(text, f.Gm.Timer_.text);
        Assert.Equal(left - Time.deltaTime, f.Gm.timer, 4);
    }

    [Fact]
    public void TimeRunsOutInTheFirstFrameThatStartsBelowOneSecond()
    {
        using var f = new LevelFixture(5, animal: 1);
        f.Play();
        var gm = f.Gm;

        // Exactly 1 is a resting point: the clock neither counts down from it nor ends the level.
        gm.timer = 1f;
        f.Host.Frames(3);
        Assert.Equal(1f, gm.timer);
        Assert.False(gm.fail_canvas);
        Assert.True(gm.timecheck);

        // From 1.01 one frame still counts down and takes the timer below 1, which shows as 00 :
        // 00. The level ends only in the next frame, which starts below 1.
        gm.timer = 1.01f;
        f.Host.Frame();
        Assert.Equal(" 00 : 00", gm.Timer_.text);
        Assert.False(gm.fail_canvas);

        f.Host.Frame();
        Assert.True(gm.fail_canvas);
        Assert.False(gm.fail, "the dispatch consumes the request in the same frame");
        Assert.False(gm.timecheck);
        Assert.Equal(1, Vorrigan.Game.Level.GameManager.skip);
        Assert.Equal(" 00 : 00", gm.Timer_.text);
        Assert.True(gm.RotateCamera[1].activeSelf);
        Assert.False(gm.RotateCamera[0].activeSelf);
        foreach (var hidden in new[] { gm.PlayerCam, gm.PlayerControl, gm.Minimap, gm.camButton })
            Assert.False(hidden.activeSelf, hidden.name);
        Assert.All(gm.Player_Buttons, b => Assert.False(b.activeSelf));
        Assert.False(f.IconShown(2));
        Assert.Equal(["Score1", "Timer1", "PlayerLife1", "Pause1", "Cam1"], f.HudStates());

        // The time-out clears timecheck, so the timer must hold its value while the panels come
        // up.
        float frozen = gm.timer;
        f.Host.Seconds(1.1f);
        Assert.Equal(frozen, gm.timer);
        Assert.True(gm.Fail.activeSelf);
        Assert.True(gm.MrecPanel.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void TimeOutInALevelWithoutCounterTouchesNoIcon(int level)
    {
        using var f = new LevelFixture(level);
        f.Play();
        f.Gm.Propicon[0].SetActive(true); // shown by something else: the time-out must leave it
        // Already below 1, so the very next frame ends the level.
        f.Gm.timer = 0.5f;
        f.Host.Frame();
        Assert.True(f.Gm.fail_canvas);
        Assert.True(f.IconShown(0));
        Assert.Equal(0, f.Host.Engine.ExceptionCount);
    }
}
