namespace Vorrigan.Engine.UI;

/// <summary>
/// A control the keyboard and gamepad reach: arrows, Tab and the d-pad move the focus between such
/// controls of the topmost screen layer, and Enter, Space or pad A submit the focused one. Any live
/// behaviour on a UI object that implements it takes part; nothing needs registering.
/// </summary>
public interface IFocusable
{
    /// <summary>Whether the control accepts the focus now (an interactable control); being active and on screen is checked for it.</summary>
    bool CanFocus { get; }

    /// <summary>Enter, Space or pad A while focused: what a click does.</summary>
    void Submit();

    /// <summary>Left (−1) or right (+1) while focused; returns true when the control used it (a slider), false to let the focus move.</summary>
    bool Adjust(int direction);
}
