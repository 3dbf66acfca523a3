using System.Numerics;

namespace Vorrigan.Engine.Input;

/// <summary>A pointer as the device sees it: the mouse buttons and touch fingers.</summary>
public readonly record struct PointerState(int id, Vector2 position, bool down);

/// <summary>
/// The raw device state a backend hands the engine once per frame. Positions are pixels from the
/// bottom-left corner of the window. Phases, deltas and key edges are worked out by <see cref="InputState"/>.
/// </summary>
public sealed class InputFrame
{
    public readonly List<PointerState> Pointers = new(4);
    public readonly HashSet<KeyCode> KeysHeld = new();
    /// <summary>Keys pressed since the last frame, even if already released again.</summary>
    public readonly List<KeyCode> KeysPressed = new(4);
    public Vector2 MousePosition;
    public float Scroll;
    public Vector2 GamepadLeftStick;
    public Vector2 GamepadRightStick;
    public int ScreenWidth = 1280, ScreenHeight = 720;
    /// <summary>The window has the keyboard focus; false while the player is in another window.</summary>
    public bool Focused = true;
    public bool Minimized;

    public void Clear()
    {
        Pointers.Clear();
        KeysHeld.Clear();
        KeysPressed.Clear();
        Scroll = 0;
        GamepadLeftStick = GamepadRightStick = Vector2.Zero;
    }

    public void CopyFrom(InputFrame other)
    {
        Clear();
        Pointers.AddRange(other.Pointers);
        foreach (var k in other.KeysHeld) KeysHeld.Add(k);
        KeysPressed.AddRange(other.KeysPressed);
        MousePosition = other.MousePosition;
        Scroll = other.Scroll;
        GamepadLeftStick = other.GamepadLeftStick;
        GamepadRightStick = other.GamepadRightStick;
        ScreenWidth = other.ScreenWidth;
        ScreenHeight = other.ScreenHeight;
        Focused = other.Focused;
        Minimized = other.Minimized;
    }
}
