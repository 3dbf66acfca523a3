using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.UI;

/// <summary>An on/off switch; a click flips it and reports the new value.</summary>
public sealed class Toggle : Behaviour, IPointerClickHandler, IFocusable
{
    bool on = true;

    public bool interactable = true;
    /// <summary>Shown while on (a check mark).</summary>
    public Graphic? graphic;
    public readonly UiEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            if (graphic is not null) graphic.enabled = on;
            onValueChanged.Invoke(this, "onValueChanged", on);
        }
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        if (graphic is not null) graphic.enabled = on;
    }

    public void OnPointerClick(PointerEvent e) => Submit();

    public bool CanFocus => interactable && isActiveAndEnabled;

    public void Submit()
    {
        if (CanFocus) isOn = !isOn;
    }

    public bool Adjust(int direction) => false;
}
