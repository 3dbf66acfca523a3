/*
 * Exercises the AICheck guard in its four situations: chasing, attacking, idle and patrolling.
 * Guard builds a yard with the guard at the centre, a target at a chosen place and, if wanted,
 * ground underfoot. Each test picks distance, sight and reach to bring about one situation, runs
 * frames, and reads the guard's flags and its agent's destination.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Creatures.Standalone;

namespace Vorrigan.Game.Tests.Creatures;

public class StandaloneTests
{
    const int GroundLayer = 8, TargetLayer = 9;

    /// <summary>
    /// The host is returned along with the guard because the caller must dispose it. With ground
    /// set to false the yard has no floor, which only the patrol test needs.
    /// </summary>
    static (HeadlessHost host, AICheck guard, GameObject target) Guard(Vector3 targetAt, float sight, float reach, bool ground = true)
    {
        var host = new HeadlessHost();
        host.Backend.FrameTime = 0.02f;
        AICheck guard = null!;
        GameObject target = null!;
        host.Load("Yard", _ =>
        {
            if (ground)
            {
                var g = new GameObject("Ground") { layer = GroundLayer };
                g.transform.position = new Vector3(0f, -0.5f, 0f);
                g.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
            }
            target = new GameObject("Player2") { layer = TargetLayer };
            target.transform.position = targetAt;
            target.AddComponent<BoxCollider>();
            var go = new GameObject("Guard");
            go.transform.position = new Vector3(0f, 0.5f, 0f);
            go.AddComponent<NavMeshAgent>();
            guard = go.AddComponent<AICheck>();
            // The fields are bit masks, not layer numbers: layer 8 becomes 256 and layer 9 becomes
            // 512. A plain 8 would select layer 3.
            guard.whatIsGround = 1 << GroundLayer;
            guard.whatIsPlayer = 1 << TargetLayer;
            guard.walkPointRange = 10f;
            guard.timeBetweenAttacks = 1f;
            guard.sightRange = sight;
            guard.attackRange = reach;
        });
        return (host, guard, target);
    }

    static Vector3 Destination(Component c) => c.GetComponent<NavMeshAgent>()!.destination;

    [Fact]
    public void AGuardChasesWhatItSeesOutOfReach()
    {
        // Six units is within the sight of 10 but beyond the reach of 3.
        var (host, guard, target) = Guard(new Vector3(6f, 0.5f, 0f), sight: 10f, reach: 3f);
        using var _ = host;
        host.Frame();
        Assert.True(guard.playerInsightRange && !guard.playerInAttackRange);
        Assert.Equal(target.transform.position, Destination(guard));
    }

    [Fact]
    public void AGuardInReachStopsFacesItsTargetAndAttacksAtItsRate()
    {
        var (host, guard, target) = Guard(new Vector3(0f, 0.5f, 2f), sight: 10f, reach: 3f);
        using var _ = host;
        host.Frame();
        Assert.True(guard.playerInsightRange && guard.playerInAttackRange);
        // The guard stops by making its own position the destination.
        Assert.Equal(guard.transform.position, Destination(guard));
        Assert.True(Vector3.Dot(guard.transform.forward, Vector3.UnitZ) > 0.99f);
        Assert.True(guard.AttackCooling);
        // The time between attacks is 1 second, so the cooldown must still be running shortly
        // after 0.9.
        host.Seconds(0.9f);
        Assert.True(guard.AttackCooling);
        // With the target still in reach, a new attack could start as soon as the first cooldown
        // ended, and the flag would read true again at about 1.1 seconds.
        target.transform.position = new Vector3(0f, 0.5f, 50f);   // gone: the cooldown still runs out
        host.Seconds(0.2f);
        Assert.False(guard.AttackCooling);
    }

    [Fact]
    public void AGuardWithItsTargetInReachButOutOfSightDoesNothing()
    {
        // At 3.5 units the target is inside the reach of 5 but outside the sight of 2, a
        // combination that triggers neither patrol, chase nor attack.
        var (host, guard, _) = Guard(new Vector3(3.5f, 0.5f, 0f), sight: 2f, reach: 5f);
        using var __ = host;
        var agent = guard.GetComponent<NavMeshAgent>()!;
        host.Frame();
        // This arbitrary destination acts as a marker: had any behaviour run in the next three
        // frames, it would have been overwritten.
        agent.destination = new Vector3(-7f, 0f, 7f);
        host.Frames(3);
        Assert.True(!guard.playerInsightRange && guard.playerInAttackRange);
        Assert.Equal(new Vector3(-7f, 0f, 7f), agent.destination);
        Assert.False(guard.HasWalkPoint || guard.AttackCooling);
    }

    [Fact]
    public void APatrolPointCountsOnlyWhereTheGroundIsBelowIt()
    {
        // The target is about 141 units away, so neither range holds and the guard patrols.
        var (host, guard, _) = Guard(new Vector3(100f, 0.5f, 100f), sight: 5f, reach: 2f);
        using (host)
        {
            host.Frame();
            Assert.True(guard.HasWalkPoint);
            Assert.Equal(guard.walkPoint, Destination(guard));
            // walkPointRange is 10 and the guard stands at the origin, so each axis of the point
            // lies between -10 and 10.
            Assert.InRange(guard.walkPoint.X, -10f, 10f);
            Assert.InRange(guard.walkPoint.Z, -10f, 10f);
        }

        // Without ground no drawn point is accepted: the guard draws another in the next frame and
        // the agent's destination stays at zero.
        var (bare, lost, _) = Guard(new Vector3(100f, 0.5f, 100f), sight: 5f, reach: 2f, ground: false);
        using (bare)
        {
            var first = Vector3.Zero;
            bare.Frame();
            first = lost.walkPoint;
            bare.Frame();
            Assert.False(lost.HasWalkPoint);
            Assert.NotEqual(first, lost.walkPoint);   // drawn afresh each frame
            Assert.Equal(Vector3.Zero, Destination(lost));
        }
    }
}
