using System.Diagnostics;
using Vorrigan.Desktop;
using Vorrigan.Desktop.Diagnostics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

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
            return 3;
        }
        var data = Directory.CreateTempSubdirectory("vorrigan-bench-").FullName;
        try
        {
            using var backend = new DesktopBackend(new DesktopOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });

            using (var bare = new EngineContext(new EngineOptions { DataPath = data, EchoLogToStderr = false }))
            {
                bare.Scenes.Register("Empty", _ => { });
                bare.Scenes.LoadNow("Empty");
                var (fps, _) = Measure(new GameHost(bare, backend));
                Console.WriteLine($"render.bare.fps: {fps:F0} fps");
            }

            using var engine = new EngineContext(new EngineOptions { DataPath = data, EchoLogToStderr = false });
            RenderTestScene.Register(engine, Crowd, panels: 5);
            engine.Scenes.LoadNow(RenderTestScene.Name);
            var (sceneFps, bytes) = Measure(new GameHost(engine, backend));
            Console.WriteLine($"render.scene.fps: {sceneFps:F0} fps");
            Console.WriteLine($"render.scene.objects: {engine.Rendering.Renderers.Count} count");
            Console.WriteLine($"render.scene.drawcalls: {backend.Scene.DrawCalls} count");
            Console.WriteLine($"render.scene.alloc: {bytes:F0} bytes/frame");
            return 0;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Warms up, then runs frames for a few seconds; returns frames per second and managed bytes per frame.</summary>
    static (double Fps, double Bytes) Measure(GameHost host)
    {
        for (int i = 0; i < 60; i++) host.Frame();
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
