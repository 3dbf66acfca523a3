/*
 * Runs a Helper marker in a headless engine at 0.02 s a frame and checks where it points and
 * whether its mesh shows. Marker builds the scene and hands back the host, which the test must
 * dispose, along with the objects that it then moves between frames. The scene name and the
 * presence of an object tagged ParkPlace select the case: tracking and hiding, standing upright,
 * or self-removal in the garage.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.VehicleMode;

namespace Vorrigan.Game.Tests.VehicleMode;

/// <summary>The guide marker that points a driver to the parking place.</summary>
public class ParkingMarkerTests
{
    static (HeadlessHost host, Helper marker, MeshRenderer mesh, GameObject? place) Marker(string scene, Vector3? placeAt)
    {
        var host = new HeadlessHost();
        host.Backend.FrameTime = 0.02f;
        Helper marker = null!;
        MeshRenderer mesh = null!;
        GameObject? place = null;
        host.Load(scene, _ =>
        {
            if (placeAt is { } at)
            {
                place = new GameObject("Parking") { tag = "ParkPlace" };
                place.transform.position = at;
            }
            var go = new GameObject("Arrow");
            marker = go.AddComponent<Helper>();
            marker.DistanceToHide = 3f;
            var child = new GameObject("ArrowMesh");
            child.transform.SetParent(go.transform, false);
            mesh = child.AddComponent<MeshRenderer>();
        });
        return (host, marker, mesh, place);
    }

    [Fact]
    public void TheMarkerTurnsToThePlaceAndHidesForGoodOnArrival()
    {
        var (host, marker, mesh, place) = Marker("Parking", new Vector3(10f, 0f, 0f));
        using var _ = host;
        host.Seconds(0.1f);
        Assert.True(Vector3.Dot(marker.transform.forward, Vector3.UnitX) > 0.99f);
        Assert.True(mesh.enabled);

        // Exactly 3 units away equals DistanceToHide, so the limit itself already counts as
        // arrival.
        place!.transform.position = new Vector3(0f, 0f, 3f);
        host.Frame();
        Assert.False(mesh.enabled);
        // At 20 units the place is out of range again: the mesh must stay off, yet the marker must
        // still turn, here to -Z.
        place.transform.position = new Vector3(0f, 0f, -20f);
        host.Frames(2);
        Assert.False(mesh.enabled);
        Assert.True(Vector3.Dot(marker.transform.forward, -Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void WithoutAPlaceTheMarkerOnlyStandsUpright()
    {
        var (host, marker, mesh, _) = Marker("Parking", null);
        using var __ = host;
        host.Seconds(0.1f);
        marker.transform.eulerAngles = new Vector3(30f, 75f, 20f);
        host.Frame();
        var e = marker.transform.eulerAngles;
        // DeltaAngle compares around the circle, so an angle of 359.999 passes as 0. Pitch and
        // roll must go while the yaw of 75 is kept.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, e.X), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, e.Z), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(75f, e.Y), 2);
        Assert.True(mesh.enabled);
    }

    [Fact]
    public void InTheGarageTheMarkerRemovesItself()
    {
        var (host, marker, _, _) = Marker("Garage", new Vector3(10f, 0f, 0f));
        using var __ = host;
        host.Frames(2);
        Assert.False(marker.gameObject.IsAlive());
    }
}
