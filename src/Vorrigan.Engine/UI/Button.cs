using Vorrigan.Engine.Core;
using Vorrigan.Engine.Input;

namespace Vorrigan.Engine.UI;

/// <summary>A pressable control: click on release over it, and separate press and release events for hold-buttons.</summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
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

    protected override void OnDisable() => isPressed = false;
}
