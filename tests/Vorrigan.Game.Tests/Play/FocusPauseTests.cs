/*
 * Plays one level headlessly and flips the host script's focus flag, checking that focus lost in
 * play opens the pause panel and stops the clock, while the mission panel keeps it away.
 */
namespace Vorrigan.Game.Tests.Play;

public class FocusPauseTests
{
    [Fact]
    public void Losing_the_window_focus_pauses_the_level_with_its_panel_and_coming_back_leaves_it_paused()
    {
        using var run = BotLevel.Start(2);
        run.StandStill();
        float clock = run.Game.timer;

        run.Host.Script.Focused = false;
        run.Host.Frame();
        Assert.True(run.Game.Pause.activeSelf);
        Assert.False(run.Game.timecheck);

        run.Host.Seconds(2f);
        run.Host.Script.Focused = true;
        run.Host.Seconds(1f);
        Assert.True(run.Game.Pause.activeSelf);
        // The 0.1 tolerance covers the frame that notices the loss; a clock running on would be
        // about three seconds off.
        Assert.Equal(clock, run.Game.timer, 0.1f);
        run.AssertNoException();
    }

    [Fact]
    public void Losing_the_focus_on_the_mission_panel_does_not_pause()
    {
        using var run = BotLevel.Start(2);
        run.Host.Script.Focused = false;
        run.Host.Frames(5);
        Assert.False(run.Game.Pause.activeSelf);
    }
}
