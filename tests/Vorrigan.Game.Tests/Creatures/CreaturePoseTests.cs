/*
 * Tests poses at two depths. The theory sets flags on a bare animator in its own host and reads
 * which state the creature controller enters, so only the ranking counts. The cow tests use a full
 * level, where the grazing behaviour itself decides on the alert flag from the player's alarm and
 * distance, and swap in the same controller when the pose matters.
 */
using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Creatures.Grazing;

namespace Vorrigan.Game.Tests.Creatures;

/// <summary>The creature model's controller picks the pose that reads: fleeing beats grazing, a startled animal looks up.</summary>
public class CreaturePoseTests
{
    [Theory]
    [InlineData("isEating isRun", "Run")]            // a fleeing cow runs, though it was grazing
    [InlineData("isEat isGallop", "Run")]
    [InlineData("isEating isIdle1", "Alert")]        // the look-up flag shows over grazing
    [InlineData("isEating isAlert", "Alert")]
    [InlineData("isAlert isRun", "Run")]             // once it flees it no longer stands and stares
    [InlineData("isDeath isRun isAlert", "Death")]
    [InlineData("isAttack isRun isEating", "Attack")]
    [InlineData("isSwimTail isRun", "Swim")]
    [InlineData("isEating isAngry", "Eat")]
    [InlineData("isWalk", "Walk")]
    [InlineData("", "Idle")]
    public void TheControllerRanksThePoses(string flags, string state)
    {
        using var host = new Engine.Hosting.HeadlessHost();
        Animator animator = null!;
        host.Load("S", _ =>
        {
            animator = new GameObject("Cow").AddComponent<Animator>();
            animator.controller = CreatureAnimator.Controller;
        });
        // The flags are set outside the load callback, so the host's engine is made current for
        // the rest of the test.
        using var _ = host.Engine.MakeCurrent();
        foreach (var f in flags.Split(' ', StringSplitOptions.RemoveEmptyEntries)) animator.SetBool(f, true);
        host.Frames(2);
        Assert.Equal(state, animator.CurrentState?.Name);
    }

    [Fact]
    public void AnAlarmedCowLooksUpAndTurnsToThePlayerThenRunsWhenItFlees()
    {
        using var level = new CreatureLevel();
        var cow = level.Grazer<CowCollision>(Vector3.Zero);     // slot 1, pair 0
        // Replaces the fixture's one-state controller, under which the current state could never
        // become Alert or Run.
        cow.GetComponent<Animator>()!.controller = CreatureAnimator.Controller;
        level.Player.transform.position = new Vector3(10f, 0f, 0f);
        level.Frames(2);
        Assert.False(CreatureLevel.Bool(cow, "isAlert"));

        level.Pc.isAnimalAlert = true;
        // A full second leaves time for the turn as well as the flag.
        level.Seconds(1f);
        Assert.True(CreatureLevel.Bool(cow, "isAlert"));
        Assert.Equal("Alert", cow.GetComponent<Animator>()!.CurrentState?.Name);
        // Both vectors have length 1, so a dot product above 0.99 means facing within about 8
        // degrees of the player, who stands along positive X.
        Assert.True(Vector3.Dot(cow.transform.forward, Vector3.UnitX) > 0.99f, $"the cow faces {cow.transform.forward}");

        // The cow answers to run flag 1. The test sets the run boolean itself, so what is proved
        // is that the behaviour drops the alert once that flag is up.
        level.Pc.isRunFast1 = true;
        cow.GetComponent<Animator>()!.SetBool("isRun", true);
        level.Frames(3);
        Assert.False(CreatureLevel.Bool(cow, "isAlert"));
        Assert.Equal("Run", cow.GetComponent<Animator>()!.CurrentState?.Name);
    }

    [Fact]
    public void AnAlarmFarAwayOrOfAnotherPairLeavesTheCowGrazing()
    {
        using var level = new CreatureLevel();
        var cow = level.Grazer<CowCollision>(Vector3.Zero);
        // Both alarms are raised here, the cow's own included, so distance alone must keep it calm
        // at 40.
        level.Player.transform.position = new Vector3(40f, 0f, 0f);
        level.Pc.isAnimalAlert = true;
        level.Pc.isAnimalAlert1 = true;
        level.Seconds(0.5f);
        Assert.False(CreatureLevel.Bool(cow, "isAlert"));
        level.Player.transform.position = new Vector3(10f, 0f, 0f);
        // Now the player is near, but only the other pair's alarm remains set, so the pair alone
        // must keep the cow calm.
        level.Pc.isAnimalAlert = false;
        level.Seconds(0.5f);
        Assert.False(CreatureLevel.Bool(cow, "isAlert"));
    }
}
