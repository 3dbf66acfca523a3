using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.UI;

/// <summary>
/// The fixed on-screen stick: a finger dragging its handle, or the keyboard and gamepad axes when no
/// finger holds it, give <see cref="Horizontal"/> and <see cref="Vertical"/> in −1..1.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    readonly Vector2[] corners = new Vector2[4];
    Vector2 fingerInput;
    int liveFrame = -1;
    bool liveNow;
    int finger = NoFinger;
    const int NoFinger = int.MinValue;

    public RectTransform? background;
    public RectTransform? handle;
    /// <summary>How far the handle travels, as a fraction of the background's radius.</summary>
    public float handleRange = 1f;
    /// <summary>Inputs no longer than this read as zero; 0..1 of the full throw.</summary>
    public float deadZone;
    /// <summary>Follow the keyboard and gamepad axes while no finger holds the stick.</summary>
    public bool useKeyboard = true;

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    /// <summary>True while a finger holds the stick.</summary>
    public bool isHeld => finger != NoFinger;

    /// <summary>A deflection set by code (a bot or a tutorial) that takes the place of finger and keys while set.</summary>
    public Vector2? Steer { get; set; }

    public Vector2 Direction
    {
        get
        {
            var v = Steer ?? (isHeld || !useKeyboard ? fingerInput : ReadsKeys ? KeyboardInput(gameObject.context.Input) : Vector2.Zero);
            float length = v.Length();
            if (length <= deadZone || length == 0f) return Vector2.Zero;
            return length > 1f ? v / length : v;
        }
    }

    /// <summary>True while the keyboard and gamepad axes drive this stick: it is live, on screen and uncovered (asked once a frame).</summary>
    public bool ReadsKeys
    {
        get
        {
            if (!useKeyboard || !isActiveAndEnabled) return false;
            var engine = gameObject.context;
            int frame = engine.Time.frameCount;
            if (liveFrame != frame)
            {
                liveFrame = frame;
                // A stick with no place on a canvas (a test rig, a bot) has nothing to hide behind.
                liveNow = transform is not RectTransform || engine.UI.IsOnScreen(this);
            }
            return liveNow;
        }
    }

    static Vector2 KeyboardInput(Input.InputState input) => new(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));

    public void OnPointerDown(PointerEvent e)
    {
        if (isHeld) return; // a second finger does not take the stick from the first
        finger = e.fingerId;
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.fingerId != finger) return;
        var bg = background ?? (RectTransform)transform;
        float k = bg.canvas?.scaleFactor ?? 1f;
        bg.GetCanvasCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f * k;
        float radius = MathF.Max(1f, Vector2.Distance(corners[0], corners[3]) * 0.5f * k);
        var v = (e.screenPosition - centre) / radius;
        fingerInput = v.Length() > 1f ? Vector2.Normalize(v) : v;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.fingerId != finger) return;
        finger = NoFinger;
        fingerInput = Vector2.Zero;
    }

    protected override void OnEnable() => gameObject.context.UI.AddStick(this);

    protected override void OnDisable()
    {
        gameObject.context.UI.RemoveStick(this);
        liveFrame = -1;
        finger = NoFinger;
        fingerInput = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (handle is null) return;
        var bg = background ?? (RectTransform)transform;
        handle.anchoredPosition = Direction * bg.size.X * 0.5f * handleRange;
    }
}
