/*
 * Checks when trigger enter and exit callbacks are raised, and on which objects. Scenes combine
 * trigger boxes with kinematic Gliders or Walkers, and EventLog components write everything heard
 * into one list per test. Tests run the host for a set time, compare the list, and often clear it
 * so that the next phase shows only new events. Lists are usually sorted before comparison, so the
 * order in which the two sides are told is not checked.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Physics;
using static Vorrigan.Engine.Tests.Physics.PhysicsFixture;

namespace Vorrigan.Engine.Tests.Physics;

public class TriggerTests
{
    static BoxCollider Zone(string name, Vector3 at, Vector3 size, List<string> log)
    {
        var z = Box(name, at, size);
        z.isTrigger = true;
        return EventLog.Attach(z, log);
    }

    /// <summary>A kinematic body the test walks by setting its position each physics step.</summary>
    sealed class Glider : Behaviour
    {
        public Vector3 velocity;
        /// <summary>
        /// Asks the body to move by one step's worth of velocity from where it now stands, so
        /// distance is simply speed times time.
        /// </summary>
        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.MovePosition(transform.position + velocity * Time.deltaTime);
    }

    static Glider Spawn(string name, Vector3 at, Vector3 velocity, List<string> log)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.5f;
        // Kinematic, so only Glider's MovePosition drives it and gravity does not pull it out of
        // the scene.
        go.AddComponent<Rigidbody>().isKinematic = true;
        var g = go.AddComponent<Glider>();
        g.velocity = velocity;
        EventLog.Attach(g, log);
        return g;
    }

    [Fact]
    public void AKinematicBodyWalkingIntoATriggerRaisesEnterOnBothSidesThenExit()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Load("S", _ =>
        {
            Zone("Water", new Vector3(5, 0, 0), new Vector3(2, 2, 2), log);
            Spawn("Deer", Vector3.Zero, new Vector3(2, 0, 0), log);
        });
        // The zone begins at x = 4 and the sphere's radius is 0.5, so contact comes at x = 3.5,
        // after 1.75 s. At 1.5 s the deer is still clear of it.
        host.Seconds(1.5f);
        Assert.Empty(log);
        host.Seconds(1.2f);
        Assert.Equal(["Deer: trigger-enter Water", "Water: trigger-enter Deer"], log.Order().ToArray());
        log.Clear();
        // The deer leaves once its centre passes 6 + 0.5 = 6.5, at about 3.25 s. The total of 4.7
        // s is well beyond that.
        host.Seconds(2f);
        Assert.Equal(["Deer: trigger-exit Water", "Water: trigger-exit Deer"], log.Order().ToArray());
    }

    [Fact]
    public void LeavingOneOfTwoOverlappingVolumesExitsThatOneOnly()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Glider deer = null!;
        host.Load("S", _ =>
        {
            Zone("Big", new Vector3(0, 0, 0), new Vector3(10, 2, 10), log);
            Zone("Small", new Vector3(0, 0, 0), new Vector3(2, 2, 2), log);
            deer = Spawn("Deer", Vector3.Zero, new Vector3(2, 0, 0), log);
        });
        host.Frames(3);
        // The deer starts inside both zones: two overlaps, each heard by both sides, make four
        // lines.
        Assert.Equal(4, log.Count);
        log.Clear();
        // 2.4 m of travel takes the sphere past x = 1.5, where it clears the small zone, but it
        // stays within the big one, which ends at x = 5.
        host.Seconds(1.2f);
        Assert.Equal(["Deer: trigger-exit Small", "Small: trigger-exit Deer"], log.Order().ToArray());
    }

    [Fact]
    public void ACharacterControllerSetsOffATriggerButTwoStillCollidersDoNot()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Load("S", _ =>
        {
            Ground();
            Zone("Alert", new Vector3(3, 1, 0), new Vector3(2, 2, 2), log);
            // The rock lies wholly inside the alert zone. Neither of them moves, so no line about
            // the rock may appear.
            Box("Rock", new Vector3(3, 0.5f, 0.5f), Vector3.One);
            var w = Walker.Spawn(Vector3.Zero, new Vector3(3, 0, 0));
            EventLog.Attach(w, log);
        });
        // The walker touches the zone at x = 1.5 after half a second and cannot have crossed it by
        // the end, so only the two enter lines are expected.
        host.Seconds(1f);
        Assert.Equal(["Alert: trigger-enter Walker", "Walker: trigger-enter Alert"], log.Order().ToArray());
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    public void SwitchingOffAnObjectInsideATriggerEndsItsOverlapSilently(string how)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Glider deer = null!;
        host.Load("S", _ =>
        {
            Zone("Water", Vector3.Zero, new Vector3(4, 2, 4), log);
            deer = Spawn("Deer", Vector3.Zero, Vector3.Zero, log);
        });
        host.Frames(3);
        Assert.Equal(2, log.Count);
        log.Clear();
        // The switch is made between frames, with the engine current, and not from inside a
        // callback.
        using (host.Engine.MakeCurrent())
        {
            switch (how)
            {
                case "deactivate": deer.gameObject.SetActive(false); break;
                case "destroy": EngineObject.Destroy(deer.gameObject); break;
                default: deer.GetComponent<SphereCollider>()!.enabled = false; break;
            }
        }
        host.Seconds(1f);
        // Neither side may hear an exit, even though the zone itself stays active throughout.
        Assert.Empty(log);
        // A destroyed deer cannot be brought back, so the re-entry check covers only the other two
        // cases.
        if (how == "destroy") return;
        // Coming back inside is a fresh entry.
        using (host.Engine.MakeCurrent())
        {
            // Restores both switches, whichever one was turned off, so the two remaining cases
            // share this code.
            deer.gameObject.SetActive(true);
            deer.GetComponent<SphereCollider>()!.enabled = true;
        }
        host.Frames(3);
        Assert.Equal(["Deer: trigger-enter Water", "Water: trigger-enter Deer"], log.Order().ToArray());
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOtherSideStillHearsIt()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Load("S", _ =>
        {
            // The thrower sits on the same object as the zone's EventLog, so the exception comes
            // from the water's side and the deer's line shows that the other side was still
            // called.
            Zone("Water", Vector3.Zero, new Vector3(4, 2, 4), log).gameObject.AddComponent<Thrower>();
            Spawn("Deer", Vector3.Zero, Vector3.Zero, log);
        });
        host.Frames(3);
        Assert.Contains("Deer: trigger-enter Water", log);
        // Exactly one, although three frames ran: the enter is raised once and not tried again
        // after it failed.
        Assert.Equal(1, host.Engine.ExceptionCount);
        Assert.True(host.Log.Contains("Thrower.OnTriggerEnter"));
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ABodysOwnTriggerDoesNotTriggerOnItsBodyButOnOthers()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Load("S", _ =>
        {
            var lion = Spawn("Lion", Vector3.Zero, Vector3.Zero, log);
            var reach = new GameObject("Reach");
            reach.transform.SetParent(lion.transform, false);
            // The reach covers z = -0.2 to 1.8 and so overlaps the lion's own sphere of radius 0.5
            // from the start. The empty log after five frames shows that this pair is ignored.
            reach.transform.localPosition = new Vector3(0, 0, 0.8f);
            var sphere = reach.AddComponent<SphereCollider>();
            sphere.isTrigger = true;
            sphere.radius = 1f;
            EventLog.Attach(sphere, log);
            Spawn("Goat", new Vector3(0, 0, 6), new Vector3(0, 0, -2), log);
        });
        host.Frames(5);
        Assert.Empty(log);
        // The goat meets the reach at z = 1.8 + 0.5 = 2.3, after about 1.85 s. It is then still
        // far from the lion's own sphere, so the lion's line can come only through its child
        // trigger.
        host.Seconds(2f);
        // The reach and the body that carries it both hear the goat; the goat hears the reach.
        Assert.Equal(["Goat: trigger-enter Reach", "Lion: trigger-enter Goat", "Reach: trigger-enter Goat"], log.Distinct().Order().ToArray());
    }

    [Fact]
    public void AControllersOwnChildTriggerIgnoresItsController()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Load("S", _ =>
        {
            Ground();
            var w = Walker.Spawn(Vector3.Zero, Vector3.Zero);
            EventLog.Attach(w, log);
            var sense = new GameObject("Sense");
            sense.transform.SetParent(w.transform, false);
            var s = sense.AddComponent<SphereCollider>();
            s.isTrigger = true;
            // Large enough to enclose the whole controller. It also overlaps the still ground, so
            // the empty log covers that pair too.
            s.radius = 3f;
            EventLog.Attach(s, log);
        });
        host.Seconds(0.5f);
        Assert.Empty(log);
    }

    [Fact]
    public void AColliderSwitchedToTriggerStopsBlockingAndStartsReporting()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Walker w = null!;
        BoxCollider door = null!;
        host.Load("S", _ =>
        {
            Ground();
            door = EventLog.Attach(Box("Door", new Vector3(3, 1, 0), new Vector3(1, 2, 4)), log);
            w = Walker.Spawn(Vector3.Zero, new Vector3(3, 0, 0));
        });
        host.Seconds(1.5f);
        // The closed door's face is at x = 2.5, which stops the walker's centre at 2, less the
        // skin.
        Assert.InRange(w.transform.position.X, 1.8f, 2f);
        // Switched while the walker is pressed against the door, so the change must reach a
        // collider already in use.
        door.isTrigger = true;
        host.Seconds(1.5f);
        // Beyond x = 4 the capsule has cleared the door completely, whose far face is at 3.5.
        Assert.True(w.transform.position.X > 4f);
        Assert.Contains("Door: trigger-enter Walker", log);
    }
}
