/*
 * Puts keyboard, mouse and gamepad buttons in one enum, so the same key sets track them all.
 */
namespace Vorrigan.Engine.Input;

/// <summary>Keys the game and its desktop controls know.</summary>
public enum KeyCode
{
    /// <summary>
    /// InputState.Any skips this value as an absent third key.
    /// </summary>
    None,
    /// <summary>
    /// KeyScript counts up from A, Alpha0 and F1, so those runs must stay unbroken and in order: A
    /// + 2 is C.
    /// </summary>
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Return, Escape, Backspace, Tab,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Mouse0, Mouse1, Mouse2,
    JoystickButton0, JoystickButton1, JoystickButton2, JoystickButton3,
    JoystickButton4, JoystickButton5, JoystickButton6, JoystickButton7,
}
