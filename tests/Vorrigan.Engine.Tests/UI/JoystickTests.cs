/*
 * Checks how a Joystick turns fingers, keys, a gamepad and a Steer value set by code into a
 * direction, and which of them wins. Stick builds the scene on a headless host; the tests feed
 * input through that host, run frames and read the axes or the handle's position. The stick's
 * background is 200 units wide, so a finger 100 units from the centre means full deflection.
 */
using System.Numerics;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Tests.UI;

public class JoystickTests
{
    /// <summary>A 200-unit stick centred at (200, 200) with a handle, on a window of the reference size.</summary>
    sealed class Stick : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public Joystick Joystick = null!;
        public RectTransform Handle = null!;

        public Stick(float deadZone = 0, float handleRange = 1)
        {
            Host.Load("S", _ =>
            {
                var bg = Widgets.Panel("Fixed Joystick", Widgets.Canvas(), new Vector2(100, 100), new Vector2(200, 200));
                Handle = Widgets.Rect("Handle", bg.gameObject, Vector2.Zero, new Vector2(80, 80));
                // With anchors and pivot in the middle, an anchoredPosition of zero means the
                // handle rests at the stick's centre.
                Handle.anchorMin = Handle.anchorMax = Handle.pivot = new Vector2(.5f, .5f);
                Handle.gameObject.AddComponent<Image>();
                Joystick = bg.gameObject.AddComponent<Joystick>();
                // The fields are set inside the load callback, before the first frame runs.
                Joystick.handle = Handle;
                Joystick.deadZone = deadZone;
                Joystick.handleRange = handleRange;
            });
            Host.Frame();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Offsets are divided by the radius of 100, so (50, 0) gives .5. Longer ones are cut to length
    /// 1 with their direction kept: (300, 300) becomes (.7071, .7071). With a dead zone of .2, 15
    /// units give .15 and read as zero, while 30 units give .3 and pass without rescaling.
    /// </summary>
    public static TheoryData<float, Vector2, Vector2> Drags => new()
    {
        { 0, new(100, 0), new(1, 0) },
        { 0, new(50, 0), new(.5f, 0) },
        { 0, new(0, -30), new(0, -.3f) },
        { 0, new(300, 300), new(.7071f, .7071f) },
        { 0, new(-400, 0), new(-1, 0) },
        { .2f, new(15, 0), new(0, 0) },
        { .2f, new(0, 30), new(0, .3f) },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void AFingerDragGivesAxesWithinTheUnitCircle(float deadZone, Vector2 offset, Vector2 expected)
    {
        using var s = new Stick(deadZone);
        // The press lands on the centre of the stick, so the drag offset equals the finger's
        // distance from the centre.
        s.Host.Press("Fixed Joystick");
        s.Host.Drag(0, offset, frames: 3);
        Assert.Equal(expected.X, s.Joystick.Horizontal, 3);
        Assert.Equal(expected.Y, s.Joystick.Vertical, 3);

        s.Host.Release();
        Assert.Equal(Vector2.Zero, s.Joystick.Direction);
    }

    [Fact]
    public void TheHandleFollowsTheStickWithinItsRange()
    {
        using var s = new Stick(handleRange: .5f);
        s.Host.Press("Fixed Joystick");
        s.Host.Drag(0, new Vector2(250, 0));
        // The 250 units are cut to a deflection of 1, then scaled by the radius and the range: 1 *
        // 100 * .5 = 50.
        Assert.Equal(new Vector2(50, 0), s.Handle.anchoredPosition);
        s.Host.Release();
        Assert.Equal(Vector2.Zero, s.Handle.anchoredPosition);
    }

    [Fact]
    public void PressingTheHandleStillMovesTheStick()
    {
        using var s = new Stick();
        s.Host.SetPointer(0, new Vector2(220, 200), true); // on the handle, which covers the background
        s.Host.Frame();
        // The position of the press alone counts, with no drag needed: (220 - 200) / 100 = .2.
        Assert.Equal(.2f, s.Joystick.Horizontal, 3);
    }

    [Fact]
    public void KeysAndGamepadDriveTheStickWhileNoFingerHoldsIt()
    {
        using var s = new Stick(deadZone: .1f);
        var h = s.Host;
        h.HoldKey(KeyCode.D);
        h.Frame();
        Assert.Equal(new Vector2(1, 0), s.Joystick.Direction);

        h.HoldKey(KeyCode.UpArrow);
        h.Frame();
        // Two keys would add up to (1, 1), which is longer than 1, so it is shortened to the unit
        // circle like a finger's offset.
        Assert.Equal(.7071f, s.Joystick.Horizontal, 3);
        Assert.Equal(.7071f, s.Joystick.Vertical, 3);

        h.ReleaseKey(KeyCode.D);
        h.ReleaseKey(KeyCode.UpArrow);
        h.Script.GamepadLeftStick = new Vector2(.3f, -.6f);
        h.Frame();
        // The length is about .67, between the dead zone and 1, so the gamepad's value passes
        // through unchanged.
        Assert.Equal(new Vector2(.3f, -.6f), s.Joystick.Direction);

        h.Script.GamepadLeftStick = new Vector2(.05f, 0); // stick drift inside the dead zone
        h.Frame();
        Assert.Equal(Vector2.Zero, s.Joystick.Direction);

        // The A key alone would give (-1, 0), so any trace of it in the result would show that the
        // keys still count.
        h.HoldKey(KeyCode.A);
        h.Press("Fixed Joystick");
        h.Drag(0, new Vector2(0, 50));
        Assert.Equal(new Vector2(0, .5f), s.Joystick.Direction); // the finger wins over the keys
    }

    [Fact]
    public void ASteerSetByCodeTakesThePlaceOfFingerAndKeysWhileSet()
    {
        using var s = new Stick(deadZone: .1f);
        s.Host.HoldKey(KeyCode.D);
        // A steer vector is limited like other input, so (0, -2) becomes (0, -1) although D is
        // held.
        s.Joystick.Steer = new Vector2(0, -2);
        s.Host.Frame();
        Assert.Equal(new Vector2(0, -1), s.Joystick.Direction);
        s.Joystick.Steer = new Vector2(.05f, 0);
        // No frame runs between setting Steer and reading Direction, so the change has to show at
        // once, dead zone included.
        Assert.Equal(Vector2.Zero, s.Joystick.Direction);
        s.Joystick.Steer = null;
        // D is still held, so clearing Steer hands control straight back to the keys.
        Assert.Equal(new Vector2(1, 0), s.Joystick.Direction);
    }

    [Fact]
    public void ASecondFingerDoesNotTakeTheStick()
    {
        using var s = new Stick();
        s.Host.Press("Fixed Joystick", finger: 0);
        s.Host.Drag(0, new Vector2(50, 0));
        // Had this finger taken over, the direction would be (0, -.5); its release must not reset
        // the stick either.
        s.Host.SetPointer(1, new Vector2(200, 150), true);
        s.Host.Frame();
        s.Host.Release(finger: 1);
        Assert.Equal(new Vector2(.5f, 0), s.Joystick.Direction);
    }

    [Fact]
    public void HidingTheStickWhileHeldLetsItGo()
    {
        using var s = new Stick();
        s.Host.Press("Fixed Joystick");
        s.Host.Drag(0, new Vector2(80, 0));
        s.Joystick.gameObject.SetActive(false);
        s.Host.Frame();
        s.Joystick.gameObject.SetActive(true);
        // The finger is never lifted, so only the hiding can have brought the direction back to
        // zero.
        Assert.Equal(Vector2.Zero, s.Joystick.Direction);
    }
}
