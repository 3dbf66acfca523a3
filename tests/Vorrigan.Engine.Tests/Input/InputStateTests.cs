/*
 * Checks how raw device frames become the key, axis, mouse and touch state that game code reads.
 * Most tests use Device, which keeps one InputFrame, lets the test edit it and applies it to an
 * InputState with Next, so a transition shows up as the difference between successive calls. Two
 * tests go through HeadlessHost instead, to show that its key and pointer helpers give the same
 * results in a running engine.
 */
using System.Numerics;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;

namespace Vorrigan.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>Feeds device frames one by one and reads the derived state.</summary>
    sealed class Device
    {
        public readonly InputState State = new();
        public readonly InputFrame Frame = new();

        public Device Next()
        {
            State.Apply(Frame);
            // KeysPressed describes a single frame, so it is emptied once applied; KeysHeld and
            // the pointers stay until the test changes them, which is how a key remains held over
            // several calls.
            Frame.KeysPressed.Clear();
            return this;
        }

        /// <summary>
        /// Joins the three queries into one string, so a single comparison also proves that the
        /// other states are absent. "down " and "held " carry a trailing space that the expected
        /// values must include.
        /// </summary>
        public string Key(KeyCode k) =>
            (State.GetKeyDown(k) ? "down " : "") + (State.GetKey(k) ? "held " : "") + (State.GetKeyUp(k) ? "up" : "");
    }

    [Fact]
    public void AHeldKeyIsDownOnceHeldThroughoutAndUpOnce()
    {
        var d = new Device();
        d.Frame.KeysHeld.Add(KeyCode.Space);
        Assert.Equal("down held ", d.Next().Key(KeyCode.Space));
        Assert.Equal("held ", d.Next().Key(KeyCode.Space));
        Assert.Equal("held ", d.Next().Key(KeyCode.Space));
        d.Frame.KeysHeld.Remove(KeyCode.Space);
        Assert.Equal("up", d.Next().Key(KeyCode.Space));
        Assert.Equal("", d.Next().Key(KeyCode.Space));
    }

    [Fact]
    public void AKeyTappedWithinOneFrameIsDownAndUpInThatFrameOnly()
    {
        var d = new Device();
        // The key is put in KeysPressed but not in KeysHeld, as when it goes down and up between
        // two frames. It must not be lost, so both edges are reported together without the key
        // ever reading as held.
        d.Frame.KeysPressed.Add(KeyCode.E);
        Assert.Equal("down up", d.Next().Key(KeyCode.E));
        Assert.True(d.State.AnyKeyDown);
        Assert.Equal("", d.Next().Key(KeyCode.E));
        Assert.False(d.State.AnyKeyDown);
    }

    [Fact]
    public void TheHeadlessHostTapsAndHoldsKeysThroughTheSamePath()
    {
        using var host = new HeadlessHost();
        host.Load("S", _ => { });
        // TapKey runs the frame itself: the edges can be read straight after it, and the next
        // Frame clears them. HoldKey and ReleaseKey below only change the device, and need a Frame
        // to take effect.
        host.TapKey(KeyCode.P);
        Assert.True(host.Engine.Input.GetKeyDown(KeyCode.P));
        Assert.True(host.Engine.Input.GetKeyUp(KeyCode.P));
        host.Frame();
        Assert.False(host.Engine.Input.GetKeyDown(KeyCode.P));

        host.HoldKey(KeyCode.Escape);
        host.Frame();
        Assert.True(host.Engine.Input.GetButtonDown("Cancel"));
        host.Frame();
        Assert.True(host.Engine.Input.GetButton("Cancel"));
        Assert.False(host.Engine.Input.GetButtonDown("Cancel"));
        host.ReleaseKey(KeyCode.Escape);
        host.Frame();
        Assert.True(host.Engine.Input.GetButtonUp("Cancel"));
    }

    /// <summary>
    /// Keys count as a full -1 or 1 and opposite keys cancel to 0. The two axes are settled
    /// separately: with W and a stick at (.4, -.25), vertical takes 1 from the key as it outweighs
    /// .25, while horizontal keeps .4 from the stick. Stick values beyond the range are clamped, so
    /// (1.5, -3) gives 1 and -1.
    /// </summary>
    public static TheoryData<KeyCode[], Vector2, float, float> Axes => new()
    {
        { [KeyCode.D], Vector2.Zero, 1, 0 },
        { [KeyCode.LeftArrow, KeyCode.S], Vector2.Zero, -1, -1 },
        { [KeyCode.A, KeyCode.D], Vector2.Zero, 0, 0 },
        { [], new Vector2(.4f, -.25f), .4f, -.25f },
        { [KeyCode.W], new Vector2(.4f, -.25f), .4f, 1 },
        { [], new Vector2(1.5f, -3f), 1, -1 },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void MoveAxesComeFromKeysOrTheLeftStickWhicheverIsFurther(KeyCode[] keys, Vector2 stick, float h, float v)
    {
        var d = new Device();
        foreach (var k in keys) d.Frame.KeysHeld.Add(k);
        d.Frame.GamepadLeftStick = stick;
        d.Next();
        Assert.Equal(h, d.State.GetAxis("Horizontal"), 5);
        Assert.Equal(v, d.State.GetAxis("Vertical"), 5);
        // An unknown axis name reads as 0 rather than throwing.
        Assert.Equal(0f, d.State.GetAxis("No such axis"));
    }

    [Fact]
    public void MouseAxesFollowTheMouseAndTheFirstFrameDoesNotJump()
    {
        var d = new Device();
        d.Frame.MousePosition = new Vector2(600, 300);
        d.Next();
        // There is no earlier position to compare with on the first frame, so 600,300 must not
        // count as a movement.
        Assert.Equal(0f, d.State.GetAxis("Mouse X"));
        d.Frame.MousePosition = new Vector2(650, 280);
        d.Frame.Scroll = 2;
        d.Next();
        // Movement is scaled by 0.1: 650 - 600 = 50 gives 5, 280 - 300 = -20 gives -2, and a
        // scroll of 2 gives 0.2.
        Assert.Equal(5f, d.State.GetAxis("Mouse X"), 4);
        Assert.Equal(-2f, d.State.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.2f, d.State.GetAxis("Mouse ScrollWheel"), 4);
    }

    [Fact]
    public void AFingerBeginsStaysMovesAndEndsWithItsDeltas()
    {
        var d = new Device();
        var phases = new List<string>();
        void Step(Vector2 at, bool down)
        {
            // Pointers are not cleared by Next, so the old entry is removed first; otherwise
            // finger 3 would be listed twice.
            d.Frame.Pointers.Clear();
            d.Frame.Pointers.Add(new PointerState(3, at, down));
            d.Next();
            var t = Assert.Single(d.State.Touches);
            Assert.Equal(3, t.fingerId);
            Assert.Equal(at, t.position);
            phases.Add($"{t.phase} {t.deltaPosition.X},{t.deltaPosition.Y}");
        }
        Step(new(100, 100), true);
        Step(new(100, 100), true);
        Step(new(130, 90), true);
        Step(new(140, 90), false);
        Assert.Equal(["Began 0,0", "Stationary 0,0", "Moved 30,-10", "Ended 10,0"], phases);
        // The frame still lists finger 3 with down false, yet the touch must not end a second
        // time.
        d.Next();
        Assert.Empty(d.State.Touches);
    }

    [Fact]
    public void AFingerThatVanishesWhileDownEndsWhereItWas()
    {
        var d = new Device();
        d.Frame.Pointers.Add(new PointerState(0, new(10, 20), true));
        d.Frame.Pointers.Add(new PointerState(1, new(500, 20), true));
        d.Next();
        // Finger 0 disappears without a frame that says it was lifted. It still has to end, at its
        // last known x of 10, while finger 1 carries on undisturbed.
        d.Frame.Pointers.RemoveAt(0);
        d.Next();
        Assert.Equal(2, d.State.Touches.Count);
        Assert.Contains(d.State.Touches, t => t is { fingerId: 0, phase: TouchPhase.Ended, position.X: 10 });
        Assert.Contains(d.State.Touches, t => t is { fingerId: 1, phase: TouchPhase.Stationary });
    }

    [Fact]
    public void TheMouseIsFingerZeroAndItsLeftButton()
    {
        using var host = new HeadlessHost();
        host.Load("S", _ => { });
        host.SetPointer(0, new Vector2(200, 200), true);
        host.Frame();
        // The static Input class reads from the current engine, so this must stay in force for the
        // remaining assertions.
        using var _ = host.Engine.MakeCurrent();
        Assert.True(Vorrigan.Engine.Input.Input.GetMouseButtonDown(0));
        Assert.Equal(1, Vorrigan.Engine.Input.Input.touchCount);
        Assert.Equal(new Vector2(200, 200), Vorrigan.Engine.Input.Input.mousePosition);
        // Release runs a frame of its own, which is why the button edge and the Ended touch can be
        // read at once.
        host.Release();
        Assert.True(Vorrigan.Engine.Input.Input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, Vorrigan.Engine.Input.Input.GetTouch(0).phase);
    }
}
