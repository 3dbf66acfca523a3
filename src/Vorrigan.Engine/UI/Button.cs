using Vorrigan.Engine.Core;
using Vorrigan.Engine.Input;

namespace Vorrigan.Engine.UI;

/// <summary>A pressable control: click on release over it, and separate press and release events for hold-buttons.</summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    bool heldByKey;

    public bool interactable = true;
    public readonly UiEvent onClick = new();
    public readonly UiEvent onPress = new();
    public readonly UiEvent onRelease = new();
    /// <summary>Keys that press this button as a finger would (desktop controls).</summary>
    public KeyCode[] keys = [];

    public bool isPressed { get; internal set; }

    bool Accepts => interactable && isActiveAndEnabled;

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

    /// <summary>A bound key going down presses the button; the last bound key coming up releases and clicks it.</summary>
    internal void PollKeys(InputState input)
    {
        var k = keys;
        if (k.Length == 0) return;
        bool down = false, held = false;
        for (int i = 0; i < k.Length; i++)
        {
            if (input.GetKeyDown(k[i])) down = true;
            if (input.GetKey(k[i])) held = true;
        }
        var e = new PointerEvent(-1, default, default);
        if (down && !heldByKey && !isPressed)
        {
            heldByKey = true;
            OnPointerDown(e);
        }
        if (heldByKey && !held)
        {
            heldByKey = false;
            bool wasPressed = isPressed;
            OnPointerUp(e);
            if (wasPressed && isActiveAndEnabled) OnPointerClick(e);
        }
    }

    protected override void OnEnable() => gameObject.context.UI.AddButton(this);

    protected override void OnDisable()
    {
        isPressed = false;
        heldByKey = false;
        gameObject.context.UI.RemoveButton(this);
    }
}
