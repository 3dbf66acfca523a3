/*
 * Puts the two animal movers through whole frames and checks where the animal goes, which way its
 * mesh faces and which animator booleans end up on. PlayerMovement runs on a CharacterController
 * and PlayerMovement1 on a Rigidbody; each test builds its own PlayerRig with one of them. Input
 * must be set before the frames are run, since a frame reads the stick after its physics steps and
 * the motion shows one frame later. The expected lists depend on the order of PlayerRig.Bools.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;
using Vorrigan.Game.Player;
using Vorrigan.Game.Content.Models;

namespace Vorrigan.Game.Tests.Player;

public class LocomotionTests
{
    static float Yaw(Transform t) => t.rotation.Yaw();

    [Fact]
    public void AnyDeflectionTurnsTheMeshToItsMotion_ReleasedItKeepsTheFacing()
    {
        using var rig = new PlayerRig(r => r.Animal.AddComponent<PlayerMovement>());
        // Starting at 30 degrees means the later facing of 0 has to come from the stick and not
        // from an untouched mesh.
        rig.Mesh.rotation = Quaternion.Euler(0f, 30f, 0f);
        rig.Host.Frames(2);

        rig.Stick = new Vector2(0f, 0.8f);
        rig.Host.Frames(1);   // the stick is read after the frame's physics steps
        var before = rig.Animal.transform.position;
        rig.Host.Frames(1);
        var step = rig.Animal.transform.position - before;
        Assert.True(step.Z > 0f, "the animal moves forward");
        Assert.Equal(0f, step.X);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, Yaw(rig.Mesh)), 2);
        Assert.True(rig["isRun"]);

        rig.Stick = new Vector2(-0.5f, -0.5f);
        rig.Host.Frames(2);
        // Yaw runs from +Z towards +X, so a stick of (-0.5, -0.5) points at -135 degrees.
        // DeltaAngle folds the angle into a half turn either way, so a rotation reported as 225
        // compares equal.
        Assert.Equal(-135f, Mathf.DeltaAngle(0f, Yaw(rig.Mesh)), 2);

        rig.Stick = Vector2.Zero;
        rig.Host.Frames(2);
        Assert.Equal(-135f, Mathf.DeltaAngle(0f, Yaw(rig.Mesh)), 2);
    }

    [Fact]
    public void TheRigidBodyMoverSetsTenUnitsASecondAndKeepsTheFallingSpeed()
    {
        using var rig = new PlayerRig(r => r.Animal.AddComponent<PlayerMovement1>(), controller: false, body: true);
        var body = rig.Animal.GetComponent<Rigidbody>()!;
        rig.Host.Frames(1);
        rig.Stick = new Vector2(0.6f, 0.8f);
        rig.Host.Frames(1);
        // The falling speed goes in after the stick has been read, so the next step has to rewrite
        // X and Z (0.6 * 10 = 6, 0.8 * 10 = 8) while leaving Y as it finds it. The rig switches
        // the body's gravity off, so nothing else pulls on Y.
        body.velocity = new Vector3(0f, -3f, 0f);
        rig.Host.Frames(1);
        Assert.Equal(6f, body.velocity.X, 4);
        Assert.Equal(8f, body.velocity.Z, 4);
        Assert.Equal(-3f, body.velocity.Y, 1);
        // The stick has length 1, so the mesh's forward vector equals it directly.
        var facing = rig.Mesh.forward;
        Assert.Equal(0.6f, facing.X, 3);
        Assert.Equal(0.8f, facing.Z, 3);
    }

    // stick: 0 still, 1 moving; flags as letters: A attack, K walk, S swim-walk, W in water, D dead.
    [Theory]
    [InlineData(1, "A", "isAttackRun")]
    [InlineData(0, "A", "isAttack")]
    [InlineData(1, "K", "isWalk")]
    [InlineData(0, "S", "isIdle")]      // swim-walk counts only in water
    [InlineData(1, "WS", "isWalk")]
    [InlineData(1, "WK", "isRun")]      // the walk button counts only on land
    [InlineData(1, "", "isRun")]
    [InlineData(0, "", "isIdle")]
    [InlineData(0, "AD", "isAttack")]   // attacking wins over death
    [InlineData(1, "KD", "isWalk")]
    [InlineData(1, "C", "isCreeping")]
    [InlineData(0, "C", "isCreeping")]
    [InlineData(1, "CK", "isCreeping")]    // creeping is lower and slower than walking
    [InlineData(1, "AC", "isAttackRun")]   // a blow still lands from a creep
    [InlineData(1, "WC", "isRun")]         // no creeping in water
    public void TheControllerMoverPicksOneMotion(int stick, string flags, string expected)
    {
        using var rig = new PlayerRig(r => r.Animal.AddComponent<PlayerMovement>());
        Hold(rig, flags);
        rig.Stick = stick == 1 ? new Vector2(1f, 0f) : Vector2.Zero;
        rig.Host.Frames(2);
        // The whole list is compared, so a second boolean left on fails the row just as a wrong
        // one does. In the row (1, "KD") walking outranks death, as attacking does in (0, "AD").
        Assert.Equal([expected], rig.TrueBools());
    }

    [Fact]
    public void DeathWaitsForTheAttackToEndAndThenStays()
    {
        using var rig = new PlayerRig(r => r.Animal.AddComponent<PlayerMovement>());
        // Both causes are present from the start, and the attack holds the death pose back until
        // its button is released.
        rig.Buttons.Start_Attack();
        rig.Col.isDeath = true;
        rig.Host.Frames(3);
        Assert.Equal(["isAttack"], rig.TrueBools());

        rig.Buttons.Stop_Attack();
        rig.Host.Frames(1);
        Assert.Equal(["isDeath"], rig.TrueBools());

        rig.Col.isDeath = false;   // nothing in the game clears it; even so the pose is not taken back
        rig.Host.Frames(1);
        Assert.True(rig["isDeath"]);
        // Idle comes on beside "isDeath": the mover returns to its normal choice without switching
        // the death pose off.
        Assert.True(rig["isIdle"]);
    }

    // Extra flags: C creep, E eat.
    [Theory]
    [InlineData(1, "WA", "isSwimAttack")]
    [InlineData(1, "WAC", "isSwimAttack")]
    [InlineData(1, "WS", "isSwimLeg")]
    [InlineData(1, "WC", "isCreeping")]
    [InlineData(1, "WD", "isDeath")]
    [InlineData(1, "WK", "isSwimTail")]
    [InlineData(1, "A", "isAttack")]
    [InlineData(1, "C", "isCreeping")]
    [InlineData(1, "K", "isWalk")]
    [InlineData(1, "D", "isDeath")]
    [InlineData(1, "E", "isRun")]       // eating counts only while still
    [InlineData(1, "S", "isRun")]
    [InlineData(0, "WA", "isSwimAttack")]
    [InlineData(0, "WS", "isSwimLeg")]
    [InlineData(0, "WC", "isCreeping")]
    [InlineData(0, "WE", "isEating")]
    [InlineData(0, "WD", "isDeath")]
    [InlineData(0, "W", "isIdle")]
    [InlineData(0, "AD", "isAttack")]
    [InlineData(0, "C", "isCreeping")]
    [InlineData(0, "K", "isWalk")]
    [InlineData(0, "E", "isEating")]
    [InlineData(0, "D", "isDeath")]
    [InlineData(0, "S", "isIdle")]
    [InlineData(0, "", "isIdle")]
    public void TheSwimmingMoverPicksTheFirstMatchingRow(int stick, string flags, string expected)
    {
        using var rig = new PlayerRig(r => r.Animal.AddComponent<PlayerMovement1>(), controller: false, body: true);
        Hold(rig, flags);
        rig.Stick = stick == 1 ? new Vector2(0f, 1f) : Vector2.Zero;
        rig.Host.Frames(2);
        Assert.Equal([expected], rig.TrueBools());
        // The trigger belongs to a swimming attack made while moving, so (1, "WA") and (1, "WAC")
        // expect it and (0, "WA") does not. The test reads the letters by position: a new row for
        // this case must begin with "WA", because "AW" would expect no trigger.
        Assert.Equal(stick == 1 && flags.StartsWith("WA"), rig.Anim.IsTriggerSet("isSwimTrigger"));
    }

    [Fact]
    public void SwimmingMoverRowsLeaveUnnamedParametersAlone()
    {
        using var rig = new PlayerRig(r => r.Animal.AddComponent<PlayerMovement1>(), controller: false, body: true);
        rig.Stick = new Vector2(1f, 0f);
        rig.Buttons.Start_Creeping();
        rig.Host.Frames(2);
        rig.Buttons.Start_Attack();
        rig.Host.Frames(1);
        // The creeping button is still down and its boolean came on first; the attack row sets its
        // own and does not name "isCreeping", so both stay on. TrueBools filters PlayerRig.Bools,
        // which puts "isAttack" ahead.
        Assert.Equal(["isAttack", "isCreeping"], rig.TrueBools());

        // Death clears its list but not "isEating"; running afterwards leaves "isDeath" on.
        foreach (var p in PlayerRig.Bools) rig.Anim.SetBool(p, true);
        rig.Buttons.Stop_Attack();
        rig.Buttons.Stop_Creeping();
        rig.Col.isDeath = true;
        rig.Host.Frames(1);
        // From thirteen booleans switched on, the death row takes eight off. What it does not name
        // survives beside "isDeath", so a parameter added to that row's list changes this
        // expectation.
        Assert.Equal(["isAttackRun", "isDeath", "isEating", "isIdle1", "isAngry"], rig.TrueBools());
        rig.Col.isDeath = false;
        rig.Host.Frames(1);
        Assert.Equal(["isRun", "isAttackRun", "isDeath", "isEating", "isIdle1", "isAngry"], rig.TrueBools());
    }

    /// <summary>
    /// The share is the expected part of the full-speed distance. Fifty frames of one step each
    /// give 50 * 0.25 = 12.5 m at a share of 1 and 5 m at a share of 0.4; the water row expects the
    /// full 12.5 m despite the creep flag.
    /// </summary>
    [Theory]
    [InlineData("", 1f)]
    [InlineData("C", PlayerMovement.CreepSpeed)]
    [InlineData("WC", 1f)]
    public void CreepingGoesAtFourTenthsOfTheAnimalsSpeedOnLandOnly(string flags, float share)
    {
        using var rig = new PlayerRig(r =>
        {
            r.Animal.AddComponent<PlayerMovement>();
            var ground = new GameObject("Ground");
            // A box 1 high centred at -0.5 has its top at height 0, where the animal stands.
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
        });
        rig.Animal.GetComponent<CharacterController>()!.center = new Vector3(0f, 1f, 0f);
        Hold(rig, flags);
        rig.Stick = new Vector2(0f, 1f);
        // These frames let the stick be picked up before the starting position is taken; otherwise
        // the first, motionless step would shorten the measured distance.
        rig.Host.Frames(5);
        float from = rig.Animal.transform.position.Z;
        rig.Host.Frames(50);
        // The free animal goes 0.25 m a physics step at full deflection.
        Assert.InRange(rig.Animal.transform.position.Z - from, 50 * 0.25f * share - 0.05f, 50 * 0.25f * share + 0.05f);
    }

    /// <summary>
    /// Writes the flags directly instead of through the Start_ and Stop_ methods, and writes them
    /// all, so a letter that is absent clears its flag. An unknown letter is ignored without an
    /// error. A call replaces the previous state, so "K" after "A" leaves walking alone.
    /// </summary>
    static void Hold(PlayerRig rig, string flags)
    {
        rig.Buttons.isAttack = flags.Contains('A');
        rig.Buttons.isWalk = flags.Contains('K');
        rig.Buttons.isSwimWalk = flags.Contains('S');
        rig.Buttons.isCreeping = flags.Contains('C');
        rig.Buttons.isEating = flags.Contains('E');
        rig.Col.isWaterTrigger = flags.Contains('W');
        rig.Col.isDeath = flags.Contains('D');
    }
}
