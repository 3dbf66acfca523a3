using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.UI;

/// <summary>The live canvases of the scene and the routing of pointer presses to their widgets.</summary>
/// <remarks>
/// A finger that goes down on a widget keeps that widget for its drags and its release, wherever it
/// moves; a click is a release over the same widget that took the press.
/// </remarks>
public sealed class UISystem
{
    struct Capture
    {
        public int finger;
        public IPointerUpHandler? up;
        public IPointerClickHandler? click;
        public IDragHandler? drag;
    }

    readonly EngineContext engine;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> sorted = new();
    readonly List<Button> buttons = new(), polling = new();
    readonly List<Joystick> sticks = new(1);
    readonly List<Capture> captures = new(4);
    readonly Vector2[] corners = new Vector2[4];
    readonly FocusNavigator focus;

    internal UISystem(EngineContext engine)
    {
        this.engine = engine;
        focus = new FocusNavigator(this);
    }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The control the keyboard and gamepad act on; null while play owns the keys or nothing can take the focus.</summary>
    public IFocusable? Focused => focus.Focused;

    /// <summary>Gives the focus to a control, as a press on it would (a screen handing it back after a step of its own).</summary>
    public void Focus(IFocusable f) => focus.PointedAt(f);

    /// <summary>
    /// While set, no control has the keyboard's focus and the keys press and move nothing (pointers and
    /// the back key still work): a screen whose controls come in one after another holds the focus until
    /// the one that comes first is in, so an Enter pressed as the screen comes up does not press whatever
    /// happened to be there first. Every scene starts with it clear.
    /// </summary>
    public bool HoldFocus { get => focus.Held; set => focus.Held = value; }

    internal void Add(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Remove(Canvas c) => canvases.Remove(c);
    internal void AddButton(Button b) { if (!buttons.Contains(b)) buttons.Add(b); }
    internal void RemoveButton(Button b) => buttons.Remove(b);
    internal void AddStick(Joystick j) { if (!sticks.Contains(j)) sticks.Add(j); }
    internal void RemoveStick(Joystick j) => sticks.Remove(j);
    internal void AddFocusable(IFocusable f) => focus.Add(f);
    internal void RemoveFocusable(IFocusable f) => focus.Remove(f);

    internal void Clear()
    {
        canvases.Clear();
        buttons.Clear();
        sticks.Clear();
        captures.Clear();
        focus.Clear();
    }

    /// <summary>
    /// True when the component's rectangle is live and can be seen: its object active, its centre inside
    /// the canvas, and no other widget covering that centre. A group slid out of the canvas, or one under
    /// a panel or a full-screen ad, is not on screen.
    /// </summary>
    public bool IsOnScreen(Component c)
    {
        if (c.destroyed || !c.gameObject.activeInHierarchy || c.transform is not RectTransform rt) return false;
        if (rt.canvas is not { isActiveAndEnabled: true } canvas) return false;
        var centre = CanvasCentre(rt);
        var size = RootOf(rt).size;
        if (centre.X < 0 || centre.Y < 0 || centre.X > size.X || centre.Y > size.Y) return false;
        var hit = Raycast(centre * canvas.scaleFactor);
        return hit is not null && hit.transform.IsChildOf(rt);
    }

    /// <summary>The centre of a rectangle in canvas units.</summary>
    public Vector2 CanvasCentre(RectTransform rt)
    {
        rt.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    static RectTransform RootOf(RectTransform rt)
    {
        var root = rt;
        while (root.parent is RectTransform p) root = p;
        return root;
    }

    /// <summary>The sorting order of the root canvas a component draws on.</summary>
    internal static int RootCanvasOrder(Component c)
    {
        int order = int.MinValue;
        for (Transform? t = c.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } canvas) order = canvas.sortingOrder;
        return order;
    }

    internal void Guard(IFocusable f, string site, Action action) => engine.Guard.Run((Component)f, site, action);

    /// <summary>True while this finger holds a widget or went down on a raycast target.</summary>
    public bool IsPointerOverUI(int fingerId)
    {
        for (int i = 0; i < captures.Count; i++)
            if (captures[i].finger == fingerId) return true;
        return false;
    }

    /// <summary>Routes this frame's touches and bound keys to the widgets under them, then moves and submits the focus.</summary>
    internal void ProcessInput()
    {
        var touches = engine.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var e = new PointerEvent(t.fingerId, t.position, t.deltaPosition);
            switch (t.phase)
            {
                case Input.TouchPhase.Began: Down(e); break;
                case Input.TouchPhase.Moved: Drag(e); break;
                case Input.TouchPhase.Ended: Up(e, click: true); break;
                case Input.TouchPhase.Canceled: Up(e, click: false); break;
            }
        }
        // Buttons that a key brings up in this pass wait for the next frame, so one tap cannot press both
        // the pause button and the resume button it shows.
        polling.Clear();
        polling.AddRange(buttons);
        for (int i = 0; i < polling.Count; i++)
            if (polling[i].isActiveAndEnabled) polling[i].PollKeys(engine.Input, this);
        focus.Update(engine.Input, engine.Time.unscaledTime_, buttons, sticks);
    }

    void Down(PointerEvent e)
    {
        int existing = IndexOf(e.fingerId);
        if (existing >= 0) captures.RemoveAt(existing);
        var hit = Raycast(e.screenPosition);
        if (hit is null) return;
        var down = FindHandler<IPointerDownHandler>(hit);
        if (FindHandler<IFocusable>(hit) is { } pointed) focus.PointedAt(pointed);
        captures.Add(new Capture
        {
            finger = e.fingerId,
            up = FindHandler<IPointerUpHandler>(hit),
            click = FindHandler<IPointerClickHandler>(hit),
            drag = FindHandler<IDragHandler>(hit),
        });
        if (down is not null)
        {
            try { down.OnPointerDown(e); }
            catch (Exception ex) { engine.Guard.Report((Component)down, "OnPointerDown", ex); }
        }
    }

    void Drag(PointerEvent e)
    {
        int i = IndexOf(e.fingerId);
        if (i < 0 || captures[i].drag is not { } drag || !Live(drag)) return;
        try { drag.OnDrag(e); }
        catch (Exception ex) { engine.Guard.Report((Component)drag, "OnDrag", ex); }
    }

    void Up(PointerEvent e, bool click)
    {
        int i = IndexOf(e.fingerId);
        if (i < 0) return;
        var c = captures[i];
        captures.RemoveAt(i);
        if (c.up is { } up && !((Component)up).destroyed)
        {
            try { up.OnPointerUp(e); }
            catch (Exception ex) { engine.Guard.Report((Component)up, "OnPointerUp", ex); }
        }
        if (!click || c.click is not { } target || !Live(target)) return;
        var over = Raycast(e.screenPosition);
        if (over is null || FindHandler<IPointerClickHandler>(over) != target) return;
        try { target.OnPointerClick(e); }
        catch (Exception ex) { engine.Guard.Report((Component)target, "OnPointerClick", ex); }
    }

    int IndexOf(int finger)
    {
        for (int i = 0; i < captures.Count; i++)
            if (captures[i].finger == finger) return i;
        return -1;
    }

    static bool Live(object handler) => handler is Behaviour b ? b.isActiveAndEnabled : handler is Component { destroyed: false };

    /// <summary>The first live component of this type on the object or its nearest parent that has one.</summary>
    static T? FindHandler<T>(GameObject go) where T : class
    {
        for (Transform? t = go.transform; t is not null; t = t.parent)
        {
            var list = t.gameObject.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T handler && Live(list[i])) return handler;
        }
        return null;
    }

    /// <summary>
    /// The topmost raycast target under a window position (pixels from the bottom-left): canvases with a
    /// higher sorting order first, and within a canvas later siblings and children over what they cover.
    /// </summary>
    public GameObject? Raycast(Vector2 screenPosition)
    {
        SortCanvases();
        for (int i = 0; i < sorted.Count; i++)
        {
            var canvas = sorted[i];
            float k = canvas.scaleFactor;
            if (k <= 0) continue;
            var hit = HitIn(canvas.transform, screenPosition / k);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the live root canvases bottom first, the order to draw them in so
    /// that what is drawn on top is what takes presses. Canvases nested in another draw with their parent.
    /// </summary>
    public void GetDrawOrder(List<Canvas> into)
    {
        SortCanvases();
        into.Clear();
        for (int i = sorted.Count - 1; i >= 0; i--) into.Add(sorted[i]);
    }

    /// <summary>Root canvases, highest sorting order first; among equals the later one is on top.</summary>
    void SortCanvases()
    {
        sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || c.transform.parent?.GetComponentInParent<Canvas>() is not null) continue;
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].sortingOrder <= c.sortingOrder) at--;
            sorted.Insert(at, c);
        }
    }

    static GameObject? HitIn(Transform t, Vector2 canvasPoint)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return null;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var hit = HitIn(t.GetChild(i), canvasPoint);
            if (hit is not null) return hit;
        }
        return t is RectTransform rt && IsTarget(go) && Contains(rt, canvasPoint) ? go : null;
    }

    static bool IsTarget(GameObject go)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Graphic { raycastTarget: true, enabled: true, destroyed: false }) return true;
        return false;
    }

    static bool Contains(RectTransform rt, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(rt.LocalToCanvas(), out var toLocal)) return false;
        return rt.rect.Contains(Vector2.Transform(canvasPoint, toLocal));
    }
}
