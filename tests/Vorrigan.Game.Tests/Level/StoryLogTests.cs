/*
 * Plays MainScene on a headless host and checks the info messages left in the engine log. Start
 * brings a saved level to the point of play; each test then changes the GameManager and runs time
 * so the game reacts, and Infos gathers the messages. Assert.Single fails on two matches as well
 * as on none, so a line repeated every frame would be caught.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Tests.Ads;

namespace Vorrigan.Game.Tests.Level;

/// <summary>The level's story in the log: one info line per event, none per frame.</summary>
public class StoryLogTests
{
    /// <summary>
    /// The level is zero-based here and one-based in the log: 2 gives "Level 3" and LevelTable row
    /// 2.
    /// </summary>
    static (HeadlessHost host, GameManager gm) Start(int level)
    {
        var host = new HeadlessHost(ads: new ScriptedAdNetwork());
        GameScenes.Register(host.Engine);
        using (host.Engine.MakeCurrent()) Prefs.SetInt("Level", level);
        host.Load("MainScene");
        host.Seconds(2.2f);
        GameManager gm;
        using (host.Engine.MakeCurrent()) gm = EngineObject.FindObjectOfType<GameManager>()!;
        gm.StartOk();
        host.Seconds(0.5f);
        return (host, gm);
    }

    static List<string> Infos(HeadlessHost host) =>
        host.Engine.Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message).ToList();

    [Fact]
    public void StartCountsBitesPauseResumeAndTheLossAreEachOneLine()
    {
        var (host, gm) = Start(2);
        using var _ = host;
        gm.destroy_no_car--;
        host.Frames(3);
        gm.playerLife.fillAmount = 0.82f;
        host.Frames(3);
        gm.PauseManu();
        host.Seconds(0.5f);
        gm.Resume();
        host.Seconds(0.5f);
        // The timer counts down, so half a second left runs out within the two seconds that
        // follow.
        gm.timer = 0.5f;
        host.Seconds(2f);

        var lines = Infos(host);
        Assert.Single(lines, l => l == "Level 3 starts with the Grey Wolf: \"" + LevelTable.Rows[2].Mission + "\".");
        Assert.Single(lines, l => l == $"Target counted: {LevelTable.Rows[2].Target - 1} left.");
        Assert.Single(lines, l => l == "Bitten: 82% of life left.");
        Assert.Single(lines, l => l.StartsWith("Level 3 paused at 0:0"));
        Assert.Single(lines, l => l == "Level 3 resumed.");
        Assert.Single(lines, l => l == "Level 3 lost after 3:00: the time ran out.");
    }

    [Fact]
    public void AWinIsToldWithItsTimeAndStars()
    {
        var (host, gm) = Start(0);
        using var _ = host;
        // The story tells time spent, not time left: 75 seconds off the full clock reads as 1:15.
        gm.timer = LevelTable.Rows[0].Clock - 75f;
        LevelEnd.Request(gm, won: true);
        host.Seconds(2f);
        Assert.Single(Infos(host), l => l == "Level 1 won in 1:15 for 2 stars.");
    }
}
