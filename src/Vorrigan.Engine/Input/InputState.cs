using System.Numerics;

namespace Vorrigan.Engine.Input;

/// <summary>The input of the current frame, derived from this and the previous device frame.</summary>
public sealed class InputState
{
    readonly InputFrame current = new(), previous = new();
    readonly List<Touch> touches = new(4);
    readonly HashSet<KeyCode> down = new(), up = new(), taken = new();
    Predicate<KeyCode>? released;
    Vector2 mouseDelta;
    bool applied;

    public int ScreenWidth => current.ScreenWidth;
    public int ScreenHeight => current.ScreenHeight;
    public IReadOnlyList<Touch> Touches => touches;
    public Vector2 MousePosition => current.MousePosition;
    public Vector2 MouseDelta => mouseDelta;
    public float Scroll => current.Scroll;
    public Vector2 GamepadLeftStick => current.GamepadLeftStick;
    public Vector2 GamepadRightStick => current.GamepadRightStick;
    public bool Focused => current.Focused;
    public bool Minimized => current.Minimized;
    /// <summary>True in a frame where any key or button went down.</summary>
    public bool AnyKeyDown => down.Count > 0;
    public bool AnyKey => current.KeysHeld.Count > 0 || down.Count > 0;

    /// <summary>Takes the device state of a new frame.</summary>
    public void Apply(InputFrame frame)
    {
        previous.CopyFrom(current);
        current.CopyFrom(frame);
        down.Clear();
        up.Clear();
        foreach (var k in current.KeysHeld) if (!previous.KeysHeld.Contains(k)) down.Add(k);
        foreach (var k in current.KeysPressed) down.Add(k);
        foreach (var k in previous.KeysHeld) if (!current.KeysHeld.Contains(k)) up.Add(k);
        // A key tapped within one frame is down and up in the same frame.
        foreach (var k in current.KeysPressed) if (!current.KeysHeld.Contains(k) && !previous.KeysHeld.Contains(k)) up.Add(k);
        if (taken.Count > 0) taken.RemoveWhere(released ??= k => !current.KeysHeld.Contains(k) || down.Contains(k));
        // The first frame has no earlier mouse position: no jump from the corner.
        mouseDelta = applied ? current.MousePosition - previous.MousePosition : Vector2.Zero;
        applied = true;

        touches.Clear();
        foreach (var p in current.Pointers)
        {
            var before = Find(previous.Pointers, p.id);
            if (p.down)
            {
                if (before is { down: true } b)
                    touches.Add(new Touch(p.id, p.position, p.position - b.position, p.position == b.position ? TouchPhase.Stationary : TouchPhase.Moved));
                else
                    touches.Add(new Touch(p.id, p.position, Vector2.Zero, TouchPhase.Began));
            }
            else if (before is { down: true } b)
                touches.Add(new Touch(p.id, p.position, p.position - b.position, TouchPhase.Ended));
        }
        foreach (var p in previous.Pointers)
            if (p.down && Find(current.Pointers, p.id) is null)
                touches.Add(new Touch(p.id, p.position, Vector2.Zero, TouchPhase.Ended));
    }

    static PointerState? Find(List<PointerState> list, int id)
    {
        foreach (var p in list) if (p.id == id) return p;
        return null;
    }

    public bool GetKey(KeyCode k) => current.KeysHeld.Contains(k) && !taken.Contains(k);
    public bool GetKeyDown(KeyCode k) => down.Contains(k) && !taken.Contains(k);
    public bool GetKeyUp(KeyCode k) => up.Contains(k) && !taken.Contains(k);

    /// <summary>
    /// A control has used this key: until it is released it reads as up for everyone else, so one press
    /// does not also act on what lies beneath (Escape closing an ad must not open the menu's exit).
    /// </summary>
    public void Consume(KeyCode k) => taken.Add(k);

    /// <summary>Named axes in −1..1: "Horizontal" and "Vertical" from WASD, the arrows or the left stick; the mouse's motion and wheel.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Axis(KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow, current.GamepadLeftStick.X),
        "Vertical" => Axis(KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow, current.GamepadLeftStick.Y),
        "Mouse X" => mouseDelta.X * 0.1f,
        "Mouse Y" => mouseDelta.Y * 0.1f,
        "Mouse ScrollWheel" => current.Scroll * 0.1f,
        _ => 0f,
    };

    float Axis(KeyCode pos, KeyCode pos2, KeyCode neg, KeyCode neg2, float stick)
    {
        float v = 0;
        if (GetKey(pos) || GetKey(pos2)) v += 1;
        if (GetKey(neg) || GetKey(neg2)) v -= 1;
        if (MathF.Abs(stick) > MathF.Abs(v)) v = stick;
        return Math.Clamp(v, -1f, 1f);
    }

    /// <summary>Named buttons: "Jump", "Fire1", "Submit" and "Cancel", on the keyboard, the mouse and the gamepad.</summary>
    public bool GetButton(string name) => Button(name, KeyState.Held);
    public bool GetButtonDown(string name) => Button(name, KeyState.Down);
    public bool GetButtonUp(string name) => Button(name, KeyState.Up);

    enum KeyState { Held, Down, Up }

    bool Button(string name, KeyState state) => name switch
    {
        "Jump" => Any(state, KeyCode.Space, KeyCode.JoystickButton0),
        "Fire1" => Any(state, KeyCode.Mouse0, KeyCode.LeftControl, KeyCode.JoystickButton2),
        "Submit" => Any(state, KeyCode.Return, KeyCode.JoystickButton0),
        "Cancel" => Any(state, KeyCode.Escape, KeyCode.JoystickButton1),
        _ => false,
    };

    bool Any(KeyState state, KeyCode a, KeyCode b, KeyCode c = KeyCode.None) => Is(state, a) || Is(state, b) || (c != KeyCode.None && Is(state, c));

    bool Is(KeyState state, KeyCode k) => state switch
    {
        KeyState.Down => GetKeyDown(k),
        KeyState.Up => GetKeyUp(k),
        _ => GetKey(k),
    };
}
