using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.UI;

/// <summary>
/// The fixed on-screen stick: a finger dragging its handle, or the keyboard and gamepad axes when no
/// finger holds it, give <see cref="Horizontal"/> and <see cref="Vertical"/> in −1..1.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    Vector2 fingerInput;
    bool held;

    public RectTransform? background;
    public RectTransform? handle;
    /// <summary>How far the handle travels, as a fraction of the background's radius.</summary>
    public float handleRange = 1f;
    /// <summary>Inputs shorter than this read as zero.</summary>
    public float deadZone;
    /// <summary>Follow the keyboard and gamepad axes while no finger holds the stick.</summary>
    public bool useKeyboard = true;

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    public Vector2 Direction
    {
        get
        {
            var v = held || !useKeyboard ? fingerInput : KeyboardInput();
            return v.Length() < deadZone ? Vector2.Zero : v;
        }
    }

    static Vector2 KeyboardInput()
    {
        var v = new Vector2(Input.Input.GetAxis("Horizontal"), Input.Input.GetAxis("Vertical"));
        return v.Length() > 1f ? Vector2.Normalize(v) : v;
    }

    public void OnPointerDown(PointerEvent e)
    {
        held = true;
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        var bg = background ?? (RectTransform)transform;
        var canvas = bg.canvas;
        float k = canvas?.scaleFactor ?? 1f;
        var corners = new Vector2[4];
        bg.GetCanvasCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f * k;
        float radius = MathF.Max(1f, bg.size.X * 0.5f * k);
        var v = (e.screenPosition - centre) / radius;
        if (v.Length() > 1f) v = Vector2.Normalize(v);
        fingerInput = v;
    }

    public void OnPointerUp(PointerEvent e)
    {
        held = false;
        fingerInput = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        held = false;
        fingerInput = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (handle is null) return;
        var bg = background ?? (RectTransform)transform;
        handle.anchoredPosition = Direction * bg.size.X * 0.5f * handleRange;
    }
}
