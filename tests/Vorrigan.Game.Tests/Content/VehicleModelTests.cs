/*
 * Checks the vehicle meshes first as plain geometry and then in motion. The theory compares the
 * whole, wrecked and parked bodies of a kind with its wheel places. The two facts start from
 * Driving, which builds one vehicle on a straight road in a headless host, wires the same wheel
 * transforms into both the wreck and the driver behaviour, and hands the host to the caller. Each
 * fact then steps frames and compares transforms before and after.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.Models;

namespace Vorrigan.Game.Tests.Content;

public class VehicleModelTests
{
    [Theory]
    [InlineData(VehicleKind.Car)]
    [InlineData(VehicleKind.Bus)]
    [InlineData(VehicleKind.Truck)]
    [InlineData(VehicleKind.Taxi)]
    [InlineData(VehicleKind.Van)]
    public void Wheels_stand_on_the_ground_under_the_body_and_the_wreck_is_another_body(VehicleKind kind)
    {
        var size = VehicleModels.Size(kind);
        float r = VehicleModels.WheelRadius(kind);
        foreach (var hub in VehicleModels.WheelPlaces(kind))
        {
            Assert.Equal(r, hub.Y, 3);
            // The hub's distance from the middle plus the radius is the wheel's outer edge, so the
            // whole tyre has to fit within half the body's length, at the front as well as the
            // rear.
            Assert.InRange(MathF.Abs(hub.Z) + r, 0, size.Z / 2);
            // Hubs sit at most 0.4 inside the body's flank and never outside it: a body 2 wide
            // allows 0.6 to 1 from the centre line.
            Assert.InRange(MathF.Abs(hub.X), size.X / 2 - 0.4f, size.X / 2);
        }
        var whole = VehicleModels.Mesh(kind, 1);
        var wreck = VehicleModels.Wrecked(kind, 1);
        Assert.NotSame(whole, wreck);
        // Crumpled: the wreck stands lower than the whole body and is no longer than it.
        Assert.True(wreck.bounds.max.Y < whole.bounds.max.Y, "the roof should sag");
        Assert.True(wreck.bounds.max.Z < whole.bounds.max.Z, "the front should crumple back");

        // Parked, the wheels are part of the body and stand it on the ground, whole or wrecked.
        foreach (bool wrecked in (bool[])[false, true])
        {
            var parked = VehicleModels.Parked(kind, 1, wrecked);
            // The body meshes leave the wheels out, because a driven vehicle turns them as
            // separate transforms; a higher vertex count shows that parking has merged them in.
            Assert.True(parked.vertices.Length > (wrecked ? wreck : whole).vertices.Length, "the parked body should carry its wheels");
            Assert.InRange(parked.bounds.min.Y, -0.12f, 0.05f);
        }
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The locals are filled inside the load
    /// callback, so the tuple is valid only because the callback has run by the time Load returns.
    /// </summary>
    static (HeadlessHost Host, GameObject Vehicle, Transform[] Wheels, TrafficDriver Driver) Driving(VehicleKind kind)
    {
        var host = new HeadlessHost();
        host.Backend.FrameTime = 0.02f;
        GameObject go = null!;
        Transform[] wheels = null!;
        TrafficDriver driver = null!;
        host.Load("Road", _ =>
        {
            go = new GameObject(kind.ToString());
            (var model, wheels, var wrecked) = VehicleModels.Build(go.transform, kind, 0);
            var w = go.AddComponent<Wreckable>();
            w.model = model.transform;
            w.wreckedMesh = wrecked;
            w.wheels = wheels;
            driver = go.AddComponent<TrafficDriver>();
            driver.corners = [Vector3.Zero, new Vector3(0, 0, 200)];
            driver.speed = 5;
            driver.wheels = wheels;
            driver.wheelRadius = VehicleModels.WheelRadius(kind);
        });
        return (host, go, wheels, driver);
    }

    [Fact]
    public void Driving_rolls_the_wheels_by_the_distance_covered()
    {
        var (host, go, wheels, _) = Driving(VehicleKind.Car);
        using var _h = host;
        // Lets the vehicle get going first, so that the measured stretch starts from a moving
        // state.
        host.Frames(10);
        float before = go.transform.position.Z;
        var start = wheels[0].localRotation;
        host.Frames(5);
        float driven = go.transform.position.Z - before;
        Assert.True(driven > 0.5f, "the car should drive");
        // The angle between two rotations is twice the arc cosine of their dot product. The
        // absolute value is needed because q and -q are the same rotation, and the clamp keeps
        // rounding from giving NaN. The result cannot exceed half a turn, so the measured stretch
        // must stay shorter than pi times the radius.
        float turned = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(start, wheels[0].localRotation)), 0, 1));
        Assert.Equal(driven / VehicleModels.WheelRadius(VehicleKind.Car), turned, 2);
        Assert.All(wheels, w => Assert.Equal(wheels[0].localRotation, w.localRotation));
    }

    [Fact]
    public void A_wrecked_vehicle_shows_its_wrecked_body_tipped_and_stops_rolling()
    {
        var (host, go, wheels, _) = Driving(VehicleKind.Bus);
        using var _h = host;
        host.Frames(5);
        var wreck = go.GetComponent<Wreckable>()!;
        // The blow comes from 4 units to the vehicle's left, so the body's up axis should lean
        // towards positive X below.
        wreck.Strike(go.transform.position - go.transform.right * 4);
        var model = go.transform.GetChild(0);
        Assert.Same(VehicleModels.Wrecked(VehicleKind.Bus, 0), model.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.True(Vector3.Transform(Vector3.UnitY, model.localRotation).X > 0.1f, "struck from the left, it tips to the right");
        var at = go.transform.position;
        var wheel = wheels[0].localRotation;
        host.Frames(10);
        Assert.Equal(at, go.transform.position);
        Assert.Equal(wheel, wheels[0].localRotation);
    }
}
