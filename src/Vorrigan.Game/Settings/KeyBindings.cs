/*
 * Keeps one key and one pad button for each action in an array indexed by the action's enum value.
 * SetKey and SetPad refuse reserved codes, then go through Set, which swaps on a clash so that no
 * two actions share a code. Nothing here raises GameSettings.Changed, so whoever rebinds or resets
 * must call NotifyChanged for the bound HUD buttons to follow.
 */
namespace Vorrigan.Game.Settings;

/// <summary>Each action's key and pad button; binding one that another action holds swaps the two.</summary>
public sealed class KeyBindings
{
    public readonly record struct Binding(KeyCode Key, KeyCode Pad);

    public static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    /// <summary>
    /// Entries stand in the order of GameAction, because they are looked up by its numeric value;
    /// adding or moving an action there needs the same change here.
    /// </summary>
    static readonly Binding[] defaults =
    [
        new(KeyCode.Space, KeyCode.JoystickButton0),
        new(KeyCode.LeftShift, KeyCode.JoystickButton4),
        new(KeyCode.C, KeyCode.JoystickButton3),
        new(KeyCode.Q, KeyCode.JoystickButton5),
        new(KeyCode.E, KeyCode.JoystickButton2),
        new(KeyCode.V, KeyCode.JoystickButton6),
        new(KeyCode.P, KeyCode.JoystickButton7),
    ];

    /// <summary>
    /// A copy for each instance, so rebinding writes here and leaves the shared defaults intact for
    /// Reset and IsDefault.
    /// </summary>
    readonly Binding[] bindings = (Binding[])defaults.Clone();

    public static Binding Default(GameAction action) => defaults[(int)action];

    public KeyCode Key(GameAction action) => bindings[(int)action].Key;
    public KeyCode Pad(GameAction action) => bindings[(int)action].Pad;

    /// <summary>Binds a key; false for a key the game keeps for itself (moving, back, screenshot, full screen, the mouse).</summary>
    public bool SetKey(GameAction action, KeyCode key) => IsBindableKey(key) && Set(action, key, pad: false);

    /// <summary>Binds a pad button; false for B, which is back everywhere as Escape is.</summary>
    public bool SetPad(GameAction action, KeyCode button) => IsBindablePad(button) && Set(action, button, pad: true);

    /// <summary>
    /// Swapping keeps codes unique and leaves no action unbound. From the defaults, giving Attack
    /// the C key puts C in entry 0 and hands Attack's old Space to Creep in entry 2. Only the
    /// column chosen by pad changes.
    /// </summary>
    bool Set(GameAction action, KeyCode code, bool pad)
    {
        int i = (int)action;
        // Read before the loop, which may overwrite this entry before it reaches the action that
        // is to receive the old code.
        var old = pad ? bindings[i].Pad : bindings[i].Key;
        for (int j = 0; j < bindings.Length; j++)
        {
            if (j == i) bindings[j] = pad ? bindings[j] with { Pad = code } : bindings[j] with { Key = code };
            else if ((pad ? bindings[j].Pad : bindings[j].Key) == code) bindings[j] = pad ? bindings[j] with { Pad = old } : bindings[j] with { Key = old };
        }
        return true;
    }

    public void Reset() => defaults.CopyTo(bindings, 0);

    public bool IsDefault
    {
        get
        {
            // Record equality compares both members, so a changed pad button alone makes this
            // false.
            for (int i = 0; i < bindings.Length; i++) if (bindings[i] != defaults[i]) return false;
            return true;
        }
    }

    public static bool IsPadButton(KeyCode k) => k is >= KeyCode.JoystickButton0 and <= KeyCode.JoystickButton7;

    public static bool IsBindablePad(KeyCode k) => IsPadButton(k) && k != KeyCode.JoystickButton1;

    /// <summary>
    /// The Mouse0 arm refuses every code numbered from there up, not just the mouse buttons.
    /// </summary>
    public static bool IsBindableKey(KeyCode k) => k switch
    {
        KeyCode.None or KeyCode.Escape or KeyCode.F11 or KeyCode.T => false,
        KeyCode.W or KeyCode.A or KeyCode.S or KeyCode.D => false,
        >= KeyCode.UpArrow and <= KeyCode.RightArrow => false,
        >= KeyCode.Mouse0 => false,
        _ => true,
    };

    public static string ActionName(GameAction action) => action switch
    {
        GameAction.SwimWalk => "Swim-walk",
        GameAction.Camera => "Camera distance",
        _ => action.ToString(),
    };

    /// <summary>
    /// Digits are named by their distance from Alpha0, so Alpha7 shows as "7" rather than its enum
    /// name.
    /// </summary>
    public static string KeyName(KeyCode k) => k switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(k - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Left Alt",
        KeyCode.RightAlt => "Right Alt",
        KeyCode.Return => "Enter",
        KeyCode.JoystickButton0 => "A",
        KeyCode.JoystickButton1 => "B",
        KeyCode.JoystickButton2 => "X",
        KeyCode.JoystickButton3 => "Y",
        KeyCode.JoystickButton4 => "LB",
        KeyCode.JoystickButton5 => "RB",
        KeyCode.JoystickButton6 => "Back",
        KeyCode.JoystickButton7 => "Start",
        _ => k.ToString(),
    };
}
