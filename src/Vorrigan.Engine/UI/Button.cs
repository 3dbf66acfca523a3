using Vorrigan.Engine.Core;
using Vorrigan.Engine.Input;

namespace Vorrigan.Engine.UI;

/// <summary>A pressable control: click on release over it, and separate press and release events for hold-buttons.</summary>
/// <remarks>Its keys, like a finger, work only while it is on screen: hidden, slid away or covered, it keeps none.</remarks>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IFocusable
{
    bool heldByKey;

    public bool interactable = true;
    public readonly UiEvent onClick = new();
    public readonly UiEvent onPress = new();
    public readonly UiEvent onRelease = new();
    /// <summary>Keys that press this button as a finger would (desktop controls).</summary>
    public KeyCode[] keys = [];
    /// <summary>Escape and pad B press this button while it is on screen (back, decline, close).</summary>
    public bool cancel;
    /// <summary>Takes the focus when its screen or panel comes up.</summary>
    public bool focusFirst;
    /// <summary>Whether arrows and Tab may bring the focus here (an ad's body is not).</summary>
    public bool navigable = true;

    public bool isPressed { get; internal set; }

    bool Accepts => interactable && isActiveAndEnabled;

    public bool CanFocus => Accepts;

    public void OnPointerDown(PointerEvent e)
    {
        if (!Accepts) return;
        isPressed = true;
        onPress.Invoke(this, "onPress");
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!isPressed) return;
        isPressed = false;
        if (isActiveAndEnabled) onRelease.Invoke(this, "onRelease");
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!Accepts) return;
        onClick.Invoke(this, "onClick");
    }

    /// <summary>A press and release in one go, as a tap.</summary>
    public void Submit()
    {
        if (!Accepts || isPressed) return;
        var e = new PointerEvent(-1, default, default);
        OnPointerDown(e);
        OnPointerUp(e);
        OnPointerClick(e);
    }

    public bool Adjust(int direction) => false;

    /// <summary>True while this key holds the button down: the key is the button's, not the focus's.</summary>
    internal bool HoldsKey(KeyCode key) => heldByKey && Array.IndexOf(keys, key) >= 0;

    /// <summary>
    /// A bound key going down presses the button; the last bound key coming up releases and clicks it.
    /// A button that leaves the screen while held is released without a click.
    /// </summary>
    internal void PollKeys(InputState input, UISystem ui)
    {
        var k = keys;
        if (k.Length == 0) return;
        bool down = false, held = false;
        for (int i = 0; i < k.Length; i++)
        {
            if (input.GetKeyDown(k[i])) down = true;
            if (input.GetKey(k[i])) held = true;
        }
        if (!down && !heldByKey) return;
        bool live = ui.IsOnScreen(this);
        var e = new PointerEvent(-1, default, default);
        if (down && live && !heldByKey && !isPressed)
        {
            heldByKey = true;
            OnPointerDown(e);
        }
        if (heldByKey && (!held || !live))
        {
            heldByKey = false;
            bool wasPressed = isPressed;
            OnPointerUp(e);
            if (wasPressed && live && isActiveAndEnabled) OnPointerClick(e);
        }
    }

    protected override void OnEnable() => gameObject.context.UI.AddButton(this);

    /// <summary>A held button that goes away lets go, so no hold outlives the control that started it.</summary>
    protected override void OnDisable()
    {
        if (isPressed) onRelease.Invoke(this, "onRelease");
        isPressed = false;
        heldByKey = false;
        gameObject.context.UI.RemoveButton(this);
    }
}
