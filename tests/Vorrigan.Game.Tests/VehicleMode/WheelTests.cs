/*
 * Checks WheelCollider, SkidMarks and Trailer on a flat box. For skids, OpenSkid fills the wheel
 * and marks fields, and Roll then shifts the wheel by hand, so the direction of travel sets the
 * slip. OpenTrailer builds a trailer with two wheels and steps three frames before a test reads
 * it. A test must call OpenSkid before Roll, which uses the wheel field.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Physics;
using Vorrigan.Game.Tests.Menus;
using Vorrigan.Game.VehicleMode;

namespace Vorrigan.Game.Tests.VehicleMode;

/// <summary>Wheels on a flat road: skid marks by sideways slip, and a trailer's wheels.</summary>
public sealed class WheelTests : IDisposable
{
    readonly HeadlessHost host = new(ads: TestAds.NeverFilling());
    WheelCollider wheel = null!;
    SkidMarks marks = null!;
    /// <summary>
    /// Counts the calls of skidPrefab, which tells a new mark from one that goes on.
    /// </summary>
    int made;

    public WheelTests() => host.Backend.FrameTime = 0.02f; // one physics step a frame

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The box is 1 high and centred at -0.5, so its top lies at y = 0, the height the tests
    /// measure from. The object is named Road whatever its tag.
    /// </summary>
    static void Road(string tag = "Road")
    {
        var road = new GameObject("Road") { tag = tag };
        road.transform.position = new Vector3(0, -0.5f, 0);
        road.AddComponent<BoxCollider>().size = new Vector3(400, 1, 400);
    }

    void OpenSkid(string groundTag = "Road")
    {
        host.Load("Track", _ =>
        {
            Road(groundTag);
            var go = new GameObject("Wheel");
            go.transform.position = new Vector3(0, 0.5f, 0);
            wheel = go.AddComponent<WheelCollider>();
            marks = go.AddComponent<SkidMarks>();
            marks.CorrespondingCollider = wheel;
            marks.skidPrefab = () => { made++; return new GameObject("mark"); };
            marks.roadFX = () => new GameObject("smoke");
        });
    }

    /// <summary>Rolls the wheel for a while at 10 m/s with the given sideways slip.</summary>
    void Roll(float slip, int frames = 10)
    {
        const float speed = 10f;
        // Splits the speed so that its length stays 10: slip 0.3 gives x = 3 and z = 9.54, and 3 /
        // 10 is the slip again. A slip beyond 1 in size would make the root NaN.
        var v = new Vector3(slip * speed, 0, MathF.Sqrt(1 - slip * slip) * speed);
        for (int i = 0; i < frames; i++)
        {
            // No body drives this wheel, so it is moved by hand before the frame. The 0.02 must
            // match the FrameTime set in the constructor, or the measured speed would differ.
            wheel.transform.position += v * 0.02f;
            host.Frame();
        }
    }

    [Fact]
    public void TheWheelFindsTheRoadAndMeasuresItsSidewaysSlip()
    {
        OpenSkid();
        Roll(0.3f);
        Assert.True(wheel.GetGroundHit(out var hit));
        Assert.Equal(0.3f, hit.sidewaysSlip, 3);
        Assert.Equal(0f, hit.point.Y, 3);
        Assert.Equal("Road", hit.collider.gameObject.name);
        Roll(-0.1f);
        wheel.GetGroundHit(out hit);
        Assert.Equal(-0.1f, hit.sidewaysSlip, 3);
    }

    [Fact]
    public void AMarkStartsAboveOnSlipStaysBetweenTheThresholdsAndEndsBelowOffSlip()
    {
        OpenSkid();
        // 0.05 lies between the two limits: it starts no mark here, but further down it keeps a
        // running one alive. 0.2 is enough to start one and 0.005 low enough to end it.
        Roll(0.05f);
        Assert.False(marks.skiding);
        Assert.Equal(0, made);

        Roll(0.2f, frames: 1);
        Assert.True(marks.skiding);
        Assert.Equal(1, made);
        // The factories name their objects mark and smoke, so SkidMarks must have renamed them.
        Assert.Equal("skid", marks.skid!.name);
        Assert.Same(wheel.transform, marks.skid.transform.parent);
        Assert.Equal("road", marks.road!.name);

        Roll(0.2f, frames: 5);
        Assert.Equal(1, made);
        // The mark is a child of the wheel only at first. Without a parent the wheel no longer
        // carries it, so SkidMarks has to place it there itself.
        Assert.Null(marks.skid.transform.parent);
        Assert.Equal(wheel.transform.position, marks.skid.transform.position);

        Roll(0.05f);
        Assert.True(marks.skiding);
        Roll(0.005f);
        Assert.False(marks.skiding);
        Roll(0.2f, frames: 1);
        Assert.Equal(2, made);
    }

    [Fact]
    public void OffTheRoadAMarkHasNoRoadEffectAndInTheAirNothingChanges()
    {
        OpenSkid(groundTag: "Grass");
        Roll(0.2f);
        Assert.True(marks.skiding);
        Assert.Null(marks.road);

        // The mark on the grass is ended first, so that a skid started in the air would show as a
        // second one.
        Roll(0.005f);
        wheel.transform.position += new Vector3(0, 5, 0);
        Roll(0.5f);
        Assert.False(wheel.isGrounded);
        Assert.False(marks.skiding);
        Assert.Equal(1, made);
    }

    Trailer OpenTrailer(float height, Rigidbody? body = null)
    {
        Trailer trailer = null!;
        host.Load("Track", _ =>
        {
            Road();
            var go = new GameObject("Trailer");
            go.transform.position = new Vector3(0, height, 0);
            var rb = go.AddComponent<Rigidbody>();
            // A kinematic body does not fall, so the trailer stays at the given height and the
            // wheel positions can be worked out.
            rb.isKinematic = true;
            var wheels = new WheelCollider[2];
            var meshes = new Transform[2];
            for (int i = 0; i < 2; i++)
            {
                var w = new GameObject("WheelCollider" + i);
                w.transform.SetParent(go.transform, false);
                w.transform.localPosition = new Vector3(i == 0 ? -1 : 1, 0, 0);
                wheels[i] = w.AddComponent<WheelCollider>();
                // The meshes are not children of the trailer, so they reach their wheels only if
                // Trailer puts them there.
                meshes[i] = new GameObject("WheelMesh" + i).transform;
            }
            trailer = go.AddComponent<Trailer>();
            trailer.Wheel_Colliders = wheels;
            trailer.Wheel_Transforms = meshes;
            trailer.centerOfMass = new Vector3(0, -0.3f, 0.2f);
        });
        host.Frames(3);
        return trailer;
    }

    [Fact]
    public void TrailerWheelsSitOnTheRoadAndRollOnWhileGrounded()
    {
        var t = OpenTrailer(height: 0.5f);
        Assert.Equal(new Vector3(0, -0.3f, 0.2f), t.rigid!.centerOfMass);
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(0.3f, t.Wheel_Colliders[i].motorTorque);
            var mesh = t.Wheel_Transforms[i].position;
            // The road's top is at 0, so a wheel resting on it has its centre one radius up.
            Assert.Equal(t.Wheel_Colliders[i].radius, mesh.Y, 3);
            Assert.Equal(i == 0 ? -1f : 1f, mesh.X, 3);
        }
    }

    [Fact]
    public void TrailerWheelsInTheAirHangAtFullDroopWithNoTorque()
    {
        var t = OpenTrailer(height: 5f);
        var w = t.Wheel_Colliders[0];
        Assert.False(w.isGrounded);
        Assert.Equal(0f, w.motorTorque);
        // With no ground in reach the wheel hangs the whole suspension distance below its mount at
        // 5.
        Assert.Equal(5f - w.suspensionDistance, t.Wheel_Transforms[0].position.Y, 3);
    }

    [Fact]
    public void MotorTorquePushesTheBodyAlongTheWheel()
    {
        Rigidbody body = null!;
        host.Load("Track", _ =>
        {
            Road();
            var car = new GameObject("Cart");
            car.transform.position = new Vector3(0, 0.6f, 0);
            var box = car.AddComponent<BoxCollider>();
            // The box centre lies at 0.6 + 0.5 = 1.1 and its underside at 0.9, clear of the road,
            // so the box cannot rub on it and slow the cart.
            box.center = new Vector3(0, 0.5f, 0);
            box.size = new Vector3(0.4f, 0.4f, 0.4f);
            body = car.AddComponent<Rigidbody>();
            body.useGravity = false;
            var w = new GameObject("Wheel");
            w.transform.SetParent(car.transform, false);
            var wheel = w.AddComponent<WheelCollider>();
            wheel.motorTorque = 2f;
        });
        host.Seconds(1f);
        // The wheel is not turned, so it pushes along +Z. Only a lower bound is set for the
        // distance, while X must stay at 0.
        Assert.True(body.transform.position.Z > 1f, $"moved to {body.transform.position}");
        Assert.Equal(0f, body.transform.position.X, 2);
    }
}
