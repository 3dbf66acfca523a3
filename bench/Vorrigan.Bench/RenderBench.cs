/*
 * Measures drawing speed in one uncapped window with three successive engines: an empty scene, a
 * synthetic crowd and the game's level scene. Measure warms each one up and counts frames over a
 * fixed time. For the level, Phases then runs the steps of a frame by hand to show how the time
 * divides between logic, drawing and presenting. The empty scene gives the ceiling against which
 * the other two can be read.
 */
using System.Diagnostics;
using Vorrigan.Desktop;
using Vorrigan.Desktop.Diagnostics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Game.Content;

namespace Vorrigan.Bench;

/// <summary>
/// Frames per second in a real 1280×720 window with no frame cap: the bare clear-and-present loop,
/// then about 400 lit objects with blob shadows under a UI of panels, text and bars.
/// </summary>
public static class RenderBench
{
    const int Crowd = 396;
    const double Seconds = 4;

    public static int Run()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("render: " + DisplayCheck.Advice);
            // Differs from the 2 that Main returns for a bad command line, so a caller can tell a
            // missing display from a wrong argument.
            return 3;
        }
        var data = Directory.CreateTempSubdirectory("vorrigan-bench-").FullName;
        try
        {
            // Declared before the engines, so it is disposed after them, and all are gone before
            // the finally block deletes the data folder.
            using var backend = new DesktopBackend(new DesktopOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });

            // A block of its own, so this engine is disposed before the crowd scene is built.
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
            // Object and draw counts are read after Measure, so they describe the scene as it
            // stood at the end of the run.
            Console.WriteLine($"render.scene.objects: {engine.Rendering.Renderers.Count} count");
            Console.WriteLine($"render.scene.drawcalls: {backend.Scene.DrawCalls} count");
            Console.WriteLine($"render.scene.alloc: {bytes:F0} bytes/frame");

            // The game's own level scene as it starts, for a picture of real content.
            using var level = new EngineContext(new EngineOptions { DataPath = data, EchoLogToStderr = false });
            // Gives the engine its sound device before the scene loads. With Audio off that is a
            // RecordingAudioDevice, so no sound hardware is opened.
            backend.Attach(level);
            GameScenes.Register(level);
            level.Scenes.LoadNow("MainScene");
            var (levelFps, levelBytes) = Measure(new GameHost(level, backend));
            Console.WriteLine($"render.level.fps: {levelFps:F0} fps");
            Console.WriteLine($"render.level.objects: {level.Rendering.Renderers.Count} count");
            Console.WriteLine($"render.level.drawcalls: {backend.Scene.DrawCalls} count");
            Console.WriteLine($"render.level.vertices: {backend.Scene.Vertices} count");
            Console.WriteLine($"render.level.alloc: {levelBytes:F0} bytes/frame");
            // Runs on the engine that Measure has just exercised, so it needs no warm-up of its
            // own.
            var (tick, draw, present) = Phases(level, backend);
            Console.WriteLine($"render.level.tick: {tick:F2} ms");
            Console.WriteLine($"render.level.draw: {draw:F2} ms");
            Console.WriteLine($"render.level.present: {present:F2} ms");
            return 0;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Where a frame's time goes: game logic, queuing the draws, and presenting (the rasteriser finishing).</summary>
    static (double Tick, double Draw, double Present) Phases(EngineContext engine, DesktopBackend backend)
    {
        // One input object serves all the passes, which is why its pressed keys are cleared at the
        // top of each; a press would otherwise carry into the next frame.
        var input = new Vorrigan.Engine.Input.InputFrame();
        double tick = 0, draw = 0, present = 0;
        const int frames = 120;
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            using var _ = engine.MakeCurrent();
            input.KeysPressed.Clear();
            // Reading input falls outside the three timings. The step is the real time since the
            // previous BeginFrame, so the game advances at normal speed.
            float dt = backend.BeginFrame(input);
            clock.Restart();
            engine.Tick(dt, input);
            tick += clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            // Render opens the drawing and queues the scene, then the interface; raylib may hold
            // part of that work until Present closes the drawing, so the two figures are best read
            // together.
            backend.Render(engine);
            draw += clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            backend.Present();
            present += clock.Elapsed.TotalMilliseconds;
            // Closes the engine's frame after the last reading, so its cost is in none of the
            // phases.
            engine.EndFrame();
        }
        return (tick / frames, draw / frames, present / frames);
    }

    /// <summary>Warms up, then runs frames for a few seconds; returns frames per second and managed bytes per frame.</summary>
    static (double Fps, double Bytes) Measure(GameHost host)
    {
        // Sixty unmeasured frames absorb first-use costs such as JIT compilation.
        for (int i = 0; i < 60; i++) host.Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < Seconds)
        {
            host.Frame();
            frames++;
        }
        // Read after the loop because the last frame overruns the limit: 240 frames in 4.01
        // seconds is 59.9 a second, not 60.
        double elapsed = clock.Elapsed.TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (frames / elapsed, bytes / (double)frames);
    }
}
