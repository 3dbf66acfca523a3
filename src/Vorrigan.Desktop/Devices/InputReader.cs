/*
 * Polls raylib and refills the caller's InputFrame: mouse first, then keyboard, then gamepad 0.
 * Held keys come from asking raylib about each pair in KeyMap, pressed keys from its key queue,
 * and buttons of all three devices end up in the same KeysHeld. PointerMapping remembers where a
 * pinch began, so one reader has to be kept from frame to frame.
 */
using System.Numerics;
using Raylib_cs;
using Vorrigan.Engine.Input;

namespace Vorrigan.Desktop.Devices;

/// <summary>Reads raylib's keyboard, mouse and first gamepad into the engine's input frame.</summary>
public sealed class InputReader
{
    const float StickDeadZone = 0.15f;
    readonly PointerMapping pointers = new();

    public void Read(InputFrame frame, int width, int height)
    {
        frame.Clear();
        frame.ScreenWidth = width;
        frame.ScreenHeight = height;

        var mouse = Raylib.GetMousePosition();
        // raylib counts y down from the top: at height 720 a mouse y of 100 becomes 620. Map does
        // this flip itself, so it is handed the raw position.
        frame.MousePosition = new Vector2(mouse.X, height - mouse.Y);
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left), right = Raylib.IsMouseButtonDown(MouseButton.Right), middle = Raylib.IsMouseButtonDown(MouseButton.Middle);
        pointers.Map(mouse, height, left, right, middle, frame.Pointers);
        if (left) frame.KeysHeld.Add(KeyCode.Mouse0);
        if (right) frame.KeysHeld.Add(KeyCode.Mouse1);
        if (middle) frame.KeysHeld.Add(KeyCode.Mouse2);
        frame.Scroll = Raylib.GetMouseWheelMove();

        foreach (var (key, device) in KeyMap.Keys)
            if (Raylib.IsKeyDown(device)) frame.KeysHeld.Add(key);
        // A key pressed and let go within one frame only shows up in the queue.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = KeyMap.FromDevice(k);
            if (key != KeyCode.None && !frame.KeysPressed.Contains(key)) frame.KeysPressed.Add(key);
        }

        // Without a gamepad the sticks stay as Clear left them.
        if (!Raylib.IsGamepadAvailable(0)) return;
        frame.GamepadLeftStick = Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
        frame.GamepadRightStick = Stick(GamepadAxis.RightX, GamepadAxis.RightY);
        foreach (var (key, button) in KeyMap.GamepadButtons)
            if (Raylib.IsGamepadButtonDown(0, button)) frame.KeysHeld.Add(key);
        foreach (var (key, button) in KeyMap.GamepadArrows)
            if (Raylib.IsGamepadButtonDown(0, button)) frame.KeysHeld.Add(key);
    }

    /// <summary>Stick position with up positive, as the engine's axes read.</summary>
    static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var v = new Vector2(Raylib.GetGamepadAxisMovement(0, x), -Raylib.GetGamepadAxisMovement(0, y));
        float len = v.Length();
        // Beyond the dead zone the value is not rescaled, so output starts at 0.15, not 0.
        if (len < StickDeadZone) return Vector2.Zero;
        // A corner reading of (1, 1) has length 1.41 and becomes about (0.71, 0.71), so diagonals
        // are no stronger than straight pushes.
        return len > 1f ? v / len : v;
    }
}
