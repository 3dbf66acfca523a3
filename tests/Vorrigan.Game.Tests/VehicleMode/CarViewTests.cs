/*
 * Tests the camera cycler and the orbit camera in small scenes that run at 0.02 seconds a frame.
 * The cycler tests build cameras with and without the expected tags and step through them with
 * NextCam. The orbit tests use the nested Orbit fixture, which places a car and a camera, and feed
 * it pointer and scroll input after switching dragging on or off. Each scene runs for a short time
 * before its checks, so the components have set themselves up.
 */
using static Vorrigan.Game.Tests.Support.StepScene;
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.VehicleMode;

namespace Vorrigan.Game.Tests.VehicleMode;

/// <summary>The vehicle's switchable views: the camera cycler and the touch-steered orbit camera with its drag switch.</summary>
public class CarViewTests
{
    [Fact]
    public void TheCyclerCollectsTaggedCamerasAndEnablesOneAtATime()
    {
        CameraManager cycler = null!;
        var cams = new Camera[5];
        string[] tags = ["MainCamera", "Camera1", "Camera2", "Camera3", "Camera4"];
        using var host = Host(() =>
        {
            // The cameras and their tags exist before the cycler is added, so it can find them by
            // tag.
            for (int i = 0; i < 5; i++) cams[i] = new GameObject("View" + i) { tag = tags[i] }.AddComponent<Camera>();
            cycler = new GameObject("Cycler").AddComponent<CameraManager>();
        });
        host.Seconds(0.5f);
        // Gives the index of the enabled camera when exactly one is on, and -1 for none or
        // several, so two cameras on at once fail the comparison.
        int Enabled() => Array.FindIndex(cams, c => c.enabled) is var i && cams.Count(c => c.enabled) == 1 ? i : -1;
        Assert.Equal(0, Enabled());
        var seen = new List<int>();
        // Six steps over five cameras go past the end: after index 4 comes 0, then 1.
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
            // This camera has no tag to be found by, so it reaches the cycler through the entry
            // alone, and the failed search must not clear it.
            cycler.Cams[2] = wired;
        });
        host.Seconds(0.5f);
        Assert.True(host.Log.Contains("Please add dashboard camera to car"));
        Assert.True(host.Log.Contains("Please add orbit view camera to car"));
        Assert.Same(wired, cycler.Cams[2]);
        // Two steps from entry 0 reach entry 2; entry 1 counts as a step although no camera tagged
        // Camera1 exists.
        cycler.NextCam();
        cycler.NextCam();
        Assert.True(wired.enabled);
    }

    /// <summary>
    /// The orbit camera's scene: a car tagged Player at (2, 0, 0), the camera and its drag switch.
    /// It has no Dispose of its own, so each test disposes Host.
    /// </summary>
    sealed class Orbit
    {
        public readonly HeadlessHost Host;
        public CameraMove Move = null!;
        public DragCamera Drag = null!;

        public Orbit(Vector3 startEuler)
        {
            // The full name is needed because the Host field hides the imported method of the same
            // name inside this class.
            Host = Support.StepScene.Host(() =>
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

        /// <summary>
        /// Presses in one frame and makes the whole move in the next. No frame follows the release,
        /// so the checks see the state right after the move.
        /// </summary>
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
        // Yaw starts at 20, and 100 pixels at 3.5 degrees each add 350. The sum stays 370 and is
        // not wrapped to 10.
        Assert.Equal(370f, orbit.Move.x, 2);
        Assert.Equal(30f, orbit.Move.y, 2);
        var toCamera = orbit.Move.transform.position - new Vector3(2f, 0f, 0f);
        Assert.Equal(1.5f, toCamera.Length(), 3);
        // The camera looks at the car, so its forward is the reverse of the direction from car to
        // camera.
        Near(-Vector3.Normalize(toCamera), orbit.Move.transform.forward);

        // A swipe towards negative y raises the pitch from 30 to its limit of 80, and the long
        // swipe back stops at the lower limit of 10.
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

        // Switching on and off again must leave the orbit as unresponsive as if dragging had never
        // been enabled.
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
        // This frame sets the starting spread of 200 pixels, against which the next frame's 400 is
        // measured.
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

        // The pointers are removed so that the scroll acts without a pinch; a large negative
        // scroll then stops at the smallest radius, 0.5.
        orbit.Host.Script.Pointers.Clear();
        orbit.Host.Script.Scroll = -100f;
        orbit.Host.Frame();
        Assert.Equal(0.5f, orbit.Move.distance, 4);
    }
}
