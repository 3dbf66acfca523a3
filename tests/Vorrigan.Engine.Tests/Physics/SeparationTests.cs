/*
 * Runs kinematic bodies into each other and into fixed colliders, then checks from their final or
 * per-frame positions that they end up touching rather than overlapping. Car and Animal build a
 * collider and hand it to Mover, which adds the kinematic Rigidbody and the Driver that advances
 * it. Expected positions follow from the shapes' half sizes, with small tolerances for the overlap
 * left after a step.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Physics;
using static Vorrigan.Engine.Tests.Physics.PhysicsFixture;

namespace Vorrigan.Engine.Tests.Physics;

/// <summary>Kinematic movers get no contacts from the solver; the separation step keeps them apart.</summary>
public class SeparationTests
{
    /// <summary>Moves its transform at a set velocity each physics step, as agents and drivers do.</summary>
    sealed class Driver : Behaviour
    {
        public Vector3 velocity;
        /// <summary>
        /// Adds to the current position instead of setting a path, so whatever separation pushed
        /// back stays pushed back.
        /// </summary>
        protected override void FixedUpdate() => transform.position += velocity * Time.deltaTime;
    }

    /// <summary>
    /// The transform sits at the feet, so the shape's centre must already be raised by half its
    /// height. With gravity off and the body kinematic, a change in Y points to separation.
    /// </summary>
    static Driver Mover(string name, Vector3 feet, Collider shape, Vector3 velocity, float mass = 1f)
    {
        var go = shape.gameObject;
        go.name = name;
        go.transform.position = feet;
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.useGravity = false;
        rb.mass = mass;
        var d = go.AddComponent<Driver>();
        d.velocity = velocity;
        return d;
    }

    /// <summary>
    /// The box reaches from y = 0 to 1.6 and 2 m ahead of and behind the transform.
    /// </summary>
    static Driver Car(Vector3 feet, Vector3 velocity, float mass = 1f)
    {
        var box = new GameObject("Car").AddComponent<BoxCollider>();
        box.center = new Vector3(0, 0.8f, 0);
        box.size = new Vector3(2f, 1.6f, 4f);
        return Mover("Car", feet, box, velocity, mass);
    }

    /// <summary>
    /// At the default radius, two of these touch when their transforms are 1 m apart.
    /// </summary>
    static Driver Animal(string name, Vector3 feet, Vector3 velocity, float mass = 1f, float radius = 0.5f)
    {
        var cap = new GameObject(name).AddComponent<CapsuleCollider>();
        cap.radius = radius;
        cap.height = 2f;
        cap.center = new Vector3(0, 1f, 0);
        return Mover(name, feet, cap, velocity, mass);
    }

    [Fact]
    public void ACarDrivingIntoAStandingPlayerShovesItAlongAndThePlayerNeverStandsInside()
    {
        using var host = new HeadlessHost();
        Walker player = null!;
        Driver car = null!;
        host.Load("S", _ =>
        {
            Ground();
            player = Walker.Spawn(new Vector3(0, 0, 4f), Vector3.Zero, "Player");
            car = Car(Vector3.Zero, new Vector3(0, 0, 4f));
        });
        float worst = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            // Sampled every frame, because an overlap midway could be gone by the end. The gap is
            // negative while the two overlap.
            host.Frame();
            // Car front at z + 2, player's back at z - 0.5.
            worst = MathF.Min(worst, player.transform.position.Z - 0.5f - (car.transform.position.Z + 2f));
        }
        Assert.True(worst > -0.15f, $"the player stood {-worst:F2} m inside the car");
        Assert.True(player.transform.position.Z > 9f, "the car pushed the player ahead of it");
        // The push must be sideways: neither body may be lifted onto the other or pressed into the
        // ground.
        Assert.InRange(player.transform.position.Y, -0.05f, 0.15f);
        Assert.InRange(car.transform.position.Y, -0.01f, 0.01f);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void AShovedPlayerSlidesAlongAWallRatherThanThroughIt()
    {
        using var host = new HeadlessHost();
        Walker player = null!;
        host.Load("S", _ =>
        {
            Ground();
            Box("Wall", new Vector3(0, 1.5f, 8f), new Vector3(10f, 3f, 1f));
            player = Walker.Spawn(new Vector3(0, 0, 5f), Vector3.Zero, "Player");
            Car(Vector3.Zero, new Vector3(0, 0, 3f));
        });
        host.Seconds(3f);
        // The wall's near face is at z = 7.5 and the player's radius is 0.5, so the limit is 7.05.
        // Unhindered, the car's front would reach z = 11, so it keeps pressing.
        Assert.True(player.transform.position.Z < 7.5f - 0.5f + 0.05f, $"the player went into the wall at {player.transform.position}");
    }

    /// <summary>
    /// The bodies start 6 m apart and touch at 1 m, closing at 4 m/s, so contact comes after 1.25 s
    /// of the 3. The pair then moves at (4 × 2 - 1 × 2) / 5 = 1.2 m/s, which carries the middle 2.1
    /// m.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f)]     // equals stop each other
    [InlineData(4f, 1f, 2.1f)]   // the heavy one pushes the light one back: 1.75 s at the pair's 1.2 m/s
    public void TwoBodiesWalkingIntoEachOtherStopTouchingAndGiveWayByMass(float massA, float massB, float middle)
    {
        using var host = new HeadlessHost();
        Driver a = null!, b = null!;
        host.Load("S", _ =>
        {
            Ground();
            a = Animal("A", new Vector3(-3f, 0, 0), new Vector3(2f, 0, 0), massA);
            b = Animal("B", new Vector3(3f, 0, 0), new Vector3(-2f, 0, 0), massB);
        });
        host.Seconds(3f);
        float gap = b.transform.position.X - a.transform.position.X;
        Assert.InRange(gap, 0.9f, 1.1f);
        Assert.InRange((a.transform.position.X + b.transform.position.X) / 2f, middle - 0.15f, middle + 0.15f);
        Assert.InRange(a.transform.position.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void ABodyWalkingIntoAFixedColliderStaysOutAndABodyFrozenInPlaceIsNotMoved()
    {
        using var host = new HeadlessHost();
        Driver a = null!, held = null!;
        host.Load("S", _ =>
        {
            Ground();
            Box("Parked", new Vector3(0, 0.8f, 0), new Vector3(2f, 1.6f, 4f));
            a = Animal("A", new Vector3(-4f, 0, 0), new Vector3(2f, 0, 0));
            held = Animal("Held", new Vector3(0, 0, 6f), Vector3.Zero);
            // Set after Mover has added the Rigidbody, which this lookup relies on.
            held.GetComponent<Rigidbody>()!.constraints = RigidbodyConstraints.FreezeAll;
            Animal("Pusher", new Vector3(0, 0, 9f), new Vector3(0, 0, -2f));
        });
        host.Seconds(3f);
        // The box's side at x = -1 less the 0.5 m radius gives -1.5; unhindered, the body would
        // reach 2.
        Assert.InRange(a.transform.position.X, -1.6f, -1.4f);
        // Compared exactly: the pusher arrives after about 1 s and must not shift the frozen body
        // at all.
        Assert.Equal(new Vector3(0, 0, 6f), held.transform.position);
    }
}
