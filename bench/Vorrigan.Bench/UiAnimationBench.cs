/*
 * Steps a headless scene under scripted input and times its frames. The scene callback builds the
 * objects and fills the animators and huds arrays, through which Drive later steers the animations
 * from outside. In the frame loop Drive runs first, outside the measurement, and host.Frame alone
 * is clocked and has its allocations counted. The run ends by printing the figures, with exit code
 * 1 if the engine counted an exception.
 */
using System.Diagnostics;
using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content.Art;

namespace Vorrigan.Bench;

/// <summary>
/// 200 rigged creatures switching gait every half second with cross-fades, five sliding HUD groups,
/// a held and dragged joystick and keyed buttons: the cost of a headless frame (input routing,
/// animators, one-shot sounds) and what it allocates.
/// </summary>
public static class UiAnimationBench
{
    const int Creatures = 200, WarmupFrames = 300, MeasuredFrames = 3000;
    /// <summary>
    /// The order is fixed by Gait, which addresses parts by index: 1 is the head, 3 to 6 the legs.
    /// </summary>
    static readonly string[] Parts = ["Body", "Head", "Tail", "LegFL", "LegFR", "LegBL", "LegBR"];

    /// <summary>
    /// A clip lasts 1 / hz, one full turn of the sine, so it ends in the pose it began with: Walk
    /// at 1.4 Hz takes about 0.71 s. Diagonal legs swing together (3 with 6, 4 with 5), and the
    /// absolute value lifts the body twice a cycle.
    /// </summary>
    static RigClip Gait(string name, float hz, float swing) => new(name, Parts, 1f / hz, true, (p, t, w) =>
    {
        float a = MathF.Sin(t * hz * MathF.Tau) * swing;
        p.Shift(0, new Vector3(0, MathF.Abs(a) * 0.002f, 0), w);
        p.Turn(1, new Vector3(a * 0.2f, 0, 0), w);
        p.Turn(2, new Vector3(0, a, 0), w);
        p.Turn(3, new Vector3(a, 0, 0), w);
        p.Turn(4, new Vector3(-a, 0, 0), w);
        p.Turn(5, new Vector3(-a, 0, 0), w);
        p.Turn(6, new Vector3(a, 0, 0), w);
    });

    public static int Run()
    {
        var creature = new AnimatorController("Creature") { CrossFade = 0.2f }
            .Bool("isWalk", "isRun")
            .State("Idle", Gait("Idle", 0.3f, 2))
            .State("Walk", Gait("Walk", 1.4f, 24))
            .State("Run", Gait("Run", 2.6f, 40))
            .Rule("Run", "isRun")
            .Rule("Walk", "isWalk");
        var animators = new Animator[Creatures];
        var huds = new Animator[5];
        var click = ClipSynth.Tone("Click", 2200, 0.05f, envelope: Envelope.Pluck(0.04f));

        using var host = new HeadlessHost();
        host.Load("Bench", _ =>
        {
            for (int i = 0; i < Creatures; i++)
            {
                var root = new GameObject("Creature " + i);
                foreach (var part in Parts) new GameObject(part).transform.SetParent(root.transform, false);
                animators[i] = root.AddComponent<Animator>();
                animators[i].controller = creature;
            }
            var canvas = new GameObject("Canvas", isUi: true);
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < huds.Length; i++)
            {
                var group = UiObject("Group " + i, canvas, new Vector2(100 + 200 * i, 600), new Vector2(180, 80));
                group.gameObject.AddComponent<Image>();
                // Taken before the animator is added, as the slides are built around this resting
                // place; that is also why the groups can't share one controller as the creatures
                // do.
                var home = group.anchoredPosition;
                huds[i] = group.gameObject.AddComponent<Animator>();
                huds[i].controller = new AnimatorController("Hud " + i)
                    .State("Shown", UiSlide.In(home, home + new Vector2(0, 200), 0.35f))
                    .State("Hidden", UiSlide.Out(home, home + new Vector2(0, 200), 0.35f));
            }
            var stick = UiObject("Fixed Joystick", canvas, new Vector2(200, 200), new Vector2(200, 200));
            stick.gameObject.AddComponent<Image>();
            var handle = UiObject("Handle", stick.gameObject, Vector2.Zero, new Vector2(80, 80));
            // UiObject anchors to the parent's lower left corner; the handle has to rest in the
            // middle of the stick instead.
            handle.anchorMin = handle.anchorMax = new Vector2(0.5f, 0.5f);
            handle.gameObject.AddComponent<Image>();
            var joystick = stick.gameObject.AddComponent<Joystick>();
            joystick.handle = handle;
            for (int i = 0; i < 8; i++)
            {
                var b = UiObject("Button " + i, canvas, new Vector2(700 + 70 * i, 150), new Vector2(60, 60));
                b.gameObject.AddComponent<Image>();
                var button = b.gameObject.AddComponent<Button>();
                button.keys = [KeyCode.Alpha1 + i];
                button.onClick.AddListener(() => AudioSource.PlayClipAtPoint(click, Vector3.Zero));
            }
        });
        // Puts the finger down on the stick before the loop, as Drive then overwrites Pointers[0]
        // instead of adding a pointer.
        host.Press("Fixed Joystick");

        var times = new double[MeasuredFrames];
        long allocated = 0;
        var clock = new Stopwatch();
        for (int f = 0; f < WarmupFrames + MeasuredFrames; f++)
        {
            Drive(host, animators, huds, f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Frame();
            clock.Stop();
            long after = GC.GetAllocatedBytesForCurrentThread();
            if (f < WarmupFrames) continue;
            times[f - WarmupFrames] = clock.Elapsed.TotalMilliseconds;
            allocated += after - before;
        }
        // The percentiles below are positions in the sorted array: 1500 for the median, 3000 * 95
        // / 100 = 2850 for p95.
        Array.Sort(times);
        Console.WriteLine($"ui_animation.frame.median: {times[MeasuredFrames / 2]:F3} ms");
        Console.WriteLine($"ui_animation.frame.p95: {times[MeasuredFrames * 95 / 100]:F3} ms");
        Console.WriteLine($"ui_animation.frame.alloc: {(double)allocated / MeasuredFrames:F1} B");
        Console.WriteLine($"ui_animation.sounds.played: {host.Backend.Recorder.History.Count} count");
        Console.WriteLine($"ui_animation.exceptions: {host.Engine.ExceptionCount} count");
        return host.Engine.ExceptionCount == 0 ? 0 : 1;
    }

    /// <summary>The test's own input: gait flags, HUD slides, the finger circling and keys tapped.</summary>
    static void Drive(HeadlessHost host, Animator[] animators, Animator[] huds, int frame)
    {
        if (frame % 30 == 0)
            for (int i = 0; i < animators.Length; i++)
            {
                // Neighbours are a step apart and the whole herd changes on the same frame:
                // creature 0 idles at frame 0, walks at 30, runs at 60 and idles again at 90. No
                // gait sets both flags.
                int gait = (frame / 30 + i) % 3;
                animators[i].SetBool("isWalk", gait == 1);
                animators[i].SetBool("isRun", gait == 2);
            }
        if (frame % 90 == 0)
            foreach (var hud in huds) hud.Play(frame % 180 == 0 ? "Hidden" : "Shown");
        // The finger circles the stick's middle, (300, 300), at radius 80, inside its half width
        // of 100; a turn takes about 126 frames.
        float a = frame * 0.05f;
        host.Script.Pointers[0] = new PointerState(0, new Vector2(300 + 80 * MathF.Cos(a), 300 + 80 * MathF.Sin(a)), true);
        // Runs through the eight button keys: Alpha1 at frame 0, Alpha8 at 140, Alpha1 again at
        // 160.
        if (frame % 20 == 0) host.Script.KeysPressed.Add(KeyCode.Alpha1 + frame / 20 % 8);
    }

    /// <summary>
    /// Places a UI object by its lower left corner, measured from the parent's; the handle is the
    /// exception, as its pivot moves to its centre.
    /// </summary>
    static RectTransform UiObject(string name, GameObject parent, Vector2 corner, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, isUi: true).transform;
        rt.SetParent(parent.transform, false);
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = corner;
        if (name == "Handle") rt.pivot = new Vector2(0.5f, 0.5f);
        return rt;
    }
}
