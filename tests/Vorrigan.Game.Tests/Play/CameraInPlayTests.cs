/*
 * Plays levels in a headless host and measures what the camera does, in screen pixels, metres and
 * degrees. OnScreen projects the animal's collision box to the screen and Apart gives its distance
 * from the camera; most framing tests rest on these two. A bot plays each level in one test, while
 * the others steer a KeyedLevel by hand with keys, mouse and stick. Engine lookups are wrapped in
 * MakeCurrent so that they reach the right host.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Player;
using Vorrigan.Game.Settings;
using Vorrigan.Game.Tests.Support;

namespace Vorrigan.Game.Tests.Play;

/// <summary>The level camera as a player meets it: the follow camera by default, the chase camera by choice.</summary>
public class CameraInPlayTests
{
    /// <summary>Where the animal's box lies on the screen: the lowest and highest x and y of its corners, and whether all are in front.</summary>
    static (Vector2 Min, Vector2 Max, bool InFront) OnScreen(Camera cam, GameObject animal)
    {
        var b = animal.GetComponent<CharacterController>()!.bounds;
        // Starting from the opposite extremes lets the first corner replace both values.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        bool front = true;
        // The three low bits of i choose min or max for X, Y and Z, which yields the eight
        // corners. For i = 5 (binary 101) that is max X, min Y, max Z.
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? b.min.X : b.max.X, (i & 2) == 0 ? b.min.Y : b.max.Y, (i & 4) == 0 ? b.min.Z : b.max.Z);
            var p = cam.WorldToScreenPoint(corner);
            // A point behind the near plane still projects to some screen position, so the pixel
            // range means nothing unless this stays true for all corners.
            front &= p.Z > cam.nearClipPlane;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max, front);
    }

    static Camera View(KeyedLevel level) => level.Game.PlayerCam.GetComponent<Camera>()!;

    /// <summary>How far the camera is from the middle of the animal.</summary>
    static float Apart(Camera cam, GameObject animal) =>
        Vector3.Distance(cam.transform.position, animal.GetComponent<CharacterController>()!.bounds.center);

    [Theory]
    [MemberData(nameof(EveryLevel.Indices), MemberType = typeof(EveryLevel))]
    public void WhileTheBotPlaysTheDistanceNeverJumpsAndTheAnimalIsNeverCropped(int index)
    {
        // Every level is played once, the even ones with the follow camera and the odd ones with the chase camera.
        var mode = index % 2 == 0 ? CameraMode.Follow : CameraMode.Chase;
        // The camera mode is set before the level loads, so the level starts with the camera under
        // test.
        using var run = BotLevel.Start(index, s => s.Camera = mode);
        Assert.True(run.Host.RunUntil(() => run.Game.timecheck, BotLevel.PanelSlack), "the mission started");
        Camera cam;
        using (run.Host.Engine.MakeCurrent()) cam = run.Game.PlayerCam.GetComponent<Camera>()!;
        float last, worst = 1f;
        using (run.Host.Engine.MakeCurrent()) last = Apart(cam, run.Animal);
        // Runs at most 720 frames and stops early if the mission ends, since the camera rule is
        // checked only during play.
        for (int frame = 0; frame < 12 * 60 && run.Game.timecheck; frame++)
        {
            run.Host.Frame();
            using var _ = run.Host.Engine.MakeCurrent();
            float d = Apart(cam, run.Animal);
            // Taking the larger of the two ratios treats moving closer and moving away alike: 10 m
            // to 11 m and 11 m to 10 m both count as 1.1.
            worst = MathF.Max(worst, MathF.Max(d / last, last / d));
            last = d;
            var (min, max, front) = OnScreen(cam, run.Animal);
            // The limits are the pixel size of the host's screen, written out here; they must
            // change along with the default size.
            Assert.True(front && min.X >= 0 && min.Y >= 0 && max.X <= 1280 && max.Y <= 720,
                $"frame {frame}: the animal spans {min}..{max} at {d:0.0} m, in front {front}");
        }
        // The distance may change by a tenth per frame; the extra 0.0001 absorbs rounding.
        Assert.True(worst <= 1.1001f, $"the distance changed by a factor of {worst} in one frame");
        run.AssertNoException();
    }

    [Theory]
    [MemberData(nameof(EveryLevel.Indices), MemberType = typeof(EveryLevel))]
    public void TheMissionPanelShowsTheAnimalBelowIt(int index)
    {
        using var level = new KeyedLevel(index);
        level.WaitForMission();
        level.Host.Seconds(1f);
        using var _ = level.Host.Engine.MakeCurrent();
        var box = (RectTransform)level.Game.Instruction.transform.FindDescendant("Box")!;
        var corners = new Vector2[4];
        box.GetCanvasCorners(corners);
        // Canvas corners are in canvas units, so the scale factor turns them into the pixels
        // OnScreen uses. Screen Y grows upwards, which makes the smallest Y the panel's bottom
        // edge.
        float bottom = corners.Min(c => c.Y) * box.canvas!.scaleFactor;
        var (min, max, front) = OnScreen(View(level), level.Animal);
        Assert.True(front && min.Y >= 0 && max.Y <= bottom && min.X >= 0 && max.X <= 1280,
            $"the animal spans {min}..{max}, the panel's bottom is at {bottom}");
        // Without a minimum height, a camera far away would pass the check above with an animal
        // too small to see.
        Assert.True(max.Y - min.Y > 60, $"the animal is {max.Y - min.Y} px tall");
    }

    [Fact]
    public void AStreetLightBetweenTheCameraAndTheAnimalFadesAndComesBackWhenItIsOutOfTheWay()
    {
        using var level = new KeyedLevel(0);
        level.Begin();
        level.Host.Seconds(1f);
        GameObject lamp;
        MeshRenderer lit;
        using (level.Host.Engine.MakeCurrent())
        {
            lamp = GameObject.FindGameObjectsWithTag("LightEnemy").First(g => g.name == "StreetLight");
            lit = lamp.GetComponentInChildren<MeshRenderer>()!;
            var eye = level.Game.PlayerCam.transform.position;
            // Puts the lamp halfway along the line from camera to animal, but at the animal's
            // height so that it stands on the ground instead of hanging in the air.
            lamp.transform.position = Vector3.Lerp(eye, level.Position, 0.5f) with { Y = level.Position.Y };
        }
        level.Host.Seconds(0.5f);
        Assert.True(lit.alpha <= LineOfSightFader.Faded + 0.01f, $"alpha {lit.alpha}");
        // The street lights share their material: the fade is the lamp's renderer's alone.
        Assert.False(lit.sharedMaterial!.IsTransparent);

        // Moving it 30 m sideways clears the line of sight without touching the fade itself, so
        // the return to full alpha has to come from the fader.
        lamp.transform.position += new Vector3(30f, 0f, 0f);
        level.Host.Seconds(0.5f);
        Assert.Equal(1f, lit.alpha);
        Assert.Equal(0, level.Host.Engine.ExceptionCount);
    }

    [Fact]
    public void WithABuildingBehindTheAnimalTheCameraRisesOverItSmoothly()
    {
        using var level = new KeyedLevel(0);
        level.Begin();
        CameraFraming framing;
        using (level.Host.Engine.MakeCurrent())
        {
            framing = level.Game.PlayerCam.GetComponent<CameraFraming>()!;
            // The follow camera stands south of the animal: put the animal against a building's north face.
            var building = EngineObject.FindObjectsOfType<BoxCollider>().First(c => c.gameObject.name == "Building");
            var b = building.bounds;
            // Places the animal 1.5 m beyond the north face, so the building lies between it and a
            // camera standing to the south.
            level.Animal.transform.position = new Vector3(b.center.X, 0.05f, b.max.Z + 1.5f);
        }
        var cam = View(level);
        level.Host.Frame();   // the animal was put there: the camera comes with it
        // The baseline is taken after that frame, otherwise the jump caused by moving the animal
        // would count as a camera jump.
        float last = Apart(cam, level.Animal), worst = 1f;
        for (int i = 0; i < 90; i++)
        {
            level.Host.Frame();
            float d = Apart(cam, level.Animal);
            worst = MathF.Max(worst, MathF.Max(d / last, last / d));
            last = d;
        }
        using var _ = level.Host.Engine.MakeCurrent();
        var eye = level.Game.PlayerCam.transform.position;
        var focus = level.Position + new Vector3(0f, framing.focusHeight, 0f);
        // The ray is limited to the distance between camera and animal and to the walls layer, so
        // walls behind the animal and other objects do not count.
        Assert.False(Physics.Raycast(eye, Vector3.Normalize(focus - eye), Vector3.Distance(eye, focus), 1 << Layers.Walls), "a wall hides the animal");
        Assert.True(last >= framing.minDistance - 0.5f, $"{last} m from the animal");
        Assert.True(worst <= 1.1001f, $"the distance changed by a factor of {worst} in one frame");
        var (min, max, front) = OnScreen(View(level), level.Animal);
        Assert.True(front && min.X >= 0 && min.Y >= 0 && max.X <= 1280 && max.Y <= 720, $"the animal spans {min}..{max}");
    }

    [Fact]
    public void TheChaseCameraOrbitsByMouseAndRightStickAndTheStickMovesTheAnimalFromItsSide()
    {
        using var level = new KeyedLevel(0, s => s.Camera = CameraMode.Chase);
        level.Begin();
        ChaseCamera chase;
        using (level.Host.Engine.MakeCurrent()) chase = level.Game.PlayerCam.GetComponent<ChaseCamera>()!;
        Assert.True(chase.Engaged);

        // Returns the level direction the animal actually ran in. If it did not move, normalising
        // a zero vector gives NaN, and the comparisons that use the result fail as they should.
        Vector3 RunWithW()
        {
            var from = level.Position;
            level.Hold(KeyCode.W);
            level.Host.Seconds(0.3f);
            level.ReleaseAll();
            return Vector3.Normalize((level.Position - from) with { Y = 0f });
        }
        // Turns a yaw in degrees into a level direction: 0 gives +Z and 90 gives +X.
        Vector3 Ahead(float yaw) => new(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
        // The camera also tilts, so its height part is dropped before comparing directions.
        Vector3 Looking() => Vector3.Normalize(level.Game.PlayerCam.transform.forward with { Y = 0f });

        Assert.True(Vector3.Dot(RunWithW(), Ahead(chase.yaw)) > 0.99f, "W runs away from the camera");

        // A right-button drag of 200 px to the right turns the view 60 degrees.
        float before = chase.yaw;
        // The pointer is placed and a frame is run before the button goes down, so the move to the
        // starting point is not counted as part of the drag.
        level.Host.Script.MousePosition = new Vector2(640, 400);
        level.Host.Frame();
        level.Host.HoldKey(KeyCode.Mouse1);
        for (int i = 1; i <= 10; i++)
        {
            level.Host.Script.MousePosition = new Vector2(640 + 20 * i, 400);
            level.Host.Frame();
        }
        level.Host.ReleaseKey(KeyCode.Mouse1);
        level.Host.Frame();
        // DeltaAngle gives the signed shortest turn, so the check still holds when the yaw wraps
        // round.
        Assert.Equal(60f, Mathf.DeltaAngle(before, chase.yaw), 1);
        Assert.True(Vector3.Dot(Looking(), Ahead(chase.yaw)) > 0.98f, "the view turned with it");
        Assert.True(Vector3.Dot(RunWithW(), Ahead(chase.yaw)) > 0.99f, "W now runs along the turned view");

        // Half a second of full right stick: another 75 degrees.
        before = chase.yaw;
        level.Host.Script.GamepadRightStick = new Vector2(1f, 0f);
        level.Host.Seconds(0.5f);
        level.Host.Script.GamepadRightStick = Vector2.Zero;
        // 75 degrees in half a second is a turn rate of 150 degrees per second at full stick.
        Assert.Equal(75f, Mathf.DeltaAngle(before, chase.yaw), 3);

        // Under the pause panel the stick turns nothing.
        level.Game.PauseManu();
        before = chase.yaw;
        level.Host.Script.GamepadRightStick = new Vector2(1f, 0f);
        level.Host.Seconds(0.5f);
        level.Host.Script.GamepadRightStick = Vector2.Zero;
        // Exact equality is meant: even a slight turn under the pause panel is a failure.
        Assert.Equal(before, chase.yaw);
        level.Game.Resume();
        level.Host.Frame();

        level.Hold(KeyCode.D);
        var from = level.Position;
        level.Host.Seconds(0.3f);
        var right = Vector3.Normalize((level.Position - from) with { Y = 0f });
        // Adding 90 degrees to the yaw gives the camera's right, so this ties sideways movement to
        // the turned view and not to the world's axes.
        Assert.True(Vector3.Dot(right, Ahead(chase.yaw + 90f)) > 0.99f, "D runs to the camera's right");
        Assert.Equal(0, level.Host.Engine.ExceptionCount);
    }

    [Fact]
    public void TheChaseCameraSwingsBehindARunningAnimalButLetsItRunAtTheCamera()
    {
        using var level = new KeyedLevel(0, s => s.Camera = CameraMode.Chase);
        level.Begin();
        ChaseCamera chase;
        using (level.Host.Engine.MakeCurrent()) chase = level.Game.PlayerCam.GetComponent<ChaseCamera>()!;
        float start = chase.yaw;

        level.Hold(KeyCode.S);
        level.Host.Seconds(2f);
        level.ReleaseAll();
        // Two seconds of running straight at the camera must leave the view unturned, with the
        // animal's heading opposite to it.
        Assert.Equal(0f, Mathf.DeltaAngle(start, chase.yaw), 1);
        Assert.Equal(180f, MathF.Abs(Mathf.DeltaAngle(chase.yaw, level.Heading)), 1);

        level.Hold(KeyCode.W, KeyCode.D);
        level.Host.Seconds(2f);
        // Running diagonally keeps the animal about 45 degrees off the view, so the camera goes on
        // turning after it; more than 20 degrees in two seconds shows that it follows.
        Assert.True(Mathf.DeltaAngle(start, chase.yaw) > 20f, $"the view turned {Mathf.DeltaAngle(start, chase.yaw)} degrees after the animal");
        Assert.InRange(Mathf.DeltaAngle(chase.yaw, level.Heading), 43f, 47f);   // a frame behind the turning view
    }

    [Fact]
    public void AShakeOnTopOfTheFramedCameraNeverPushesItAway()
    {
        using var level = new KeyedLevel(0);
        level.Begin();
        // The camera needs time to settle, since its position now becomes the reference for the
        // distances measured below.
        level.Host.Seconds(1.5f);
        var still = level.Game.PlayerCam.transform.position;
        float furthest = 0f;
        for (int i = 0; i < 90; i++)
        {
            // The shake is renewed in each of the 90 frames, so any offset that fed back into the
            // camera's own position would build up. With 0.45 m on three axes, the furthest a
            // single shake can reach is about 0.78 m, just under the limit.
            using (level.Host.Engine.MakeCurrent()) Vorrigan.Game.Content.Effects.Feel.Current.Shake(1f);
            level.Host.Frame();
            furthest = MathF.Max(furthest, Vector3.Distance(level.Game.PlayerCam.transform.position, still));
        }
        // A shake moves the view at most 0.45 m on each axis, and leaves no drift behind.
        Assert.True(furthest < 0.8f, $"the camera was {furthest} m from where it stood");
        level.Host.Seconds(2f);
        // Once the shaking has died down, the camera must be back within a centimetre of its
        // reference.
        Assert.True(Vector3.Distance(level.Game.PlayerCam.transform.position, still) < 0.01f);
    }

    [Fact]
    public void TheChaseCameraStartsBehindTheAnimalAsItStands()
    {
        // Level 2 starts on the farm road facing west.
        using var level = new KeyedLevel(1, s => s.Camera = CameraMode.Chase);
        level.WaitForMission();
        level.Host.Seconds(0.1f);
        using var _ = level.Host.Engine.MakeCurrent();
        var chase = level.Game.PlayerCam.GetComponent<ChaseCamera>()!;
        // West is -X, which is a yaw of -90. Camera and animal are checked separately, so both
        // must face that way instead of merely agreeing with each other.
        Assert.Equal(-90f, chase.yaw, 1);
        Assert.Equal(-90f, level.Heading, 1);
    }
}
