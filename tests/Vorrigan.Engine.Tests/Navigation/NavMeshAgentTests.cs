/*
 * Tests navigation agents by letting them walk in small scenes on a headless host and checking
 * where they end up, how they turn and how often they plan. Most scenes are built from the Ground,
 * Box and Agent helpers, after which a destination is set and simulated time runs. The helpers and
 * SetDestination are used while the engine is current, either inside the scene builder or within
 * MakeCurrent. The later tests also watch the planner, through its budget per frame and its count
 * of plans made.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;

namespace Vorrigan.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// The position is the centre of the box. With obstacle set agents must walk round it; without
    /// it the box is ground whose top they can stand on.
    /// </summary>
    static BoxCollider Box(string name, Vector3 position, Vector3 size, bool obstacle = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isNavObstacle = obstacle;
        return box;
    }

    /// <summary>
    /// The top lies at y = -0.5 + 1/2 = 0 and the edges at ±30, numbers the tests below rely on.
    /// </summary>
    static void Ground() => Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));

    static NavMeshAgent Agent(string name, Vector3 at, float speed = 4f)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var a = go.AddComponent<NavMeshAgent>();
        a.speed = speed;
        // At the default 4 m/s, full speed is reached in 4 / 20 = 0.2 s and 0.4 m, and the timings
        // below count on so short a ramp.
        a.acceleration = 20f;
        return a;
    }

    /// <summary>
    /// Compares X and Z only, since agents walk at ground level whatever the building's height. A
    /// point exactly on the edge counts as outside.
    /// </summary>
    static bool Inside(Vector3 p, Vector3 centre, Vector3 size) =>
        MathF.Abs(p.X - centre.X) < size.X / 2 && MathF.Abs(p.Z - centre.Z) < size.Z / 2;

    [Fact]
    public void AnAgentReachesAPointBehindABuildingWithoutPassingThroughIt()
    {
        using var host = new HeadlessHost();
        NavMeshAgent a = null!;
        var house = new Vector3(0, 4, 0);
        var size = new Vector3(10, 8, 6);
        host.Load("S", _ =>
        {
            Ground();
            Box("House", house, size, obstacle: true);
            a = Agent("Dog", new Vector3(0, 0, -8));
        });
        using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(0, 0, 8));
        bool entered = false;
        // The condition also does the watching: it notes any step inside the house, and ends the
        // run only when the agent is both at its goal and at rest. RunUntil gives false if that
        // takes more than 15 s.
        Assert.True(host.RunUntil(() =>
        {
            // Growing the size by 0.4 adds 0.2 m on each side, so brushing along the wall counts
            // as entering.
            entered |= Inside(a.transform.position, house, size + new Vector3(0.4f, 0, 0.4f));
            return a.hasPath && a.remainingDistance < 0.05f && a.velocity.Length() < 0.01f;
        }, 15f));
        Assert.False(entered);
        Assert.True(Vector3.Distance(a.transform.position, new Vector3(0, 0, 8)) < 0.1f, $"ended at {a.transform.position}");
        // Around the short side, about 21 m at 4 m/s rather than the 16 m straight line (4 s).
        Assert.True(host.Engine.Time.frameCount > 60 * 4.7f, $"arrived after {host.Engine.Time.frameCount} frames");
    }

    [Fact]
    public void AnAgentTurnsTowardsItsMotionAtItsAngularSpeed()
    {
        using var host = new HeadlessHost();
        NavMeshAgent a = null!;
        host.Load("S", _ =>
        {
            Ground();
            a = Agent("Dog", Vector3.Zero);
            a.angularSpeed = 90f;
        });
        using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(-20, 0, 0));
        // Facing +Z, it must turn 90° to face −X: halfway round after half a second.
        host.Seconds(0.5f);
        // Half a second at 90°/s is 45°, whose cosine is 0.71. The second more that follows is
        // plenty for the remaining 45°.
        Assert.InRange(Vector3.Dot(a.transform.forward, -Vector3.UnitX), 0.6f, 0.8f);
        host.Seconds(1f);
        Assert.True(Vector3.Dot(a.transform.forward, -Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void ADestinationInsideABuildingSnapsToTheNearestWalkablePoint()
    {
        using var host = new HeadlessHost();
        NavMeshAgent a = null!;
        host.Load("S", _ =>
        {
            Ground();
            Box("Shop", new Vector3(10, 2, 0), new Vector3(4, 4, 4), obstacle: true);
            a = Agent("Cat", Vector3.Zero);
        });
        // The goal lies 1.5 m inside the west face (x = 8) but 2 m or more from the other faces,
        // so the nearest way out is west.
        using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(9.5f, 0, 0));
        host.Seconds(5f);
        var p = a.transform.position;
        // The shop's west face is at x = 8; the agent keeps its 0.5 m clearance.
        Assert.InRange(p.X, 7f, 7.6f);
        Assert.InRange(p.Z, -0.5f, 0.5f);
        // The agent must stop at the snapped point that the path reports, not at the goal as it
        // was asked for.
        Assert.Equal(p, a.pathEndPosition, new Vector3Tolerance(0.05f));
    }

    [Fact]
    public void AgentsFollowTheGroundHeight()
    {
        using var host = new HeadlessHost();
        NavMeshAgent a = null!;
        host.Load("S", _ =>
        {
            Ground();
            // Top at 0.15 + 0.15 = 0.3, from x = 4 to 8. The first goal is on it and the second
            // beyond it, so the agent has to step up and then down again.
            Box("Pavement", new Vector3(6, 0.15f, 0), new Vector3(4, 0.3f, 10));
            a = Agent("Cat", Vector3.Zero);
        });
        using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(6, 0, 0));
        host.Seconds(3f);
        Assert.Equal(0.3f, a.transform.position.Y, 0.01f);
        using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(12, 0, 0));
        host.Seconds(3f);
        Assert.Equal(0f, a.transform.position.Y, 0.01f);
    }

    [Fact]
    public void AgentsSentToOnePointKeepApart()
    {
        using var host = new HeadlessHost();
        NavMeshAgent a = null!, b = null!;
        host.Load("S", _ =>
        {
            Ground();
            a = Agent("A", new Vector3(-5, 0, 0));
            // The offset of 0.2 keeps the two from meeting exactly head-on.
            b = Agent("B", new Vector3(5, 0, 0.2f));
        });
        using (host.Engine.MakeCurrent())
        {
            a.SetDestination(Vector3.Zero);
            b.SetDestination(Vector3.Zero);
        }
        host.Seconds(5f);
        var d = a.transform.position - b.transform.position;
        // Only the distance along the ground counts; a difference in height must not pass for
        // keeping apart.
        Assert.True(new Vector2(d.X, d.Z).Length() > 0.7f, $"only {d.Length()} apart");
    }

    [Fact]
    public void ADisabledAgentNeitherMovesNorPlans()
    {
        using var host = new HeadlessHost();
        NavMeshAgent a = null!;
        host.Load("S", _ =>
        {
            Ground();
            a = Agent("Cow", Vector3.Zero);
        });
        using (host.Engine.MakeCurrent())
        {
            a.SetDestination(new Vector3(10, 0, 0));
            // Disabled before any frame has run, so the destination is known but no path has been
            // planned for it.
            a.enabled = false;
        }
        host.Seconds(2f);
        Assert.Equal(Vector3.Zero, a.transform.position);
        Assert.False(a.hasPath);
        // No new SetDestination: the agent must remember the goal it was given and set off by
        // itself.
        using (host.Engine.MakeCurrent()) a.enabled = true;
        host.Seconds(1f);
        Assert.True(a.transform.position.X > 1f);
    }

    [Fact]
    public void AStoppedAgentBrakesToAHaltKeepsItsPathAndGoesOnWhenReleased()
    {
        using var host = new HeadlessHost();
        NavMeshAgent a = null!;
        host.Load("S", _ =>
        {
            Ground();
            a = Agent("Cow", Vector3.Zero);
        });
        using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(20, 0, 0));
        // 20 m takes about 5 s, so after one second the agent is at full speed and far from
        // arriving.
        host.Seconds(1f);
        a.isStopped = true;
        // Braking from 4 m/s at 20 m/s² takes about 0.2 s, so half a second leaves it standing.
        // From there its position must not change at all, hence the exact comparison below.
        host.Seconds(0.5f);
        float held = a.transform.position.X;
        host.Seconds(1f);
        Assert.Equal(held, a.transform.position.X);
        Assert.Equal(Vector3.Zero, a.velocity);
        Assert.True(a.hasPath);
        Assert.Equal(20f - held, a.remainingDistance, 0.05f);
        a.isStopped = false;
        host.Seconds(1f);
        // A second with the ramp covers about 3.6 m, well over the 2 m asked for.
        Assert.True(a.transform.position.X > held + 2f);
    }

    [Theory]
    [InlineData(true, RigidbodyConstraints.None, true)]
    [InlineData(false, RigidbodyConstraints.FreezeRotation, true)]
    [InlineData(true, RigidbodyConstraints.FreezeAll, false)]
    [InlineData(false, RigidbodyConstraints.FreezeAll, false)]
    [InlineData(false, RigidbodyConstraints.FreezePosition, false)]
    public void AnAgentMovesItsBodyThroughThePhysicsUnlessItsPositionIsFrozen(bool kinematic, RigidbodyConstraints constraints, bool moves)
    {
        using var host = new HeadlessHost();
        NavMeshAgent a = null!;
        host.Load("S", _ =>
        {
            Ground();
            a = Agent("Lion", new Vector3(0, 1.01f, 0));
            a.gameObject.AddComponent<CapsuleCollider>();
            var rb = a.gameObject.AddComponent<Rigidbody>();
            rb.isKinematic = kinematic;
            // Freezing only the rotation still lets the agent walk, while a frozen position holds
            // it even when the body is kinematic.
            rb.constraints = constraints;
        });
        using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(10, 0, 0));
        host.Seconds(2f);
        float x = a.transform.position.X;
        // In 2 s the agent covers about 0.4 + 1.8 * 4 = 7.6 m, which leaves room either way for
        // what the physics takes or adds.
        if (moves) Assert.InRange(x, 5f, 10.1f);
        else Assert.Equal(0f, x);
        Assert.Equal(0f, a.transform.position.Z, 0.05f);
    }

    [Fact]
    public void PlanningIsBoundedPerFrameAndSmallRetargetsKeepThePath()
    {
        using var host = new HeadlessHost();
        var herd = new List<NavMeshAgent>();
        host.Load("S", _ =>
        {
            Ground();
            // The barn spans x = -6 to 6 between the herd and the goal at z = 12, so no sheep near
            // the middle has a straight way there.
            Box("Barn", new Vector3(0, 2, 5), new Vector3(12, 4, 2), obstacle: true);
            for (int i = 0; i < 20; i++) herd.Add(Agent($"Sheep{i}", new Vector3(i - 10, 0, 0)));
        });
        host.Frame();
        // Read from the engine rather than written as a number. The test still needs it to be at
        // least 5, because four frames must serve all 20 sheep, and below 20 for some to be left
        // waiting.
        var budget = host.Engine.Navigation.pathBudgetPerFrame;
        using (host.Engine.MakeCurrent()) foreach (var s in herd) s.SetDestination(new Vector3(0, 0, 12));
        host.Frame();
        Assert.Equal(budget, herd.Count(s => s.hasPath));
        Assert.Equal(20 - budget, herd.Count(s => s.pathPending));
        host.Frames(3);
        Assert.All(herd, s => Assert.True(s.hasPath && !s.pathPending));

        // Nudging the goal keeps every path: the next frame still has all its planning budget.
        var corners = herd[0].corners.Count;
        // A nudge of 0.5 m (0.4 across, 0.3 along). The path's last point must move to the new
        // goal exactly, while the number of corners stays the same.
        using (host.Engine.MakeCurrent()) foreach (var s in herd) s.SetDestination(new Vector3(0.4f, 0, 12.3f));
        host.Frame();
        Assert.All(herd, s => Assert.False(s.pathPending));
        Assert.Equal(new Vector3(0.4f, 0, 12.3f), herd[0].pathEndPosition);
        Assert.Equal(corners, herd[0].corners.Count);
    }

    [Fact]
    public void AGoalOffTheGridKeepsItsPathWhileItSnapsToTheSameCellAndPlansAgainWhenItMovesAway()
    {
        using var host = new HeadlessHost();
        NavMeshAgent a = null!;
        host.Load("S", _ =>
        {
            Ground();
            // Stands across the straight line to the edge cell, which passes z = 2 at about x =
            // 14, so the agent has to walk round it.
            Box("Kiosk", new Vector3(15, 2, 4), new Vector3(4, 4, 4), obstacle: true);
            a = Agent("Goat", Vector3.Zero);
        });
        var nav = host.Engine.Navigation;
        long before = nav.PlansMade;
        // Beyond the east edge at x = 30 and drifting further off: every point snaps to the same edge cell.
        for (int f = 0; f < 300; f++)
        {
            using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(45 + f * 0.3f, 0, 4.1f));
            host.Frame();
        }
        // 300 new destinations and a single plan: what counts is the cell the goal snaps to, not
        // the goal itself.
        Assert.Equal(1, nav.PlansMade - before);
        // The path ends at the centre of the edge cell, 0.25 m in from x = 30, and z = 4.1 becomes
        // 4.25 in the same way.
        Assert.Equal(29.75f, a.pathEndPosition.X, 0.01f);
        Assert.Equal(4.25f, a.pathEndPosition.Z, 0.01f);
        Assert.True(a.transform.position.X > 15f, $"only got to {a.transform.position}");

        using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(-60, 0, -10));
        host.Seconds(0.5f);
        // The opposite edge is another cell, so this takes exactly one plan more.
        Assert.Equal(2, nav.PlansMade - before);
        Assert.Equal(-29.75f, a.pathEndPosition.X, 0.01f);
    }

    [Fact]
    public void AnAgentWhoseGoalKeepsJumpingPlansAtMostAFewTimesASecondAndStillGetsThere()
    {
        using var host = new HeadlessHost();
        NavMeshAgent a = null!;
        host.Load("S", _ =>
        {
            Ground();
            Box("Barn", new Vector3(0, 2, 5), new Vector3(12, 4, 2), obstacle: true);
            a = Agent("Sheep", Vector3.Zero);
        });
        var nav = host.Engine.Navigation;
        long before = nav.PlansMade;
        // Behind the barn, two points 3 m apart in turn: neither is a small move of the other nor in sight.
        for (int f = 0; f < 120; f++)
        {
            using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(f % 2 == 0 ? -1.5f : 1.5f, 0, 12));
            host.Frame();
        }
        long plans = nav.PlansMade - before;
        // 120 frames are 2 s: one plan at the start, then at most one for each interval. An
        // interval of 0.25 s, for example, would allow 2 / 0.25 + 1 = 9. Fewer than 2 would mean
        // the moving goal was ignored.
        Assert.InRange(plans, 2, 2 / nav.replanInterval + 1);
        // The goal now stays put, and the agent must arrive however much the jumping held it up.
        using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(1.5f, 0, 12));
        host.Seconds(6f);
        Assert.True(Vector3.Distance(a.transform.position, new Vector3(1.5f, 0, 12)) < 0.6f, $"ended at {a.transform.position}");
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors no further apart than the tolerance.
    /// </summary>
    sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// can ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
