/*
 * Tests rigid bodies in a headless engine: contact events, freezing, repeatability, compound
 * colliders, drag and centre of mass. Scenes are built inside Load with the Ground and Box helpers
 * of PhysicsFixture, then time is advanced and transforms, velocities or logged events are read.
 * Where events matter, both partners of a contact write to one list, so the tests sort it and do
 * not depend on which side is told first.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Physics;
using static Vorrigan.Engine.Tests.Physics.PhysicsFixture;

namespace Vorrigan.Engine.Tests.Physics;

public class BodyEventTests
{
    /// <summary>Drives its body's velocity along X each step, for a set push direction.</summary>
    sealed class Pusher : Behaviour
    {
        public float speed;
        protected override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            // X is overwritten each step so that contact or friction cannot stop the push, while Y
            // is kept so that gravity still works. The body must sit on the same object, or the
            // lookup above yields null.
            rb.velocity = new Vector3(speed, rb.velocity.Y, 0);
        }
    }

    [Fact]
    public void ADynamicCapsuleAgainstAControllerEntersOncePerContactAndAgainAfterSeparating()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Pusher pusher = null!;
        host.Load("S", _ =>
        {
            Ground();
            var player = new GameObject("Player");
            var cc = player.AddComponent<CharacterController>();
            cc.center = new Vector3(0, 1, 0);
            EventLog.Attach(cc, log);
            var beast = new GameObject("Beast");
            beast.transform.position = new Vector3(3, 1.05f, 0);
            beast.AddComponent<CapsuleCollider>();
            var rb = beast.AddComponent<Rigidbody>();
            rb.constraints = RigidbodyConstraints.FreezeRotation;
            EventLog.Attach(rb, log);
            pusher = beast.AddComponent<Pusher>();
            pusher.speed = -2f;
        });
        // The beast also lands on the ground; only its meetings with the player matter here.
        string[] WithPlayer() => log.Where(l => l.Contains("Player")).Order().ToArray();
        // The beast starts 3 m away and closes in at 2 m/s, so it touches the player before 1.5 s
        // are over and goes on pressing against it.
        host.Seconds(1.5f);
        Assert.Equal(["Beast: enter Player", "Player: enter Beast"], WithPlayer());
        host.Seconds(1f);
        // Another second of steady pushing must add no entries: an enter is reported when contact
        // starts, not on each step.
        Assert.Equal(2, WithPlayer().Length);

        // Clearing the list means that the next comparison sees only the exit, and later only the
        // second enter.
        log.Clear();
        pusher.speed = 3f;
        host.Seconds(1f);
        Assert.Equal(["Beast: exit Player", "Player: exit Beast"], WithPlayer());

        log.Clear();
        pusher.speed = -3f;
        // The retreat covered at most 3 m, and 2 s at 3 m/s is up to 6 m, enough to meet the
        // player again.
        host.Seconds(2f);
        Assert.Equal(["Beast: enter Player", "Player: enter Beast"], WithPlayer());
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void ADroppedBoxLandsOnTheGroundAndReportsItOnce()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Rigidbody rb = null!;
        host.Load("S", _ =>
        {
            EventLog.Attach(Ground(), log);
            var crate = Box("Crate", new Vector3(0, 3, 0), Vector3.One);
            rb = crate.gameObject.AddComponent<Rigidbody>();
            EventLog.Attach(rb, log);
        });
        host.Seconds(3f);
        // A 1 m crate at rest has its centre 0.5 m above the ground's top at y = 0.
        Assert.InRange(rb.transform.position.Y, 0.45f, 0.55f);
        // One entry per side also rules out a bounce, which would add an exit and a second enter.
        Assert.Equal(["Crate: enter Ground", "Ground: enter Crate"], log.Order().ToArray());
        Assert.True(rb.velocity.Length() < 0.05f);
    }

    [Fact]
    public void FreezeAllStopsAMovingBodyDeadAndKeepsItThere()
    {
        using var host = new HeadlessHost();
        Rigidbody rb = null!;
        host.Load("S", _ =>
        {
            Ground();
            var ball = new GameObject("Ball");
            ball.transform.position = new Vector3(0, 6, 0);
            ball.AddComponent<SphereCollider>();
            rb = ball.AddComponent<Rigidbody>();
            rb.velocity = new Vector3(4, 0, 0);
        });
        host.Seconds(0.5f);
        Assert.True(rb.transform.position.X > 1.5f && rb.transform.position.Y < 5.5f, "it flies before the freeze");
        rb.constraints = RigidbodyConstraints.FreezeAll;
        // A frame passes before the pose is sampled, so the constraint has been applied and the
        // reference is the frozen pose.
        host.Frame();
        var held = rb.transform.position;
        var turn = rb.transform.rotation;
        // Both ways of setting the body in motion are tried after the freeze. Neither may move it,
        // and the velocity must read back as zero, not as the 10 assigned here.
        rb.velocity = new Vector3(0, 0, 10);
        rb.AddForce(new Vector3(100, 0, 0), ForceMode.Impulse);
        host.Seconds(2f);
        Assert.Equal(held, rb.transform.position);
        Assert.Equal(turn, rb.transform.rotation);
        Assert.Equal(Vector3.Zero, rb.velocity);
    }

    [Fact]
    public void TheStepRepeatsExactlyBetweenRuns()
    {
        // Each call builds a new host, so nothing carries over. The boxes are offset and turned by
        // 17° more per level, which makes them collide and tumble, and the last one's position
        // depends on all those contacts.
        static Vector3 Run()
        {
            using var host = new HeadlessHost();
            Rigidbody last = null!;
            host.Load("S", _ =>
            {
                Ground();
                for (int i = 0; i < 6; i++)
                {
                    var c = Box($"C{i}", new Vector3(i * 0.3f, 1 + i * 1.1f, i * 0.2f), Vector3.One, yaw: i * 17f);
                    last = c.gameObject.AddComponent<Rigidbody>();
                }
            });
            host.Seconds(3f);
            return last.transform.position;
        }
        // The comparison has no tolerance: a different order of bodies or contacts in the solver
        // could already change the last digits and fail it.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void AControllerPlacedFarAwayBesideACrateDoesNotBatItAside()
    {
        using var host = new HeadlessHost();
        CharacterController cc = null!;
        Rigidbody crate = null!;
        host.Load("S", _ =>
        {
            Ground();
            var go = new GameObject("Player");
            cc = go.AddComponent<CharacterController>();
            cc.center = new Vector3(0, 1, 0);
            crate = Box("Crate", new Vector3(50.9f, 0.5f, 0), Vector3.One).gameObject.AddComponent<Rigidbody>();
        });
        host.Seconds(0.5f);
        // The controller jumps 50 m by assignment. Its new centre is 0.4 m from the crate's near
        // face at x = 50.4, and if the jump were taken for motion within one step, the crate would
        // be struck at enormous speed. A gentle push apart is allowed, hence the loose limits
        // below.
        cc.transform.position = new Vector3(50, 0, 0);
        host.Seconds(1f);
        Assert.True(crate.transform.position.X < 52f, $"crate flew to {crate.transform.position}");
        Assert.True(crate.velocity.Length() < 2f);
    }

    [Fact]
    public void CollidersUnderOneBodyMoveAsOnePieceAndAreToldApartByRays()
    {
        using var host = new HeadlessHost();
        Rigidbody cart = null!;
        host.Load("S", _ =>
        {
            Ground();
            var root = new GameObject("Cart");
            root.transform.position = new Vector3(0, 3, 0);
            // The body is added to a root that has no collider, before the parts exist, so
            // colliders parented later must still join it.
            cart = root.AddComponent<Rigidbody>();
            cart.constraints = RigidbodyConstraints.FreezeRotation;
            foreach (var (name, x) in new[] { ("Front", 1f), ("Back", -1f) })
            {
                var part = new GameObject(name);
                part.transform.SetParent(root.transform, false);
                // The offset is relative to the cart, which puts the two boxes at x = 1 and x =
                // -1, side by side at the same height.
                part.transform.localPosition = new Vector3(x, 0, 0);
                part.AddComponent<BoxCollider>();
            }
        });
        host.Seconds(3f);
        Assert.InRange(cart.transform.position.Y, 0.45f, 0.55f);
        using var _ = host.Engine.MakeCurrent();
        Assert.True(Vorrigan.Engine.Physics.Physics.Raycast(new Vector3(1, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Front", hit.collider.gameObject.name);
        // The collider belongs to the child that was hit, but the body is the one on the root.
        Assert.Equal(cart, hit.rigidbody);
        Assert.True(Vorrigan.Engine.Physics.Physics.Raycast(new Vector3(-1, 5, 0), -Vector3.UnitY, out hit));
        Assert.Equal("Back", hit.collider.gameObject.name);
    }

    // Moving at 4 m/s for a second: with drag d the distance is 4·(1 − e^−d)/d.
    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(1f, 2.53f)]
    [InlineData(5f, 0.8f)]
    public void DragSlowsASlidingBody(float drag, float expected)
    {
        using var host = new HeadlessHost();
        Rigidbody puck = null!;
        host.Load("S", _ =>
        {
            var ball = new GameObject("Puck");
            ball.AddComponent<SphereCollider>();
            puck = ball.AddComponent<Rigidbody>();
            // With no gravity and no ground in the scene, drag is the only thing that can slow the
            // puck.
            puck.useGravity = false;
            puck.drag = drag;
            puck.velocity = new Vector3(4, 0, 0);
        });
        host.Seconds(1f);
        // Drag 1 gives 4 · (1 - 0.368) = 2.53 and drag 5 gives 4 · 0.993 / 5 = 0.8; for drag 0 the
        // limit is the full 4 m. The 10% margin leaves room for stepwise integration.
        Assert.Equal(expected, puck.transform.position.X, expected * 0.1f);
    }

    // A 1 × 4 × 1 post leaning 20° on one bottom edge: with its weight in the middle it topples, with
    // its centre of mass set down by its foot it rocks back upright.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1.9f, true)]
    public void TheCentreOfMassDecidesWhetherALeaningPostToppleOrRightsItself(float comY, bool standsUp)
    {
        using var host = new HeadlessHost();
        Rigidbody post = null!;
        host.Load("S", _ =>
        {
            Ground();
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 20f * Mathf.Deg2Rad);
            // Put the lowest bottom corner on the ground.
            var corner = Vector3.Transform(new Vector3(-0.5f, -2f, 0), tilt);
            // The rotated corner lies at about (0.21, -2.05), so the centre goes to y = 2.06 and
            // the edge starts 1 cm above the ground.
            var box = Box("Post", new Vector3(0, -corner.Y + 0.01f, 0), new Vector3(1, 4, 1));
            box.transform.rotation = tilt;
            post = box.gameObject.AddComponent<Rigidbody>();
        });
        // Set once the body exists, as a script's Start does.
        host.Frame();
        // The post pivots on the edge at x = 0.21. A centre of mass in the middle is at x = 0,
        // beyond the edge on the leaning side, so weight tips it over. At -1.9 along the tilted
        // axis it sits at 1.9 · sin 20° = 0.65, on the other side of the edge, and weight pulls
        // the post back.
        post.centerOfMass = new Vector3(0, comY, 0);
        host.Seconds(4f);
        // This is the cosine of the lean: 20° gives 0.94, so a post that never moved satisfies
        // neither limit. Above 0.98 is less than about 11°, and below 0.3 is more than 72°.
        float upright = post.transform.up.Y;
        if (standsUp) Assert.True(upright > 0.98f, $"up.Y = {upright}");
        else Assert.True(upright < 0.3f, $"up.Y = {upright}");
    }
}
