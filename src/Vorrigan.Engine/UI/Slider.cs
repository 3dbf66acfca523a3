using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.UI;

/// <summary>
/// A value between two ends, set by pressing or dragging along the bar, or stepped by left and right
/// while it has the focus. The desktop draws it as a track, a fill in <see cref="Graphic.color"/> up to
/// the value and a knob.
/// </summary>
public sealed class Slider : Graphic, IPointerDownHandler, IDragHandler, IFocusable
{
    readonly Vector2[] corners = new Vector2[4];
    float current;

    public float minValue;
    public float maxValue = 1f;
    /// <summary>One step of <see cref="Step"/>, as a fraction of the whole range.</summary>
    public float stepSize = 0.05f;
    public bool interactable = true;
    public Color trackColor = new(0, 0, 0, 0.35f);
    public Color handleColor = Color.white;
    public readonly UiEvent<float> onValueChanged = new();

    public float value
    {
        get => current;
        set
        {
            float v = Math.Clamp(value, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
            if (v == current) return;
            current = v;
            onValueChanged.Invoke(this, "onValueChanged", current);
        }
    }

    /// <summary>The value as 0 at the left end to 1 at the right.</summary>
    public float normalizedValue => maxValue == minValue ? 0f : (current - minValue) / (maxValue - minValue);

    public void SetValueWithoutNotify(float v) => current = Math.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));

    /// <summary>Moves the value by whole steps (negative is towards the left end).</summary>
    public void Step(int steps)
    {
        if (!interactable) return;
        float span = maxValue - minValue;
        // Rounded to the step grid, so repeated steps land on the same values a player sees.
        float n = MathF.Round(normalizedValue / stepSize) + steps;
        value = minValue + Math.Clamp(n * stepSize, 0f, 1f) * span;
    }

    public bool CanFocus => interactable && isActiveAndEnabled;

    /// <summary>Enter on a slider does nothing: left and right set it.</summary>
    public void Submit() { }

    public bool Adjust(int direction)
    {
        Step(direction);
        return true;
    }

    public void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        if (!interactable || !isActiveAndEnabled) return;
        var rect = rectTransform;
        float k = rect.canvas?.scaleFactor ?? 1f;
        rect.GetCanvasCorners(corners);
        float left = corners[0].X * k, right = corners[3].X * k;
        if (right - left < 1f) return;
        value = minValue + Math.Clamp((e.screenPosition.X - left) / (right - left), 0f, 1f) * (maxValue - minValue);
    }
}
