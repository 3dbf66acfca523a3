/*
 * Checks ray and sphere queries against one fixed row of colliders. Row builds the scene and hands
 * over a host that the calling test must dispose, and each test makes that engine current before
 * it queries. Rays are expected to pass the trigger volume, while OverlapSphere is expected to
 * find it.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Physics;
using static Vorrigan.Engine.Tests.Physics.PhysicsFixture;
using PhysicsApi = Vorrigan.Engine.Physics.Physics;

namespace Vorrigan.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// These are layer numbers, not masks; shift 1 by them to get the mask a query takes.
    /// </summary>
    const int Default = 0, Creatures = 8;

    static HeadlessHost Row()
    {
        var host = new HeadlessHost();
        host.Load("S", _ =>
        {
            // Along +X from the origin: a trigger, a box on the creatures layer, a sphere, then a far wall.
            Box("Zone", new Vector3(2, 0, 0), new Vector3(1, 4, 4)).isTrigger = true;
            Box("Crate", new Vector3(5, 0, 0), new Vector3(1, 1, 1)).gameObject.layer = Creatures;
            var ball = new GameObject("Ball");
            ball.transform.position = new Vector3(8, 0, 0);
            ball.AddComponent<SphereCollider>().radius = 0.5f;
            Box("Wall", new Vector3(20, 0, 0), new Vector3(1, 10, 10));
        });
        return host;
    }

    /// <summary>
    /// The near faces are at 5 − 0.5 = 4.5 for the crate and 8 − 0.5 = 7.5 for the ball. A 4 m ray
    /// stops short of both, and a zero mask allows no layer. The zone's face at 1.5 is nearer
    /// still, yet no row expects it, because it is a trigger.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.Everything, 100f, "Crate", 4.5f)]
    [InlineData(~(1 << Creatures), 100f, "Ball", 7.5f)]
    [InlineData(1 << Default, 100f, "Ball", 7.5f)]
    [InlineData(1 << Creatures, 100f, "Crate", 4.5f)]
    [InlineData(LayerMask.Everything, 4f, null, 0f)]
    [InlineData(0, 100f, null, 0f)]
    public void RayHitsTheNearestColliderItsMaskAllowsWithinLength(int mask, float length, string? expected, float distance)
    {
        using var host = Row();
        using var _ = host.Engine.MakeCurrent();
        // The direction is deliberately 3 units long. Distance and length must still be in metres:
        // the crate is expected at 4.5, not 4.5 / 3 = 1.5.
        bool hit = PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX * 3f, out var info, length, mask);
        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, info.collider.gameObject.name);
        Assert.Equal(distance, info.distance, 0.01f);
        Assert.Equal(new Vector3(distance, 0, 0), info.point);
        Assert.Equal(-1f, info.normal.X, 0.01f);
    }

    /// <summary>
    /// The corner probe is 0.45 · √3 = 0.78 from the ball's centre, more than the two radii of
    /// 0.55, although it lies within the ball's bounding box.
    /// </summary>
    [Fact]
    public void SphereQueriesFindOverlapsByExactShapeAndLayer()
    {
        using var host = Row();
        using var _ = host.Engine.MakeCurrent();
        // Reaches from x = 1.4 to 4.6: into the trigger and the crate, well short of the ball.
        var found = PhysicsApi.OverlapSphere(new Vector3(3f, 0, 0), 1.6f);
        Assert.Equal(["Crate", "Zone"], found.Select(c => c.gameObject.name).Order().ToArray());
        // Nothing in the row is on layer 3, so the same sphere must come back empty.
        Assert.Empty(PhysicsApi.OverlapSphere(new Vector3(3f, 0, 0), 1.6f, 1 << 3));
        // Inside the ball's bounding box corner but outside the sphere itself.
        Assert.False(PhysicsApi.CheckSphere(new Vector3(8.45f, 0.45f, 0.45f), 0.05f));
        Assert.True(PhysicsApi.CheckSphere(new Vector3(8.3f, 0, 0), 0.05f));
        // The same overlapping probe fails once the mask leaves out the ball's layer.
        Assert.False(PhysicsApi.CheckSphere(new Vector3(8.3f, 0, 0), 0.05f, 1 << Creatures));
    }

    [Fact]
    public void MovedAndDeactivatedCollidersAreSeenWhereTheyAreNow()
    {
        using var host = Row();
        // One frame runs first, so the changes below act on a scene that has already been stepped.
        host.Frame();
        using var _ = host.Engine.MakeCurrent();
        var crate = GameObject.Find("Crate")!;
        // The ray is cast with no frame in between, so deactivation has to take effect at once.
        crate.SetActive(false);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal("Ball", hit.collider.gameObject.name);
        GameObject.Find("Ball")!.transform.position = new Vector3(30, 0, 0);
        // The moved ball, unlike the deactivated crate, is given a frame before the next ray. At x
        // = 30 it is behind the wall's face at 19.5, so the wall becomes the nearest hit.
        host.Frame();
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        Assert.Equal("Wall", hit.collider.gameObject.name);
    }

    [Fact]
    public void ARayStartingInsideAColliderSeesWhatIsBeyondIt()
    {
        using var host = Row();
        using var _ = host.Engine.MakeCurrent();
        // The ray starts at the crate's centre, so the crate itself must not be reported.
        Assert.True(PhysicsApi.Raycast(new Vector3(5, 0, 0), Vector3.UnitX, out var hit));
        Assert.Equal("Ball", hit.collider.gameObject.name);
    }
}
