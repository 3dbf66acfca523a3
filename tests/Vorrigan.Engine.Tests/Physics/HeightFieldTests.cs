/*
 * Checks a height field collider by sampling it, casting rays at it, and letting a controller and
 * a navigation agent climb it. Hill builds the terrain for both tests, and its ramp follows y =
 * 0.2 · x for x from 0 to 20, which the assertions use as the expected surface.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;
using PhysicsApi = Vorrigan.Engine.Physics.Physics;

namespace Vorrigan.Engine.Tests.Physics;

public class HeightFieldTests
{
    /// <summary>40 × 40 m from (−20, 0, −20): flat in the west half, a ramp rising 4 m over the east half (slope 0.2).</summary>
    static HeightFieldCollider Hill()
    {
        var go = new GameObject("Terrain");
        go.transform.position = new Vector3(-20, 0, -20);
        var field = go.AddComponent<HeightFieldCollider>();
        field.size = new Vector3(40, 4, 40);
        field.samplesX = 5;
        field.samplesZ = 5;
        // Stored row by row along X, as z * samplesX + x, with values from 0 to 1 that size.Y
        // scales to metres. Entries left at zero form the flat half.
        field.heights = new float[25];
        // Samples are 10 m apart, so column 3 is world x = 10 at 0.5 · 4 = 2 m, and column 4 is x
        // = 20 at 4 m.
        for (int z = 0; z < 5; z++)
            for (int x = 3; x < 5; x++) field.heights[z * 5 + x] = (x - 2) / 2f;
        return field;
    }

    /// <summary>
    /// x = 5 lies halfway between the samples at x = 0 (0 m) and x = 10 (2 m), so 1 m is expected
    /// only if heights are interpolated.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(5f, 1f)]
    [InlineData(15f, 3f)]
    public void RaysAndSamplingMeetTheSurface(float x, float height)
    {
        using var host = new HeadlessHost();
        HeightFieldCollider field = null!;
        host.Load("S", _ => field = Hill());
        using var _ = host.Engine.MakeCurrent();
        Assert.Equal(height, field.SampleHeight(new Vector3(x, 0, 3)), 0.001f);
        Assert.True(PhysicsApi.Raycast(new Vector3(x, 20, 3), -Vector3.UnitY, out var hit));
        Assert.Same(field, hit.collider);
        Assert.Equal(height, hit.point.Y, 0.01f);
    }

    [Fact]
    public void AControllerWalksUpTheHillAndAgentsFollowIt()
    {
        using var host = new HeadlessHost();
        Walker w = null!;
        NavMeshAgent a = null!;
        host.Load("S", _ =>
        {
            Hill();
            w = Walker.Spawn(new Vector3(-5, 0.05f, 0), new Vector3(3, 0, 0));
            var go = new GameObject("Goat");
            go.transform.position = new Vector3(-5, 0, 5);
            a = go.AddComponent<NavMeshAgent>();
            a.speed = 3f;
        });
        // The destination is set between frames, so the engine is made current just for this call.
        using (host.Engine.MakeCurrent()) a.SetDestination(new Vector3(7.5f, 0, 5));
        host.Seconds(4f);
        var p = w.transform.position;
        // A 0.2 slope (11°) is walkable: 12 m of walking ends up the ramp, on its surface.
        Assert.InRange(p.X, 5f, 7.1f);
        // At X = 7 the ramp is 1.4 m high. The controller is allowed 0.12 m of error, the agent
        // below only 0.02 m.
        Assert.Equal(p.X * 0.2f, p.Y, 0.12f);
        Assert.True(w.GetComponent<CharacterController>()!.isGrounded);
        var g = a.transform.position;
        // The goal is 12.5 m away and 4 s at 3 m/s cover at most 12 m, so the test asks only that
        // the goat is well onto the ramp.
        Assert.True(g.X > 3f, $"the goat got to {g}");
        Assert.Equal(g.X * 0.2f, g.Y, 0.02f);
    }
}
