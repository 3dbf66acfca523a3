/*
 * Answers static input and window-size queries by reading the InputState of the current
 * EngineContext, looked up afresh on each call, so nothing is stored here. Answers hold still
 * until InputState.Apply takes the next device frame.
 */
using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Input;

/// <summary>Game-facing input of the current frame.</summary>
public static class Input
{
    static InputState S => EngineContext.Current.Input;
    public static int touchCount => S.Touches.Count;
    /// <summary>
    /// The index is a place in this frame's touch list, not a finger id: with just finger 3 down,
    /// it is at index 0.
    /// </summary>
    public static Touch GetTouch(int index) => S.Touches[index];
    public static bool GetKey(KeyCode k) => S.GetKey(k);
    /// <summary>
    /// A key tapped and let go within one frame is true here although GetKey is false.
    /// </summary>
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static float GetAxis(string name) => S.GetAxis(name);
    /// <summary>The same as <see cref="GetAxis"/>: axes here are never smoothed.</summary>
    public static float GetAxisRaw(string name) => S.GetAxis(name);
    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);
    public static bool anyKey => S.AnyKey;
    public static bool anyKeyDown => S.AnyKeyDown;
    /// <summary>
    /// Unscaled, unlike the "Mouse ScrollWheel" axis: a scroll of 2 gives (0, 2) here and 0.2
    /// there.
    /// </summary>
    public static Vector2 mouseScrollDelta => new(0, S.Scroll);
    public static Vector2 mousePosition => S.MousePosition;
    /// <summary>
    /// Button numbers are offsets from Mouse0, so this relies on the mouse keys being consecutive
    /// in KeyCode.
    /// </summary>
    public static bool GetMouseButton(int button) => S.GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => S.GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => S.GetKeyUp(KeyCode.Mouse0 + button);
}

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static int width => EngineContext.Current.Input.ScreenWidth;
    public static int height => EngineContext.Current.Input.ScreenHeight;
}
