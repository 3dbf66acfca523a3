/*
 * Exercises two stick-driven walkers, CharacterMovement and CharacterMovement1, and the
 * CapsuleCheck watcher in a headless host. The first class places its walkers in a scene without
 * ground and measures heading, speed and falling; the second adds ground and lets the walker
 * settle before Space is tapped. The watcher gets its touches and zone changes by direct calls,
 * with no physical contact. Frames last 0.02 s, so expected distances and angles are frame counts
 * times 0.02 times a rate.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Tests.Player;

public class MoverTests
{
    /// <summary>
    /// The joystick object is made before the caller's build runs, so it already exists when a
    /// mover is added. The caller owns the returned host and disposes it.
    /// </summary>
    static HeadlessHost Host(Action build)
    {
        var host = new HeadlessHost();
        host.Backend.FrameTime = 0.02f;
        host.Load("Movers", _ =>
        {
            new GameObject("Fixed Joystick").AddComponent<Joystick>();
            build();
        });
        return host;
    }

    /// <summary>
    /// With no vertical part the heading is h * 900 degrees, folded into one turn: 900 - 2 * 360 =
    /// 180, and -450 + 360 = -90. With a vertical part its sign decides, 0 for forward and 180 for
    /// back, whatever h is.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 180f)]     // asks for 900 degrees, which is 180
    [InlineData(-0.5f, 0f, -90f)]  // -450 degrees
    [InlineData(0.7f, 0.7f, 0f)]   // the vertical axis wins
    [InlineData(0.3f, -0.7f, 180f)]
    public void TheTurningMoverHeadsByTheUnnormalisedStick(float h, float v, float yaw)
    {
        CharacterMovement1 mover = null!;
        using var host = Host(() =>
        {
            var go = new GameObject("Walker");
            go.AddComponent<CharacterController>();
            mover = go.AddComponent<CharacterMovement1>();
        });
        host.Script.GamepadLeftStick = new Vector2(h, v);
        // The longest turn here is 180 degrees, which takes half a second at 360 degrees a second,
        // so the turn is over before the heading is read.
        host.Seconds(1f);
        Assert.Equal(0f, Mathf.DeltaAngle(yaw, mover.transform.rotation.Yaw()), 1);
    }

    [Fact]
    public void TheTurningMoverTurnsAtItsRateAndMovesTwiceTheScaledStick()
    {
        CharacterMovement1 mover = null!;
        using var host = Host(() =>
        {
            var go = new GameObject("Walker");
            go.AddComponent<CharacterController>();
            mover = go.AddComponent<CharacterMovement1>();
        });
        host.Script.GamepadLeftStick = new Vector2(1f, 0f);
        host.Frames(10);
        // The target is 180 degrees away, equally far both ways round, so the sign of the yaw is
        // left out of the check.
        Assert.Equal(72f, MathF.Abs(mover.transform.rotation.Yaw()), 1);   // 360 degrees a second for 0.2 s
        // That is 4 units along the stick, although the walker has turned only 72 degrees by then:
        // the motion does not wait for the facing.
        Assert.Equal(10 * 0.02f * 10f * 2f, mover.transform.position.X, 3);
    }

    [Fact]
    public void TheTurningMoverFallsFasterWhileNothingIsBelowIt()
    {
        CharacterMovement1 mover = null!;
        using var host = Host(() =>
        {
            var go = new GameObject("Walker");
            go.transform.position = new Vector3(0f, 50f, 0f);
            go.AddComponent<CharacterController>();
            mover = go.AddComponent<CharacterMovement1>();
        });
        host.Frames(10);
        // The mover's gravity field is its current vertical speed, not a constant. With a pull of
        // -9.81 it reaches 0.2 * 3 * -9.81 = -5.886 after ten frames.
        Assert.Equal(10 * 0.02f * 3f * Physics.gravity.Y, mover.gravity, 3);
    }

    [Fact]
    public void TheJumpingMoverWalksAtTwoUnitsASecondFacingTheStick()
    {
        CharacterMovement mover = null!;
        using var host = Host(() =>
        {
            var go = new GameObject("Walker");
            go.AddComponent<CharacterController>();
            mover = go.AddComponent<CharacterMovement>();
        });
        host.Script.GamepadLeftStick = new Vector2(0f, -1f);
        host.Frames(10);
        Assert.Equal(-0.4f, mover.transform.position.Z, 3);
        Assert.Equal(180f, MathF.Abs(mover.transform.rotation.Yaw()), 1);
    }

    /// <summary>
    /// Holds a loaded scene with a CapsuleCheck and its animals. It does not dispose the host
    /// itself, so each test takes w.Host into a using. Agents keeps five slots whatever the animal
    /// count; with two animals, slots 2 to 4 stay null.
    /// </summary>
    sealed class Watcher
    {
        public readonly HeadlessHost Host;
        public CapsuleCheck Check = null!;
        public NavMeshAgent[] Agents = new NavMeshAgent[5];

        public Watcher(int animals = 5)
        {
            Host = MoverTests.Host(() =>
            {
                Check = new GameObject("Capsule").AddComponent<CapsuleCheck>();
                Check.Animals = new GameObject[animals];
                for (int i = 0; i < animals; i++)
                {
                    Check.Animals[i] = new GameObject("Animal" + i);
                    Agents[i] = Check.Animals[i].AddComponent<NavMeshAgent>();
                }
            });
            Host.Frames(1);
        }
    }

    static GameObject Tagged(string tag) => new("Thing") { tag = tag };

    [Fact]
    public void TouchingATargetStopsTheFirstFourAnimals()
    {
        var w = new Watcher();
        using var _ = w.Host;
        // Objects made outside the load callback, as Tagged makes them, need the engine to be
        // current. Usings end in reverse order, so this scope closes before the host is disposed.
        using var __ = w.Host.Engine.MakeCurrent();
        w.Check.isRunFast = true;
        // "Eating" is not a target tag, so neither the run flag nor an agent may change.
        w.Check.Touched(Tagged("Eating"));
        Assert.True(w.Check.isRunFast);
        Assert.All(w.Agents, a => Assert.True(a.enabled));

        w.Check.Touched(Tagged("Enemy"));
        Assert.False(w.Check.isRunFast);
        Assert.True(w.Check.isDeath);
        // The fifth agent keeps running: a touch reaches indexes 0 to 3.
        Assert.Equal([false, false, false, false, true], w.Agents.Select(a => a.enabled));
    }

    [Fact]
    public void AShortAnimalListStopsWhatItHoldsAndNoMore()
    {
        var w = new Watcher(animals: 2);
        using var _ = w.Host;
        using var __ = w.Host.Engine.MakeCurrent();
        w.Check.Touched(Tagged("Enemy"));
        Assert.False(w.Agents[0].enabled);
        Assert.False(w.Agents[1].enabled);
        // With two animals the agents are stopped but isDeath stays down, unlike the five-animal
        // case.
        Assert.False(w.Check.isDeath);
    }

    [Fact]
    public void TheWatcherTracksCreatureWaterAndRunZones()
    {
        var w = new Watcher();
        using var _ = w.Host;
        using var __ = w.Host.Engine.MakeCurrent();
        // The watcher answers to "WaterTrigger". The near-identical "isWaterTrigger" is the
        // player's tag, and an alert zone does not make it run.
        w.Check.Entered(Tagged("isWaterTrigger"));
        w.Check.Entered(Tagged("AnimalAlert"));
        Assert.False(w.Check.isWaterTrigger);
        Assert.False(w.Check.isRunFast);

        w.Check.Entered(Tagged("WaterTrigger"));
        w.Check.Entered(Tagged("AnimalRunFast"));
        Assert.True(w.Check.isWaterTrigger);
        Assert.True(w.Check.isRunFast);

        w.Check.Left(Tagged("AnimalRunFast"));
        w.Check.Left(Tagged("WaterTrigger"));
        Assert.False(w.Check.isWaterTrigger);
        // Leaving water clears its flag, while leaving a run zone keeps the creature running.
        Assert.True(w.Check.isRunFast);
    }
}

public class MoverJumpTests
{
    /// <summary>
    /// Loads a walker above ground whose top is at height 0 and gives it one second to drop and
    /// come to rest. The local found is needed because a lambda cannot capture an out parameter;
    /// mover is filled from it after the load.
    /// </summary>
    static HeadlessHost Standing<T>(out T mover) where T : Behaviour, new()
    {
        T found = null!;
        var host = new HeadlessHost();
        host.Backend.FrameTime = 0.02f;
        host.Load("Jump", _ =>
        {
            new GameObject("Fixed Joystick").AddComponent<Joystick>();
            var ground = new GameObject("Ground");
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
            var go = new GameObject("Walker");
            go.transform.position = new Vector3(0f, 1.2f, 0f);
            go.AddComponent<CharacterController>();
            found = go.AddComponent<T>();
        });
        host.Seconds(1f);
        mover = found;
        return host;
    }

    [Fact]
    public void TheJumpingMoverLeavesTheGroundAtAbout5Point42()
    {
        using var host = Standing(out CharacterMovement mover);
        Assert.True(mover.groundedPlayer);
        Assert.True(mover.playerVelocity.Y <= 0f && mover.playerVelocity.Y > -0.5f, "standing does not build up speed");
        host.TapKey(KeyCode.Space);
        // Take-off is sqrt(29.43), about 5.425. One frame's pull of 0.196 is already gone when the
        // speed is read, which leaves about 5.229.
        Assert.Equal(MathF.Sqrt(3f * 9.81f) - 9.81f * 0.02f, mover.playerVelocity.Y, 3);
        host.Frames(5);
        Assert.True(mover.transform.position.Y > 1.3f, "it rises");
    }

    [Fact]
    public void TheTurningMoverJumpsFromTheGroundAndSettlesWhenItLands()
    {
        using var host = Standing(out CharacterMovement1 mover);
        Assert.Equal(0f, mover.gravity);
        float y = mover.transform.position.Y;
        host.TapKey(KeyCode.Space);
        Assert.Equal(7f, mover.gravity);
        host.Frame();
        Assert.True(mover.transform.position.Y > y + 0.2f, "it rises on the next frame");
        // At three times 9.81 a take-off speed of 7 is used up and regained in about 0.48 s, so
        // two seconds cover the flight and the landing.
        host.Seconds(2f);
        Assert.Equal(0f, mover.gravity);
        Assert.Equal(y, mover.transform.position.Y, 1);
    }
}
