using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Tests.Player;

public class CameraTests
{
    static HeadlessHost Host(Action build)
    {
        var host = new HeadlessHost();
        host.Backend.FrameTime = 0.02f;
        host.Load("Cams", _ => build());
        return host;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(true, 0f, 0f, 3f, -3f)]
    [InlineData(false, 0f, 0f, 3f, 3f)]       // in front, looking back at the animal
    [InlineData(true, 90f, -3f, 3f, 0f)]      // behind follows the animal's own heading
    public void TheFollowCameraSettlesAtTheWantedPointAndLooksAtTheTarget(bool behind, float yaw, float x, float y, float z)
    {
        PlayerCamera cam = null!;
        GameObject animal = null!;
        using var host = Host(() =>
        {
            animal = new GameObject("Animal");
            animal.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
            cam = new GameObject("Cam").AddComponent<PlayerCamera>();
            cam.target = animal.transform;
            cam.followBehind = behind;
        });
        host.Seconds(4f);
        Near(new Vector3(x, y, z), cam.transform.position);
        Near(Vector3.Normalize(-cam.transform.position), cam.transform.forward);
    }

    [Fact]
    public void ANewDistanceIsApproachedSmoothly()
    {
        PlayerCamera cam = null!;
        using var host = Host(() =>
        {
            cam = new GameObject("Cam").AddComponent<PlayerCamera>();
            cam.target = new GameObject("Animal").transform;
        });
        host.Seconds(4f);
        cam.distance = 13f;
        host.Frames(1);
        // One frame of 0.02 s at damping 5 covers a tenth of the way from -3 to -13.
        Assert.Equal(-4f, cam.transform.position.Z, 3);
        host.Seconds(4f);
        Assert.Equal(-13f, cam.transform.position.Z, 2);
    }

    [Fact]
    public void TheMinimapCameraLooksDownTurnedWithTheAnimal()
    {
        MinimapCam cam = null!;
        using var host = Host(() =>
        {
            cam = new GameObject("Minimap").AddComponent<MinimapCam>();
            cam.player = new GameObject("Animal").transform;
            cam.player.rotation = Quaternion.Euler(0f, 40f, 0f);
        });
        host.Frames(1);
        Near(-Vector3.UnitY, cam.transform.forward);
        Near(cam.player.forward, cam.transform.up);   // the map's top edge points where the animal heads
    }

    [Fact]
    public void TheEndCameraCirclesItsTargetAt62AndAHalfDegreesASecond()
    {
        CameraRotate rig = null!;
        using var host = Host(() =>
        {
            var centre = new GameObject("Centre");
            centre.transform.position = new Vector3(5f, 0f, 5f);
            rig = new GameObject("Orbit").AddComponent<CameraRotate>();
            rig.transform.position = new Vector3(5f, 2f, 1f);
            rig.target = centre.transform;
        });
        host.Frames(72);   // 72 steps of 1.25 degrees: a quarter turn
        Near(new Vector3(1f, 2f, 5f), rig.transform.position);
    }

    [Fact]
    public void TheCyclerCollectsTaggedCamerasAndEnablesOneAtATime()
    {
        CameraManager cycler = null!;
        var cams = new Camera[5];
        string[] tags = ["MainCamera", "Camera1", "Camera2", "Camera3", "Camera4"];
        using var host = Host(() =>
        {
            for (int i = 0; i < 5; i++) cams[i] = new GameObject("View" + i) { tag = tags[i] }.AddComponent<Camera>();
            cycler = new GameObject("Cycler").AddComponent<CameraManager>();
        });
        host.Seconds(0.5f);
        int Enabled() => Array.FindIndex(cams, c => c.enabled) is var i && cams.Count(c => c.enabled) == 1 ? i : -1;
        Assert.Equal(0, Enabled());
        var seen = new List<int>();
        for (int n = 0; n < 6; n++)
        {
            cycler.NextCam();
            seen.Add(Enabled());
        }
        Assert.Equal([1, 2, 3, 4, 0, 1], seen);
    }

    [Fact]
    public void MissingViewsAreLoggedAndTheirWiredEntriesKept()
    {
        CameraManager cycler = null!;
        Camera wired = null!;
        using var host = Host(() =>
        {
            new GameObject("Main") { tag = "MainCamera" }.AddComponent<Camera>();
            wired = new GameObject("Wired").AddComponent<Camera>();
            cycler = new GameObject("Cycler").AddComponent<CameraManager>();
            cycler.Cams[2] = wired;
        });
        host.Seconds(0.5f);
        Assert.True(host.Log.Contains("Please add dashboard camera to car"));
        Assert.True(host.Log.Contains("Please add orbit view camera to car"));
        Assert.Same(wired, cycler.Cams[2]);
        cycler.NextCam();
        cycler.NextCam();
        Assert.True(wired.enabled);
    }

    sealed class Orbit
    {
        public readonly HeadlessHost Host;
        public CameraMove Move = null!;
        public DragCamera Drag = null!;

        public Orbit(Vector3 startEuler)
        {
            Host = CameraTests.Host(() =>
            {
                new GameObject("Car") { tag = "Player" }.transform.position = new Vector3(2f, 0f, 0f);
                var cam = new GameObject("Orbit") { tag = "Camera4" };
                cam.AddComponent<Camera>();
                cam.transform.rotation = Quaternion.Euler(startEuler);
                Move = cam.AddComponent<CameraMove>();
                Drag = new GameObject("DragArea").AddComponent<DragCamera>();
            });
            Host.Seconds(0.4f);
        }

        public void Swipe(Vector2 from, Vector2 by)
        {
            Host.SetPointer(0, from, true);
            Host.Frame();
            Host.SetPointer(0, from + by, true);
            Host.Frame();
            Host.Release();
        }
    }

    [Fact]
    public void ADragOf100PixelsTurnsTheOrbit350DegreesAndPitchStaysWithinLimits()
    {
        var orbit = new Orbit(new Vector3(30f, 20f, 0f));
        using var _ = orbit.Host;
        orbit.Drag.EnableDrag(true);
        orbit.Swipe(new Vector2(400f, 300f), new Vector2(100f, 0f));
        Assert.Equal(370f, orbit.Move.x, 2);
        Assert.Equal(30f, orbit.Move.y, 2);
        var toCamera = orbit.Move.transform.position - new Vector3(2f, 0f, 0f);
        Assert.Equal(1.5f, toCamera.Length(), 3);
        Near(-Vector3.Normalize(toCamera), orbit.Move.transform.forward);

        orbit.Swipe(new Vector2(400f, 300f), new Vector2(0f, -200f));
        Assert.Equal(80f, orbit.Move.y, 2);
        orbit.Swipe(new Vector2(400f, 300f), new Vector2(0f, 500f));
        Assert.Equal(10f, orbit.Move.y, 2);
    }

    [Fact]
    public void WithoutDragTheOrbitIgnoresInput()
    {
        var orbit = new Orbit(new Vector3(30f, 20f, 0f));
        using var _ = orbit.Host;
        var before = orbit.Move.transform.position;
        orbit.Swipe(new Vector2(400f, 300f), new Vector2(100f, 0f));
        Assert.Equal(20f, orbit.Move.x, 2);
        Assert.Equal(before, orbit.Move.transform.position);

        orbit.Drag.EnableDrag(true);
        orbit.Drag.EnableDrag(false);
        orbit.Swipe(new Vector2(400f, 300f), new Vector2(100f, 0f));
        Assert.Equal(20f, orbit.Move.x, 2);
    }

    [Fact]
    public void PinchingWithZeroSpeedKeepsTheRadiusAndScrollIsClamped()
    {
        var orbit = new Orbit(new Vector3(30f, 0f, 0f));
        using var _ = orbit.Host;
        orbit.Drag.EnableDrag(true);
        orbit.Host.SetPointer(0, new Vector2(300f, 300f), true);
        orbit.Host.SetPointer(1, new Vector2(500f, 300f), true);
        orbit.Host.Frame();
        orbit.Host.SetPointer(0, new Vector2(200f, 300f), true);
        orbit.Host.SetPointer(1, new Vector2(600f, 300f), true);
        orbit.Host.Frame();
        Assert.Equal(1.5f, orbit.Move.distance, 4);

        orbit.Move.pinchSpeed = 1f;
        orbit.Host.SetPointer(0, new Vector2(100f, 300f), true);
        orbit.Host.SetPointer(1, new Vector2(700f, 300f), true);
        orbit.Host.Frame();
        // Spreading by 200 px grows the radius by 20 for one frame, and the next frame clamps it.
        Assert.Equal(21.5f, orbit.Move.distance, 3);
        orbit.Host.Frame();
        Assert.Equal(1.5f, orbit.Move.distance, 4);

        orbit.Host.Script.Pointers.Clear();
        orbit.Host.Script.Scroll = -100f;
        orbit.Host.Frame();
        Assert.Equal(0.5f, orbit.Move.distance, 4);
    }
}
