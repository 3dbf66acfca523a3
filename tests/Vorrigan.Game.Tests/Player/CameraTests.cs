using static Vorrigan.Game.Tests.Support.StepScene;
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Tests.Player;

public class CameraTests
{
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
        Near(cam.player!.forward, cam.transform.up);   // the map's top edge points where the animal heads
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
    public void WhatComesBetweenTheEndCameraAndTheAnimalFades_EvenABuilding_AndComesBackAfter()
    {
        GameObject wall = null!, kiosk = null!, rig = null!;
        MeshRenderer look = null!, kioskLook = null!;
        GameObject Wall(string name, Vector3 at, Vector3 size, out MeshRenderer renderer)
        {
            var go = new GameObject(name) { layer = 9 };
            go.transform.position = at;
            go.AddComponent<Vorrigan.Engine.Physics.BoxCollider>().size = size;
            go.AddComponent<MeshFilter>();
            renderer = go.AddComponent<MeshRenderer>();
            return go;
        }
        using var host = Host(() =>
        {
            var animal = new GameObject("Animal");
            rig = new GameObject("RotateCamera");
            rig.transform.position = new Vector3(0f, 1f, -14f);
            rig.AddComponent<CameraRotate>().target = animal.transform;
            rig.AddComponent<OrbitSight>();
            // Ten metres from the camera, past where the tint is full.
            wall = Wall("Building", new Vector3(0f, 0f, -3f), new Vector3(30f, 10f, 2f), out look);
            look.material.color = new Color(0.5f, 0.4f, 0.3f);
            kiosk = Wall("Kiosk", new Vector3(0f, 0f, 60f), new Vector3(6f, 10f, 6f), out kioskLook);
        });
        host.Seconds(0.5f);
        Assert.Equal(LineOfSightFader.Faded, look.alpha, 3);
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f), look.material.color);

        wall.transform.position = new Vector3(0f, 0f, 40f);
        host.Seconds(0.5f);
        Assert.Equal(1f, look.alpha);
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f), look.material.color);

        // Something else coming into the view fades too, and a fade makes nothing: no record of the
        // object, no copy of its material.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Halfway along the camera's line to the animal, wherever its orbit has taken it.
        kiosk.transform.position = (rig.transform.position * 0.5f) with { Y = 0f };
        host.Seconds(0.1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(kioskLook.alpha < 1f, $"alpha {kioskLook.alpha}");
        Assert.Equal(0, allocated);

        // Right at the lens it goes altogether, then comes back once it has moved off: a crate carried
        // along a metre and a half in front of the orbiting camera.
        var crate = Wall("Crate", Vector3.Zero, Vector3.One, out var crateLook);
        crate.transform.SetParent(rig.transform, false);
        crate.transform.localPosition = new Vector3(0f, 0f, LineOfSightFader.GoneWithin * 0.5f);
        host.Seconds(0.4f);
        Assert.Equal(0f, crateLook.alpha);
        // A few metres off, only a faint tint: its near face five metres from the lens.
        crate.transform.localPosition = new Vector3(0f, 0f, 5.5f);
        host.Seconds(0.4f);
        Assert.Equal(LineOfSightFader.TintAt(5f), crateLook.alpha, 2);
        Assert.InRange(crateLook.alpha, 0.05f, LineOfSightFader.Faded - 0.1f);
        crate.transform.localPosition = new Vector3(0f, 0f, -30f);
        host.Seconds(0.4f);
        Assert.Equal(1f, crateLook.alpha);
    }
}
