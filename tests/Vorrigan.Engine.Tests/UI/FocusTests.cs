/*
 * Drives the UI through a headless host with keys, a gamepad stick and pointer clicks, and checks
 * which control has the focus and which events the buttons record. Widgets builds the canvases,
 * and its buttons add name.press, name.release and name.click to the shared list, so the list
 * shows both what was pressed and in what order. A frame has to run after a scene loads or its
 * objects change before the focus is read. Code that touches game objects outside a load does so
 * with the host's engine made current.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Tests.UI;

/// <summary>Keyboard and gamepad reach: focus, navigation, submit, back, and keys only for what is on screen.</summary>
public class FocusTests
{
    /// <summary>A step control that uses left and right itself, as a slider would.</summary>
    sealed class Stepper : Behaviour, IFocusable
    {
        /// <summary>
        /// Counts right pushes minus left ones, so a test can tell a key used by the stepper from
        /// one that moved the focus.
        /// </summary>
        public int value;
        public bool CanFocus => isActiveAndEnabled;
        public void Submit() => value = 0;
        /// <summary>
        /// Returning true reports the direction as used, which keeps the focus here; only up, down
        /// and Tab lead away from this control.
        /// </summary>
        public bool Adjust(int direction) { value += direction; return true; }
    }

    /// <summary>
    /// Null when nothing has the focus, which is why the tests can compare it directly with a name.
    /// </summary>
    static string? FocusedName(HeadlessHost host) => (host.Engine.UI.Focused as Component)?.name;

    /// <summary>A 3×2 grid of buttons (A B C over D E F) and, right of it, a stepper.</summary>
    static HeadlessHost Grid(List<string> events)
    {
        // Not disposed here: the caller owns the returned host and has to dispose it.
        var host = new HeadlessHost();
        host.Load("S", _ =>
        {
            var canvas = Widgets.Canvas();
            string[] names = ["A", "B", "C", "D", "E", "F"];
            // Three to a row, with y pointing up. For E, i = 4: column 4 % 3 = 1 and row 4 / 3 = 1
            // give (300, 300), below B at (300, 500).
            for (int i = 0; i < names.Length; i++)
                Widgets.Button(names[i], canvas, new Vector2(100 + (i % 3) * 200, 500 - (i / 3) * 200), new Vector2(150, 100), events);
            Widgets.Panel("Step", canvas, new Vector2(800, 300), new Vector2(150, 100)).gameObject.AddComponent<Stepper>();
        });
        host.Frame();
        return host;
    }

    [Fact]
    public void AHeldFocusPressesNothingByKeysButLetsPointersAndBackThroughAndANewSceneLetsGo()
    {
        var events = new List<string>();
        using var host = Grid(events);
        host.Engine.UI.HoldFocus = true;
        // Gets past the short time in which Space and pad A are ignored on a new screen, so their
        // silence below is due to the held focus.
        host.Seconds(0.5f);
        foreach (var key in new[] { KeyCode.Return, KeyCode.Space, KeyCode.JoystickButton0, KeyCode.RightArrow, KeyCode.Tab })
        {
            host.TapKey(key);
            Assert.Null(host.Engine.UI.Focused);
        }
        Assert.Empty(events);
        // The pointer works without the focus. Contains is used because the press and release are
        // recorded along with the click.
        host.Click("E");
        Assert.Contains("E.click", events);
        // The back key still backs out.
        using (host.Engine.MakeCurrent()) GameObject.Find("F")!.GetComponent<Button>()!.cancel = true;
        host.TapKey(KeyCode.Escape);
        Assert.Contains("F.click", events);

        // Let go, the focus starts afresh from the first control, not from where a pointer left it.
        host.Engine.UI.HoldFocus = false;
        host.Frame();
        Assert.Equal("A", FocusedName(host));

        host.Engine.UI.HoldFocus = true;
        // Loaded while the hold is still on, so the checks below show that the new scene itself
        // released it.
        host.Load("Next", _ => Widgets.Button("Only", Widgets.Canvas(), new Vector2(640, 360), new Vector2(150, 100), events));
        host.Frame();
        Assert.False(host.Engine.UI.HoldFocus);
        Assert.Equal("Only", FocusedName(host));
    }

    [Fact]
    public void ArrowsTabAndEnterReachEveryControlAndPressTheFocusedOne()
    {
        var events = new List<string>();
        using var host = Grid(events);
        Assert.Equal("A", FocusedName(host)); // first in reading order
        // Space and pad A, which play also uses, wait a moment on a screen that has just come up.
        host.TapKey(KeyCode.Space);
        host.TapKey(KeyCode.JoystickButton0);
        // Both taps fell on A, which has the focus, so an empty list means they were held back
        // rather than missed.
        Assert.Empty(events);

        Stepper step;
        using (host.Engine.MakeCurrent()) step = GameObject.Find("Step")!.GetComponent<Stepper>()!;
        // Right and left on the stepper turn it rather than move on.
        (KeyCode key, string focus, int step)[] walk =
        [
            (KeyCode.RightArrow, "B", 0), (KeyCode.DownArrow, "E", 0), (KeyCode.RightArrow, "F", 0),
            (KeyCode.RightArrow, "Step", 0), (KeyCode.RightArrow, "Step", 1), (KeyCode.RightArrow, "Step", 2),
            (KeyCode.LeftArrow, "Step", 1), (KeyCode.UpArrow, "C", 1), (KeyCode.LeftArrow, "B", 1),
            (KeyCode.Tab, "C", 1), (KeyCode.Tab, "D", 1), (KeyCode.DownArrow, "D", 1),
        ];
        // Each row gives a key, the focus expected after it and the stepper's value. Up from the
        // stepper has nothing straight above and goes to C; Tab from C passes to D on the next
        // row; Down from D finds nothing and stays.
        foreach (var (key, focus, value) in walk)
        {
            host.TapKey(key);
            Assert.True(focus == FocusedName(host), $"{key} gave {FocusedName(host)}, not {focus}");
            Assert.Equal(value, step.value);
        }
        // From D the four tabs visit E, F and Step, then come round to A.
        host.TapKey(KeyCode.Tab);
        host.TapKey(KeyCode.Tab);
        host.TapKey(KeyCode.Tab);
        host.TapKey(KeyCode.Tab);
        Assert.Equal("A", FocusedName(host)); // Tab wraps round after the last

        host.HoldKey(KeyCode.LeftShift);
        host.TapKey(KeyCode.Tab);
        host.ReleaseKey(KeyCode.LeftShift);
        Assert.Equal("Step", FocusedName(host)); // and back round the other way
        // Moves on from Step to A again, the button the submit keys below are expected to press.
        host.TapKey(KeyCode.Tab);

        // Waits out the pause on Space and pad A, which otherwise would not press yet.
        host.Seconds(0.5f);
        foreach (var submit in new[] { KeyCode.Return, KeyCode.Space, KeyCode.JoystickButton0 })
        {
            events.Clear();
            host.TapKey(submit);
            // Comparing the whole list shows that one tap gives exactly one press, release and
            // click, and touches no other button.
            Assert.Equal(["A.press", "A.release", "A.click"], events);
        }
    }

    [Fact]
    public void TheLeftStickMovesTheFocusOnceAPushAndRepeatsWhileHeld()
    {
        var events = new List<string>();
        using var host = Grid(events);
        // The stick stays where it is put until the next call, so a new push needs a return to
        // zero in between.
        void Stick(float x, float y, int frames) { host.Script.GamepadLeftStick = new Vector2(x, y); host.Frames(frames); }

        Stick(0.3f, 0f, 5); // a drifting stick moves nothing
        Assert.Equal("A", FocusedName(host));
        // Held for two frames but moving one step, from A to B and not on to C.
        Stick(0.9f, 0.2f, 2);
        Assert.Equal("B", FocusedName(host)); // one step a push, along the stronger axis
        Stick(0f, 0f, 1);
        // A negative y is down, and it outweighs the slight push to the right, so the focus drops
        // from B to E.
        Stick(0.1f, -0.8f, 1);
        Assert.Equal("E", FocusedName(host));
        Stick(0f, 0f, 1);
        Stick(-0.9f, 0f, 1);
        Assert.Equal("D", FocusedName(host));
        Stick(0f, 0f, 1);
        Stick(0.9f, 0f, 1);
        Assert.Equal("E", FocusedName(host));
        // Two repeats take the focus from E through F to Step. Any further one would turn the
        // stepper and leave the focus there, so the exact repeat rate does not matter.
        host.Seconds(0.7f); // held: repeats after a pause
        Assert.Equal("Step", FocusedName(host));
        Stick(0f, 0f, 1);
        Assert.Empty(events);
    }

    [Fact]
    public void APanelAboveTakesTheFocusAndEscapePressesItsCancelButtonOnly()
    {
        var events = new List<string>();
        using var host = new HeadlessHost();
        GameObject dialog = null!;
        host.Load("S", _ =>
        {
            var menu = Widgets.Canvas("Menu");
            // Both canvases have a cancel button, so the test can show that only the one on the
            // upper canvas answers.
            Widgets.Button("Play", menu, new Vector2(100, 100), new Vector2(200, 100), events).cancel = true;
            dialog = Widgets.Canvas("Dialog", 5);
            Widgets.Panel("Shade", dialog, Vector2.Zero, new Vector2(1280, 720));
            Widgets.Button("Yes", dialog, new Vector2(400, 300), new Vector2(200, 100), events);
            Widgets.Button("No", dialog, new Vector2(700, 300), new Vector2(200, 100), events).cancel = true;
        });
        host.Frame();
        Assert.Equal("Yes", FocusedName(host));

        host.TapKey(KeyCode.Escape);
        // The list holds nothing from Play, so the menu underneath did not hear the key.
        Assert.Equal(["No.press", "No.release", "No.click"], events);
        using (host.Engine.MakeCurrent()) Assert.False(host.Engine.Input.GetKey(KeyCode.Escape));

        // With the dialog gone the menu's own cancel answers, and the focus comes back to the menu.
        using (host.Engine.MakeCurrent()) dialog.SetActive(false);
        events.Clear();
        // Pad button 1 backs out just as Escape does.
        host.TapKey(KeyCode.JoystickButton1);
        Assert.Equal(["Play.press", "Play.release", "Play.click"], events);
        Assert.Equal("Play", FocusedName(host));
    }

    public static TheoryData<string> Hidings => new() { "inactive", "slid off the canvas", "covered by a panel" };

    [Theory]
    [MemberData(nameof(Hidings))]
    public void AHiddenControlTakesNoKeyAndAHiddenStickReadsNone(string hiding)
    {
        var events = new List<string>();
        using var host = new HeadlessHost();
        Joystick stick = null!;
        RectTransform pause = null!, group = null!;
        GameObject cover = null!;
        host.Load("S", _ =>
        {
            var hud = Widgets.Canvas("HUD");
            // As large as the canvas and parent to both controls, so hiding or moving this one
            // group affects the button and the stick together.
            group = Widgets.Rect("Group", hud, Vector2.Zero, new Vector2(1280, 720));
            pause = Widgets.Button("Pause", group.gameObject, new Vector2(1100, 600), new Vector2(80, 80), events).transform as RectTransform ?? throw new InvalidOperationException();
            pause.GetComponent<Button>()!.keys = [KeyCode.P];
            stick = Widgets.Panel("Stick", group.gameObject, new Vector2(100, 100), new Vector2(200, 200)).gameObject.AddComponent<Joystick>();
            var panels = Widgets.Canvas("Panels", 5);
            cover = Widgets.Panel("Shade", panels, Vector2.Zero, new Vector2(1280, 720)).gameObject;
            // Starts hidden so that the first half of the test can show both controls working.
            cover.SetActive(false);
        });
        host.Frame();
        host.TapKey(KeyCode.P);
        // Held and not let go again, so when the stick reads 0 at the end, the hiding is the cause
        // and not a released key.
        host.HoldKey(KeyCode.D);
        host.Frame();
        Assert.Equal(["Pause.press", "Pause.release", "Pause.click"], events);
        Assert.Equal(1f, stick.Horizontal);

        using (host.Engine.MakeCurrent())
        {
            switch (hiding)
            {
                case "inactive": group.gameObject.SetActive(false); break;
                // 1400 is more than the canvas width of 1280, which puts the whole group past the
                // right edge while it stays active.
                case "slid off the canvas": group.anchoredPosition = new Vector2(1400, 0); break;
                // The remaining case, "covered by a panel": the shade fills the screen on a canvas
                // of order 5, above the HUD.
                default: cover.SetActive(true); break;
            }
        }
        events.Clear();
        // The tap also runs the frames in which the hiding takes effect and the stick is read
        // again.
        host.TapKey(KeyCode.P);
        Assert.Empty(events);
        Assert.Equal(0f, stick.Horizontal);
    }

    [Fact]
    public void WhileAStickReadsTheKeysNothingHasTheFocus()
    {
        var events = new List<string>();
        using var host = new HeadlessHost();
        GameObject stick = null!;
        host.Load("S", _ =>
        {
            var hud = Widgets.Canvas("HUD");
            Widgets.Button("Cam", hud, new Vector2(1100, 400), new Vector2(80, 80), events);
            stick = Widgets.Panel("Stick", hud, new Vector2(100, 100), new Vector2(200, 200)).gameObject;
            stick.AddComponent<Joystick>();
        });
        host.Frame();
        // Cam is the only button and would otherwise be focused after the first frame, as the end
        // of the test shows once the stick is gone.
        Assert.Null(host.Engine.UI.Focused);
        host.TapKey(KeyCode.Return);
        Assert.Empty(events);

        using (host.Engine.MakeCurrent()) stick.SetActive(false);
        host.Frame();
        Assert.Equal("Cam", FocusedName(host));
    }
}
