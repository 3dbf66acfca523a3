using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Content.Scenes;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Tests.Level;

/// <summary>The off-screen rehearsal at level build: it must leave the real level, its engine and its saves alone.</summary>
public class LevelWarmUpTests
{
    [Fact]
    public void ARehearsedLevelBuildsIntoItsOwnEngineAndPlaysAsAnyOther()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Engine);
        GameLaunch.WarmUp = true;
        // Level 7: grazing targets, their zones, a bear and a gorilla, traffic and props.
        Prefs.SetInt("Level", 6);
        host.Load("MainScene");

        // The rehearsal ran frames of an engine of its own; this one is the thread's engine again.
        Assert.Same(host.Engine, EngineContext.Current);
        Assert.Null(GameObject.Find("Warm-up crates"));
        Assert.Single(EngineObject.FindObjectsOfType<GameManager>());
        host.Seconds(2.2f);
        var gm = EngineObject.FindObjectOfType<GameManager>()!;
        Assert.Equal(6, gm.level_no);
        Assert.Equal(LevelTable.Rows[6].Clock, gm.timer, 0.01f);
        gm.StartOk();
        host.Seconds(1f);
        Assert.True(gm.timecheck);
        Assert.Equal(0, Prefs.GetInt(SaveKeys.Coins));
        Assert.Equal(0, host.Engine.ExceptionCount);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void TheLoadingScreenRehearsesTheChosenLevelAndThenOpensIt()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Engine);
        GameLaunch.WarmUp = true;
        // Level 4, rehearsed by no other test in this process.
        Prefs.SetInt("Level", 3);
        host.Load("Loading");
        host.Frame();
        host.Frame();

        // The level's own build finds nothing left to rehearse.
        Assert.False(LevelWarmUp.RehearseOnce(3));
        Assert.Same(host.Engine, EngineContext.Current);
        // Its bar fills for about five seconds, then the level opens.
        host.Seconds(8f);
        Assert.Equal(3, EngineObject.FindObjectOfType<GameManager>()!.level_no);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }
}
