using System.Globalization;
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Player;
using Vorrigan.Game.Tests.Support;

namespace Vorrigan.Game.Tests.Play;

/// <summary>Whole levels of the real level scene played by the bot with the first animal, and the three ways to lose one.</summary>
public class LevelOutcomeTests
{
    [Theory]
    [MemberData(nameof(EveryLevel.Indices), MemberType = typeof(EveryLevel))]
    public void TheBotWinsTheLevelWithinAThirdOfItsClockForThreeStarsWithoutAnError(int level)
    {
        using var run = BotLevel.Start(level);
        float clock = LevelTable.Rows[level].Clock;

        string line = run.PlayToTheEnd(clock + BotLevel.PanelSlack);

        string won = $"result: success level={level + 1} time=";
        Assert.StartsWith(won, line);
        float time = float.Parse(line[won.Length..], CultureInfo.InvariantCulture);
        using (run.Host.Engine.MakeCurrent())
        {
            // The line gives the time the clock ran, the time the panel shows and keeps as the best.
            Assert.Equal(LevelRecords.BestTime(level), time, 0.051f);
            Assert.Equal(SaveKeys.CoinsPerWin, Prefs.GetInt(SaveKeys.TotalScore));
            Assert.Equal(3, LevelRecords.Stars(level));
            Assert.InRange(LevelRecords.BestTime(level), 1f, clock / 3f);
        }
        run.AssertNoException();
    }

    [Fact]
    public void StandingStillInTheAnimalLevelRunsTheClockOut()
    {
        using var run = BotLevel.Start(1);
        run.StandStill();
        // Three seconds left instead of three minutes: the countdown is the same, the test is quicker.
        run.Game.timer = 3f;

        Assert.Equal("result: fail level=2 reason=timeout", run.ResultWhenOver(3f + BotLevel.PanelSlack));
        Assert.False(run.Game.success_canvas);
        run.AssertNoException();
    }

    // Level 10's elephant used to walk into a player standing still and bite no more: now it shoves the
    // player along and keeps biting.
    [Fact]
    public void TheElephantWalkingIntoAPlayerStandingStillKeepsBitingToTheEnd()
    {
        using var run = BotLevel.Start(9);
        run.StandStill();
        using (run.Host.Engine.MakeCurrent())
        {
            var elephant = EngineObject.FindObjectOfType<ElephantCollision>()!.transform;
            run.Animal.transform.position = elephant.position + elephant.forward * 10f;
        }
        Assert.Equal("result: fail level=10 reason=death", run.ResultWhenOver(60f));
        run.AssertNoException();
    }

    [Fact]
    public void StandingInALionsReachEndsInDeathWellInsideAMinute()
    {
        using var run = BotLevel.Start(4);
        run.StandStill();
        using (run.Host.Engine.MakeCurrent())
        {
            var lion = EngineObject.FindObjectOfType<LionCollision>()!.transform;
            run.Animal.transform.position = lion.position + lion.forward * 2.5f;
        }

        Assert.Equal("result: fail level=5 reason=death", run.ResultWhenOver(45f));
        Assert.True(run.Game.timer > LevelTable.Rows[4].Clock - 60f, "the lion took more than a minute");
        run.AssertNoException();
    }

    [Fact]
    public void ATownsmanReachingTheChurchDoorIsAnEscape()
    {
        using var run = BotLevel.Start(3);
        run.StandStill();
        using (run.Host.Engine.MakeCurrent())
        {
            var door = GameObject.Find("ChurchDoor")!.transform.position;
            var townsman = run.Animal.GetComponent<Vorrigan.Game.Player.PlayerCollision>()!.Characters[0];
            townsman.GetComponent<NavMeshAgent>()!.Warp(new Vector3(door.X, 0, door.Z));
        }

        Assert.Equal("result: fail level=4 reason=escape", run.ResultWhenOver(BotLevel.PanelSlack));
        Assert.False(run.Animal.GetComponent<Vorrigan.Game.Player.PlayerCollision>()!.isDeath);
        run.AssertNoException();
    }
}
