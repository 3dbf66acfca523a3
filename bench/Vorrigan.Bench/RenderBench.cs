/*
 * Measures drawing speed through one window that Run opens and shares between its scenes: first an
 * empty scene, then the crowded test scene, then levels played by the bot. A scene gets its own
 * EngineContext and a GameHost over that window's backend. EveryLevel times a level at full speed
 * with Fps, then passes the same running engine to Phases, which steps the backend by hand to
 * split up a frame. The count of levels that failed to start becomes the exit code.
 */
using System.Diagnostics;
using Raylib_cs;
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Level;
using Vorrigan.Desktop;
using Vorrigan.Desktop.Diagnostics;
using Vorrigan.Desktop.Rendering;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Game.Content;

namespace Vorrigan.Bench;

/// <summary>
/// Frames per second in a real 1280×720 window with no frame cap: the bare clear-and-present loop,
/// about 400 lit objects with blob shadows under a UI of panels, text and bars, then every level
/// with its phase times.
/// </summary>
public static class RenderBench
{
    const int Crowd = 396;
    const double Seconds = 4, LevelSeconds = 2.5;

    /// <param name="only">A level to measure alone (1–10), or 0 for all.</param>
    public static int Run(int only = 0)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("render: " + DisplayCheck.Advice);
            return 3;
        }
        var data = Directory.CreateTempSubdirectory("vorrigan-bench-").FullName;
        try
        {
            // A TargetFps of 0 lifts the cap and, while VSync is left unset, keeps the backend
            // from asking for vertical sync, which would tie the figures to the display's refresh
            // rate.
            using var backend = new DesktopBackend(new DesktopOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });

            using (var bare = new EngineContext(new EngineOptions { DataPath = data, EchoLogToStderr = false }))
            {
                bare.Scenes.Register("Empty", _ => { });
                bare.Scenes.LoadNow("Empty");
                var (fps, bareBytes) = Measure(new GameHost(bare, backend));
                Console.WriteLine($"render.bare.fps: {fps:F0} fps");
                Console.WriteLine($"render.bare.alloc: {bareBytes:F0} bytes/frame");
            }

            using var engine = new EngineContext(new EngineOptions { DataPath = data, EchoLogToStderr = false });
            RenderTestScene.Register(engine, Crowd, panels: 5, minimap: false);
            engine.Scenes.LoadNow(RenderTestScene.Name);
            var (sceneFps, bytes) = Measure(new GameHost(engine, backend));
            Console.WriteLine($"render.scene.fps: {sceneFps:F0} fps");
            Console.WriteLine($"render.scene.objects: {engine.Rendering.Renderers.Count} count");
            Console.WriteLine($"render.scene.drawcalls: {backend.Scene.DrawCalls} count");
            Console.WriteLine($"render.scene.alloc: {bytes:F0} bytes/frame");

            return EveryLevel(backend, data, only);
        }
        finally
        {
            // The using declarations inside the try block have closed the engine and the window by
            // now. A directory that can't be deleted is left behind rather than spoiling a
            // finished run.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Each level as the bot plays it: frames per second beside the bare loop measured just before (so both
    /// meet the same load on a shared machine), then where a frame's time goes, each phase finished on the
    /// GPU before the next starts: logic, the minimap camera, the 3D scene, the interface and presenting.
    /// </summary>
    static int EveryLevel(DesktopBackend backend, string data, int only)
    {
        int failures = 0;
        for (int level = 0; level < 10; level++)
        {
            // The option counts levels from 1 and the loop from 0, so --level 3 lets just level 2
            // through.
            if (only != 0 && level != only - 1) continue;
            double bareFps;
            using (var bare = new EngineContext(new EngineOptions { DataPath = Path.Combine(data, "bare" + level), EchoLogToStderr = false }))
            {
                bare.Scenes.Register("Empty", _ => { });
                bare.Scenes.LoadNow("Empty");
                bareFps = Fps(new GameHost(bare, backend), LevelSeconds);
            }
            using var engine = new EngineContext(new EngineOptions { DataPath = Path.Combine(data, "level" + level), EchoLogToStderr = false, AdNetwork = new NoFillAdNetwork() });
            backend.Attach(engine);
            GameScenes.Register(engine);
            // Prefs is static and works on the current engine, hence MakeCurrent. The level
            // number, counted from 0, has to be stored before MainScene is loaded so that the load
            // finds it.
            using (engine.MakeCurrent())
            {
                GameLaunch.Autoplay = true;
                GameLaunch.ResultWriter = TextWriter.Null;
                Prefs.SetInt("Level", level);
            }
            engine.Scenes.LoadNow("MainScene");
            var host = new GameHost(engine, backend);
            GameManager game;
            using (engine.MakeCurrent()) game = EngineObject.FindObjectOfType<GameManager>()!;
            var wait = Stopwatch.StartNew();
            while (!game.timecheck && wait.Elapsed.TotalSeconds < 10) host.Frame();
            if (!game.timecheck)
            {
                Console.Error.WriteLine($"level {level + 1}: the bot never started the mission");
                failures++;
                continue;
            }
            // The free-running rate is taken before Phases, whose waits for the GPU slow its
            // frames down.
            double fps = Fps(host, LevelSeconds);
            var p = Phases(engine, backend);
            int n = level + 1;
            Console.WriteLine($"level.{n}.render.fps: {fps:F0} fps");
            Console.WriteLine($"level.{n}.render.bare.fps: {bareFps:F0} fps");
            Console.WriteLine($"level.{n}.render.ratio: {fps / bareFps:F2} ratio");
            Console.WriteLine($"level.{n}.render.logic.ms: {p.Logic:F2} ms");
            Console.WriteLine($"level.{n}.render.minimap.ms: {p.Minimap:F2} ms");
            Console.WriteLine($"level.{n}.render.scene.ms: {p.Scene:F2} ms");
            Console.WriteLine($"level.{n}.render.ui.ms: {p.Ui:F2} ms");
            Console.WriteLine($"level.{n}.render.present.ms: {p.Present:F2} ms");
            Console.WriteLine($"level.{n}.render.drawcalls: {p.DrawCalls} count");
            Console.WriteLine($"level.{n}.render.minimap.drawcalls: {p.MinimapDrawCalls} count");
            Console.WriteLine($"level.{n}.render.vertices: {p.Vertices} count");
        }
        return failures;
    }

    /// <summary>Draws queued so far are sent and the GPU (the software rasteriser) has finished them.</summary>
    static void Finish()
    {
        // Raylib queues vertices on the CPU, so the batch has to be sent before the wait;
        // otherwise its drawing would be charged to a later phase.
        Rlgl.DrawRenderBatchActive();
        GlLibrary.Finish();
    }

    readonly record struct PhaseTimes(double Logic, double Minimap, double Scene, double Ui, double Present, int DrawCalls, int MinimapDrawCalls, int Vertices);

    /// <summary>
    /// Splits a frame by laps: a lap waits for the GPU, returns the milliseconds since the last
    /// mark and moves the mark. Tick ends the first lap, the two backend hooks end the minimap and
    /// scene laps inside Render, and what remains of Render counts as interface. With marks at 0,
    /// 2, 3, 8 and 9 ms, logic gets 2, minimap 1, scene 5 and interface 1. If TargetsDrawn isn't
    /// raised, its time falls to the scene.
    /// </summary>
    static PhaseTimes Phases(EngineContext engine, DesktopBackend backend)
    {
        var input = new Vorrigan.Engine.Input.InputFrame();
        const int frames = 120;
        double logic = 0, minimap = 0, scene = 0, ui = 0, present = 0;
        int drawCalls = 0, minimapCalls = 0, calls = 0;
        long vertices = 0;
        long mark = 0;
        double Lap()
        {
            Finish();
            long now = Stopwatch.GetTimestamp();
            double ms = (now - mark) * 1000.0 / Stopwatch.Frequency;
            mark = now;
            return ms;
        }
        backend.Scene.TargetsDrawn = () => { minimap += Lap(); calls = backend.Scene.DrawCalls; };
        backend.SceneDrawn = () => scene += Lap();
        try
        {
            for (int i = 0; i < frames; i++)
            {
                using var _ = engine.MakeCurrent();
                input.KeysPressed.Clear();
                float dt = backend.BeginFrame(input);
                Finish();
                // Input has been read and leftover GPU work finished before this mark, so logic
                // isn't charged for them.
                mark = Stopwatch.GetTimestamp();
                engine.Tick(dt, input);
                logic += Lap();
                backend.Render(engine);
                ui += Lap();
                backend.Present();
                present += Lap();
                engine.EndFrame();
                drawCalls += backend.Scene.DrawCalls;
                minimapCalls += calls;
                // Summed as a long because 120 frames of 20 million vertices would already
                // overflow an int; the average is cast back.
                vertices += backend.Scene.Vertices;
            }
        }
        finally
        {
            // The backend outlives this engine, so hooks left in place would make the next level's
            // bare loop wait for the GPU and read too slow.
            backend.Scene.TargetsDrawn = null;
            backend.SceneDrawn = null;
        }
        return new PhaseTimes(logic / frames, minimap / frames, scene / frames, ui / frames, present / frames, drawCalls / frames, minimapCalls / frames, (int)(vertices / frames));
    }

    static double Fps(GameHost host, double seconds)
    {
        for (int i = 0; i < 30; i++) host.Frame();
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            host.Frame();
            frames++;
        }
        // Divides by the time really taken, since the last frame overruns the limit: 100 frames in
        // 2.6 s is 38.5 fps, not the 40 that 2.5 s would give.
        return frames / clock.Elapsed.TotalSeconds;
    }

    /// <summary>Warms up, then runs frames for a few seconds; returns frames per second and managed bytes per frame.</summary>
    static (double Fps, double Bytes) Measure(GameHost host)
    {
        for (int i = 0; i < 60; i++) host.Frame();
        // Counts this thread's allocations alone; work done on other threads doesn't show in the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < Seconds)
        {
            host.Frame();
            frames++;
        }
        double elapsed = clock.Elapsed.TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (frames / elapsed, bytes / (double)frames);
    }
}
