/*
 * Ties the engine's key codes to raylib's keyboard keys and gamepad buttons. InputReader walks the
 * pair arrays to ask which keys are held, while FromDevice goes the other way, from a raylib code
 * to an engine key, through a dictionary made from the same keyboard pairs. A pair added in Build
 * therefore serves both held and pressed keys.
 */
using Raylib_cs;
using Vorrigan.Engine.Input;

namespace Vorrigan.Desktop.Devices;

/// <summary>The engine's keys and the keyboard and gamepad buttons that produce them.</summary>
public static class KeyMap
{
    /// <summary>
    /// Must stay above byDevice: static fields are initialised in the order they are written, and
    /// ByDevice walks this array, which would still be null if it ran first.
    /// </summary>
    public static readonly (KeyCode Key, KeyboardKey Device)[] Keys = Build();

    /// <summary>Gamepad buttons in the common layout: A B X Y, the shoulders, back and start.</summary>
    public static readonly (KeyCode Key, GamepadButton Device)[] GamepadButtons =
    [
        (KeyCode.JoystickButton0, GamepadButton.RightFaceDown),
        (KeyCode.JoystickButton1, GamepadButton.RightFaceRight),
        (KeyCode.JoystickButton2, GamepadButton.RightFaceLeft),
        (KeyCode.JoystickButton3, GamepadButton.RightFaceUp),
        (KeyCode.JoystickButton4, GamepadButton.LeftTrigger1),
        (KeyCode.JoystickButton5, GamepadButton.RightTrigger1),
        (KeyCode.JoystickButton6, GamepadButton.MiddleLeft),
        (KeyCode.JoystickButton7, GamepadButton.MiddleRight),
    ];

    /// <summary>The d-pad works as the arrow keys.</summary>
    public static readonly (KeyCode Key, GamepadButton Device)[] GamepadArrows =
    [
        (KeyCode.UpArrow, GamepadButton.LeftFaceUp),
        (KeyCode.DownArrow, GamepadButton.LeftFaceDown),
        (KeyCode.LeftArrow, GamepadButton.LeftFaceLeft),
        (KeyCode.RightArrow, GamepadButton.LeftFaceRight),
    ];

    static readonly Dictionary<int, KeyCode> byDevice = ByDevice();

    /// <summary>The engine key for a raylib key code, or None for keys the game does not know.</summary>
    public static KeyCode FromDevice(int key) => byDevice.GetValueOrDefault(key, KeyCode.None);

    static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        // The offsets count on both enums numbering their letters without gaps: i = 2 pairs the
        // third letter of each. The digits and function keys below rely on the same.
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        // Two device keys may share an engine key: both Enter keys give Return, so it still reads
        // as held while either one is down.
        list.AddRange([
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Return, KeyboardKey.KpEnter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
        ]);
        return list.ToArray();
    }

    static Dictionary<int, KeyCode> ByDevice()
    {
        var d = new Dictionary<int, KeyCode>();
        // Indexed by device key because Return occurs twice on the engine side, while no device
        // key is listed twice. If one were, the later pair would win.
        foreach (var (key, device) in Keys) d[(int)device] = key;
        return d;
    }
}
