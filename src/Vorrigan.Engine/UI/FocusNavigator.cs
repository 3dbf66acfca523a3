using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Input;

namespace Vorrigan.Engine.UI;

/// <summary>
/// Keyboard and gamepad reach of the user interface: keeps one focused control among the live
/// focusable controls of the topmost canvas, moves it by arrows, the d-pad, the left stick and Tab, submits it by
/// Enter, Space and pad A, and sends Escape and pad B to the live cancel button. While a stick reads
/// the keyboard the keys belong to play and nothing is focused.
/// </summary>
internal sealed class FocusNavigator(UISystem ui)
{
    const float RepeatDelay = 0.45f, RepeatInterval = 0.14f;
    /// <summary>
    /// For this long after a panel comes up, Space and pad A (play's attack keys too) do not submit, so
    /// an attack mashed as a level ends does not press the panel's first button; Enter works at once.
    /// </summary>
    const float SubmitGrace = 0.4f;

    static readonly KeyCode[] SubmitKeys = [KeyCode.Return, KeyCode.Space, KeyCode.JoystickButton0];
    static readonly KeyCode[] DeliberateSubmitKeys = [KeyCode.Return];
    static readonly KeyCode[] BackKeys = [KeyCode.Escape, KeyCode.JoystickButton1];
    static readonly (KeyCode key, Vector2 way)[] Moves =
    [
        (KeyCode.UpArrow, Vector2.UnitY), (KeyCode.DownArrow, -Vector2.UnitY),
        (KeyCode.LeftArrow, -Vector2.UnitX), (KeyCode.RightArrow, Vector2.UnitX),
    ];

    readonly List<IFocusable> registered = new();
    readonly List<IFocusable> live = new();
    readonly List<Vector2> centres = new();
    KeyCode heldMove, stickWay;
    /// <summary>The player moved the focus (keys or pointer); until then a control marked to come first takes it when it appears.</summary>
    bool chosen;
    float nextRepeat, submitFrom;

    public IFocusable? Focused { get; private set; }

    /// <summary>Nothing is focused and only the back key works (see <see cref="UISystem.HoldFocus"/>).</summary>
    public bool Held;

    public void Add(IFocusable f) { if (!registered.Contains(f)) registered.Add(f); }
    public void Remove(IFocusable f)
    {
        registered.Remove(f);
        if (Focused == f) Focused = null;
    }

    public void Clear()
    {
        registered.Clear();
        live.Clear();
        Focused = null;
        Held = false;
    }

    /// <summary>A press landed on a control: the keyboard goes on from there.</summary>
    public void PointedAt(IFocusable f)
    {
        if (registered.Contains(f) && f.CanFocus && f is not Button { navigable: false }) { Focused = f; chosen = true; }
    }

    public void Update(InputState input, float now, List<Button> buttons, List<Joystick> sticks)
    {
        bool backed = Back(input, buttons);
        if (Held || PlayOwnsKeys(sticks))
        {
            Focused = null;
            return;
        }
        Gather();
        if (live.Count == 0) { Focused = null; return; }
        int at = live.IndexOf(Focused!);
        if (at < 0)
        {
            chosen = false;
            submitFrom = now + SubmitGrace;
        }
        if (!chosen) Focused = live[at = DefaultIndex()];
        if (backed) return;

        if (TakeAny(input, now >= submitFrom ? SubmitKeys : DeliberateSubmitKeys, buttons))
        {
            var f = Focused!;
            ui.Guard(f, "Submit", f.Submit);
            return;
        }
        if (input.GetKeyDown(KeyCode.Tab))
        {
            bool back = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
            Focused = live[ReadingNeighbour(at, back ? -1 : 1)];
            chosen = true;
            return;
        }
        var move = MoveKey(input, now);
        if (move == KeyCode.None) return;
        var way = Vector2.Zero;
        foreach (var (key, w) in Moves) if (key == move) way = w;
        if (way.Y == 0 && Focused!.Adjust((int)way.X)) return;
        int next = Nearest(at, way);
        if (next >= 0) Focused = live[next];
        chosen = true;
    }

    /// <summary>Escape or pad B presses the live cancel button of the topmost canvas, if there is one.</summary>
    bool Back(InputState input, List<Button> buttons)
    {
        bool down = false;
        foreach (var k in BackKeys) down |= input.GetKeyDown(k);
        if (!down) return false;
        Button? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!b.cancel || !b.CanFocus || !ui.IsOnScreen(b)) continue;
            int order = UISystem.RootCanvasOrder(b);
            if (order > bestOrder) { best = b; bestOrder = order; }
        }
        if (best is null) return false;
        foreach (var k in BackKeys) if (input.GetKeyDown(k)) input.Consume(k);
        ui.Guard(best, "Cancel", best.Submit);
        return true;
    }

    bool PlayOwnsKeys(List<Joystick> sticks)
    {
        for (int i = 0; i < sticks.Count; i++)
            if (sticks[i].ReadsKeys) return true;
        return false;
    }

    /// <summary>The focusable controls that are live, interactable and uncovered, on the topmost canvas that has any.</summary>
    void Gather()
    {
        live.Clear();
        centres.Clear();
        int top = int.MinValue;
        for (int i = 0; i < registered.Count; i++)
        {
            var f = registered[i];
            var c = (Component)f;
            if (c is Behaviour { isActiveAndEnabled: false } || !f.CanFocus || f is Button { navigable: false } || !ui.IsOnScreen(c)) continue;
            int order = UISystem.RootCanvasOrder(c);
            if (order < top) continue;
            if (order > top) { top = order; live.Clear(); centres.Clear(); }
            live.Add(f);
            centres.Add(ui.CanvasCentre((RectTransform)c.transform));
        }
    }

    /// <summary>The control marked to take the focus first, else the first in reading order.</summary>
    int DefaultIndex()
    {
        for (int i = 0; i < live.Count; i++)
            if (live[i] is Button { focusFirst: true }) return i;
        int best = 0;
        for (int i = 1; i < live.Count; i++)
            if (ReadsBefore(centres[i], centres[best])) best = i;
        return best;
    }

    /// <summary>Top to bottom, then left to right; rows within a few units count as one.</summary>
    static bool ReadsBefore(Vector2 a, Vector2 b) => MathF.Abs(a.Y - b.Y) > 4f ? a.Y > b.Y : a.X < b.X;

    int ReadingNeighbour(int at, int step)
    {
        // The control just after (or before) the current one in reading order, wrapping round.
        int best = -1;
        for (int i = 0; i < live.Count; i++)
        {
            if (i == at) continue;
            bool after = step > 0 ? ReadsBefore(centres[at], centres[i]) : ReadsBefore(centres[i], centres[at]);
            if (!after) continue;
            if (best < 0 || (step > 0 ? ReadsBefore(centres[i], centres[best]) : ReadsBefore(centres[best], centres[i]))) best = i;
        }
        if (best >= 0) return best;
        // Past the end: start again from the other end.
        best = at;
        for (int i = 0; i < live.Count; i++)
            if (step > 0 ? ReadsBefore(centres[i], centres[best]) : ReadsBefore(centres[best], centres[i])) best = i;
        return best;
    }

    /// <summary>The nearest control lying that way, sideways distance weighing more than distance along.</summary>
    int Nearest(int at, Vector2 way)
    {
        int best = -1;
        float bestScore = float.MaxValue;
        var from = centres[at];
        for (int i = 0; i < live.Count; i++)
        {
            if (i == at) continue;
            var d = centres[i] - from;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            float score = along + 2.5f * across;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    /// <summary>An arrow (or the left stick pushed that way) that went down this frame, or one held long enough to repeat.</summary>
    KeyCode MoveKey(InputState input, float now)
    {
        var stick = StickWay(input.GamepadLeftStick);
        bool stickPushed = stick != KeyCode.None && stick != stickWay;
        stickWay = stick;
        foreach (var (key, _) in Moves)
            if (input.GetKeyDown(key) || (stickPushed && key == stick))
            {
                heldMove = key;
                nextRepeat = now + RepeatDelay;
                return key;
            }
        if (heldMove == KeyCode.None) return KeyCode.None;
        if (!input.GetKey(heldMove) && stick != heldMove) { heldMove = KeyCode.None; return KeyCode.None; }
        if (now < nextRepeat) return KeyCode.None;
        nextRepeat = now + RepeatInterval;
        return heldMove;
    }

    /// <summary>The arrow a stick pushed well past its centre stands for, along its stronger axis.</summary>
    static KeyCode StickWay(Vector2 stick)
    {
        if (stick.LengthSquared() < 0.6f * 0.6f) return KeyCode.None;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y)
            ? stick.X > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow
            : stick.Y > 0 ? KeyCode.UpArrow : KeyCode.DownArrow;
    }

    /// <summary>Takes the submit keys that went down, leaving those a bound button took as its own.</summary>
    static bool TakeAny(InputState input, KeyCode[] keys, List<Button> buttons)
    {
        bool any = false;
        foreach (var k in keys)
        {
            if (!input.GetKeyDown(k) || HeldByButton(k, buttons)) continue;
            input.Consume(k);
            any = true;
        }
        return any;
    }

    static bool HeldByButton(KeyCode k, List<Button> buttons)
    {
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].HoldsKey(k)) return true;
        return false;
    }
}
